using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// Clouds and birds drifting across a sky from its left edge to its right, where a zone takes them
/// away: their templates wait, switched off, just left of the sky; the spawners sit on the main camera.
/// </summary>
public static class SkyDrift
{
    /// <summary>The thing the drifters head for, beyond the right edge, and the zone there that removes them.</summary>
    public static GameObject End(float rightX, float midY, float height)
    {
        var box = new GameObject("SkyEnd");
        box.Transform.Position = new Vector3(rightX + 1f, 0f, 0f);

        var zone = new GameObject("SkyRemovalZone");
        zone.Transform.Position = new Vector3(rightX, midY, 0f);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.4f, height);
        trigger.IsTrigger = true;
        zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        zone.AddComponent<DestroyCloudsScript>();
        return box;
    }

    /// <summary>An inactive template for a drifting thing, waiting at <paramref name="at"/>, with a collider for the removal zone.</summary>
    public static GameObject Drifter(string name, string picture, string tag, Vector3 at, int order, float scale)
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

    /// <summary>A copy of a template already on its way at <paramref name="at"/>, so that the sky is not empty at the start.</summary>
    public static GameObject Copy(GameObject template, Vector3 at)
    {
        var copy = GameObject.Instantiate(template, at, 0f);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy;
    }
}
