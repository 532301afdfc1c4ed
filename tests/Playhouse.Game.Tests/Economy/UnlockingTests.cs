/*
 * Tests the buying of locked things in a small room built with the game's own unlocking code.
 * LockedRoom puts three locked things into an EconomyRoom and gives the tests hands: TapMarker
 * opens an offer and Press answers it. A test then lets time run and checks the item, its marker,
 * the coins and the paused state. Coins and bought locks live in Prefs, so the tests about a
 * restart build a second LockedRoom on the same data directory.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;
using Playhouse.Game.Tests.Shell;
using LockScript = Playhouse.Game.Economy.LockScript;

namespace Playhouse.Game.Tests.Economy;

/// <summary>
/// A room with three locked things, each with its lock marker: a music machine that is tapped (its touch
/// switched off while locked), a toy chest that opens (a locker with a collider) and a character holding a
/// toy, and a wallet holding <see cref="Balance"/> coins.
/// </summary>
internal sealed class LockedRoom : IDisposable
{
    public const int MachinePrice = 40, ChestPrice = 30, CharacterPrice = 100;
    public const string MachineLock = "TestMachineLock", ChestLock = "TestChestLock", CharacterLock = "TestCharacterLock";

    public EconomyRoom Room { get; }
    public GameObject Machine { get; private set; } = null!;
    public LockerObject Chest { get; private set; } = null!;
    public TestCharacter Character { get; private set; } = null!;
    public Interactable Toy { get; private set; } = null!;
    public StateSaverAndLoader? Saver { get; private set; }

    /// <summary>
    /// The populate callback runs at the end of the build, when the three things and their locks
    /// exist, so it may change them or add a further lock.
    /// </summary>
    public LockedRoom(int balance, string? dataPath = null, bool withSaver = false, Action<LockedRoom>? populate = null)
    {
        Room = new EconomyRoom(r =>
        {
            var unlocking = Unlocking = r.Economy.Unlocking;
            Machine = Decor.Picture("Machine", "castle/music_box", new Vector3(-4f, -1f, 0f), 10).GameObject;
            Machine.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
            Machine.AddComponent<SortOrderScript>();
            UnlockPrefabs.GreyOutTappable(Machine);
            // Locks are numbered in the order of these calls: machine 0, chest 1, character 2. The
            // tests that open a pop-up by number, and the stray lock that expects index 3, depend
            // on this order.
            UnlockPrefabs.Lock(unlocking, Machine, MachineLock, new Vector3(-4f, 1f, 0f), MachinePrice, "Open the machine?", 700);

            var chest = Decor.Picture("Chest", "castle/toy_chest", new Vector3(4f, -1f, 0f), 10).GameObject;
            chest.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.2f);
            chest.AddComponent<SortOrderScript>();
            Chest = chest.AddComponent<LockerObject>();
            // The locker component is switched off by hand here, so buying the chest has to switch
            // on the component and not just its touch.
            Chest.Enabled = false;
            UnlockPrefabs.Lock(unlocking, chest, ChestLock, new Vector3(4f, 1f, 0f), ChestPrice, "Open the chest?", 700);

            var character = new GameObject("Hero");
            character.Transform.Position = new Vector3(0f, -3f, 0f);
            RoomFixture.SpriteOn(character, new Vector2(1f, 2f), 20);
            character.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
            character.AddComponent<SortOrderScript>();
            character.AddComponent<AnimationPlayer>();
            Character = character.AddComponent<TestCharacter>();
            // A child of the character, as a held thing is: while the character is locked, this
            // toy cannot be dragged either.
            var toy = new GameObject("HeldToy", character.Transform);
            RoomFixture.SpriteOn(toy, new Vector2(0.5f, 0.5f), 21);
            Toy = toy.AddComponent<Interactable>();
            // on the character's body, as the bar's characters carry theirs: the press on it is the lock's, not the body's
            UnlockPrefabs.Lock(unlocking, character, CharacterLock, new Vector3(0f, 0.3f, 0f), CharacterPrice, "Play with the hero?", 30,
                markerParent: character.Transform);

            if (withSaver)
            {
                Saver = new GameObject("StateSaverAndLoader").AddComponent<StateSaverAndLoader>();
                // The saver is given the character alone, so the machine and the chest are not in
                // its lists.
                Saver.arrayOfObjectStateToSave.Add(Character);
                Saver.arrayOfAllObjects.Add(Character.Transform);
            }
            populate?.Invoke(this);
        }, dataPath: dataPath, beforeBuild: _ =>
        {
            // Marks the starter coins as given, so that the wallet holds exactly the balance asked
            // for. The balance is written at each construction, even over a data directory that
            // already holds one, while locks stored there are left as they are.
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, balance);
        });
    }

    public ItemUnlockingScript Unlocking { get; private set; } = null!;
    public GameObject Marker(string name) => Room.Host.Get(name);
    public bool Paused => Room.Kit.GameManager.gamePaused;

    public void TapMarker(string name)
    {
        var marker = Marker(name);
        Room.Host.TapWorld(marker.Transform.Position);
    }

    public void Press(string button) => Room.Host.Tap(GateHands.CentreOf(Room.Host.Get(button).GetComponent<Playhouse.Engine.UI.UIButton>()!));

    public void Dispose() => Room.Dispose();
}

public sealed class UnlockingTests : IDisposable
{
    /// <summary>
    /// Passed to two rooms in turn by the tests that restart; the other tests give no data path.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-locks-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TappingAMarker_StopsTime_BlocksInput_PausesEffects_AndOffersTheItemAtItsPrice()
    {
        using var locked = new LockedRoom(100);
        // A sound already playing before the tap, to show that opening the offer pauses it.
        var effect = new GameObject("Fountain").AddComponent<Playhouse.Engine.Audio.AudioSource>();
        effect.Clip = new Playhouse.Engine.Audio.AudioClip("splash", 5f);
        effect.Play();

        locked.TapMarker(LockedRoom.MachineLock);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(locked.Paused);
        Assert.True(locked.Room.Blocker.IsBlocked);
        Assert.True(effect.IsPaused);
        Assert.True(locked.Unlocking.unlockPopUp!.ActiveSelf);
        Assert.Equal("Open the machine?", locked.Room.Host.Get("UnlockPopUps/UnlockPopUp/UnlockPanel/Message").GetComponent<Playhouse.Engine.UI.UIText>()!.Text);
        Assert.Equal("40", locked.Unlocking.priceText!.Text);
        Assert.Contains("lock_tap", locked.Room.Heard.Names);
    }

    [Fact]
    public void BuyingWithEnoughCoins_OpensTheLock_ChargesThePrice_AndTheItemIsUsableAtOnceAndForGood()
    {
        // The balance equals the price, so this covers the edge where the coins just suffice and 0
        // remain.
        using var locked = new LockedRoom(LockedRoom.MachinePrice);
        var marker = locked.Marker(LockedRoom.MachineLock);
        locked.TapMarker(LockedRoom.MachineLock);
        locked.Press(UnlockPrefabs.BuyButtonName);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(locked.Unlocking.unlockSprite, marker.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(marker.GetComponent<Collider2D>()!.Enabled);
        Assert.True(locked.Machine.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(Color.White, locked.Machine.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(1, Prefs.GetInt(LockedRoom.MachineLock));
        Assert.Contains("unlock_cheer", locked.Room.Heard.Names);
        Assert.True(locked.Unlocking.unlockPS!.IsPlaying);
        Assert.True(locked.Room.Analytics.HasEvent("GamePlay", "CoinSpent", "Coin Room Machine is unlocked"));
        Assert.True(locked.Paused, "input comes back when the wallet's label has faded");

        // The marker shows its open sprite first and is gone after 0.3 seconds. The payment takes
        // longer, so the stored amount is checked after 1.8 seconds in all.
        locked.Room.Host.Run(0.3f);
        Assert.False(marker.ActiveSelf);
        locked.Room.Host.Run(1.5f);
        Assert.Equal(0, locked.Room.Stored);
        Assert.False(locked.Paused);
    }

    [Fact]
    public void BuyingWithTooFewCoins_ChargesAndStoresNothing_AndKeepsTheRoomStoppedUntilConfirmed()
    {
        // 39 coins against a price of 40: being one short must already be refused.
        using var locked = new LockedRoom(LockedRoom.MachinePrice - 1);
        locked.TapMarker(LockedRoom.MachineLock);
        locked.Press(UnlockPrefabs.BuyButtonName);

        Assert.True(locked.Unlocking.notEnoughCoinPopUp!.ActiveSelf);
        Assert.False(locked.Unlocking.unlockPopUp!.ActiveSelf);
        Assert.Contains("boop", locked.Room.Heard.Names);
        // Letting a second pass shows that the refusal does not lift the pause by itself; time
        // starts again after the OK button is pressed.
        locked.Room.Host.Run(1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(locked.Paused);

        locked.Press(UnlockPrefabs.OkButtonName);
        locked.Room.Host.Run(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(locked.Paused);
        Assert.Equal(LockedRoom.MachinePrice - 1, locked.Room.Stored);
        Assert.Equal(0, Prefs.GetInt(LockedRoom.MachineLock));
        Assert.True(locked.Marker(LockedRoom.MachineLock).ActiveSelf);
        Assert.False(locked.Machine.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(UnlockPrefabs.LockedTint, locked.Machine.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void TheCloseButton_ChangesNothing_AndStartsTimeAgain()
    {
        using var locked = new LockedRoom(500);
        locked.TapMarker(LockedRoom.MachineLock);
        locked.Press(UnlockPrefabs.CloseButtonName);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(locked.Paused);
        Assert.False(CameraController.stop);
        Assert.False(locked.Unlocking.unlockPopUp!.ActiveSelf);
        // HasKey is stricter than reading a 0: closing the offer must not even write an entry for
        // the lock.
        Assert.False(Prefs.HasKey(LockedRoom.MachineLock));
        Assert.Equal(500, locked.Room.Stored);
    }

    [Fact]
    public void ABoughtLocker_OpensAtOnce_ItsColliderAndItsLockerBothComeOn()
    {
        // The collider is switched off as well as the locker, so the purchase has to bring back
        // both before the tap at the end can open the chest.
        using var locked = new LockedRoom(100, populate: r => r.Chest.GetComponent<Collider2D>()!.Enabled = false);
        locked.TapMarker(LockedRoom.ChestLock);
        locked.Press(UnlockPrefabs.BuyButtonName);
        locked.Room.Host.Run(2f);

        Assert.True(locked.Chest.Enabled);
        Assert.True(locked.Chest.GetComponent<Collider2D>()!.Enabled);
        locked.Room.Host.TapWorld(locked.Chest.Transform.Position);
        Assert.Equal(lockerState.open, locked.Chest.CurrentState);
    }

    [Fact]
    public void ALockedCharacter_IsGreyStillAndUndraggable_UntilBought_ThenItAndWhatItHoldsCanBeDragged()
    {
        using var locked = new LockedRoom(LockedRoom.CharacterPrice);
        var character = locked.Character;
        var sprite = character.GetComponent<SpriteRenderer>()!;
        Assert.False(character.isAllowToDrag);
        Assert.False(locked.Toy.isAllowToDrag);
        Assert.False(character.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), sprite.Color);
        // The marker is a child of the character but keeps its own colour, so the greying must
        // leave it out.
        Assert.Equal(Color.White, locked.Marker(LockedRoom.CharacterLock).GetComponent<SpriteRenderer>()!.Color);

        locked.TapMarker(LockedRoom.CharacterLock);
        // The marker lies on the character's body, so this proves that the press did not also pick
        // the character up.
        Assert.Null(ItemMover.selectedItem);
        locked.Press(UnlockPrefabs.BuyButtonName);
        locked.Room.Host.Run(2f);

        Assert.True(character.isAllowToDrag);
        Assert.True(locked.Toy.isAllowToDrag);
        Assert.True(character.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.Equal(Color.White, sprite.Color);
        Assert.NotEqual(0, Prefs.GetInt(LockedRoom.CharacterLock));
        locked.Room.Host.DragWorld(character.Transform.Position, new Vector3(3f, -3f, 0f));
        locked.Room.Host.Run(1f);
        Assert.True(character.Transform.Position.X > 2f);
    }

    [Fact]
    public void ABoughtItem_IsUnlockedOnTheNextVisit_AfterARestart()
    {
        using (var locked = new LockedRoom(200, _data))
        {
            locked.TapMarker(LockedRoom.CharacterLock);
            locked.Press(UnlockPrefabs.BuyButtonName);
            locked.Room.Host.Run(2f);
        }

        // 999 coins would pay for the machine too, yet it stays locked: having the coins must not
        // open anything by itself.
        using var again = new LockedRoom(999, _data);
        again.Room.Host.Step();
        Assert.False(again.Marker(LockedRoom.CharacterLock).ActiveSelf);
        Assert.True(again.Character.isAllowToDrag);
        Assert.Equal(Color.White, again.Character.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(again.Marker(LockedRoom.MachineLock).ActiveSelf);
        Assert.False(again.Machine.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void ARoomFileWrittenWhileTheCharacterWasLocked_DoesNotLockItAgainOnceBought()
    {
        using (var locked = new LockedRoom(200, _data, withSaver: true))
        {
            locked.Room.Host.Run(0.5f);
            // Saved before the purchase, so the room file still holds the character as not
            // draggable while Prefs holds it as bought. The next visit has to let the purchase
            // win.
            locked.Saver!.SaveTheState();
            locked.TapMarker(LockedRoom.CharacterLock);
            locked.Press(UnlockPrefabs.BuyButtonName);
            locked.Room.Host.Run(2f);
        }

        // With 0 coins the character cannot be bought a second time, so its freedom comes from the
        // stored lock.
        using var again = new LockedRoom(0, _data, withSaver: true);
        // Loading is still under way after 0.5 seconds and over after 2. The drag flag is checked
        // only then, because a check made earlier could miss the file's value overwriting it.
        again.Room.Host.Run(0.5f);
        Assert.True(again.Saver!.IsLoading);
        again.Room.Host.Run(1.5f);
        Assert.False(again.Saver.IsLoading);
        Assert.True(again.Character.isAllowToDrag, "the file's flag of the locked character is not the last word");
    }

    [Fact]
    public void AMarkerWhoseIndexIsBeyondTheLists_OpensNothing_AndStopsNoTime()
    {
        LockScript stray = null!;
        using var locked = new LockedRoom(100, populate: r =>
        {
            stray = UnlockPrefabs.Lock(r.Unlocking, r.Machine, "StrayLock", new Vector3(7f, 1f, 0f), 10, "?", 700);
            // Lock adds a price to the end of this list. Taking it away leaves prices for indexes
            // 0 to 2 and a marker with index 3, so the lists no longer match in length.
            r.Unlocking.amountRequiredToUnlock.RemoveAt(r.Unlocking.amountRequiredToUnlock.Count - 1);
        });
        Assert.Contains(locked.Room.Host.LogLines, l => l.Contains("lists differ in length"));
        Assert.Contains(locked.Room.Host.LogLines, l => l.Contains("StrayLock: its lock index 3"));

        // The tap must give up before it stops time: with no pop-up open, there would be no button
        // to start it again.
        locked.TapMarker("StrayLock");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(locked.Paused);
        Assert.False(locked.Unlocking.unlockPopUp!.ActiveSelf);
        locked.Room.Host.Run(0.5f);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void ThePriceIsCheckedAgainstWhatIsNotAlreadyBeingSpent()
    {
        // 40 + 30 - 1 gives 69 coins. The first purchase claims 40, which leaves 29 against the
        // chest's price of 30. Comparing the price with the full 69 while the first payment is
        // still on its way would let both through.
        using var locked = new LockedRoom(LockedRoom.MachinePrice + LockedRoom.ChestPrice - 1);
        locked.Unlocking.DisplayUnlockPopUp(0);
        locked.Unlocking.UnlockButtonPressed();
        // a second pop-up opened by program while the first price is still on its way
        locked.Room.Blocker.EnableInteractiveItems();
        locked.Unlocking.DisplayUnlockPopUp(1);
        locked.Unlocking.UnlockButtonPressed();
        locked.Unlocking.OkButtonPressed();
        locked.Room.Host.Run(2f);

        Assert.Equal(0, Prefs.GetInt(LockedRoom.ChestLock));
        // 29 coins remain: the first price was paid in full and the second not at all.
        Assert.Equal(LockedRoom.ChestPrice - 1, locked.Room.Stored);
    }
}
