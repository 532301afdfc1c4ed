using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A grill's lid: a tap lifts it <see cref="LiftHeight"/> units and then shows <see cref="nextButton"/>,
/// the next tap hides the button and lowers the lid again. The lid always travels between two fixed
/// places, where it rests closed and that place plus the lift, and cannot be tapped while it travels.
/// </summary>
[PropActivity(20, remembered: true, stopOrder: 18)]
public sealed class GrillScript : Component, IActivity
{
    public const float LiftHeight = 2f;
    public const float ExtraMoveSeconds = 0.5f;

    public GameObject? nextButton;
    public AudioClip? openSound;
    public AudioClip? closeSound;

    private bool isDoorOpened;
    private Vector3 _closedLocalPosition;
    private Tween? _move;

    public bool IsOpen => isDoorOpened;

    public static float MoveSeconds => GameManager.gameSpeed + ExtraMoveSeconds;

    public override void Awake() => _closedLocalPosition = Transform.LocalPosition;

    public override void Start() => isDoorOpened = false;

    /// <summary>Where the lid rests closed, in world space.</summary>
    public Vector3 ClosedPosition => Transform.Parent?.TransformPoint(_closedLocalPosition) ?? _closedLocalPosition;

    public Vector3 OpenPosition
    {
        get
        {
            var closed = ClosedPosition;
            return new Vector3(closed.X, closed.Y + LiftHeight, 0f);
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        var lid = GetComponent<Collider2D>();
        if (lid != null) lid.Enabled = false;
        _move?.Kill();

        if (!isDoorOpened)
        {
            SoundManager.instance?.PlayEffect(openSound);
            _move = Transform.TweenMove(OpenPosition, MoveSeconds).OnComplete(() =>
            {
                if (lid != null) lid.Enabled = true;
                if (nextButton.IsAlive()) nextButton!.SetActive(true);
            });
            isDoorOpened = true;
        }
        else
        {
            if (nextButton.IsAlive()) nextButton!.SetActive(false);
            SoundManager.instance?.PlayEffect(closeSound);
            var closed = ClosedPosition;
            _move = Transform.TweenMove(new Vector3(closed.X, closed.Y, 0f), MoveSeconds).OnComplete(() =>
            {
                if (lid != null) lid.Enabled = true;
            });
            isDoorOpened = false;
        }
    }

    public void StopActivity() => CameraController.stop = false;

    /// <summary>Lets the next button be tapped; for the scene data's animation events.</summary>
    public void ActivateButton()
    {
        var button = nextButton.IsAlive() ? nextButton!.GetComponent<Collider2D>() : null;
        if (button != null) button.Enabled = true;
    }
}
