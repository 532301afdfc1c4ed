/*
 * Begins a drag for both the touch handler and TakeIntoFinger. The object is recorded as the held
 * one, detached, freed of running tweens and put on the drag layer, and whatever it last
 * interacted with is returned to its first animation state. The flags and references set here are
 * what the move, release and drop steps read later.
 */
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;

namespace Playhouse.Game.Core;

public sealed partial class ItemMover
{
    private void PickUp(Interactable it)
    {
        var o = it.GameObject;
        var sound = SoundManager.instance;
        if (sound != null)
        {
            if (it.tappingSound != null) sound.PlayEffect(it.tappingSound);
            if (it.loopingSound != null) sound.PlayLoop(it.loopingSound);
        }

        CameraController.stop = true;
        // Further touches are ignored from here until DropSequence clears the flag.
        stop = true;

        selectedItem = o;
        _holding = true;
        // TakeOverDraggedItem compares against this to release an object once per drag; a leftover
        // value would make it skip the release when the same object is picked up twice.
        _released = null;
        o.Transform.SetParent(null, true);
        Tweens.Kill(o);   // a fall or move the hand interrupts is over: its landing never comes
        o.Transform.LocalRotation = it.originalRotation;
        // Taken once the object has no parent, so ResetWithoutParent can use it as a local
        // position when it sends a balloon back.
        previousPosition = o.Transform.Position;

        it.StartAction();

        PutOnDragLayer(o);

        // OnTouchMoved adds this to the finger's position, so the object doesn't jump to the
        // finger. Grabbed at x = 2.8 while standing at 3, it keeps 0.2 and sits at 5.2 when the
        // finger reaches 5.
        offset = o.Transform.Position - WorldUnderPointer();

        // The object's own areas stay off during the drag; DropSequence enables them only after
        // the drop decision. Characters get theirs back further down.
        SetAreaCollidersEnabled(o, false);

        var animation = o.GetComponent<AnimationPlayer>();
        if (it.isAllowToChangeAnimation && animation != null)
        {
            animation.Enabled = true;
            PlayFirstState(animation);
        }

        it.StopLoopSound();

        // The object it last interacted with may have been destroyed since, hence the check. If
        // alive, it may change animation again and its area's loop sound ends; clearing the
        // reference keeps a later pick-up from repeating this.
        var last = it.lastInteractedWithObject;
        if (last.IsAlive())
        {
            var lastAnimation = last!.GetComponent<AnimationPlayer>();
            if (lastAnimation != null) PlayFirstState(lastAnimation);
            var owner = last.GetComponent<Interactable>();
            if (owner != null) owner.isAllowToChangeAnimation = true;
            last.GetComponent<PlacingObjectData>()?.StopLoopSound();
        }
        it.lastInteractedWithObject = null;

        if (o.CompareTag(GameTags.Character))
        {
            FindCharacterBar();
            using (ListPool<Interactable>.Rent(out var carried))
            {
                o.GetComponentsInChildren(carried, includeInactive: true);
                // Things carried by a character become draggable again, inactive ones included.
                foreach (var c in carried) c.isAllowToDrag = true;
            }
            SetAreaCollidersEnabled(o, true);
        }

        if (o.Name == SoapName)
        {
            var tool = o.GetComponent<ICleaningTool>();
            // Soap shows its indicator only while it is not soaped yet; the brush shows it on each
            // pick-up. Release hides both.
            if (tool != null && !tool.IsSoaped) ShowCleaningIndicator(o, true);
        }
        else if (o.Name == BrushName) ShowCleaningIndicator(o, true);
    }

    private static void PutOnDragLayer(GameObject o)
    {
        SortingOrders.SetActiveSpritesLayer(o, SortingLayerNames.DragLayer);
        o.GetComponent<IThreadTied>()?.SetThreadSortingLayer(SortingLayerNames.DragLayer);
        using var _ = ListPool<ParticleSystem>.Rent(out var particles);
        o.GetComponentsInChildren(particles, includeInactive: false);
        foreach (var p in particles) p.Renderer.SortingLayerName = SortingLayerNames.DragLayer;
    }

    private static void PlayFirstState(AnimationPlayer animation)
    {
        // A player without clips is left as it is, since there is no first one to index.
        if (animation.Clips.Count > 0) animation.Play(animation.Clips[0].Name);
    }

    /// <summary>Switches the colliders of every placement area on the object and its descendants, inactive ones included.</summary>
    private static void SetAreaCollidersEnabled(GameObject o, bool enabled)
    {
        using var _ = ListPool<PlacingObjectData>.Rent(out var areas);
        o.GetComponentsInChildren(areas, includeInactive: true);
        foreach (var area in areas)
        {
            var collider = area.AreaCollider;
            if (collider != null) collider.Enabled = enabled;
        }
    }

    private static void ShowCleaningIndicator(GameObject o, bool visible)
    {
        var indicator = o.GetComponent<ICleaningTool>()?.Indicator;
        if (indicator.IsAlive()) indicator!.SetActive(visible);
    }
}
