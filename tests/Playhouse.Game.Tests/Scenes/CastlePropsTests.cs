/*
 * Drives the castle hall's crates, cupboard, hearth, portrait, plant and egg pan by simulated taps
 * and drags, and checks what the state saver lists and restores. Each test starts from Castle(),
 * which loads the scene into a new host, and then alternates touches with stretches of run time
 * before it asserts. The host gets a temporary folder owned by the test object, so a second host
 * built in the same test finds what the first one saved. xUnit makes a new test object for each
 * test, so saved state does not pass between tests.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The great hall's stateful props and its saver, through the headless host.</summary>
public sealed class CastlePropsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-hall-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed, for instance because a file in it is still open, is
        // left behind and does not fail a test.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Registration has to come before Load, which finds the scene by name. The ten steps let the
    /// scene get going before a test looks at it; the caller disposes the host.
    /// </summary>
    private TestHost Castle()
    {
        var host = new TestHost(_data);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(CastleScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// The camera is first slid to the collider's X, so that a prop far along the hall is in view
    /// when it is tapped. The step afterwards lets the tap be handled before the caller asserts.
    /// </summary>
    private static void TapCentre(TestHost host, string name)
    {
        var collider = host.Get(name).GetComponent<Collider2D>()!;
        var c = collider.Bounds.Center;
        host.Engine.Rendering.MainCamera!.Transform.Position = new Vector3(c.X, 0f, -10f);
        host.TapWorld(new Vector3(c, 0f));
        host.Step();
    }

    [Fact]
    public void The_saver_lists_every_draggable_and_every_parent_a_listed_object_can_have()
    {
        using var host = Castle();
        var saver = host.Get<StateSaverAndLoader>();
        var draggables = host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true);
        // Equal counts together with the containment check below rule out extras and duplicates:
        // with 30 draggables, a list naming one twice would have to miss another or hold 31.
        Assert.Equal(draggables.Count, saver.arrayOfObjectStateToSave.Count);
        Assert.All(draggables, d => Assert.Contains(d, saver.arrayOfObjectStateToSave));

        // a parent left out of the list would be saved as none, and the next visit would pull the child out
        var listed = saver.arrayOfAllObjects.ToHashSet();
        Assert.All(saver.arrayOfAllObjects, t => Assert.True(t.Parent == null || listed.Contains(t.Parent), $"{t.GameObject.Path}'s parent is not listed"));
        foreach (var d in draggables)
            foreach (var area in d.arrayOfAreasToCollideWith.Select(c => c.GetComponent<PlacingObjectData>()!))
                Assert.All(area.arrayOfPoints, p => Assert.Contains(p, listed));

        Assert.Equal(4, saver.arrayOfGeneratorsObjects.Count);
        Assert.Equal(2, saver.arrayOfSwitcherObjects.Count);
        Assert.Equal(2, saver.arrayOfStateChangerObjects.Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_food_crates_stay_shut_while_the_tray_holds_food_and_open_when_it_is_taken()
    {
        using var host = Castle();
        TapCentre(host, "BreadCrate");
        host.Run(1f);
        var bread = host.Get("Bread_1");
        // Things rest in a slot, and the slot is a child of the tray, so the tray is the
        // grandparent.
        Assert.Equal("ServingTray", bread.Transform.Parent?.Parent?.GameObject.Name);
        Assert.All(new[] { "BreadCrate", "CheeseCrate", "CookieCrate" }, n => Assert.False(host.Get(n).GetComponent<Collider2D>()!.Enabled));

        // This tap must do nothing, because the bread still on the tray keeps the crates'
        // colliders off.
        TapCentre(host, "CheeseCrate");
        Assert.False(host.Get("Cheese_1").ActiveSelf);

        host.Run(0.3f);
        host.DragWorld(bread.Transform.Position + new Vector3(0, 0.2f, 0), new Vector3(CastleProps.CartX, -3.2f, 0), 0.2f);
        host.Run(1f);
        Assert.Null(bread.Transform.Parent);
        TapCentre(host, "CheeseCrate");
        host.Run(1f);
        Assert.True(host.Get("Cheese_1").ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_hall_opened_again_shows_its_props_as_they_were_saved()
    {
        using (var host = Castle())
        {
            TapCentre(host, "Cupboard");
            host.Run(0.3f);
            TapCentre(host, "Hearth");
            TapCentre(host, "Portrait");
            TapCentre(host, "Plant");
            host.Run(0.6f);
            Assert.Equal(lockerState.open, host.Get<LockerObject>().CurrentState);
            Assert.True(host.Get("Cup_3").GetComponent<Interactable>()!.isAllowToDrag);
            host.Get<StateSaverAndLoader>().SaveTheState();
            Assert.Empty(host.Errors);
            // the hall goes on: the cups of the open cupboard are still there to take
            Assert.True(host.Get("Cup_3").ActiveInHierarchy);
            Assert.True(host.Get("Cup_3").GetComponent<Interactable>()!.isAllowToDrag);
        }
        // A second host on the same folder plays the next visit, and it is built only after the
        // first one has been disposed.
        using (var again = Castle())
        {
            again.Run(1.5f);
            Assert.True(again.Get("Flames").ActiveSelf);
            Assert.Equal("castle/portrait_queen", again.Get("Portrait").GetComponent<Playhouse.Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
            // The plant was tapped once before the save, so 1 is the restored count.
            Assert.Equal(1, again.Get("Plant").GetComponent<StateChangerObject>()!.touchCount);
            // the cupboard is shut again and what is inside is locked in
            Assert.Equal(lockerState.close, again.Get<LockerObject>().CurrentState);
            Assert.False(again.Get("Cup_3").GetComponent<Interactable>()!.isAllowToDrag);
            Assert.Empty(again.Errors);
        }
    }

    [Fact]
    public void The_egg_pan_over_the_fireplace_fries_only_while_the_fire_burns()
    {
        using var host = Castle();
        var pan = host.Get<EggHandlerScript>();
        var bowl = host.Get("EggPanBowl").GetComponent<PlacingObjectData>()!;
        var egg = host.Get("Egg_1").GetComponent<Interactable>()!;
        var into = new Vector3(pan.GetComponent<PlacingObjectData>()!.AreaCollider!.Bounds.Center, 0f);
        Assert.False(host.Get("Flames").ActiveInHierarchy);

        RoomTouches.DragTo(host, egg, into);
        host.Run(3.5f);
        Assert.False(pan.IsSizzling, "a pan over a cold hearth fries");
        Assert.Equal(0, pan.eggArea!.Transform.ChildCount);
        Assert.Same(bowl.Transform, egg.Transform.Parent?.Parent);
        // The egg has to stay draggable after the failed try, because the same egg is dragged to
        // the same point once the fire is lit.
        Assert.True(egg.isAllowToDrag);

        TapCentre(host, "Hearth");
        Assert.True(host.Get("Flames").ActiveInHierarchy);
        RoomTouches.DragTo(host, egg, into);
        host.Run(3.5f);
        Assert.True(pan.IsSizzling, "a pan over the burning fire does not fry");

        // put out, the fire leaves the egg lying in the pan but stops its sizzle
        host.TapWorld(RoomTouches.GrabPoint(host, host.Get("Hearth").GetComponent<SwitcherObject>()!)!.Value);
        host.Step();
        Assert.False(host.Get("Flames").ActiveInHierarchy);
        Assert.False(pan.sizzlingSound!.IsPlaying);
        Assert.Empty(host.Errors);
    }
}
