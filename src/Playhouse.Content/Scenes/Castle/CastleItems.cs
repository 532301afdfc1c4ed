using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// What the child plays with in the great hall, and where each thing starts: enough already on the
/// shelves, the table, a chair and in the chest, and some left on the floor, for the hall to look lived in.
/// </summary>
internal static class CastleItems
{
    // Angles things swing to while held.
    private const float ToyTilt = 9f;
    private const float FoodTilt = 6f;
    private const float DishTilt = 4f;

    public static List<Interactable> Build(CastleFurniture f)
    {
        var plates = f.Table.Plates.Select(p => p.Collider()).ToArray();
        var table = f.Table.Top.Collider();
        var shelves = new[] { f.LeftShelf.Collider(), f.RightShelf.Collider(), f.Mantel.Collider() };
        var seats = new[] { f.LeftEndChair, f.RightEndChair, f.Throne, f.SmallThroneLeft, f.SmallThroneRight }.Select(s => s.Collider());
        var bin = f.Bin.Collider();

        // Whatever a child may put on a free shelf slot or on the table stays there; everything can go in the bin.
        var food = plates.Append(table).Concat(shelves).Append(bin).ToArray();
        var dishes = shelves.Append(table).Append(bin).ToArray();
        var toys = shelves.Append(table).Append(f.ToyChest.Collider()).Append(bin).Concat(seats).ToArray();

        var items = new List<Interactable>();
        Interactable Add(Interactable item)
        {
            items.Add(item);
            return item;
        }
        Interactable Food(string name, string picture, TouchShape shape = TouchShape.Box) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, food, shape, tilt: FoodTilt));
        Interactable Dish(string name, string picture) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, dishes, tilt: DishTilt));
        Interactable Toy(string name, string picture, TouchShape shape = TouchShape.Box) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, toys, shape, tilt: ToyTilt));
        Interactable OnFloor(Interactable item, float x, float y)
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            return item.OnGround();
        }

        // The table: dishes and sweets along the back, food on two of the three plates.
        Dish("Goblet_1", "tableware/goblet").OnPoint(f.Table.Top, 0);
        Dish("Teapot", "tableware/teapot").OnPoint(f.Table.Top, 1);
        Food("Pie", "food/pie").OnPoint(f.Table.Top, 2);
        Food("Cupcake", "food/cupcake").OnPoint(f.Table.Top, 3);
        Food("Apple", "food/apple", TouchShape.Circle).OnPoint(f.Table.Plates[0], 0);
        Food("CakeSlice", "food/cake_slice").OnPoint(f.Table.Plates[2], 0);

        // Shelves and the mantelpiece.
        Toy("Doll", "toys/doll").OnPoint(f.LeftShelf, 0);
        Toy("Blocks", "toys/blocks").OnPoint(f.LeftShelf, 1);
        Toy("Duck", "toys/duck").OnPoint(f.LeftShelf, 2);
        Dish("Cup_1", "tableware/cup").OnPoint(f.RightShelf, 0);
        Dish("FlowerVase", "tableware/vase_flowers").OnPoint(f.RightShelf, 1);
        Dish("Cup_2", "tableware/cup").OnPoint(f.RightShelf, 2);
        Dish("Goblet_2", "tableware/goblet").OnPoint(f.Mantel, 0);
        Dish("Bowl", "tableware/bowl").OnPoint(f.Mantel, 1);
        Toy("Crown", "toys/crown").OnPoint(f.Mantel, 2);

        // The teddy has the chair at the head of the table; two toys are in the chest.
        Toy("TeddyBear", "toys/teddy_bear").OnPoint(f.LeftEndChair, 0);
        Toy("StarWand", "toys/star_wand").InArea(f.ToyChest, new Vector2(-0.45f, 0.17f));
        Toy("Drum", "toys/drum").InArea(f.ToyChest, new Vector2(0.35f, 0.02f));

        // Left on the floor.
        OnFloor(Toy("BlockA", "toys/block_a"), -14.6f, -3.1f);
        OnFloor(Toy("BlockB", "toys/block_b"), -13.7f, -3.5f);
        OnFloor(Toy("RockingHorse", "toys/rocking_horse"), -6.4f, -2.7f);
        OnFloor(Toy("Ball", "toys/ball", TouchShape.Circle), -1.9f, -3.5f);
        OnFloor(Toy("ToyCar", "toys/toy_car"), 2.7f, -4.0f);
        OnFloor(Toy("SpinningTop", "toys/spinning_top"), 6.1f, -2.9f);
        OnFloor(Food("Banana", "food/banana"), 10.1f, -2.5f);
        OnFloor(Food("Grapes", "food/grapes"), 11.3f, -3.2f);
        OnFloor(Food("Strawberry", "food/strawberry"), 12.4f, -2.6f);

        return items;
    }
}
