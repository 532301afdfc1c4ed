using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Services;

namespace Playhouse.Game.Core;

/// <summary>
/// The room's touch dispatcher: turns the first touch into began/moved/ended events (nothing while the
/// scene is paused, no began on the user interface) and publishes half the background's height.
/// </summary>
public sealed class MainScript : Component
{
    public static MainScript? instance;

    /// <summary>Touch began, with the touch's screen position (z = 0).</summary>
    public static event Action<Vector3>? OnMouseDown;
    public static event Action? OnMouseMoved;
    public static event Action? OnMouseEnded;

    /// <summary>Half the height in world units of the background picture; set when a dispatcher is enabled.</summary>
    public static float maxHeightFromCenter;

    public Transform? bgTransform;
    public bool isTouchEnabled = true;

    static MainScript()
    {
        StaticState.Register(() =>
        {
            instance = null;
            OnMouseDown = null;
            OnMouseMoved = null;
            OnMouseEnded = null;
            maxHeightFromCenter = 0f;
        });
    }

    public override void Awake()
    {
        instance = this;
        isTouchEnabled = true;
    }

    public override void OnEnable()
    {
        var background = bgTransform?.GameObject.GetComponent<SpriteRenderer>();
        if (background != null) maxHeightFromCenter = background.Bounds.Height / 2f;
    }

    public override void OnSceneLoaded(Scene scene)
    {
        var active = Playhouse.Engine.GameEngine.Current?.Scenes.ActiveScene.Name ?? scene.Name;
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, active);
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (Input.IsPointerOverUI(touch.FingerId) || Input.HasSelectedUI) return;
                OnMouseDown?.Invoke(new Vector3(touch.Position.X, touch.Position.Y, 0f));
                break;
            case TouchPhase.Moved:
                OnMouseMoved?.Invoke();
                break;
            case TouchPhase.Ended:
                OnMouseEnded?.Invoke();
                break;
        }
    }
}
