using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Clouds and birds that drift across a room's sky by themselves, and the zone where they leave it.</summary>
public static class SkyDrifters
{
    /// <summary>The zone at <paramref name="x"/> where drifting things leave the sky, <paramref name="height"/> high around <paramref name="y"/>.</summary>
    public static void RemovalZone(string name, float x, float y, float height)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = new Vector3(x, y, 0f);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.4f, height);
        trigger.IsTrigger = true;
        zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        zone.AddComponent<DestroyCloudsScript>();
    }

    /// <summary>An inactive template for a drifting thing, waiting at <paramref name="at"/>, with a collider for the removal zone.</summary>
    public static GameObject Template(string name, string picture, string tag, Vector3 at, int order, float scale = 1f)
    {
        var renderer = Decor.Picture(name, picture, at, order, scale: scale);
        var obj = renderer.GameObject;
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = renderer.Sprite!.Size * 0.5f;
        box.IsTrigger = true;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A copy of the template already on its way at <paramref name="at"/>, so that the sky is not empty when the room opens.</summary>
    public static GameObject OnItsWay(GameObject template, Vector3 at)
    {
        var copy = GameObject.Instantiate(template, at, 0f);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy;
    }
}
