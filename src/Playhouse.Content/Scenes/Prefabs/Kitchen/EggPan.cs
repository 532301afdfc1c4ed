using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>An egg pan over a campfire, its bowl of eggs and the fried egg it makes.</summary>
public sealed record EggPanSet(PlacingObjectData Pan, EggHandlerScript Frying, PlacingObjectData Bowl, IReadOnlyList<Interactable> Eggs,
    Interactable FriedEggTemplate);

public static class EggPan
{
    /// <summary>Where the pan's middle is above where the campfire stands.</summary>
    public const float PanHeight = 0.8f;

    private const int FireOrder = Furniture.BodyOrder;
    private const int PanOrder = Furniture.BodyOrder + 4;
    private const int CrackOrder = Furniture.BodyOrder + 40;

    private static readonly string[] Flames = { "castle/flame_0", "castle/flame_1", "castle/flame_2", "castle/flame_3" };

    /// <summary>
    /// A campfire at <paramref name="position"/> with the pan over it, and a bowl of <paramref name="eggs"/>
    /// eggs at <paramref name="bowlPosition"/>. A fried egg can be put on <paramref name="friedEggAreas"/>.
    /// Without <paramref name="campfire"/> the pan stands over a fire of the room's own (a fireplace's);
    /// <paramref name="scale"/> makes the pan smaller to fit there. The bowl is furniture, drawn at <paramref name="bowlOrder"/>.
    /// </summary>
    public static EggPanSet Build(string name, Vector3 position, Vector3 bowlPosition, IEnumerable<Collider2D> friedEggAreas, int eggs = 2,
        bool campfire = true, float scale = 1f, int bowlOrder = Furniture.BodyOrder)
    {
        if (campfire)
        {
            Decor.Picture($"{name}Fire", "kitchen/campfire", position, FireOrder);
            var flame = Decor.Picture($"{name}Flame", Flames[0], position + new Vector3(0f, 0.22f, 0f), FireOrder + 1, scale: 0.5f);
            IdleLife.Flicker(flame, Flames, 8f);
        }

        var panAt = position + new Vector3(0f, PanHeight * scale, 0f);
        var panPicture = Decor.Picture(name, "kitchen/egg_pan", panAt, PanOrder, scale: scale);
        var pan = Areas.Add(panPicture.GameObject, new Vector2(0f, 0.3f), new Vector2(2f, 1.3f), panPicture,
            new[] { new Vector2(0f, 0.02f) }, new[] { SoundCatalog.Clip("place_soft", name) });
        var frying = panPicture.GameObject.AddComponent<EggHandlerScript>();
        frying.sizzlingSound = KitchenEffects.Loop(panPicture.GameObject, "sizzle_loop", 0.55f, playWhenShown: false);
        frying.eggHitSound = SoundCatalog.Clip("egg_knock", name);
        frying.eggCrackSound = SoundCatalog.Clip("egg_crack", name);

        // the fried egg lies here and comes back here when it finds no other place
        frying.eggArea = Marker($"{name}EggArea", panAt + new Vector3(0f, 0.02f, 0f) * scale);
        frying.hitArea = Marker($"{name}HitArea", panAt + new Vector3(0.85f, 0.42f, 0f) * scale);
        frying.crackArea = Marker($"{name}CrackArea", panAt + new Vector3(0f, 1.05f, 0f) * scale);

        // the broken shell (child 0) and what slides out of it into the pan (child 1)
        var crack = Marker($"{name}EggCrack", panAt + new Vector3(0f, 1.05f, 0f) * scale);
        Decor.Picture("Shell", "kitchen/egg_cracked", Vector3.Zero, CrackOrder, crack.Transform);
        Decor.Picture("Content", "kitchen/egg_drip", new Vector3(0f, -0.05f, 0f), CrackOrder - 1, crack.Transform);
        crack.SetActive(false);
        frying.eggCrack = crack;

        var fried = Draggables.Draggable("FriedEgg", "food/fried_egg", Vector3.Zero, friedEggAreas);
        fried.GameObject.Tag = KitchenTags.FriedEgg;
        fried.GetComponent<SpriteRenderer>()!.SortingOrder = PanOrder + 1;
        fried.GameObject.SetActive(false);
        frying.egg = fried.GameObject;

        var bowlPicture = Decor.Picture($"{name}Bowl", ArtSprites.Standing("tableware/bowl", name), bowlPosition, bowlOrder);
        var bowl = Areas.Add(bowlPicture.GameObject, new Vector2(0f, 0.35f), new Vector2(1.2f, 1.2f), bowlPicture,
            Areas.Row(eggs, 0.34f, 0.22f), new[] { SoundCatalog.Clip("place_soft", name) });
        var eggList = new List<Interactable>();
        for (int i = 0; i < eggs; i++)
        {
            var egg = Draggables.Draggable($"Egg_{i + 1}", "food/egg", Vector3.Zero, new[] { pan.Collider(), bowl.Collider() }, scale: 0.8f);
            eggList.Add(egg.OnPoint(bowl, i));
        }
        return new EggPanSet(pan, frying, bowl, eggList, fried);
    }

    private static GameObject Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        return marker;
    }
}
