using System.Numerics;
using System.Runtime.CompilerServices;
using Playhouse.Engine.Rendering;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// One picture of the art kit: a name such as "castle/throne", its logical size in pixels at
/// <see cref="PixelsPerUnit"/> pixels per world unit, where it is held (<see cref="Pivot"/>, 0,0 = bottom left)
/// and the code that paints it into a canvas of exactly <see cref="Width"/> x <see cref="Height"/>.
/// <see cref="Density"/> below 1 rasterises big soft backgrounds at lower resolution; the engine scales them up.
/// <see cref="Home"/> is the art kit's folder the picture is declared in, which says whether it goes
/// into the shared sheet (see <see cref="ArtSheets"/>).
/// </summary>
public sealed class ArtPicture
{
    public const float PixelsPerUnit = 108f;

    /// <summary>Largest raster side; keeps every picture inside one atlas page with its padding.</summary>
    public const int MaxRasterSide = AtlasBuilder.PageSize - 2 * AtlasBuilder.Padding;

    public string Name { get; }
    public string Category { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }

    /// <summary>Unstretched edges for sliced drawing, in logical pixels: left, bottom, right, top.</summary>
    public Vector4 BorderPx { get; }

    public float Density { get; }

    /// <summary>The folder under Art/ of the file that declares the picture ("Rooms/Castle", "Shared/Ui", "Kit"), "" when it is not in the kit.</summary>
    public string Home { get; }
    public Action<SKCanvas> Draw { get; }

    public ArtPicture(string name, int widthPx, int heightPx, Action<SKCanvas> draw,
        Vector2? pivot = null, Vector4 borderPx = default, float density = 1f, string? category = null,
        [CallerFilePath] string sourceFile = "")
    {
        Home = HomeOf(sourceFile);
        if (widthPx <= 0 || heightPx <= 0) throw new ArgumentOutOfRangeException(nameof(widthPx), "picture size must be positive");
        Name = name;
        int slash = name.IndexOf('/');
        Category = category ?? (slash > 0 ? name[..slash] : "misc");
        Width = widthPx;
        Height = heightPx;
        Draw = draw;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        BorderPx = borderPx;
        Density = Math.Clamp(density, 0.05f, 1f);
    }

    /// <summary>Density actually used: the requested one, lowered if the picture would not fit a page.</summary>
    public float RasterDensity => MathF.Min(Density, MathF.Min((float)MaxRasterSide / Width, (float)MaxRasterSide / Height));

    public int RasterWidth => Math.Max(1, (int)MathF.Ceiling(Width * RasterDensity));
    public int RasterHeight => Math.Max(1, (int)MathF.Ceiling(Height * RasterDensity));

    public Vector2 SizeInUnits => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Draws the picture now into premultiplied RGBA8 pixels of <see cref="RasterWidth"/> x <see cref="RasterHeight"/>.
    /// A drawing that fails is logged and replaced by the missing picture.
    /// </summary>
    public byte[] RasterizeRgba(Action<string>? log = null) => PictureRasterizer.Rasterize(this, log);

    private static string HomeOf(string sourceFile)
    {
        var parts = sourceFile.Replace('\\', '/').Split('/');
        int art = Array.LastIndexOf(parts, "Art");
        return art < 0 || art >= parts.Length - 1 ? "" : string.Join('/', parts[(art + 1)..^1]);
    }

    public Sprite ToSprite() => new(Name, SizeInUnits, Pivot, BorderPx / PixelsPerUnit);

    public override string ToString() => $"{Name} {Width}x{Height}";
}
