using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A door with an open and a closed look. Opening it shows the way through (a button), which
/// answers taps half a second after the door opened; closing it hides the way again.
/// </summary>
[PropActivity(13, remembered: true, stopOrder: 11)]
public sealed class DoorScript : Component, IActivity
{
    public const float ButtonDelaySeconds = 0.5f;

    public GameObject? doorOpen;
    public GameObject? doorClose;
    public Vector2 openSize;
    public Vector2 openOffset;
    public Vector2 closeSize;
    public Vector2 closeOffset;
    public GameObject? nextButton;
    public AudioClip? openSound;
    public AudioClip? closeSound;

    private bool isDoorOpened;
    private BoxCollider2D? _box;

    public bool IsOpen => isDoorOpened;

    public override void Start()
    {
        _box = GetComponent<BoxCollider2D>();
        isDoorOpened = false;
        SetBox(closeOffset, closeSize);
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        var sound = SoundManager.instance;
        if (isDoorOpened)
        {
            isDoorOpened = false;
            doorClose?.SetActive(true);
            doorOpen?.SetActive(false);
            if (nextButton != null)
            {
                // A close within the half second must not let a later reopening's button answer early.
                CancelInvoke(nameof(ActivateButton));
                nextButton.SetActive(false);
                SetButtonTappable(false);
            }
            sound?.PlayEffect(closeSound);
            SetBox(closeOffset, closeSize);
        }
        else
        {
            isDoorOpened = true;
            doorClose?.SetActive(false);
            doorOpen?.SetActive(true);
            if (nextButton != null)
            {
                SetButtonTappable(false);
                nextButton.SetActive(true);
                Invoke(nameof(ActivateButton), ButtonDelaySeconds);
            }
            sound?.PlayEffect(openSound);
            SetBox(openOffset, openSize);
        }
    }

    public void StopActivity() => CameraController.stop = false;

    public void ActivateButton() => SetButtonTappable(true);

    private void SetButtonTappable(bool tappable)
    {
        var collider = nextButton != null ? nextButton.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = tappable;
    }

    // A size the scene left unset would make the prop untappable; the collider then keeps its own.
    private void SetBox(Vector2 offset, Vector2 size)
    {
        if (_box == null || size == Vector2.Zero) return;
        _box.Offset = offset;
        _box.Size = size;
    }
}
