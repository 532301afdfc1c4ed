using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The ice-cream maker's drop area for ice. Ice dropped while an empty cone stands on the holder is
/// taken in (it shrinks away and goes home) and the flavour pop-up opens; the area then takes no more
/// ice until the holder is empty again. Any other drop is sent home.
/// </summary>
public sealed class IceHandlerScript : PlacedObjectHandler
{
    public GameObject? placingObject;
    public GameObject? flavourOption;

    private Interactable? tmp;
    private bool check;

    /// <summary>The ice last taken in.</summary>
    public Interactable? LastIce => tmp;

    /// <summary>A cone is being made on the holder.</summary>
    public bool IsBusy => check;

    public override void Start() => check = false;

    public override void Update()
    {
        if (!check) return;
        var point = ConeParts.HolderPoint(placingObject);
        if (point != null && point.ChildCount != 0) return;
        SetCollider(true);
        check = false;
    }

    public override void OnObjectPlaced(Transform point)
    {
        var placed = PlacedItem(point);
        if (placed == null) return;

        var cone = ConeParts.ConeOn(placingObject);
        if (cone == null || !ConeParts.IsEmpty(cone))
        {
            placed.ResetMe();
            return;
        }

        SetCollider(false);
        tmp = placed;
        placed.Transform.SetParent(null, true);
        placed.isAllowToDrag = false;
        var coneItem = cone.GameObject.GetComponent<Interactable>();
        if (coneItem != null) coneItem.isAllowToDrag = false;
        placed.Transform.TweenScale(0f, GameManager.gameSpeed).OnComplete(() =>
        {
            placed.ResetMe();
            placed.isAllowToDrag = true;
            if (flavourOption.IsAlive()) flavourOption!.SetActive(true);
        });
        check = true;
    }

    private void SetCollider(bool enabled)
    {
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = enabled;
    }
}
