using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A prop that plays one animation when tapped (a buzzing fly, a cannon, a neighing horse) and
/// cannot be tapped again until it has ended. Its animation player's first state is its rest, which
/// it returns to when the animation ends; the animation's events call <see cref="EndAnimation"/>,
/// <see cref="PlaySound"/> and <see cref="PlayParticleSystem"/>.
/// </summary>
[PropActivity(5, remembered: false, stopOrder: 5)]
public sealed class SingleAnimationScript : Component, IActivity
{
    public const string FlyName = "fly";
    public const string HorseName = "Horse";
    public const string HorseIdleState = "HorseIdleAnimation";

    public AnimationClip? animationClipToPlay;
    public GameObject? placingObject;
    public ParticleSystem? particlePS;

    private AnimationPlayer? _animation;
    private AudioSource? _sound;
    private Collider2D? _collider;

    public override void Start()
    {
        _animation = GetComponent<AnimationPlayer>();
        _sound = GetComponent<AudioSource>();
        _collider = GetComponent<Collider2D>();
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
        SetTappable(false);
        _sound?.Play();
        if (Name == FlyName) SetChildAnimation(true);
        if (Name == HorseName) SetPlacingObjectTappable(false);
        particlePS?.Play();
        OneShotAnimation.Play(this, _animation, animationClipToPlay, nameof(EndAnimation));
    }

    // The item mover never calls this: a touch on a one-shot animation is not remembered.
    public void StopActivity() => CameraController.stop = false;

    public void EndAnimation()
    {
        CancelInvoke(nameof(EndAnimation));
        SetTappable(true);
        _animation?.ResetToInitialPose();
        _sound?.Stop();
        if (Name == HorseName)
        {
            if (_animation != null && _animation.HasState(HorseIdleState)) _animation.Play(HorseIdleState);
            SetPlacingObjectTappable(true);
        }
        if (Name == FlyName) SetChildAnimation(false);
        particlePS?.Stop();
    }

    public void PlaySound() => _sound?.Play();

    public void PlayParticleSystem() => particlePS?.Play();

    private void SetTappable(bool tappable)
    {
        if (_collider != null) _collider.Enabled = tappable;
    }

    private void SetPlacingObjectTappable(bool tappable)
    {
        var collider = placingObject != null ? placingObject.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = tappable;
    }

    private void SetChildAnimation(bool on)
    {
        if (Transform.ChildCount == 0) return;
        var child = Transform.GetChild(0).GameObject.GetComponent<AnimationPlayer>();
        if (child == null) return;
        child.Enabled = on;
        if (!on) child.ResetToInitialPose();
    }
}
