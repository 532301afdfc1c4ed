/*
 * Sets out the deck's furniture in a row along FurnitureLine, at the X positions from
 * ShipRoomLayout, and hands back a record of the areas that can hold things. ShipScene calls Build
 * before it makes props, items and characters, because those builders take this record: the caught
 * fish needs the basket's collider, and the items start on numbered slots of the barrel, table and
 * grill. Renumbering slots here therefore moves or breaks what ShipItems places.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Content.Sound;
using Playhouse.Game.Core;
using static Playhouse.Content.Art.ShipDeckArt;
using static Playhouse.Content.Scenes.Ship.ShipRoomLayout;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>The deck's furniture and the areas things can be put into.</summary>
internal sealed record ShipFurniture(
    PlacingObjectData FirstBarrel,
    PlacingObjectData SecondBarrel,
    GrillSet Grill,
    TableSet Table,
    PlacingObjectData LeftCrate,
    PlacingObjectData RightCrate,
    PlacingObjectData Bench,
    PlacingObjectData Perch,
    PlacingObjectData CatchBasket,
    PlacingObjectData Bucket)
{
    private const float BarrelTop = 1.18f;

    public static ShipFurniture Build()
    {
        var first = Furniture.ShelfWithSlots("Barrel_1", "ship/barrel", new Vector3(FirstBarrelX, FurnitureLine, 0f), BarrelTop, slotsWidth: 0.3f, slots: 1);
        var second = Furniture.ShelfWithSlots("Barrel_2", "ship/barrel", new Vector3(SecondBarrelX, FurnitureLine - 0.05f, 0f), BarrelTop,
            slotsWidth: 0.3f, slots: 1);
        var grill = Prefabs.Kitchen.Grill.Build("Grill", new Vector3(GrillX, FurnitureLine, 0f));

        var leftCrate = Furniture.Seat("LeftCrate", "ship/crate", new Vector3(LeftCrateX, FurnitureLine, 0f), CrateTop, 1.1f);
        // ShipItems fills these by index: the cup takes slot 0 and the cheese slot 2, leaving slot
        // 1 free, and the bread goes on plate 0.
        var table = Furniture.TableWithPlates("GalleyTable", "ship/galley_table", new Vector3(TableX, FurnitureLine, 0f), TableTop,
            topWidth: 3.7f, plateXs: new[] { -0.85f, 0.85f }, slotXs: new[] { -1.6f, 0f, 1.6f });
        var rightCrate = Furniture.Seat("RightCrate", "ship/crate", new Vector3(RightCrateX, FurnitureLine, 0f), CrateTop, 1.1f);

        // The caught fish must be able to reach this basket: its line lets it move at most 3 units
        // right of the rod's tip and 3.2 down, so check that reach before moving either.
        var basket = Furniture.ToyChest("CatchBasket", new Vector3(CatchBasketX, FurnitureLine, 0f), Art.ShipItemArt.BasketRim, openingWidth: 1.3f,
            backPicture: "ship/catch_basket_back", frontPicture: "ship/catch_basket_front");
        var perch = Furniture.Seat("ParrotPerch", "ship/perch", new Vector3(PerchX, FurnitureLine, 0f), PerchBar, 1.2f);
        var bucket = Furniture.Bin("Bucket", "ship/bucket", new Vector3(BucketX, FurnitureLine, 0f), BucketMouth);

        // Two places on the bench in front of the cabin.
        var benchBody = Decor.Picture("Bench", "ship/bench", new Vector3(BenchX, FurnitureLine, 0f), Furniture.BodyOrder);
        var bench = Areas.Add(benchBody.GameObject, new Vector2(0f, BenchSeat + 0.22f), new Vector2(2.4f, 1.55f), benchBody,
            new[] { new Vector2(-0.6f, BenchSeat), new Vector2(0.6f, BenchSeat) }, new[] { SoundCatalog.Clip("place_wood") });

        // Arguments go by position and most share one type, so two swapped areas would still
        // compile; keep the record's order.
        return new ShipFurniture(first, second, grill, table, leftCrate, rightCrate, bench, perch, basket, bucket);
    }
}
