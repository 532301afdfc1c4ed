/*
 * Draws beach toys, a sun hat, corn and a juice glass as separate pictures on a grid about 100
 * wide and gh high. Pictures pairs each name and size with a drawing method, and each method lays
 * its shapes from back to front. Patterned pieces follow one sequence: save the canvas, clip to
 * the shape, paint the pattern past its edges, restore, then outline. The glass and its juice are
 * two pictures that share the Tumbler shape and so must keep the same size.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Beach things to carry about: a sand bucket and spade, a starfish, a beach ball, a swim ring, a straw
/// sun hat to wear, a toy sailing boat, a cob of corn for the grill and a glass of juice with its juice.
/// </summary>
internal static class BeachToyArt
{
    private const float L = 4.5f;

    /// <summary>
    /// Brim and dome both use this colour, so the hat reads as one piece.
    /// </summary>
    private static readonly SKColor Straw = new(0xF6, 0xD0, 0x7A);
    private static readonly SKColor Juice = new(0xFF, 0xA8, 0x3C);

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The handle's curve peaks at y = 4 and its outline is 10 wide, so the line reaches about
        // y = -1; the extra room on top keeps it from being cut off.
        yield return Pic.Grown(Pic.Grid("toys/sand_bucket", 0.9f, 0.95f, SandBucket), top: 10);
        yield return Pic.Grid("toys/spade", 0.55f, 1.1f, Spade);
        yield return Pic.Grid("toys/starfish", 0.85f, 0.85f, Starfish);
        yield return Pic.Grid("toys/beach_ball", 0.95f, 1.0f, BeachBall);
        yield return Pic.Grid("toys/swim_ring", 1.1f, 0.9f, SwimRing);
        yield return Pic.Grid("toys/sun_hat", 1.15f, 0.65f, SunHat);
        yield return Pic.Grid("toys/sailboat", 0.95f, 1.05f, Sailboat);
        yield return Pic.Grid("food/corn", 1.1f, 0.55f, Corn);
        yield return Pic.Grid("kitchen/juice_glass", 0.65f, 1.0f, JuiceGlass);
        // Same size as the glass above, so that the two tumblers coincide when one picture is laid
        // over the other.
        yield return Pic.Grid("kitchen/juice", 0.65f, 1.0f, JuiceInGlass, Pic.Bottom);
    }

    private static void SandBucket(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using (var handle = new SKPath())
        {
            handle.MoveTo(18, 34);
            // The control points at y = -6 only pull the curve; it tops out at (34 - 18 - 18 + 34)
            // / 8 = 4. Both ends lie at the rim, where the body and sand drawn next cover them.
            handle.CubicTo(20, -6, 80, -6, 82, 34);
            Ink.Stroke(c, handle, Ink.Outline, 10);
            Ink.Stroke(c, handle, Palette.Sun, 5);
        }
        using (var body = Ink.Poly(10, 12, 30, 88, 30, 78, gh - 10, 22, gh - 10)) Ink.Blob(c, body, Palette.Coral, L);
        // Spans x = 13 to 87, just inside the bucket's top edge of 12 to 88.
        using (var sand = Ink.Oval(50, 30, 37, 8)) Ink.Blob(c, sand, Palette.Sand, 3.5f, null, 0, 0);
        using var star = Ink.Star(50, gh * 0.6f, 14, 6, 5, 2);
        Ink.Blob(c, star, Palette.White, 3f, null, 0, 0);
    }

    private static void Spade(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        Ink.Bar(c, 50, 10, 50, gh * 0.55f, Palette.Sun, 12, L);
        using (var grip = Ink.RoundRect(30, 4, 40, 16, 8)) Ink.Blob(c, grip, Palette.Sun, 3.5f);
        // The blade starts at 0.52 of the height and the shaft ends at 0.55, so the later blade
        // covers the shaft's end.
        using var blade = Ink.RoundRect(20, gh * 0.52f, 60, gh * 0.4f, 10, 30);
        Ink.Blob(c, blade, Palette.Blue, L);
    }

    private static void Starfish(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using var star = Ink.Star(50, gh * 0.5f, 44, 20, 5, 10);
        Ink.Blob(c, star, Palette.Orange, L);
        foreach (var (x, y) in new[] { (50f, 22f), (26f, 44f), (74f, 44f), (36f, 72f), (64f, 72f) })
            Ink.Dot(c, x, y * gh / 100f, 3.5f, Palette.Lighten(Palette.Orange, 0.45f));
        Ink.Dot(c, 43, gh * 0.46f, 4, Palette.Plum);
        Ink.Dot(c, 57, gh * 0.46f, 4, Palette.Plum);
        using var smile = new SKPath();
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom of
        // the oval and gives a smile.
        smile.AddArc(new SKRect(43, gh * 0.46f, 57, gh * 0.6f), 20, 140);
        Ink.Stroke(c, smile, Palette.Plum, 3f);
    }

    private static void BeachBall(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        float cy = gh * 0.48f;
        using var ball = Ink.Circle(50, cy, 42);
        c.Save();
        // Keeps the wedges inside the ball. The clip has to end before the outline is drawn, or
        // the outer half of that line would be lost.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Ink.Fill(c, ball, Palette.White);
        SKColor[] wedges = { Palette.Red, Palette.Sun, Palette.Blue };
        for (int i = 0; i < 3; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(50, cy);
            // The box is the ball's own, 50 - 42 to 50 + 42. The wedges start at -120, 0 and 120
            // degrees and are 60 wide, so the first is centred at the top and equal white gaps lie
            // between them. Passing false joins the arc to the centre point with a straight line.
            wedge.ArcTo(new SKRect(8, cy - 42, 92, cy + 42), -90f + i * 120f - 30f, 60f, false);
            wedge.Close();
            using var p = Ink.FillPaint(wedges[i]);
            c.DrawPath(wedge, p);
        }
        c.Restore();
        // A transparent fill adds the outline without painting over the wedges.
        Ink.Blob(c, ball, SKColors.Transparent, L, null, 0, 1f);
        // Covers the point where the three wedges meet.
        using (var cap = Ink.Circle(50, cy, 8)) Ink.Blob(c, cap, Palette.White, 3f, null, 0, 0);
        Ink.Glint(c, 30, cy - 20, 6);
    }

    private static void SwimRing(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        float cy = gh * 0.48f;
        using var ring = Ink.Oval(50, cy, 46, gh * 0.4f);
        using var hole = Ink.Oval(50, cy, 20, gh * 0.15f);
        // Cutting the hole out of the path, not painting over it, leaves the middle see-through
        // and lets the same path clip the stripes.
        using var donut = ring.Op(hole, SKPathOp.Difference)!;
        Ink.Blob(c, donut, Palette.Pink, L);
        c.Save();
        c.ClipPath(donut, SKClipOperation.Intersect, true);
        using (var stripe = Ink.StrokePaint(Palette.White, 12))
            foreach (float a in new[] { 20f, 110f, 200f, 290f })
            {
                float r = a * MathF.PI / 180f;
                // Across, the stripes run from 18 to 50 from the centre, past the hole's 20 and
                // the ring's 46, so the clip trims their ends to the curves.
                c.DrawLine(50 + MathF.Cos(r) * 18, cy + MathF.Sin(r) * 14, 50 + MathF.Cos(r) * 50, cy + MathF.Sin(r) * 40, stripe);
            }
        c.Restore();
        // The stripes have painted over the inner half of the first outline, so it is drawn again
        // once the clip is gone.
        Ink.Stroke(c, donut, Ink.Outline, L);
        Ink.Glint(c, 26, cy - gh * 0.22f, 5);
    }

    private static void SunHat(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 42);
        using (var brim = Ink.Oval(50, gh * 0.68f, 46, gh * 0.2f)) Ink.Blob(c, brim, Straw, L);
        using (var dome = new SKPath())
        {
            // Takes the upper half of an oval whose middle is at 0.62 of the height; closing it
            // makes a flat base there, which lies within the brim and under the ribbon.
            dome.AddArc(new SKRect(24, gh * 0.14f, 76, gh * 1.1f), 180, 180);
            dome.Close();
            Ink.Blob(c, dome, Straw, L);
        }
        using (var ribbon = Ink.RoundRect(25, gh * 0.5f, 50, gh * 0.14f, 4)) Ink.Blob(c, ribbon, Palette.Teal, 3.5f, null, 0, 0);
        using var flower = Ink.Star(66, gh * 0.55f, 9, 5, 5, 3);
        Ink.Blob(c, flower, Palette.Coral, 3f, null, 0, 0);
    }

    private static void Sailboat(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        Ink.Bar(c, 50, gh * 0.72f, 50, gh * 0.08f, Palette.WoodDark, 5, 3f);
        // The two sails stop at x = 54 and 46, leaving a gap that shows the mast at 50.
        using (var sail = Ink.Poly(4, 54, gh * 0.1f, 54, gh * 0.62f, 88, gh * 0.62f)) Ink.Blob(c, sail, Palette.White, L);
        using (var jib = Ink.Poly(4, 46, gh * 0.2f, 46, gh * 0.62f, 20, gh * 0.62f)) Ink.Blob(c, jib, Palette.Coral, L);
        // Drawn last so that it covers the foot of the mast, which reaches down to 0.72 of the
        // height.
        using var hull = Ink.Poly(8, 8, gh * 0.66f, 92, gh * 0.66f, 78, gh * 0.88f, 22, gh * 0.88f);
        Ink.Blob(c, hull, Palette.Blue, L);
    }

    private static void Corn(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        // Both husks start at x = 72, inside the cob's right end at 80, and are drawn first so the
        // cob hides where they begin.
        using (var husk = Ink.Leaf(72, gh * 0.5f, 98, gh * 0.2f, 8)) Ink.Blob(c, husk, Palette.Leaf, 3.5f, null, 0, 0);
        using (var husk2 = Ink.Leaf(72, gh * 0.5f, 98, gh * 0.8f, 8)) Ink.Blob(c, husk2, Palette.Grass, 3.5f, null, 0, 0);
        // The corner radius is half the cob's height, which makes the ends fully round.
        using var cob = Ink.RoundRect(6, gh * 0.22f, 74, gh * 0.56f, gh * 0.28f);
        Ink.Blob(c, cob, Palette.Sun, L);
        c.Save();
        c.ClipPath(cob, SKClipOperation.Intersect, true);
        using (var rows = Ink.StrokePaint(Palette.Darken(Palette.Sun, 0.2f), 2.5f))
        {
            // The lines run the full height of the grid and rely on the clip to end at the cob's
            // edge.
            for (float x = 16; x < 80; x += 10) c.DrawLine(x, 0, x, gh, rows);
            c.DrawLine(0, gh * 0.5f, 100, gh * 0.5f, rows);
        }
        c.Restore();
        Ink.Stroke(c, cob, Ink.Outline, L);
    }

    /// <summary>
    /// The one shape behind both glass and juice; a change here keeps them matched. It hands back a
    /// new path that the caller must dispose.
    /// </summary>
    private static SKPath Tumbler(float gh) => Ink.Poly(8, 16, 14, 84, 14, 76, gh - 10, 24, gh - 10);

    private static void JuiceGlass(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 32);
        // a straw and a little paper umbrella over the rim
        Ink.Bar(c, 60, 30, 72, 4, Palette.Pink, 6, 3f);
        using (var umbrella = new SKPath())
        {
            // The upper half of the oval leaves a flat edge at y = 14, where the stick drawn below
            // begins, at the middle x = 32.
            umbrella.AddArc(new SKRect(14, 0, 50, 28), 180, 180);
            umbrella.Close();
            Ink.Blob(c, umbrella, Palette.Mint, 3f, null, 0, 0);
        }
        Ink.Bar(c, 32, 14, 38, 34, Palette.WoodDark, 3, 2f);
        using var glass = Tumbler(gh);
        using (var p = Ink.FillPaint(Palette.WithAlpha(Palette.Sky, 0.35f))) c.DrawPath(glass, p);
        using (var s = Ink.StrokePaint(Palette.DeepSea, 4f)) c.DrawPath(glass, s);
        using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 5f);
        c.DrawLine(28, 26, 32, gh - 24, shine);
    }

    private static void JuiceInGlass(SKCanvas c, float gh)
    {
        c.Save();
        using var glass = Tumbler(gh);
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // Only the top edge at y = 34 matters: the sides and bottom run past the glass and the
        // clip cuts them to its shape.
        using (var juice = Ink.RoundRect(0, 34, 100, gh, 8)) Ink.Blob(c, juice, Juice, 0, null, 0.8f, 0.5f);
        using (var top = Ink.Oval(50, 34, 36, 6)) Ink.Fill(c, top, Palette.Lighten(Juice, 0.4f));
        c.Restore();
        // Set after the clip has ended, so the outline keeps its full width and matches the one on
        // the empty glass.
        using var s = Ink.StrokePaint(Palette.DeepSea, 4f);
        c.DrawPath(glass, s);
    }
}
