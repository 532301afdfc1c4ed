/*
 * Loads the mermaid and ship rooms in a test host and checks both their wiring and their behaviour
 * under touch. Load is the common entry: it prepares the platform, registers the scenes, lets a
 * test write stored values, then loads the room and steps it. LookAt and TapProp turn the camera
 * within its limits so that a prop can be reached. The wiring tests walk over what the scene holds
 * and compare it with the saver's and sorter's lists; the others feed characters, tap props and
 * set return flags. Tests that save pass a temporary folder belonging to the test case.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Mermaid;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Ship;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>
/// What the mermaid palace and the ship have in common, as their scene data makes them: the room kit,
/// things to play with that all have somewhere to go and are all saved, characters with all their
/// parts and a mouth that eats, and props wired to their parts.
/// </summary>
public sealed class SeaRoomsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-sea-").FullName;

    public void Dispose()
    {
        // A folder still in use at the end must not turn a passed test into a failed one.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    public static readonly string Mermaid = MermaidScene.Name;
    public static readonly string Ship = ShipScene.Name;

    /// <summary>
    /// The order matters: beforeLoad runs once the host exists but before the scene does, so values
    /// it stores are there when the scene's scripts start. Ten steps then let the room settle
    /// before a test looks at it. The caller owns the returned host and has to dispose it.
    /// </summary>
    internal static TestHost Load(string scene, string? data = null, Action? beforeLoad = null)
    {
        var host = new TestHost(data);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        beforeLoad?.Invoke();
        host.Load(scene);
        host.Step(10);
        return host;
    }

    /// <summary>Unlocks the conch and the cannon, as if bought, for tests of what they do.</summary>
    internal static void BuyTheLockedMachines()
    {
        Prefs.SetInt(MermaidEconomy.ConchLock, 1);
        Prefs.SetInt(ShipEconomy.CannonLock, 1);
    }

    /// <summary>Turns the view so that <paramref name="x"/> is as near its middle as the room allows.</summary>
    internal static void LookAt(float x)
    {
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;
        // Moves the camera sideways and keeps its height and depth. With limits of -9 and 9, an x
        // of 12 puts it at 9, so a thing near the wall is seen off the middle. No step is taken
        // here.
        camera.Transform.Position = new Vector3(Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX), camera.Transform.Position.Y, camera.Transform.Position.Z);
    }

    /// <summary>Taps the prop in the middle of its touch box, with the view turned to it.</summary>
    internal static void TapProp(TestHost host, GameObject prop)
    {
        // The view follows the prop's own position while the tap goes to the middle of its
        // collider, which need not be the same spot.
        LookAt(prop.Transform.Position.X);
        host.TapWorld(new Vector3(prop.GetComponent<Collider2D>()!.Bounds.Center, 0f));
        host.Step();
    }

    /// <summary>
    /// Characters are interactables as well and are tested separately, so they are filtered out.
    /// Inactive things count too.
    /// </summary>
    private static List<Interactable> Things(TestHost host) =>
        host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true).Where(d => d is not CharacterManager).ToList();

    public static TheoryData<string> Rooms() => new() { Mermaid, Ship };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void TheRoom_HasTheRoomKit_AndIsFullOfThings_EachTouchable_WithSomewhereToGo_AndSaved(string scene)
    {
        using var host = Load(scene, _data);
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.NotNull(ItemMover.instance);
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(CharacterBarController.instance);
        Assert.NotNull(host.Find(MinigameDoorPrefab.ObjectName));
        var pan = Camera.Main!.GetComponent<CameraController>()!;
        // The camera must be able to travel more than 8 units to either side of the middle.
        Assert.True(pan.minimum_CameraX < -8f && pan.maximum_CameraX > 8f);

        var things = Things(host);
        Assert.True(things.Count >= 28, $"only {things.Count} things");
        // Names have to be unique because things are looked up by name.
        Assert.Equal(things.Count, things.Select(d => d.Name).Distinct().Count());
        // The sorter on the camera and the saver keep separate lists; a thing missing from either
        // one fails the loop below.
        var sorted = Camera.Main!.GetComponent<SortOrderManager>()!.arrayOfInteractableObjects;
        var saver = host.Get<StateSaverAndLoader>();
        foreach (var d in things)
        {
            Assert.NotNull(d.GetComponent<SortOrderScript>());
            Assert.True(ArtCatalog.Has(d.GetComponent<SpriteRenderer>()!.Sprite!.Name), $"{d.Name} has no picture of the art kit");
            var touch = d.GetComponent<Collider2D>()!.Bounds;
            // Keeps things big enough for a finger: a collider of 2 by 0.7 fails on its height
            // alone.
            Assert.True(touch.Width >= 0.8f && touch.Height >= 0.8f, $"{d.Name}'s collider is {touch.Width} x {touch.Height}");
            // Balloons are exempt from needing a place to be put.
            if (!d.CompareTag(GameTags.Balloon)) Assert.NotEmpty(d.arrayOfAreasToCollideWith);
            Assert.Contains(d.GameObject, sorted);
            Assert.Contains(d, saver.arrayOfObjectStateToSave);
            // every place it may be put is saved with it, so that it comes back there
            foreach (var area in d.arrayOfAreasToCollideWith.Select(c => c.GetComponent<PlacingObjectData>()!))
                Assert.True(area.arrayOfPoints.All(saver.arrayOfAllObjects.Contains), $"{d.Name} may go on {area.Name}, whose points are not saved");
        }
        // Characters, generators, switches and state changers are held in the saver too, the last
        // three in lists of their own. The search includes inactive objects, and a kind the room
        // lacks passes without a check.
        foreach (var c in host.Engine.Scenes.FindObjectsOfType<CharacterManager>(includeInactive: true)) Assert.Contains(c, saver.arrayOfObjectStateToSave);
        foreach (var g in host.Engine.Scenes.FindObjectsOfType<ObjectGenerator>(includeInactive: true)) Assert.Contains(g, saver.arrayOfGeneratorsObjects);
        foreach (var s in host.Engine.Scenes.FindObjectsOfType<SwitcherObject>(includeInactive: true)) Assert.Contains(s, saver.arrayOfSwitcherObjects);
        foreach (var s in host.Engine.Scenes.FindObjectsOfType<StateChangerObject>(includeInactive: true)) Assert.Contains(s, saver.arrayOfStateChangerObjects);
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, string[]> Casts() => new()
    {
        { Mermaid, new[] { "Mermaid", "MermaidSister", "Merman", "BabyMermaid", "SeaQueen" } },
        { Ship, new[] { "Captain", "SailorGirl", "SailorBoy", "Parrot", "ShipCook" } },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void EveryCharacter_HasWhatACharacterNeeds_AMouthThatEats_AndTheLastIsLocked(string scene, string[] cast)
    {
        using var host = Load(scene, _data);
        var bar = CharacterBarController.instance!;
        // Compares names and slot order together, so a swapped pair fails as well as a missing
        // character.
        Assert.Equal(cast, bar.CharactersInSlots().Select(c => c.Name));
        foreach (var c in bar.CharactersInSlots())
        {
            Assert.NotNull(c.HandArea(0));
            Assert.NotNull(c.HandArea(1));
            // The found names are sorted before comparing, so the expected ones must stay in
            // alphabetical order.
            Assert.Equal(new[] { "EyesArea", "HeadTopArea", "MouthArea" }, c.arrayOfBodyParts.Where(p => p.CompareTag(CharacterTags.Face)).Select(p => p.Name).Order());
            Assert.Equal(2, c.GameObject.GetComponentsInChildren<EyeScript>(includeInactive: true).Count);
            var mouth = c.GameObject.GetComponentsInChildren<MouthExpressionScript>(includeInactive: true).Single();
            // Repeated sprites do not count: a list with the same look twice has one distinct
            // entry and fails.
            Assert.True(mouth.mouthExpression.Distinct().Count() >= 2);
            var eating = c.GameObject.GetComponentsInChildren<EatingHandler>(includeInactive: true).Single();
            // The mouth hidden during a meal must be the very object that changes its expression,
            // or two mouths would show at once.
            Assert.Same(mouth.GameObject, eating.mouthNotEating);
            Assert.False(eating.mouthEating!.ActiveSelf);
            Assert.True(SoundCatalog.Has(eating.eatingSound!.Name));
            // Exactly one dress and one pair of pants may be active at the start; none or two
            // fail.
            Assert.Equal(1, c.arrayOfDress.Count(d => d.ActiveSelf));
            Assert.Equal(1, c.arrayOfPants.Count(d => d.ActiveSelf));
            // Idle has to be the first clip in the list, not merely one of them.
            Assert.Equal(CharacterClips.Idle, c.GetComponent<AnimationPlayer>()!.Clips[0].Name);
            Assert.True(c.GetComponent<AnimationPlayer>()!.HasState(CharacterClips.Sit));
            // Tests both directions: the last of the cast must be locked and the others must not
            // be. On the ship that means ShipCook is locked and Captain is free.
            Assert.Equal(c.Name == cast[^1], CharacterBarController.IsLocked(c));
        }
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, string, string> Meals() => new()
    {
        { Mermaid, "MermaidSister", "Cupcake" },
        { Ship, "Parrot", "Bread" },
        { Ship, "Captain", "Cup_1" },
    };

    [Theory]
    [MemberData(nameof(Meals))]
    public void FoodOnACharactersMouth_IsEaten_AndTheMouthGoesOnChangingItsLookAfterEachMeal(string scene, string who, string meal)
    {
        using var host = Load(scene, _data);
        CastleCharactersTests.TapBarButton(host);
        var character = host.Get(who).GetComponent<CharacterManager>()!;
        var food = host.Get(meal).GetComponent<Interactable>()!;
        // Remembered before the food is moved, to check after each meal that it has gone back
        // under the same parent.
        var home = food.Transform.Parent;
        LookAt(food.Transform.Position.X);
        // beside the food, not in front of it
        CastleCharactersTests.LetGoAt(host, character.GameObject, new Vector3(Camera.Main!.Transform.Position.X - 3f, -3.3f, 0f));
        // No parent means the character now stands free in the room, out of the bar's slot.
        Assert.Null(character.Transform.Parent);

        var eating = character.GameObject.GetComponentsInChildren<EatingHandler>().Single();
        var mouth = character.GameObject.GetComponentsInChildren<MouthExpressionScript>(includeInactive: true).Single();
        var place = eating.GetComponent<PlacingObjectData>()!.arrayOfPoints[0];
        // The second round shows that the first meal left the food, the eating and the mouth fit
        // for use again.
        for (int meals = 0; meals < 2; meals++)
        {
            // The food is let go with its own position on the mouth area's first point, read
            // afresh each round.
            RoomTouches.LetGoAt(host, food.GameObject, place.Position);
            // Waits at most 60 steps and stops as soon as eating begins, so the checks that follow
            // catch the meal under way.
            for (int i = 0; i < 60 && !eating.IsEating; i++) host.Step();
            Assert.True(eating.IsEating, $"{who} did not start eating {meal}");
            Assert.True(eating.mouthEating!.ActiveSelf);
            Assert.False(mouth.GameObject.ActiveSelf);
            // Long enough for the meal to be over: the usual mouth is back and the food is home.
            host.Run(2.5f);
            Assert.False(eating.IsEating);
            Assert.True(mouth.GameObject.ActiveSelf);
            Assert.Same(home, food.Transform.Parent);

            // the mouth's own changes carry on after the meal
            var seen = new HashSet<Sprite>();
            // At 60 steps a second this is 1200 steps, or 20 seconds. The set keeps each sprite
            // once, so a mouth stuck on one look ends with a count of 1.
            for (int i = 0; i < 60 * 20; i++)
            {
                host.Step();
                seen.Add(mouth.GetComponent<SpriteRenderer>()!.Sprite!);
            }
            Assert.True(seen.Count >= 2, $"{who}'s mouth showed only {seen.Count} look in 20 s after meal {meals + 1}");
        }
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, string> OneShots() => new()
    {
        { Mermaid, "Mirror" }, { Mermaid, "TallSeaweed" }, { Mermaid, "Seaweed" }, { Mermaid, "FishOrange" }, { Mermaid, "FishBlue" },
        { Mermaid, "FishSmall" }, { Ship, "Cannon" }, { Ship, "ShipBell" },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void AOneShotProp_PlaysItsAnimationWithItsSound_AndCanBeTappedAgainWhenItEnds(string scene, string name)
    {
        // The cannon is locked until bought and would not answer the tap; for the other props the
        // purchase makes no difference.
        using var host = Load(scene, _data, BuyTheLockedMachines);
        var prop = host.Get(name).GetComponent<SingleAnimationScript>()!;
        var player = prop.GetComponent<AnimationPlayer>()!;
        var sound = prop.GetComponent<AudioSource>()!;
        Assert.True(SoundCatalog.Has(sound.Clip!.Name));
        Assert.True(player.HasState(prop.animationClipToPlay!.Name));
        // The clip itself has to call EndAnimation through an event.
        Assert.Contains(prop.animationClipToPlay.Events, e => e.Operation == nameof(SingleAnimationScript.EndAnimation));
        // Read before the tap, so that the prop can be shown to return to this state rather than
        // stop on the last frame.
        string rest = player.CurrentState!;

        TapProp(host, prop.GameObject);
        Assert.Equal(prop.animationClipToPlay.Name, player.CurrentState);
        // While the animation runs the collider is off, so a second tap cannot restart it.
        Assert.False(prop.GetComponent<Collider2D>()!.Enabled);
        Assert.True(sound.IsPlaying);
        // Waits half a clip length beyond the end: a clip of 2 seconds gets 3, which leaves the
        // end event time to fire.
        host.Run(prop.animationClipToPlay.Length * 1.5f);
        Assert.True(prop.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(rest, player.CurrentState);
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, string> RememberedSwitches() => new() { { Mermaid, "JellyLamp" }, { Ship, "ShipBowFlag" }, { Ship, "ShipSternFlag" } };

    /// <summary>
    /// Two stored values decide the start: the one under the scene's name is the return flag, the
    /// one under the prop's name is the switch's last state. Flag 1 with state 1 starts the prop
    /// on.
    /// </summary>
    [Theory]
    [MemberData(nameof(RememberedSwitches))]
    public void AnAnimatedSwitch_IsOnAgain_OnlyOnAReturnFromTheGames_AndForgottenOnAFreshEntry(string scene, string name)
    {
        // switched on, then back from a minigame: on again, fluttering or glowing
        using (var host = Load(scene, _data, () => { Prefs.SetInt(scene, 1); Prefs.SetInt(name, 1); }))
        {
            var prop = host.Get(name).GetComponent<AnimationSwitchScript>()!;
            Assert.True(prop.IsOn);
            Assert.True(prop.GetComponent<AnimationPlayer>()!.Enabled);
            // Tapping the restored switch turns it off and stores 0 at once, so the state is kept
            // on the tap and not when the room is left.
            TapProp(host, prop.GameObject);
            Assert.False(prop.IsOn);
            Assert.Equal(0, Prefs.GetInt(name));
            Assert.Empty(host.Errors);
        }
        // a room never left for the games forgets it and starts with it off; any other return flag than 0
        // or 1 leaves the stored state alone, and the prop starts off
        foreach (var (flag, kept) in new[] { (0, 0), (2, 1) })
        {
            // Both values are written again in each round, so the shared folder carries nothing
            // over. Flag 0 turns the stored 1 into 0, flag 2 leaves it at 1, and the prop is off
            // in both.
            using var host = Load(scene, _data, () => { Prefs.SetInt(scene, flag); Prefs.SetInt(name, 1); });
            var prop = host.Get(name).GetComponent<AnimationSwitchScript>()!;
            Assert.False(prop.IsOn, $"on with the return flag {flag}");
            Assert.False(prop.GetComponent<AnimationPlayer>()!.Enabled);
            Assert.Equal(kept, Prefs.GetInt(name));
            // The prop still works after starting off. With flag 2 the stored value was 1 already,
            // so there it is IsOn that shows the change.
            TapProp(host, prop.GameObject);
            Assert.True(prop.IsOn);
            Assert.Equal(1, Prefs.GetInt(name));
        }
    }
}
