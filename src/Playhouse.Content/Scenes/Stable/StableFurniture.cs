using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>The stable's furniture and the areas things can be put into.</summary>
internal sealed record StableFurniture(
    PlacingObjectData TackRail,
    PlacingObjectData Shelf,
    PlacingObjectData FeedChest,
    LockerObject FeedChestLid,
    PlacingObjectData HayBaleLeft,
    PlacingObjectData HayBaleRight,
    PlacingObjectData Wheelbarrow,
    PlacingObjectData MuckBin)
{
    // Heights above where each piece stands (or above a wall piece's centre), read off the pictures.
    private const float RailPegs = 0.12f;
    private const float ShelfSurface = 0.2f;
    private const float BaleTop = 0.95f;
    private const float BarrowRim = 0.9f;
    private const float ChestRim = 1.0f;
    private const float ChestWidth = 2.2f;
    private const float MuckBinMouth = 0.42f;
    private const float MuckBinHalfHeight = 0.6f;

    /// <summary>The radio's place at the shelf's right end, beside its two slots.</summary>
    public static Vector3 RadioSpot => new(TackWallX + 0.85f, ShelfY + ShelfSurface, 0f);

    public static StableFurniture Build()
    {
        var rail = Furniture.ShelfWithSlots("TackRail", "stable/tack_rail", new Vector3(TackWallX, TackRailY, 0f), RailPegs,
            slotsWidth: 2.0f, slots: 3);
        var shelf = Furniture.ShelfWithSlots("TackShelf", "stable/wall_shelf", new Vector3(TackWallX - 0.45f, ShelfY, 0f), ShelfSurface,
            slotsWidth: 1.0f, slots: 2);
        var (chest, lid) = FeedChestWithLid();

        var baleLeft = Furniture.Seat("HayBaleLeft", "stable/hay_bale", new Vector3(HayBaleLeftX, FurnitureLine, 0f), BaleTop, 1.7f);
        var baleRight = Furniture.Seat("HayBaleRight", "stable/hay_bale", new Vector3(HayBaleRightX, FurnitureLine, 0f), BaleTop, 1.7f);
        var barrow = Furniture.ToyChest("Wheelbarrow", new Vector3(WheelbarrowX, FurnitureLine, 0f), BarrowRim, openingWidth: 1.4f,
            backPicture: "stable/wheelbarrow_back", frontPicture: "stable/wheelbarrow_front");
        // the droppings' bin: the shovel tips into it, and whatever else is put in pops back out
        var muckBin = Furniture.Bin("MuckBin", "stable/muck_bin", new Vector3(MuckBinX, FurnitureLine + MuckBinHalfHeight, 0f), MuckBinMouth);
        return new StableFurniture(rail, shelf, chest, lid, baleLeft, baleRight, barrow, muckBin);
    }

    /// <summary>
    /// The feed chest under the small window: a tap lifts its lid on the apples and the horseshoe inside,
    /// which are hidden and cannot be taken while it is shut. The lid's looks are two children of the
    /// chest (shut; lid up with the inside, and the front drawn over what is inside).
    /// </summary>
    private static (PlacingObjectData Inside, LockerObject Lid) FeedChestWithLid()
    {
        var at = new Vector3(FeedChestX, FurnitureLine, 0f);
        var chest = new GameObject("FeedChest");
        chest.Transform.Position = at;
        var shut = Decor.Picture("FeedChestShut", "stable/feed_chest_closed", Vector3.Zero, Furniture.BodyOrder, chest.Transform);
        var open = new GameObject("FeedChestOpen", chest.Transform);
        Decor.Picture("LidAndInside", "stable/feed_chest_back", Vector3.Zero, Furniture.BodyOrder, open.Transform);
        Decor.Picture("Front", "stable/feed_chest_front", Vector3.Zero, Furniture.BodyOrder + 4, open.Transform);
        open.SetActive(false);

        var box = chest.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        chest.AddComponent<SortOrderScript>();
        var locker = chest.AddComponent<LockerObject>();
        locker.closeStateObject = shut.GameObject;
        locker.openStateObject = open;
        (locker.closeSize, locker.closeOffset) = (new Vector2(ChestWidth - 0.2f, 1.3f), new Vector2(0f, 0.65f));
        (locker.openSize, locker.openOffset) = (new Vector2(ChestWidth - 0.2f, 2.2f), new Vector2(0f, 1.1f));
        box.Size = locker.closeSize;
        box.Offset = locker.closeOffset;
        locker.isToHideAlsoWhenClosed = true;
        locker.openingSound = SoundCatalog.Clip("lid_lift", chest.Name);
        locker.closingSound = SoundCatalog.Clip("lid_down", chest.Name);

        var insideObject = new GameObject("FeedChestInside");
        insideObject.Transform.Position = at;
        var inside = Areas.Add(insideObject, new Vector2(0f, ChestRim + 0.2f), new Vector2(ChestWidth - 0.4f, 0.9f), null,
            Areas.Row(3, 1.3f, ChestRim), new[] { SoundCatalog.Clip("place_wood", chest.Name) });
        inside.sortingOrderOfPlacingObject = Furniture.BodyOrder + 2;
        locker.arrayOfAreaUnderConsidration.Add(inside.Collider());
        return (inside, locker);
    }
}
