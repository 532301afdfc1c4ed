using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Game.Persistence;

/// <summary>
/// Keeps a room as the child left it: <see cref="SaveTheState"/> writes the room's objects, parents,
/// drawing orders, flags, prop counters and camera x to the room's file, and every later visit rebuilds
/// the room from it a second after entering. A room without a usable file is prepared from its scene
/// data. Neither the save nor the load ever throws into the game.
/// </summary>
public sealed partial class StateSaverAndLoader : Component
{
    public const string FileExtension = ".dat";
    public const string LogSavingPath = "Saving Path Name = ";
    public const string LogSaving = "State is Saving,...";
    public const string LogLoading = "State is Loading,...";
    private const float LoadDelaySeconds = 1f;

    public static StateSaverAndLoader? instance;

    public List<Interactable> arrayOfObjectStateToSave = new();
    public List<Transform> arrayOfAllObjects = new();
    public List<ObjectGenerator> arrayOfGeneratorsObjects = new();
    public List<SwitcherObject> arrayOfSwitcherObjects = new();
    public List<StateChangerObject> arrayOfStateChangerObjects = new();
    public List<PlacingObjectData> arrayOfPlacingObjectsToRefresh = new();
    public List<GameObject> arrayOfInteractableForInitStoringOrder = new();
    public string savingFileName = "";
    public string pathName = "";
    public Camera? myCamera;

    static StateSaverAndLoader() => StaticState.Register(() => instance = null);

    /// <summary>True from entering a room with a file until its arrangement is rebuilt; the room ignores touches meanwhile.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The lengths this room's lists give its record.</summary>
    public RoomShape Shape => new(arrayOfObjectStateToSave.Count, arrayOfGeneratorsObjects.Count, arrayOfSwitcherObjects.Count,
        arrayOfStateChangerObjects.Count, arrayOfAllObjects.Count);

    public override void Awake() => instance = this;

    public override void OnDisable()
    {
        // switched off while waiting to rebuild, the room would never take touches again
        if (!IsLoading) return;
        Log.Warning($"{savingFileName}: the room saver was switched off before the room was rebuilt");
        UnblockInput();
    }

    public override void Start()
    {
        myCamera = Camera.Main;
        savingFileName = GameEngine.Current?.Scenes.ActiveScene.Name ?? GameObject.Scene?.Name ?? "";
        var folder = Device.DataPath;
        if (string.IsNullOrEmpty(folder))
        {
            pathName = "";
            Log.Info($"{savingFileName} has no data folder: the room is neither saved nor restored");
            PrepareRoom();
            return;
        }
        pathName = Path.Combine(folder, savingFileName + FileExtension);
        Log.Info(LogSavingPath + pathName);

        var outcome = RoomFile.Load(pathName, out var data, out var reason);
        switch (outcome)
        {
            case RoomLoadOutcome.NoFile:
                PrepareRoom();
                return;
            case RoomLoadOutcome.ReadFailed:
                Log.Warning($"{reason}; the room starts from its scene data");
                PrepareRoom();
                return;
            case RoomLoadOutcome.Loaded when data != null && FitsThisRoom(data, out reason):
                BlockInput();
                StartCoroutine(LoadTheState(data));
                return;
            default:
                SetAside(reason);
                PrepareRoom();
                return;
        }
    }

    private void SetAside(string reason)
    {
        if (RoomFile.TrySetAside(pathName, out var asideReason))
            Log.Warning($"{savingFileName}: the room file cannot be used ({reason}); it was moved to '{pathName}{RoomFile.SetAsideSuffix}' and the room starts from its scene data");
        else
            Log.Warning($"{savingFileName}: the room file cannot be used ({reason}) and {asideReason}; the room starts from its scene data");
    }

    /// <summary>A room without a file: drawing orders from the objects' heights, then the listed areas' contents settled on their points.</summary>
    private void PrepareRoom()
    {
        foreach (var obj in arrayOfInteractableForInitStoringOrder)
            if (obj.IsAlive()) ChangeMySortingOrder(obj);
        RefreshAreas(log: false);
    }

    /// <summary>Drawing order from the object's height for a room without a file: the first sprite lands on the order, the others keep their distance to it.</summary>
    public void ChangeMySortingOrder(GameObject item)
    {
        int c = Math.Abs((int)(MainScript.maxHeightFromCenter * 100f) - (int)(item.Transform.Position.Y * 100f));
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        item.GetComponentsInChildren(sprites, includeInactive: true);
        if (sprites.Count == 0) return;
        int d = sprites[0].SortingOrder;
        foreach (var s in sprites)
        {
            s.SortingLayerName = SortingLayerNames.Default;
            s.SortingOrder = c + (s.SortingOrder - d);
        }
    }

    /// <summary>On the next frame tick, gives the object its drawing order.</summary>
    public IEnumerator ChangeSortingOrder(Interactable obj, int order, string layer)
    {
        yield return null;
        if (obj.IsAlive()) obj.ChangeMySortingOrderAccordingToPlace(order, layer);
    }

    /// <summary>Drops the contents of the listed areas again, so that they settle on their points.</summary>
    private void RefreshAreas(bool log)
    {
        using var _ = ListPool<Interactable>.Rent(out var contents);
        foreach (var area in arrayOfPlacingObjectsToRefresh)
        {
            if (!area.IsAlive()) continue;
            if (log) Log.Info($"Refreshing the objects in {area.Name}");
            contents.Clear();
            area.GameObject.GetComponentsInChildren(contents, includeInactive: false);
            foreach (var item in contents)
                if (item.IsAlive() && item.GameObject.ActiveInHierarchy) item.InteractedWith();
        }
    }

    // While the room is rebuilt it takes no touches and does not pan: a tap or a drag in that second
    // would be undone by the restore, or would keep the restore from switching props back on.
    private bool _wasPaused;
    private bool _cameraWasEnabled;

    private void BlockInput()
    {
        IsLoading = true;
        var manager = GameManager.instance;
        if (manager != null)
        {
            _wasPaused = manager.gamePaused;
            manager.gamePaused = true;
        }
        var pan = CameraController.instance;
        if (pan != null)
        {
            _cameraWasEnabled = pan.Enabled;
            pan.Enabled = false;
        }
    }

    private void UnblockInput()
    {
        IsLoading = false;
        var manager = GameManager.instance;
        if (manager != null) manager.gamePaused = _wasPaused;
        var pan = CameraController.instance;
        if (pan != null)
        {
            // a finger held down since before the load must not drag the restored camera away
            pan.onTouchMove = false;
            pan.Enabled = _cameraWasEnabled;
        }
    }
}
