using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// The cooking and eating props side by side, to look at, listen to and try out: a grill with fish and
/// sausages, an egg pan over a campfire with a bowl of eggs, the ice-cream stand with its cone and ice,
/// an oyster with a pearl, and a plate of food and a glass of milk in front of a hungry friend.
/// </summary>
public static class KitchenPropsScene
{
    public const string Name = "props-kitchen";

    private const float Left = -18f, Right = 18f;
    private const float BackStand = -2.05f, MiddleStand = -3.1f, FrontStand = -4.2f;

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("castle/hall_background");
        var machinery = RoomMachinery.Create(background);
        machinery.ItemMover.BottomYLimit = -2.5f;
        machinery.ItemMover.minScaling = 0.9f;
        machinery.ItemMover.maxScaling = 1f;
        Surfaces.Ground("Ground_Back", BackStand, Left, Right, -2.6f, -1.85f);
        Surfaces.Ground("Ground_Middle", MiddleStand, Left, Right, -3.6f, -2.6f);
        Surfaces.Ground("Ground_Front", FrontStand, Left, Right, -5.4f, -3.6f);

        // what food can be put on, made first so a release over a plate or a mouth finds it before the floor
        var friend = Mouths.HungryFriend("HungryFriend", new Vector3(0.9f, -3.35f, 0f));
        var plate = Plate("Plate", new Vector3(-0.6f, FrontStand, 0f));
        var eatingPlaces = new[] { plate.Collider(), friend.Collider() };

        var grill = Grill.Build("Grill", new Vector3(-6.6f, MiddleStand, 0f));
        var grillPlaces = eatingPlaces.Prepend(grill.Grate.Collider()).ToArray();
        var items = new List<Interactable>
        {
            Draggables.Draggable("Fish", "food/fish", Vector3.Zero, grillPlaces).OnPoint(grill.Grate, 0),
            Draggables.Draggable("Sausage_1", "food/sausage", Vector3.Zero, grillPlaces).OnPoint(grill.Grate, 1),
            Draggables.Draggable("Sausage_2", "food/sausage", Vector3.Zero, grillPlaces).OnPoint(grill.Grate, 2),
        };

        var pan = EggPan.Build("EggPan", new Vector3(-3.3f, MiddleStand, 0f), new Vector3(-1.9f, FrontStand, 0f), eatingPlaces);
        items.AddRange(pan.Eggs);

        var stand = IceCreamStand.Build("IceCreamStand", new Vector3(4.3f, MiddleStand - 0.2f, 0f), new Vector3(6.9f, 1.3f, 0f), eatingPlaces);
        items.Add(stand.Cone);
        items.Add(stand.Ice);

        var oyster = Oyster.Build("Oyster", new Vector3(-1.3f, BackStand + 0.1f, 0f));
        items.Add(oyster.Pearl);

        items.Add(Draggables.Draggable("Apple", "food/apple", Vector3.Zero, eatingPlaces).OnPoint(plate, 0));
        items.Add(Draggables.Draggable("Cookie", "food/cookie", Vector3.Zero, eatingPlaces).OnPoint(plate, 1));
        items.Add(MilkGlass("Milk", new Vector3(0.9f, FrontStand - 0.3f, 0f), eatingPlaces).OnGround());
        machinery.SortOnGround(items);
    }

    private static PlacingObjectData Plate(string name, Vector3 position)
    {
        var picture = Decor.Picture(name, ArtSprites.Standing("tableware/plate", name), position, Furniture.BodyOrder);
        return Areas.Add(picture.GameObject, new Vector2(0f, 0.35f), new Vector2(1.4f, 1.4f), picture,
            Areas.Row(2, 0.46f, 0.12f), new[] { SoundCatalog.Clip("place_plate", name) });
    }

    /// <summary>A glass of milk (a container: drunk, the milk goes and the glass comes back).</summary>
    private static Interactable MilkGlass(string name, Vector3 position, IEnumerable<Collider2D> areas)
    {
        var glass = Draggables.Draggable(name, "kitchen/milk_glass", position, areas);
        glass.GameObject.Tag = KitchenTags.Other;
        var sprite = glass.GetComponent<SpriteRenderer>()!;
        float foot = sprite.Sprite!.Pivot.Y * sprite.Sprite.Height;
        var milk = Decor.Picture("MilkInside", "kitchen/milk", new Vector3(0f, -foot, 0f), sprite.SortingOrder + 1, glass.Transform);
        milk.SortingLayerName = sprite.SortingLayerName;
        return glass;
    }
}
