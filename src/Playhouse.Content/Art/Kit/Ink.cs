/*
 * Draws outlined, shaded shapes onto a Skia canvas and builds the paths for them. A picture
 * typically gets a path from one of the builders, passes it to a drawing method such as Blob, and
 * then disposes it, because the drawing methods leave the path to their caller. Union and Combine
 * are different: they dispose the paths given to them and hand back a new one. No state is kept
 * between calls, so what overlaps what depends only on call order. Coordinates follow the canvas,
 * with y growing downwards.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The drawing vocabulary of the house style: filled shapes with a plum outline, one lower shade,
/// one top-left highlight, soft contact shadows, and path builders for rounded shapes.
/// </summary>
internal static class Ink
{
    /// <summary>
    /// Outlines are stroked centred on the path, so a line of 4 reaches 2 past the shape on each
    /// side; leave that much room at a picture's edge.
    /// </summary>
    public const float Line = 4f;
    public const float ThinLine = 2f;
    public static readonly SKColor Outline = Palette.Plum;

    /// <summary>
    /// Creates a new native paint on each call, which the caller has to dispose.
    /// </summary>
    public static SKPaint FillPaint(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps carry an open line half the width past its end points, and round joins keep sharp
    /// corners from growing spikes. The caller disposes the paint.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A shape in the house style: fill, lower-right shade, top-left highlight, outline.</summary>
    public static void Blob(SKCanvas c, SKPath path, SKColor fill, float line = Line, SKColor? outline = null,
        float shade = 1f, float highlight = 1f)
    {
        // Skia's Bounds covers the control points of curves too, so for a curved path the box can
        // be larger than the visible shape, and the shade and highlight are sized from that box.
        var b = path.Bounds;
        using (var p = FillPaint(fill)) c.DrawPath(path, p);
        if (shade > 0f || highlight > 0f)
        {
            // The clip keeps shade and highlight inside the shape; the matching Restore must come
            // before the outline, or the outline's outer half would be cut off.
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            if (shade > 0f)
            {
                // The shade is what remains of a dark layer after the shape is painted again,
                // shifted up and left. A 100 x 100 box gives a shift of 7 and 11, so a dark rim
                // that wide shows at the right and bottom. The clamps keep it visible on tiny
                // shapes and narrow on large ones, and the shade factor scales the result
                // afterwards.
                float dx = Math.Clamp(b.Width * 0.07f, 2f, 14f) * shade;
                float dy = Math.Clamp(b.Height * 0.11f, 3f, 18f) * shade;
                using var dark = FillPaint(Palette.Darken(fill, 0.15f));
                c.DrawRect(b, dark);
                using var moved = new SKPath(path);
                moved.Transform(SKMatrix.CreateTranslation(-dx, -dy));
                using var basePaint = FillPaint(fill);
                c.DrawPath(moved, basePaint);
            }
            if (highlight > 0f)
            {
                // The radii have a floor and a ceiling, so a 100 x 100 box gets an oval of 17 by
                // 10, centred 30 from the left and 22 from the top, while very wide shapes stop at
                // 42 by 20.
                float rx = MathF.Max(b.Width * 0.17f, 2f), ry = MathF.Max(b.Height * 0.1f, 1.5f);
                rx = MathF.Min(rx, 42f); ry = MathF.Min(ry, 20f);
                float hx = b.Left + MathF.Min(b.Width * 0.3f, 90f), hy = b.Top + MathF.Min(b.Height * 0.22f, 40f);
                using var hp = FillPaint(Palette.WithAlpha(Palette.White, 0.38f * highlight));
                c.Save();
                // Turning about the oval's own centre tilts it anticlockwise without moving it.
                c.RotateDegrees(-25f, hx, hy);
                c.DrawOval(hx, hy, rx, ry, hp);
                c.Restore();
            }
            c.Restore();
        }
        if (line > 0f)
        {
            using var s = StrokePaint(outline ?? Outline, line);
            c.DrawPath(path, s);
        }
    }

    /// <summary>A plain filled shape with an outline, no shading (small details, backgrounds).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill, float line = Line, SKColor? outline = null)
    {
        using (var p = FillPaint(fill)) c.DrawPath(path, p);
        if (line > 0f)
        {
            using var s = StrokePaint(outline ?? Outline, line);
            c.DrawPath(path, s);
        }
    }

    /// <summary>
    /// Fills without an outline; the path stays the caller's to dispose.
    /// </summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor fill)
    {
        using var p = FillPaint(fill);
        c.DrawPath(path, p);
    }

    /// <summary>Fills the path with a vertical gradient from top colour to bottom colour.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        // The gradient runs over the path's own bounds, so the same two colours stretch to fit any
        // height.
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            new[] { top, bottom }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var s = StrokePaint(color, width);
        c.DrawPath(path, s);
    }

    /// <summary>
    /// The round caps add half the width beyond both end points.
    /// </summary>
    public static void Seg(SKCanvas c, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var s = StrokePaint(color, width);
        c.DrawLine(x1, y1, x2, y2, s);
    }

    /// <summary>A thick rounded bar with an outline: drawn as outline-coloured fat line then the fill line on top.</summary>
    public static void Bar(SKCanvas c, float x1, float y1, float x2, float y2, SKColor fill, float width, float line = Line)
    {
        Seg(c, x1, y1, x2, y2, Outline, width + line * 2f);
        Seg(c, x1, y1, x2, y2, fill, width);
    }

    /// <summary>Soft oval contact shadow centred at (cx, cy).</summary>
    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.24f)
    {
        // The blur grows with the shadow's height and never drops below 1.5: ry 6 gives 2.7, ry 2
        // gives 1.5. It softens outwards too, so the shadow reaches past rx and ry.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1.5f, ry * 0.45f));
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Plum, alpha), MaskFilter = blur };
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>A white glint: an oval plus a dot, as on glossy things.</summary>
    public static void Glint(SKCanvas c, float x, float y, float size, float alpha = 0.75f)
    {
        using var p = FillPaint(Palette.WithAlpha(Palette.White, alpha));
        c.Save();
        c.RotateDegrees(-30f, x, y);
        c.DrawOval(x, y, size, size * 0.55f, p);
        c.Restore();
        // Drawn after Restore, so its offset is not tilted with the oval: size 10 puts a dot of
        // radius 2.8 at 11 right and 9 down.
        c.DrawCircle(x + size * 1.1f, y + size * 0.9f, size * 0.28f, p);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = FillPaint(color);
        c.DrawCircle(x, y, r, p);
    }

    // ---- path builders ----

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// The radii are listed clockwise from the top left, as Skia expects, so the first two are the
    /// top corners and the last two the bottom ones.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float rTop, float rBottom)
    {
        var rr = new SKRoundRect();
        rr.SetRectRadii(new SKRect(x, y, x + w, y + h), new[]
        {
            new SKPoint(rTop, rTop), new SKPoint(rTop, rTop), new SKPoint(rBottom, rBottom), new SKPoint(rBottom, rBottom),
        });
        var p = new SKPath();
        p.AddRoundRect(rr);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>Closed polygon through the points (x0,y0,x1,y1,...) with corners rounded by radius.</summary>
    public static SKPath Poly(float radius, params float[] xy)
    {
        // Needs at least one point and an even count of numbers, since they are read in x, y
        // pairs.
        var raw = new SKPath();
        raw.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) raw.LineTo(xy[i], xy[i + 1]);
        raw.Close();
        if (radius <= 0f) return raw;
        // The corner effect normally acts only while painting; GetFillPath bakes it into real
        // geometry, so the result can be clipped, combined and stroked like any other path.
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(raw, rounded);
        raw.Dispose();
        return rounded;
    }

    /// <summary>Open polyline (for strokes).</summary>
    public static SKPath Polyline(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f, float rotationDeg = -90f)
    {
        // Each point of the star needs an outer and an inner corner of two numbers each, so 5
        // points make 10 corners and 20 numbers.
        var pts = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            // Corners are 180 / points degrees apart, 36 for five points. Starting at -90 puts the
            // first outer corner straight up, because y grows downwards.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i * 2] = cx + r * MathF.Cos(a);
            pts[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return Poly(roundness, pts);
    }

    /// <summary>
    /// Starts at the bottom tip, climbs the left lobe to the notch and comes back down the right
    /// with mirrored control points. Size 10 puts the tip 9.5 below cy and the notch 4.5 above it.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.35f, cy + s * 0.1f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.35f, cy + s * 0.1f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A leaf / teardrop pointing from (x1,y1) to (x2,y2) with the given half-width.</summary>
    public static SKPath Leaf(float x1, float y1, float x2, float y2, float halfWidth)
    {
        // The two ends must differ, because the length divides the direction below.
        float dx = x2 - x1, dy = y2 - y1, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * halfWidth, ny = dx / len * halfWidth;
        float mx = (x1 + x2) / 2f, my = (y1 + y2) / 2f;
        var p = new SKPath();
        p.MoveTo(x1, y1);
        // A quadratic curve passes halfway between its chord and its control point, so a control
        // point two half-widths out makes the leaf exactly one half-width wide at each side.
        p.QuadTo(mx + nx * 2f, my + ny * 2f, x2, y2);
        p.QuadTo(mx - nx * 2f, my - ny * 2f, x1, y1);
        p.Close();
        return p;
    }

    /// <summary>A cloud made of overlapping circles along a flat bottom.</summary>
    public static SKPath Cloud(float x, float y, float w, float h)
    {
        var p = new SKPath();
        // The middle circle touches y exactly and all three end above y + h, so the rounded bar
        // alone forms the flat base. The circles stay within the width as long as w is at least
        // 1.2 times h.
        p.AddRoundRect(new SKRect(x, y + h * 0.45f, x + w, y + h), h * 0.28f, h * 0.28f);
        p.AddCircle(x + w * 0.28f, y + h * 0.55f, h * 0.32f);
        p.AddCircle(x + w * 0.52f, y + h * 0.4f, h * 0.4f);
        p.AddCircle(x + w * 0.75f, y + h * 0.58f, h * 0.3f);
        return Union(p);
    }

    /// <summary>Merges the overlapping sub-paths of a path into one outline.</summary>
    public static SKPath Union(SKPath p)
    {
        // Takes ownership of the path and disposes it, so callers use only the result.
        using var builder = new SKPath.OpBuilder();
        var result = new SKPath();
        // Every contour is added separately so overlaps merge into one shape.
        using var iter = p.CreateIterator(false);
        var pts = new SKPoint[4];
        SKPath? current = null;
        SKPathVerb verb;
        while ((verb = iter.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    // A Move starts a new contour, so the one collected so far is complete and
                    // goes to the builder.
                    if (current != null) { builder.Add(current, SKPathOp.Union); current.Dispose(); }
                    current = new SKPath();
                    current.MoveTo(pts[0]);
                    break;
                // The iterator puts the segment's start in pts[0], where the contour already
                // stands, so the new points begin at pts[1].
                case SKPathVerb.Line: current!.LineTo(pts[1]); break;
                case SKPathVerb.Quad: current!.QuadTo(pts[1], pts[2]); break;
                case SKPathVerb.Conic: current!.ConicTo(pts[1], pts[2], iter.ConicWeight()); break;
                case SKPathVerb.Cubic: current!.CubicTo(pts[1], pts[2], pts[3]); break;
                case SKPathVerb.Close: current!.Close(); break;
            }
        }
        // No Move follows the last contour, so it is added here.
        if (current != null) { builder.Add(current, SKPathOp.Union); current.Dispose(); }
        builder.Resolve(result);
        p.Dispose();
        return result;
    }

    /// <summary>
    /// Disposes both inputs. When Skia cannot work out the operation the result is a copy of the
    /// first path alone; it must be a copy, since the first is disposed next.
    /// </summary>
    public static SKPath Combine(SKPath a, SKPath b, SKPathOp op = SKPathOp.Union)
    {
        var r = a.Op(b, op) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }
}
