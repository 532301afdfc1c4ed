using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>"3. Castle Scene": the great hall, the first room of the house.</summary>
public static class CastleScene
{
    public static readonly string Name = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;

    // Dragged objects shrink a little as they are lifted, so that higher up the wall they look further
    // away: full size from the back of the open floor down, 0.9 at the shelves and above. The usual 0.4
    // would turn a teapot carried to a shelf into a thimble that grows two and a half times as it lands
    // (what rests on furniture keeps its own size). A fall keeps the size the object was let go at, so
    // a teddy let go over a full table lands on the floor at this size, next to full-sized toys: at 0.8
    // it looked shrunk there.
    private const float FullSizeBelowY = -2.5f;
    internal const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    [SceneBuilder(SceneCatalogue.Castle)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("castle/hall_background");
        var machinery = RoomMachinery.Create(background);
        machinery.ItemMover.BottomYLimit = FullSizeBelowY;
        machinery.ItemMover.minScaling = SmallestDragScale;
        machinery.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);
        Surfaces.Ceiling("Ceiling", BalloonRest, Left, Right, CeilingColliderBottom, CeilingColliderTop);

        CastleDecor.Build();
        var furniture = CastleFurniture.Build();
        var items = CastleItems.Build(furniture);
        var balloons = CastleBalloons.Build(furniture);
        var saver = CastleProps.Build(scene, furniture, items);
        CastleAmbient.Build(furniture, items);
        var bar = CastleCharacters.Build(machinery, furniture, items);
        RoomSaver.Include(saver, items.Concat(balloons).Concat(bar.Characters));
        machinery.SortOnGround(items.Concat(balloons));
        CastleEconomy.Build(scene, machinery);
        MinigameDoorPrefab.Create(new System.Numerics.Vector3(LeftShelfX, FurnitureLine, 0f), SceneCatalogue.Castle, order: -50, scale: 0.8f);
        ScreenFaderPrefab.Create();
    }
}
