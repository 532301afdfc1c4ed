/*
 * Plays the kitchen props in their tool scene by dragging and tapping at the places where their
 * colliders really are. Load builds the scene, TouchOf and AreaOf turn object names into world
 * points, and RunUntil waits for a stage of the cooking to be reached. The steps within a test
 * depend on each other: a cone must be finished before it is eaten, and a lid opened before its
 * food is taken.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The kitchen props as the content builds them: each one works through its real pictures, places and child order.</summary>
public class KitchenPropsSceneTests
{
    /// <summary>
    /// Settings, the analytics sink and the scene list are set before the scene loads, and
    /// analytics events go to a sink in memory. Five steps then let the scene start up.
    /// </summary>
    private static TestHost Load()
    {
        var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(KitchenPropsScene.Name);
        host.Step(5);
        return host;
    }

    /// <summary>
    /// The point is read at the moment of the call, so ask again after a thing has moved. A name
    /// may be a path, which tells apart the Choose buttons of the two pop-ups.
    /// </summary>
    private static Vector3 TouchOf(TestHost host, string name) => new(host.Get(name).GetComponent<Collider2D>()!.Bounds.Center, 0f);

    /// <summary>
    /// Gives the middle of the area that accepts a drop, which need not be the middle of the prop's
    /// picture.
    /// </summary>
    private static Vector3 AreaOf(TestHost host, string name) => new(host.Get(name).GetComponent<PlacingObjectData>()!.AreaCollider!.Bounds.Center, 0f);

    private static void RunUntil(TestHost host, Func<bool> done, float seconds, string what)
    {
        // Counts 60 steps to the second and tests the condition before each one: 2 seconds allow
        // at most 120 steps, and a condition already met costs none.
        for (int i = 0; i < seconds * 60 && !done(); i++) host.Step();
        Assert.True(done(), $"{what} did not happen within {seconds} s");
    }

    [Fact]
    public void AConeIsMade_AnEggIsFried_AndBothAreEaten()
    {
        using var host = Load();
        var maker = host.Get<FlavourSelectionScript>();
        var cone = host.Get("IceCreamStandCone");

        host.DragWorld(TouchOf(host, "IceCreamStandIce"), AreaOf(host, "IceCreamStandHopper"), 0.3f);
        RunUntil(host, () => maker.flavourSelectionPopUp!.ActiveSelf, 2f, "the flavour pop-up");
        host.TapWorld(TouchOf(host, "IceCreamStandFlavourChoice/Next"));
        host.TapWorld(TouchOf(host, "IceCreamStandFlavourChoice/Choose"));
        RunUntil(host, () => maker.glazeSelectionPopUp!.ActiveSelf, 8f, "the syrup pop-up");
        host.TapWorld(TouchOf(host, "IceCreamStandSyrupChoice/Choose"));
        RunUntil(host, () => !maker.IsMaking, 3f, "the syrup");
        // One tap on Next moves from flavour 0 to flavour 1 before Choose, so the scoop must show
        // entry 1.
        Assert.Same(maker.flavourSprite[1], ConeParts.Scoop(cone.Transform)!.Sprite);
        Assert.Equal(maker.flavourMaxY, ConeParts.Scoop(cone.Transform)!.Size.Y);
        Assert.Equal(Color.White, ConeParts.Glaze(cone.Transform)!.Color);

        var mouth = host.Get<EatingHandler>();
        host.DragWorld(TouchOf(host, "IceCreamStandCone"), AreaOf(host, "Mouth"), 0.3f);
        RunUntil(host, () => mouth.IsEating, 1f, "eating the cone");
        RunUntil(host, () => !mouth.IsEating, 1f, "the end of the cone");
        Assert.True(ConeParts.IsEmpty(cone.Transform));
        // An eaten cone is not destroyed: it goes back to its holder, empty.
        Assert.Same(ConeParts.HolderPoint(maker.placingObject), cone.Transform.Parent);

        var pan = host.Get<EggHandlerScript>();
        host.DragWorld(TouchOf(host, "Egg_1"), AreaOf(host, "EggPan"), 0.3f);
        RunUntil(host, () => pan.IsSizzling, 4f, "frying");
        // The fried egg is kept by reference because the test later watches it being destroyed,
        // which is how it differs from the cone.
        var fried = pan.eggArea!.Transform.GetChild(0).GameObject;
        Assert.True(fried.ActiveInHierarchy);
        Assert.Equal(KitchenTags.FriedEgg, fried.Tag);

        host.DragWorld(new Vector3(fried.GetComponent<Collider2D>()!.Bounds.Center, 0f), AreaOf(host, "Mouth"), 0.3f);
        RunUntil(host, () => fried.IsDestroyed, 2f, "eating the fried egg");
        Assert.False(pan.IsSizzling);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheGrillOpensOnItsFood_AndTheOysterOnItsPearl()
    {
        using var host = Load();
        var lid = host.Get<GrillScript>();
        var cooking = lid.nextButton!;
        host.TapWorld(TouchOf(host, "GrillLid"));
        // Waits for the lid's own moving time and a tenth of a second more, so the check falls
        // after the move has ended.
        host.Run(GrillScript.MoveSeconds + 0.1f);
        Assert.True(cooking.ActiveInHierarchy);
        Assert.True(cooking.GetComponent<Playhouse.Engine.Audio.AudioSource>()!.IsPlaying);

        // the fish under the open lid can be taken off the grill
        host.DragWorld(TouchOf(host, "Fish"), new Vector3(-6f, -4.3f, 0f), 0.3f);
        host.Run(1f);
        // The fish has no parent once it is off the grill and loose in the room.
        Assert.Null(host.Get("Fish").Transform.Parent);

        var oyster = host.Get<OysterScript>();
        host.TapWorld(TouchOf(host, "Oyster"));
        Assert.True(oyster.IsOpen);
        // The pearl is dragged only after the shell has had a moment to open.
        host.Run(0.2f);
        host.DragWorld(TouchOf(host, "OysterPearl"), new Vector3(-1.3f, -4.3f, 0f), 0.3f);
        host.Run(1f);
        Assert.Null(host.Get("OysterPearl").Transform.Parent);
        Assert.Empty(host.Errors);
    }
}
