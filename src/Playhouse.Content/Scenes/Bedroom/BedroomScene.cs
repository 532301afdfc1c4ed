using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>"5. Bedroom Scene": the children's bedroom, lilac, with its bathroom corner.</summary>
public static class BedroomScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.Bedroom)!;

    // As in the hall: full size on the open floor, a little smaller up the wall.
    private const float FullSizeBelowY = -2.5f;
    private const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    private static readonly ThreadReach BalloonReach = new(Left: 1.8f, Right: 1.8f, Down: 2f, Up: 1.2f);

    [SceneBuilder(SceneCatalogue.Bedroom)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("bedroom/room_background");
        var kit = RoomMachinery.Create(background);
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);

        BedroomDecor.Build();
        var furniture = BedroomFurniture.Build();
        BedroomDecor.Lamp(furniture.Nightstand);
        var items = BedroomItems.Build(furniture);
        var (dresses, shirts) = BedroomWardrobe.Build(furniture);
        var worn = BedroomAmbient.Build(scene, furniture, items);
        var stateful = BedroomStatefulProps.Build(furniture, items);
        items = stateful.AddTo(items, worn);
        var bar = BedroomCharacters.Build(kit, furniture, items);
        BedroomEconomy.Build(scene, kit, furniture);

        // A balloon tied to the foot of the bed.
        var anchor = Threads.Anchor("BalloonAnchor", furniture.Bed.Transform, furniture.Bed.Transform.Position + new Vector3(2.35f, 1.45f, 0f));
        var balloon = Threads.Balloon("Balloon_Purple", "balloons/purple", new Vector3(BedX + 3.1f, BalloonRest, 0f), anchor,
            Threads.Template(), BalloonReach, Array.Empty<Collider2D>(), SmallestDragScale);

        var draggables = items.All.Concat(dresses.Garments).Concat(shirts.Garments).Append(balloon).ToList();
        kit.SortOnGround(draggables);

        // The room comes back as it was left: its things, its clothes and its characters.
        var saver = RoomSaver.Create(draggables.Concat(bar.Characters), stateful.Generators);
        stateful.ListIn(saver);
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.ToyBox);
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.Bathtub);
        BedroomBathroom.Build(scene, kit, furniture, bar, saver);

        // The door at the right end of the room leads to the games.
        MinigameDoorPrefab.Create(new Vector3(DoorX, FurnitureLine, 0f), SceneCatalogue.Bedroom, order: -50);
        ScreenFaderPrefab.Create();
    }
}
