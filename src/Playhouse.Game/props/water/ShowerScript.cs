using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The shower's knob (or push button): a tap turns the knob once round, or pushes the button in and
/// out, and the water follows when the movement ends. Every movement ends in the knob's or button's
/// rest pose, so quick taps never leave it turned or pushed in. The state is kept under the object's
/// name and comes back when the child returns from a minigame, like the taps.
/// </summary>
[PropActivity(17, remembered: true, stopOrder: 15)]
public sealed class ShowerScript : Component, IActivity
{
    public const float FullTurn = 360f;
    public const float ButtonTravel = 0.05f;

    public AudioClip? tappingSound;
    public ParticleSystem? showerPS;
    public bool isPushButton;

    private bool fanState;
    private AudioSource? _runningSound;
    private float _restX;
    private float _restAngle;
    // How far the knob is turned away from its rest angle; always back at a multiple of a full turn when a turn ends.
    private float _turned;
    private Tween? _movement;
    private bool _runs;

    public bool IsOn => fanState;

    /// <summary>Whether the water runs: it follows <see cref="IsOn"/> once the movement has ended.</summary>
    public bool WaterRuns => _runs;

    public override void Start()
    {
        _runningSound = GetComponent<AudioSource>();
        _restX = Transform.LocalPosition.X;
        _restAngle = Transform.LocalRotation;
        fanState = false;
        switch (RememberedSwitch.Decide(Name, forgetOnFreshEntry: false))
        {
            case SwitchRestore.SwitchOn:
                fanState = true;
                Apply(true);
                break;
            case SwitchRestore.SwitchOff:
                Apply(false);
                break;
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(tappingSound);
        fanState = !fanState;
        bool state = fanState;
        // A newer tap takes over the movement: the water then follows the newer state only.
        _movement?.Kill();
        _movement = isPushButton ? PushButton(state) : TurnKnob(state);
    }

    public void StopActivity() => CameraController.stop = false;

    private Tween PushButton(bool state)
    {
        float speed = GameManager.gameSpeed;
        return Transform.TweenLocalMoveX(_restX - ButtonTravel, speed).OnComplete(() =>
            _movement = Transform.TweenLocalMoveX(_restX, speed).OnComplete(() => Apply(state)));
    }

    /// <summary>Switching on turns the knob clockwise, off anticlockwise, on to the next rest angle that way.</summary>
    private Tween TurnKnob(bool state)
    {
        float target = state
            ? FullTurn * MathF.Floor((_turned - 0.5f) / FullTurn)
            : FullTurn * MathF.Ceiling((_turned + 0.5f) / FullTurn);
        float duration = GameManager.gameSpeed * MathF.Abs(target - _turned) / FullTurn;
        return Tween.To(() => _turned, SetTurn, target, duration, Transform).OnComplete(() =>
        {
            SetTurn(0f);
            Apply(state);
        });
    }

    private void SetTurn(float turned)
    {
        _turned = turned;
        Transform.LocalRotation = _restAngle + turned;
    }

    private void Apply(bool on)
    {
        _runs = on;
        if (on)
        {
            _runningSound?.Play();
            showerPS?.Play();
        }
        else
        {
            _runningSound?.Stop();
            showerPS?.Stop();
        }
        RememberedSwitch.Store(Name, on);
    }
}
