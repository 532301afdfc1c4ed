/*
 * Each tap toggles between two fixed door heights, both worked out from the height read in Start.
 * The lever's rotation comes first, its completion starts the door, and the door's completion
 * makes the lever tappable again, so the steps run in order through nested callbacks.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A lever that lifts a door: pulled down, the door rises and the way through it appears; pushed up,
/// the door comes down again. The lever cannot be tapped while it or the door moves.
/// </summary>
[PropActivity(19, remembered: true, stopOrder: 17)]
public sealed class LeverScript : Component, IActivity
{
    public const float DownAngle = -110f;
    public const float DoorLift = 5.4f;

    public GameObject? door;
    public GameObject? nextButton;
    public AudioClip? leverDownSound;
    public AudioClip? leverUpSound;
    public AudioClip? openDoorSound;
    public AudioClip? closeDoorSound;

    private bool isOpen;
    /// <summary>
    /// Both targets build on this value, so repeated taps add up no error: a rest height of 1 gives
    /// 6.4 for up and exactly 1 for down.
    /// </summary>
    private float _doorRestY;
    private Collider2D? _collider;

    public bool IsOpen => isOpen;

    public override void Start()
    {
        isOpen = false;
        _collider = GetComponent<Collider2D>();
        // The door has to stand closed at this moment, because whatever height it has here is the
        // one closing returns it to.
        if (door != null) _doorRestY = door.Transform.Position.Y;
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SetTappable(false);
        var sound = SoundManager.instance;
        if (!isOpen)
        {
            isOpen = true;
            sound?.PlayEffect(leverDownSound);
            Transform.TweenLocalRotate(DownAngle, GameManager.gameSpeed).OnComplete(() =>
            {
                // Looked up afresh because this runs a whole tween after the tap that filled the
                // local variable.
                SoundManager.instance?.PlayEffect(openDoorSound);
                MoveDoor(_doorRestY + DoorLift, () =>
                {
                    SetTappable(true);
                    nextButton?.SetActive(true);
                });
            });
        }
        else
        {
            isOpen = false;
            nextButton?.SetActive(false);
            sound?.PlayEffect(leverUpSound);
            Transform.TweenLocalRotate(0f, GameManager.gameSpeed).OnComplete(() =>
            {
                SoundManager.instance?.PlayEffect(closeDoorSound);
                MoveDoor(_doorRestY, () => SetTappable(true));
            });
        }
    }

    public void StopActivity() => CameraController.stop = false;

    private void MoveDoor(float y, Action then)
    {
        // Calling the callback directly keeps a lever without a door usable, since the callback is
        // what re-enables the collider.
        if (door == null) { then(); return; }
        // gameSpeed serves as a duration, so a larger value is slower: at 0.5 the lever takes 0.5
        // s and the door 1 s.
        door.Transform.TweenMoveY(y, GameManager.gameSpeed + 0.5f).OnComplete(then);
    }

    private void SetTappable(bool tappable)
    {
        if (_collider != null) _collider.Enabled = tappable;
    }
}
