using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// What the child plays with in the great hall, and where each thing starts: some on the shelves, the
/// table, a chair and in the chest, the rest left on the floor, for the hall to look lived in. Every
/// shelf, the mantel and the table keep a free place and two plates are free, so that the first thing a
/// child puts away has somewhere to go.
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

        // The table: dishes and a pie along the back with the right-hand slot free, cake on one plate.
        Dish("Goblet_1", "tableware/goblet").OnPoint(f.Table.Top, 0);
        Dish("Teapot", "tableware/teapot").OnPoint(f.Table.Top, 1);
        Food("Pie", "food/pie").OnPoint(f.Table.Top, 2);
        Food("CakeSlice", "food/cake_slice").OnPoint(f.Table.Plates[0], 0);

        // Shelves and the mantelpiece, each with one slot free.
        Toy("Doll", "toys/doll").OnPoint(f.LeftShelf, 0);
        Toy("Duck", "toys/duck").OnPoint(f.LeftShelf, 2);
        Dish("Cup_1", "tableware/cup").OnPoint(f.RightShelf, 0);
        Dish("FlowerVase", "tableware/vase_flowers").OnPoint(f.RightShelf, 1);
        Dish("Goblet_2", "tableware/goblet").OnPoint(f.Mantel, 0);
        Toy("Crown", "toys/crown").OnPoint(f.Mantel, 2);

        // The teddy has the chair at the head of the table; two toys are in the chest.
        Toy("TeddyBear", "toys/teddy_bear").OnPoint(f.LeftEndChair, 0);
        Toy("StarWand", "toys/star_wand").InArea(f.ToyChest, new Vector2(-0.45f, 0.17f));
        Toy("Drum", "toys/drum").InArea(f.ToyChest, new Vector2(0.35f, 0.02f));

        // Left on the floor: toys, a tea party for the teddy, and fruit.
        OnFloor(Toy("BlockA", "toys/block_a"), -14.6f, -3.1f);
        OnFloor(Toy("BlockB", "toys/block_b"), -13.7f, -3.45f);
        OnFloor(Toy("RockingHorse", "toys/rocking_horse"), -6.4f, -2.7f);
        OnFloor(Toy("Blocks", "toys/blocks"), -4.4f, -3.4f);
        OnFloor(Toy("Ball", "toys/ball", TouchShape.Circle), -1.9f, -3.5f);
        OnFloor(Toy("ToyCar", "toys/toy_car"), 2.7f, -4.0f);
        OnFloor(Toy("SpinningTop", "toys/spinning_top"), 6.1f, -2.9f);
        OnFloor(Dish("Cup_2", "tableware/cup"), 7.6f, -3.8f);
        OnFloor(Dish("Bowl", "tableware/bowl"), 8.6f, -3.3f);
        OnFloor(Food("Cupcake", "food/cupcake"), 8.1f, -4.4f);
        OnFloor(Food("Banana", "food/banana"), 10.1f, -2.5f);
        OnFloor(Food("Grapes", "food/grapes"), 11.3f, -3.2f);
        OnFloor(Food("Strawberry", "food/strawberry"), 12.4f, -2.6f);
        OnFloor(Food("Apple", "food/apple", TouchShape.Circle), 13.4f, -3.6f);

        return items;
    }
}
