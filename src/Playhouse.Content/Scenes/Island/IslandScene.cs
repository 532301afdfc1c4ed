using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>"9. Island Scene": a sunny beach by a turquoise sea, with a hut, a campfire, a grill and an ice-cream stand.</summary>
public static class IslandScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.Island)!;

    // As in the hall: full size on the open sand, a little smaller up by the furniture.
    private const float FullSizeBelowY = -2.5f;
    private const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    [SceneBuilder(SceneCatalogue.Island)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("island/background");
        var kit = RoomMachinery.Create(background);
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);
        Surfaces.Ceiling("Ceiling", BalloonRest, Left, Right, CeilingColliderBottom, CeilingColliderTop);

        var furniture = IslandFurniture.Build();
        var kitchen = IslandKitchen.Build(furniture);
        var items = IslandItems.Build(furniture, kitchen);
        var props = IslandProps.Build(furniture, items.All);
        var balloons = IslandAmbient.Build(kit, furniture, kitchen, SmallestDragScale);
        var bar = IslandCharacters.Build(kit, furniture, items);
        IslandEconomy.Build(scene, kit, props);

        // The beach comes back as it was left: its things, its balloons, its characters and its props.
        var saver = RoomSaver.Create(items.All.Concat(balloons).Concat(bar.Characters), props.Generators);
        props.ListIn(saver);
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.ToyBucket);
        kit.SortOnGround(items.All.Concat(balloons));

        MinigameDoorPrefab.Create(new Vector3(MinigameDoorX, FurnitureLine, 0f), SceneCatalogue.Island, order: -50, scale: 0.9f);
        ScreenFaderPrefab.Create();
    }
}
