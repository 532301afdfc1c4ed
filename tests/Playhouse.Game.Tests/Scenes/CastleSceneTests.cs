/*
 * Checks the castle hall as a child would use it: that its machinery is wired up and that its
 * things can be touched, are drawn in a sensible order, settle on furniture or floor and stay
 * inside the room. LoadCastle() gives each test its own loaded host, and Draggables() picks out
 * what can be taken hold of at that moment. Touches go through GrabPoint and DragTo, imported from
 * RoomTouches, or through LetGoWithFeetAt, which aims by the thing's feet instead of the finger.
 * After a release the tests run the host on, because things fall, snap or rise over time.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

using static Playhouse.Game.Tests.Scenes.RoomTouches;

namespace Playhouse.Game.Tests.Scenes;

public class CastleSceneTests
{
    /// <summary>
    /// The analytics sink is static, so each load puts in a new one and events do not pile up from
    /// test to test.
    /// </summary>
    private static TestHost LoadCastle()
    {
        var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(CastleScene.Name);
        host.Step(10);
        return host;
    }

    // what a child can take hold of: not what waits hidden in a shut cupboard or a basket
    private static List<Interactable> Draggables(TestHost host) =>
        host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: false).Where(i => i.isAllowToDrag).ToList();

    private static Rect BackgroundBounds(TestHost host) => host.Get("Background").GetComponent<SpriteRenderer>()!.Bounds;

    [Fact]
    public void TheHall_IsSceneNumberTwo_BuiltByItsOwnBuilder()
    {
        using var host = LoadCastle();
        Assert.True(ContentScenes.HasBuilder(CastleScene.Name));
        Assert.Equal(2, host.Engine.Scenes.IndexOf(CastleScene.Name));
        Assert.Equal(CastleScene.Name, host.ActiveScene.Name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheRoomMachinery_IsInPlace_AndTheCameraPansOverABackgroundWiderThanTheScreen()
    {
        using var host = LoadCastle();

        Assert.NotNull(GameManager.instance);
        Assert.NotNull(ItemMover.instance);

        var sound = host.Get(SoundManager.ObjectName).GetComponent<SoundManager>()!;
        var channels = new[] { sound.effectSource, sound.buttonSource, sound.loopSource };
        Assert.All(channels, c => Assert.Same(sound.GameObject, c!.GameObject));
        // Two fields holding the same source would leave 2 here. The loop channel has to be
        // separate because Loop, checked next, is set on the source and would apply to effects
        // played through it too.
        Assert.Equal(3, channels.Distinct().Count());
        Assert.True(sound.loopSource!.Loop);
        var clips = new[] { sound.buttonClick, sound.roomEnterSound, sound.characterBarSound, sound.characterReleaserSound, sound.lockButtonSound };
        Assert.All(clips, c => Assert.True(c != null && SoundCatalog.Has(c.Name), $"clip {c?.Name} is not in the sound kit"));

        var camera = Camera.Main!;
        Assert.Equal(GameTags.MainCamera, camera.GameObject.Tag);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        Assert.Equal(5f, camera.OrthographicSize);
        var pan = camera.GetComponent<CameraController>()!;
        Assert.True(pan.minimum_CameraX < -8f && pan.maximum_CameraX > 8f, $"pan range {pan.minimum_CameraX}..{pan.maximum_CameraX}");

        Assert.Same(host.Get("Background").Transform, MainScript.instance!.bgTransform);
        Assert.Equal(5f, MainScript.maxHeightFromCenter, 2);

        var sorted = camera.GetComponent<SortOrderManager>()!.arrayOfInteractableObjects;
        Assert.All(Draggables(host), d => Assert.Contains(d.GameObject, sorted));
    }

    [Fact]
    public void TheHall_HasTwentyDraggables_EachTouchable_DrawnFromTheArtKit_AndGivenSomewhereToGo()
    {
        using var host = LoadCastle();
        var draggables = Draggables(host);

        Assert.True(draggables.Count >= 20, $"only {draggables.Count} draggables");
        // Names have to be unique because the tests fetch things with host.Get(name), where a
        // second "Ball" would make the lookup ambiguous.
        Assert.Equal(draggables.Count, draggables.Select(d => d.Name).Distinct().Count());
        foreach (var d in draggables)
        {
            Assert.NotNull(d.GetComponent<SortOrderScript>());
            var touch = d.GetComponent<Collider2D>();
            Assert.NotNull(touch);
            Assert.True(touch.Bounds.Width >= 0.8f && touch.Bounds.Height >= 0.8f, $"{d.Name}'s collider is {touch.Bounds.Width} x {touch.Bounds.Height}");
            var sprite = d.GetComponent<SpriteRenderer>()!;
            Assert.True(ArtCatalog.Has(sprite.Sprite!.Name), $"{d.Name} shows the unknown picture {sprite.Sprite.Name}");
            // Balloons may have no area to go to, since they rise to the ceiling instead. The next
            // check passes on an empty list, so it needs no exception for them.
            if (!d.CompareTag(GameTags.Balloon)) Assert.NotEmpty(d.arrayOfAreasToCollideWith);
            Assert.All(d.arrayOfAreasToCollideWith, c => Assert.NotNull(c.GetComponent<PlacingObjectData>()));
        }

        var balloons = draggables.Where(d => d.CompareTag(GameTags.Balloon)).ToList();
        Assert.NotEmpty(balloons);
        // The cast is part of the check: a thing tagged as a balloon that is not an
        // AttacherObjects throws and fails the test.
        Assert.All(balloons, b => Assert.NotNull(((AttacherObjects)b).thread?.GetComponent<LineRenderer>()));
    }

    [Fact]
    public void TheHall_HasItsFloor_Ceiling_AndFurnitureAreas()
    {
        using var host = LoadCastle();
        var grounds = GameObject.FindGameObjectsWithTag(GameTags.Ground);
        Assert.True(grounds.Count >= 2);
        Assert.All(grounds, g => Assert.True(g.Transform.Position.Y < CastleHallLayout.FloorTopY));
        Assert.NotNull(GameObject.FindWithTag(GameTags.Ceiling));

        var areas = host.Engine.Scenes.FindObjectsOfType<PlacingObjectData>(includeInactive: true);
        Assert.Contains(areas, a => a.CompareTag(GameTags.Trash));
        // One area without points is enough here, but other tests find the chest as the single
        // such area, so a second one would break them.
        Assert.Contains(areas, a => !a.HasPoints);
        Assert.True(areas.Count(a => a.arrayOfPoints.Count >= 3) >= 3, "shelves with slots");
        Assert.All(areas, a => Assert.True(a.AreaCollider is { IsTrigger: true }, $"{a.Name} needs a trigger collider"));
    }

    // A small finger misses small things: a block, the goblet or a cup can be picked up by a press
    // anywhere up to 0.8 units from its middle, also at the smallest size things are shown at.
    [Fact]
    public void EveryDraggable_CanBeTouchedWithinAFingersWidthOfItsMiddle()
    {
        using var host = LoadCastle();
        var colliders = new List<Collider2D>();
        foreach (var d in Draggables(host))
        {
            d.Transform.LocalScale = d.originalScale * CastleScene.SmallestDragScale;
            var centre = d.GetComponent<SpriteRenderer>()!.Bounds.Center;
            d.GameObject.GetComponents(colliders);
            for (int i = 0; i < 16; i++)
            {
                float angle = MathF.Tau * i / 16;
                // Sixteen presses stand 22.5 degrees apart on a circle of radius 0.8. For i = 4
                // the angle is a quarter turn, which puts the press 0.8 straight above the centre.
                // Any one of the thing's colliders may catch it, so a second, wider one is enough.
                var press = centre + 0.8f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Assert.True(colliders.Any(c => c.OverlapPoint(press)), $"{d.Name} cannot be touched 0.8 from its middle at {press}");
            }
        }

        // on the floor, away from everything else, a block is picked up by a press beside it
        var block = host.Get("BlockA").GetComponent<Interactable>()!;
        // Only the call's effect on the host matters here, as its result is dropped. It has to
        // come before WorldToScreen, whose answer depends on the camera.
        GrabPoint(host, block);
        // This offset is about 0.76 units long, just inside the 0.8 checked in the loop above.
        var beside = block.GetComponent<SpriteRenderer>()!.Bounds.Center + new Vector2(-0.75f, 0.1f);
        host.Down(host.WorldToScreen(new Vector3(beside, 0f)));
        host.Step();
        Assert.Same(block.GameObject, ItemMover.selectedItem);
    }

    [Fact]
    public void ThingsAreDrawnInABelievableOrder()
    {
        using var host = LoadCastle();
        var draggables = Draggables(host);

        // On the floor: lower on the screen is drawn in front.
        var onFloor = draggables.Where(d => d.isOnGround).OrderByDescending(d => d.Transform.Position.Y).ToList();
        Assert.True(onFloor.Count >= 3);
        Assert.All(onFloor, d => Assert.Equal(SortingLayerNames.DefaultLayer, d.GetComponent<SpriteRenderer>()!.SortingLayerName));
        // Comparing neighbours is enough: when each thing's lowest order is above the highest
        // order of the one before it, the ranges cannot overlap anywhere in the list, and each
        // thing is drawn whole in front of the one behind.
        for (int i = 1; i < onFloor.Count; i++)
            Assert.True(onFloor[i].GetLowesetSortingOrder() > onFloor[i - 1].GetHighestSortingOrder(),
                $"{onFloor[i].Name} is lower than {onFloor[i - 1].Name} but not drawn in front of it");

        // On furniture: above the piece it rests on.
        foreach (var d in draggables.Where(d => d.Transform.Parent?.Parent?.GameObject.GetComponent<PlacingObjectData>() != null))
        {
            // A thing on furniture hangs in a slot whose parent is the area, hence two parents up.
            // The piece to compare with is the area's reference picture, or the picture on the
            // area's own parent when none is set.
            var area = d.Transform.Parent!.Parent!.GameObject.GetComponent<PlacingObjectData>()!;
            var furniture = area.objectForReference_SP ?? area.Transform.Parent!.GameObject.GetComponent<SpriteRenderer>()!;
            var sprite = d.GetComponent<SpriteRenderer>()!;
            Assert.Equal(furniture.SortingLayerName, sprite.SortingLayerName);
            Assert.True(sprite.SortingOrder > furniture.SortingOrder, $"{d.Name} is drawn behind {furniture.Name}");
        }

        // On the mantel: in front of its candles, which a wide thing on an end slot overlaps.
        var candles = host.Get("Fireplace").GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.Name == "Candle").ToList();
        Assert.NotEmpty(candles);
        foreach (var d in draggables.Where(d => d.Transform.Parent?.Parent?.GameObject.Name == "Fireplace"))
            Assert.All(candles, c => Assert.True(d.GetLowesetSortingOrder() > c.SortingOrder, $"{d.Name} is drawn behind a candle"));

        // In the chest: between its back and its front.
        var chest = host.Engine.Scenes.FindObjectsOfType<PlacingObjectData>(includeInactive: true).Single(a => !a.HasPoints);
        int back = chest.objectForReference_SP!.SortingOrder;
        int front = chest.objectForReference_SP.Transform.Find("Front")!.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder;
        // Things in the chest are its direct children, with no slot in between, because the chest
        // area has no points.
        var inChest = draggables.Where(d => d.Transform.Parent == chest.Transform).ToList();
        Assert.NotEmpty(inChest);
        // InRange includes both ends, so with a back at 10 and a front at 20 the contents may use
        // 11 to 19.
        Assert.All(inChest, d => Assert.InRange(d.GetComponent<SpriteRenderer>()!.SortingOrder, back + 1, front - 1));
    }

    /// <summary>
    /// Picks up each thing and lets go without moving, then expects the same parent, place and
    /// scale. For a thing on the open floor the parent is null before and after, which Assert.Same
    /// accepts. The place may differ by less than 0.02 units, but the scale must match exactly.
    /// </summary>
    [Fact]
    public void EveryDraggable_CanBePickedUpWhereItStarts_AndPutBackThere()
    {
        using var host = LoadCastle();
        foreach (var d in Draggables(host))
        {
            var start = d.Transform.Position;
            var parent = d.Transform.Parent;
            var scale = d.Transform.LocalScale;
            var grab = GrabPoint(host, d);
            Assert.True(grab.HasValue, $"{d.Name} cannot be touched where it starts: something covers it");

            host.Down(host.WorldToScreen(grab.Value));
            host.Step(2);
            Assert.Same(d.GameObject, ItemMover.selectedItem);
            host.Up();
            host.Run(0.7f);

            Assert.Null(ItemMover.selectedItem);
            Assert.Same(parent, d.Transform.Parent);
            Assert.True(Vector3.Distance(start, d.Transform.Position) < 0.02f, $"{d.Name} moved from {start} to {d.Transform.Position}");
            Assert.Equal(scale, d.Transform.LocalScale);
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void DroppedThings_SnapIntoSlotsWithASound_FallToTheFloor_AndBalloonsRise()
    {
        using var host = LoadCastle();
        var goblet = host.Get("Goblet_1").GetComponent<Interactable>()!;
        var cup = host.Get("Cup_1").GetComponent<Interactable>()!;
        var ball = host.Get("Ball").GetComponent<Interactable>()!;
        var car = host.Get("ToyCar").GetComponent<Interactable>()!;
        var balloon = host.Get("Balloon_Blue").GetComponent<Interactable>()!;
        // The slot is remembered while the goblet is still in it, because the goblet's parent
        // becomes null once it lies on the floor. The goblet must go first so that the cup finds
        // the slot free.
        var freedSlot = goblet.Transform.Parent!;

        // Let go on the open floor, a thing stays where it is, at full size.
        DragTo(host, goblet, new Vector3(10f, -4f, 0f));
        host.Run(0.7f);
        Assert.Null(goblet.Transform.Parent);
        Assert.True(goblet.isOnGround);
        Assert.Equal(1f, goblet.Transform.LocalScale.X, 3);

        // Carried up to the table it is shown smaller, and let go above the free slot it snaps in with a sound.
        DragTo(host, cup, freedSlot.Position + new Vector3(0.2f, 0.6f, 0f),
            whileHeld: () => Assert.InRange(cup.Transform.LocalScale.X, 0.85f, 0.95f));
        // Counted after the release, so that whatever is already playing is part of the base and
        // the landing has to add exactly one voice.
        int voicesAtRelease = host.Engine.Audio.Voices;
        host.Run(0.1f);
        Assert.Equal(voicesAtRelease + 1, host.Engine.Audio.Voices);
        host.Run(0.5f);
        Assert.Same(freedSlot, cup.Transform.Parent);
        Assert.Equal(Vector3.Zero, cup.Transform.LocalPosition);
        Assert.Equal(1f, cup.Transform.LocalScale.X, 3);
        Assert.Equal(SortingLayerNames.Default, cup.GetComponent<SpriteRenderer>()!.SortingLayerName);

        // Let go high on a bare stretch of wall, a toy falls to the floor and is drawn behind what stands nearer.
        DragTo(host, ball, new Vector3(1.8f, 3.5f, 0f));
        host.Run(0.7f);
        Assert.True(ball.isOnGround);
        Assert.True(ball.Transform.Position.Y < CastleHallLayout.FloorTopY - 0.5f, $"the ball stopped at {ball.Transform.Position.Y}");
        Assert.True(ball.GetHighestSortingOrder() < car.GetLowesetSortingOrder());

        // A balloon pulled down to the floor floats back up to the ceiling.
        float ceilingLine = balloon.Transform.Position.Y;
        DragTo(host, balloon, new Vector3(2f, -3.5f, 0f));
        host.Run(0.7f);
        Assert.Equal(ceilingLine, balloon.Transform.Position.Y, 3);
        Assert.Empty(host.Errors);
    }

    // The first thing a child tries is putting something away: every shelf, the mantel and the table
    // have a free place from the start, and most plates are free.
    [Fact]
    public void TheHallStartsWithRoomToPutThingsAway_AndABallPutOnAShelfStaysThere()
    {
        using var host = LoadCastle();
        static int Free(PlacingObjectData area) => area.arrayOfPoints.Count(p => p.ChildCount == 0);
        PlacingObjectData Area(string name) => host.Get(name).GetComponent<PlacingObjectData>()!;

        foreach (var name in new[] { "LeftShelf", "RightShelf", "Fireplace", "DiningTableTop" })
            Assert.True(Free(Area(name)) >= 1, $"{name} starts full");
        int freePlates = new[] { "Plate_1", "Plate_2", "Plate_3" }.Count(p => Free(Area(p)) == 1);
        Assert.True(freePlates >= 2, $"only {freePlates} free plates");

        var ball = host.Get("Ball").GetComponent<Interactable>()!;
        var shelf = Area("LeftShelf");
        var slot = shelf.arrayOfPoints.First(p => p.ChildCount == 0);
        LetGoWithFeetAt(host, ball, slot.Position + new Vector3(0.1f, 0.2f, 0f));
        host.Run(0.8f);
        Assert.Same(slot, ball.Transform.Parent);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(20240611)]
    public void DraggingEveryDraggableToRandomPlaces_KeepsEverythingInTheHall_WithoutErrors(int seed)
    {
        using var host = LoadCastle();
        // The seed fixes the sequence of targets, so a failing case can be run again with the same
        // drops.
        var random = new Random(seed);
        var hall = BackgroundBounds(host);

        foreach (var d in Draggables(host))
        {
            Assert.True(GrabPoint(host, d).HasValue, $"{d.Name} is covered by others and cannot be picked up");
            var view = Camera.Main!.ViewRect;
            // The target lies somewhere in what the camera shows now, so the view is read after
            // GrabPoint and not once before the loop. A NextDouble() of 0.5 gives the middle of
            // the view on that axis.
            var target = new Vector3(view.X + (float)random.NextDouble() * view.Width, view.Y + (float)random.NextDouble() * view.Height, 0f);

            DragTo(host, d, target);
            host.Run(0.7f);
            Assert.Null(ItemMover.selectedItem);
        }
        host.Run(1.5f);

        Assert.Empty(host.Errors);
        // The list is asked for anew, so the check covers what can be dragged at the end and
        // leaves out anything the drops have hidden or locked.
        foreach (var d in Draggables(host))
        {
            var p = d.Transform.Position;
            Assert.True(p.X >= hall.X && p.X <= hall.X + hall.Width && p.Y >= hall.Y && p.Y <= hall.Y + hall.Height,
                $"{d.Name} ended outside the hall at {p}");
        }
    }

    /// <summary>
    /// Each row drops a thing with its feet feetBelow units under the area's middle point: the
    /// doll's feet are let go 0.5 below the throne's point, and it must still end on the throne.
    /// The last column differs from the second only where the area sends things back.
    /// </summary>
    [Theory]
    // Held by its middle, a tall toy's feet hang below the seat, the shelf board or the table edge.
    [InlineData("Doll", "Throne", 0.5f, "Throne")]
    [InlineData("RockingHorse", "PrincessThrone", 0.7f, "PrincessThrone")]
    [InlineData("Teapot", "LeftShelf", 0.7f, "LeftShelf")]
    [InlineData("Duck", "DiningTableTop", 0.3f, "DiningTableTop")]
    [InlineData("Cupcake", "RightShelf", 0.3f, "RightShelf")]
    // A dish thrown in the bin goes back to where it started.
    [InlineData("Goblet_2", "Bin", 0f, "Fireplace")]
    public void LetGoOverAFreePlace_WithItsFeetBelowTheSurface_ItSettlesThere(string itemName, string areaName, float feetBelow, string expectedArea)
    {
        using var host = LoadCastle();
        var item = host.Get(itemName).GetComponent<Interactable>()!;
        var area = host.Get(areaName).GetComponent<PlacingObjectData>()!;
        // The other things are taken out so that the aimed slot is free; an area that sends things
        // back keeps its contents. ToList() finishes the search before SetParent changes the
        // hierarchy being searched.
        if (!area.isTouchedObjectReset)
            foreach (var other in area.GameObject.GetComponentsInChildren<Interactable>(includeInactive: true).Where(o => o != item).ToList())
            {
                other.Transform.SetParent(null);
                other.GameObject.SetActive(false);
            }
        // Integer division picks the middle point: index 2 of 5, index 0 of 1. An area without
        // points would throw here, so the chest cannot be used in a row.
        var point = area.arrayOfPoints[area.arrayOfPoints.Count / 2].Position;

        LetGoWithFeetAt(host, item, point - new Vector3(0f, feetBelow, 0f));
        host.Run(0.8f);

        Assert.Same(host.Get(expectedArea).Transform, item.Transform.Parent?.Parent);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The feet are let go 0.2 units above FurnitureLine at the piece's X, and the thing must end
    /// on the floor below that line; one that stayed where it was dropped would fail.
    /// </summary>
    [Theory]
    [InlineData("RockingHorse", CastleLayout.ThroneX)]
    [InlineData("ToyCar", CastleLayout.SmallThroneRightX)]
    [InlineData("Pie", CastleLayout.LeftEndChairX)]
    public void LetGoAmongAPieceOfFurnituresLegs_AThingComesToRestInFrontOfIt(string itemName, float furnitureX)
    {
        using var host = LoadCastle();
        var item = host.Get(itemName).GetComponent<Interactable>()!;

        // Things on the floor are drawn over the furniture, so they must not stand behind its feet.
        LetGoWithFeetAt(host, item, new Vector3(furnitureX, CastleLayout.FurnitureLine + 0.2f, 0f));
        host.Run(0.8f);

        Assert.True(item.isOnGround);
        Assert.True(item.Transform.Position.Y < CastleLayout.FurnitureLine, $"{itemName} stands at {item.Transform.Position.Y}, behind the furniture's feet");
    }

    /// <summary>
    /// Other things can shrink while carried, as the cup does on its way to the table with a scale
    /// between 0.85 and 0.95. A balloon's scale has to stay the same both in the hand and after the
    /// release.
    /// </summary>
    [Fact]
    public void ABalloonCarriedAlongUnderTheCeiling_KeepsItsSize()
    {
        using var host = LoadCastle();
        var balloon = host.Get("Balloon_Blue").GetComponent<Interactable>()!;
        var size = balloon.Transform.LocalScale;

        DragTo(host, balloon, balloon.Transform.Position + new Vector3(1f, 0.2f, 0f),
            whileHeld: () => Assert.Equal(size.X, balloon.Transform.LocalScale.X, 3));
        host.Run(0.8f);
        Assert.Equal(size.X, balloon.Transform.LocalScale.X, 3);
    }

    /// <summary>Picks the object up by the middle of its collider and lets go when its feet are at <paramref name="feet"/>.</summary>
    private static void LetGoWithFeetAt(TestHost host, Interactable item, Vector3 feet)
    {
        GrabPoint(host, item);
        var grab = new Vector3(item.GetComponent<Collider2D>()!.Bounds.Center, 0f);
        // The thing's position counts as its feet, and the distance from feet to grab point is
        // taken to stay the same while it is held. With the position at (2, -4) and the collider's
        // middle at (2, -3.4), feet wanted at (5, 1) put the finger at (5, 1.6).
        var finger = feet + grab - item.Transform.Position;
        host.Down(host.WorldToScreen(grab));
        host.Step();
        Assert.Same(item.GameObject, ItemMover.selectedItem);
        // The finger travels in fifteen even moves with a step after each. At i = 15 the fraction
        // is 1, so it ends on the target itself.
        for (int i = 1; i <= 15; i++)
        {
            host.Move(host.WorldToScreen(Vector3.Lerp(grab, finger, i / 15f)));
            host.Step();
        }
        host.Up();
        // This step handles the release only; the thing may still be settling when the method
        // returns, so callers run the host on before they assert.
        host.Step();
    }
}
