/*
 * Draws the toys, each as its own picture built up from simple shapes, back to front. Pictures
 * pairs each name and size with a drawing method that gets the canvas and gh, the grid's height,
 * on a grid about 100 wide. Most positions are fixed numbers chosen for the toy's listed size,
 * with gh used mainly for the shadow, so a change of proportions means placing the parts again.
 * The single blocks and the stack share BlockLetter, and the ball and the spinning top paint their
 * patterns inside a clip before adding the outline.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Toys for the toy chest and shelves: teddy, ball, blocks, car, doll, crown, star wand, drum and more.</summary>
internal static class ToyArt
{
    /// <summary>
    /// Line width for the main shapes; faces, bows and other small parts use thinner ones.
    /// </summary>
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("toys/teddy_bear", 1f, 1.15f, Teddy);
        yield return Pic.Grid("toys/ball", 0.85f, 0.9f, Ball);
        yield return Pic.Grid("toys/blocks", 1.1f, 1.05f, Blocks);
        // The three single blocks differ only in colour and letter, which the lambdas pass on to
        // Block; the same pairs appear again in Blocks.
        yield return Pic.Grid("toys/block_a", 0.6f, 0.65f, (c, gh) => Block(c, gh, Palette.Coral, 'A'));
        yield return Pic.Grid("toys/block_b", 0.6f, 0.65f, (c, gh) => Block(c, gh, Palette.Sky, 'B'));
        yield return Pic.Grid("toys/block_c", 0.6f, 0.65f, (c, gh) => Block(c, gh, Palette.Mint, 'C'));
        yield return Pic.Grid("toys/toy_car", 1.2f, 0.8f, ToyCar);
        yield return Pic.Grid("toys/doll", 0.7f, 1.2f, Doll);
        yield return Pic.Grid("toys/crown", 0.9f, 0.7f, Crown);
        yield return Pic.Grid("toys/star_wand", 0.7f, 1.2f, StarWand);
        // The drumstick's knob is centred at y = 4 with a radius of 6, so it reaches -2, above the
        // grid; the extra room on top keeps it whole.
        yield return Pic.Grown(Pic.Grid("toys/drum", 1f, 0.95f, DrumToy), top: 9);
        yield return Pic.Grid("toys/duck", 0.85f, 0.8f, RubberDuck);
        yield return Pic.Grid("toys/spinning_top", 0.8f, 0.9f, SpinningTop);
        yield return Pic.Grid("toys/rocking_horse", 1.3f, 1.1f, RockingHorse);
    }

    /// <summary>
    /// Legs, body, arms, ears and head are drawn in that order, so each joint is hidden by the part
    /// that comes after it.
    /// </summary>
    private static void Teddy(SKCanvas c, float gh)
    {
        var fur = Palette.Wood;
        var muzzle = Palette.Peach;
        Pic.GridShadow(c, gh, 36);
        foreach (var (x, y) in new[] { (22f, 96f), (78f, 96f) })
        {
            using var leg = Ink.Oval(x, y, 16, 13);
            Ink.Blob(c, leg, fur, L);
            using var pad = Ink.Oval(x, y + 1, 8, 7);
            Ink.Fill(c, pad, muzzle);
        }
        using (var body = Ink.Oval(50, 80, 28, 26)) Ink.Blob(c, body, fur, L);
        using (var belly = Ink.Oval(50, 84, 16, 15)) Ink.Fill(c, belly, muzzle);
        foreach (var (x, y) in new[] { (18f, 70f), (82f, 70f) })
        {
            using var arm = Ink.Oval(x, y, 11, 15);
            Ink.Blob(c, arm, fur, L);
        }
        foreach (float x in new[] { 24f, 76f })
        {
            // Centred at y = 16, the ears overlap the head's circle, which is drawn next and
            // leaves just their outer parts showing.
            using var ear = Ink.Circle(x, 16, 13);
            Ink.Blob(c, ear, fur, L);
            Ink.Dot(c, x, 16, 6, muzzle);
        }
        using (var head = Ink.Circle(50, 38, 30)) Ink.Blob(c, head, fur, L);
        using (var snout = Ink.Oval(50, 48, 13, 10)) Ink.Blob(c, snout, muzzle, 3f, null, 0.3f, 0);
        using (var nose = Ink.Oval(50, 44, 5, 3.5f)) Ink.Fill(c, nose, Palette.Ink);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(45, 51);
            mouth.QuadTo(50, 55, 55, 51);
            Ink.Stroke(c, mouth, Palette.Ink, 2.5f);
        }
        Ink.Dot(c, 39, 34, 4, Palette.Ink);
        Ink.Dot(c, 61, 34, 4, Palette.Ink);
        // Both glints are shifted by the same 1 right and 1 up from their pupils, so the eyes seem
        // lit from one side.
        Ink.Dot(c, 40, 33, 1.4f, Palette.White);
        Ink.Dot(c, 62, 33, 1.4f, Palette.White);
        using var bow = new SKPath();
        // The two loops meet at x = 50, right where the neck is; the darker dot drawn last hides
        // the meeting point as a knot.
        bow.AddOval(new SKRect(34, 62, 50, 74));
        bow.AddOval(new SKRect(50, 62, 66, 74));
        Ink.Blob(c, bow, Palette.Red, 3.5f, null, 0.3f, 0);
        Ink.Dot(c, 50, 68, 4, Palette.Darken(Palette.Red, 0.15f));
    }

    private static void Ball(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using var ball = Ink.Circle(50, 50, 42);
        c.Save();
        // Lets the bands below run straight past the ball's edge. It is lifted again before the
        // outline, which would otherwise lose its outer half.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Ink.Fill(c, ball, Palette.Red);
        using (var band = Ink.StrokePaint(Palette.White, 20f))
        {
            using var curve = new SKPath();
            curve.MoveTo(0, 32);
            curve.QuadTo(50, 60, 100, 32);
            c.DrawPath(curve, band);
        }
        using (var blue = Ink.FillPaint(Palette.Blue)) c.DrawRect(0, 62, 100, 40, blue);
        using (var sun = Ink.FillPaint(Palette.Sun))
        {
            using var curve = new SKPath();
            curve.MoveTo(0, 62);
            // The yellow fills everything below a curve that dips to y = 74 in the middle, so of
            // the blue rectangle only a sliver stays visible, from y = 62 down to the curve.
            curve.QuadTo(50, 86, 100, 62);
            curve.LineTo(100, 100);
            curve.LineTo(0, 100);
            curve.Close();
            c.DrawPath(curve, sun);
        }
        c.Restore();
        // The fill is transparent so that the finished bands stay visible under the outline.
        Ink.Blob(c, ball, SKColors.Transparent, L, null, 0, 1f);
        Ink.Glint(c, 30, 26, 7);
    }

    private static void Block(SKCanvas c, float gh, SKColor colour, char letter)
    {
        Pic.GridShadow(c, gh, 38);
        using (var b = Ink.RoundRect(10, 12, 80, 80, 14)) Ink.Blob(c, b, colour, L);
        using (var inner = Ink.RoundRect(20, 22, 60, 60, 10)) Ink.Stroke(c, inner, Palette.WithAlpha(Palette.White, 0.6f), 4f);
        // The centre is (50, 52), not (50, 50), because the block spans y = 12 to 92.
        BlockLetter(c, 50, 52, 20, letter);
    }

    /// <summary>Chunky letters on the blocks, drawn as strokes in the house font's manner.</summary>
    private static void BlockLetter(SKCanvas c, float cx, float cy, float s, char letter)
    {
        // Each letter is built as one path around (cx, cy), where s is half its height, and is
        // stroked at the end. With s = 20 at (50, 52), the letter A has its tip at y = 32 and its
        // feet at x = 34 and 66.
        using var p = new SKPath();
        switch (letter)
        {
            case 'A':
                p.MoveTo(cx - s * 0.8f, cy + s); p.LineTo(cx, cy - s); p.LineTo(cx + s * 0.8f, cy + s);
                p.MoveTo(cx - s * 0.45f, cy + s * 0.3f); p.LineTo(cx + s * 0.45f, cy + s * 0.3f);
                break;
            case 'B':
                p.MoveTo(cx - s * 0.6f, cy + s); p.LineTo(cx - s * 0.6f, cy - s); p.LineTo(cx + s * 0.1f, cy - s);
                // Runs clockwise from the top of the box to its bottom, bulging right; ArcTo first
                // draws a line to the arc's start. The lower bowl's box reaches 0.7 of s against
                // 0.6 here, so the letter is wider below.
                p.ArcTo(new SKRect(cx - s * 0.4f, cy - s, cx + s * 0.6f, cy), -90, 180, false);
                p.LineTo(cx - s * 0.6f, cy);
                p.MoveTo(cx - s * 0.6f, cy); p.LineTo(cx + s * 0.15f, cy);
                p.ArcTo(new SKRect(cx - s * 0.35f, cy, cx + s * 0.7f, cy + s), -90, 180, false);
                p.LineTo(cx - s * 0.6f, cy + s);
                break;
            // Draws an open ring with a gap of 90 degrees on the right, which reads as C. Any
            // letter other than A and B ends up here, so a new letter needs a case of its own.
            default:
                p.AddArc(new SKRect(cx - s * 0.85f, cy - s, cx + s * 0.85f, cy + s), 45, 270);
                break;
        }
        // The dark stroke is 6 wider than the white one on top, which leaves an edge of 3 on each
        // side at any letter size.
        Ink.Stroke(c, p, Ink.Outline, s * 0.5f + 6f);
        Ink.Stroke(c, p, Palette.White, s * 0.5f);
    }

    private static void Blocks(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        // Scales corner and letter with the side: at s = 44 the letter's half height is about
        // 10.6, and it sits in the middle of the cube.
        void Cube(float x, float y, float s, SKColor col, char letter)
        {
            using var b = Ink.RoundRect(x, y, s, s, s * 0.16f);
            Ink.Blob(c, b, col, L);
            BlockLetter(c, x + s / 2, y + s / 2, s * 0.24f, letter);
        }
        Cube(6, 47, 44, Palette.Coral, 'A');
        Cube(52, 47, 44, Palette.Sky, 'B');
        // The top cube ends at y = 48, one past the lower cubes' top at 47, so it rests on both
        // with no gap. It is drawn last to lie in front.
        Cube(29, 4, 44, Palette.Mint, 'C');
    }

    private static void ToyCar(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        // Together with the scale, x becomes 6 + 0.88x, which keeps the middle at 50, and y
        // becomes 0.88y - 2. The shadow above is drawn first and so is not shrunk.
        c.Translate(6, -2);
        c.Scale(0.88f);
        using (var cabin = Ink.RoundRect(26, 8, 46, 34, 14, 2)) Ink.Blob(c, cabin, Palette.Red, L);
        using (var window = Ink.RoundRect(33, 14, 32, 20, 8, 2)) Ink.Flat(c, window, Palette.Sky, 3f);
        // A strip in the car's own red splits the window into two panes.
        Ink.Seg(c, 49, 14, 49, 34, Palette.Red, 4f);
        // Starts at y = 36, above the cabin's lower edge at 42, and so hides it; the wheels follow
        // and lie over the body.
        using (var body = Ink.RoundRect(6, 36, 88, 24, 12)) Ink.Blob(c, body, Palette.Red, L);
        using (var light = Ink.Oval(89, 44, 4, 5)) Ink.Fill(c, light, Palette.Sun);
        foreach (float x in new[] { 26f, 74f })
        {
            using var tyre = Ink.Circle(x, 60, 13);
            Ink.Blob(c, tyre, Palette.Plum, L, null, 0, 0.5f);
            using var hub = Ink.Circle(x, 60, 6);
            Ink.Fill(c, hub, Palette.Stone);
        }
        Ink.Glint(c, 18, 42, 4);
    }

    /// <summary>
    /// Apart from the shadow, every height here is a fixed number, down to the shoes ending at 167,
    /// so the drawing fits only as long as the picture stays tall enough.
    /// </summary>
    private static void Doll(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        using (var hairBack = Ink.RoundRect(22, 14, 56, 62, 26, 14)) Ink.Blob(c, hairBack, Palette.Sun, L);
        using (var dress = Ink.Poly(10, 50, 56, 88, 150, 12, 150)) Ink.Blob(c, dress, Palette.Pink, L);
        using (var hem = Ink.StrokePaint(Palette.White, 5f)) c.DrawLine(18, 142, 82, 142, hem);
        // The legs start at y = 150, level with the bottom of the dress, and the shoes drawn next
        // cover their ends.
        foreach (float x in new[] { 38f, 62f }) Ink.Bar(c, x, 150, x, 160, Palette.Skins[0], 8, 3.5f);
        foreach (float x in new[] { 36f, 64f })
        {
            using var shoe = Ink.Oval(x, 162, 9, 5);
            Ink.Blob(c, shoe, Palette.Red, 3f, null, 0, 0);
        }
        // Has to come after the back hair and before the fringe, so that the face lies between the
        // two.
        Motifs.MiniFace(c, 50, 40, 22, Palette.Skins[0]);
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(27, 36);
            fringe.QuadTo(30, 12, 50, 14);
            fringe.QuadTo(70, 12, 73, 36);
            fringe.QuadTo(60, 26, 50, 30);
            fringe.QuadTo(40, 26, 27, 36);
            fringe.Close();
            Ink.Blob(c, fringe, Palette.Sun, 3.5f, null, 0.3f, 0.6f);
        }
        using var smile = new SKPath();
        smile.MoveTo(44, 50);
        smile.QuadTo(50, 55, 56, 50);
        Ink.Stroke(c, smile, Palette.Ink, 2.5f);
        // The loops overlap between x = 68 and 70, which joins them into a bow to the right of the
        // head's middle.
        using var bow = new SKPath();
        bow.AddOval(new SKRect(56, 8, 70, 20));
        bow.AddOval(new SKRect(68, 8, 82, 20));
        Ink.Blob(c, bow, Palette.Red, 3f, null, 0.3f, 0);
    }

    private static void Crown(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var crown = Motifs.Crown(50, 8, 80, 58)) Ink.Blob(c, crown, Palette.Gold, L);
        // Takes the same four numbers as the crown above; change both calls together or the jewels
        // slip out of place.
        Motifs.CrownJewels(c, 50, 8, 80, 58);
    }

    private static void StarWand(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 22);
        Ink.Bar(c, 50, 60, 50, gh - 12, Palette.Lilac, 9);
        using (var ribbon = new SKPath())
        {
            // Both ribbon tails are in one path, so the dark stroke is laid under the two of them
            // before any pink; drawn one by one, the second tail's outline would cross the first.
            ribbon.MoveTo(50, 66);
            ribbon.QuadTo(70, 80, 62, 100);
            ribbon.MoveTo(50, 66);
            ribbon.QuadTo(30, 84, 40, 104);
            Ink.Stroke(c, ribbon, Ink.Outline, 8f);
            Ink.Stroke(c, ribbon, Palette.Pink, 4f);
        }
        using (var star = Ink.Star(50, 38, 34, 16, 5, 5)) Ink.Blob(c, star, Palette.Sun, L);
        Ink.Glint(c, 40, 30, 4);
        using var twinkle = Ink.Star(84, 14, 8, 3, 4, 1);
        Ink.Fill(c, twinkle, Palette.Sun);
    }

    private static void DrumToy(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var body = Ink.RoundRect(10, 30, 80, 52, 10)) Ink.Blob(c, body, Palette.Red, L);
        using (var zig = Ink.StrokePaint(Palette.Sun, 4f))
        {
            using var z = new SKPath();
            z.MoveTo(14, 40);
            // The line goes from (14, 40) to (20, 72), (32, 40), (44, 72) and on to (80, 40): even
            // steps go down, odd ones up.
            for (int i = 0; i < 6; i++) { z.LineTo(20 + i * 12, i % 2 == 0 ? 72 : 40); }
            c.DrawPath(z, zig);
        }
        using (var bottom = Ink.RoundRect(8, 74, 84, 12, 6)) Ink.Blob(c, bottom, Palette.Sky, L, null, 0, 0);
        // The drumhead covers the straight top edge of the body at y = 30, and its rim is then
        // stroked along the same oval.
        using (var top = Ink.Oval(50, 30, 42, 12)) Ink.Blob(c, top, Palette.Cream, L, null, 0.3f, 0);
        using (var rim = Ink.Oval(50, 30, 42, 12)) Ink.Stroke(c, rim, Palette.Sky, 5f);
        Ink.Bar(c, 60, 20, 88, 2, Palette.WoodLight, 5);
        using var knob = Ink.Circle(88, 4, 6);
        Ink.Blob(c, knob, Palette.Coral, 3f);
    }

    private static void RubberDuck(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        using (var body = Ink.Oval(54, 62, 38, 22)) Ink.Blob(c, body, Palette.Sun, L);
        using (var head = Ink.Circle(36, 34, 20)) Ink.Blob(c, head, Palette.Sun, L);
        // Its base at x = 18 lies just inside the head's left edge at 16, so the beak is drawn
        // after the head to stay visible there.
        using (var beak = Ink.Poly(4, 18, 34, 2, 40, 18, 46)) Ink.Blob(c, beak, Palette.Orange, 3.5f);
        Ink.Dot(c, 34, 30, 3.5f, Palette.Ink);
        Ink.Dot(c, 35, 29, 1.2f, Palette.White);
        using var wing = Ink.Leaf(50, 58, 80, 54, 7);
        Ink.Blob(c, wing, Palette.Darken(Palette.Sun, 0.1f), 3.5f, null, 0.2f, 0);
    }

    private static void SpinningTop(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 24);
        // Ends at y = 24, while the body's top edge is at 21 in the middle; drawn first, its lower
        // end disappears behind the body.
        Ink.Bar(c, 50, 6, 50, 24, Palette.WoodDark, 6);
        using var body = new SKPath();
        body.MoveTo(10, 42);
        body.CubicTo(10, 14, 90, 14, 90, 42);
        body.CubicTo(90, 60, 60, 80, 50, 98);
        body.CubicTo(40, 80, 10, 60, 10, 42);
        body.Close();
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        var cols = new[] { Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac };
        for (int i = 0; i < 5; i++)
            using (var stripe = Ink.FillPaint(cols[i])) c.DrawRect(i * 20, 0, 20, 120, stripe);
        c.Restore();
        Ink.Blob(c, body, SKColors.Transparent, L, null, 0, 1);
    }

    private static void RockingHorse(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        using (var rocker = new SKPath())
        {
            rocker.MoveTo(4, 64);
            rocker.QuadTo(50, 96, 96, 64);
            Ink.Stroke(c, rocker, Ink.Outline, 12f);
            Ink.Stroke(c, rocker, Palette.Red, 5f);
        }
        // The legs start at y = 50, behind the body drawn next, and spread outwards to y = 72,
        // close to the rocker's curve, which is near 75 at those points.
        foreach (var (x1, x2) in new[] { (30f, 24f), (66f, 74f) }) Ink.Bar(c, x1, 50, x2, 72, Palette.WoodLight, 7);
        using (var body = Ink.Oval(48, 46, 28, 14)) Ink.Blob(c, body, Palette.WoodLight, L);
        using (var neck = Ink.Poly(6, 60, 44, 74, 12, 88, 16, 76, 48)) Ink.Blob(c, neck, Palette.WoodLight, L);
        using (var head = Ink.Oval(84, 20, 12, 9)) Ink.Blob(c, head, Palette.WoodLight, L);
        // Follows the neck and head because it lies over the back edge of both.
        using (var mane = Ink.Poly(4, 70, 14, 78, 8, 72, 44, 64, 40)) Ink.Blob(c, mane, Palette.Red, 3f, null, 0.3f, 0);
        Ink.Dot(c, 82, 17, 2.5f, Palette.Ink);
        using var saddle = Ink.RoundRect(38, 30, 20, 10, 5);
        Ink.Blob(c, saddle, Palette.Sky, 3f, null, 0.3f, 0);
        // The tail begins at x = 22, just inside the body's left edge at 20, so it looks attached.
        Ink.Bar(c, 22, 44, 12, 56, Palette.Red, 4, 3f);
    }
}
