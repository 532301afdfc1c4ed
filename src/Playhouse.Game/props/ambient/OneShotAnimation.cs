using Playhouse.Engine;
using Playhouse.Engine.Animation;

namespace Playhouse.Game.Props;

/// <summary>
/// Plays an animation whose end an animation event reports to its prop. A missing clip, or a clip
/// without that event, still ends: at once, or when the clip has run its length. So a prop that
/// waits for the end (with its collider off) is never left waiting.
/// </summary>
internal static class OneShotAnimation
{
    public static void Play(Component prop, AnimationPlayer? player, AnimationClip? clip, string endOperation)
    {
        bool plays = player != null && clip != null && player.HasState(clip.Name);
        if (plays) player!.Play(clip!.Name);
        if (plays && ReportsItsEnd(clip!, endOperation)) return;
        if (plays && clip!.Length > 0f) prop.Invoke(endOperation, clip.Length);
        else prop.GameObject.SendMessage(endOperation);
    }

    private static bool ReportsItsEnd(AnimationClip clip, string endOperation)
    {
        foreach (var e in clip.Events)
            if (e.Operation == endOperation) return true;
        return false;
    }
}
