/*
 * Plays the ship room headlessly and checks how its props react. Each test loads a fresh host
 * through the helpers statically imported from SeaRoomsTests, finds objects by name, taps or drags
 * them, then runs enough frames for the movement to end before it reads rotation, parent or
 * position. Tests close by asserting that the host logged no errors, so an exception caught along
 * the way still fails them. The last test is a theory that also covers the stable and island
 * rooms, because their skies are driven by the same kind of spawner.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;
using static Playhouse.Game.Tests.Scenes.SeaRoomsTests;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The ship's own scene data: the wheel, the galley, the fish on its line, the parrot and the sky.</summary>
public sealed class ShipSceneTests
{
    [Fact]
    public void TheWheel_TurnsAQuarterAtEachTap_LeftBackRightBack()
    {
        using var host = Load(Ship);
        var wheel = host.Get("ShipWheel").GetComponent<StateChangerObject>()!;
        // Five taps go once round a cycle of four angles and one step into the next, so the
        // closing 90 proves that the wheel starts over. The 0.8 seconds after each tap let the
        // turn finish before the angle is read.
        foreach (float angle in new[] { 90f, 0f, -90f, 0f, 90f })
        {
            TapProp(host, wheel.GameObject);
            host.Run(0.8f);
            Assert.Equal(angle, wheel.Transform.LocalRotation, 1);
        }
        // The count wraps with the cycle: five taps over four states leave 1, not 5.
        Assert.Equal(1, wheel.touchCount);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheGrillLid_LiftsOffTheFishAndSausages_AndTheFishCrateHandsOutMore()
    {
        using var host = Load(Ship);
        var lid = host.Get("GrillLid").GetComponent<GrillScript>()!;
        var fish = host.Get("Fish").GetComponent<Interactable>()!;
        // A null grab point means that no touch can reach the fish, so this must hold before the
        // lid is tapped or the later non-null check would prove nothing.
        Assert.Null(RoomTouches.GrabPoint(host, fish));
        TapProp(host, lid.GameObject);
        host.Run(1.2f);
        Assert.True(lid.IsOpen);
        Assert.NotNull(RoomTouches.GrabPoint(host, fish));

        var crate = host.Get("FishCrate").GetComponent<ObjectGenerator>()!;
        Assert.Equal(3, crate.arrayOfObjectsHolding.Count);
        TapProp(host, crate.GameObject);
        host.Run(0.3f);
        Assert.True(crate.arrayOfObjectsHolding[0].ActiveSelf);
        var grate = host.Get("Grill").GetComponent<PlacingObjectData>()!.AreaCollider!;
        // The comparison is by instance: a fish from the crate must list this very grill's
        // collider among its areas, not merely one like it.
        Assert.Contains(grate, crate.arrayOfObjectsHolding[0].GetComponent<Interactable>()!.arrayOfAreasToCollideWith);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheFishOnTheLine_GoesIntoTheCatchBasket_AndSwingsBackWhenLetGoAnywhereElse()
    {
        using var host = Load(Ship);
        var fish = host.Get("CaughtFish").GetComponent<AttacherObjects>()!;
        var basket = host.Get("CatchBasketInside").GetComponent<PlacingObjectData>()!;
        var hangs = fish.Transform.Position;
        LookAt(hangs.X);

        // Letting go 1.5 units to the side misses the basket, so the fish must return to within
        // 0.05 of where it hung. This runs first because the second drop changes the fish's
        // parent.
        CastleCharactersTests.LetGoAt(host, fish.GameObject, new Vector3(hangs.X + 1.5f, -3f, 0f));
        host.Run(0.5f);
        Assert.True(Vector3.Distance(hangs, fish.Transform.Position) < 0.05f, $"the fish stayed at {fish.Transform.Position}");

        CastleCharactersTests.LetGoAt(host, fish.GameObject, basket.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.Same(basket.Transform, fish.Transform.Parent);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheParrot_HasWingsForArms_SitsOnItsPerch_AndHoldsAThingInAWing()
    {
        using var host = Load(Ship);
        CastleCharactersTests.TapBarButton(host);
        var parrot = host.Get("Parrot").GetComponent<CharacterManager>()!;
        Assert.Equal("character/parrot_wing", parrot.arrayOfHands[0]!.Parent!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        var perch = host.Get("ParrotPerch").GetComponent<PlacingObjectData>()!;
        LookAt(perch.Transform.Position.X);
        CastleCharactersTests.LetGoAt(host, parrot.GameObject, perch.arrayOfPoints[0].Position + new Vector3(0f, 0.1f, 0f));
        Assert.Same(perch.arrayOfPoints[0], parrot.Transform.Parent);
        Assert.Equal(CharacterClips.Sit, parrot.GetComponent<AnimationPlayer>()!.CurrentState);

        var duck = host.Get("Duck").GetComponent<Interactable>()!;
        // A hand's first child is the point that holds things, while its parent carries the wing
        // picture checked above.
        CastleCharactersTests.LetGoAt(host, duck.GameObject, parrot.arrayOfHands[1]!.GetChild(0).Position);
        Assert.Same(parrot.arrayOfHands[1]!.GetChild(0), duck.Transform.Parent);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void CloudsAndSeagulls_CrossTheSkyFromTheBowToTheStern_AndLeaveIt()
    {
        using var host = Load(Ship);
        var camera = Camera.Main!.GameObject;
        var gulls = camera.GetComponent<BirdScript>()!;
        var clouds = camera.GetComponent<CloudAnimation>()!;
        // Single also fails the test if a second bird prefab is added to the list.
        Assert.Equal("animals/seagull", gulls.carsToInstantiate.Single().GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        var first = gulls.car[0];
        float startX = first.Transform.Position.X;
        host.Run(2f);
        // More than 2 units in 2 seconds means that the gull averages over 1 unit a second towards
        // larger X.
        Assert.True(first.Transform.Position.X > startX + 2f);
        Assert.True(gulls.car.Count >= 3 && clouds.clouds.Count >= 4);

        // a seagull reaching the stern's end of the sky is taken away
        for (int frame = 0; frame < 30 * 60 && gulls.car.Contains(first); frame++) host.Step();
        // The wait is capped at 1800 frames, so a gull that never leaves fails here instead of
        // hanging the run.
        Assert.DoesNotContain(first, gulls.car);
        Assert.False(first.ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("4. Stable Scene")]
    [InlineData("8. Ship Scene")]
    [InlineData("9. Island Scene")]
    public void WhatLeavesTheSky_ComesBackAsTheNextToSetOff_SoThatNoNewCloudOrBirdIsMadeWhileTheRoomIsOpen(string scene)
    {
        using var host = Load(scene);
        var spawners = Camera.Main!.GameObject.GetComponents<DriftSpawner>().ToList();
        Assert.NotEmpty(spawners);
        string[] tags = { DestroyCloudsScript.CloudTag, DestroyCloudsScript.LeftBirdTag, DestroyCloudsScript.RightBirdTag };
        // The snapshot includes inactive objects, so clouds and birds waiting their turn count as
        // already made.
        var made = host.Engine.Scenes.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Select(t => t.GameObject)
            .Where(o => tags.Contains(o.Tag)).ToHashSet();
        int drifting = 0;
        for (int frame = 0; frame < 10 * 60 * 60; frame++)
        {
            host.Step();
            // Checking after every step catches a new object even if it would be gone by the end.
            // A spawner that is neither a CloudAnimation nor a BirdFlock makes the cast throw, so
            // a new kind needs its own branch here and in the count below.
            foreach (var spawner in spawners)
                foreach (var drifter in spawner is CloudAnimation clouds ? clouds.clouds : ((BirdFlock)spawner).car)
                    Assert.True(made.Contains(drifter), $"a new {drifter.Name} was made after {frame} frames");
        }
        // With empty lists the loop above would pass without checking anything, so something must
        // still be drifting at the end.
        foreach (var spawner in spawners)
            drifting += spawner is CloudAnimation clouds ? clouds.clouds.Count : ((BirdFlock)spawner).car.Count;
        Assert.True(drifting > 0, "the sky is empty after ten minutes");
        Assert.Empty(host.Errors);
    }
}
