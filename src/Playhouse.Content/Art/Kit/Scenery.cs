using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Pieces the room and menu backgrounds share: skies, soft clouds, hills, plank walls and floors,
/// flowers and sunbursts. Background lines are thin (2 to 3 px) so that the objects in front stand out.
/// </summary>
internal static class Scenery
{
    public const float Line = 3f;

    /// <summary>The i-th point of an even scatter over the unit square (a plastic-number sequence): no clumps, no lines.</summary>
    public static (float X, float Y) Scatter(int i) => ((0.5f + i * 0.7548777f) % 1f, (0.5f + i * 0.5698403f) % 1f);

    public static void Sky(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.AddRect(r);
        Ink.Gradient(c, p, top, bottom);
    }

    /// <summary>A soft white cloud with a faint blue edge, as far-away scenery (clouds that move are objects).</summary>
    public static void Cloud(SKCanvas c, float x, float y, float w, float h, float alpha = 1f)
    {
        using var cloud = Ink.Cloud(x, y, w, h);
        Ink.Fill(c, cloud, Palette.WithAlpha(Palette.White, 0.92f * alpha));
        using var belly = Ink.Oval(x + w * 0.5f, y + h * 0.9f, w * 0.42f, h * 0.12f);
        c.Save();
        c.ClipPath(cloud, SKClipOperation.Intersect, true);
        Ink.Fill(c, belly, Palette.WithAlpha(new SKColor(0xD6, 0xEC, 0xFA), 0.8f * alpha));
        c.Restore();
        Ink.Stroke(c, cloud, Palette.WithAlpha(new SKColor(0xA9, 0xD4, 0xF0), alpha), 2f);
    }

    /// <summary>A rounded hill from x1 to x2 on the baseline, its top at <paramref name="top"/>, down to <paramref name="bottom"/>.</summary>
    public static void Hill(SKCanvas c, float x1, float x2, float baseline, float top, float bottom, SKColor fill, SKColor? edge = null)
    {
        using var p = new SKPath();
        p.MoveTo(x1, baseline);
        p.CubicTo(x1 + (x2 - x1) * 0.22f, top, x1 + (x2 - x1) * 0.78f, top, x2, baseline);
        p.LineTo(x2, bottom);
        p.LineTo(x1, bottom);
        p.Close();
        Ink.Gradient(c, p, Palette.Lighten(fill, 0.12f), fill);
        if (edge is { } e)
        {
            using var ridge = new SKPath();
            ridge.MoveTo(x1, baseline);
            ridge.CubicTo(x1 + (x2 - x1) * 0.22f, top, x1 + (x2 - x1) * 0.78f, top, x2, baseline);
            Ink.Stroke(c, ridge, e, 2.5f);
        }
    }

    /// <summary>Boards filling the rectangle, side by side (vertical boards) or one above another, with a lighter top edge each.</summary>
    public static void Planks(SKCanvas c, SKRect r, SKColor fill, float board, bool vertical, float seamAlpha = 0.55f, int seed = 0)
    {
        using (var p = new SKPath())
        {
            p.AddRect(r);
            Ink.Gradient(c, p, Palette.Lighten(fill, 0.06f), Palette.Darken(fill, 0.06f));
        }
        using var seam = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(fill, 0.35f), seamAlpha), 2.5f);
        using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.16f), 3f);
        using var knot = Ink.FillPaint(Palette.WithAlpha(Palette.Darken(fill, 0.3f), 0.45f));
        int i = seed;
        if (vertical)
        {
            for (float x = r.Left; x < r.Right; x += board, i++)
            {
                c.DrawLine(x, r.Top, x, r.Bottom, seam);
                c.DrawLine(x + 5, r.Top, x + 5, r.Bottom, shine);
                if (i % 3 == 1) c.DrawOval(x + board * 0.5f, r.Top + (r.Height * ((i * 37) % 100) / 100f), 5, 8, knot);
            }
        }
        else
        {
            for (float y = r.Top; y < r.Bottom; y += board, i++)
            {
                c.DrawLine(r.Left, y, r.Right, y, seam);
                c.DrawLine(r.Left, y + 5, r.Right, y + 5, shine);
                // boards end at staggered joints
                for (float x = r.Left + ((i * 173) % 311); x < r.Right; x += 420 + (i % 3) * 60)
                    c.DrawLine(x, y, x, MathF.Min(y + board, r.Bottom), seam);
            }
        }
    }

    /// <summary>
    /// A floor of boards running towards the viewer, spreading wider at the bottom as the castle's tiles do,
    /// with staggered board ends.
    /// </summary>
    private const float Depth = 1300f;

    public static void FloorBoards(SKCanvas c, float w, float top, float bottom, SKColor near, SKColor far, SKColor seamColour,
        float board = 130f)
    {
        using (var floor = Ink.RoundRect(-10, top, w + 20, bottom - top + 10, 0))
            Ink.Gradient(c, floor, far, near);
        using var seam = Ink.StrokePaint(seamColour, 2.5f);
        using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.14f), 5f);
        float cx = w / 2, spread = 1f + (bottom - top) / Depth;
        int n = (int)(w / board / 2) + 6;
        for (int i = -n; i <= n; i++)
        {
            float x0 = cx + i * board, x1 = cx + i * board * spread;
            c.DrawLine(x0, top, x1, bottom, seam);
            c.DrawLine(x0 + 6, top, x1 + 6 * spread, bottom, shine);
            // ends of boards, a different height on every board
            for (float t = 0.18f + ((i + n) * 0.37f) % 0.5f; t < 1f; t += 0.55f)
            {
                float y = top + (bottom - top) * t * t;
                float k = 1f + (y - top) / Depth;
                c.DrawLine(cx + i * board * k, y, cx + (i + 1) * board * k, y, seam);
            }
        }
    }

    /// <summary>A soft shadow on the floor along the foot of the wall, so the floor reads as going back.</summary>
    public static void WallFootShadow(SKCanvas c, float w, float floorY, float depth = 46f, float alpha = 0.16f)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, floorY), new SKPoint(0, floorY + depth),
            new[] { Palette.WithAlpha(Palette.Plum, alpha), Palette.WithAlpha(Palette.Plum, 0f) }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(-10, floorY, w + 20, depth, p);
    }

    /// <summary>A heap of straw or hay along a baseline: a bumpy mound with loose strands over it.</summary>
    public static void StrawHeap(SKCanvas c, float x1, float x2, float baseline, float height, SKColor fill, SKColor strands, int seed = 0)
    {
        using var heap = new SKPath();
        heap.MoveTo(x1, baseline);
        int bumps = Math.Max(2, (int)((x2 - x1) / 110f));
        float step = (x2 - x1) / bumps;
        heap.QuadTo(x1 + step * 0.1f, baseline - height * 0.7f, x1 + step * 0.5f, baseline - height * 0.8f);
        for (int i = 1; i < bumps; i++)
        {
            float hgt = height * (0.72f + ((i * 7 + seed * 3) % 5) * 0.07f);
            heap.QuadTo(x1 + step * i, baseline - hgt * 1.15f, x1 + step * (i + 0.5f), baseline - hgt);
        }
        heap.QuadTo(x2 - step * 0.1f, baseline - height * 0.7f, x2, baseline);
        heap.Close();
        Ink.Blob(c, heap, fill, 2.5f, Palette.Darken(strands, 0.4f), 0.6f, 0.4f);
        using var p = Ink.StrokePaint(Palette.WithAlpha(strands, 0.85f), 3f);
        int count = (int)((x2 - x1) / 14f);
        for (int i = 0; i < count; i++)
        {
            float x = x1 + 16 + ((i * 0.618f + seed * 0.1f) % 1f) * (x2 - x1 - 32);
            float y = baseline - height * (0.1f + ((i * 0.41f) % 0.55f));
            float dx = (i % 2 == 0 ? 1 : -1) * (10 + i % 3 * 5);
            c.DrawLine(x, y, x + dx, y - 6 - (i % 4) * 2, p);
        }
    }

    /// <summary>A small round flower: petals around a centre, on a short stem when <paramref name="stem"/> is above zero.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petals, float stem = 0f, SKColor? middle = null)
    {
        if (stem > 0f) Ink.Seg(c, x, y, x, y + stem, Palette.Grass, MathF.Max(2f, r * 0.3f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            Ink.Dot(c, x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.62f, r * 0.5f, petals);
        }
        Ink.Dot(c, x, y, r * 0.38f, middle ?? Palette.Sun);
    }

    /// <summary>A tuft of grass blades standing on (x, y).</summary>
    public static void Tuft(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var p = Ink.StrokePaint(colour, MathF.Max(2f, size * 0.14f));
        c.DrawLine(x, y, x - size * 0.45f, y - size * 0.8f, p);
        c.DrawLine(x, y, x, y - size, p);
        c.DrawLine(x, y, x + size * 0.45f, y - size * 0.75f, p);
    }

    /// <summary>Alternating soft rays from a centre, like sunshine behind a stage.</summary>
    public static void Sunburst(SKCanvas c, float cx, float cy, float radius, int rays, SKColor colour, float alpha, float turnDeg = 0f)
    {
        using var paint = Ink.FillPaint(Palette.WithAlpha(colour, alpha));
        float step = 360f / rays;
        for (int i = 0; i < rays; i += 2)
        {
            float a0 = (turnDeg + i * step) * MathF.PI / 180f, a1 = (turnDeg + (i + 1) * step) * MathF.PI / 180f;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius);
            ray.LineTo(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius);
            ray.Close();
            c.DrawPath(ray, paint);
        }
    }

    /// <summary>A line of little triangular flags hanging from a sagging string between two points.</summary>
    public static void Bunting(SKCanvas c, float x1, float y1, float x2, float y2, float sag, int flags, SKColor[] colours, float size = 24f)
    {
        float mx = (x1 + x2) / 2, my = (y1 + y2) / 2 + sag * 2;
        using (var rope = new SKPath())
        {
            rope.MoveTo(x1, y1);
            rope.QuadTo(mx, my, x2, y2);
            Ink.Stroke(c, rope, Palette.Plum, 2.5f);
        }
        for (int i = 0; i < flags; i++)
        {
            float t = (i + 0.5f) / flags;
            float px = (1 - t) * (1 - t) * x1 + 2 * (1 - t) * t * mx + t * t * x2;
            float py = (1 - t) * (1 - t) * y1 + 2 * (1 - t) * t * my + t * t * y2;
            using var flag = Ink.Poly(size * 0.25f, px - size, py, px + size, py, px, py + size * 2.1f);
            Ink.Blob(c, flag, colours[i % colours.Length], 2.5f, null, 0.5f, 0.6f);
        }
    }

    /// <summary>A soft round glow fading out from its middle, as round a lamp or the sun.</summary>
    public static void Glow(SKCanvas c, float x, float y, float radius, SKColor colour, float alpha)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            new[] { Palette.WithAlpha(colour, alpha), Palette.WithAlpha(colour, 0f) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Soft slanted beams of light falling from the top, as through a window or water.</summary>
    public static void LightBeam(SKCanvas c, float topX, float topWidth, float top, float bottom, float slant, SKColor colour, float alpha)
    {
        using var p = new SKPath();
        p.MoveTo(topX - topWidth / 2, top);
        p.LineTo(topX + topWidth / 2, top);
        p.LineTo(topX + topWidth * 0.9f + slant, bottom);
        p.LineTo(topX - topWidth * 0.9f + slant, bottom);
        p.Close();
        var b = p.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, top), new SKPoint(b.Left, bottom),
            new[] { Palette.WithAlpha(colour, alpha), Palette.WithAlpha(colour, 0f) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
    }

    /// <summary>A distant round-topped tree: trunk and a cloud of leaves.</summary>
    public static void Tree(SKCanvas c, float x, float baseY, float height, SKColor leaves, float line = Line)
    {
        float r = height * 0.34f;
        using (var trunk = Ink.RoundRect(x - r * 0.18f, baseY - height * 0.45f, r * 0.36f, height * 0.45f, r * 0.1f))
            Ink.Blob(c, trunk, Palette.Wood, line, Palette.Darken(Palette.WoodDark, 0.2f), 0.5f, 0f);
        using var crown = new SKPath();
        crown.AddCircle(x, baseY - height + r, r);
        crown.AddCircle(x - r * 0.7f, baseY - height + r * 1.6f, r * 0.72f);
        crown.AddCircle(x + r * 0.7f, baseY - height + r * 1.6f, r * 0.76f);
        using var u = Ink.Union(new SKPath(crown));
        Ink.Blob(c, u, leaves, line, Palette.Darken(leaves, 0.45f), 0.7f, 0.6f);
    }
}
