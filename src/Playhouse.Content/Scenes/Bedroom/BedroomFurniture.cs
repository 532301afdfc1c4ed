/*
 * Places each piece of furniture and gives it an area with resting points, then returns the areas
 * by name in one record. Build has to run before the items, characters, coins and bathroom are set
 * up, since their builders take this record as a parameter. Horizontal positions come from the
 * layout constants, and the heights below are measured from each piece's own position. The bed and
 * the nightstand get their areas directly from Areas.Add, while the other pieces go through the
 * Furniture helpers.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>The bedroom's furniture and the areas things can be put into.</summary>
internal sealed record BedroomFurniture(
    PlacingObjectData Bed,
    PlacingObjectData Pillows,
    PlacingObjectData LeftChair,
    PlacingObjectData RightChair,
    PlacingObjectData Toilet,
    PlacingObjectData Table,
    PlacingObjectData ShelfLow,
    PlacingObjectData ShelfHigh,
    PlacingObjectData Nightstand,
    PlacingObjectData ClosetTop,
    PlacingObjectData ToyBox,
    PlacingObjectData Bathtub)
{
    // Heights above where each piece stands (or above a wall shelf's centre), read off the pictures.
    private const float MattressTop = 1.38f;
    private const float ChairSeat = 0.78f;
    private const float ToiletSeat = 0.95f;
    private const float TableTop = 1.12f;
    private const float ShelfSurface = 0.2f;
    private const float NightstandTop = 1.12f;
    private const float ClosetTopSurface = 3.2f;
    private const float ToyBoxRim = 1.2f;
    /// <summary>
    /// Measured up from where the tub stands, unlike the constant of the same name in
    /// BedroomBathroom, which is a height in the scene that the shower water falls to.
    /// </summary>
    private const float TubRim = 1.2f;

    public static BedroomFurniture Build()
    {
        // This is only the picture; the record's Bed is the sitting area made from it below.
        var bed = Decor.Picture("Bed", "bedroom/double_bed", new Vector3(BedX, FurnitureLine, 0f), Furniture.BodyOrder);
        // Where characters sit on the bed, and at its head where the pillows lie.
        var sitting = Areas.Add(bed.GameObject, new Vector2(0.7f, MattressTop + 0.2f), new Vector2(3.2f, 1.55f), bed,
            new[] { new Vector2(-0.45f, MattressTop), new Vector2(0.55f, MattressTop), new Vector2(1.5f, MattressTop) },
            new[] { SoundCatalog.Clip("place_soft") });
        // A child object gives the pillows an area apart from the sitting one, so pillows and
        // characters can be offered different places on the same bed.
        var pillowsObject = new GameObject("BedPillows", bed.Transform);
        // The pillow points lie at 1.38 - 0.28 = 1.10, a little below the 1.38 where characters
        // sit.
        var pillows = Areas.Add(pillowsObject, new Vector2(-1.5f, MattressTop + 0.25f), new Vector2(1.5f, 1.3f), bed,
            new[] { new Vector2(-1.6f, MattressTop - 0.28f), new Vector2(-0.95f, MattressTop - 0.28f) }, new[] { SoundCatalog.Clip("place_soft") });
        pillows.sortingOrderOfPlacingObject = bed.SortingOrder + 1;

        var leftChair = Furniture.Seat("LeftChair", "bedroom/kids_chair", new Vector3(TableX - 1.75f, FurnitureLine, 0f), ChairSeat, 1.1f);
        var rightChair = Furniture.Seat("RightChair", "bedroom/kids_chair", new Vector3(TableX + 1.75f, FurnitureLine, 0f), ChairSeat, 1.1f);
        // BedroomItems puts things on points 0 to 2 here, so fewer slots would leave one of its
        // indexes without a point.
        var table = Furniture.ShelfWithSlots("KidsTable", "bedroom/kids_table", new Vector3(TableX, FurnitureLine, 0f), TableTop,
            slotsWidth: 1.6f, slots: 3);
        var toilet = Furniture.Seat("Toilet", "bedroom/toilet", new Vector3(ToiletX, FurnitureLine, 0f), ToiletSeat, 1.1f);

        var shelfLow = Furniture.ShelfWithSlots("ShelfLow", "bedroom/wall_shelf", new Vector3(TableX, ShelfLowY, 0f), ShelfSurface,
            slotsWidth: 1.7f, slots: 3);
        var shelfHigh = Furniture.ShelfWithSlots("ShelfHigh", "bedroom/wall_shelf", new Vector3(TableX, ShelfHighY, 0f), ShelfSurface,
            slotsWidth: 1.7f, slots: 3);
        // One place on the nightstand, beside the lamp.
        var nightstandBody = Decor.Picture("Nightstand", "bedroom/nightstand", new Vector3(NightstandX, FurnitureLine, 0f), Furniture.BodyOrder);
        var nightstand = Areas.Add(nightstandBody.GameObject, new Vector2(0f, NightstandTop + 0.22f), new Vector2(1.4f, 1.5f), nightstandBody,
            new[] { new Vector2(0.3f, NightstandTop) }, new[] { SoundCatalog.Clip("place_wood") });
        var closet = Furniture.ShelfWithSlots("Closet", "bedroom/closet_closed", new Vector3(ClosetX, FurnitureLine, 0f), ClosetTopSurface,
            slotsWidth: 1.1f, slots: 2);

        var toyBox = Furniture.ToyChest("ToyBox", new Vector3(WindowLeftX, FurnitureLine, 0f), ToyBoxRim, openingWidth: 1.8f,
            backPicture: "bedroom/toy_box_back", frontPicture: "bedroom/toy_box_front");
        var tub = Furniture.ToyChest("Bathtub", new Vector3(BathtubX, FurnitureLine, 0f), TubRim, openingWidth: 2.6f,
            backPicture: "bedroom/bathtub", frontPicture: "bedroom/bathtub_front");

        // All twelve parameters share one type, so the compiler won't notice two swapped
        // arguments; keep this order matched to the record's.
        return new BedroomFurniture(sitting, pillows, leftChair, rightChair, toilet, table, shelfLow, shelfHigh, nightstand, closet, toyBox, tub);
    }
}
