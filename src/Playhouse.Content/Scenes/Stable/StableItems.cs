using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>
/// What the child plays with in the stable, and where each thing starts: the saddle and the riding helmet
/// on the tack rail, the brush and the soap on the shelf, apples and a horseshoe in the feed chest, the
/// shovel by the muck bin, and feed and toys (a teddy, a toy car, blocks) about the floor.
/// </summary>
internal sealed record StableItems(IReadOnlyList<Interactable> All, IReadOnlyList<Interactable> Food, IReadOnlyList<Interactable> ForTheHead,
    IReadOnlyList<Interactable> ForTheEyes)
{
    private const float ToyTilt = 9f;
    private const float FoodTilt = 6f;
    private const float ToolTilt = 5f;

    public static StableItems Build(StableFurniture f, StableHorse horse, GameObject cleaningHint)
    {
        var shelves = new[] { f.TackRail, f.Shelf }.Select(a => a.Collider()).ToArray();
        var bin = f.MuckBin.Collider();
        var barrow = f.Wheelbarrow.Collider();
        var chest = f.FeedChest.Collider();
        var seats = new[] { f.HayBaleLeft, f.HayBaleRight }.Select(a => a.Collider()).ToArray();
        var mouth = horse.Mouth.Collider();

        var tack = shelves.Append(barrow).Append(bin).Concat(seats).ToArray();
        var food = new[] { mouth, chest, barrow, bin }.Concat(shelves).ToArray();
        var toys = shelves.Append(chest).Append(barrow).Append(bin).Concat(seats).ToArray();

        var all = new List<Interactable>();
        var eaten = new List<Interactable>();
        Interactable Add(Interactable item)
        {
            all.Add(item);
            return item;
        }
        Interactable Food(string name, string picture)
        {
            var item = Add(Draggables.Draggable(name, picture, Vector3.Zero, food, tilt: FoodTilt));
            eaten.Add(item);
            return item;
        }
        Interactable OnFloor(Interactable item, float x, float y)
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            return item.OnGround();
        }

        // The tack rail: the saddle (it also goes on the horse's back) and the riding helmet.
        var saddle = Add(Draggables.Draggable("Saddle", "stable/saddle", Vector3.Zero, tack.Prepend(horse.SaddlePlace.Collider()), tilt: ToolTilt));
        saddle.OnPoint(f.TackRail, 0);
        var helmet = Add(Draggables.Draggable("RidingHelmet", "toys/riding_helmet", Vector3.Zero, toys, tilt: ToyTilt));
        helmet.OnPoint(f.TackRail, 2);

        // The grooming things on the shelf: they rub the dirt off the horse while dragged over it.
        Add(CleaningTool("brush", "stable/brush", tack, horse, cleaningHint, "brush_rub_loop", "fx/smoke_puff", Color.Hex("#C9A27A")))
            .OnPoint(f.Shelf, 0);
        Add(CleaningTool("soap", "stable/soap", tack, horse, cleaningHint, "soap_lather_loop", "fx/foam", Color.White))
            .OnPoint(f.Shelf, 1);

        // In the feed chest.
        Food("Apple_1", "food/apple").OnPoint(f.FeedChest, 0);
        Add(Draggables.Draggable("Horseshoe", "toys/horseshoe", Vector3.Zero, toys, tilt: ToyTilt)).OnPoint(f.FeedChest, 1);
        Food("Apple_2", "food/apple").OnPoint(f.FeedChest, 2);

        // The wheelbarrow holds a bundle of hay.
        Food("HayBundle", "food/hay").InArea(f.Wheelbarrow, new Vector2(0f, 0.1f));

        // On the floor.
        Add(Shovel(new Vector3(MuckBinX - 1.15f, BackStand - 0.25f, 0f)));
        OnFloor(Food("Carrot", "food/carrot"), HorseStallX + 3.5f, MiddleStand);
        OnFloor(Food("Apple_3", "food/apple"), -12.3f, FrontStand + 0.3f);
        OnFloor(Add(Draggables.Draggable("RockingHorse", "toys/rocking_horse", Vector3.Zero, toys, tilt: ToyTilt)), -15.2f, MiddleStand);
        OnFloor(Add(Draggables.Draggable("Ball", "toys/ball", Vector3.Zero, toys, TouchShape.Circle, tilt: ToyTilt)), 8.9f, FrontStand + 0.4f);
        OnFloor(Add(Draggables.Draggable("Duck", "toys/duck", Vector3.Zero, toys, tilt: ToyTilt)), 1.4f, FrontStand);
        OnFloor(Food("HayBundle_Floor", "food/hay"), HorseX + 1.2f, FrontStand + 0.2f);
        OnFloor(Food("Pear", "food/pear"), 10.9f, MiddleStand - 0.3f);
        var flower = OnFloor(Add(Draggables.Draggable("Flower", "toys/flower", Vector3.Zero, toys, tilt: ToyTilt)), -9.6f, FrontStand + 0.5f);
        OnFloor(Add(Draggables.Draggable("TeddyBear", "toys/teddy_bear", Vector3.Zero, toys, tilt: ToyTilt)), HayBaleRightX + 1.6f, BackStand);
        OnFloor(Add(Draggables.Draggable("ToyCar", "toys/toy_car", Vector3.Zero, toys, tilt: ToyTilt)), -10.6f, MiddleStand + 0.2f);
        OnFloor(Add(Draggables.Draggable("Blocks", "toys/blocks", Vector3.Zero, toys, tilt: ToyTilt)), 15.4f, MiddleStand);
        OnFloor(Food("Strawberry", "food/strawberry"), -1.4f, FrontStand + 0.1f);
        var sunglasses = OnFloor(Add(Draggables.Draggable("Sunglasses", "toys/sunglasses", Vector3.Zero, toys, tilt: ToyTilt)), 13.6f, FrontStand + 0.1f);

        return new StableItems(all, eaten, new[] { helmet, flower }, new[] { sunglasses });
    }

    /// <summary>A brush or soap: dragged over the horse's dirt spots it rubs them off, with its sound and its foam or dust.</summary>
    private static Interactable CleaningTool(string name, string picture, IEnumerable<Collider2D> areas, StableHorse horse, GameObject hint,
        string rubbing, string particle, Color tint)
    {
        var item = Draggables.Draggable(name, picture, Vector3.Zero, areas, tilt: ToolTilt);
        item.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var sound = ToolPieces.OwnSound(item.GameObject, rubbing);

        var tool = item.GameObject.AddComponent<HorseCleaningScript>();
        tool.sortAccordingToObject = horse.Figure;
        tool.objectIndicator = hint;
        tool.objectSound = sound;
        tool.soundToPlay = SoundCatalog.Clip(rubbing, name);
        tool.completeSound = SoundCatalog.Clip("sparkle", name);
        tool.completePS = ToolRoom.Burst(name + "Sparkles", "fx/sparkle", 12);
        // behind the tool, which rubs on the first layer in front of the horse: the foam peeks out around it
        tool.particleToPlay = ToolRoom.Particles(name + "Particles", particle, tint, 10f, SortingLayerNames.Default, StableHorse.BodyOrder + 10);
        return item;
    }

    /// <summary>The shovel: its blade scoops a dropping it is dragged onto and tips it into the muck bin.</summary>
    private static Interactable Shovel(Vector3 at)
    {
        var shovel = Draggables.Draggable("Shovel", "stable/shovel", at, Array.Empty<Collider2D>(), tilt: ToolTilt);
        var blade = new GameObject("Blade", shovel.Transform);
        blade.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        ToolRoom.Trigger(blade, new Vector2(0.5f, 0.4f));
        blade.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var scoop = blade.AddComponent<ShovelCollider>();
        scoop.scoopSound = SoundCatalog.Clip("shovel_scoop", shovel.Name);
        scoop.trashSound = SoundCatalog.Clip("trash_drop", shovel.Name);
        return shovel.OnGround();
    }
}
