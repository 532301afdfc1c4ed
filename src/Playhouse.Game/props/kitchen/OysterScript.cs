using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// An oyster shell that opens and closes on a tap. Its box collider takes the shape of each state: closed
/// it covers the whole shell, open only the lid, so that what lies inside can be picked up. Opening on a
/// pearl (the one object on <see cref="point"/>) adds a sparkle of sound.
/// </summary>
[PropActivity(14, remembered: true, stopOrder: 12)]
public sealed class OysterScript : Component, IActivity
{
    public GameObject? point;
    public GameObject? doorOpen;
    public GameObject? doorClose;
    public Vector2 openSize;
    public Vector2 openOffset;
    public Vector2 closeSize;
    public Vector2 closeOffset;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public AudioClip? diamondSound;

    private bool isDoorOpened;

    public bool IsOpen => isDoorOpened;

    public override void Start()
    {
        isDoorOpened = false;
        Shape(closeSize, closeOffset);
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        var sound = SoundManager.instance;
        if (isDoorOpened)
        {
            SetActive(doorClose, true);
            SetActive(doorOpen, false);
            sound?.PlayEffect(closeSound);
            Shape(closeSize, closeOffset);
            isDoorOpened = false;
        }
        else
        {
            SetActive(doorClose, false);
            SetActive(doorOpen, true);
            sound?.PlayEffect(openSound);
            Shape(openSize, openOffset);
            if (point.IsAlive() && point!.Transform.ChildCount == 1) sound?.PlayEffect(diamondSound);
            isDoorOpened = true;
        }
    }

    public void StopActivity() => CameraController.stop = false;

    private void Shape(Vector2 size, Vector2 offset)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.Size = size;
        box.Offset = offset;
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (obj.IsAlive()) obj!.SetActive(active);
    }
}
