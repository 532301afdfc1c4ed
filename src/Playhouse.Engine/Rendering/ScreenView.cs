using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Where the draw list's items land on the logical screen of <see cref="Camera.ScreenWidth"/> ×
/// <see cref="Camera.ScreenHeight"/> pixels, in the host's drawing space (origin top left, y down):
/// the matrix of an item, whether it lies wholly outside the screen (a host need not draw it) and
/// whether it covers all of it (nothing drawn before it shows).
/// </summary>
public readonly struct ScreenView
{
    public const float Width = Camera.ScreenWidth;
    public const float Height = Camera.ScreenHeight;

    private static readonly Matrix3x2 ScreenToPixels = new(1, 0, 0, -1, 0, Height);

    /// <summary>World units to screen pixels, through the list's camera.</summary>
    public Matrix3x2 WorldToPixels { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public ScreenView(DrawList list)
    {
        float ppu = Height / (2f * Math.Max(0.0001f, list.CameraSize));
        var cam = list.CameraPosition;
        PixelsPerUnit = ppu;
        WorldToPixels = new Matrix3x2(ppu, 0, 0, -ppu, Width * 0.5f - cam.X * ppu, Height * 0.5f + cam.Y * ppu);
    }

    /// <summary>From an item's own space (world or screen) to screen pixels.</summary>
    public Matrix3x2 SpaceToPixels(in DrawItem item) => item.ScreenSpace ? ScreenToPixels : WorldToPixels;

    /// <summary>From the item's local space, where its rectangle is <see cref="LocalMin"/>..max, to screen pixels; flips included.</summary>
    public Matrix3x2 ItemToPixels(in DrawItem item)
    {
        var m = item.Transform * SpaceToPixels(item);
        return item.FlipX || item.FlipY ? Matrix3x2.CreateScale(item.FlipX ? -1 : 1, item.FlipY ? -1 : 1) * m : m;
    }

    /// <summary>The lower-left corner of an item's rectangle in its local space (the pivot sits on the origin).</summary>
    public static Vector2 LocalMin(in DrawItem item) => -item.Pivot * item.Size;

    /// <summary>
    /// True when a picture, image or text item's rectangle, or a line with its widths, lies wholly
    /// outside the screen; touching the edge or reaching in by any part counts as visible. Texts are
    /// measured by their rectangle, widened by its own size, since letters may run past it.
    /// </summary>
    public bool IsOutside(in DrawItem item, ReadOnlySpan<LinePoint> points)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite:
            case DrawKind.Image:
                return RectOutside(ItemToPixels(item), LocalMin(item), LocalMin(item) + item.Size);
            case DrawKind.Text:
                var min = LocalMin(item);
                return RectOutside(ItemToPixels(item), min - item.Size - new Vector2(item.FontSize), min + item.Size * 2 + new Vector2(item.FontSize));
            case DrawKind.Line:
                return LineOutside(item, points);
            default:
                return false;
        }
    }

    /// <summary>
    /// True when the item's rectangle (as drawn: pivot, flips, turn; an image only when wholly filled)
    /// holds the whole screen, as an overlay always does. Whether its colours are opaque is the host's to judge.
    /// </summary>
    public bool Covers(in DrawItem item)
    {
        if (item.Kind is not (DrawKind.Sprite or DrawKind.Image)) return item.Kind == DrawKind.Overlay;
        if (item.Size.X == 0 || item.Size.Y == 0 || (item.Kind == DrawKind.Image && item.FillAmount < 1f)) return false;
        if (!Matrix3x2.Invert(ItemToPixels(item), out var toLocal)) return false;
        var min = LocalMin(item);
        var max = min + item.Size;
        // A picture as tall as the view has its edges on the screen's edges, give or take rounding; what
        // counts is that it holds the centres of the outermost pixels, however finely the window shows them.
        const float Edge = 0.1f;
        return Inside(Vector2.Transform(new Vector2(Edge, Edge), toLocal), min, max)
               && Inside(Vector2.Transform(new Vector2(Width - Edge, Edge), toLocal), min, max)
               && Inside(Vector2.Transform(new Vector2(Edge, Height - Edge), toLocal), min, max)
               && Inside(Vector2.Transform(new Vector2(Width - Edge, Height - Edge), toLocal), min, max);
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    private static bool RectOutside(in Matrix3x2 m, Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return lo.X > Width || lo.Y > Height || hi.X < 0 || hi.Y < 0;
    }

    private bool LineOutside(in DrawItem item, ReadOnlySpan<LinePoint> points)
    {
        int start = item.LineStart, end = item.LineStart + item.LineCount;
        if (start < 0 || end > points.Length || end - start < 1) return true;
        var m = SpaceToPixels(item);
        float scale = item.ScreenSpace ? 1f : PixelsPerUnit;
        var lo = new Vector2(float.PositiveInfinity);
        var hi = new Vector2(float.NegativeInfinity);
        float reach = 0;
        for (int i = start; i < end; i++)
        {
            var p = Vector2.Transform(points[i].Position, m);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
            reach = MathF.Max(reach, MathF.Abs(points[i].Width) * scale * 0.5f);
        }
        return lo.X - reach > Width || lo.Y - reach > Height || hi.X + reach < 0 || hi.Y + reach < 0;
    }
}
