using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Game.Core;

/// <summary>
/// The room's controller of touches on objects: a touch on a prop starts its activity (stopped when
/// the finger lifts), a touch on a draggable object picks it up, drags and scales it by its height,
/// and 0.05 s after the release hands it to its drop decision.
/// </summary>
public sealed partial class ItemMover : Component
{
    public const string CharacterModeKey = "CharacterMode";

    private const float HitRadius = 0.1f;
    private const int NoOrder = -100;
    private const float DropDelaySeconds = 0.05f;
    private const string SoapName = "soap";
    private const string BrushName = "brush";

    public static ItemMover? instance;
    public static GameObject? selectedItem;
    public static Vector3 previousPosition;

    public float BottomYLimit = -2f;
    public float minScaling = 0.4f;
    public float maxScaling = 1f;
    public Camera? myCamera;
    public float screenMaxHeight;
    public bool stop;
    public GameObject? tappedItem;
    public Vector3 offset;

    private static readonly WaitForSeconds DropDelay = new(DropDelaySeconds);

    private readonly List<Collider2D> _hits = new();
    private ICharacterBar? _characterBar;
    private GameObject? _released;

    // A finger holds selectedItem (from the pick-up to that finger's release).
    private bool _holding;
    // Releases whose short wait before the drop has not ended yet.
    private int _pendingDrops;

    static ItemMover()
    {
        StaticState.Register(() =>
        {
            instance = null;
            selectedItem = null;
            previousPosition = Vector3.Zero;
        });
    }

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        MainScript.OnMouseDown += OnTouchBegin;
        MainScript.OnMouseMoved += OnTouchMoved;
        MainScript.OnMouseEnded += OnTouchEnded;
    }

    public override void OnDisable()
    {
        MainScript.OnMouseDown -= OnTouchBegin;
        MainScript.OnMouseMoved -= OnTouchMoved;
        MainScript.OnMouseEnded -= OnTouchEnded;
        _pendingDrops = 0;   // deactivation ends the waits that would have counted themselves off
    }

    public override void Start()
    {
        myCamera = Camera.Main;
        screenMaxHeight = MainScript.maxHeightFromCenter;
    }

    private Camera? ViewCamera => myCamera != null && myCamera.IsAlive() ? myCamera : myCamera = Camera.Main;

    private Vector3 WorldUnderPointer()
    {
        var camera = ViewCamera;
        return camera != null ? camera.ScreenToWorldPoint(Input.MousePosition) : Vector3.Zero;
    }

    public void OnTouchBegin(Vector3 position)
    {
        var camera = ViewCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(position);
        if (stop) return;

        var touched = FrontMostTouchable(new Vector2(world.X, world.Y));
        if (touched == null) return;

        var prop = PropActivityTable.FindProp(touched, out var row);
        if (prop != null)
        {
            if (prop is IActivity activity) activity.StartActivity();
            else Log.Warning($"{prop.GetType().Name} on {touched.Name} has no activity to start");
            if (row.Remembered) tappedItem = touched;
            return;
        }

        var interactable = StoodInFor(touched, new Vector2(world.X, world.Y)) ?? touched.GetComponent<Interactable>();
        if (interactable != null && interactable.isAllowToDrag) PickUp(interactable);
    }

    /// <summary>
    /// The thing a picture of the pressed object stands for, when that picture is under the finger (the
    /// instrument drawn in a musician's arms), brought under the finger to be picked up; else null.
    /// </summary>
    private static Interactable? StoodInFor(GameObject touched, Vector2 world)
    {
        using var _ = ListPool<TouchStandIn>.Rent(out var standIns);
        touched.GetComponentsInChildren(standIns, includeInactive: false);
        foreach (var standIn in standIns)
        {
            var picture = standIn.GetComponent<SpriteRenderer>();
            if (picture == null || !picture.Enabled || !picture.Bounds.Contains(world)) continue;
            var thing = standIn.standsFor.IsAlive() ? standIn.standsFor!.GetComponent<Interactable>() : null;
            if (thing == null || !thing.isAllowToDrag) continue;
            // held by the middle of its picture, as if it had been pressed there
            var shown = thing.GetComponent<SpriteRenderer>();
            var middle = shown != null ? shown.Bounds.Center : new Vector2(thing.Transform.Position.X, thing.Transform.Position.Y);
            var p = thing.Transform.Position;
            thing.Transform.Position = new Vector3(p.X + world.X - middle.X, p.Y + world.Y - middle.Y, p.Z);
            return thing;
        }
        return null;
    }

    /// <summary>
    /// What a press at <paramref name="world"/> takes. Of the touchable objects whose picture is under the
    /// finger, the one drawn in front (sorting layers first, then orders; of two drawn at the same place
    /// in the order the one that is a part of the other, else the first found), so that a press takes what
    /// the child sees on top. Touch shapes may reach beyond a small object's picture: a press on no
    /// picture at all takes the object whose picture is nearest.
    /// </summary>
    public GameObject? FrontMostTouchable(Vector2 world)
    {
        Physics2D.OverlapCircleAll(world, HitRadius, _hits);
        GameObject? onPicture = null, nearest = null;
        (int Layer, int Order) front = (0, NoOrder);
        float nearestDistance = float.MaxValue;
        foreach (var c in _hits)
        {
            var obj = c.GameObject;
            var marker = obj.GetComponent<SortOrderScript>();
            if (marker == null || obj == onPicture || obj == nearest) continue;
            var drawn = marker.GetFrontMostDrawn();
            if (!SortingOrders.IsDrawnOver(drawn, (0, NoOrder))) continue;
            if (PictureUnder(obj, world, out var centre))
            {
                // a part drawn where its whole is drawn (a character's lock, a thing in its hand) is the one pressed
                if (onPicture == null || SortingOrders.IsDrawnOver(drawn, front) || (drawn == front && obj.Transform.IsChildOf(onPicture.Transform)))
                {
                    front = drawn;
                    onPicture = obj;
                }
            }
            else
            {
                float distance = Vector2.Distance(centre, world);
                if (distance < nearestDistance)
                {
                    nearestDistance = distance;
                    nearest = obj;
                }
            }
        }
        _hits.Clear();
        return onPicture ?? nearest;
    }

    /// <summary>Whether one of the object's drawn sprites covers the point; <paramref name="centre"/> is the middle of its pictures.</summary>
    private static bool PictureUnder(GameObject obj, Vector2 point, out Vector2 centre)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: false);
        bool under = false, any = false;
        Rect all = default;
        foreach (var s in sprites)
        {
            if (!s.Enabled || s.Sprite == null) continue;
            var bounds = s.Bounds;
            all = any ? all.Encapsulate(bounds) : bounds;
            any = true;
            if (bounds.Contains(point)) under = true;
        }
        var p = obj.Transform.Position;
        centre = any ? all.Center : new Vector2(p.X, p.Y);
        return under;
    }

    public void OnTouchMoved()
    {
        var item = selectedItem;
        if (!item.IsAlive()) return;
        var camera = ViewCamera;
        if (camera == null) return;

        var t = camera.ScreenToWorldPoint(Input.MousePosition) + offset;
        float cameraY = camera.Transform.Position.Y;
        t.Y = Math.Clamp(t.Y, cameraY - screenMaxHeight, cameraY + screenMaxHeight);

        var thread = item!.GetComponent<IThreadTied>();
        if (thread != null)
        {
            t.X = Mathf.Clamp(t.X, thread.ThreadMinX, thread.ThreadMaxX);
            t.Y = Mathf.Clamp(t.Y, thread.ThreadMinY, thread.ThreadMaxY);
            t.Z = 0f;
        }

        item.Transform.Position = t;
        ChangeMyScaleAccordingToWorld(item);
        if (item.CompareTag(GameTags.Balloon)) KeepBelowTheTop(item, cameraY + screenMaxHeight);

        if (item.CompareTag(GameTags.Character))
        {
            var bar = CharacterBar();
            if (bar != null)
            {
                bar.onTouchMove = true;
                bar.OnTouchMoved();
            }
        }
    }

    /// <summary>
    /// A balloon stays up where it is let go, so it is carried no higher than where all of it is still on
    /// the screen: above that, no finger could reach it again.
    /// </summary>
    private static void KeepBelowTheTop(GameObject balloon, float top)
    {
        var sprite = balloon.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        var bounds = sprite.Bounds;
        float over = bounds.Y + bounds.Height - top;
        if (over > 0f) balloon.Transform.Position -= new Vector3(0f, over, 0f);
    }

    /// <summary>Scales the object by its height: objects further up look further away.</summary>
    public void ChangeMyScaleAccordingToWorld(GameObject obj)
    {
        float factor = Mathf.Clamp01(obj.Transform.Position.Y / BottomYLimit);
        float s = Mathf.Lerp(minScaling, maxScaling, factor);
        obj.Transform.LocalScale = new Vector3(s, s, s);
    }

    public void OnTouchEnded()
    {
        var item = selectedItem;
        var released = _holding ? item : null;
        _holding = false;
        if (!item.IsAlive())
        {
            if (tappedItem.IsAlive())
            {
                var prop = PropActivityTable.FindStoppable(tappedItem!);
                if (prop is IActivity activity) activity.StopActivity();
            }
            tappedItem = null;
        }
        else Release(item!);
        _pendingDrops++;
        StartCoroutine(DropSequence(released));
    }

    /// <summary>What letting go of a dragged object does at once, before its drop; done once per drag.</summary>
    private void Release(GameObject item)
    {
        _released = item;
        if (!item.CompareTag(GameTags.Character))
        {
            var animation = item.GetComponent<AnimationPlayer>();
            if (animation != null)
            {
                animation.Enabled = false;
                animation.ResetToInitialPose();
            }
            SoundManager.instance?.PlayEffect(SoundManager.instance.characterReleaserSound);
        }
        if (item.Name is SoapName or BrushName) ShowCleaningIndicator(item, false);
        SoundManager.instance?.StopLoop();
    }

    /// <summary>
    /// Drops the object this release let go of, once the short wait is over. An object picked up during
    /// the wait (possible after a release that held nothing) is not this release's: it stays in the
    /// hand, and the touch rules and the camera stay as the new drag set them.
    /// </summary>
    private IEnumerator DropSequence(GameObject? released)
    {
        yield return DropDelay;
        _pendingDrops = Math.Max(0, _pendingDrops - 1);
        if (_holding) yield break;

        var item = selectedItem;
        if (!item.IsAlive()) selectedItem = null;
        else if (item == released)
        {
            var interactable = item!.GetComponent<Interactable>();
            selectedItem = null;
            if (interactable != null)
            {
                interactable.EndAction();
                interactable.InteractedWith();
            }
            SetAreaCollidersEnabled(item, true);
        }
        if (_pendingDrops > 0) yield break;   // a later release finishes the sequence
        if (Prefs.GetInt(CharacterModeKey) == 0) CameraController.stop = false;
        stop = false;
    }

    private ICharacterBar? CharacterBar() => _characterBar is Component c && c.IsAlive() ? _characterBar : null;

    /// <summary>Looks the room's character bar up once per character drag, not on every move.</summary>
    private void FindCharacterBar()
    {
        if (_characterBar is Component c && c.IsAlive()) return;
        _characterBar = GameObject.FindObjectOfType<ICharacterBar>();
    }
}
