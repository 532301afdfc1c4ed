using Playhouse.Engine.Animation;
using static Playhouse.Content.Scenes.Characters.CharacterBuilder;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// A character's animation states. The first, the idle, breathes and bobs its head; sitting sinks the
/// body onto the seat with the legs dangling in front. Every state sets the same properties, so
/// playing the idle again stands a sitting character up.
/// </summary>
public static class CharacterClips
{
    public const string Idle = "Idle";
    public const string Sit = "Sit";

    private const float Breath = 2.4f;
    private const float SitLegs = 0.5f;

    /// <summary>A clip named like the sitting state, for the seats' areas to ask for it.</summary>
    public static readonly AnimationClip SitRequest = new(Sit, loop: true, length: Breath);

    public static IEnumerable<AnimationClip> For(float headY)
    {
        yield return Pose(Idle, 0f, 1f, headY);
        yield return Pose(Sit, -SitDepth, SitLegs, headY);
    }

    private static AnimationClip Pose(string name, float bodyY, float legs, float headY)
    {
        const string pose = BodyName + "/" + PoseName;
        const string lower = pose + "/" + LowerName;
        const string head = pose + "/" + HeadName;
        float half = Breath / 2f;
        return new AnimationClip(name, loop: true, length: Breath)
            .AddTrack(pose, AnimProperty.PositionY, new Keyframe(0f, bodyY), new Keyframe(Breath, bodyY))
            .AddTrack(pose, AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(half, 1.025f), new Keyframe(Breath, 1f))
            .AddTrack(pose, AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(half, 0.99f), new Keyframe(Breath, 1f))
            .AddTrack(lower, AnimProperty.ScaleY, new Keyframe(0f, legs), new Keyframe(Breath, legs))
            .AddTrack(head, AnimProperty.PositionY, new Keyframe(0f, headY), new Keyframe(half, headY + 0.04f), new Keyframe(Breath, headY));
    }
}
