/*
 * Assembles a puppet out of separate pictures and gives it two looping clips that move those
 * pictures by name. Build hangs the parts under one scaled child, then adds the resting and
 * playing clips to the root, and both clips go through the same Arms and Mouth helpers so that
 * they key the same arm, hand and mouth tracks. The clips find their targets by paths such as
 * "Figure/ArmL", so part names and track paths have to change together. MakeDraggable is an
 * optional second step on the root that Build returned, adding the touch box and the scripts for
 * dragging.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>How a stand-in musician holds its instrument: the arms' angles (0 hangs down, positive turns forward to the right) and where the instrument sits.</summary>
internal readonly record struct MusicianPose(float LeftArm, float RightArm, string? Picture, Vector2 At, float Angle, string Mouth);

/// <summary>
/// A stand-in musician built from the character kit's parts: legs, shoes, trousers, shirt, arms,
/// hands and a face inside a "Figure" that sways while it plays. Its first animation state rests,
/// the second plays in the given pose, in time with the band (one sway every two beats).
/// </summary>
internal static class ToolMusician
{
    /// <summary>
    /// Applied twice: to the "Figure" child for drawing, and by hand to the touch box, which sits
    /// on the unscaled root.
    /// </summary>
    public const float Scale = 0.72f;
    public const string RestState = "MusicianRest";

    /// <summary>
    /// Uses the sorting orders from baseOrder to baseOrder + 11, so 40 to 51 by default; a prop
    /// meant to stand wholly before or behind the musician needs an order outside that range. The
    /// out value is null when the pose has no picture.
    /// </summary>
    public static GameObject Build(string name, Vector3 feet, int skin, string shirt, string trousers, string hair,
        MusicianPose pose, string playState, out GameObject? inArms, int baseOrder = 40)
    {
        var root = new GameObject(name);
        root.Transform.Position = feet;
        // the parts are drawn smaller, not the musician: a dragged character is scaled from 1
        var figure = new GameObject("Figure", root.Transform);
        figure.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        int o = baseOrder;

        foreach (var (hip, side) in new[] { (CharacterLayout.LeftHip, "L"), (CharacterLayout.RightHip, "R") })
        {
            Part(figure, "Leg" + side, $"character/leg_{skin}", hip, o);
            // The shoe hangs one leg length below the hip and is drawn one step above its leg,
            // covering the leg's end.
            Part(figure, "Shoe" + side, "character/shoe_brown", hip - new Vector2(0f, CharacterLayout.LegLength), o + 1);
        }
        Part(figure, "ArmL", $"character/arm_{skin}", CharacterLayout.LeftShoulder, o + 2);
        Part(figure, "ArmR", $"character/arm_{skin}", CharacterLayout.RightShoulder, o + 2);
        Part(figure, "Trousers", $"character/trousers_{trousers}", CharacterLayout.Hip, o + 3);
        Part(figure, "Shirt", $"character/shirt_{shirt}", CharacterLayout.Neck, o + 4);
        inArms = null;
        if (pose.Picture != null)
        {
            // Drawn above the shirt (o + 4) but below the hands (o + 6), so the hands appear to
            // grip it.
            var held = Part(figure, "InstrumentInArms", pose.Picture, pose.At, o + 5);
            held.Transform.LocalRotation = pose.Angle;
            // Starts hidden, and neither clip shows it: whoever holds inArms has to switch it on
            // and off.
            held.GameObject.SetActive(false);
            inArms = held.GameObject;
        }
        // Angle 0 matches the resting clip, so the hands are already in place before any clip has
        // run.
        Part(figure, "HandL", $"character/hand_{skin}", Hand(CharacterLayout.LeftShoulder, 0f), o + 6);
        Part(figure, "HandR", $"character/hand_{skin}", Hand(CharacterLayout.RightShoulder, 0f), o + 6);
        var head = CharacterLayout.HeadCentre;
        Part(figure, "Head", $"character/head_{skin}", head, o + 7);
        foreach (var eye in new[] { CharacterLayout.LeftEye, CharacterLayout.RightEye })
        {
            // Both eyes share the names "Eye" and "Iris", so a track path could not tell left from
            // right; the clips here leave them alone.
            Part(figure, "Eye", "character/eye_white", head + eye, o + 8);
            Part(figure, "Iris", "character/iris", head + eye, o + 9);
        }
        Part(figure, "CheekL", "character/cheek", head + CharacterLayout.LeftCheek, o + 9);
        Part(figure, "CheekR", "character/cheek", head + CharacterLayout.RightCheek, o + 9);
        Part(figure, "Mouth", "character/mouth_smile", head + CharacterLayout.Mouth, o + 10);
        Part(figure, "Hair", hair, head, o + 11);

        var animation = root.AddComponent<AnimationPlayer>();
        animation.AddState(Rest());
        animation.AddState(Playing(playState, pose));
        return root;
    }

    /// <summary>Makes the musician a character the child can drag about (the drummer).</summary>
    public static StandInMusician MakeDraggable(GameObject musician)
    {
        musician.Tag = GameTags.Character;
        var box = musician.AddComponent<BoxCollider2D>();
        // The root keeps scale 1, so the box is shrunk here to fit the smaller figure: 1.6 by 3.9
        // becomes about 1.15 by 2.81. With the offset of 1.48 it reaches from about 0.07 to 2.88
        // above the feet.
        box.Size = new Vector2(1.6f, 3.9f) * Scale;
        box.Offset = new Vector2(0f, 2.05f) * Scale;
        musician.AddComponent<SortOrderScript>();
        return musician.AddComponent<StandInMusician>();
    }

    private static SpriteRenderer Part(GameObject figure, string name, string picture, Vector2 at, int order) =>
        Decor.Picture(name, picture, new Vector3(at, 0f), order, figure.Transform);

    /// <summary>
    /// Turns a straight-down arm by the given degrees and returns where it ends. At 0 the hand is
    /// ArmLength below the shoulder, at 90 it is level with the shoulder to the right, and at -90
    /// level to the left.
    /// </summary>
    private static Vector2 Hand(Vector2 shoulder, float armDegrees)
    {
        float a = armDegrees * MathF.PI / 180f;
        return shoulder + CharacterLayout.ArmLength * new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    private static AnimationClip Rest()
    {
        // A slow rise of 0.03 and back over two seconds, ending on its starting value so the loop
        // has no jump. The single rotation key holds the figure upright, undoing whatever lean the
        // playing clip left.
        var clip = new AnimationClip(RestState, loop: true, length: 2f)
            .AddTrack("Figure", AnimProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(1f, 0.03f), new Keyframe(2f, 0f))
            .AddTrack("Figure", AnimProperty.Rotation, new Keyframe(0f, 0f));
        Arms(clip, 0f, 0f);
        return Mouth(clip, "character/mouth_smile");
    }

    // One sway every two beats of the band (120 beats a minute).
    private static AnimationClip Playing(string state, MusicianPose pose)
    {
        // At 120 beats a minute a beat lasts 0.5 s, so one second holds two beats: the body dips
        // to 0 on each beat and rises between them, while the lean reaches -3 or 3 degrees on the
        // beat. The length is a plain number, so a change to InstrumentLoops.Bpm has to be carried
        // over here by hand.
        var clip = new AnimationClip(state, loop: true, length: 1f)
            .AddTrack("Figure", AnimProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(0.25f, 0.05f), new Keyframe(0.5f, 0f),
                new Keyframe(0.75f, 0.05f), new Keyframe(1f, 0f))
            .AddTrack("Figure", AnimProperty.Rotation, new Keyframe(0f, -3f), new Keyframe(0.5f, 3f), new Keyframe(1f, -3f));
        Arms(clip, pose.LeftArm, pose.RightArm);
        return Mouth(clip, pose.Mouth);
    }

    /// <summary>
    /// The hands are siblings of the arms, not children, so turning an arm does not carry its hand
    /// along. Each hand's position is therefore worked out from the same angle and keyed beside it.
    /// One key at time 0 holds the pose for the whole clip.
    /// </summary>
    private static void Arms(AnimationClip clip, float left, float right)
    {
        foreach (var (side, shoulder, angle) in new[] { ("L", CharacterLayout.LeftShoulder, left), ("R", CharacterLayout.RightShoulder, right) })
        {
            var hand = Hand(shoulder, angle);
            clip.AddTrack("Figure/Arm" + side, AnimProperty.Rotation, new Keyframe(0f, angle));
            clip.AddTrack("Figure/Hand" + side, AnimProperty.PositionX, new Keyframe(0f, hand.X));
            clip.AddTrack("Figure/Hand" + side, AnimProperty.PositionY, new Keyframe(0f, hand.Y));
        }
    }

    /// <summary>
    /// Swaps the picture instead of moving it. Both clips key it, so returning to rest brings the
    /// smile back.
    /// </summary>
    private static AnimationClip Mouth(AnimationClip clip, string picture) =>
        clip.AddTrack("Figure/Mouth", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of(picture, "Mouth")));
}
