using System.Numerics;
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
        Vector2? pivot = null, float density = 1f, Vector4 borderPx = default)
    {
        int w = (int)MathF.Round(wu * U), h = (int)MathF.Round(hu * U);
        return new ArtPicture(name, w, h, c => draw(c, w, h), pivot, borderPx, density);
    }
}
