using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>What drifts across a sky (clouds, birds): the inactive templates the spawners copy, and copies already on their way.</summary>
public static class SkyDrifters
{
    /// <summary>An inactive template waiting at <paramref name="at"/>, with a collider for the removal zone.</summary>
    public static GameObject Template(string name, string picture, string tag, Vector3 at, int order, float scale)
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

    /// <summary>The zone at the end of the sky where clouds and birds leave the scene: 4 units tall.</summary>
    public static GameObject RemovalZone(string name, Vector3 at)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = at;
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.4f, 4f);
        trigger.IsTrigger = true;
        zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        zone.AddComponent<DestroyCloudsScript>();
        return zone;
    }

    /// <summary>A copy already in the sky when the scene opens, named like its template.</summary>
    public static GameObject Copy(GameObject template, Vector3 at)
    {
        var copy = GameObject.Instantiate(template, at, 0f);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy;
    }
}
