using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.HorseGame;

/// <summary>
/// The runner's horse, built from its parts so that it can gallop: the root stands on the track (the
/// jump moves it), the body above it bobs and rocks, legs swing, head nods, mane and tail fly. It waits
/// with a gentle idle until the run starts. Its hit box is smaller than the picture, to be kind.
/// </summary>
internal static class HorseGameHorse
{
    public const string IdleState = "HorseIdleAnimation";
    public const float Scale = 1.15f;
    public static readonly Vector2 HitBoxSize = new(1.4f, 1.7f);
    public static readonly Vector2 HitBoxOffset = new(0.15f, 1.05f);
    private const float BodyHeightAboveFeet = 1.555f;
    private const float StrideSeconds = 0.5f;
    private const int BodyOrder = 12;

    private static float BodyY => BodyHeightAboveFeet * Scale;

    public static GameObject Build(Vector3 feet)
    {
        var horse = new GameObject("Horse");
        horse.Transform.Position = feet;
        // the shadow stays on the track while the horse jumps
        Decor.Picture("HorseShadow", "fx/shadow", feet + new Vector3(0.1f, 0.04f, 0f), BodyOrder - 4).Transform.LocalScale = new Vector3(3.2f, 1.4f, 1f);

        var body = Decor.Picture("Body", "animals/horse_body", new Vector3(0f, BodyY, 0f), BodyOrder, horse.Transform);
        body.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var b = body.Transform;
        Decor.Picture("LegBackFar", "animals/horse_leg", new Vector3(HorseLayout.BackLegFar, 0f), BodyOrder - 2, b);
        Decor.Picture("LegFrontFar", "animals/horse_leg", new Vector3(HorseLayout.FrontLegFar, 0f), BodyOrder - 2, b);
        Decor.Picture("Tail", "animals/horse_tail", new Vector3(HorseLayout.TailRoot, 0f), BodyOrder - 1, b);
        Decor.Picture("LegBackNear", "animals/horse_leg", new Vector3(HorseLayout.BackLegNear, 0f), BodyOrder + 1, b);
        Decor.Picture("LegFrontNear", "animals/horse_leg", new Vector3(HorseLayout.FrontLegNear, 0f), BodyOrder + 1, b);
        var head = Decor.Picture("Head", "animals/horse_head", new Vector3(HorseLayout.NeckJoint, 0f), BodyOrder + 2, b);
        Decor.Picture("Mane", "animals/horse_mane", Vector3.Zero, BodyOrder + 3, head.Transform);

        var hitBox = horse.AddComponent<BoxCollider2D>();
        hitBox.Size = HitBoxSize;
        hitBox.Offset = HitBoxOffset;
        horse.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        horse.AddComponent<HorseHitScript>();

        var gallop = horse.AddComponent<AudioSource>();
        gallop.Clip = SoundCatalog.Clip("horse_gallop_loop");
        gallop.Loop = true;
        gallop.PlayOnAwake = false;
        gallop.Volume = 0.8f;

        var animation = horse.AddComponent<AnimationPlayer>();
        animation.AddState(Idle());
        animation.AddState(Run());
        animation.AddState(Jump(HorseGameScene.JumpTime));
        return horse;
    }

    // Every clip drives the same parts, so that no pose is left over from the clip before.
    private static AnimationClip Pose(string name, bool loop, float length, Func<float, Parts> at, int steps)
    {
        var keys = new Keyframe[Parts.Count][];
        for (int p = 0; p < Parts.Count; p++) keys[p] = new Keyframe[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = length * i / steps;
            var parts = at(t / length);
            for (int p = 0; p < Parts.Count; p++) keys[p][i] = new Keyframe(t, parts[p]);
        }
        var clip = new AnimationClip(name, loop, length);
        for (int p = 0; p < Parts.Count; p++) clip.AddTrack(Parts.Paths[p], Parts.Properties[p], keys[p]);
        return clip;
    }

    /// <summary>Standing and breathing: the head nods, the tail swishes now and then.</summary>
    private static AnimationClip Idle() => Pose(IdleState, true, 2.4f, u =>
    {
        float s = MathF.Sin(u * MathF.Tau);
        return new Parts(BodyY + 0.02f * s, 0f, 0f, 0f, 0f, 0f, 3f * s, 2f * s, -8f + 10f * MathF.Max(0f, MathF.Sin(u * MathF.Tau * 2f)));
    }, 12);

    /// <summary>One stride of the gallop: front legs reach while the hind legs push, the body rocks over them.</summary>
    private static AnimationClip Run() => Pose(HorseScript.RunState, true, StrideSeconds, u =>
    {
        float a = u * MathF.Tau;
        return new Parts(
            BodyY + 0.09f * (0.5f - 0.5f * MathF.Cos(a)),
            2.5f * MathF.Sin(a + MathF.PI / 2f),
            6f + 32f * MathF.Sin(a), 6f + 32f * MathF.Sin(a - 0.7f),
            -4f + 30f * MathF.Sin(a + 2.4f), -4f + 30f * MathF.Sin(a + 1.8f),
            5f * MathF.Sin(a + 1f), 8f * MathF.Sin(a + 2f), -22f + 9f * MathF.Sin(a));
    }, 8);

    /// <summary>Over the obstacle: the nose goes up, the front legs tuck, the hind legs stretch, then all reach for the ground.</summary>
    private static AnimationClip Jump(float length) => Pose(HorseScript.JumpState, false, length, u =>
    {
        float up = Hump(u, 0.15f), over = Hump(u, 0.5f), down = Hump(u, 0.85f);
        return new Parts(BodyY, 12f * up - 10f * down,
            70f * up + 60f * over + 25f * down, 62f * up + 55f * over + 20f * down,
            -50f * up - 40f * over + 10f * down, -45f * up - 35f * over + 8f * down,
            8f * up - 6f * down, -10f * up + 6f * down, -22f - 18f * up - 14f * over);
    }, 20);

    // How near u is to the peak at c, 1 there and 0 at the next peak (the three peaks share the jump).
    private static float Hump(float u, float c)
    {
        float d = MathF.Abs(u - c) / 0.35f;
        return d >= 1f ? 0f : 0.5f + 0.5f * MathF.Cos(d * MathF.PI);
    }

    /// <summary>The values of one moment of a clip, one per driven part.</summary>
    private readonly record struct Parts(float BodyY, float BodyTilt, float FrontNear, float FrontFar, float BackNear, float BackFar,
        float Head, float Mane, float Tail)
    {
        public const int Count = 9;

        public static readonly string[] Paths =
            { "Body", "Body", "Body/LegFrontNear", "Body/LegFrontFar", "Body/LegBackNear", "Body/LegBackFar", "Body/Head", "Body/Head/Mane", "Body/Tail" };

        public static readonly AnimProperty[] Properties =
        {
            AnimProperty.PositionY, AnimProperty.Rotation, AnimProperty.Rotation, AnimProperty.Rotation, AnimProperty.Rotation,
            AnimProperty.Rotation, AnimProperty.Rotation, AnimProperty.Rotation, AnimProperty.Rotation,
        };

        public float this[int i] => i switch
        {
            0 => BodyY, 1 => BodyTilt, 2 => FrontNear, 3 => FrontFar, 4 => BackNear, 5 => BackFar, 6 => Head, 7 => Mane, _ => Tail,
        };
    }
}
