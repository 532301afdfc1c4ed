using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Shorthands for declaring pictures by their size in world units.</summary>
internal static class Pic
{
    public const float U = ArtPicture.PixelsPerUnit;
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A picture of wu x hu world units; the draw function gets the canvas and the size in pixels.</summary>
    public static ArtPicture Units(string name, float wu, float hu, Action<SKCanvas, float, float> draw,
        Vector2? pivot = null, float density = 1f, Vector4 borderPx = default, [CallerFilePath] string sourceFile = "")
    {
        int w = (int)MathF.Round(wu * U), h = (int)MathF.Round(hu * U);
        return new ArtPicture(name, w, h, c => draw(c, w, h), pivot, borderPx, density, sourceFile: sourceFile);
    }

    /// <summary>
    /// A small picture drawn on a design grid 100 wide (height 100 * hu / wu): the canvas is scaled so the
    /// drawing code can use fixed numbers; outlines of 4 grid units come out near 4 px at about 1 unit wide.
    /// </summary>
    public static ArtPicture Grid(string name, float wu, float hu, Action<SKCanvas, float> draw, Vector2? pivot = null,
        [CallerFilePath] string sourceFile = "")
    {
        int w = (int)MathF.Round(wu * U), h = (int)MathF.Round(hu * U);
        float gridHeight = 100f * hu / wu;
        return new ArtPicture(name, w, h, c =>
        {
            c.Save();
            c.Scale(w / 100f);
            draw(c, gridHeight);
            c.Restore();
        }, pivot, sourceFile: sourceFile);
    }

    /// <summary>
    /// The picture on a canvas grown by the given pixels at each side, for a drawing that reaches past its
    /// edges: the drawing keeps its size and the pivot stays on the same point of it.
    /// </summary>
    public static ArtPicture Grown(ArtPicture inner, int left = 0, int top = 0, int right = 0, int bottom = 0)
    {
        int w = inner.Width + left + right, h = inner.Height + top + bottom;
        var pivot = new Vector2((inner.Pivot.X * inner.Width + left) / w, (inner.Pivot.Y * inner.Height + bottom) / h);
        return new ArtPicture(inner.Name, w, h, c =>
        {
            c.Save();
            c.Translate(left, top);
            inner.Draw(c);
            c.Restore();
        }, pivot, inner.BorderPx, inner.Density, inner.Category);
    }

    /// <summary>The soft shadow under a loose object drawn on the design grid, <paramref name="rx"/> grid units wide each side.</summary>
    public static void GridShadow(SKCanvas c, float gridHeight, float rx = 36f) => Ink.Shadow(c, 50, gridHeight - 7, rx, 6);
}
