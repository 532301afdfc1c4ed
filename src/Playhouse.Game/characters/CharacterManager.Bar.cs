using System.Numerics;
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

public sealed partial class CharacterManager
{
    public const string LogHere = "Here";

    /// <summary>A drag that began below this height began in the character bar.</summary>
    public const float BarDragLine = -5.1f;

    /// <summary>
    /// After a drop nothing took: a character picked up in the room goes back to where its drag began
    /// and is dropped there once more; one picked up in the bar goes into the bar's nearest free slot.
    /// </summary>
    public void ResetMyCharacter()
    {
        Transform.Rotation = originalRotation;
        Transform.LocalScale = originalScale;

        var bar = CharacterBarController.instance;
        if (ItemMover.previousPosition.Y >= BarDragLine || !bar.IsAlive())
        {
            Log.Info(LogHere);
            Transform.SetParent(null, true);
            Transform.Position = ItemMover.previousPosition;
            if (stopRecursion)
            {
                // The second failure in a row: the character stays where its drag began, drawn by its height.
                ChangeMySortingOrderAccordingToWorld();
                return;
            }
            stopRecursion = true;
            try { InteractedWith(); }
            finally { stopRecursion = false; }
            return;
        }

        IntoBar(bar!);
        CancelInvoke();
    }

    /// <summary>Puts the character into the bar's nearest free slot.</summary>
    public void GotoCharacterBar()
    {
        var bar = CharacterBarController.instance;
        if (!bar.IsAlive())
        {
            Log.Warning($"{Name} has no character bar to go to");
            return;
        }
        IntoBar(bar!);
        isAllowToDrag = true;
    }

    /// <summary>The character's own part of being put away into the bar.</summary>
    public void ResetToCharacterBar()
    {
        isOnGround = false;
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, SortingLayerNames.CharacterLayer);
        float s = CharacterBarController.instance?.CharacterScalingUpFactor ?? 1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
        CancelInvoke();
    }

    // ---- a room rebuilt from its file ----

    public IReadOnlyList<PlacingObjectData> Hands
    {
        get
        {
            var hands = new List<PlacingObjectData>(2);
            for (int h = 0; h < arrayOfHands.Count; h++)
                if (HandArea(h) is { } area) hands.Add(area);
            return hands;
        }
    }

    /// <summary>A character the room file puts back into a slot of the bar takes the bar's state, not a drop into the room.</summary>
    public bool TakeBarSlotState()
    {
        var bar = CharacterBarController.instance;
        if (!bar.IsAlive() || Transform.Parent == null || !bar!.arrayOfStandingPoints.Contains(Transform.Parent)) return false;
        Transform.LocalPosition = Vector3.Zero;
        isOnGround = false;
        SetHandsActive(false);
        bar.ScaleForSlot(this);
        return true;
    }

    private void IntoBar(CharacterBarController bar)
    {
        ResetThreadTiedObjects();
        bar.PlaceInNearestFreeSlot(this);
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, SortingLayerNames.CharacterLayer);
        bar.ScaleForSlot(this);
        SendHeldObjectsHome();
    }

    /// <summary>Every thread-tied object the character carries springs back to where it hangs.</summary>
    public void ResetThreadTiedObjects()
    {
        foreach (var tied in GameObject.GetComponentsInChildren<AttacherObjects>(includeInactive: true)) tied.ResetAttacherObject();
    }

    private void SendHeldObjectsHome()
    {
        for (int h = 0; h < arrayOfHands.Count; h++)
        {
            var area = HandArea(h);
            if (area == null) continue;
            foreach (var point in area.arrayOfPoints)
                if (point.ChildCount == 1) point.GetChild(0).GameObject.GetComponent<Interactable>()?.ResetMe();
        }
    }
}
