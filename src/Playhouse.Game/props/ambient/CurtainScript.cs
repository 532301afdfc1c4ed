using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// Curtains that open and close with an animation; the way through them (a button behind) shows
/// while they are open. They cannot be tapped until their animation has ended.
/// </summary>
[PropActivity(12, remembered: true, stopOrder: 10)]
public sealed class CurtainScript : Component, IActivity
{
    public const int OpeningClip = 0;
    public const int ClosingClip = 1;

    public Vector2 closeLeftCurtainOffset;
    public Vector2 closeLeftCurtainSize;
    public Vector2 openLeftCurtainOffset;
    public Vector2 openLeftCurtainSize;
    public List<AnimationClip> curtainClip = new();
    public GameObject? nextButton;
    public AudioClip? curtainOpenSound;
    public AudioClip? curtainCloseSound;

    private bool isOpen;
    private BoxCollider2D? _box;
    private AnimationPlayer? _animation;

    public bool IsOpen => isOpen;

    public override void Start()
    {
        _box = GetComponent<BoxCollider2D>();
        _animation = GetComponent<AnimationPlayer>();
    }

    public void StartActivity()
    {
        if (_box != null) _box.Enabled = false;
        var sound = SoundManager.instance;
        if (isOpen)
        {
            isOpen = false;
            SetBox(closeLeftCurtainOffset, closeLeftCurtainSize);
            sound?.PlayEffect(curtainCloseSound);
            RememberedSwitch.Store(Name, false);
            nextButton?.SetActive(false);
            Play(ClosingClip);
        }
        else
        {
            isOpen = true;
            SetBox(openLeftCurtainOffset, openLeftCurtainSize);
            sound?.PlayEffect(curtainOpenSound);
            RememberedSwitch.Store(Name, true);
            Play(OpeningClip);
        }
    }

    public void StopActivity()
    {
        if (Prefs.GetInt(ItemMover.CharacterModeKey) == 0) CameraController.stop = false;
    }

    /// <summary>The end of the opening or closing animation: the curtains answer taps again.</summary>
    public void CurtainAnimationEnd()
    {
        CancelInvoke(nameof(CurtainAnimationEnd));
        if (_box != null) _box.Enabled = true;
        if (isOpen) nextButton?.SetActive(true);
    }

    // A size the scene left unset would make the prop untappable; the collider then keeps its own.
    private void SetBox(Vector2 offset, Vector2 size)
    {
        if (_box == null || size == Vector2.Zero) return;
        _box.Offset = offset;
        _box.Size = size;
    }

    private void Play(int index) =>
        OneShotAnimation.Play(this, _animation, index < curtainClip.Count ? curtainClip[index] : null, nameof(CurtainAnimationEnd));
}
