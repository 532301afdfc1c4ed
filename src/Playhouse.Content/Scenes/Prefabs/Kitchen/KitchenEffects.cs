using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>The effects and sounds the cooking props share: pouring streams, smoke, sparkle bursts and loops.</summary>
public static class KitchenEffects
{
    /// <summary>A stream falling from its object's position while playing (flakes of ice, drops of syrup).</summary>
    public static ParticleSystem Stream(string name, Transform parent, Vector3 localPosition, string picture, Color colour,
        float size, int order, float rate = 40f)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = 180f;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = true;
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        ps.StartLifetime = new FloatRange(0.42f, 0.52f);
        ps.StartSpeed = new FloatRange(0.3f, 0.8f);
        ps.StartSize = new FloatRange(size * 0.75f, size * 1.2f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = colour;
        ps.ConeAngle = 12f;
        ps.ShapeRadius = 0.06f;
        ps.Gravity = 4f;
        ps.Sprite = ArtSprites.Of(picture, name);
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>Stars bursting out once each time it is played.</summary>
    public static ParticleSystem Burst(string name, Vector3 position, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.8f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 14));
        ps.Shape = ParticleShape.Circle;
        ps.StartSpeed = new FloatRange(1.2f, 2.4f);
        ps.StartLifetime = new FloatRange(0.45f, 0.7f);
        ps.StartSize = new FloatRange(0.16f, 0.28f);
        ps.AngularVelocity = new FloatRange(-180f, 180f);
        ps.FadeOut = true;
        ps.Sprite = ArtSprites.Of("fx/star", name);
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>Soft smoke rising from its object while it is active.</summary>
    public static ParticleSystem Smoke(GameObject on, int order)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 2f;
        ps.RateOverTime = 2.5f;
        ps.StartLifetime = new FloatRange(1.4f, 1.9f);
        ps.StartSpeed = new FloatRange(0.35f, 0.6f);
        ps.StartSize = new FloatRange(0.35f, 0.55f);
        ps.ConeAngle = 18f;
        ps.ShapeRadius = 0.5f;
        ps.FadeOut = true;
        ps.StartColor = Color.White.WithAlpha(0.8f);
        ps.Sprite = ArtSprites.Of("fx/smoke_puff", on.Name);
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>A loop of its own on the object; it starts whenever the object is shown when <paramref name="playWhenShown"/>.</summary>
    public static AudioSource Loop(GameObject on, string clip, float volume, bool playWhenShown)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = SoundCatalog.Clip(clip, on.Name);
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnAwake = playWhenShown;
        return source;
    }
}
