using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Persistence;

public sealed partial class StateSaverAndLoader
{
    private static readonly WaitForSeconds LoadDelay = new(LoadDelaySeconds);

    /// <summary>
    /// Everything about the record that must hold before the room is touched: the file's own checks for
    /// this room's list lengths, and every dispenser's index within its pool (an index at the pool's end
    /// means all was handed out). Multi-state counts need no check: they are brought into their ring.
    /// </summary>
    public bool FitsThisRoom(MyLevelData data, out string reason)
    {
        if (!RoomFile.FitsRoom(data, Shape, out reason)) return false;
        for (int i = 0; i < arrayOfGeneratorsObjects.Count; i++)
        {
            var generator = arrayOfGeneratorsObjects[i];
            if (!generator.IsAlive()) continue;
            int index = data.arrayOfGeneratorObjectUsed[i], pool = generator.arrayOfObjectsHolding.Count;
            if (index < 0 || index > pool)
            {
                reason = $"arrayOfGeneratorObjectUsed[{i}] is {index}, {generator.Name} holds {pool}";
                return false;
            }
        }
        reason = "";
        return true;
    }

    /// <summary>A second after entering, rebuilds the room from the record; the room takes touches again once it is done.</summary>
    private IEnumerator LoadTheState(MyLevelData data)
    {
        Log.Info(LogLoading);
        yield return LoadDelay;
        try
        {
            Rebuild(data);
        }
        catch (Exception e)
        {
            Log.Error($"{savingFileName} could not be rebuilt completely ({e.GetType().Name}: {e.Message})");
        }
        finally
        {
            UnblockInput();
        }
    }

    /// <summary>Applies a record that <see cref="FitsThisRoom"/> accepted.</summary>
    public void Rebuild(MyLevelData data)
    {
        RestoreParents(data.arrayOfStructure);
        RestoreCamera(data.CameraX);

        for (int i = 0; i < arrayOfGeneratorsObjects.Count; i++)
            if (arrayOfGeneratorsObjects[i].IsAlive()) arrayOfGeneratorsObjects[i].currentIndexToActive = data.arrayOfGeneratorObjectUsed[i];
        for (int i = 0; i < arrayOfSwitcherObjects.Count; i++)
            if (arrayOfSwitcherObjects[i].IsAlive() && !data.arrayOfSwitcherObjectsUsed[i]) arrayOfSwitcherObjects[i].RestoreOn();
        for (int i = 0; i < arrayOfStateChangerObjects.Count; i++)
            if (arrayOfStateChangerObjects[i].IsAlive()) arrayOfStateChangerObjects[i].ReplayTaps(data.arrayOfStateChangerObjectsUsed[i]);

        for (int i = 0; i < arrayOfObjectStateToSave.Count; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            if (!item.IsAlive()) continue;
            float scale = data.arrayOfLocalScaleX[i];
            item.Transform.LocalPosition = new Vector3(data.arrayOfPositionsX[i], data.arrayOfPositionsY[i], 0f);
            item.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        for (int i = 0; i < arrayOfObjectStateToSave.Count; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            if (!item.IsAlive()) continue;
            item.isAllowToDrag = data.arrayOfIsAllowToDrag[i];
            item.GameObject.SetActive(data.arrayOfActiveStatus[i]);
            // the file does not say whether an object stands on the floor; where it hangs does: loose in
            // the room it stands on the ground (a balloon floats), anywhere else it rests on a place
            item.isOnGround = item.Transform.Parent == null && !item.CompareTag(GameTags.Balloon);
            if (item.isAllowToDrag && item is ICharacter) RestoreCharacter(item);

            int order = data.arrayOfBaseSortingOrder[i];
            string layer = data.arrayOfSortingLayerName[i];
            // an object saved without an active sprite (one not handed out yet) keeps the layer it has
            if (layer.Length == 0) layer = item.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.SortingLayerName ?? "";
            if (layer.Length == 0) continue;
            StartCoroutine(ChangeSortingOrder(item, order, layer));
            item.ChangeMySortingOrderAccordingToPlace(order + 1, layer);
        }

        RefreshAreas(log: true);
    }

    /// <summary>
    /// Hangs every listed object under its saved parent. A link the room's present hierarchy cannot take
    /// yet (the parent is still below the child, as in a scene where B starts under A and the file says
    /// "A under B" before "B under nothing") waits until the other links have moved things out of the
    /// way; the record itself is known to form no loop. Objects already under their parent keep their place among its children.
    /// </summary>
    private void RestoreParents(serializationInfo[] links)
    {
        // a later entry for the same object decides where it ends up
        var last = new int[links.Length];
        for (int i = 0; i < links.Length; i++) last[links[i].childIndex] = i;

        var waiting = new List<int>();
        for (int i = 0; i < links.Length; i++)
            if (last[links[i].childIndex] == i && !TryLink(links[i])) waiting.Add(i);

        for (int pass = 0; waiting.Count > 0 && pass < links.Length; pass++)
        {
            int before = waiting.Count;
            waiting.RemoveAll(i => TryLink(links[i]));
            if (waiting.Count == before) break;
        }
        foreach (int i in waiting)
            Log.Warning($"{savingFileName}: arrayOfStructure[{i}] would put an object under its own child; it stays where it is");
    }

    private bool TryLink(serializationInfo link)
    {
        var child = arrayOfAllObjects[link.childIndex];
        if (child == null) return true;
        if (link.parentIndex == serializationInfo.NoParent)
        {
            if (child.Parent != null) child.SetParent(null, true);
            return true;
        }
        var parent = arrayOfAllObjects[link.parentIndex];
        if (parent == null || child.Parent == parent) return true;
        if (parent.IsChildOf(child)) return false;
        child.SetParent(parent, true);
        return true;
    }

    /// <summary>The saved camera x, kept inside the pan's range when the room has one.</summary>
    private void RestoreCamera(float x)
    {
        var camera = ViewCamera;
        if (camera == null) return;
        var pan = CameraController.instance;
        if (pan != null && pan.minimum_CameraX <= pan.maximum_CameraX) x = Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX);
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// A character is settled again with what it holds drawn as held; one standing in the character bar
    /// takes the closed bar's state instead of being dropped into the room.
    /// </summary>
    private static void RestoreCharacter(Interactable character)
    {
        // Connected by the character component (IRestorableCharacter); a character without it is just dropped.
        var restorable = character.GetComponent<IRestorableCharacter>();
        if (restorable != null)
        {
            if (restorable.TakeBarSlotState()) return;
            foreach (var hand in restorable.Hands)
            {
                if (!hand.IsAlive() || hand.Transform.ChildCount == 0) continue;
                var point = hand.Transform.GetChild(0);
                if (point.ChildCount != 1) continue;
                point.GetChild(0).GameObject.GetComponent<Interactable>()
                    ?.ChangeMySortingOrderAccordingToPlace(hand.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
            }
        }
        character.InteractedWith();
    }
}
