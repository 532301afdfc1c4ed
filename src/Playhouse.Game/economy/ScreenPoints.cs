using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Economy;

/// <summary>
/// Where things are on the screen, for flights between the room and its on-screen counter: an element
/// of the user interface is where its rectangle is drawn, a room object where the main camera shows it.
/// </summary>
public static class ScreenPoints
{
    private const float NoScale = 1e-4f;

    /// <summary>The screen point at the object's centre (a UI element) or position (a room object).</summary>
    public static Vector2 Of(GameObject obj)
    {
        var rect = obj.GetComponent<UIRect>();
        if (rect != null) return rect.ScreenRect.Center;
        var camera = Camera.Main;
        var p = obj.Transform.Position;
        return camera != null ? camera.WorldToScreenPoint(p) : new Vector2(p.X, p.Y);
    }

    /// <summary>The room point the main camera shows at the object's screen point.</summary>
    public static Vector3 WorldOf(GameObject obj)
    {
        if (obj.GetComponent<UIRect>() == null) return obj.Transform.Position;
        var camera = Camera.Main;
        return camera != null ? camera.ScreenToWorldPoint(Of(obj)) : obj.Transform.Position;
    }

    /// <summary>
    /// Moves a UI element so that its centre is drawn at <paramref name="screen"/>, whatever the scale of
    /// the groups it sits in. Inside a group scaled to nothing every place is the same: it stays.
    /// </summary>
    public static void PlaceCentre(UIRect rect, Vector2 screen)
    {
        float scale = ScaleAbove(rect.Transform);
        if (MathF.Abs(scale) < NoScale) return;
        var delta = (screen - rect.ScreenRect.Center) / scale;
        rect.Transform.LocalPosition += new Vector3(delta.X, delta.Y, 0f);
    }

    /// <summary>Screen pixels per unit of the element's local position: its groups' scales and the canvas' own.</summary>
    private static float ScaleAbove(Transform t)
    {
        float scale = 1f;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var canvas = p.GameObject.GetComponent<Canvas>();
            if (canvas == null)
            {
                scale *= p.LocalScale.X;
                continue;
            }
            // a canvas of its own is laid out on the screen by its scale factor alone
            if (canvas.ScaleFactor > 0f) scale *= canvas.ScaleFactor;
            break;
        }
        return scale;
    }
}
