using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A dispenser standing on the floor (a hay rack, a basket, a tray): each tap puts its next thing
/// straight into the child's hand, three of them, hidden inside it until handed out.
/// </summary>
public static class Dispensers
{
    private const int Held = 3;
    private const float ThingTilt = 6f;

    /// <summary>
    /// The dispenser <paramref name="name"/> at <paramref name="at"/>, touched in <paramref name="touch"/>
    /// above its feet, handing out things named <paramref name="thingName"/>_1 to _3 at
    /// <paramref name="handOutAt"/> (from its feet); they are added to <paramref name="handouts"/>.
    /// </summary>
    public static ObjectGenerator Standing(string name, string picture, Vector3 at, Vector2 touch, Vector3 handOutAt,
        string thingPicture, string thingName, IReadOnlyList<Collider2D> places, List<Interactable> handouts)
    {
        var body = Decor.Picture(name, picture, at, Furniture.BodyOrder);
        var box = body.GameObject.AddComponent<BoxCollider2D>();
        box.Size = touch;
        box.Offset = new Vector2(0f, touch.Y / 2f);
        body.GameObject.AddComponent<SortOrderScript>();

        var generator = body.GameObject.AddComponent<ObjectGenerator>();
        generator.isObjectToHideAutoAtStart = true;
        generator.isObjectPickWhenClick = true;
        generator.tappingSound = SoundCatalog.Clip("basket_rustle", name);
        var handOut = new GameObject(name + "HandOut", body.Transform);
        handOut.Transform.LocalPosition = handOutAt;
        generator.instantiationPoint = handOut.Transform;
        for (int i = 1; i <= Held; i++)
        {
            var item = Draggables.Draggable($"{thingName}_{i}", thingPicture, Vector3.Zero, places, tilt: ThingTilt);
            item.Transform.SetParent(body.Transform, keepWorld: false);
            item.Transform.LocalPosition = new Vector3(0f, touch.Y * 0.6f, 0f);
            generator.arrayOfObjectsHolding.Add(item.GameObject);
            handouts.Add(item);
        }
        return generator;
    }
}
