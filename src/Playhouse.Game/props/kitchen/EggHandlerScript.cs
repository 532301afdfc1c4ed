using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The egg pan. An egg dropped on it is knocked on <see cref="hitArea"/>, broken open over
/// <see cref="crackArea"/> (and goes home whole), its content slides into the pan and a fried egg, a copy
/// of <see cref="egg"/>, appears there sizzling. The pan takes no drop while it fries; once the fried
/// egg has left the pan it takes eggs again. An egg dropped while something still lies in the pan goes
/// straight back home. A pan over a fire that can be out (a fireplace's) fries only while that fire
/// burns: an egg dropped on the cold pan goes back home whole, and a fried egg lying there sizzles only
/// while the fire is lit.
/// </summary>
public sealed class EggHandlerScript : PlacedObjectHandler
{
    private static readonly Vector3 KnockOffset = new(0.08f, -0.05f, 0f);
    public const float HitTurn = -30f;
    public const float CrackTurn = -90f;

    public GameObject? egg;
    public GameObject? eggCrack;
    public GameObject? hitArea;
    public GameObject? crackArea;
    public GameObject? eggArea;
    public AudioClip? eggCrackSound;
    public AudioClip? eggHitSound;
    public AudioSource? sizzlingSound;
    /// <summary>The fire the pan stands over, shown while it burns; none for a pan with a fire of its own that never goes out.</summary>
    public GameObject? fire;

    private bool check;

    /// <summary>A fried egg of this pan lies in it and sizzles.</summary>
    public bool IsSizzling => check;

    private static float Step => GameManager.gameSpeed;

    /// <summary>Whether the pan is over a burning fire.</summary>
    public bool IsHot => fire == null || fire.ActiveInHierarchy;

    public override void Start() => check = false;

    public override void Update()
    {
        if (!check || !eggArea.IsAlive()) return;
        if (eggArea!.Transform.ChildCount != 0)
        {
            SizzleWhileHot();
            return;
        }
        sizzlingSound?.Stop();
        SetPanCollider(true);
        check = false;
    }

    public override void OnObjectPlaced(Transform point)
    {
        var placed = PlacedItem(point);
        if (placed == null || !eggArea.IsAlive() || !hitArea.IsAlive() || !crackArea.IsAlive()) return;

        if (eggArea!.Transform.ChildCount != 0)
        {
            // something still lies in the pan: this egg would only wait on top of it
            placed.ResetMe();
            return;
        }
        if (!IsHot)
        {
            placed.ResetMe();
            return;
        }

        SetPanCollider(false);
        placed.isAllowToDrag = false;
        var fried = NewFriedEgg();
        KnockAndCrack(placed, fried);
    }

    private GameObject? NewFriedEgg()
    {
        if (!egg.IsAlive()) return null;
        var copy = GameObject.Instantiate(egg!, eggArea!.Transform.Position, 0f, eggArea.Transform);
        copy.SetActive(false);
        return copy;
    }

    private void KnockAndCrack(Interactable placed, GameObject? fried)
    {
        var t = placed.Transform;
        var hit = Flat(hitArea!.Transform.Position);
        t.TweenRotate(HitTurn, Step);
        t.TweenMove(hit, Step).OnComplete(() =>
        {
            SoundManager.instance?.PlayEffect(eggHitSound);
            t.TweenMove(Flat(hit + KnockOffset), Step).OnComplete(() =>
                t.TweenMove(hit, Step).OnComplete(() =>
                {
                    t.TweenRotate(CrackTurn, Step);
                    t.TweenMove(Flat(crackArea!.Transform.Position), Step).OnComplete(() => Crack(placed, fried));
                }));
        });
    }

    private void Crack(Interactable placed, GameObject? fried)
    {
        placed.ResetMe();
        placed.isAllowToDrag = true;
        SoundManager.instance?.PlayEffect(eggCrackSound);

        var content = eggCrack.IsAlive() && eggCrack!.Transform.ChildCount > 1 ? eggCrack.Transform.GetChild(1) : null;
        if (content == null)
        {
            Fried(fried);
            return;
        }
        eggCrack!.SetActive(true);
        var contentHome = content.LocalPosition;
        content.TweenMove(Flat(eggArea!.Transform.Position), Step).OnComplete(() =>
        {
            eggCrack.SetActive(false);
            content.LocalPosition = contentHome;
            Fried(fried);
        });
    }

    private void Fried(GameObject? fried)
    {
        if (fried.IsAlive()) fried!.SetActive(true);
        check = true;
        SizzleWhileHot();
    }

    private void SizzleWhileHot()
    {
        if (sizzlingSound == null) return;
        bool hot = IsHot;
        if (hot && !sizzlingSound.IsPlaying) sizzlingSound.Play();
        else if (!hot && sizzlingSound.IsPlaying) sizzlingSound.Stop();
    }

    private void SetPanCollider(bool enabled)
    {
        var pan = GetComponent<Collider2D>();
        if (pan != null) pan.Enabled = enabled;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
