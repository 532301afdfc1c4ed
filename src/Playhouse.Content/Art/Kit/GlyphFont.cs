using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Metrics of one glyph, in pixels at <see cref="GlyphFont.EmPx"/>. The glyph's picture is drawn with its
/// top-left corner at (pen x + <see cref="OffsetX"/>, baseline - <see cref="OffsetY"/>) (y up: OffsetY is the
/// height of the picture's top above the baseline). <see cref="OutlineRegion"/> is the same-sized outline
/// picture (white too, tinted with the rim's colour), drawn at the same place under the fill; draw the outlines of a whole line of
/// text first, then the fills, so neighbouring rims never cut into a letter.
/// </summary>
public readonly record struct Glyph(char Char, float Advance, float OffsetX, float OffsetY, int Width, int Height,
    string PictureName, string OutlinePictureName, AtlasRegion Region, AtlasRegion OutlineRegion)
{
    /// <summary>Space and other blank glyphs only advance the pen.</summary>
    public bool HasPicture => Width > 0;
}

/// <summary>
/// The house font: thick round strokes over skeletons defined in code, so text looks friendly and needs no
/// system fonts. Glyph pictures live in the atlas as "glyph/&lt;char code&gt;" (white, tint freely) and
/// "glyph_outline/&lt;char code&gt;" (the rim for text on buttons, white: tinted plum or as the text asks). Covers ASCII 32-126; other characters
/// fall back to '?'.
/// </summary>
public sealed class GlyphFont
{
    /// <summary>Pixel size of the em the glyphs are rasterised at.</summary>
    public const float EmPx = 72f;

    private const float UnitsPerEm = 10f;
    private const float Scale = EmPx / UnitsPerEm;
    private const float StrokeUnits = 1.3f;
    private const float GapUnits = 1.2f;
    private const float OutlinePx = 4f;
    private const float PadPx = (StrokeUnits * Scale + 2f * OutlinePx) / 2f + 1.5f;

    public const char FallbackChar = '?';

    private static readonly Dictionary<char, Glyph> Metrics = BuildMetrics();

    /// <summary>Glyph pictures for the atlas (the blank space has none).</summary>
    public static IReadOnlyList<ArtPicture> Pictures { get; } = BuildPictures();

    /// <summary>Metrics only, without atlas regions; enough to lay out and measure text.</summary>
    public static GlyphFont Metric { get; } = new(null);

    private readonly Dictionary<char, Glyph> _glyphs;

    /// <summary>Distance between baselines, in em-pixels.</summary>
    public float LineHeight => 12.4f * Scale;

    /// <summary>Height of capitals above the baseline, in em-pixels.</summary>
    public float CapHeight => 7f * Scale;

    /// <summary>Ink above the baseline / below it, in em-pixels.</summary>
    public float Ascent => 8.2f * Scale;
    public float Descent => 3f * Scale;

    public GlyphFont(Atlas? atlas)
    {
        if (atlas == null) { _glyphs = Metrics; return; }
        _glyphs = new Dictionary<char, Glyph>(Metrics.Count);
        foreach (var (ch, g) in Metrics)
        {
            atlas.TryGetRegion(g.PictureName, out var fill);
            atlas.TryGetRegion(g.OutlinePictureName, out var rim);
            _glyphs[ch] = g with { Region = fill, OutlineRegion = rim };
        }
    }

    public bool TryGetGlyph(char c, out Glyph glyph) => _glyphs.TryGetValue(c, out glyph);

    /// <summary>The glyph of the character, or of '?' for characters the font does not cover.</summary>
    public Glyph GlyphOrFallback(char c) => _glyphs.TryGetValue(c, out var g) ? g : _glyphs[FallbackChar];

    /// <summary>Width of the widest line of the text in pixels at the given em size.</summary>
    public float Measure(string text, float sizePx) => MeasureSize(text, sizePx).X;

    /// <summary>Width of the widest line and the height of all lines, in pixels at the given em size.</summary>
    public Vector2 MeasureSize(string text, float sizePx)
    {
        float k = sizePx / EmPx, widest = 0f, line = 0f;
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0f; lines++; continue; }
            if (ch == '\r') continue;
            line += GlyphOrFallback(ch).Advance;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest * k, (LineHeight * (lines - 1) + Ascent + Descent) * k);
    }

    public static string PictureName(char c) => "glyph/" + (int)c;
    public static string OutlinePictureName(char c) => "glyph_outline/" + (int)c;

    private static Dictionary<char, Glyph> BuildMetrics()
    {
        var result = new Dictionary<char, Glyph>();
        foreach (var (ch, sk) in StrokeGlyphs.All)
        {
            float advance = (sk.Width + StrokeUnits + GapUnits) * Scale;
            if (sk.Path.Length == 0)
            {
                result[ch] = new Glyph(ch, advance, 0, 0, 0, 0, PictureName(ch), OutlinePictureName(ch), default, default);
                continue;
            }
            var b = StrokeGlyphBounds.All[ch];
            float shift = StrokeUnits / 2f + GapUnits / 2f;
            float left = (b.Left + shift) * Scale - PadPx;
            float right = (b.Right + shift) * Scale + PadPx;
            float top = b.Bottom * Scale + PadPx; // y up: the path's largest y is the top
            float bottom = b.Top * Scale - PadPx;
            int w = (int)MathF.Ceiling(right - left), h = (int)MathF.Ceiling(top - bottom);
            result[ch] = new Glyph(ch, advance, left, top, w, h, PictureName(ch), OutlinePictureName(ch), default, default);
        }
        return result;
    }

    private static ArtPicture[] BuildPictures()
    {
        var list = new List<ArtPicture>();
        foreach (var (ch, g) in Metrics.OrderBy(kv => kv.Key))
        {
            if (!g.HasPicture) continue;
            string skeleton = StrokeGlyphs.All[ch].Path;
            var glyph = g;
            list.Add(new ArtPicture(g.PictureName, g.Width, g.Height,
                c => DrawGlyph(c, skeleton, glyph, StrokeUnits * Scale, Palette.White), pivot: Vector2.Zero, category: "glyph"));
            list.Add(new ArtPicture(g.OutlinePictureName, g.Width, g.Height,
                c => DrawGlyph(c, skeleton, glyph, StrokeUnits * Scale + 2f * OutlinePx, Palette.White), pivot: Vector2.Zero, category: "glyph"));
        }
        return list.ToArray();
    }

    private static void DrawGlyph(SKCanvas c, string skeleton, Glyph g, float strokePx, SKColor colour)
    {
        using var path = StrokeGlyphs.BuildPath(skeleton);
        float shift = (StrokeUnits / 2f + GapUnits / 2f) * Scale;
        c.Save();
        c.Translate(shift - g.OffsetX, g.OffsetY);
        c.Scale(Scale, -Scale);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = strokePx / Scale,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
        c.Restore();
    }
}
