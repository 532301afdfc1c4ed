/*
 * Loads rooms into a test host and checks how their data is wired, then plays the island by taps,
 * drags and purchases and looks at what changed. Beach opens the room on the test's own data
 * directory, TapCentre turns the view before touching a thing in the world, and Press taps a
 * button on the screen. State passes between visits in two ways: the restart test opens a second
 * host on the same directory, and the minigame test leaves the room and returns within one host.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Island;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Minigames;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using MemoryTable = Playhouse.Game.Tests.Minigames.MemoryTable;
using Playhouse.Game.Tests.Shell;
using static Playhouse.Game.Tests.Scenes.RoomTouches;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The beach: what its scene data wires together, its locks, and the beach as it was left after a minigame.</summary>
public sealed class IslandSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own empty directory.
    /// Hosts created within one case share it, and that is what carries a purchase over a restart.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-island-").FullName;

    public void Dispose()
    {
        // A file still held open only leaves the directory behind; it must not fail a test whose
        // checks have passed.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private TestHost Beach(int coins = -1)
    {
        var host = ShellHost.Create(out _, _data);
        // The default of -1 leaves the saved purse alone, which a second visit needs. Zero or more
        // sets an exact balance, written after the host exists and before the room loads, so that
        // the room starts with it.
        if (coins >= 0)
        {
            // With the starter gift marked as given, the balance stays exactly what the test asked
            // for: the radio test counts on reaching 0 after paying.
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, coins);
        }
        host.Load(IslandScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// Taps a thing in the world at the middle of its collider and steps one frame. Anything that
    /// moves or falls afterwards needs the caller to run more time.
    /// </summary>
    private static void TapCentre(TestHost host, string name)
    {
        var c = host.Get(name).GetComponent<Collider2D>()!.Bounds.Center;
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;
        // The view goes as near to the thing as the room's ends allow. With limits of -5 and 5, a
        // thing at 8 is tapped with the camera at 5, off the middle of the screen.
        camera.Transform.Position = new Vector3(Math.Clamp(c.X, pan.minimum_CameraX, pan.maximum_CameraX), 0f, -10f);
        host.TapWorld(new Vector3(c, 0f));
        host.Step();
    }

    /// <summary>
    /// Works in screen coordinates, so it needs no turn of the view. It adds no step of its own;
    /// callers run the frames that follow.
    /// </summary>
    private static void Press(TestHost host, string button) =>
        host.Tap(host.Get(button).GetComponent<UIRect>()!.ScreenRect.Center);

    /// <summary>
    /// The saver works from lists filled by scene data, so a thing left out of them would be
    /// forgotten without any error. Comparing the lists with what the scene holds, inactive objects
    /// included, names the forgotten one by its path.
    /// </summary>
    [Theory]
    [InlineData("3. Castle Scene")]
    [InlineData("5. Bedroom Scene")]
    [InlineData("9. Island Scene")]
    public void The_rooms_saver_lists_everything_a_child_can_move_or_switch(string scene)
    {
        using var host = ShellHost.Create(out _, _data);
        host.Load(scene);
        host.Step(10);
        var saver = host.Get<StateSaverAndLoader>();
        var scenes = host.Engine.Scenes;

        var draggables = scenes.FindObjectsOfType<Interactable>(includeInactive: true);
        Assert.All(draggables, d => Assert.True(saver.arrayOfObjectStateToSave.Contains(d), $"{d.GameObject.Path} is not saved"));
        Assert.All(scenes.FindObjectsOfType<ObjectGenerator>(includeInactive: true),
            g => Assert.True(saver.arrayOfGeneratorsObjects.Contains(g), $"{g.GameObject.Path} is not saved"));
        Assert.All(scenes.FindObjectsOfType<SwitcherObject>(includeInactive: true),
            s => Assert.True(saver.arrayOfSwitcherObjects.Contains(s), $"{s.GameObject.Path} is not saved"));
        Assert.All(scenes.FindObjectsOfType<StateChangerObject>(includeInactive: true),
            s => Assert.True(saver.arrayOfStateChangerObjects.Contains(s), $"{s.GameObject.Path} is not saved"));

        // every place a listed thing can be put is listed with what it hangs from
        var listed = saver.arrayOfAllObjects.ToHashSet();
        // As this holds for each listed transform, the whole chain of parents up to the root is
        // listed as well.
        Assert.All(saver.arrayOfAllObjects, t => Assert.True(t.Parent == null || listed.Contains(t.Parent), $"{t.GameObject.Path}'s parent is not listed"));
        // Areas without placing data give null here, and OfType drops them; only areas with points
        // of their own are checked.
        foreach (var d in draggables)
            foreach (var area in d.arrayOfAreasToCollideWith.Select(c => c.GetComponent<PlacingObjectData>()).OfType<PlacingObjectData>())
                Assert.All(area.arrayOfPoints, p => Assert.True(listed.Contains(p), $"{area.GameObject.Path}'s {p.GameObject.Name} is not listed"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_beach_holds_its_cooking_its_trees_its_switches_and_its_characters()
    {
        using var host = Beach();
        Assert.Equal(SceneCatalogue.Island, host.Engine.Scenes.IndexOf(IslandScene.Name));
        Assert.Equal("island/background", MainScript.instance!.bgTransform!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.NotNull(host.Get<GrillScript>());
        Assert.NotNull(host.Get<EggHandlerScript>());
        Assert.NotNull(host.Get<IceHandlerScript>());
        Assert.NotNull(host.Get<DoorScript>());
        Assert.NotNull(host.Get<SeasonChangeScript>());
        Assert.NotNull(host.Get<ClockScript>());
        Assert.NotNull(host.Get<OpenMinigameScript>());
        Assert.Equal(3, host.Get<StateSaverAndLoader>().arrayOfGeneratorsObjects.Count);

        var characters = host.Engine.Scenes.FindObjectsOfType<CharacterManager>(includeInactive: true);
        // Sorted by name, so the check does not depend on the order in which the scene returns its
        // characters.
        Assert.Equal(new[] { "Diver", "Lifeguard", "Paddler", "Surfer", "Swimmer" }, characters.Select(c => c.Name).Order());
        // each eats what is put on its mouth
        Assert.All(characters, c => Assert.NotEmpty(c.GetComponentsInChildren<EatingHandler>(includeInactive: true)));

        // the things to play with are many, and every one but the balloons on their threads has somewhere to be put
        var things = host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true).Where(d => d is not CharacterManager and not AttacherObjects).ToList();
        Assert.True(things.Count >= 30, $"only {things.Count} things");
        Assert.All(things, t => Assert.True(t.arrayOfAreasToCollideWith.Count > 0, $"{t.Name} can be put nowhere"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_palm_drops_a_coconut_and_the_cool_box_opens_on_its_juice()
    {
        using var host = Beach();
        var coconut = host.Get("PalmLeftCoconut_1");
        Assert.False(coconut.ActiveSelf);
        TapCentre(host, "PalmLeft");
        // The coconut needs time to fall; its resting height is checked only after that.
        host.Run(1.5f);
        Assert.True(coconut.ActiveInHierarchy);
        Assert.True(coconut.Transform.Position.Y < IslandLayout.GroundTop, "the coconut lies on the sand");

        var juice = host.Get("Juice_2");
        // ActiveInHierarchy also counts a hidden parent, so this holds whether the juice itself or
        // something above it is switched off.
        Assert.False(juice.ActiveInHierarchy, "the shut cool box hides its juice");
        TapCentre(host, "Cooler");
        host.Run(0.5f);
        Assert.True(juice.ActiveInHierarchy);
        Assert.True(juice.GetComponent<Interactable>()!.isAllowToDrag);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_ice_cream_stands_choices_are_drawn_over_the_balloons_tied_beside_them()
    {
        using var host = Beach();
        var threads = host.Engine.Scenes.FindObjectsOfType<LineRenderer>(includeInactive: true);
        Assert.NotEmpty(threads);
        // The pairs compare the layer first and the order only within the same layer: (3, 0) lies
        // over (2, 50), and (2, 51) lies over (2, 50). An equal pair fails too, since the result
        // must be above zero.
        foreach (var choice in new[] { "IceCreamStandFlavourChoice", "IceCreamStandSyrupChoice" })
            foreach (var part in host.Get(choice).GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                foreach (var thread in threads)
                    Assert.True((SortingLayers.IndexOf(part.SortingLayerName), part.SortingOrder).CompareTo((SortingLayers.IndexOf(thread.SortingLayerName), thread.SortingOrder)) > 0,
                        $"{choice}'s {part.Name} is drawn under {thread.GameObject.Name}");
    }

    [Fact]
    public void The_radio_is_bought_with_the_starter_coins_and_then_plays_also_after_a_restart()
    {
        // The purse holds exactly the price, so a balance of 0 shows that it was charged once and
        // in full. Closing this host before the next one opens on the same directory makes the
        // restart.
        using (var host = Beach(coins: IslandEconomy.RadioPrice))
        {
            var radio = host.Get("Radio").GetComponent<SwitcherObject>()!;
            // While the lock is on, the radio's collider is off, so a tap cannot switch it on.
            Assert.False(radio.GetComponent<Collider2D>()!.Enabled);
            TapCentre(host, IslandEconomy.RadioLock);
            Press(host, UnlockPrefabs.BuyButtonName);
            host.Run(2f);
            Assert.Equal(0, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
            Assert.True(radio.GetComponent<Collider2D>()!.Enabled);
        }
        // The purse above was set by hand; this ties it to the real gift, so that a new player can
        // afford the radio.
        Assert.True(IslandEconomy.RadioPrice <= WalletPrefab.StarterCoins);

        // No coins are passed, so the prefs stay as the first visit left them.
        using var again = Beach();
        Assert.False(again.Get(IslandEconomy.RadioLock).ActiveSelf);
        var notes = again.Get("RadioNotes").GetComponent<ParticleSystem>()!;
        TapCentre(again, "Radio");
        again.Run(0.5f);
        Assert.True(notes.IsEmitting, "the radio plays");
        Assert.Empty(again.Errors);
    }

    [Fact]
    public void The_beach_left_through_its_minigame_door_is_as_it_was_on_the_way_back()
    {
        using var host = Beach();
        // Each tap leaves a different trace to be restored: a flame switched on, a castle two
        // pictures further, an open cool box.
        TapCentre(host, "TikiTorch");
        TapCentre(host, "SandCastle");
        TapCentre(host, "SandCastle");
        TapCentre(host, "Cooler");
        host.Run(0.5f);
        var juice = host.Get("Juice_3").GetComponent<Interactable>()!;
        DragTo(host, juice, new Vector3(14f, -3.6f, 0f));
        host.Run(1f);
        // No parent means the juice has left the cool box and lies loose in the room.
        Assert.Null(juice.Transform.Parent);
        TapCentre(host, "FruitTree");
        host.Run(1.5f);
        var ball = host.Get("BeachBall");
        var ballAt = ball.Transform.Position + new Vector3(2f, -0.4f, 0f);
        // The ball is moved directly and not dragged, so only its saved position can bring it back
        // here.
        ball.Transform.Position = ballAt;
        // Read after the juice has settled, because it may not rest exactly where it was let go.
        float juiceX = juice.Transform.Position.X;

        TapCentre(host, MinigameDoorPrefab.ObjectName);
        host.Run(0.6f);
        Press(host, "Play Button");
        host.Step();
        // Scene changes take a varying number of frames, so the wait ends when the scene's name
        // changes, or after 1500 frames at most.
        host.StepUntil(() => host.ActiveName() == MemoryTable.SceneName, 1500);
        host.Run(0.6f);
        host.Get<MemoryMatchingScript>().BackButtonPressed();
        host.StepUntil(() => host.ActiveName() == IslandScene.Name, 1500);
        host.Run(1.5f);

        Assert.True(host.Get("TorchFlame").ActiveSelf, "the torch is out again");
        Assert.Equal("island/sandcastle_2", host.Get("SandCastle").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Positions are compared to two decimals.
        Assert.Equal(ballAt.X, host.Get("BeachBall").Transform.Position.X, 2);
        var juiceBack = host.Get("Juice_3");
        Assert.Null(juiceBack.Transform.Parent);
        Assert.Equal(juiceX, juiceBack.Transform.Position.X, 2);
        Assert.True(host.Get("Orange_1").ActiveInHierarchy, "the dropped orange is gone");
        // One tap on the tree dropped one orange, so the second must still be hidden after the
        // return.
        Assert.False(host.Get("Orange_2").ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }
}
