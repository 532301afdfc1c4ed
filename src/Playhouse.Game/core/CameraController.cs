using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

/// <summary>
/// Pans the main camera sideways with the finger over a background wider than the screen, never
/// showing past its edges. <see cref="stop"/> suspends panning while something else uses the touch.
/// </summary>
public sealed class CameraController : Component
{
    public static CameraController? instance;

    /// <summary>While true the camera neither starts nor continues a pan.</summary>
    public static bool stop;

    public Camera? myCamera;
    public Transform? bgTransform;
    public float minimum_CameraX;
    public float maximum_CameraX;
    public Vector3 TouchStartingPosition;
    public Vector3 currentTouchPosition;
    public Vector3 CameraStartingPostion;
    public bool onTouchMove;

    static CameraController()
    {
        StaticState.Register(() =>
        {
            instance = null;
            stop = false;
        });
    }

    public override void Awake() => instance = this;

    public override void Start()
    {
        myCamera = Camera.Main;
        bgTransform = MainScript.instance?.bgTransform;
        SetCameraRelatedSettings();
    }

    /// <summary>The camera centre's x range that keeps the screen inside the background.</summary>
    public void SetCameraRelatedSettings()
    {
        if (myCamera == null || bgTransform == null) return;
        var background = bgTransform.GameObject.GetComponent<SpriteRenderer>();
        if (background == null) return;
        float halfWidth = myCamera.OrthographicSize * Camera.ScreenWidth / Camera.ScreenHeight;
        float bx = bgTransform.Position.X;
        float bw = background.Bounds.Width;
        minimum_CameraX = bx - bw / 2f + halfWidth;
        maximum_CameraX = bx + bw / 2f - halfWidth;
    }

    public override void Update()
    {
        if (myCamera == null) return;
        if (Input.GetMouseButtonDown(0))
        {
            if (Input.IsPointerOverUI() || Input.HasSelectedUI || stop) return;
            TouchStartingPosition = Input.MousePosition;
            CameraStartingPostion = myCamera.Transform.Position;
            onTouchMove = true;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            onTouchMove = false;
        }
        else if (onTouchMove && !stop)
        {
            currentTouchPosition = Input.MousePosition;
            var d = myCamera.ScreenToWorldPoint(currentTouchPosition) - myCamera.ScreenToWorldPoint(TouchStartingPosition);
            float x = Mathf.Clamp(CameraStartingPostion.X - d.X, minimum_CameraX, maximum_CameraX);
            myCamera.Transform.Position = new Vector3(x, myCamera.Transform.Position.Y, -10f);
        }
    }
}
