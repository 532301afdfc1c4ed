/*
 * Creates the bedroom's movable things, decides which areas each may be put into, and sets its
 * starting place. Build first gathers the colliders into one list each for toys, food and pillows,
 * then its local functions create the items and collect them in All. Starting places are resting
 * points, spots inside the toy box or bath, or floor positions. BedroomCharacters later uses All
 * for holding and eating, and the two smaller lists for what can be worn.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>What the child plays with in the bedroom, and where each thing starts.</summary>
internal sealed record BedroomItems(IReadOnlyList<Interactable> All, IReadOnlyList<Interactable> ForTheHead, IReadOnlyList<Interactable> ForTheEyes)
{
    private const float ToyTilt = 9f;
    private const float FoodTilt = 6f;

    public static BedroomItems Build(BedroomFurniture f)
    {
        var shelves = new[] { f.ShelfLow, f.ShelfHigh, f.ClosetTop, f.Nightstand, f.Table }.Select(a => a.Collider()).ToArray();
        // Not the bed: its places are for sitting on, and reach over the hands of whoever sits there.
        var seats = new[] { f.LeftChair, f.RightChair }.Select(a => a.Collider()).ToArray();
        // Toys may go on the five surfaces, the two chairs and into the toy box, eight colliders
        // in all; food gets only the five surfaces.
        var toys = shelves.Concat(seats).Append(f.ToyBox.Collider()).ToArray();
        var food = shelves.ToArray();
        var pillows = new[] { f.Pillows.Collider(), f.LeftChair.Collider(), f.RightChair.Collider() };

        var all = new List<Interactable>();
        var head = new List<Interactable>();
        var eyes = new List<Interactable>();
        // Returns the same item it records, so a call can go straight on to place it. An item made
        // without this would be missing from All, and characters would not be set up to hold it.
        Interactable Add(Interactable item)
        {
            all.Add(item);
            return item;
        }
        Interactable Toy(string name, string picture, TouchShape shape = TouchShape.Box) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, toys, shape, tilt: ToyTilt));
        Interactable Food(string name, string picture) =>
            Add(Draggables.Draggable(name, picture, Vector3.Zero, food, tilt: FoodTilt));
        // Items are created at zero, so the real position is set before OnGround is called.
        Interactable OnFloor(Interactable item, float x, float y)
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            return item.OnGround();
        }

        // The bed's pillows.
        Add(Draggables.Draggable("PillowLilac", "bedroom/pillow", Vector3.Zero, pillows)).OnPoint(f.Pillows, 0);
        Add(Draggables.Draggable("PillowPink", "bedroom/pillow", Vector3.Zero, pillows)).OnPoint(f.Pillows, 1);

        // Shelves over the table, the closet's top, the nightstand and the table.
        Toy("Doll", "toys/doll").OnPoint(f.ShelfHigh, 0);
        Toy("SpinningTop", "toys/spinning_top").OnPoint(f.ShelfHigh, 1);
        Toy("Blocks", "toys/blocks").OnPoint(f.ShelfHigh, 2);
        Toy("BookRed", "bedroom/book_red").OnPoint(f.ShelfLow, 0);
        Toy("BookBlue", "bedroom/book_blue").OnPoint(f.ShelfLow, 2);
        var crown = Toy("Crown", "toys/crown");
        crown.OnPoint(f.ShelfLow, 1);
        Toy("StarWand", "toys/star_wand").OnPoint(f.ClosetTop, 0);
        Toy("Drum", "toys/drum").OnPoint(f.ClosetTop, 1);
        Toy("AlarmClock", "bedroom/alarm_clock").OnPoint(f.Nightstand, 0);
        // BedroomCharacters finds this item by the name "Milk" to change its tag, so rename it in
        // both places.
        Food("Milk", "bedroom/milk").OnPoint(f.Table, 0);
        Food("Cookie", "food/cookie").OnPoint(f.Table, 1);
        Food("Apple", "food/apple").OnPoint(f.Table, 2);

        // In the toy box and in the bath.
        Toy("ToyCar", "toys/toy_car").InArea(f.ToyBox, new Vector2(0.4f, 0.05f));
        var duck = Toy("Duck", "toys/duck");
        // The bath is not among the toys' shared areas, so the duck gets it as an extra one.
        duck.arrayOfAreasToCollideWith.Add(f.Bathtub.Collider());
        duck.InArea(f.Bathtub, new Vector2(0.3f, 0.1f));

        // Left on the floor.
        OnFloor(Toy("TeddyBear", "toys/teddy_bear"), 1.2f, -2.4f);
        OnFloor(Toy("Ball", "toys/ball", TouchShape.Circle), -1.7f, -3.9f);
        OnFloor(Toy("BlockA", "toys/block_a"), 8.3f, -3.3f);
        OnFloor(Toy("BlockC", "toys/block_c"), 9.0f, -3.8f);
        OnFloor(Toy("BlockB", "toys/block_b"), -5.9f, -4.0f);
        OnFloor(Toy("RockingHorse", "toys/rocking_horse"), -3.0f, -3.0f);
        // Made without Toy so that it keeps the default tilt, yet it still accepts the toys'
        // areas.
        var sunglasses = OnFloor(Add(Draggables.Draggable("Sunglasses", "toys/sunglasses", Vector3.Zero, toys)), 5.6f, -3.9f);
        var flower = OnFloor(Toy("Flower", "toys/flower"), 11.0f, -2.5f);

        // These are the same objects already in All, so wearable things can be held as well.
        head.Add(crown);
        head.Add(flower);
        eyes.Add(sunglasses);
        return new BedroomItems(all, head, eyes);
    }
}
