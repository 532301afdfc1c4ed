using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The blade of the stable's shovel (a child of the draggable shovel). Dragged onto a dropping, the
/// shovel takes the drag over and scoops it up; the scooped dropping becomes a child of this object.
/// Dragged loaded onto the bin, it tips the dropping in and goes back to its place.
/// </summary>
public sealed class ShovelCollider : Component
{
    private const float ScoopScale = 0.8f;
    private static readonly Vector3 AboveDropping = new(0f, 0.5f, 0f);
    private static readonly Vector3 UnderDropping = new(0f, -0.08f, 0f);
    private static readonly Vector3 AboveBin = new(0f, 0.5f, 0f);
    private static readonly Vector3 IntoBin = new(0f, -0.25f, 0f);

    public string areaToCollideWith = StableNames.DroppingTag;
    public AudioClip? scoopSound;
    public AudioClip? trashSound;

    private bool _busy;

    /// <summary>A scoop or a tip is under way; contacts are ignored until it ends.</summary>
    public bool IsBusy => _busy;

    /// <summary>The shovel holds a dropping.</summary>
    public bool IsLoaded => Transform.ChildCount > 0;

    private Interactable? Shovel => Transform.Parent?.GameObject.GetComponent<Interactable>();

    public override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    // A shovel picked up where it lies on a dropping (or loaded, on the bin) gets no contact begin.
    public override void OnTriggerStay2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (_busy) return;
        var shovel = Shovel;
        // Only the shovel's own drag: a shovel lying in the room must not take over a toy dragged past it.
        if (shovel == null || shovel.Transform.Parent != null || ItemMover.selectedItem != shovel.GameObject) return;

        if (other.CompareTag(areaToCollideWith) && Transform.ChildCount == 0) Scoop(shovel, other.GameObject);
        else if (other.CompareTag(GameTags.Trash) && Transform.ChildCount == 1) Tip(shovel, other.GameObject);
    }

    private void Scoop(Interactable shovel, GameObject dropping)
    {
        _busy = true;
        TakeOverDrag(shovel);
        var t = shovel.Transform;
        var at = Flat(dropping.Transform.Position);
        float seconds = GameManager.gameSpeed;
        t.TweenScale(ScoopScale, seconds);
        t.TweenMove(at + AboveDropping, seconds).OnComplete(() =>
        {
            SetSprite(shovel.GameObject, OrderOf(dropping) - 1);
            SoundManager.instance?.PlayEffect(scoopSound);
            t.TweenScale(1f, seconds);
            t.TweenMove(at + UnderDropping, seconds).OnComplete(() =>
            {
                dropping.Transform.SetParent(Transform, true);
                shovel.isAllowToDrag = true;
                _busy = false;
            });
        });
    }

    private void Tip(Interactable shovel, GameObject bin)
    {
        _busy = true;
        TakeOverDrag(shovel);
        var dropping = Transform.GetChild(0).GameObject;
        var at = Flat(bin.Transform.Position);
        shovel.Transform.TweenMove(at + AboveBin, GameManager.gameSpeed).OnComplete(() =>
        {
            int binOrder = OrderOf(bin);
            SetSprite(shovel.GameObject, binOrder);
            SetSprite(dropping, binOrder + 1);
            dropping.Transform.SetParent(null, true);
            dropping.Transform.TweenMove(at + IntoBin, GameManager.gameSpeed).OnComplete(() =>
            {
                SoundManager.instance?.PlayEffect(trashSound);
                dropping.SetActive(false);
                shovel.ResetMe();
                shovel.isAllowToDrag = true;
                _busy = false;
            });
        });
    }

    /// <summary>Ends the child's drag of the shovel: the item mover lets it go and will not drop it.</summary>
    private static void TakeOverDrag(Interactable shovel)
    {
        ItemMover.selectedItem = null;
        shovel.isAllowToDrag = false;
    }

    private static void SetSprite(GameObject obj, int order)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        sprite.SortingLayerName = SortingLayerNames.Default;
        sprite.SortingOrder = order;
    }

    private static int OrderOf(GameObject obj) => obj.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    private static Vector3 Flat(Vector3 v) => v with { Z = 0f };
}
