using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Shell;

/// <summary>
/// Marks a room picture on the selection screen whose room is still being built: a touch wobbles the
/// picture with a friendly "soon" sound and leads nowhere.
/// </summary>
public sealed class ComingSoonRoom : Component
{
    public const float WobbleDegrees = 6f;
    public const float WobbleSeconds = 0.09f;

    public AudioClip? soonSound;

    public int Wobbles { get; private set; }

    public void Wobble()
    {
        Wobbles++;
        SoundManager.instance?.PlayEffect(soonSound);
        Tweens.Kill(Transform);
        Transform.LocalRotation = 0f;
        Transform.TweenLocalRotate(WobbleDegrees, WobbleSeconds).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo)
            .OnComplete(() => Transform.TweenLocalRotate(0f, WobbleSeconds));
    }
}
