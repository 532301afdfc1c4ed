/*
 * Exercises coins, locks and purchases in the game's rooms, checking both the objects and the
 * preferences behind them. Room opens a scene on the directory in _data, optionally with a set
 * number of coins, and Castle is its short form for the hall. LookAt, TapObject and Press supply
 * the input: world objects are tapped where they stand, pop-up buttons through their place on the
 * screen. Tests about a restart dispose the first host and open a second on the same data, so only
 * what was saved carries over.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Bedroom;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The coins and locks of the great hall and the bedroom, through the headless host with the game's scenes.</summary>
public sealed class CastleEconomyTests : IDisposable
{
    /// <summary>
    /// One directory per test case, as xUnit makes a new instance for each. The hosts that a case
    /// opens one after the other share it.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-hall-coins-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private TestHost Castle(out MemoryAnalyticsSink analytics) => Room(CastleScene.Name, out analytics);

    /// <summary>
    /// With coins at 0 or more, the balance is written before loading and the starter coins are
    /// marked as given, so they are not added on top. The default of -1 writes neither, which keeps
    /// a saved balance on a restart and lets a new game receive its starter coins.
    /// </summary>
    private TestHost Room(string scene, out MemoryAnalyticsSink analytics, int coins = -1)
    {
        var host = ShellHost.Create(out analytics, _data);
        if (coins >= 0)
        {
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, coins);
        }
        host.Load(scene);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// Moves the camera to the object's X and steps once, so that the new view is in effect before
    /// the tap is worked out.
    /// </summary>
    private static void LookAt(TestHost host, GameObject obj)
    {
        host.Engine.Rendering.MainCamera!.Transform.Position = new Vector3(obj.Transform.Position.X, 0f, -10f);
        host.Step();
    }

    /// <summary>
    /// Aims at the centre of the collider and not at the object's position, because the two may
    /// differ. The object needs a Collider2D.
    /// </summary>
    private static void TapObject(TestHost host, GameObject obj)
    {
        LookAt(host, obj);
        host.TapWorld(new Vector3(obj.GetComponent<Collider2D>()!.Bounds.Center, 0f));
    }

    private static void Press(TestHost host, string button) =>
        host.Tap(GateHands.CentreOf(host.Get(button).GetComponent<UIButton>()!));

    [Fact]
    public void TheStarterCoinsBuyTheMusicBox_WhichStillPlaysAfterARestart()
    {
        using (var host = Castle(out _))
        {
            var box = host.Get("MusicBox");
            // While locked, the box itself cannot be tapped; the lock marker is what takes the
            // tap.
            Assert.False(box.GetComponent<Collider2D>()!.Enabled);
            TapObject(host, host.Get(CastleEconomy.MusicBoxLock));
            Press(host, UnlockPrefabs.BuyButtonName);
            // Gives the purchase time to finish before the balance is read and the host is closed.
            host.Run(2f);
            Assert.Equal(WalletPrefab.StarterCoins - CastleEconomy.MusicBoxPrice, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
        }

        // No coins are passed, so the balance and the bought box come from what the first host
        // left behind.
        using var again = Castle(out _);
        var musicBox = again.Get("MusicBox");
        Assert.False(again.Get(CastleEconomy.MusicBoxLock).ActiveSelf);
        TapObject(again, musicBox);
        // touchCount is a bool in spite of its name, and after a single tap it is expected to be
        // false, which here stands for playing.
        Assert.False(musicBox.GetComponent<Playhouse.Game.Props.SwitcherObject>()!.touchCount, "the music box plays");
        Assert.Equal((WalletPrefab.StarterCoins - CastleEconomy.MusicBoxPrice).ToString(), CoinCollectionSystem.instance!.coinTextObject!.Text);
    }

    [Theory]
    [InlineData("3. Castle Scene", 4)]
    [InlineData("5. Bedroom Scene", 4)]
    [InlineData("7. Little Mermaid Room Scene", 4)]
    [InlineData("8. Ship Scene", 4)]
    [InlineData("9. Island Scene", 4)]
    public void TheRoomsCoins_CanAllBePickedUp(string scene, int count)
    {
        // Starting from 0 lets the final balance be compared directly with the sum of the coins'
        // amounts.
        using var host = Room(scene, out _, coins: 0);
        var coins = host.Engine.Scenes.FindObjectsOfType<CoinGetScript>(includeInactive: false);
        Assert.Equal(count, coins.Count);
        foreach (var coin in coins)
        {
            LookAt(host, coin.GameObject);
            // Aims 0.4 units above the coin's own position, then waits so that one coin is dealt
            // with before the camera moves to the next.
            host.TapWorld(coin.Transform.Position + new Vector3(0f, 0.4f, 0f));
            host.Run(0.8f);
        }
        host.Run(1.5f);
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf, c.Name + " is still there"));
        // Adds up each coin's own amount, so coins of different worth are allowed and one counted
        // twice would show.
        Assert.Equal(coins.Sum(c => c.coinAmount), Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
    }

    [Fact]
    public void TheUnlockPopUpsGamesButton_LeadsToTheMinigamesAndBackToTheHall()
    {
        using var host = Castle(out var analytics);
        TapObject(host, host.Get(CastleEconomy.MusicBoxLock));
        Press(host, UnlockPrefabs.GamesButtonName);
        // The way back has to be recorded at the press of the button, before the scene changes,
        // because it is read again further down.
        Assert.Equal(SceneCatalogue.Castle, GameManager.mainSceneToReturnTo);
        Assert.True(analytics.HasEvent("GamePlay", "MinigameButtonPressed", CastleScene.Name + " MusicBox minigame button pressed"));
        var selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;
        // The loading scene must be seen first and the selection after it, so a direct jump that
        // skipped the loading scene would not pass.
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.LoadingSceneName);
        host.StepUntil(() => host.ActiveName() == selection, 1000);

        Playhouse.Game.Shell.LoadingScene.LoadScene(GameManager.mainSceneToReturnTo);
        host.StepUntil(() => host.ActiveName() == CastleScene.Name, 1000);
        host.Step(30);
        // Checks that the time scale is back at its normal 1; a pop-up that had stopped or slowed
        // time and left it so would freeze the hall.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(host.Errors);
        Assert.True(host.Get(CastleEconomy.MusicBoxLock).ActiveSelf, "nothing was bought");
    }

    /// <summary>
    /// Walks through the scenes of the build list with one host, collecting lock markers by name.
    /// Inactive markers are included, so a hidden one cannot hide a clash.
    /// </summary>
    [Fact]
    public void EveryLockMarker_HasANameNoOtherSceneUses_AndEveryRoomsLocksCanBeBought()
    {
        var owners = new Dictionary<string, string>();
        using var lister = ShellHost.Create(out _);
        var names = lister.Engine.Scenes.BuildList.Select(d => d.Name).ToList();
        foreach (var scene in names)
        {
            lister.Load(scene);
            foreach (var marker in lister.Engine.Scenes.FindObjectsOfType<LockScript>(includeInactive: true))
            {
                // The lookup would also find a second marker of the same name within one scene;
                // the message then names that scene twice.
                Assert.False(owners.TryGetValue(marker.Name, out var other), $"{marker.Name} is in {scene} and in {other}");
                owners[marker.Name] = scene;
            }
            var unlocking = lister.Engine.Scenes.FindObjectOfType<ItemUnlockingScript>(includeInactive: true);
            if (unlocking != null)
            {
                // Locks and items must match in number, as they are paired up. A price of 0 or
                // less would give an item away, so it is refused too.
                Assert.Equal(unlocking.lockButton.Count, unlocking.ItemCount);
                Assert.All(unlocking.amountRequiredToUnlock, price => Assert.True(price > 0));
            }
        }
        Assert.Contains(CastleEconomy.MusicBoxLock, owners.Keys);
        Assert.True(CastleEconomy.MusicBoxPrice <= WalletPrefab.StarterCoins, "a child can open one lock with the coins it starts with");
    }

    [Theory]
    [InlineData("3. Castle Scene", "RoyalBaby", "RoyalBabyLock", CastleEconomy.RoyalBabyPrice)]
    [InlineData("5. Bedroom Scene", "Grandma", "GrandmaLock", BedroomEconomy.GrandmaPrice)]
    [InlineData("7. Little Mermaid Room Scene", "SeaQueen", "SeaQueenLock", Playhouse.Content.Scenes.Mermaid.MermaidEconomy.SeaQueenPrice)]
    [InlineData("8. Ship Scene", "ShipCook", "ShipCookLock", Playhouse.Content.Scenes.Ship.ShipEconomy.CookPrice)]
    [InlineData("9. Island Scene", "Lifeguard", "LifeguardLock", Playhouse.Content.Scenes.Island.IslandEconomy.LifeguardPrice)]
    public void TheBarsLockedCharacter_IsBoughtThroughItsLock_AndComesOutOfTheBarAfterARestart(string scene, string name, string lockName, int price)
    {
        // The player gets exactly the price, so the purchase must succeed with nothing to spare
        // and leave a balance of 0.
        using (var host = Room(scene, out _, coins: price))
        {
            var character = host.Get(name).GetComponent<Playhouse.Game.Characters.CharacterManager>()!;
            // The bar is opened first, since the locked character and its lock have to be within
            // reach. With the bar open, isAllowToDrag being false can only come from the lock.
            CastleCharactersTests.TapBarButton(host);
            Assert.False(character.isAllowToDrag);
            Assert.Same(host.Get(lockName), Playhouse.Game.Characters.CharacterBarController.LockMarker(character));

            host.TapWorld(new Vector3(host.Get(lockName).GetComponent<Collider2D>()!.Bounds.Center, 0f));
            Assert.True(host.Get<ItemUnlockingScript>().IsOpen, "the tap on the lock opens its pop-up");
            Press(host, UnlockPrefabs.BuyButtonName);
            host.Run(2f);
            Assert.True(character.isAllowToDrag);
            Assert.Equal(0, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
        }

        using var again = Room(scene, out _);
        CastleCharactersTests.TapBarButton(again);
        var back = again.Get(name).GetComponent<Playhouse.Game.Characters.CharacterManager>()!;
        Assert.True(back.isAllowToDrag);
        Assert.False(again.Get(lockName).ActiveSelf);
        // Drops the character straight below its slot, at the same X but at Y -3, which is out of
        // the bar and in the room.
        CastleCharactersTests.LetGoAt(again, back.GameObject, new Vector3(back.Transform.Position.X, -3f, 0f));
        // Searching the parents for the bar finds nothing once the character has left it, whatever
        // else it may have been placed on.
        Assert.Null(back.GetComponentInParent<Playhouse.Game.Characters.CharacterBarController>());
    }

    [Fact]
    public void TheBedroomsToyShelf_KeepsItsToysUntilBought_ThenTheyCanBeTakenAndStayFreeWhenSentHome()
    {
        using var host = Room(Playhouse.Content.Scenes.Bedroom.BedroomScene.Name, out _, coins: BedroomEconomy.ToyShelfPrice);
        var doll = host.Get("Doll").GetComponent<Interactable>()!;
        var shelf = host.Get("ShelfHigh").GetComponent<PlacingObjectData>()!;
        Assert.False(doll.isAllowToDrag);
        // The shelf's area is off as well while locked, so nothing can be put there before it is
        // bought.
        Assert.False(shelf.AreaCollider!.Enabled);

        TapObject(host, host.Get(BedroomEconomy.ToyShelfLock));
        Press(host, UnlockPrefabs.BuyButtonName);
        host.Run(2f);
        Assert.True(doll.isAllowToDrag);
        Assert.True(shelf.AreaCollider.Enabled);
        // White means that the picture is drawn in its own colours, so a tint kept from the locked
        // state would fail here.
        Assert.Equal(Color.White, doll.GetComponent<Playhouse.Engine.Rendering.SpriteRenderer>()!.Color);

        // Sending a thing home puts it back on the shelf where it was once locked, and this must
        // not restore the lock along with the place.
        doll.ResetMe();
        Assert.True(doll.isAllowToDrag, "sent home, a bought thing is not locked again");
    }
}
