/*
 * Draws table and kitchen ware in simple side views, each piece built from overlapping shapes
 * painted back to front. Pictures pairs each name and size with its drawing method, which gets the
 * canvas and gh, the height of the drawing grid. Across, the pieces are laid out on a grid about
 * 100 wide, with most centred on x = 50. Heights near the top are often fixed numbers and those
 * near the base are counted up from gh, so a change to a picture's proportions stretches the piece
 * between the two and needs a fresh look at the fixed parts.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Plates, cups, teapot and the flower vase for the dining table and the cupboard.</summary>
internal static class TablewareArt
{
    /// <summary>
    /// Line width shared by the main shapes so the set looks alike; small details pass thinner
    /// widths of their own.
    /// </summary>
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("tableware/plate", 1.1f, 0.4f, Plate);
        yield return Pic.Grid("tableware/cup", 0.7f, 0.65f, Cup);
        yield return Pic.Grid("tableware/goblet", 0.55f, 0.8f, Goblet);
        yield return Pic.Grid("tableware/teapot", 1.3f, 1.05f, Teapot);
        yield return Pic.Grid("tableware/vase_flowers", 1f, 1.7f, VaseWithFlowers);
        yield return Pic.Grid("tableware/bowl", 0.9f, 0.5f, Bowl);
        // The pan's left edge lies at x = 36 - 34 = 2, too close to the border for its outline,
        // hence the extra room at the sides.
        yield return Pic.Grown(Pic.Grid("tableware/frying_pan", 1.4f, 0.5f, FryingPan), left: 5, right: 5);
    }

    private static void Plate(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 6, 44, 5);
        using (var rim = Ink.Oval(50, gh * 0.5f, 46, gh * 0.38f)) Ink.Blob(c, rim, Palette.White, L, null, 0.8f, 0.5f);
        using (var well = Ink.Oval(50, gh * 0.5f, 32, gh * 0.22f)) Ink.Flat(c, well, new SKColor(0xF1, 0xEE, 0xF6), 2.5f, Palette.Stone);
        // The band's radius of 40 lies between the well's 32 and the rim's 46, and all three share
        // one centre; change them together or the ring touches its neighbours.
        using var band = Ink.Oval(50, gh * 0.5f, 40, gh * 0.3f);
        Ink.Stroke(c, band, Palette.Pink, 2.5f);
    }

    private static void Cup(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 6, 40, 5);
        using (var saucer = Ink.Oval(50, gh - 16, 46, 9)) Ink.Blob(c, saucer, Palette.White, L, null, 0.5f, 0);
        using (var handle = new SKPath())
        {
            // A whole oval is stroked twice, 15 wide for the outline and then 7 in pink, which
            // leaves a dark edge of 4 on both sides. It comes before the body so that the cup
            // hides its left part and a loop remains.
            handle.AddOval(new SKRect(66, 28, 92, 58));
            Ink.Stroke(c, handle, Ink.Outline, 15f);
            Ink.Stroke(c, handle, Palette.Pink, 7f);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(14, 22);
            body.LineTo(86, 22);
            // The two curves mirror each other about x = 50 and meet at gh - 22, a little below
            // the saucer's top edge at gh - 25, so the cup sits in the saucer and not above it.
            body.CubicTo(86, 60, 72, gh - 22, 50, gh - 22);
            body.CubicTo(28, gh - 22, 14, 60, 14, 22);
            body.Close();
            Ink.Blob(c, body, Palette.Pink, L);
        }
        // The radius of 36 about x = 50 gives 14 to 86, the same width as the body's straight top
        // edge, so the tea fills the mouth exactly; the gold rim follows the same oval.
        using (var tea = Ink.Oval(50, 22, 36, 8)) Ink.Flat(c, tea, Palette.WoodLight, L);
        using (var rim = Ink.Oval(50, 22, 36, 8)) Ink.Stroke(c, rim, Palette.Gold, 3f);
        using (var heart = Ink.Heart(50, 50, 9)) Ink.Fill(c, heart, Palette.White);
    }

    private static void Goblet(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 6, 36, 5);
        using (var foot = Ink.Oval(50, gh - 14, 34, 9)) Ink.Blob(c, foot, Palette.Gold, L);
        // Starting at 80 with a height of gh - 96, the stem ends at gh - 16 whatever gh is, inside
        // the foot centred at gh - 14. Its top is hidden by the bowl, which is drawn later and
        // reaches down to 84.
        using (var stem = Ink.RoundRect(43, 80, 14, gh - 96, 6)) Ink.Blob(c, stem, Palette.Gold, L);
        using (var knob = Ink.Oval(50, 96, 12, 8)) Ink.Blob(c, knob, Palette.Sun, 3.5f);
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(10, 18);
            bowl.LineTo(90, 18);
            bowl.CubicTo(90, 60, 72, 84, 50, 84);
            bowl.CubicTo(28, 84, 10, 60, 10, 18);
            bowl.Close();
            Ink.Blob(c, bowl, Palette.Gold, L);
        }
        Ink.Dot(c, 50, 50, 8, Palette.Red);
        Ink.Glint(c, 26, 32, 5);
    }

    private static void Teapot(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 5, 38, 5);
        // Shift and scale turn x into 6 + 0.88x: the middle stays at 50, while the spout's tip at
        // 99 moves in to about 93. The shadow is drawn before this and keeps its full-size place;
        // everything below is in the shrunken coordinates.
        c.Translate(6, 6);
        c.Scale(0.88f);
        // Spout and handle go first because the body, which spans x = 18 to 82, must cover their
        // inner ends.
        using (var spout = new SKPath())
        {
            spout.MoveTo(70, 50);
            spout.QuadTo(86, 48, 94, 26);
            spout.LineTo(99, 28);
            spout.QuadTo(94, 60, 74, 68);
            spout.Close();
            Ink.Blob(c, spout, Palette.Sky, L, null, 0.4f, 0);
        }
        using (var handle = new SKPath())
        {
            handle.AddOval(new SKRect(4, 34, 34, 68));
            Ink.Stroke(c, handle, Ink.Outline, 15f);
            Ink.Stroke(c, handle, Palette.Sky, 7f);
        }
        using (var body = Ink.Oval(50, 52, 32, 26)) Ink.Blob(c, body, Palette.Sky, L);
        using (var foot = Ink.RoundRect(30, 72, 40, 8, 4)) Ink.Blob(c, foot, Palette.Darken(Palette.Sky, 0.1f), L, null, 0, 0);
        using (var lid = Ink.Oval(50, 28, 20, 7)) Ink.Blob(c, lid, Palette.Darken(Palette.Sky, 0.05f), L, null, 0.3f, 0);
        using (var knob = Ink.Circle(50, 19, 6)) Ink.Blob(c, knob, Palette.Pink, 3.5f);
        foreach (var (x, y) in new[] { (40f, 52f), (60f, 52f), (50f, 62f) })
        {
            using var flower = Ink.Star(x, y, 6, 3.5f, 5, 2.5f);
            Ink.Fill(c, flower, Palette.White);
            Ink.Dot(c, x, y, 2, Palette.Sun);
        }
    }

    /// <summary>
    /// Stems, leaves and flower heads come before the vase, whose neck then hides the point (50,
    /// 110) where the stems meet.
    /// </summary>
    private static void VaseWithFlowers(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 6, 30, 5);
        // Stems.
        foreach (var (x, y) in new[] { (26f, 50f), (50f, 30f), (74f, 48f), (38f, 70f), (64f, 70f) })
            Ink.Seg(c, 50, 110, x, y, Palette.Grass, 4f);
        using (var leaf1 = Ink.Leaf(50, 100, 26, 84, 6)) Ink.Blob(c, leaf1, Palette.Leaf, 3f, null, 0.4f, 0);
        using (var leaf2 = Ink.Leaf(50, 96, 76, 82, 6)) Ink.Blob(c, leaf2, Palette.Leaf, 3f, null, 0.4f, 0);
        // These positions repeat the stem ends above, so move a flower in both lists or its head
        // comes off its stem.
        var heads = new[] { (26f, 50f, Palette.Coral), (50f, 30f, Palette.Pink), (74f, 48f, Palette.Sun), (38f, 70f, Palette.Lilac), (64f, 70f, Palette.Red) };
        foreach (var (x, y, col) in heads)
        {
            using var petals = new SKPath();
            for (int i = 0; i < 5; i++)
            {
                // Petals sit 72 degrees apart, and the quarter turn taken off puts the first
                // straight above the centre.
                float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
                petals.AddCircle(x + MathF.Cos(a) * 8, y + MathF.Sin(a) * 8, 7.5f);
            }
            // Petal centres are about 9.4 apart with a radius of 7.5, so neighbours overlap;
            // joining them gives the head one outer outline with no lines crossing inside.
            using var u = Ink.Union(new SKPath(petals));
            Ink.Blob(c, u, col, 3.5f, null, 0.4f, 0.5f);
            Ink.Dot(c, x, y, 5, Palette.Sun);
            Ink.Stroke(c, Ink.Circle(x, y, 5), Ink.Outline, 2f);
        }
        using var vase = new SKPath();
        vase.MoveTo(36, 104);
        vase.LineTo(64, 104);
        vase.QuadTo(60, 114, 72, 126);
        vase.CubicTo(88, 142, 80, gh - 10, 50, gh - 10);
        vase.CubicTo(20, gh - 10, 12, 142, 28, 126);
        vase.QuadTo(40, 114, 36, 104);
        vase.Close();
        Ink.Blob(c, vase, Palette.Lilac, L);
        // Laid over the top edge of the neck at y = 104, it covers the join between vase and
        // stems.
        using (var rim = Ink.RoundRect(32, 100, 36, 10, 5)) Ink.Blob(c, rim, Palette.Darken(Palette.Lilac, 0.1f), 3.5f, null, 0, 0);
        using var band = Ink.StrokePaint(Palette.Gold, 5f);
        c.DrawLine(26, 146, 74, 146, band);
    }

    private static void Bowl(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh - 6, 40, 5);
        using var body = new SKPath();
        body.MoveTo(6, 16);
        body.LineTo(94, 16);
        body.CubicTo(92, 40, 72, gh - 10, 50, gh - 10);
        body.CubicTo(28, gh - 10, 8, 40, 6, 16);
        body.Close();
        Ink.Blob(c, body, Palette.Coral, L);
        // The oval spans x = 6 to 94, matching the body's top corners, so the bowl looks open and
        // its straight top edge is covered.
        using (var top = Ink.Oval(50, 16, 44, 8)) Ink.Flat(c, top, Palette.Darken(Palette.Coral, 0.25f), L);
        Ink.Dot(c, 32, 34, 3.5f, Palette.White);
        // The middle dot sits 4 lower than its neighbours so the row follows the rounded front.
        Ink.Dot(c, 50, 38, 3.5f, Palette.White);
        Ink.Dot(c, 68, 34, 3.5f, Palette.White);
    }

    private static void FryingPan(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 38, gh - 5, 34, 4);
        // Begins at x = 66, inside the pan's right edge at 70, and is drawn first so the pan
        // covers the joint.
        Ink.Bar(c, 66, 16, 91, 11, Palette.WoodDark, 8f);
        using (var pan = Ink.Oval(36, 18, 34, 12)) Ink.Blob(c, pan, Palette.Steel, L);
        // Centred 2 higher than the pan, which leaves a wall of 2 at the back and 6 at the front,
        // as if seen slightly from above.
        using var inside = Ink.Oval(36, 16, 27, 8);
        Ink.Flat(c, inside, Palette.Darken(Palette.Steel, 0.35f), 2.5f);
    }
}
