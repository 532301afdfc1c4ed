using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

#pragma warning disable IDE1006 // the scene data's enumeration keeps its lower-case name
/// <summary>Whether a locker is open or closed.</summary>
public enum lockerState
{
    open = 0,
    close = 1,
}
#pragma warning restore IDE1006

/// <summary>
/// An openable container (cupboard, fridge, chest). While it is closed the objects inside cannot be
/// dragged out and its inner placement areas are off; a tap opens or closes it. Every locker begins closed.
/// </summary>
[PropActivity(2, remembered: true, stopOrder: 2)]
public sealed class LockerObject : Component, IActivity
{
    public const string LogOnClose = "contains On Close";
    public const string LogOnOpen = "contains On Open";
    private const float UnlockDelaySeconds = 0.1f;

    private lockerState currentState = lockerState.open;

    public List<Collider2D> arrayOfAreaUnderConsidration = new();
    public bool isToHideAlsoWhenClosed;
    public Sprite? openStateImage;
    public Sprite? closeStateImage;
    public GameObject? openStateObject;
    public GameObject? closeStateObject;
    public GameObject? behindObject;
    public Vector2 openOffset;
    public Vector2 openSize;
    public Vector2 closeOffset;
    public Vector2 closeSize;
    public AudioClip? openingSound;
    public AudioClip? closingSound;

    public lockerState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            if (value == lockerState.close) CloseTheLocker();
            else OpenTheLocker();
        }
    }

    public override void Start()
    {
        LockObjects();
        currentState = lockerState.close;
        CloseTheLocker();
    }

    public void StartActivity()
    {
        if (!PropTapGuard.Allows(this)) return;
        CameraController.stop = true;

        if (currentState == lockerState.close)
        {
            Log.Info(LogOnClose);
            SoundManager.instance?.PlayEffect(openingSound);
            currentState = lockerState.open;
            OpenTheLocker();
            SetBehindCollider(false);
        }
        else
        {
            Log.Info(LogOnOpen);
            SoundManager.instance?.PlayEffect(closingSound);
            currentState = lockerState.close;
            CloseTheLocker();
            SetBehindCollider(true);
        }
    }

    public void StopActivity() => CameraController.stop = false;

    public void OpenTheLocker()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            if (openStateImage != null) renderer.Sprite = openStateImage;
            renderer.SortingOrder += 1;
        }
        else
        {
            if (closeStateObject.IsAlive()) closeStateObject!.SetActive(false);
            if (openStateObject.IsAlive()) openStateObject!.SetActive(true);
        }
        SetOwnBox(openOffset, openSize);
        UnlockObjects();
    }

    public void CloseTheLocker()
    {
        // an unlock still waiting from an opening a moment ago would free the contents of a closed locker
        CancelInvoke(nameof(ActivateButtons));
        LockObjects();
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            if (closeStateImage != null) renderer.Sprite = closeStateImage;
            renderer.SortingOrder -= 1;
        }
        else
        {
            if (closeStateObject.IsAlive()) closeStateObject!.SetActive(true);
            if (openStateObject.IsAlive()) openStateObject!.SetActive(false);
        }
        SetOwnBox(closeOffset, closeSize);
    }

    /// <summary>Makes everything inside undraggable and switches the inner areas off (and hides them when the locker hides its contents).</summary>
    public void LockObjects()
    {
        SetContentsDraggable(false);
        SetAreas(false);
    }

    /// <summary>Switches the inner areas on or off, and shows or hides them when the locker hides its contents.</summary>
    private void SetAreas(bool on)
    {
        foreach (var collider in arrayOfAreaUnderConsidration)
        {
            if (!collider.IsAlive()) continue;
            collider.Enabled = on;
            if (isToHideAlsoWhenClosed) collider.GameObject.SetActive(on);
        }
    }

    /// <summary>
    /// Frees the contents of an open locker again at once, after the room's saver has locked them to
    /// store them as a closed locker holds them: a room that goes on being played after a save keeps
    /// what is in its open lockers in sight and in reach. A closed locker stays as it is.
    /// </summary>
    public void UnlockIfOpen()
    {
        if (currentState != lockerState.open) return;
        CancelInvoke(nameof(ActivateButtons));
        SetAreas(true);
        ActivateButtons();
    }

    private void UnlockObjects()
    {
        Invoke(nameof(ActivateButtons), UnlockDelaySeconds);
        SetAreas(true);
    }

    /// <summary>Makes the contents draggable again; runs a moment after opening, once hidden areas are active.</summary>
    public void ActivateButtons() => SetContentsDraggable(true);

    private void SetContentsDraggable(bool draggable)
    {
        using var _ = ListPool<Interactable>.Rent(out var contents);
        foreach (var collider in arrayOfAreaUnderConsidration)
        {
            if (!collider.IsAlive()) continue;
            var area = collider.GameObject.GetComponent<PlacingObjectData>();
            if (area == null) continue;
            if (area.HasPoints)
            {
                contents.Clear();
                area.GameObject.GetComponentsInChildren(contents, includeInactive: false);
                foreach (var item in contents) item.isAllowToDrag = draggable;
            }
            else
            {
                var t = area.Transform;
                for (int i = 0; i < t.ChildCount; i++)
                {
                    var item = t.GetChild(i).GameObject.GetComponent<Interactable>();
                    if (item != null) item.isAllowToDrag = draggable;
                }
            }
        }
    }

    private void SetOwnBox(Vector2 offset, Vector2 size)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.Offset = offset;
        box.Size = size;
    }

    private void SetBehindCollider(bool enabled)
    {
        if (!behindObject.IsAlive()) return;
        var collider = behindObject!.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = enabled;
    }
}
