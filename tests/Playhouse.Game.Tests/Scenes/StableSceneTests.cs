/*
 * Builds the stable from its scene data in a headless host and checks it in two ways: first that
 * references, tags and save lists connect the right objects, then that taps and drags give the
 * expected play. LoadStable prepares services and preferences before the scene loads, and the
 * small helpers move the camera before they touch anything. Most checks depend on how much time
 * has run since a release, so the waits belong to the expectations. The data directory is the
 * state that outlives a host, which the save test uses by opening the room twice.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Stable;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The stable as its scene data builds it: its props wired to their parts, and played with as a child would.</summary>
public sealed class StableSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// saves, while two hosts opened within one case share them.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-stable-").FullName;

    public void Dispose()
    {
        // A file still in use must not turn a passing test into a failing one, so an IOException
        // is dropped; other exceptions still surface.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    /// <summary>The stable, its radio already bought unless <paramref name="radioBought"/> says otherwise.</summary>
    private TestHost LoadStable(bool radioBought = true)
    {
        // The order matters: scenes must be registered before one can be loaded by name, and the
        // radio's lock is written before the load so that the room finds it bought from its first
        // frame. The ten steps let the objects start up before a test reads them.
        var host = new TestHost(_data);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        if (radioBought) Prefs.SetInt(StableEconomy.RadioLock, 1);
        host.Load(StableScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// Throws with the object's name and the missing type, which says more than a null reference
    /// further on.
    /// </summary>
    private static T On<T>(TestHost host, string name) where T : Component =>
        host.Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>Turns the view to <paramref name="x"/> as a swipe would, so that what is there can be touched.</summary>
    private static void LookAt(TestHost host, float x)
    {
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;
        var p = camera.Transform.Position;
        // Only X changes, and it is held within the room's own pan limits: with limits of -5 and
        // 5, a request for 8 would put the camera at 5. No frame is run here, so the caller
        // decides when time passes.
        camera.Transform.Position = new Vector3(Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX), p.Y, p.Z);
    }

    private static void TapCentre(TestHost host, string name)
    {
        // Aims at the collider's centre rather than the object's position, since the two can
        // differ. The view must turn before the tap, because the touch goes through the camera.
        var c = host.Get(name).GetComponent<Collider2D>()!.Bounds.Center;
        LookAt(host, c.X);
        host.TapWorld(new Vector3(c, 0f));
        host.Step();
    }

    private static void LetGoAt(TestHost host, GameObject obj, Vector3 to, Action? whileHeld = null)
    {
        // Looks at the midpoint so that both ends of the drag are as near the middle of the view
        // as possible: from 2 to -3 the camera goes to -0.5. After the release 0.8 seconds run, so
        // callers see the thing settled and must count that time in their own waits.
        LookAt(host, (obj.Transform.Position.X + to.X) / 2f);
        RoomTouches.LetGoAt(host, obj, to, whileHeld);
        host.Run(0.8f);
    }

    private static float Level(TestHost host) => BucketWater.Level(host.Get("Bucket"));

    [Fact]
    public void The_stable_is_scene_three_with_its_horse_its_water_and_its_tools_wired_to_their_parts()
    {
        using var host = LoadStable();
        Assert.Equal("4. Stable Scene", host.ActiveScene.Name);
        Assert.Equal(SceneCatalogue.Stable, host.Engine.Scenes.IndexOf(StableScene.Name));
        Assert.Equal(StableLayout.WallsWithOpenWindows, MainScript.instance!.bgTransform!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        var horse = host.Get(SingleAnimationScript.HorseName);
        var stand = host.Get("DrinkingStand");
        // Horse and stand point at each other, and both directions are checked because each side
        // holds its own reference.
        Assert.Same(stand, horse.GetComponent<SingleAnimationScript>()!.placingObject);
        Assert.Same(horse, stand.GetComponent<HorseDrinkingHandler>()!.horse);
        var animation = horse.GetComponent<AnimationPlayer>()!;
        Assert.Equal(HorseDrinkingHandler.IdleState, animation.Clips[0].Name);
        Assert.True(animation.HasState(HorseDrinkingHandler.DrinkingState));
        var spots = horse.GetComponentsInChildren<CircleCollider2D>().Where(c => c.CompareTag(StableNames.DustTag)).ToList();
        Assert.True(spots.Count >= 4, $"only {spots.Count} dirt spots");
        Assert.All(spots, s => Assert.True(s.IsTrigger));

        var pump = On<WaterLeverScript>(host, "PumpHandle");
        Assert.Same(host.Get("BucketSpot").GetComponent<PlacingObjectData>(), pump.objectArea);
        // The bucket starts on the pump's own point and empty. The pump's upper limit must equal
        // the height of the water art, which is also the level that the filling test expects of a
        // full bucket.
        Assert.Same(pump.objectArea!.arrayOfPoints[0], host.Get("Bucket").Transform.Parent);
        Assert.Equal(0f, Level(host));
        Assert.Equal(StableWaterArt.WaterHeight, pump.maxY);

        foreach (var tool in new[] { "brush", "soap" })
        {
            var cleaning = On<HorseCleaningScript>(host, tool);
            Assert.Equal(StableNames.DustTag, cleaning.areaToCollideWith);
            // The tools sort against the horse's Figure child, not against the horse object
            // itself.
            Assert.Same(horse.Transform.Find("Figure")!.GameObject, cleaning.sortAccordingToObject);
            Assert.NotNull(cleaning.objectIndicator);
            Assert.Equal(RigidbodyType2D.Kinematic, On<Rigidbody2D>(host, tool).BodyType);
        }
        Assert.NotNull(host.Get("Shovel/Blade").GetComponent<ShovelCollider>());
        Assert.Equal(GameTags.Trash, host.Get("MuckBin").Tag);
        Assert.True(host.Engine.Scenes.FindObjectsOfType<SpriteRenderer>(includeInactive: false).Count(s => s.CompareTag(StableNames.DroppingTag)) >= 2);

        var lever = On<LeverScript>(host, "DoorLever");
        Assert.Same(host.Get("StableDoor"), lever.door);
        Assert.False(lever.nextButton!.ActiveSelf);
        Assert.Equal(SingleAnimationScript.FlyName, host.Get("fly").Name);
        Assert.NotNull(Camera.Main!.GetComponent<BirdScript>());
        Assert.NotNull(Camera.Main!.GetComponent<CloudAnimation>());
        Assert.NotNull(host.Find(Playhouse.Content.Scenes.Prefabs.MinigameDoorPrefab.ObjectName));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Every_thing_of_the_stable_can_be_touched_has_somewhere_to_go_and_is_listed_by_the_saver()
    {
        using var host = LoadStable();
        var draggables = host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true);
        // Characters are draggable too, but the checks on pictures, collider size and areas apply
        // to things only. The saver checks further down go back to the full list.
        var things = draggables.Where(d => d is not CharacterManager).ToList();
        Assert.True(things.Count >= 25, $"only {things.Count} things");
        // Names must be unique, since tests here fetch things by name.
        Assert.Equal(things.Count, things.Select(d => d.Name).Distinct().Count());
        var sorted = Camera.Main!.GetComponent<SortOrderManager>()!.arrayOfInteractableObjects;
        foreach (var d in things)
        {
            Assert.NotNull(d.GetComponent<SortOrderScript>());
            Assert.True(ArtCatalog.Has(d.GetComponent<SpriteRenderer>()!.Sprite!.Name), $"{d.Name} has no picture of the art kit");
            var touch = d.GetComponent<Collider2D>()!.Bounds;
            Assert.True(touch.Width >= 0.8f && touch.Height >= 0.8f, $"{d.Name}'s collider is {touch.Width} x {touch.Height}");
            // the shovel only lies on the floor, and scoops; the balloon hangs on its thread
            if (d.Name != "Shovel" && !d.CompareTag(GameTags.Balloon)) Assert.NotEmpty(d.arrayOfAreasToCollideWith);
            Assert.Contains(d.GameObject, sorted);
            if (d.tappingSound != null) Assert.True(SoundCatalog.Has(d.tappingSound.Name));
        }

        var saver = host.Get<StateSaverAndLoader>();
        // Equal counts together with the containment check below mean that the saver lists each
        // draggable once and nothing else.
        Assert.Equal(draggables.Count, saver.arrayOfObjectStateToSave.Count);
        Assert.All(draggables, d => Assert.Contains(d, saver.arrayOfObjectStateToSave));
        var listed = saver.arrayOfAllObjects.ToHashSet();
        // A listed object is either a root or has a listed parent, so by repetition its whole
        // chain up to the root is listed.
        Assert.All(saver.arrayOfAllObjects, t => Assert.True(t.Parent == null || listed.Contains(t.Parent), $"{t.GameObject.Path}'s parent is not listed"));
        // Each point where a thing could be put must be listed as well, because a placed thing
        // becomes that point's child. Areas without PlacingObjectData are skipped by OfType.
        foreach (var d in draggables)
            foreach (var area in d.arrayOfAreasToCollideWith.Select(c => c.GetComponent<PlacingObjectData>()).OfType<PlacingObjectData>())
                Assert.All(area.arrayOfPoints, p => Assert.Contains(p, listed));
        // This compares the sequence, so the order of the generators counts as well as their
        // names.
        Assert.Equal(new[] { "HayRack", "CarrotCrate" }, saver.arrayOfGeneratorsObjects.Select(g => g.Name));
        Assert.Equal("Radio", Assert.Single(saver.arrayOfSwitcherObjects).Name);
        Assert.Equal("Rosette", Assert.Single(saver.arrayOfStateChangerObjects).Name);
        Assert.Single(host.Engine.Scenes.FindObjectsOfType<LockerObject>(includeInactive: true));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_pump_fills_the_bucket_and_the_horse_drinks_it_empty_at_the_stand_but_leaves_an_empty_bucket_alone()
    {
        using var host = LoadStable();
        var bucket = host.Get("Bucket");
        var stand = host.Get("DrinkingStand").GetComponent<PlacingObjectData>()!;
        var drinking = stand.GetComponent<HorseDrinkingHandler>()!;
        var spot = host.Get("BucketSpot").GetComponent<PlacingObjectData>()!;

        // The empty bucket goes to the stand first: the same drop that later starts the drinking
        // must do nothing here, which shows that the water makes the difference.
        LetGoAt(host, bucket, stand.arrayOfPoints[0].Position);
        Assert.Same(stand.arrayOfPoints[0], bucket.Transform.Parent);
        host.Run(1f);
        Assert.False(drinking.IsDrinking);                       // nothing to drink in an empty bucket
        Assert.True(bucket.GetComponent<Interactable>()!.isAllowToDrag);

        LetGoAt(host, bucket, spot.arrayOfPoints[0].Position);
        Assert.Same(spot.arrayOfPoints[0], bucket.Transform.Parent);
        // One second after the tap the bucket holds some water and is locked; after six more it
        // must be full and free again. A slower pump would need a longer wait here.
        TapCentre(host, "PumpHandle");
        host.Run(1f);
        Assert.True(Level(host) > 0f);
        Assert.False(bucket.GetComponent<Interactable>()!.isAllowToDrag);   // held while it fills
        host.Run(6f);
        Assert.Equal(StableWaterArt.WaterHeight, Level(host), 4);
        Assert.True(bucket.GetComponent<Interactable>()!.isAllowToDrag);

        LetGoAt(host, bucket, stand.arrayOfPoints[0].Position);
        // LetGoAt has already run 0.8 seconds, so the horse must begin within that time and still
        // be drinking at its end.
        Assert.True(drinking.IsDrinking);
        Assert.Equal(HorseDrinkingHandler.DrinkingState, host.Get("Horse").GetComponent<AnimationPlayer>()!.CurrentState);
        // The horse cannot be touched while it drinks.
        Assert.False(host.Get("Horse").GetComponent<Collider2D>()!.Enabled);
        host.Run(7f);
        Assert.False(drinking.IsDrinking);
        // Compared without tolerance: drinking must end at exactly zero, not merely close to it.
        Assert.Equal(0f, Level(host));
        Assert.Equal(HorseDrinkingHandler.IdleState, host.Get("Horse").GetComponent<AnimationPlayer>()!.CurrentState);
        Assert.True(bucket.GetComponent<Interactable>()!.isAllowToDrag);
        Assert.Empty(host.Errors);
    }

    /// <summary>Rubs the tool back and forth over the spot while holding it, <paramref name="strokes"/> frames.</summary>
    private static void Rub(TestHost host, string tool, GameObject spot, int strokes)
    {
        var item = host.Get(tool);
        var over = spot.Transform.Position - new Vector3(0f, 0.25f, 0f);
        // The strokes run inside the callback, while the tool is still held, since rubbing after
        // the release would move nothing.
        LetGoAt(host, item, over, whileHeld: () =>
        {
            // Read inside the callback because only then has the drag brought the pointer to the
            // spot.
            var finger = new Vector2(host.Engine.Input.MousePosition.X, host.Engine.Input.MousePosition.Y);
            for (int i = 0; i < strokes; i++)
            {
                // Even strokes go 12 to the right and odd ones 12 to the left of the same start,
                // so after the first each frame moves the tool by 24 without letting it wander off
                // the spot.
                host.Move(finger + new Vector2(i % 2 == 0 ? 12f : -12f, 0f));
                host.Step();
            }
            // Back to the starting point, so that the tool is released where LetGoAt meant it to
            // be.
            host.Move(finger);
            host.Step();
        });
    }

    [Fact]
    public void The_brush_and_the_soap_rub_the_horses_spots_clean_and_the_soap_is_soaped_after_two()
    {
        using var host = LoadStable();
        var spots = host.Get("Horse").GetComponentsInChildren<CircleCollider2D>().Select(c => c.GameObject).ToList();
        var first = spots[0];

        Rub(host, "brush", first, 160);
        Assert.Equal(StableNames.CleanTag, first.Tag);
        Assert.Equal(0f, first.GetComponent<SpriteRenderer>()!.Color.A);
        // At least two spots must stay dirty, both to show that the brush works only where it rubs
        // and to leave the soap enough to reach its count of two.
        var dirty = spots.Where(s => s.CompareTag(StableNames.DustTag)).ToList();
        Assert.True(dirty.Count >= 2, "the brush cleaned spots it did not touch");

        // the soap, rubbed over the spots the brush left, is soaped once it has cleaned two
        var soap = On<HorseCleaningScript>(host, "soap");
        foreach (var spot in dirty)
        {
            // The list was taken before the soap was used, and rubbing one spot may also clean a
            // neighbour, so spots already clean are passed over.
            if (!spot.CompareTag(StableNames.DustTag)) continue;
            Rub(host, "soap", spot, 160);
            Assert.Equal(StableNames.CleanTag, spot.Tag);
            // Checked after each spot in both directions: with one cleaned the soap must not be
            // soaped yet, and from two on it must be.
            Assert.Equal(soap.CleanedCount >= 2, soap.soaped);
        }
        Assert.All(spots, s => Assert.Equal(StableNames.CleanTag, s.Tag));
        Assert.True(soap.soaped);
        Assert.False(On<AudioSource>(host, "soap").IsPlaying);         // the rubbing stops with the drag
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_shovel_scoops_a_dropping_and_tips_it_into_the_muck_bin()
    {
        using var host = LoadStable();
        var shovel = host.Get("Shovel");
        var blade = shovel.Transform.Find("Blade")!;
        var home = shovel.Transform.Position;
        var dropping = host.Engine.Scenes.FindObjectsOfType<SpriteRenderer>(includeInactive: false).First(s => s.CompareTag(StableNames.DroppingTag)).GameObject;

        // The scoop is not instant: the blade takes the dropping as its child only after the
        // release, so 1.5 seconds run on top of those in LetGoAt.
        LetGoAt(host, shovel, dropping.Transform.Position);
        host.Run(1.5f);
        Assert.Same(blade, dropping.Transform.Parent);

        LetGoAt(host, shovel, host.Get("MuckBin").Transform.Position);
        host.Run(2f);
        // Tipping must do both: switch the dropping off and detach it from the blade, so that the
        // blade is empty for the next one. The shovel then returns to its starting place and can
        // be dragged again.
        Assert.False(dropping.ActiveSelf);
        Assert.Equal(0, blade.ChildCount);
        Assert.True(Vector3.Distance(home, shovel.Transform.Position) < 0.05f, $"the shovel ended at {shovel.Transform.Position}");
        Assert.True(shovel.GetComponent<Interactable>()!.isAllowToDrag);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_lever_rolls_the_door_up_into_the_wall_shows_the_sign_and_rolls_it_down_again()
    {
        using var host = LoadStable();
        var door = host.Get("StableDoor");
        var sign = host.Get("PaddockSign");
        // Taken before the first tap, as both later heights are measured from it: up is this plus
        // DoorLift, down is this again.
        float down = door.Transform.Position.Y;

        TapCentre(host, "DoorLever");
        host.Run(0.3f);
        Assert.False(host.Get("DoorLever").GetComponent<Collider2D>()!.Enabled);   // not while it moves
        // Waits for the door to arrive, which also lets the second tap below work, as the lever's
        // collider is off during the move.
        host.Run(2f);
        Assert.Equal(down + LeverScript.DoorLift, door.Transform.Position.Y, 3);
        Assert.True(sign.ActiveSelf);
        // behind the walls, where the opening shows the meadow
        Assert.True(door.GetComponent<SpriteRenderer>()!.SortingOrder < MainScript.instance!.bgTransform!.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);

        TapCentre(host, "DoorLever");
        // TapCentre runs a frame after the tap, so the sign must go at once, not when the door has
        // come down.
        Assert.False(sign.ActiveSelf);
        host.Run(2.3f);
        Assert.Equal(down, door.Transform.Position.Y, 3);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_rider_rides_the_horse_the_saddle_goes_on_its_back_and_the_horse_eats_a_carrot_given_to_it()
    {
        using var host = LoadStable();
        var horse = host.Get("Horse");
        var saddle = host.Get("Saddle");
        LetGoAt(host, saddle, host.Get("Horse/SaddlePlace/Point_1").Transform.Position);
        Assert.Same(host.Get("Horse/SaddlePlace/Point_1").Transform, saddle.Transform.Parent);
        Assert.Equal(1f, saddle.Transform.LossyScale.X, 2);            // the horse's size does not rub off on it

        var carrot = host.Get("Carrot");
        var carrotHome = carrot.Transform.Position;
        var mouth = host.Get("Horse/HorseMouth").GetComponent<EatingHandler>()!;
        LookAt(host, horse.Transform.Position.X);
        // Calls RoomTouches directly because the local LetGoAt would run 0.8 seconds first, and
        // the munching is checked at 0.4. That is also why the view is turned by hand above.
        RoomTouches.LetGoAt(host, carrot, host.Get("Horse/HorseMouth/Point_1").Transform.Position);
        host.Run(0.4f);
        Assert.True(mouth.IsEating);
        Assert.True(host.Get("Horse/Figure/Head/Munching").ActiveSelf);
        host.Run(1.5f);
        Assert.False(mouth.IsEating);
        // The carrot is not used up: after the meal it is back where it lay.
        Assert.True(Vector3.Distance(carrotHome, carrot.Transform.Position) < 0.05f);

        CastleCharactersTests.TapBarButton(host);
        var rider = host.Get("Rider");
        LetGoAt(host, rider, host.Get("Horse/HorseBack/Point_1").Transform.Position);
        Assert.Same(host.Get("Horse/HorseBack/Point_1").Transform, rider.Transform.Parent);
        Assert.Equal(CharacterClips.Ride, rider.GetComponent<AnimationPlayer>()!.CurrentState);
        Assert.Equal(StableCharacters.Rider.BodyScale, rider.Transform.Find("Body")!.LossyScale.X, 2);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_stable_opened_again_shows_its_switches_and_its_things_as_they_were_saved()
    {
        // The first host must be disposed before the second opens, as both work on the same data
        // directory.
        using (var host = LoadStable())
        {
            TapCentre(host, "Radio");
            // Each prop gets a different history, so a mixed-up restore would show: one tap flips
            // the radio's boolean, two bring the rosette to 2, and one moves the hay rack's index
            // to 1.
            TapCentre(host, "Rosette");
            TapCentre(host, "Rosette");
            TapCentre(host, "HayRack");
            host.Run(1f);
            LetGoAt(host, host.Get("Saddle"), host.Get("Horse/SaddlePlace/Point_1").Transform.Position);
            LetGoAt(host, host.Get("Ball"), new Vector3(-3f, StablePlaces.FrontStand, 0f));
            host.Get<StateSaverAndLoader>().SaveTheState();
            Assert.Empty(host.Errors);
        }
        using (var again = LoadStable())
        {
            // Gives the restored room time to put things back in place before they are compared.
            again.Run(1.5f);
            Assert.False(On<SwitcherObject>(again, "Radio").touchCount);       // playing again
            Assert.Equal(2, On<StateChangerObject>(again, "Rosette").touchCount);
            Assert.Equal("stable/rosette_gold", On<SpriteRenderer>(again, "Rosette").Sprite!.Name);
            Assert.Equal(1, On<ObjectGenerator>(again, "HayRack").currentIndexToActive);
            Assert.Same(again.Get("Horse/SaddlePlace/Point_1").Transform, again.Get("Saddle").Transform.Parent);
            Assert.Equal(-3f, again.Get("Ball").Transform.Position.X, 1);
            Assert.Empty(again.Errors);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_thing_let_go_over_the_hand_of_a_character_standing_in_front_of_the_wheelbarrow_goes_into_that_hand(int hand)
    {
        using var host = LoadStable();
        CastleCharactersTests.TapBarButton(host);
        // The body stands half a unit to one side, right for hand 0 and left for hand 1, so that
        // the hand being tested reaches over the middle of the barrow.
        var boy = host.Get("StableBoy").GetComponent<CharacterManager>()!;
        // standing so that the hand is over the barrow's opening
        LetGoAt(host, boy.GameObject, new Vector3(StablePlaces.WheelbarrowX + (hand == 0 ? 0.5f : -0.5f), StablePlaces.BackStand, 0f));
        // The character must stand free; had the drop seated it somewhere, the hand would be in
        // another place.
        Assert.Null(boy.Transform.Parent);
        var point = boy.HandArea(hand)!.arrayOfPoints[0];
        var barrow = host.Get("WheelbarrowInside").GetComponent<PlacingObjectData>()!.AreaCollider!.Bounds;
        // This is the condition that gives the test its meaning: the hand's point lies inside the
        // barrow's area, so a thing dropped there is over both and the hand has to win.
        Assert.True(barrow.Contains(new Vector2(point.Position.X, point.Position.Y)), $"the hand at {point.Position} is not over the wheelbarrow at {barrow.Min}-{barrow.Max}");

        var strawberry = host.Get("Strawberry");
        LetGoAt(host, strawberry, point.Position);
        Assert.Same(point, strawberry.Transform.Parent);
        Assert.Empty(host.Errors);
    }
}
