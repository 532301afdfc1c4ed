/*
 * A tap flips the state and starts a chain of callbacks: the collider goes off, the lever rotates,
 * the door moves once that rotation completes, and the end of the door's move turns the collider
 * back on. StartActivity itself returns while the motion is still ahead. The door is moved by an
 * offset from where it stands, so lifts and drops have to alternate and each must finish before
 * the next begins.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props.Stable;

/// <summary>
/// A lever that lifts a door: pulled down, the door slides up and <see cref="nextButton"/> shows;
/// pushed back, the door comes down again. It cannot be tapped while it or the door moves.
/// </summary>
[PropActivity(19, remembered: true, stopOrder: 17)]
public sealed class LeverScript : Component, IActivity
{
    public const float OpenAngle = -110f;
    public const float ClosedAngle = 0f;
    public const float DoorLift = 5.4f;
    private const float DoorExtraSeconds = 0.5f;

    public GameObject? door;
    public GameObject? nextButton;
    public AudioClip? leverDownSound;
    public AudioClip? leverUpSound;
    public AudioClip? openDoorSound;
    public AudioClip? closeDoorSound;

    private bool isOpen;

    /// <summary>The door is up, or on its way up.</summary>
    public bool IsOpen => isOpen;

    public override void Start() => isOpen = false;

    public void StartActivity()
    {
        CameraController.stop = true;
        // Only the last callback of either branch turns it on again, so a new early exit in the
        // chain would leave the lever dead.
        SetColliderEnabled(false);
        if (!isOpen)
        {
            isOpen = true;
            PlayEffect(leverDownSound);
            Transform.TweenLocalRotate(OpenAngle, GameManager.gameSpeed).OnComplete(() =>
            {
                PlayEffect(openDoorSound);
                MoveDoor(DoorLift, () =>
                {
                    SetColliderEnabled(true);
                    if (nextButton.IsAlive()) nextButton!.SetActive(true);
                });
            });
        }
        else
        {
            isOpen = false;
            // Hidden before anything moves, whereas opening shows it only after the door has
            // arrived.
            if (nextButton.IsAlive()) nextButton!.SetActive(false);
            PlayEffect(leverUpSound);
            Transform.TweenLocalRotate(ClosedAngle, GameManager.gameSpeed).OnComplete(() =>
            {
                PlayEffect(closeDoorSound);
                MoveDoor(-DoorLift, () => SetColliderEnabled(true));
            });
        }
    }

    public void StopActivity() => CameraController.stop = false;

    private void MoveDoor(float by, Action then)
    {
        // With no living door the callback runs at once, so the collider still comes back on.
        if (!door.IsAlive())
        {
            then();
            return;
        }
        var t = door!.Transform;
        // The target comes from the current height: a door at 1 goes to 6.4, and the next move
        // brings it back to 1.
        t.TweenMoveY(t.Position.Y + by, GameManager.gameSpeed + DoorExtraSeconds).OnComplete(then);
    }

    private void SetColliderEnabled(bool enabled)
    {
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = enabled;
    }

    private static void PlayEffect(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);
}
