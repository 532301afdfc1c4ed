using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Ship.ShipRoomLayout;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>"8. Ship Scene": a ship's deck on the open sea, in blue and white.</summary>
public static class ShipScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.Ship)!;

    // As in the other rooms: full size on the open deck, a little smaller up by the rail.
    private const float FullSizeBelowY = -2.5f;
    private const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    [SceneBuilder(SceneCatalogue.Ship)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("ship/background");
        var kit = RoomMachinery.Create(background);
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);

        ShipSky.Build(kit.Camera.GameObject);
        Decor.Picture("Anchor", "ship/anchor", new Vector3(-17.4f, FurnitureLine - 0.05f, 0f), Furniture.BodyOrder - 2, scale: 0.85f);
        Decor.Picture("RopeCoil", "ship/rope_coil", new Vector3(8.9f, FurnitureLine - 0.15f, 0f), Furniture.BodyOrder + 3);

        var furniture = ShipFurniture.Build();
        var props = ShipPropsBuilder.Build(furniture);
        var items = ShipItems.Build(furniture, props);
        var crateFish = ShipPropsBuilder.FillCrate(props.FishCrate, items.FoodPlaces);
        var food = items.Food.Concat(crateFish).ToList();
        var bar = ShipCharacters.Build(kit, furniture, items with { All = items.All.Concat(crateFish).ToList(), Food = food });

        ShipEconomy.Build(scene, kit, props.Cannon);

        var draggables = items.All.Concat(crateFish).Append(props.CaughtFish).ToList();
        kit.SortOnGround(draggables);

        // The deck comes back as it was left: its things, the fish crate, the lantern, the wheel and the crew.
        var saver = RoomSaver.Create(draggables.Concat(bar.Characters), new[] { props.FishCrate });
        saver.arrayOfSwitcherObjects.Add(props.Lantern);
        saver.arrayOfStateChangerObjects.Add(props.Wheel);
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.CatchBasket);

        MinigameDoorPrefab.Create(new Vector3(DoorX, FurnitureLine, 0f), SceneCatalogue.Ship, order: -50, scale: 0.8f);
        ScreenFaderPrefab.Create();
    }
}
