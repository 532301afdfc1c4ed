/*
 * Builds the great hall's furniture at the positions in CastleLayout and returns the areas that
 * accept things as one record. Build runs first, because the hall's items, characters, balloons
 * and egg pan all take that record to find surfaces, seats and places to attach to. Pieces that
 * are only looked at, such as the flames, candles and chairs behind the table, are drawn here but
 * left out of the record.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>The great hall's furniture and the areas things can be put into.</summary>
internal sealed record CastleFurniture(
    PlacingObjectData LeftShelf,
    PlacingObjectData RightShelf,
    PlacingObjectData Mantel,
    TableSet Table,
    PlacingObjectData LeftEndChair,
    PlacingObjectData RightEndChair,
    PlacingObjectData Throne,
    PlacingObjectData SmallThroneLeft,
    PlacingObjectData SmallThroneRight,
    PlacingObjectData ToyChest,
    PlacingObjectData Bin)
{
    // Heights above where each piece stands (or above a wall shelf's centre), read off the pictures.
    private const float ShelfSurface = 0.2f;
    /// <summary>
    /// Also sets the candles' feet, 0.02 lower at 2.40, so a change moves them together with the
    /// slots.
    /// </summary>
    private const float MantelSurface = 2.42f;
    private const float FlameBase = 0.36f;
    private const float TableSurface = 1.85f;
    private const float ChairSeat = 1.1f;
    private const float ThroneSeat = 1.29f;
    private const float SmallThroneSeat = 1.06f;
    private const float ChestRim = 1.28f;
    private const float BinMouth = 1.1f;

    /// <summary>Chairs tucked in behind the table: only their backs show above it.</summary>
    private const float ChairsBehindTableLine = FloorTop - 0.05f;

    public static CastleFurniture Build()
    {
        var fireplace = Furniture.ShelfWithSlots("Fireplace", "castle/fireplace", new Vector3(FireplaceX, FurnitureLine, 0f),
            MantelSurface, slotsWidth: 1.9f, slots: 3);
        // CastleAmbient finds this child of the fireplace by the name "Flames" to tie the egg
        // pan's frying to it, so the name and the parent must stay as they are.
        var flames = Decor.Picture("Flames", "castle/flame_0", new Vector3(0f, FlameBase, 0f), Furniture.BodyOrder + 1, fireplace.Transform);
        IdleLife.Flicker(flames, new[] { "castle/flame_0", "castle/flame_1", "castle/flame_2", "castle/flame_3" }, 8f);
        int rhythm = 0;
        SpriteRenderer? candle = null;
        // The left candle gets rhythm 0 and the right one 1; after the loop, candle holds the
        // right one.
        foreach (float side in new[] { -1.45f, 1.45f })
        {
            candle = Decor.Picture("Candle", "castle/candle", new Vector3(side, MantelSurface - 0.02f, 0f), Furniture.BodyOrder + 1, fireplace.Transform);
            IdleLife.CandleFlame(candle, rhythm++);
        }
        // A wide thing put on an end of the mantel overlaps a candle's foot: it stands in front of the candles.
        fireplace.objectForReference_SP = candle;
        // Both candles share BodyOrder + 1, so either can be the reference, and this comes to
        // BodyOrder + 2.
        fireplace.sortingOrderOfPlacingObject = candle!.SortingOrder + 1;

        var toyChest = Furniture.ToyChest("ToyChest", new Vector3(ToyChestX, FurnitureLine, 0f), ChestRim, openingWidth: 1.9f);

        var leftShelf = Furniture.ShelfWithSlots("LeftShelf", "castle/wall_shelf", new Vector3(LeftShelfX, ShelfY, 0f),
            ShelfSurface, slotsWidth: 1.9f, slots: 3);
        var rightShelf = Furniture.ShelfWithSlots("RightShelf", "castle/wall_shelf", new Vector3(RightShelfX, ShelfY, 0f),
            ShelfSurface, slotsWidth: 1.9f, slots: 3);

        var smallLeft = Furniture.Seat("PrincessThrone", "castle/throne_small", new Vector3(SmallThroneLeftX, FurnitureLine, 0f), SmallThroneSeat, 1.5f);
        var throne = Furniture.Seat("Throne", "castle/throne", new Vector3(ThroneX, FurnitureLine, 0f), ThroneSeat, 1.8f);
        var smallRight = Furniture.Seat("PrinceThrone", "castle/throne_small", new Vector3(SmallThroneRightX, FurnitureLine, 0f), SmallThroneSeat, 1.5f);

        // The offsets match the plates' -2, 0 and 2, so a chair back shows behind each plate.
        foreach (float x in new[] { -2f, 0f, 2f })
            Decor.Picture("ChairBehindTable", "castle/chair", new Vector3(TableX + x, ChairsBehindTableLine, 0f), Furniture.BodyOrder - 5);
        // Slots lie between and outside the plates. CastleItems fills them by index, 0 to 2, and
        // leaves the last one free.
        var table = Furniture.TableWithPlates("DiningTable", "castle/dining_table", new Vector3(TableX, FurnitureLine, 0f),
            TableSurface, topWidth: 6.6f,
            plateXs: new[] { -2f, 0f, 2f },
            slotXs: new[] { -3f, -1f, 1f, 3f });

        var leftChair = Furniture.Seat("LeftEndChair", "castle/chair", new Vector3(LeftEndChairX, FurnitureLine, 0f), ChairSeat, 1.1f);
        var rightChair = Furniture.Seat("RightEndChair", "castle/chair", new Vector3(RightEndChairX, FurnitureLine, 0f), ChairSeat, 1.1f);

        var bin = Furniture.Bin("Bin", "castle/bin", new Vector3(BinX, FurnitureLine, 0f), BinMouth);

        // Arguments go by position and all but the table share one type, so two swapped pieces
        // would still compile; keep the record's order, with the fireplace as Mantel.
        return new CastleFurniture(leftShelf, rightShelf, fireplace, table, leftChair, rightChair, throne, smallLeft, smallRight, toyChest, bin);
    }
}
