using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>Builders for the stateful props in the small test room.</summary>
internal static class PropRoom
{
    /// <summary>A tappable prop: a sprite, a box collider and the touch marker, with component T.</summary>
    public static T Prop<T>(string name, Vector3 at, int order = 0, Vector2? size = null, bool sprite = true) where T : Component, new()
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        var s = size ?? Vector2.One;
        if (sprite) RoomFixture.SpriteOn(obj, s, order);
        obj.AddComponent<BoxCollider2D>().Size = s;
        obj.AddComponent<SortOrderScript>();
        return obj.AddComponent<T>();
    }

    public static Sprite Look(string name) => new(name, Vector2.One);

    public static SpriteRenderer Sprite(GameObject obj) => obj.GetComponent<SpriteRenderer>()!;
}
