using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Prefabs.RoomThings;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>
/// What the crew plays with on deck, and where each thing starts: fish and sausages on the grill, a
/// meal on the galley table, treasure in the sea chest, a bottle on a barrel, and toys, hats and fruit
/// about the deck. Every place to put things keeps one free.
/// </summary>
internal sealed record ShipItems(
    IReadOnlyList<Interactable> All,
    IReadOnlyList<Interactable> Food,
    IReadOnlyList<Interactable> ForTheHead,
    IReadOnlyList<Interactable> ForTheEyes,
    IReadOnlyList<Collider2D> FoodPlaces)
{
    public static ShipItems Build(ShipFurniture f, ShipProps props)
    {
        var plates = f.Table.Plates.Select(p => p.Collider()).ToArray();
        var surfaces = new[] { f.Table.Top, f.FirstBarrel, f.SecondBarrel }.Select(a => a.Collider()).ToArray();
        var seats = new[] { f.LeftCrate, f.RightCrate, f.Bench }.Select(a => a.Collider()).ToArray();
        var bucket = f.Bucket.Collider();
        var grill = f.Grill.Grate.Collider();
        var chest = props.Chest.Inside.Collider();

        var food = plates.Append(grill).Concat(surfaces).Append(bucket).ToArray();
        var toys = surfaces.Concat(seats).Append(chest).Append(f.CatchBasket.Collider()).Append(bucket).ToArray();

        var things = new RoomThings(toys, food);
        var head = new List<Interactable>();
        var eyes = new List<Interactable>();

        // The galley: fish and sausages on the grill, bread on a plate and a cup on the table.
        things.Food("Fish", "food/fish").OnPoint(f.Grill.Grate, 0);
        things.Food("Sausage_1", "food/sausage").OnPoint(f.Grill.Grate, 1);
        things.Food("Sausage_2", "food/sausage").OnPoint(f.Grill.Grate, 2);
        things.Food("Bread", "food/bread").OnPoint(f.Table.Plates[0], 0);
        things.Food("Cup_1", "tableware/cup", KitchenTags.Other).OnPoint(f.Table.Top, 0);
        things.Food("Cheese", "food/cheese").OnPoint(f.Table.Top, 2);

        // A message in a bottle on the first barrel; the treasure in the sea chest.
        things.Toy("Bottle", "ship/bottle").OnPoint(f.FirstBarrel, 0);
        things.Toy("Coins", "ship/coins").OnPoint(props.Chest.Inside, 0);
        things.Toy("TreasureMap", "ship/map").OnPoint(props.Chest.Inside, 1);

        // About the deck.
        var captainHat = OnFloor(things.Toy("CaptainHat", "ship/captain_hat"), -15.6f, -3.6f);
        OnFloor(things.Toy("Compass", "ship/compass"), -12.6f, -2.9f);
        var telescope = OnFloor(things.Toy("Telescope", "ship/telescope"), -9.6f, -3.9f);
        OnFloor(things.Toy("Lifebuoy", "ship/lifebuoy"), -6.7f, -3.0f);
        OnFloor(things.Food("Apple", "food/apple"), -3.6f, -4.2f);
        OnFloor(things.Food("Banana", "food/banana"), 0.6f, -3.3f);
        OnFloor(things.Food("Cup_2", "tableware/cup", KitchenTags.Other), 3.8f, -4.0f);
        OnFloor(things.Toy("ToyBoat", "ship/toy_boat"), 6.8f, -3.4f);
        var sailorCap = OnFloor(things.Toy("SailorCap", "ship/sailor_cap"), 10.4f, -4.1f);
        var sunglasses = OnFloor(things.Toy("Sunglasses", "toys/sunglasses"), 13.4f, -3.2f);
        OnFloor(things.Food("Orange", "food/orange"), 16.0f, -3.9f);
        OnFloor(things.Food("Watermelon", "food/watermelon"), -13.9f, -4.3f);
        OnFloor(things.Food("Sandwich", "food/sandwich"), 5.3f, -2.6f);
        OnFloor(things.Food("Teapot", "tableware/teapot", KitchenTags.Other), -1.2f, -2.4f);
        OnFloor(things.Toy("Duck", "toys/duck"), 9.1f, -3.1f);
        OnFloor(things.Toy("Ball", "toys/ball"), 14.6f, -4.3f);

        head.AddRange(new[] { captainHat, sailorCap });
        eyes.AddRange(new[] { sunglasses, telescope });
        return new ShipItems(things.All, things.Eaten, head, eyes, food);
    }
}
