using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A basket or crate standing on the floor that hands out what it holds: each tap puts the next thing
/// straight into the child's hand, beside it.
/// </summary>
public static class FloorDispensers
{
    /// <summary>The dispenser standing at <paramref name="at"/>, drawn like something on the floor there.</summary>
    public static ObjectGenerator Create(string name, string picture, Vector3 at, Vector2 touchSize, Vector2 handOut, string sound)
    {
        var body = Decor.Picture(name, picture, at, 0, layer: SortingLayerNames.DefaultLayer);
        body.SortingOrder = Furniture.ChestFrontOrder + (int)(-10f * at.Y);
        var box = body.GameObject.AddComponent<BoxCollider2D>();
        box.Size = touchSize;
        box.Offset = new Vector2(0f, touchSize.Y / 2f);
        body.GameObject.AddComponent<SortOrderScript>();
        var generator = body.GameObject.AddComponent<ObjectGenerator>();
        generator.isObjectToHideAutoAtStart = true;
        generator.isObjectPickWhenClick = true;
        generator.tappingSound = SoundCatalog.Clip(sound, name);
        var point = new GameObject(name + "HandOut", body.Transform);
        point.Transform.LocalPosition = new Vector3(handOut, 0f);
        generator.instantiationPoint = point.Transform;
        return generator;
    }

    /// <summary>Puts <paramref name="things"/> into the dispenser, to be handed out in turn; each goes wherever <paramref name="places"/> allow.</summary>
    public static List<Interactable> Fill(ObjectGenerator dispenser, IEnumerable<(string Name, string Picture)> things, IReadOnlyList<Collider2D> places, float tilt)
    {
        var filled = new List<Interactable>();
        foreach (var (name, picture) in things)
        {
            var thing = Draggables.Draggable(name, picture, Vector3.Zero, places, tilt: tilt);
            thing.Transform.SetParent(dispenser.Transform, keepWorld: false);
            thing.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            dispenser.arrayOfObjectsHolding.Add(thing.GameObject);
            filled.Add(thing);
        }
        return filled;
    }
}
