using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Mermaid.MermaidRoomLayout;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>"7. Little Mermaid Room Scene": an underwater palace in teal and pearl.</summary>
public static class MermaidScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.MermaidRoom)!;

    // As in the other rooms: full size on the open floor, a little smaller up the wall.
    private const float FullSizeBelowY = -2.5f;
    internal const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    [SceneBuilder(SceneCatalogue.MermaidRoom)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("mermaid/background");
        var kit = RoomMachinery.Create(background);
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);
        Surfaces.Ceiling("Ceiling", FloatRest, Left, Right, CeilingColliderBottom, CeilingColliderTop);

        MermaidDecor.Build();
        var furniture = MermaidFurniture.Build();
        var props = MermaidPropsBuilder.Build(furniture);
        var items = MermaidItems.Build(furniture, props);
        var shells = MermaidPropsBuilder.FillBasket(props.ShellBasket, items.ToyPlaces);
        var jellyfish = MermaidDecor.Jellyfish(furniture);
        var bar = MermaidCharacters.Build(kit, furniture, items with { All = items.All.Concat(shells).ToList() });
        MermaidEconomy.Build(scene, kit, props.Conch);

        var draggables = items.All.Concat(shells).Concat(jellyfish).ToList();
        kit.SortOnGround(draggables);

        // The palace comes back as it was left: its things, its dispenser, its conch and its sea folk.
        var saver = RoomSaver.Create(draggables.Concat(bar.Characters), new[] { props.ShellBasket });
        saver.arrayOfSwitcherObjects.Add(props.Conch);
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.ToyClam);

        MinigameDoorPrefab.Create(new Vector3(DoorX, FurnitureLine, 0f), SceneCatalogue.MermaidRoom, order: -50, scale: 0.8f);
        ScreenFaderPrefab.Create();
    }
}
