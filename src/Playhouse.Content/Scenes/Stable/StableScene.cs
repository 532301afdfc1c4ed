using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>"4. Stable Scene": the horse's stable, wood and green, with the meadow outside its windows.</summary>
public static class StableScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.Stable)!;

    // As in the hall: full size on the open floor, a little smaller up the wall.
    private const float FullSizeBelowY = -2.5f;
    internal const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    private static readonly ThreadReach BalloonReach = new(Left: 1.8f, Right: 1.8f, Down: 2f, Up: 0.5f);

    [SceneBuilder(SceneCatalogue.Stable)]
    public static void Build(Scene scene)
    {
        var walls = Decor.Background(StableLayout.WallsWithOpenWindows);
        var kit = RoomMachinery.Create(walls);
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);
        Surfaces.Ceiling("Ceiling", BalloonRest, Left, Right, CeilingColliderBottom, CeilingColliderTop);
        StableSky.Build(kit.Camera.GameObject);

        var furniture = StableFurniture.Build();
        var horse = StableHorse.Build(new Vector3(HorseX, FurnitureLine - 0.3f, 0f));
        var water = StableWater.Build(horse.Horse);
        horse.Horse.GetComponent<SingleAnimationScript>()!.placingObject = water.DrinkingPlace.GameObject;

        var hint = Decor.Picture("CleaningHint", "ui/hand_pointer", new Vector3(HorseX + 0.3f, 2.4f, 0f), 950, layer: SortingLayerNames.DragLayer);
        ToolRoom.Bob(hint.Transform, 0.25f, 0.6f);
        hint.GameObject.SetActive(false);
        var items = StableItems.Build(furniture, horse, hint.GameObject);
        var switches = StableProps.Build(furniture, horse, FeedPlaces(furniture, horse));
        var balloon = Balloon(furniture);

        var draggables = items.All.Append(water.Bucket).Concat(switches.Handouts).Append<Interactable>(balloon).ToList();
        var bar = StableCharacters.Build(kit, furniture, horse, items, draggables);
        kit.SortOnGround(draggables);

        // The stable comes back as it was left: its things, its feed, its switches and its characters.
        var saver = RoomSaver.Create(draggables.Concat(bar.Characters), switches.Dispensers);
        saver.arrayOfSwitcherObjects.Add(switches.Radio);
        saver.arrayOfStateChangerObjects.Add(switches.Rosette);
        // the wheelbarrow's load rests where it was let go: settled again, it keeps its place quietly
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.Wheelbarrow);

        StableEconomy.Build(scene, kit, switches.Radio);
        MinigameDoorPrefab.Create(new Vector3(MinigameDoorX, FurnitureLine, 0f), SceneCatalogue.Stable, order: -50, scale: 0.75f);
        ScreenFaderPrefab.Create();
    }

    /// <summary>Where handed-out feed may go: the horse's mouth, the feed chest, the wheelbarrow, the shelves and the bin.</summary>
    private static IEnumerable<Collider2D> FeedPlaces(StableFurniture f, StableHorse horse) =>
        new[] { horse.Mouth, f.FeedChest, f.Wheelbarrow, f.TackRail, f.Shelf, f.MuckBin }.Select(a => a.Collider());

    /// <summary>A balloon tied to the left hay bale: the horse's birthday.</summary>
    private static Game.Characters.AttacherObjects Balloon(StableFurniture f)
    {
        var bale = f.HayBaleLeft.Transform;
        var anchor = Threads.Anchor("BalloonAnchor", bale, bale.Position + new Vector3(0.7f, 0.85f, 0f));
        return Threads.Balloon("Balloon_Green", "balloons/green", new Vector3(HayBaleLeftX + 1.2f, BalloonRest, 0f), anchor,
            Threads.Template(), BalloonReach, Array.Empty<Collider2D>(), SmallestDragScale);
    }
}
