/*
 * Builds the beach's furniture and returns it as a record of the areas where things can be placed,
 * which the items, kitchen, characters and ambient builders then share. Build therefore has to run
 * before them. Every piece is positioned from FurnitureLine, with small offsets, and its surface
 * height is measured from its own foot.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>The beach's furniture and the areas things can be put into.</summary>
internal sealed record IslandFurniture(
    SpriteRenderer Hut,
    PlacingObjectData HutInside,
    PlacingObjectData Shelf,
    TableSet Table,
    PlacingObjectData DeckChairLeft,
    PlacingObjectData DeckChairRight,
    PlacingObjectData LogBench,
    PlacingObjectData ToyBucket,
    PlacingObjectData Bin)
{
    /// <summary>
    /// IslandAmbient scales the door by this too, so hut and door stay matched.
    /// </summary>
    public const float HutScale = 1.25f;

    // Heights above where each piece stands, read off the pictures.
    private const float ShelfSurface = 2.6f * (1f - IslandPropsArt.BambooShelfBoard);
    private const float TableSurface = 1.43f;
    private const float DeckChairSeat = 0.6f;
    private const float LogSeat = 0.6f;
    private const float BucketRim = 1.0f;
    private const float BinMouth = 1.05f;
    private const float UmbrellaScale = 1.35f;

    /// <summary>The foot of the hut's doorway, where its door stands.</summary>
    public static Vector3 HutDoorFoot => new(HutX, FurnitureLine + 0.05f + IslandPropsArt.HutDoorBottom * HutScale, 0f);

    /// <summary>
    /// Characters sit on these, and toys can be put down on them as well.
    /// </summary>
    public IEnumerable<PlacingObjectData> Seats => new[] { DeckChairLeft, DeckChairRight, LogBench };

    public static IslandFurniture Build()
    {
        // The 0.05 lift is repeated in HutDoorFoot; change one without the other and the door
        // leaves its doorway.
        var hut = Decor.Picture("Hut", "island/hut", new Vector3(HutX, FurnitureLine + 0.05f, 0f), Furniture.BodyOrder, scale: HutScale);
        // Inside the doorway, seen while the door is open: a place to keep one thing.
        var inside = new GameObject("HutInside");
        inside.Transform.Position = HutDoorFoot;
        var hutInside = Areas.Add(inside, new Vector2(0f, 0.7f), new Vector2(1.0f, 1.4f), null, new[] { new Vector2(0f, 0.12f) },
            new[] { SoundCatalog.Clip("place_wood") });
        // Things kept here need an order above the hut's own picture, or the hut would cover them.
        hutInside.sortingOrderOfPlacingObject = Furniture.BodyOrder + 3;

        // IslandItems fills slots 0 and 2 and leaves 1 free; fewer slots would break those
        // indices.
        var shelf = Furniture.ShelfWithSlots("BambooShelf", "island/bamboo_shelf", new Vector3(ShelfX, FurnitureLine, 0f), ShelfSurface,
            slotsWidth: 1.8f, slots: 3);

        // Six orders behind the table, so the pole passes behind it.
        Decor.Picture("Umbrella", "island/umbrella", new Vector3(TableX + 0.3f, FurnitureLine + 0.1f, 0f), Furniture.BodyOrder - 6, scale: UmbrellaScale);
        // IslandItems uses slots 0 and 2 and the first plate, leaving the middle slot and the
        // second plate free.
        var table = Furniture.TableWithPlates("PicnicTable", "island/picnic_table", new Vector3(TableX, FurnitureLine, 0f), TableSurface,
            topWidth: 3.9f, plateXs: new[] { -0.9f, 0.9f }, slotXs: new[] { -1.75f, 0f, 1.75f });

        var chairLeft = Furniture.Seat("DeckChairLeft", "island/deck_chair", new Vector3(DeckChairLeftX, FurnitureLine - 0.05f, 0f), DeckChairSeat, 1.1f);
        var chairRight = Furniture.Seat("DeckChairRight", "island/deck_chair", new Vector3(DeckChairRightX, FurnitureLine - 0.05f, 0f), DeckChairSeat, 1.1f);

        var log = Decor.Picture("LogBench", "island/log_bench", new Vector3(LogBenchX, FurnitureLine, 0f), Furniture.BodyOrder);
        // The area is centred at 0.8 and 1.5 high, so it reaches from 0.05 to 1.55 and catches a
        // character dropped well above the seat. Its two points let two sit side by side.
        var logSeat = Areas.Add(log.GameObject, new Vector2(0f, LogSeat + 0.2f), new Vector2(2.0f, 1.5f), log,
            new[] { new Vector2(-0.5f, LogSeat), new Vector2(0.5f, LogSeat) }, new[] { SoundCatalog.Clip("place_wood") });

        var bucket = Furniture.ToyChest("ToyBucket", new Vector3(ToyBucketX, FurnitureLine, 0f), BucketRim, openingWidth: 1.7f,
            backPicture: "island/toy_bucket_back", frontPicture: "island/toy_bucket_front");

        var bin = Furniture.Bin("Bin", "island/bin", new Vector3(BinX, FurnitureLine, 0f), BinMouth);

        // Several arguments share one type, so a swapped pair would still compile; keep them in
        // the record's order.
        return new IslandFurniture(hut, hutInside, shelf, table, chairLeft, chairRight, logSeat, bucket, bin);
    }
}
