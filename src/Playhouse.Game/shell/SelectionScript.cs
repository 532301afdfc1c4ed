using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>
/// The room selection: the camera zooms onto the house, the title slides down, and then a touch on a
/// room's picture plays a sparkle and a sound and goes to that room through the loading screen. A room
/// still being built wobbles instead (<see cref="ComingSoonRoom"/>) and the screen goes on waiting.
/// </summary>
public sealed class SelectionScript : Component
{
    public const float ZoomedSize = 5f;
    public const float TitleDrop = 225f;
    public const string LevelPlayedKey = "LevelPlayed";

    public Transform? title;
    public List<GameObject> content = new();
    public List<int> sceneNumberOfContent = new();
    public List<GameObject> UIButtons = new();
    public AudioClip? zoomSound;
    public AudioClip? selectSound;
    public ParticleSystem? selectPS;
    public int sceneNumber;
    /// <summary>While true, touches are ignored.</summary>
    public bool stop;
    /// <summary>The last touch, in world coordinates.</summary>
    public Vector3 location;

    private Camera? _camera;

    public override void OnSceneLoaded(Scene scene) =>
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, scene.Name);

    public override void Start()
    {
        stop = true;
        SoundManager.instance?.PlayEffect(zoomSound);
        _camera = GetComponent<Camera>() ?? Camera.Main;
        if (_camera == null) { Opened(); return; }
        var camera = _camera;
        float seconds = GameManager.gameSpeed + 1.5f;
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, ZoomedSize, seconds, camera);
        var p = camera.Transform.Position;
        camera.Transform.TweenMove(new Vector3(p.X, 0f, RoomKit.CameraZ), seconds).OnComplete(DropTitle);
    }

    private void DropTitle()
    {
        if (title == null) { Opened(); return; }
        var p = title.LocalPosition;
        title.TweenLocalMove(new Vector3(p.X, p.Y - TitleDrop, RoomKit.CameraZ), GameManager.gameSpeed + 0.5f).OnComplete(Opened);
    }

    private void Opened()
    {
        foreach (var button in UIButtons) button?.SetActive(true);
        stop = false;
    }

    public override void Update()
    {
        var manager = GameManager.instance;
        if (manager != null && manager.gamePaused) return;
        if (!Input.GetMouseButtonDown(0)) return;
        // a press on one of the screen's buttons is the button's, not the room's under it
        if (Input.IsPointerOverUI()) return;
        var camera = _camera ?? Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(Input.MousePosition);
        location = new Vector3(world.X, world.Y, 0f);
        if (stop || content.Count == 0) return;

        int index = PictureAt(new Vector2(location.X, location.Y));
        if (index < 0) return;
        var picture = content[index];
        var soon = picture.GetComponent<ComingSoonRoom>();
        if (soon != null)
        {
            soon.Wobble();
            return;
        }
        if (index >= sceneNumberOfContent.Count)
        {
            Log.Warning($"Room picture {picture.Name} has no scene number");
            return;
        }

        stop = true;
        SoundManager.instance?.PlayEffect(selectSound);
        if (selectPS != null)
        {
            var p = picture.Transform.Position;
            selectPS.Transform.Position = new Vector3(p.X, p.Y, selectPS.Transform.Position.Z);
            selectPS.Play();
        }
        Prefs.SetInt(LevelPlayedKey, index + 1);
        EnableDisableItems.instance?.DisableInteractiveItems();
        SceneButtonPressed(sceneNumberOfContent[index]);
    }

    /// <summary>The first picture in list order whose collider's bounds hold the point, or -1.</summary>
    private int PictureAt(Vector2 point)
    {
        for (int i = 0; i < content.Count; i++)
        {
            var picture = content[i];
            if (!picture.IsAlive() || !picture.ActiveInHierarchy) continue;
            var collider = picture.GetComponent<Collider2D>();
            if (collider != null && collider.IsActiveAndEnabled && collider.Bounds.Contains(point)) return i;
        }
        return -1;
    }

    public void SceneButtonPressed(int number)
    {
        sceneNumber = number;
        stop = true;
        GameManager.mainSceneToReturnTo = SceneCatalogue.Selection;
        GameManager.ShowAdsOnScene();
        Tweens.KillAll();
        StartCoroutine(FadeOutExit.To(sceneNumber));
    }

    /// <summary>The screen's button to another scene (the minigames); it blocks the screen first.</summary>
    public void MinigamePressed(int number)
    {
        var blocker = EnableDisableItems.instance;
        if (blocker != null && blocker.IsBlocked) return;
        blocker?.DisableInteractiveItems();
        SceneButtonPressed(number);
    }
}
