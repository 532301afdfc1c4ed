/*
 * Paints the props of the cooking scenes and yields them as named pictures under kitchen/. Two
 * kinds of painter are used: those given to Pic.Units get the real width and height and scale fine
 * details by a factor k, while those given to Pic.Grid work in fixed coordinates on a 100-wide
 * grid and get only its height, gh. Some pictures are meant to be combined, and the glass and its
 * milk share GlassShape so that their outlines agree. Shapes are painted from back to front, so
 * moving a draw call changes what hides what.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The cooking props: the grill and its lid, the campfire and the egg pan, the cracking egg, ice and a glass of milk.</summary>
internal static class CookingArt
{
    private const float L = 4.5f;
    private static readonly SKColor GrillRed = new(0xE2, 0x5B, 0x52);
    private static readonly SKColor Ice = new(0xD8, 0xF1, 0xFF);
    private static readonly SKColor Milk = new(0xFF, 0xFB, 0xF2);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("kitchen/grill", 3f, 2.1f, Grill, Pic.Bottom);
        yield return Pic.Units("kitchen/grill_lid", 2.8f, 1.45f, GrillLid, Pic.Bottom);
        yield return Pic.Units("kitchen/campfire", 2.2f, 0.9f, Campfire, Pic.Bottom);
        // The 0.4 matches cx = w * 0.4 in EggPan, the middle of the round pan without its handle.
        // Change the two together.
        yield return Pic.Units("kitchen/egg_pan", 2.9f, 0.8f, EggPan, new System.Numerics.Vector2(0.4f, 0.5f));
        yield return Pic.Grid("kitchen/egg_cracked", 0.95f, 0.6f, CrackedShell);
        yield return Pic.Grid("kitchen/egg_drip", 0.5f, 0.5f, EggDrip);
        yield return Pic.Grid("kitchen/ice_cubes", 0.95f, 0.8f, IceCubes);
        yield return Pic.Grid("kitchen/ice_flake", 0.2f, 0.2f, IceFlake);
        yield return Pic.Grid("kitchen/milk_glass", 0.6f, 0.95f, MilkGlass);
        // The size has to stay equal to that of the empty glass above, since GlassShape depends on
        // gh and the milk is laid over that picture.
        yield return Pic.Grid("kitchen/milk", 0.6f, 0.95f, MilkInGlass, Pic.Bottom);
    }

    private static void Grill(SKCanvas c, float w, float h)
    {
        // k is 1 when the canvas is 324 wide. Lengths times k are details designed at that width,
        // while fractions of w and h place the large parts.
        float k = w / 324f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.36f, 9 * k);
        // three legs and a low shelf
        foreach (var (x1, x2) in new[] { (0.3f, 0.18f), (0.7f, 0.82f) })
            Ink.Bar(c, w * x1, h * 0.5f, w * x2, h - 12 * k, Palette.Steel, 11 * k);
        // The legs start above the lower edge of the kettle, which is painted later and hides
        // their tops. The bowl's curve reaches 0.25 * 0.3 + 0.75 * 0.66 = 0.57 of h in the middle,
        // just below this leg's start at 0.55.
        Ink.Bar(c, w / 2, h * 0.55f, w / 2, h - 16 * k, Palette.Steel, 11 * k);
        Ink.Bar(c, w * 0.24f, h * 0.82f, w * 0.76f, h * 0.82f, Palette.WoodLight, 10 * k);
        foreach (float x in new[] { 0.18f, 0.82f })
        {
            using var wheel = Ink.Circle(w * x, h - 14 * k, 12 * k);
            Ink.Blob(c, wheel, Palette.Ink, 3f, null, 0, 0.6f);
        }
        // the kettle
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(w * 0.08f, h * 0.3f);
            bowl.CubicTo(w * 0.1f, h * 0.66f, w * 0.9f, h * 0.66f, w * 0.92f, h * 0.3f);
            bowl.Close();
            Ink.Blob(c, bowl, GrillRed, L);
        }
        using (var vents = Ink.StrokePaint(Palette.Darken(GrillRed, 0.3f), 5 * k))
            foreach (float x in new[] { 0.4f, 0.5f, 0.6f }) c.DrawLine(w * x, h * 0.42f, w * x, h * 0.48f, vents);
        // the grate, glowing coals showing through
        using (var coals = Ink.Oval(w / 2, h * 0.3f, w * 0.42f, 14 * k)) Ink.Flat(c, coals, Palette.Orange, L);
        foreach (var (x, r) in new[] { (0.3f, 9f), (0.45f, 11f), (0.6f, 10f), (0.72f, 8f) })
            Ink.Dot(c, w * x, h * 0.3f + 2 * k, r * k, Palette.Coral);
        using var bars = Ink.StrokePaint(Palette.Ink, 4 * k);
        for (int i = -4; i <= 4; i++)
        {
            float x = w / 2 + i * w * 0.085f;
            // The bars shorten towards the sides to follow the oval: the middle one reaches 13 * k
            // each way, the outermost (i = 4) 13 * k * sqrt(1 - 0.64) = 7.8 * k. Within this loop
            // the root's argument is at least 0.36; the Max guards against NaN if i is ever
            // allowed past 5.
            float half = 13 * k * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(i / 5f, 2)));
            c.DrawLine(x, h * 0.3f - half, x, h * 0.3f + half, bars);
        }
        using var rim = Ink.StrokePaint(Palette.Steel, 6 * k);
        // The rim is painted last, on the same oval as the coals, so it covers the ends of the
        // bars and the edge of the embers.
        c.DrawOval(w / 2, h * 0.3f, w * 0.42f, 14 * k, rim);
    }

    private static void GrillLid(SKCanvas c, float w, float h)
    {
        // The same kind of scale as in Grill, but k is 1 at a width of 302 here, so numbers cannot
        // be copied between the two without regard to their widths.
        float k = w / 302f;
        using (var dome = new SKPath())
        {
            dome.MoveTo(w * 0.05f, h - 10 * k);
            dome.CubicTo(w * 0.06f, h * 0.12f, w * 0.94f, h * 0.12f, w * 0.95f, h - 10 * k);
            // The control point lies below the canvas, but the curve only goes halfway to it: its
            // lowest point is h - 4 * k, so the lid still fits.
            dome.QuadTo(w / 2, h + 2 * k, w * 0.05f, h - 10 * k);
            dome.Close();
            Ink.Blob(c, dome, GrillRed, L);
        }
        using (var band = Ink.StrokePaint(Palette.Darken(GrillRed, 0.25f), 5 * k))
        {
            using var arc = new SKPath();
            arc.MoveTo(w * 0.1f, h - 26 * k);
            // The band bends with the lower edge of the lid. In the middle it lies at h - 19 * k
            // against h - 4 * k for the edge, about the same gap as at the sides.
            arc.QuadTo(w / 2, h - 12 * k, w * 0.9f, h - 26 * k);
            c.DrawPath(arc, band);
        }
        // the handle on top
        Ink.Bar(c, w * 0.4f, h * 0.2f, w * 0.4f, h * 0.12f, Palette.Steel, 7 * k);
        Ink.Bar(c, w * 0.6f, h * 0.2f, w * 0.6f, h * 0.12f, Palette.Steel, 7 * k);
        using (var grip = Ink.RoundRect(w * 0.34f, h * 0.02f, w * 0.32f, 16 * k, 8 * k)) Ink.Blob(c, grip, Palette.WoodDark, L);
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
        {
            using var hole = Ink.Oval(w * x, h * 0.45f, 6 * k, 4 * k);
            Ink.Fill(c, hole, Palette.Darken(GrillRed, 0.35f));
        }
    }

    private static void Campfire(SKCanvas c, float w, float h)
    {
        float k = w / 238f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.45f, 8 * k);
        foreach (var (x, y, r) in new[] { (0.1f, 0.8f, 14f), (0.28f, 0.86f, 13f), (0.72f, 0.86f, 13f), (0.9f, 0.8f, 14f), (0.5f, 0.88f, 12f) })
        {
            using var stone = Ink.Oval(w * x, h * y, r * k * 1.3f, r * k);
            Ink.Blob(c, stone, Palette.Stone, 3.5f * k, null, 0.6f, 0.6f);
        }
        // Two crossed logs inside the ring of stones, the second covering the first where they
        // meet. No flame is painted in this picture.
        Ink.Bar(c, w * 0.18f, h * 0.72f, w * 0.78f, h * 0.42f, Palette.Wood, 20 * k);
        Ink.Bar(c, w * 0.22f, h * 0.42f, w * 0.82f, h * 0.72f, Palette.WoodDark, 20 * k);
        foreach (var (x, y) in new[] { (0.18f, 0.72f), (0.82f, 0.72f) })
        {
            // The cut faces sit on the lower ends of the two logs. Their radius of 11 * k is
            // slightly more than half the log width of 20 * k, so they cover the bar ends
            // completely.
            using var end = Ink.Circle(w * x, h * y, 11 * k);
            Ink.Blob(c, end, Palette.WoodLight, 3.5f * k, null, 0, 0);
        }
    }

    private static void EggPan(SKCanvas c, float w, float h)
    {
        float k = w / 313f;
        // The oval is set left of centre to leave room for the handle: it spans 0.04 to 0.76 of
        // the width.
        float cx = w * 0.4f, cy = h * 0.45f, rx = w * 0.36f, ry = h * 0.36f;
        // The handle begins just inside the pan, at 0.95 of its radius, and is painted first so
        // that the pan hides the joint.
        Ink.Bar(c, cx + rx * 0.95f, cy, w - 16 * k, cy - 10 * k, Palette.WoodDark, 16 * k);
        using (var pan = Ink.Oval(cx, cy, rx, ry)) Ink.Blob(c, pan, Palette.Steel, L);
        // Shifting the inside up by 3 * k leaves more of the wall showing below than above, which
        // gives the pan its depth.
        using (var inside = Ink.Oval(cx, cy - 3 * k, rx * 0.84f, ry * 0.7f)) Ink.Flat(c, inside, Palette.Darken(Palette.Steel, 0.45f), 3f);
        using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.35f), 4 * k);
        c.DrawArc(new SKRect(cx - rx * 0.7f, cy - ry * 0.55f, cx + rx * 0.1f, cy + ry * 0.3f), 190, 60, false, shine);
    }

    /// <summary>
    /// The right half repeats the left with every x replaced by 100 - x (8 becomes 92, 44 becomes
    /// 56). Edit the points in pairs, or the cracked edges no longer match.
    /// </summary>
    private static void CrackedShell(SKCanvas c, float gh)
    {
        // two halves of the shell parting, a zigzag edge on each
        using (var left = Ink.Poly(3, 8, 26, 14, 8, 30, 4, 42, 10, 36, 18, 44, 26, 38, 34, 42, 44, 24, 52, 10, 44))
            Ink.Blob(c, left, Palette.Cream, 3.5f);
        using (var right = Ink.Poly(3, 92, 26, 86, 8, 70, 4, 58, 10, 64, 18, 56, 26, 62, 34, 58, 44, 76, 52, 90, 44))
            Ink.Blob(c, right, Palette.Cream, 3.5f);
        Ink.Glint(c, 20, 16, 3);
        Ink.Glint(c, 72, 16, 3);
    }

    private static void EggDrip(SKCanvas c, float gh)
    {
        using (var white = new SKPath())
        {
            white.AddCircle(50, 56, 34);
            white.AddCircle(34, 40, 20);
            white.AddCircle(66, 42, 18);
            // The three circles are merged so that the outline runs round the whole puddle and not
            // through it.
            using var u = Ink.Union(new SKPath(white));
            Ink.Blob(c, u, Palette.White, 4f);
        }
        using var yolk = Ink.Circle(50, 54, 18);
        Ink.Blob(c, yolk, Palette.Gold, 4f);
        Ink.Glint(c, 44, 48, 4);
    }

    private static void IceCubes(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        // Each entry holds the centre, the side and the turn in degrees. The upper cube comes last
        // so that it rests on the two below.
        foreach (var (x, y, s, turn) in new[] { (30f, 50f, 34f, -12f), (66f, 52f, 32f, 10f), (48f, 22f, 32f, 4f) })
        {
            c.Save();
            // Turning about the cube's own centre keeps it at x, y. The Save and Restore in each
            // pass stop the turns from adding up from one cube to the next.
            c.RotateDegrees(turn, x, y);
            using var cube = Ink.RoundRect(x - s / 2, y - s / 2, s, s, 9);
            Ink.Blob(c, cube, Ice, 4f, Palette.DeepSea, 0.8f, 1.4f);
            using var edge = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.9f), 3f);
            c.DrawLine(x - s / 2 + 8, y - s / 2 + 6, x + s / 2 - 10, y - s / 2 + 6, edge);
            c.Restore();
        }
    }

    private static void IceFlake(SKCanvas c, float gh)
    {
        using var flake = Ink.Poly(8, 20, 30, 70, 12, 88, 62, 40, 88, 12, 64);
        Ink.Blob(c, flake, Palette.White, 0, null, 0.5f, 0);
    }

    /// <summary>
    /// A tapered glass, 72 wide at the rim (y = 8) and 56 at the base, 10 above the bottom of the
    /// grid. Each call builds a new path that the caller must dispose.
    /// </summary>
    private static SKPath GlassShape(float gh) => Ink.Poly(10, 14, 8, 86, 8, 78, gh - 10, 22, gh - 10);

    private static void MilkGlass(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using var glass = GlassShape(gh);
        using (var p = Ink.FillPaint(Palette.WithAlpha(Palette.Sky, 0.35f))) c.DrawPath(glass, p);
        using (var s = Ink.StrokePaint(Palette.DeepSea, 4f)) c.DrawPath(glass, s);
        using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 5f);
        c.DrawLine(26, 20, 30, gh - 30, shine);
    }

    private static void MilkInGlass(SKCanvas c, float gh)
    {
        // the milk inside the glass, to lie over it: the same outline, filled to a little below the rim
        c.Save();
        using var glass = GlassShape(gh);
        // The milk shapes below are simple and larger than the glass; the clip gives them its
        // slanted sides and rounded base.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // The height of gh carries the block past the base on purpose, so its own lower corners
        // fall outside the clip.
        using (var milk = Ink.RoundRect(0, 30, 100, gh, 8)) Ink.Blob(c, milk, Milk, 0, null, 0.8f, 0.5f);
        using (var top = Ink.Oval(50, 30, 40, 6)) Ink.Fill(c, top, Palette.White);
        // The outline comes after the clip is lifted; otherwise only the inner half of its width
        // of 4 would remain.
        c.Restore();
        using var s = Ink.StrokePaint(Palette.DeepSea, 4f);
        c.DrawPath(glass, s);
    }
}
