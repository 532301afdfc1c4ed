using Playhouse.Engine.Animation;
using static Playhouse.Content.Scenes.Characters.CharacterBuilder;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// A character's animation states. The first, the idle, breathes and bobs its head; sitting sinks the
/// body onto the seat with the legs dangling in front. Every state sets the same properties, so
/// playing the idle again stands a sitting character up. A tail swishes while idle and is swept aside
/// along the seat when its mermaid sits.
/// </summary>
public static class CharacterClips
{
    public const string Idle = "Idle";
    public const string Sit = "Sit";

    private const float Breath = 2.4f;
    private const float SitLegs = 0.5f;

    private const float TailSwish = 4f;
    private const float TailSwept = 72f;
    private const float TailSittingLength = 0.9f;

    /// <summary>A clip named like the sitting state, for the seats' areas to ask for it.</summary>
    public static readonly AnimationClip SitRequest = new(Sit, loop: true, length: Breath);

    public static IEnumerable<AnimationClip> For(float headY, bool tail = false) => For(headY, SitDepth, tail);

    /// <summary>The states of a character whose body sinks <paramref name="sitDepth"/> when it sits.</summary>
    public static IEnumerable<AnimationClip> For(float headY, float sitDepth, bool tail)
    {
        yield return Pose(Idle, 0f, 1f, headY, tail ? Swish : null);
        yield return Pose(Sit, -sitDepth, tail ? TailSittingLength : SitLegs, headY, tail ? Swept : null);
    }

    private static readonly Keyframe[] Swish =
    {
        new(0f, 0f), new(Breath * 0.25f, TailSwish), new(Breath * 0.75f, -TailSwish), new(Breath, 0f),
    };

    private static readonly Keyframe[] Swept = { new(0f, TailSwept), new(Breath * 0.5f, TailSwept - TailSwish), new(Breath, TailSwept) };

    private static AnimationClip Pose(string name, float bodyY, float legs, float headY, Keyframe[]? tailTurn)
    {
        const string pose = BodyName + "/" + PoseName;
        const string lower = pose + "/" + LowerName;
        const string head = pose + "/" + HeadName;
        float half = Breath / 2f;
        var clip = new AnimationClip(name, loop: true, length: Breath)
            .AddTrack(pose, AnimProperty.PositionY, new Keyframe(0f, bodyY), new Keyframe(Breath, bodyY))
            .AddTrack(pose, AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(half, 1.025f), new Keyframe(Breath, 1f))
            .AddTrack(pose, AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(half, 0.99f), new Keyframe(Breath, 1f))
            .AddTrack(lower, AnimProperty.ScaleY, new Keyframe(0f, legs), new Keyframe(Breath, legs))
            .AddTrack(head, AnimProperty.PositionY, new Keyframe(0f, headY), new Keyframe(half, headY + 0.04f), new Keyframe(Breath, headY));
        if (tailTurn != null) clip.AddTrack(lower, AnimProperty.Rotation, tailTurn);
        return clip;
    }
}
