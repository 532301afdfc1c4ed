/*
 * Takes a snapshot of the room and writes it to the room's file. SaveTheState captures the record
 * and hands it to RoomFile, turning failures into log lines. CaptureRecord fills arrays whose
 * slots follow the order of the saver's lists, and Rebuild reads them back by the same index, so
 * reordering a list changes what an existing file means.
 */
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Game.Persistence;

public sealed partial class StateSaverAndLoader
{
    /// <summary>
    /// Writes the room to its file, replacing the old one only once the new one is complete. Lockers lock
    /// their contents first, so what is inside is stored as a closed locker holds it. A failed save keeps
    /// the old file and logs why; nothing is thrown.
    /// </summary>
    public void SaveTheState()
    {
        // Until Rebuild has run, the room does not yet show its saved arrangement; saving now
        // would replace the good file with that interim state.
        if (IsLoading)
        {
            Log.Warning($"{savingFileName} is still being restored: it is not saved now and its file stays as it is");
            return;
        }
        try
        {
            Log.Info(LogSaving);
            var data = CaptureRecord();
            if (string.IsNullOrEmpty(pathName))
            {
                Log.Info($"{savingFileName} has no room file to save to");
                return;
            }
            if (!RoomFile.TrySave(pathName, data, out var reason)) Log.Warning($"{reason}; the old file is kept");
        }
        catch (Exception e)
        {
            Log.Error($"{savingFileName} could not be saved ({e.GetType().Name}: {e.Message}); the old file is kept");
        }
    }

    /// <summary>The room's record as it is now, what is inside lockers stored as a closed locker holds it.</summary>
    public MyLevelData CaptureRecord()
    {
        var data = new MyLevelData(Shape);

        var lockers = GameObject.FindObjectsOfType<LockerObject>(includeInactive: true);
        lockers.RemoveAll(l => !l.GameObject.ActiveInHierarchy);
        foreach (var locker in lockers) locker.LockObjects();

        // A transform listed twice is known by its first index: listed at 2 and 5, both entries
        // store child 2. Empty slots are skipped because null cannot be a key.
        var firstPosition = new Dictionary<Transform, int>(arrayOfAllObjects.Count);
        for (int i = 0; i < arrayOfAllObjects.Count; i++)
        {
            var t = arrayOfAllObjects[i];
            if (t != null && !firstPosition.ContainsKey(t)) firstPosition.Add(t, i);
        }
        for (int i = 0; i < arrayOfAllObjects.Count; i++)
        {
            var t = arrayOfAllObjects[i];
            // An empty slot stores its own index with no parent, which TryLink passes over. A
            // parent outside the list also becomes NoParent, so loading hangs that child loose in
            // the room.
            int child = t != null && firstPosition.TryGetValue(t, out int at) ? at : i;
            int parent = t?.Parent != null && firstPosition.TryGetValue(t.Parent, out int above) ? above : serializationInfo.NoParent;
            data.arrayOfStructure[i] = new serializationInfo(child, parent);
        }

        for (int i = 0; i < arrayOfObjectStateToSave.Count; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            // The slot is skipped, not removed, so later indices still line up; Rebuild skips dead
            // objects too.
            if (!item.IsAlive()) continue;
            var t = item.Transform;
            data.arrayOfPositionsX[i] = t.LocalPosition.X;
            data.arrayOfPositionsY[i] = t.LocalPosition.Y;
            data.arrayOfPositionsZ[i] = t.LocalPosition.Z;
            data.arrayOfLocalScaleX[i] = t.LocalScale.X;
            data.arrayOfBaseSortingOrder[i] = item.GetLowesetSortingOrder();
            // Empty when no active sprite is found; Rebuild then uses the layer the object already
            // has.
            data.arrayOfSortingLayerName[i] = item.GetComponentInChildren<SpriteRenderer>(includeInactive: false)?.SortingLayerName ?? "";
            data.arrayOfIsAllowToDrag[i] = item.isAllowToDrag;
            data.arrayOfActiveStatus[i] = item.GameObject.ActiveSelf;
        }

        for (int i = 0; i < arrayOfGeneratorsObjects.Count; i++)
            data.arrayOfGeneratorObjectUsed[i] = arrayOfGeneratorsObjects[i].IsAlive() ? arrayOfGeneratorsObjects[i].currentIndexToActive : 0;
        // Rebuild calls RestoreOn where this is false, so a missing switch counts as true.
        for (int i = 0; i < arrayOfSwitcherObjects.Count; i++)
            data.arrayOfSwitcherObjectsUsed[i] = !arrayOfSwitcherObjects[i].IsAlive() || arrayOfSwitcherObjects[i].touchCount;
        for (int i = 0; i < arrayOfStateChangerObjects.Count; i++)
            data.arrayOfStateChangerObjectsUsed[i] = arrayOfStateChangerObjects[i].IsAlive() ? arrayOfStateChangerObjects[i].touchCount : 0;

        var camera = ViewCamera;
        data.CameraX = camera != null ? camera.Transform.Position.X : 0f;

        // Must follow the last read, or contents would be recorded as an open locker holds them.
        foreach (var locker in lockers) locker.UnlockIfOpen();
        return data;
    }

    private Camera? ViewCamera => myCamera.IsAlive() ? myCamera : myCamera = Camera.Main;
}
