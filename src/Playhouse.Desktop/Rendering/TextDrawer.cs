/*
 * Turns one text item into textured quads in the shared batch. Draw filters out items that would
 * show nothing, then runs Pass once or twice, and Pass places each glyph with metrics and pictures
 * from ShapeOf. All layout happens in the item's local space with y pointing up, and the matrix is
 * applied only when a quad is handed over. The Fallback path bypasses the batch, so it must flush
 * the batch first to keep the drawing order.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine.Rendering;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Lays out and draws text items with the house font's glyph pictures: lines split at '\n', each
/// aligned in the item's rectangle, the block centred vertically, the outline under the fill.
/// Without glyphs in the atlas it falls back to the window library's built-in font. Each character's
/// glyph and pictures are looked up once.
/// </summary>
public sealed class TextDrawer
{
    private readonly SheetTextures? _atlas;
    private readonly QuadBatch _batch;
    private readonly GlyphFont _font = GlyphFont.Metric;
    private readonly bool _hasGlyphs;
    /// <summary>
    /// Filled by ShapeOf on first use and kept for the drawer's life, misses included, so a picture
    /// that enters the atlas later is not noticed.
    /// </summary>
    private readonly Dictionary<char, Shape> _shapes = new();

    /// <summary>A character's metrics with its fill and outline pictures, when the atlas has them.</summary>
    private readonly record struct Shape(Glyph Glyph, bool HasFill, TextureRegion Fill, bool HasOutline, TextureRegion Outline);

    public TextDrawer(SheetTextures? atlas, QuadBatch batch)
    {
        _atlas = atlas;
        _batch = batch;
        // The picture of 'A' stands for the whole set: if it is missing, all text takes the
        // fallback.
        _hasGlyphs = atlas != null && atlas.TryGet(GlyphFont.PictureName('A'), out _);
    }

    private Shape ShapeOf(char ch)
    {
        if (_shapes.TryGetValue(ch, out var shape)) return shape;
        var g = _font.GlyphOrFallback(ch);
        TextureRegion fill = default, outline = default;
        // The null-forgiving atlas access relies on Draw reaching Pass only when _hasGlyphs is
        // true, which implies an atlas.
        bool hasFill = g.HasPicture && _atlas!.TryGet(g.PictureName, out fill);
        bool hasOutline = g.HasPicture && _atlas!.TryGet(g.OutlinePictureName, out outline);
        return _shapes[ch] = new Shape(g, hasFill, fill, hasOutline, outline);
    }

    public void Draw(in DrawItem item, in Matrix3x2 m)
    {
        var text = item.Text;
        if (string.IsNullOrEmpty(text) || item.FontSize <= 0) return;
        var fill = Pm.From(item.Color);
        // A clear fill ends the call before the outline is considered, so such text shows no
        // outline either.
        if (fill.IsClear) return;
        if (!_hasGlyphs)
        {
            Fallback(in item, m, fill);
            return;
        }
        bool outline = item.OutlineWidth > 0 && item.OutlineColor.A > 0;
        // The outline pass covers the whole text before any fill, so a letter's outline cannot
        // cover its neighbour's fill.
        if (outline) Pass(in item, m, Pm.From(item.OutlineColor, item.Color.A), outlinePass: true);
        Pass(in item, m, fill, outlinePass: false);
    }

    private void Pass(in DrawItem item, in Matrix3x2 m, Pm colour, bool outlinePass)
    {
        string text = item.Text!;
        float k = item.FontSize / GlyphFont.EmPx;
        var min = -item.Pivot * item.Size;
        var max = min + item.Size;
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        float blockHeight = (_font.LineHeight * (lines - 1) + _font.Ascent + _font.Descent) * k;
        // Baseline of the first line. With two lines, line height 50, ascent 40, descent 10, k 0.5
        // and the centre at 0, the block is 50 high, and the baselines fall at 5 and -20.
        float baseline = (min.Y + max.Y) * 0.5f + blockHeight * 0.5f - _font.Ascent * k;

        int lineStart = 0;
        // The <= gives text ending in '\n' its empty last line, matching the count above.
        while (lineStart <= text.Length)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = text.Length;
            var line = text.AsSpan(lineStart, lineEnd - lineStart);
            float width = LineWidth(line) * k;
            float pen = item.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - width,
                _ => (min.X + max.X - width) * 0.5f,
            };
            foreach (char ch in line)
            {
                if (ch == '\r') continue;
                var shape = ShapeOf(ch);
                var g = shape.Glyph;
                // A character without a picture draws nothing but still advances the pen.
                if (outlinePass ? shape.HasOutline : shape.HasFill)
                {
                    var r = outlinePass ? shape.Outline : shape.Fill;
                    var topLeft = new Vector2(pen + g.OffsetX * k, baseline + g.OffsetY * k);
                    var gmin = new Vector2(topLeft.X, topLeft.Y - g.Height * k);
                    var gmax = new Vector2(topLeft.X + g.Width * k, topLeft.Y);
                    _batch.Quad(r.Texture, m, gmin, gmax, r.U0, r.V0, r.U1, r.V1, colour);
                }
                pen += g.Advance * k;
            }
            baseline -= _font.LineHeight * k;
            lineStart = lineEnd + 1;
        }
    }

    private float LineWidth(ReadOnlySpan<char> line)
    {
        float w = 0;
        // Must skip '\r' just as Pass does, or right-aligned and centred lines would shift.
        foreach (char ch in line)
            if (ch != '\r') w += ShapeOf(ch).Glyph.Advance;
        return w;
    }

    /// <summary>Built-in font, placed at the rectangle's centre in render space (no rotation).</summary>
    private void Fallback(in DrawItem item, in Matrix3x2 m, Pm colour)
    {
        _batch.Flush();   // the library draws this itself, after what came before it
        var min = -item.Pivot * item.Size;
        var centre = Vector2.Transform(min + item.Size * 0.5f, m);
        // The determinant is the area scale, so its root is a single length scale: stretching 1 by
        // 4 gives 2. Abs keeps a mirrored matrix from producing NaN.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        float size = item.FontSize * scale;
        var font = Raylib.GetFontDefault();
        var measure = Raylib.MeasureTextEx(font, item.Text!, size, size / 10f);
        Raylib.DrawTextEx(font, item.Text!, centre - measure * 0.5f, size, size / 10f, new Raylib_cs.Color(colour.R, colour.G, colour.B, colour.A));
    }
}
