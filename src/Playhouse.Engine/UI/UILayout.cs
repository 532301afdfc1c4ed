using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

/// <summary>
/// A UI node's layout: its rectangle in its parent's content space and the matrix from its own
/// content space to the screen (canvas scale, then every ancestor's and its own scale and rotation
/// about the pivot). Children lay out in the parent's content space relative to its rectangle.
/// </summary>
internal struct UINode
{
    public Rect Rect;
    public Vector2 PivotPoint;
    public Vector2 PivotFraction;
    public Matrix3x2 ToScreen;

    /// <summary>Maps the node's local drawing space (pivot at the origin) to the screen.</summary>
    public readonly Matrix3x2 DrawMatrix => Matrix3x2.CreateTranslation(PivotPoint) * ToScreen;

    public readonly Rect ScreenBounds
    {
        get
        {
            var a = Vector2.Transform(Rect.Min, ToScreen);
            var b = Vector2.Transform(Rect.Max, ToScreen);
            var c = Vector2.Transform(new Vector2(Rect.XMin, Rect.YMax), ToScreen);
            var d = Vector2.Transform(new Vector2(Rect.XMax, Rect.YMin), ToScreen);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public readonly bool Contains(Vector2 screen)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(screen, inv));
    }
}

internal static class UILayout
{
    public static readonly Rect Screen = new(0, 0, Camera.ScreenWidth, Camera.ScreenHeight);

    /// <summary>The node of a canvas drawn on its own: the full screen, or laid out inside an enclosing canvas.</summary>
    public static void CanvasRoot(Canvas canvas, out UINode node)
    {
        if (HasCanvasAbove(canvas.Transform)) { Compute(canvas.Transform, out node); return; }
        float s = canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        node = new UINode
        {
            Rect = new Rect(0, 0, Camera.ScreenWidth / s, Camera.ScreenHeight / s),
            PivotFraction = new Vector2(0.5f, 0.5f),
            ToScreen = Matrix3x2.CreateScale(s),
        };
        node.PivotPoint = node.Rect.Center;
    }

    private static bool HasCanvasAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Lays out a node from the top (walks up to the canvas); used for single queries.</summary>
    public static void Compute(Transform t, out UINode node)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas != null && !HasCanvasAbove(t)) { CanvasRoot(canvas, out node); return; }
        UINode parent;
        if (t.Parent == null) parent = new UINode { Rect = Screen, PivotPoint = Screen.Center, PivotFraction = new(0.5f, 0.5f), ToScreen = Matrix3x2.Identity };
        else Compute(t.Parent, out parent);
        var system = GameEngine.Current?.UI;
        Child(in parent, t, system?.PressScaleFor(t.GameObject) ?? 1f, out node);
    }

    public static Rect ScreenRectOf(Transform t)
    {
        Compute(t, out var node);
        return node.ScreenBounds;
    }

    /// <summary>Lays out <paramref name="t"/> inside <paramref name="parent"/>.</summary>
    public static void Child(in UINode parent, Transform t, float extraScale, out UINode node)
    {
        var r = t.GameObject.GetComponent<UIRect>();
        Vector2 anchorMin, anchorMax, pivot, sizeDelta;
        if (r != null) { anchorMin = r.AnchorMin; anchorMax = r.AnchorMax; pivot = r.Pivot; sizeDelta = r.SizeDelta; }
        else { anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new(0.5f, 0.5f); sizeDelta = Vector2.Zero; }

        var p = parent.Rect;
        Vector2 aMin = p.Min + anchorMin * p.Size;
        Vector2 aMax = p.Min + anchorMax * p.Size;
        Vector2 size = aMax - aMin + sizeDelta;
        var lp = t.LocalPosition;
        Vector2 pivotPoint = aMin + (aMax - aMin) * pivot + new Vector2(lp.X, lp.Y);
        Vector2 min = pivotPoint - size * pivot;

        var scale = t.LocalScale;
        float rot = t.LocalRotation;
        var local = Matrix3x2.CreateScale(scale.X * extraScale, scale.Y * extraScale, pivotPoint);
        if (rot != 0) local *= Matrix3x2.CreateRotation(rot * Mathf.Deg2Rad, pivotPoint);

        node = new UINode
        {
            Rect = new Rect(min.X, min.Y, size.X, size.Y),
            PivotPoint = pivotPoint,
            PivotFraction = pivot,
            ToScreen = local * parent.ToScreen,
        };
    }
}
