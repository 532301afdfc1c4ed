using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the world through a logical screen of
/// <see cref="ScreenWidth"/> × <see cref="ScreenHeight"/> pixels (origin bottom left, y up).
/// <see cref="OrthographicSize"/> is half the visible height in world units.
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1920f;
    public const float ScreenHeight = 1080f;

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.Hex("#8FD3FF");
    /// <summary>Cameras draw in increasing depth order; the main camera is the one tagged "MainCamera".</summary>
    public int Depth { get; set; }

    public float Aspect => ScreenWidth / ScreenHeight;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The enabled camera on an active object tagged "MainCamera" (the first in scene order).</summary>
    public static Camera? Main
    {
        get
        {
            var engine = GameEngine.Current;
            if (engine == null) return null;
            var cached = engine.Rendering.CachedMainCamera;
            if (cached != null && cached.IsActiveAndEnabled && cached.GameObject.Tag == "MainCamera") return cached;
            var all = engine.Rendering.CameraSearchBuffer;
            all.Clear();
            engine.Scenes.CollectAll(all);
            Camera? found = null;
            foreach (var o in all)
            {
                if (o.Tag != "MainCamera" || !o.ActiveInHierarchy) continue;
                var cam = o.GetComponent<Camera>();
                if (cam != null && cam.Enabled) { found = cam; break; }
            }
            all.Clear();
            engine.Rendering.CachedMainCamera = found;
            return found;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        float unitsPerPixel = OrthographicSize * 2f / ScreenHeight;
        return new Vector3(p.X + (screen.X - ScreenWidth * 0.5f) * unitsPerPixel, p.Y + (screen.Y - ScreenHeight * 0.5f) * unitsPerPixel, 0f);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(new Vector2(screen.X, screen.Y));

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float pixelsPerUnit = ScreenHeight / (OrthographicSize * 2f);
        return new Vector2(ScreenWidth * 0.5f + (world.X - p.X) * pixelsPerUnit, ScreenHeight * 0.5f + (world.Y - p.Y) * pixelsPerUnit);
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(HalfWidth * 2, OrthographicSize * 2));
        }
    }
}
