/*
 * Plays through buying a locked machine and checks where padlocks hang in the rooms. The purchase
 * test starts a room with exactly the price in coins, buys through the lock's pop-up, then starts
 * a second host on the same data folder to see that the purchase was kept. Room creates the hosts,
 * and Tap turns the view before touching. The padlock test compares touch boxes pair by pair and
 * lets IsBackdropOf excuse props that a padlock may hang in front of.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Mermaid;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Ship;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The locked machines of the mermaid palace and the ship: grey and still until bought, then working, also after a restart.</summary>
public sealed class SeaRoomsEconomyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so cases do not see each other's purchases,
    /// while two hosts within one case share this folder.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-sea-coins-").FullName;

    public void Dispose()
    {
        // A folder that is still in use does not fail the test; exceptions other than IOException
        // still come through.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Zero or more coins overwrite the stored balance, and a negative number leaves what the
    /// folder already holds. The values are written before the scene loads, so its scripts start
    /// with them. The starter coin is marked as given so that the balance is exactly the number
    /// asked for. The caller disposes the host.
    /// </summary>
    private TestHost Room(string scene, int coins)
    {
        var host = ShellHost.Create(out _, _data);
        if (coins >= 0)
        {
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, coins);
        }
        host.Load(scene);
        host.Step(10);
        return host;
    }

    private static void Tap(TestHost host, GameObject obj)
    {
        SeaRoomsTests.LookAt(obj.Transform.Position.X);
        // Steps once with the turned view before the touch, and once more afterwards so that the
        // touch is handled.
        host.Step();
        host.TapWorld(new Vector3(obj.GetComponent<Collider2D>()!.Bounds.Center, 0f));
        host.Step();
    }

    /// <summary>
    /// The price doubles as the starting balance, so a purchase has to leave exactly 0.
    /// </summary>
    public static TheoryData<string, string, string, int> Machines() => new()
    {
        { MermaidScene.Name, "BubbleConch", MermaidEconomy.ConchLock, MermaidEconomy.ConchPrice },
        { ShipScene.Name, "Cannon", ShipEconomy.CannonLock, ShipEconomy.CannonPrice },
    };

    /// <summary>Whether the machine answered a tap: the conch bubbles, the cannon fires.</summary>
    private static bool Working(GameObject machine) =>
        machine.GetComponent<SwitcherObject>() is { } conch
            ? conch.arrayOfParticleSystems.Single().IsEmitting
            : machine.GetComponent<AnimationPlayer>()!.CurrentState == machine.GetComponent<SingleAnimationScript>()!.animationClipToPlay!.Name;

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheLockedMachine_IsGreyAndDoesNothing_UntilBought_ThenWorks_AlsoAfterARestart(string scene, string name, string lockName, int price)
    {
        using (var host = Room(scene, coins: price))
        {
            var machine = host.Get(name);
            Assert.False(machine.GetComponent<Collider2D>()!.Enabled);
            Assert.NotEqual(Color.White, machine.GetComponent<SpriteRenderer>()!.Color);
            // The disabled collider still supplies the spot where a child would press.
            host.TapWorld(new Vector3(machine.GetComponent<Collider2D>()!.Bounds.Center, 0f));
            host.Run(0.2f);
            Assert.False(Working(machine));

            Tap(host, host.Get(lockName));
            Assert.True(host.Get<ItemUnlockingScript>().IsOpen, "the tap on the lock opens its pop-up");
            host.Tap(GateHands.CentreOf(host.Get(UnlockPrefabs.BuyButtonName).GetComponent<UIButton>()!));
            // Gives the purchase time to finish before the balance and the colour are read.
            host.Run(2f);
            Assert.Equal(0, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
            Assert.Equal(Color.White, machine.GetComponent<SpriteRenderer>()!.Color);
            Tap(host, machine);
            host.Run(0.2f);
            Assert.True(Working(machine), $"the bought {name} does nothing");
            Assert.Empty(host.Errors);
        }

        // The first host is disposed by now, and -1 keeps its saved purchase and balance instead
        // of writing new ones.
        using var again = Room(scene, coins: -1);
        var back = again.Get(name);
        Assert.False(again.Get(lockName).ActiveSelf);
        Tap(again, back);
        again.Run(0.2f);
        Assert.True(Working(back), $"after a restart the bought {name} does nothing");
        Assert.Empty(again.Errors);
    }

    [Theory]
    [InlineData("3. Castle Scene")]
    [InlineData("4. Stable Scene")]
    [InlineData("5. Bedroom Scene")]
    [InlineData("6. Orchastra Scene")]
    [InlineData("7. Little Mermaid Room Scene")]
    [InlineData("8. Ship Scene")]
    [InlineData("9. Island Scene")]
    public void ALockedMachinesPadlock_CoversNoPropOrThing_SoThatATapMeantForOneOpensNoPopUp(string scene)
    {
        using var host = Room(scene, coins: -1);
        // Collects the enabled colliders of interactables and of objects with a component from
        // LockerObject's namespace. Locks themselves and whatever belongs to a character are left
        // out.
        var touchable = host.Engine.Scenes.FindObjectsOfType<Collider2D>(includeInactive: false)
            .Where(c => c.Enabled && c.GetComponent<LockScript>() == null && c.GetComponentInParent<Playhouse.Game.Characters.CharacterManager>() == null)
            .Where(c => c.GetComponent<Interactable>() != null || c.GameObject.GetComponents<Component>().Any(k => k.GetType().Namespace == typeof(LockerObject).Namespace))
            .ToList();
        var padlocks = host.Engine.Scenes.FindObjectsOfType<LockScript>(includeInactive: false)
            .Where(l => l.GetComponentInParent<Playhouse.Game.Characters.CharacterManager>() == null).ToList();
        // Without this a room with no padlocks would pass by comparing nothing.
        Assert.NotEmpty(padlocks);
        var unlocking = host.Engine.Scenes.FindObjectsOfType<ItemUnlockingScript>(includeInactive: false).Single();
        // The lists lockButton and toUnlockItem run in parallel: the padlock's index in the first
        // finds its item in the second. A padlock missing from lockButton gives index -1 and the
        // test fails with an exception.
        foreach (var padlock in padlocks)
        {
            var box = padlock.GetComponent<Collider2D>()!.Bounds;
            // A padlock may hang over what it locks: a tap there is meant for the lock anyway.
            var lockedItem = unlocking.toUnlockItem[unlocking.lockButton.IndexOf(padlock.GameObject)].Transform;
            foreach (var other in touchable.Where(c => !c.Transform.IsChildOf(lockedItem) && !IsBackdropOf(c, padlock)))
                Assert.False(box.Overlaps(other.Bounds), $"{padlock.Name} at {box.Min}-{box.Max} covers {other.Name} at {other.Bounds.Min}-{other.Bounds.Max}");
        }
    }

    /// <summary>
    /// Whether the prop is a backdrop the padlock hangs in front of (the hall's curtains behind the music
    /// box): its touch box holds the whole padlock, its middle is clear of it and its picture is drawn
    /// behind it, so a press on the padlock is on the lock the child sees and a press beside it, or on the
    /// backdrop's middle, on the backdrop.
    /// </summary>
    private static bool IsBackdropOf(Collider2D prop, LockScript padlock)
    {
        // A prop drawn over the padlock is ruled out first, whatever the boxes say.
        if (!SortingOrders.IsDrawnOver(SortingOrders.FrontMost(padlock.GameObject), SortingOrders.FrontMost(prop.GameObject))) return false;
        var box = padlock.GetComponent<Collider2D>()!.Bounds;
        var touch = prop.Bounds;
        // Along one axis, a prop from 0 to 10 with a padlock from 1 to 3 is a backdrop: both ends
        // lie inside and the middle, 5, is free. A padlock from 4 to 6 covers that middle, so the
        // prop is not one.
        return touch.Contains(box.Min) && touch.Contains(box.Max) && !box.Contains(touch.Center);
    }
}
