using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>Small builders for the tool scenes that show props on their own.</summary>
internal static class ToolPieces
{
    /// <summary>A touchable prop carrying T: its picture, a touch box at least 0.8 units across (in world units), the touch marker.</summary>
    public static T Tappable<T>(string name, string picture, Vector3 position, int order, float scale = 1f,
        Transform? parent = null, Vector2? touchSize = null) where T : Component, new()
    {
        var renderer = Decor.Picture(name, picture, position, order, parent, scale);
        var obj = renderer.GameObject;
        var box = obj.AddComponent<BoxCollider2D>();
        var size = touchSize ?? Vector2.Max(renderer.Sprite!.Size * scale, new Vector2(0.8f, 0.8f));
        box.Size = size / scale;
        box.Offset = ArtSprites.CentreOffset(renderer.Sprite!);
        box.IsTrigger = true;
        obj.AddComponent<SortOrderScript>();
        return obj.AddComponent<T>();
    }

    /// <summary>A sound of the prop's own: not started by the scene, repeating when <paramref name="loop"/>.</summary>
    public static AudioSource OwnSound(GameObject on, string clip, bool loop = true, float volume = 0.8f)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = SoundCatalog.Clip(clip, on.Name);
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>Particles that wait to be started, drawn on the default layer at <paramref name="order"/>.</summary>
    public static ParticleSystem Particles(string name, string picture, Vector3 position, int order, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of(picture, name);
        ps.PlayOnAwake = false;
        ps.FadeOut = true;
        // Turned systems keep gravity pointing down the screen.
        ps.SimulateInWorldSpace = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.Default;
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>Falling water: drops leaving downwards from the object's position.</summary>
    public static ParticleSystem Water(string name, Vector3 position, int order, float width = 0.05f, float rate = 40f, float seconds = 0.45f)
    {
        var ps = Particles(name, "fx/water_drop", position, order);
        ps.Transform.LocalRotation = 180f;
        ps.RateOverTime = rate;
        ps.StartLifetime = new FloatRange(seconds * 0.8f, seconds);
        ps.StartSpeed = new FloatRange(1.2f, 1.8f);
        ps.StartSize = new FloatRange(0.1f, 0.17f);
        ps.ConeAngle = 6f;
        ps.ShapeRadius = width;
        ps.Gravity = 5f;
        ps.FadeOut = false;
        return ps;
    }

    /// <summary>An animation player on the object with the given states; the first is its rest.</summary>
    public static Engine.Animation.AnimationPlayer Animations(GameObject on, params Engine.Animation.AnimationClip[] states)
    {
        var player = on.AddComponent<Engine.Animation.AnimationPlayer>();
        foreach (var state in states) player.AddState(state);
        return player;
    }
}
