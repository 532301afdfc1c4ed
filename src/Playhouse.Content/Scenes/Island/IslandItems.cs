using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// What the child plays with on the beach and where each thing starts: on the shelf and the picnic table
/// (each keeps a free place), in the toy bucket, and scattered over the sand.
/// </summary>
internal sealed record IslandItems(List<Interactable> All, IReadOnlyList<Interactable> ForTheHead, IReadOnlyList<Interactable> ForTheEyes)
{
    private const float ToyTilt = 9f;
    private const float FoodTilt = 6f;

    public static IslandItems Build(IslandFurniture f, IslandKitchen kitchen)
    {
        var plates = f.Table.Plates.Select(p => p.Collider()).ToArray();
        var surfaces = new[] { f.Table.Top.Collider(), f.Shelf.Collider() };
        var bin = f.Bin.Collider();
        var seats = f.Seats.Select(s => s.Collider());

        var food = plates.Concat(surfaces).Append(bin).ToArray();
        var toys = surfaces.Append(f.ToyBucket.Collider()).Append(f.HutInside.Collider()).Append(bin).Concat(seats).ToArray();

        var all = new List<Interactable>(kitchen.Items);
        Interactable Add(Interactable item)
        {
            all.Add(item);
            return item;
        }
        Interactable Toy(string name, string picture, TouchShape shape = TouchShape.Box) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, toys, shape, tilt: ToyTilt));
        Interactable Food(string name, string picture, TouchShape shape = TouchShape.Box) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, food, shape, tilt: FoodTilt));
        Interactable OnSand(Interactable item, float x, float y)
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            return item.OnGround();
        }

        // The shelf and the table, each with a place free; a sandwich on one plate; a boat kept in the hut.
        Toy("Starfish", "toys/starfish").OnPoint(f.Shelf, 0);
        Toy("Shell_1", "mermaid/shell").OnPoint(f.Shelf, 2);
        Toy("Sailboat", "toys/sailboat").OnPoint(f.HutInside, 0);
        Food("Watermelon", "food/watermelon").OnPoint(f.Table.Top, 0);
        Add(Juice("Juice_1", food)).OnPoint(f.Table.Top, 2);
        Food("Sandwich", "food/sandwich").OnPoint(f.Table.Plates[0], 0);

        // The spade and the sand bucket in the toy bucket.
        Toy("Spade", "toys/spade").InArea(f.ToyBucket, new Vector2(0.4f, 0.1f));
        Toy("SandBucket", "toys/sand_bucket").InArea(f.ToyBucket, new Vector2(-0.35f, 0f));

        // Over the sand.
        OnSand(Toy("BeachBall", "toys/beach_ball", TouchShape.Circle), -7.4f, -3.4f);
        OnSand(Toy("SwimRing", "toys/swim_ring"), -14.2f, -3.9f);
        var hat = OnSand(Toy("SunHat", "toys/sun_hat"), 0.9f, -4.3f);
        var glasses = OnSand(Toy("Sunglasses", "toys/sunglasses"), 11.1f, -3.8f);
        OnSand(Toy("Shell_2", "mermaid/shell"), 14.6f, -4.5f);
        OnSand(Food("Banana", "food/banana"), 6.2f, -3.7f);
        OnSand(Toy("ToyCar", "toys/toy_car"), -4.9f, -4.2f);
        OnSand(Toy("Duck", "toys/duck"), 16.3f, -3.3f);

        return new IslandItems(all, new[] { hat }, new[] { glasses });
    }

    /// <summary>A glass of juice with a straw: drunk, the juice goes and the glass comes back.</summary>
    public static Interactable Juice(string name, IEnumerable<Collider2D> areas)
    {
        var glass = Draggables.Draggable(name, "kitchen/juice_glass", Vector3.Zero, areas, tilt: FoodTilt);
        glass.GameObject.Tag = KitchenTags.Other;
        var sprite = glass.GetComponent<SpriteRenderer>()!;
        float foot = sprite.Sprite!.Pivot.Y * sprite.Sprite.Height;
        var juice = Decor.Picture("JuiceInside", "kitchen/juice", new Vector3(0f, -foot, 0f), sprite.SortingOrder + 1, glass.Transform);
        juice.SortingLayerName = sprite.SortingLayerName;
        return glass;
    }
}
