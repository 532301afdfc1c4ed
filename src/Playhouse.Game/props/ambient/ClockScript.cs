using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A clock whose hands go round by themselves, the hour hand at a twelfth of the minute hand's rate.
/// A tap makes them race (with a quick ticking) and the next tap slows them down again.
/// </summary>
[PropActivity(25, remembered: true, stopOrder: 23)]
public sealed class ClockScript : Component, IActivity
{
    public const float FastPitch = 1.5f;
    private const float HoursPerTurn = 12f;

    public GameObject? hourHand;
    public GameObject? minuteHand;
    public float minuteHandSpeed;
    public float increaseSpeed;
    public AudioSource? clockSound;

    private bool touchCount;
    private float z1;
    private float z2;

    public bool IsFast => touchCount;

    public override void Start()
    {
        touchCount = false;
        z1 = minuteHand != null ? minuteHand.Transform.Rotation : 0f;
        z2 = hourHand != null ? hourHand.Transform.Rotation : 0f;
    }

    public override void Update()
    {
        if (minuteHand != null) minuteHand.Transform.Rotation = z1;
        if (hourHand != null) hourHand.Transform.Rotation = z2;
        float speed = touchCount ? increaseSpeed : minuteHandSpeed;
        float dt = Time.DeltaTime;
        // Clockwise is the negative direction; a full turn later the hand looks the same.
        z1 = Unwound(z1 - speed * dt);
        z2 = Unwound(z2 - speed / HoursPerTurn * dt);
    }

    public void StartActivity()
    {
        SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
        touchCount = !touchCount;
        if (clockSound != null)
        {
            if (touchCount)
            {
                clockSound.Play();
                clockSound.Pitch = FastPitch;
            }
            else
            {
                clockSound.Stop();
                clockSound.Pitch = 1f;
            }
        }
        CameraController.stop = true;
    }

    public void StopActivity() => CameraController.stop = false;

    private static float Unwound(float degrees) => degrees % 360f;
}
