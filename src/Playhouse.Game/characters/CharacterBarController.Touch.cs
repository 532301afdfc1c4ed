using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

public sealed partial class CharacterBarController
{
    public const string LogAllow = "Allow";
    public const float ShiftSeconds = 0.25f;

    private Vector3 WorldUnder(Vector3 screen) => myCamera != null ? myCamera.ScreenToWorldPoint(screen) : Vector3.Zero;

    private bool OnBar(Vector3 world) => myBarRenderer != null && myBarRenderer.Bounds.Contains(new Vector2(world.X, world.Y));

    public void OnTouchBegin(Vector3 position)
    {
        location = WorldUnder(position);
        if (stop || !OnBar(location)) return;
        CameraController.stop = true;
        TouchStartingPosition = Input.MousePosition;
        PanelStartingPostion = Transform.LocalPosition;
        onTouchMove = true;
    }

    public void OnTouchMoved()
    {
        if (stop || !onTouchMove) return;
        location = WorldUnder(Input.MousePosition);

        var item = ItemMover.selectedItem;
        if (item.IsAlive())
        {
            if (item!.CompareTag(GameTags.Character) && OnBar(item.Transform.Position)) MakeRoom(item);
            return;
        }
        if (!OnBar(location)) return;

        var d = location - WorldUnder(TouchStartingPosition);
        var p = Transform.LocalPosition;
        // Clamped the way the camera is: a bar narrower than the view has its minimum above its maximum.
        Transform.LocalPosition = new Vector3(Mathf.Clamp(PanelStartingPostion.X + d.X, minimum_CameraX, maximum_CameraX), p.Y, p.Z);
        UpdateArrows();
    }

    /// <summary>
    /// The characters between the slot nearest to the dragged character and the first free slot (slot 0
    /// when every slot is taken) move one slot towards the free one, so the nearest slot becomes free.
    /// </summary>
    private void MakeRoom(GameObject dragged)
    {
        if (arrayOfStandingPoints.Count == 0) return;
        int a = FindTheNearestChildPoint(dragged);
        int free = arrayOfStandingPoints.FindIndex(s => s.ChildCount == 0);
        if (free < 0) free = 0;
        while (a < free)
        {
            Shift(a, a + 1);
            a++;
        }
        while (a > free)
        {
            Shift(a, a - 1);
            a--;
        }
    }

    private void Shift(int from, int to)
    {
        var slot = arrayOfStandingPoints[from];
        if (slot.ChildCount == 0) return;
        var character = slot.GetChild(0);
        Tweens.Kill(character.GameObject);
        character.SetParent(arrayOfStandingPoints[to], true);
        character.TweenLocalMoveX(0f, ShiftSeconds);
    }

    public void OnTouchEnded()
    {
        onTouchMove = false;
        CameraController.stop = false;
        var item = ItemMover.selectedItem;
        if (!item.IsAlive()) return;
        Log.Info(LogAllow);

        if (!OnBar(item!.Transform.Position)) return;
        if (!item.CompareTag(GameTags.Character))
        {
            // Nothing but characters goes into the bar: the thing goes back where it came from.
            TakeOverDrag()?.ResetMe();
            return;
        }
        var character = item.GetComponent<CharacterManager>();
        TakeOverDrag();
        if (character != null) PutAway(character);
    }

    /// <summary>Ends the item mover's drag without its drop, whichever of the two heard the release first.</summary>
    private static Interactable? TakeOverDrag()
    {
        if (ItemMover.instance.IsAlive()) return ItemMover.instance!.TakeOverDraggedItem();
        var item = ItemMover.selectedItem;
        ItemMover.selectedItem = null;
        return item?.GetComponent<Interactable>();
    }

    /// <summary>Puts a character let go over the bar into its nearest free slot and sends home what it held.</summary>
    private void PutAway(CharacterManager c)
    {
        SortingOrders.SetActiveSpritesLayer(c.GameObject, SortingLayerNames.CharacterLayer);
        c.ResetToCharacterBar();
        foreach (var carried in c.GameObject.GetComponentsInChildren<Interactable>(includeInactive: true))
            if (!carried.CompareTag(GameTags.Character)) carried.isAllowToDrag = false;

        PlaceInNearestFreeSlot(c);
        ScaleForSlot(c);

        var animation = c.GetComponent<AnimationPlayer>();
        if (animation != null && animation.Clips.Count > 0) animation.Play(animation.Clips[0].Name);
        c.StopLoopSound();

        for (int h = 0; h < 2 && h < c.arrayOfHands.Count; h++)
        {
            var hand = c.arrayOfHands[h];
            if (hand == null) continue;
            if (HeldOn(hand) is { } held)
            {
                var channel = held.GetComponent<AudioSource>();
                if (channel != null) channel.Volume = 0f;
                held.StopLoopSound();
                held.ResetMe();
            }
            hand.GameObject.SetActive(false);
        }
        foreach (var point in c.arrayOfInstrumentObject) HeldOn(point)?.ResetMe();
        foreach (var part in c.arrayOfBodyParts)
            if (part.CompareTag(CharacterTags.Face)) HeldOn(part.Transform)?.ResetMe();

        SetAreaCollidersEnabled(c.GameObject, false);
    }

    /// <summary>What the first child of <paramref name="holder"/> holds, if anything.</summary>
    private static Interactable? HeldOn(Transform holder)
    {
        if (holder.ChildCount == 0) return null;
        var point = holder.GetChild(0);
        return point.ChildCount > 0 ? point.GetChild(0).GameObject.GetComponent<Interactable>() : null;
    }
}
