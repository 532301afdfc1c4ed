using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine.Rendering;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the logical 1920×1080 frame: sprites (flips, nine slices),
/// UI images (fill fractions) and texts, particles, lines and the overlay, in the list's order.
/// Everything is premultiplied-alpha blended and sampled bilinearly, so the art's soft edges stay
/// smooth under rotation and scaling. Quads go through one <see cref="QuadBatch"/>. A picture whose
/// sheet is not up yet is left out (and noted by the sheets), never drawn as something else.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private readonly SheetTextures? _atlas;
    private readonly QuadBatch _batch = new();
    private readonly TextDrawer _text;
    private readonly uint _white;
    private readonly TextureRegion _plain;

    public DrawListRenderer(SheetTextures? atlas)
    {
        _atlas = atlas;
        _white = Rlgl.GetTextureIdDefault();
        _plain = new TextureRegion(_white, 0, 0, 1, 1, 1, 1, Opaque: true);
        _text = new TextDrawer(atlas, _batch);
    }

    private Engine.Color? _background;

    /// <summary>
    /// Has the next <see cref="Draw"/> fill the view (the caller's scissor rectangle) with the camera's
    /// background colour first, unless an opaque picture covers all of it anyway.
    /// </summary>
    public void DrawBackground(Engine.Color colour) => _background = colour;

    /// <summary>Draws the list into the currently bound frame (the caller sets up the target).</summary>
    public void Draw(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        var view = new ScreenView(list);
        float ppu = view.PixelsPerUnit;

        var items = list.Items;
        int first = LastCoveringItem(items, view);
        if (first < 0 && _background is { } background) ClearView(background);
        _background = null;
        var points = list.LinePoints;
        for (int i = Math.Max(first, 0); i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // rooms run on well past the screen's edges: what lies wholly off it goes no further
            if (view.IsOutside(item, points)) continue;
            var toRender = view.SpaceToPixels(item);
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                case DrawKind.Image:
                    DrawPicture(in item, view.ItemToPixels(item));
                    break;
                case DrawKind.Text:
                    _text.Draw(in item, item.Transform * toRender);
                    break;
                case DrawKind.Line:
                    DrawLine(in item, points, toRender, item.ScreenSpace ? 1f : ppu);
                    break;
                case DrawKind.Overlay:
                    var c = Pm.From(item.Color);
                    if (!c.IsClear) _batch.Quad(_white, Matrix3x2.Identity, Vector2.Zero, new Vector2(Width, Height), 0, 0, 1, 1, c);
                    break;
            }
        }
        _batch.Flush();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => _batch.Dispose();

    /// <summary>Quads drawn since the renderer was made.</summary>
    public long QuadsDrawn => _batch.QuadsDrawn;

    /// <summary>Draw calls made since the renderer was made.</summary>
    public long DrawCalls => _batch.DrawCalls;

    /// <summary>
    /// The last item that hides the whole view (an opaque picture over all of it, a solid overlay):
    /// nothing before it shows, not even the background. -1 when there is none.
    /// </summary>
    private int LastCoveringItem(ReadOnlySpan<DrawItem> items, in ScreenView view)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (Pm.From(item.Color).A != 255 || !view.Covers(item)) continue;
            if (item.Kind == DrawKind.Overlay || RegionOf(item).Opaque) return i;
        }
        return -1;
    }

    /// <summary>A plain clear of the view, far cheaper for a software renderer than a blended quad over it.</summary>
    private static void ClearView(Engine.Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new Raylib_cs.Color(Byte(colour.R), Byte(colour.G), Byte(colour.B), (byte)255));
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>A sprite or image; <paramref name="m"/> takes its local space (flips included) to render pixels.</summary>
    private void DrawPicture(in DrawItem item, in Matrix3x2 m)
    {
        var colour = Pm.From(item.Color);
        if (colour.IsClear || item.Size.X == 0 || item.Size.Y == 0) return;
        if (item.Kind == DrawKind.Image && item.FillAmount <= 0f) return;

        ref readonly var region = ref RegionOf(item);
        if (!region.IsUp) return;

        var min = -item.Pivot * item.Size;
        var max = min + item.Size;
        bool filled = item.Kind == DrawKind.Image && item.FillAmount < 1f;
        if (filled && item.FillMethod == FillMethod.Radial360)
        {
            RadialFill(region, m, min, max, item.FillAmount, colour);
            return;
        }
        var clip = new Clip(min, max);
        if (filled)
        {
            if (item.FillMethod == FillMethod.Horizontal) clip.Max.X = min.X + item.Size.X * item.FillAmount;
            else clip.Max.Y = min.Y + item.Size.Y * item.FillAmount;
        }

        if (item.Sliced && item.Sprite != null && item.Border != Vector4.Zero) Sliced(in item, region, m, min, max, clip, colour);
        else ClippedQuad(region.Texture, m, min, max, region.U0, region.V0, region.U1, region.V1, clip, colour);
    }

    /// <summary>The item's picture, or plain white for a plain rectangle (and for every picture when there is no art).</summary>
    private ref readonly TextureRegion RegionOf(in DrawItem item)
    {
        if (item.Sprite == null || _atlas == null) return ref _plain;
        return ref _atlas.Of(item.Sprite);
    }

    private struct Clip(Vector2 min, Vector2 max)
    {
        public Vector2 Min = min, Max = max;
    }

    /// <summary>A quad cut to the clip rectangle, its texture coordinates cut in proportion.</summary>
    private void ClippedQuad(uint tex, in Matrix3x2 m, Vector2 min, Vector2 max, float u0, float v0, float u1, float v1, Clip clip, Pm c)
    {
        float x0 = MathF.Max(min.X, clip.Min.X), x1 = MathF.Min(max.X, clip.Max.X);
        float y0 = MathF.Max(min.Y, clip.Min.Y), y1 = MathF.Min(max.Y, clip.Max.Y);
        if (x1 <= x0 || y1 <= y0) return;
        float w = max.X - min.X, h = max.Y - min.Y;
        float cu0 = u0 + (u1 - u0) * (x0 - min.X) / w, cu1 = u0 + (u1 - u0) * (x1 - min.X) / w;
        // v0 is the top (max y)
        float cv0 = v0 + (v1 - v0) * (max.Y - y1) / h, cv1 = v0 + (v1 - v0) * (max.Y - y0) / h;
        _batch.Quad(tex, m, new Vector2(x0, y0), new Vector2(x1, y1), cu0, cv0, cu1, cv1, c);
    }

    /// <summary>Nine slices: corners unstretched, edges stretched one way, the middle both ways.</summary>
    private void Sliced(in DrawItem item, in TextureRegion r, in Matrix3x2 m, Vector2 min, Vector2 max, Clip clip, Pm c)
    {
        var sprite = item.Sprite!;
        // texture borders in texels, from the sprite's own border in its units
        float tx = sprite.Size.X > 0 ? r.PixelWidth / sprite.Size.X : 0, ty = sprite.Size.Y > 0 ? r.PixelHeight / sprite.Size.Y : 0;
        float du = (r.U1 - r.U0) / r.PixelWidth, dv = (r.V1 - r.V0) / r.PixelHeight;
        var sb = sprite.Border;  // left, bottom, right, top
        float uL = r.U0 + sb.X * tx * du, uR = r.U1 - sb.Z * tx * du;
        float vT = r.V0 + sb.W * ty * dv, vB = r.V1 - sb.Y * ty * dv;

        var b = item.Border;
        float w = max.X - min.X, h = max.Y - min.Y;
        float sx = b.X + b.Z > w ? w / (b.X + b.Z) : 1f, sy = b.Y + b.W > h ? h / (b.Y + b.W) : 1f;
        float xs0 = min.X, xs1 = min.X + b.X * sx, xs2 = max.X - b.Z * sx, xs3 = max.X;
        float ys0 = min.Y, ys1 = min.Y + b.Y * sy, ys2 = max.Y - b.W * sy, ys3 = max.Y;

        Span<float> xs = stackalloc float[] { xs0, xs1, xs2, xs3 };
        Span<float> ys = stackalloc float[] { ys0, ys1, ys2, ys3 };
        Span<float> us = stackalloc float[] { r.U0, uL, uR, r.U1 };
        Span<float> vs = stackalloc float[] { r.V1, vB, vT, r.V0 };   // bottom to top
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
            ClippedQuad(r.Texture, m, new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                us[col], vs[row + 1], us[col + 1], vs[row], clip, c);
        }
    }

    /// <summary>A clockwise wedge from the top covering the fill fraction, as a fan of triangles.</summary>
    private void RadialFill(TextureRegion r, in Matrix3x2 m, Vector2 min, Vector2 max, float fill, Pm c)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        float end = fill * MathF.Tau;
        // the rectangle's corners as clockwise angles from the top
        float ca = MathF.Atan2(half.X, half.Y);
        Span<float> corners = stackalloc float[] { ca, MathF.PI - ca, MathF.PI + ca, MathF.Tau - ca };
        var prev = Edge(0f);
        int k = 0;
        while (true)
        {
            float next = k < 4 && corners[k] < end ? corners[k] : end;
            var p = Edge(next);
            _batch.Triangle(r.Texture, m, centre, Uv(centre), prev, Uv(prev), p, Uv(p), c);
            prev = p;
            if (next >= end) break;
            k++;
        }

        Vector2 Edge(float angle)
        {
            var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            float sx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
            float sy = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
            return centre + dir * MathF.Min(sx, sy);
        }

        Vector2 Uv(Vector2 p)
        {
            float fx = (p.X - min.X) / (max.X - min.X), fy = (p.Y - min.Y) / (max.Y - min.Y);
            return new Vector2(r.U0 + (r.U1 - r.U0) * fx, r.V1 + (r.V0 - r.V1) * fy);
        }
    }

    /// <summary>Thick segments with a colour and width per point, joined with round discs.</summary>
    private void DrawLine(in DrawItem item, ReadOnlySpan<LinePoint> points, in Matrix3x2 toRender, float pixelsPerUnit)
    {
        int start = item.LineStart, count = item.LineCount;
        if (count < 2 || start < 0 || start + count > points.Length) return;
        for (int i = start; i < start + count - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var pa = Vector2.Transform(a.Position, toRender);
            var pb = Vector2.Transform(b.Position, toRender);
            var d = pb - pa;
            float len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len;
            var na = n * (a.Width * pixelsPerUnit * 0.5f);
            var nb = n * (b.Width * pixelsPerUnit * 0.5f);
            Pm ca = Pm.From(a.Color), cb = Pm.From(b.Color);
            _batch.ColouredQuad(_white, pa + na, pa - na, pb - nb, pb + nb, ca, ca, cb, cb);
            if (i > start) _batch.Disc(_white, pa, a.Width * pixelsPerUnit * 0.5f, ca);
        }
    }
}
