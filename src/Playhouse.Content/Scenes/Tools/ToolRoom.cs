using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>What the props tool scenes share: a one-screen room with a floor, and small helpers.</summary>
internal static class ToolRoom
{
    public const float FloorStandY = -3.6f;
    private const float FloorTop = -2.9f;
    private const float Left = -9f, Right = 9f;

    /// <summary>The room machinery around a one-screen backdrop; dragged things keep their size.</summary>
    public static RoomKit Create(string backdrop)
    {
        var kit = RoomMachinery.Create(Decor.Background(backdrop));
        kit.ItemMover.minScaling = 1f;
        kit.ItemMover.maxScaling = 1f;
        Surfaces.Ground("Floor", FloorStandY, Left, Right, -5.2f, FloorTop);
        return kit;
    }

    /// <summary>A trigger box on the object, in its local space.</summary>
    public static BoxCollider2D Trigger(GameObject obj, Vector2 size, Vector2 offset = default)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A particle system that plays only when told to, drawn on <paramref name="layer"/> at <paramref name="order"/>.</summary>
    public static ParticleSystem Particles(string name, string picture, Color tint, float rate,
        string layer = SortingLayerNames.DragLayer, int order = 900)
    {
        var obj = new GameObject(name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Sprite = ArtSprites.Of(picture, name);
        ps.StartColor = tint;
        ps.RateOverTime = rate;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(0.4f, 1.1f);
        ps.StartSize = new FloatRange(0.2f, 0.4f);
        ps.ConeAngle = 70f;
        ps.FadeOut = true;
        ps.SimulateInWorldSpace = true;
        ps.Renderer.SortingLayerName = layer;
        ps.Renderer.SortingOrder = order;
        return ps;
    }

    /// <summary>A burst of <paramref name="count"/> particles each time it plays.</summary>
    public static ParticleSystem Burst(string name, string picture, int count)
    {
        var ps = Particles(name, picture, Color.White, 0f);
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.StartSpeed = new FloatRange(1f, 2.4f);
        ps.ConeAngle = 180f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    /// <summary>Bobs the object up and down for ever, so that a hint catches the eye.</summary>
    public static void Bob(Transform t, float height, float seconds) =>
        t.TweenMoveY(t.Position.Y + height, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>A looping animation state of rotation keys on one child.</summary>
    public static AnimationClip Swing(string name, string path, float seconds, params float[] angles)
    {
        var keys = new Keyframe[angles.Length];
        for (int i = 0; i < angles.Length; i++) keys[i] = new Keyframe(seconds * i / (angles.Length - 1), angles[i]);
        return new AnimationClip(name, loop: true, length: seconds).AddTrack(path, AnimProperty.Rotation, keys);
    }
}
