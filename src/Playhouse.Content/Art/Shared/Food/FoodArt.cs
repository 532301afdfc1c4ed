/*
 * Paints the food pictures and yields them, under names starting with food/, as a lazy sequence.
 * Pictures gives Pic.Grid a name, a size and a painter; the painter gets the canvas and the grid
 * height gh, and places its shapes at fixed coordinates on a grid 100 wide. Each painter calls
 * Pic.GridShadow first, so that the food covers its shadow, then builds the item from back to
 * front with the Ink helpers. Apart from Leaf, which several fruits and the carrot use, the
 * painters are independent and hold no state. A changed picture size does not move the drawn
 * points, so the two have to be adjusted together.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Food for the table and the characters' hands. Drawn on a 100-wide grid, each with its soft shadow.</summary>
internal static class FoodArt
{
    /// <summary>
    /// Line width for the main shapes. Smaller parts often pass 3.5 instead, so that their outline
    /// does not swamp them.
    /// </summary>
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("food/apple", 0.85f, 0.9f, Apple);
        yield return Pic.Grid("food/banana", 1.05f, 0.8f, Banana);
        yield return Pic.Grid("food/cake_slice", 1f, 0.9f, CakeSlice);
        yield return Pic.Grid("food/cupcake", 0.85f, 1f, Cupcake);
        yield return Pic.Grid("food/bread", 1.2f, 0.75f, Bread);
        yield return Pic.Grid("food/cheese", 1f, 0.8f, Cheese);
        yield return Pic.Grown(Pic.Grid("food/grapes", 0.85f, 1.05f, Grapes), top: 8);
        yield return Pic.Grid("food/pear", 0.8f, 1f, Pear);
        yield return Pic.Grid("food/cookie", 0.8f, 0.8f, Cookie);
        yield return Pic.Grid("food/pie", 1.2f, 0.8f, Pie);
        yield return Pic.Grid("food/strawberry", 0.8f, 0.9f, Strawberry);
        yield return Pic.Grid("food/carrot", 0.6f, 1.1f, Carrot);
        yield return Pic.Grid("food/orange", 0.85f, 0.9f, Orange);
        yield return Pic.Grid("food/sandwich", 1.1f, 0.85f, Sandwich);
        yield return Pic.Grid("food/ice_cream", 0.7f, 1.2f, IceCream);
        yield return Pic.Grid("food/watermelon", 1.1f, 0.75f, Watermelon);
        yield return Pic.Grid("food/donut", 0.9f, 0.8f, Donut);
        yield return Pic.Grid("food/candy", 1f, 0.6f, Candy);
        yield return Pic.Grid("food/fish", 1.1f, 0.6f, CookedFish);
        yield return Pic.Grid("food/sausage", 1f, 0.5f, Sausage);
        yield return Pic.Grid("food/egg", 0.8f, 0.85f, Egg);
        yield return Pic.Grid("food/fried_egg", 0.9f, 0.7f, FriedEgg);
        yield return Pic.Grid("food/coconut", 0.85f, 0.85f, Coconut);
        yield return Pic.Grid("food/hay", 1.1f, 0.8f, HayBundle);
    }

    /// <summary>
    /// The first point is the base at the stem and the second the tip, so callers steer the leaf by
    /// its two ends alone.
    /// </summary>
    private static void Leaf(SKCanvas c, float x1, float y1, float x2, float y2, float width = 9f)
    {
        using var leaf = Ink.Leaf(x1, y1, x2, y2, width);
        Ink.Blob(c, leaf, Palette.Leaf, 3.5f, null, 0.6f, 0.5f);
        // The vein covers the stretch from 15 to 75 percent of the way to the tip, so it stays
        // inside the leaf at any angle. For the apple's leaf, 55, 20 to 76, 10, it runs from
        // 58.15, 18.5 to 70.75, 12.5.
        Ink.Seg(c, x1 + (x2 - x1) * 0.15f, y1 + (y2 - y1) * 0.15f, x1 + (x2 - x1) * 0.75f, y1 + (y2 - y1) * 0.75f,
            Palette.Darken(Palette.Leaf, 0.25f), 2f);
    }

    private static void Apple(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 32);
        using var p = new SKPath();
        // The path starts and ends in the dip at the top. The controls next to it lie higher (18
        // against 30), which raises the shoulders on both sides; at the bottom they lie lower than
        // 88, which leaves a small notch there.
        p.MoveTo(50, 30);
        p.CubicTo(62, 18, 92, 22, 90, 54);
        p.CubicTo(88, 82, 66, 96, 50, 88);
        p.CubicTo(34, 96, 12, 82, 10, 54);
        p.CubicTo(8, 22, 38, 18, 50, 30);
        p.Close();
        Ink.Blob(c, p, Palette.Red, L);
        Ink.Seg(c, 50, 32, 54, 12, Palette.WoodDark, 5f);
        Leaf(c, 55, 20, 76, 10);
        Ink.Glint(c, 28, 44, 7);
    }

    private static void Banana(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using var p = new SKPath();
        p.MoveTo(10, 28);
        // The outline follows the outer bend to the tip, rounds it, and returns along the inner
        // bend.
        p.QuadTo(28, 70, 72, 60);
        p.QuadTo(88, 54, 94, 34);
        p.QuadTo(96, 28, 91, 30);
        p.QuadTo(78, 50, 52, 48);
        p.QuadTo(26, 46, 18, 22);
        // Closing draws the short straight end from 18, 22 to 10, 28, where the dark stem is then
        // placed.
        p.Close();
        Ink.Blob(c, p, Palette.Sun, L);
        using var ridge = new SKPath();
        ridge.MoveTo(20, 34);
        ridge.QuadTo(40, 58, 74, 54);
        Ink.Stroke(c, ridge, Palette.Darken(Palette.Gold, 0.05f), 3f);
        Ink.Bar(c, 14, 22, 18, 16, Palette.WoodDark, 5f, 3f);
        Ink.Dot(c, 92, 32, 4, Palette.WoodDark);
    }

    private static void CakeSlice(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        // Side face with layers.
        using (var side = Ink.Poly(5, 12, 42, 88, 30, 88, 78, 12, 80)) Ink.Blob(c, side, Palette.Sand, L);
        // Cream and jam run in parallel, 6 apart. Half of 7 plus half of 5 is also 6, so the two
        // stripes touch without a gap or an overlap; a new width needs a new distance.
        using (var cream = Ink.StrokePaint(Palette.Cream, 7f)) c.DrawLine(14, 62, 86, 55, cream);
        using (var jam = Ink.StrokePaint(Palette.Rose, 5f)) c.DrawLine(14, 68, 86, 61, jam);
        // The top shares the edge from 12, 42 to 88, 30 with the side face, and the frosting below
        // starts along the same line to hide the seam. Move that edge in all three shapes at once.
        using (var top = Ink.Poly(5, 12, 42, 60, 14, 88, 30)) Ink.Blob(c, top, Palette.Pink, L);
        // Drippy frosting edge.
        using (var drip = new SKPath())
        {
            drip.MoveTo(12, 42);
            drip.LineTo(88, 30);
            drip.LineTo(88, 38);
            // Each curve has its control point below its ends, and each makes one hanging drop.
            // The uneven depths keep the row from looking regular.
            drip.QuadTo(80, 48, 74, 38);
            drip.QuadTo(64, 52, 56, 41);
            drip.QuadTo(46, 50, 40, 43);
            drip.QuadTo(28, 56, 22, 45);
            drip.QuadTo(16, 52, 12, 48);
            drip.Close();
            Ink.Blob(c, drip, Palette.Pink, L, null, 0.4f, 0);
        }
        using (var cherry = Ink.Circle(58, 16, 9)) Ink.Blob(c, cherry, Palette.Red, L);
        Ink.Seg(c, 60, 8, 66, -2 + 4, Palette.WoodDark, 3f);
        Ink.Glint(c, 54, 12, 2.5f);
    }

    private static void Cupcake(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        using (var cup = Ink.Poly(5, 18, 60, 82, 60, 74, 108, 26, 108)) Ink.Blob(c, cup, Palette.Sky, L);
        // The stripes lean inwards with the cup: they are 11.5 apart at the top and 9.5 at the
        // bottom, so they run from 27 to 73 above and from 31 to 69 below.
        using (var stripes = Ink.StrokePaint(Palette.Darken(Palette.Sky, 0.15f), 4f))
            for (int i = 0; i < 5; i++) c.DrawLine(27 + i * 11.5f, 64, 31 + i * 9.5f, 104, stripes);
        using (var frost = new SKPath())
        {
            // Three overlapping rounds are merged into one swirl with a single outline. They reach
            // down to y = 64, over the cup's upper edge at 60, so no gap shows between them.
            frost.AddCircle(50, 34, 20);
            frost.AddOval(new SKRect(14, 36, 86, 64));
            frost.AddOval(new SKRect(24, 22, 76, 50));
            using var f = Ink.Union(new SKPath(frost));
            Ink.Blob(c, f, Palette.Pink, L);
        }
        using (var cherry = Ink.Circle(50, 16, 9)) Ink.Blob(c, cherry, Palette.Red, L);
        Ink.Glint(c, 46, 12, 2.5f);
        var colours = new[] { Palette.Sun, Palette.Mint, Palette.Lilac, Palette.White };
        var pts = new[] { (30, 44), (44, 50), (62, 46), (70, 54), (38, 34), (60, 32) };
        // Six sprinkles share four colours, so the last two repeat the first two. The 4 in the
        // remainder is the length of colours and has to change with it.
        for (int i = 0; i < pts.Length; i++)
            Ink.Seg(c, pts[i].Item1, pts[i].Item2, pts[i].Item1 + 5, pts[i].Item2 - 3, colours[i % 4], 3.5f);
    }

    private static void Bread(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 42);
        using (var loaf = Ink.RoundRect(6, 14, 88, 44, 30, 14)) Ink.Blob(c, loaf, Palette.WoodLight, L);
        // The cuts are 16 apart and lean 8 to the right, so the last one ends at x = 80, inside
        // the loaf's right edge at 94.
        using (var slash = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 4f))
            for (int i = 0; i < 4; i++) c.DrawLine(24 + i * 16, 22, 32 + i * 16, 38, slash);
        Ink.Glint(c, 26, 22, 6);
    }

    private static void Cheese(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var side = Ink.Poly(4, 8, 40, 92, 28, 92, 70, 8, 72)) Ink.Blob(c, side, Palette.Sun, L);
        // The top face reuses the side's upper edge, 8, 40 to 92, 28, and is painted over it so
        // that the two faces meet in one line.
        using (var top = Ink.Poly(4, 8, 40, 70, 10, 92, 28)) Ink.Blob(c, top, Palette.Lighten(Palette.Sun, 0.3f), L, null, 0.3f);
        // The holes all lie on the front face, below that shared edge; one that crossed it would
        // spoil the corner.
        foreach (var (x, y, r) in new[] { (28f, 56f, 7f), (52f, 48f, 5f), (70f, 60f, 8f), (44f, 64f, 4f) })
        {
            using var hole = Ink.Circle(x, y, r);
            Ink.Flat(c, hole, Palette.Gold, 2.5f, Palette.Darken(Palette.Gold, 0.3f));
        }
    }

    private static void Grapes(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 28);
        var purple = new SKColor(0x9B, 0x6B, 0xD8);
        var pts = new (float, float)[] { (30, 34), (50, 32), (70, 34), (38, 52), (60, 52), (28, 56), (72, 54), (48, 70), (36, 84), (62, 72), (50, 92) };
        // Painting by rising y lets each lower grape overlap those above it, whatever the order of
        // the list. For example 72, 54 is painted before 28, 56 although it is listed after it.
        // Grapes at equal height keep their list order, because OrderBy is stable.
        foreach (var (x, y) in pts.OrderBy(p => p.Item2))
        {
            using var g = Ink.Circle(x, y, 13);
            Ink.Blob(c, g, purple, 3.5f);
            Ink.Dot(c, x - 4, y - 5, 3, Palette.WithAlpha(Palette.White, 0.7f));
        }
        // Stem and leaf come after the grapes, so they lie in front of the upper row.
        Ink.Seg(c, 50, 22, 52, 6, Palette.WoodDark, 5f);
        Leaf(c, 52, 12, 78, 6, 8);
    }

    private static void Pear(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        var pear = new SKColor(0xC4, 0xDE, 0x5A);
        using var p = new SKPath();
        p.MoveTo(50, 20);
        p.CubicTo(64, 20, 64, 44, 78, 62);
        // The controls on either side of 78, 62 lie nearly in line with it (64, 44 and 94, 84),
        // which lets the neck flow into the belly without a corner. The left side mirrors this
        // about x = 50.
        p.CubicTo(94, 84, 78, 112, 50, 112);
        p.CubicTo(22, 112, 6, 84, 22, 62);
        p.CubicTo(36, 44, 36, 20, 50, 20);
        p.Close();
        Ink.Blob(c, p, pear, L);
        Ink.Seg(c, 50, 22, 54, 6, Palette.WoodDark, 5f);
        Leaf(c, 54, 12, 74, 6, 7);
        Ink.Glint(c, 34, 66, 6);
    }

    private static void Cookie(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        using (var p = Ink.Circle(50, 48, 40)) Ink.Blob(c, p, Palette.WoodLight, L);
        // The chips' centres are all within 25 of the cookie's centre, whose radius is 40, so none
        // reaches the outline.
        foreach (var (x, y) in new[] { (34f, 34f), (60f, 30f), (66f, 56f), (40f, 62f), (52f, 46f), (28f, 50f), (56f, 72f) })
            using (var chip = Ink.Poly(2, x - 5, y + 3, x, y - 5, x + 5, y + 3))
                Ink.Fill(c, chip, Palette.WoodDark);
    }

    private static void Pie(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        using (var dish = Ink.Poly(8, 4, 30, 96, 30, 86, 60, 14, 60)) Ink.Blob(c, dish, Palette.WoodLight, L);
        // The folds follow the sloping dish: they are 10 apart at the top and 9 at the bottom. The
        // loop leaves out the outermost positions, where a fold would fall on the edge of the
        // dish.
        using (var fluting = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f))
            for (int i = 1; i < 8; i++) c.DrawLine(10 + i * 10, 34, 14 + i * 9, 56, fluting);
        using (var top = Ink.Oval(50, 28, 46, 16)) Ink.Blob(c, top, Palette.Sand, L);
        using (var berry = Ink.Oval(50, 28, 36, 10)) Ink.Fill(c, berry, Palette.Berry);
        using (var lattice = Ink.StrokePaint(Palette.Sand, 5f))
        {
            c.Save();
            // The same oval as the berry filling above. The two must stay equal, or the pastry
            // strips would stop short of the filling or run out over the crust.
            using var clip = Ink.Oval(50, 28, 36, 10);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // Seven strips lean one way and the next loop lays seven mirrored ones over them. They
            // run from y = 16 to 40, past the oval's 18 to 38, so the clip and not the line ends
            // forms their edge.
            for (int i = -3; i <= 3; i++) c.DrawLine(50 + i * 11 - 8, 16, 50 + i * 11 + 8, 40, lattice);
            for (int i = -3; i <= 3; i++) c.DrawLine(50 + i * 11 + 8, 16, 50 + i * 11 - 8, 40, lattice);
            // Lifts the clip so that the rim, which is larger than the filling, is drawn whole.
            c.Restore();
        }
        using var rim = Ink.Oval(50, 28, 40, 12);
        Ink.Stroke(c, rim, Palette.Darken(Palette.Sand, 0.2f), 4f);
    }

    private static void Strawberry(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 28);
        using var p = new SKPath();
        p.MoveTo(50, 104);
        p.CubicTo(22, 90, 10, 60, 16, 38);
        p.CubicTo(22, 22, 40, 24, 50, 28);
        p.CubicTo(60, 24, 78, 22, 84, 38);
        p.CubicTo(90, 60, 78, 90, 50, 104);
        p.Close();
        Ink.Blob(c, p, Palette.Red, L);
        foreach (var (x, y) in new[] { (34f, 46f), (50f, 42f), (66f, 46f), (40f, 62f), (58f, 62f), (30f, 60f), (70f, 60f), (48f, 78f), (40f, 88f) })
            using (var seed = Ink.Oval(x, y, 2.2f, 3.2f)) Ink.Fill(c, seed, Palette.Sun);
        // The leafy cap covers the dip in the fruit's outline at 50, 28, and so has to follow the
        // body and the seeds.
        using (var cap = Ink.Star(50, 26, 24, 9, 5, 3, 90)) Ink.Blob(c, cap, Palette.Leaf, 3.5f);
        Ink.Seg(c, 50, 22, 52, 8, Palette.Grass, 5f);
        Ink.Glint(c, 30, 40, 4);
    }

    private static void Carrot(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 24);
        // The three leaves start at y = 40, just under the carrot's top edge at 38, and are
        // painted first so that the body hides their bases.
        Leaf(c, 48, 40, 30, 6, 7);
        Leaf(c, 52, 40, 70, 4, 7);
        Leaf(c, 50, 40, 50, 0, 7);
        using (var p = Ink.Poly(16, 22, 38, 78, 38, 54, 170, 46, 170)) Ink.Blob(c, p, Palette.Orange, L);
        using var lines = Ink.StrokePaint(Palette.Darken(Palette.Orange, 0.2f), 3f);
        // Each entry is the height and then the two x values. The marks alternate between left and
        // right, starting about 3 inside the edge, so they move inwards as the carrot narrows.
        foreach (var (y, x1, x2) in new[] { (62f, 30f, 42f), (84f, 56f, 66f), (108f, 38f, 48f), (132f, 52f, 58f) }) c.DrawLine(x1, y, x2, y, lines);
    }

    private static void Orange(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 32);
        using (var p = Ink.Circle(50, 58, 40)) Ink.Blob(c, p, Palette.Orange, L);
        foreach (var (x, y) in new[] { (36f, 50f), (60f, 44f), (66f, 66f), (44f, 74f), (52f, 58f), (72f, 52f), (30f, 66f) })
            Ink.Dot(c, x, y, 1.6f, Palette.Darken(Palette.Orange, 0.2f));
        // The leaf grows from 50, 18, which is exactly the top of the fruit: centre 58 less radius
        // 40.
        Leaf(c, 50, 18, 74, 10, 8);
        Ink.Seg(c, 48, 20, 50, 14, Palette.WoodDark, 4f);
        Ink.Glint(c, 32, 42, 6);
    }

    private static void Sandwich(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 42);
        // The layers are painted from the bottom slice upwards, so each filling hangs over the one
        // beneath and the top slice hides their upper edges.
        using (var bottom = Ink.Poly(8, 6, 66, 94, 66, 90, 76, 10, 76)) Ink.Blob(c, bottom, Palette.Sand, L, null, 0.4f, 0);
        using (var lettuce = new SKPath())
        {
            lettuce.MoveTo(6, 62);
            // Eight waves of 11 take the edge from 6 to 94, where the next line goes up; count and
            // step have to keep that sum. A curve goes halfway to its control, so the waves hang
            // down to y = 67, not 72.
            for (int i = 0; i < 8; i++) lettuce.QuadTo(6 + i * 11 + 5.5f, 72, 6 + (i + 1) * 11, 62);
            lettuce.LineTo(94, 56);
            lettuce.LineTo(6, 56);
            lettuce.Close();
            Ink.Blob(c, lettuce, Palette.Leaf, 3.5f, null, 0.3f, 0);
        }
        using (var tomato = Ink.RoundRect(10, 48, 80, 10, 5)) Ink.Blob(c, tomato, Palette.Red, 3.5f, null, 0.3f, 0);
        using (var cheese = Ink.Poly(3, 8, 44, 92, 44, 80, 54, 60, 48, 40, 56, 20, 48)) Ink.Blob(c, cheese, Palette.Sun, 3.5f, null, 0.3f, 0);
        using (var top = Ink.RoundRect(4, 16, 92, 30, 18, 6)) Ink.Blob(c, top, Palette.Sand, L);
        using (var crust = Ink.StrokePaint(Palette.Darken(Palette.Sand, 0.2f), 3f))
            foreach (var (x, y) in new[] { (30f, 26f), (52f, 24f), (70f, 28f) }) c.DrawLine(x, y, x + 4, y + 2, crust);
    }

    private static void IceCream(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 22);
        using (var cone = Ink.Poly(6, 22, 76, 78, 76, 52, 164, 48, 164)) Ink.Blob(c, cone, Palette.WoodLight, L);
        using (var grid = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f))
        {
            c.Save();
            // Repeats the points of the cone so that the waffle lines end at its sides. A change
            // to the cone has to be made here too.
            using var clip = Ink.Poly(6, 22, 76, 78, 76, 52, 164, 48, 164);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            for (int i = -4; i < 6; i++) c.DrawLine(10 + i * 14, 76, 50 + i * 14, 170, grid);
            // Mirrors the loop above about x = 50, giving the crossed pattern. Both sets of lines
            // go on to y = 170, beyond the tip at 164, and the clip cuts them off.
            for (int i = -4; i < 6; i++) c.DrawLine(90 - i * 14, 76, 50 - i * 14, 170, grid);
            c.Restore();
        }
        using (var scoop1 = Ink.Circle(50, 66, 30)) Ink.Blob(c, scoop1, Palette.Mint, L);
        // The upper scoop is painted after the lower one and sits in front of it; their circles
        // overlap between y = 36 and 62.
        using (var scoop2 = Ink.Circle(50, 36, 26)) Ink.Blob(c, scoop2, Palette.Pink, L);
        // A mint band over the line where the lower scoop meets the cone, hiding the cone's
        // straight top edge at y = 76.
        using (var drip = Ink.RoundRect(22, 76, 56, 12, 6)) Ink.Blob(c, drip, Palette.Mint, 3.5f, null, 0, 0);
        using (var cherry = Ink.Circle(50, 10, 8)) Ink.Blob(c, cherry, Palette.Red, 3.5f);
        Ink.Glint(c, 36, 28, 4);
    }

    private static void Watermelon(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        using var rind = new SKPath();
        // With y pointing down, a sweep from 0 to 180 is the lower half of the oval. The rectangle
        // is centred on y = 12, so the slice hangs from there to 62 although the rectangle starts
        // above the grid.
        rind.AddArc(new SKRect(4, -38, 96, 62), 0, 180);
        rind.Close();
        Ink.Blob(c, rind, Palette.Grass, L);
        using var flesh = new SKPath();
        // Smaller than the rind by 8 at each side and 10 at the bottom, and that difference is the
        // green border that stays visible.
        flesh.AddArc(new SKRect(12, -30, 88, 52), 0, 180);
        flesh.Close();
        Ink.Blob(c, flesh, Palette.Coral, 0, null, 0.5f, 0.5f);
        // This arc is left open, unlike the flesh it traces, so the pale line follows the curve
        // only and does not cross the flat top.
        using (var white = new SKPath()) { white.AddArc(new SKRect(12, -30, 88, 52), 0, 180); Ink.Stroke(c, white, Palette.Cream, 4f); }
        foreach (var (x, y) in new[] { (34f, 22f), (50f, 32f), (66f, 22f), (42f, 10f), (58f, 10f) })
            using (var seed = Ink.Oval(x, y, 2.5f, 4f)) Ink.Fill(c, seed, Palette.Ink);
        // The bar from y = 6 to 12 covers the straight upper edges of rind and flesh, at 12 and
        // 11, and joins them into one cut face.
        using var top = Ink.RoundRect(2, 6, 96, 6, 3);
        Ink.Blob(c, top, Palette.Coral, L, null, 0, 0);
    }

    private static void Donut(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var ring = Ink.Oval(50, 44, 44, 34)) Ink.Blob(c, ring, Palette.WoodLight, L);
        using (var icing = new SKPath())
        {
            // One curve over the top forms the glaze, then short curves lead back from right to
            // left with their controls below, each making a drip.
            icing.MoveTo(10, 40);
            icing.CubicTo(10, 4, 90, 4, 90, 40);
            icing.QuadTo(84, 56, 76, 48);
            icing.QuadTo(66, 62, 58, 52);
            icing.QuadTo(46, 64, 38, 52);
            icing.QuadTo(24, 60, 18, 50);
            icing.QuadTo(10, 52, 10, 40);
            icing.Close();
            Ink.Blob(c, icing, Palette.Pink, L, null, 0.4f);
        }
        // The hole is painted over the icing, so the icing itself can be a solid shape without a
        // cut-out.
        using (var hole = Ink.Oval(50, 38, 12, 8)) Ink.Flat(c, hole, Palette.Darken(Palette.WoodLight, 0.3f), 3.5f);
        var colours = new[] { Palette.Sun, Palette.Sky, Palette.White, Palette.Mint };
        // The points keep clear of the hole, which spans 38 to 62 across and 30 to 46 down, and
        // which is already painted.
        var pts = new[] { (26, 30), (40, 20), (64, 22), (74, 34), (30, 44), (62, 48) };
        for (int i = 0; i < pts.Length; i++) Ink.Seg(c, pts[i].Item1, pts[i].Item2, pts[i].Item1 + 5, pts[i].Item2 + 3, colours[i % 4], 3.5f);
    }

    private static void Candy(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        // The wrapper ends are painted before the sweet. Their inner points, at x = 30 and 70, lie
        // under the body, which spans 26 to 74, so no corner shows.
        using (var w1 = Ink.Poly(4, 30, 30, 4, 12, 4, 48)) Ink.Blob(c, w1, Palette.Lilac, L, null, 0.3f, 0);
        using (var w2 = Ink.Poly(4, 70, 30, 96, 12, 96, 48)) Ink.Blob(c, w2, Palette.Lilac, L, null, 0.3f, 0);
        using (var body = Ink.Oval(50, 30, 24, 20)) Ink.Blob(c, body, Palette.Pink, L);
        using var swirl = new SKPath();
        swirl.MoveTo(38, 22);
        swirl.QuadTo(50, 30, 40, 40);
        // A second MoveTo starts a separate curve in the same path, so one stroke call draws both
        // stripes without joining them.
        swirl.MoveTo(56, 16);
        swirl.QuadTo(48, 30, 62, 42);
        Ink.Stroke(c, swirl, Palette.White, 4f);
    }

    private static void CookedFish(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        // The tail's point at x = 70 lies inside the body, which reaches 78 and is painted next,
        // so the two join without a gap.
        using (var tail = Ink.Poly(5, 70, 28, 96, 10, 92, 28, 96, 46)) Ink.Blob(c, tail, Palette.Orange, L);
        using (var body = Ink.Oval(42, 28, 36, 20)) Ink.Blob(c, body, Palette.Orange, L);
        using (var grill = Ink.StrokePaint(Palette.Darken(Palette.Orange, 0.45f), 4f))
            for (int i = 0; i < 3; i++) c.DrawLine(34 + i * 12, 14, 28 + i * 12, 42, grill);
        Ink.Dot(c, 18, 24, 4, Palette.Ink);
        Ink.Dot(c, 17, 23, 1.4f, Palette.White);
    }

    private static void Sausage(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        // The corner radius of 13 is half the height of 26, which makes both ends full half
        // circles. Change them together.
        using (var s = Ink.RoundRect(6, 12, 88, 26, 13)) Ink.Blob(c, s, Palette.Velvet, L);
        using var grill = Ink.StrokePaint(Palette.Darken(Palette.Velvet, 0.35f), 3.5f);
        for (int i = 0; i < 4; i++) c.DrawLine(26 + i * 16, 16, 20 + i * 16, 34, grill);
    }

    private static void Egg(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 28);
        using var p = new SKPath();
        p.MoveTo(50, 10);
        // The sides run out to their broad part around y = 70, well below the middle, which gives
        // the narrow top and heavy base of an egg. The second half mirrors the first about x = 50.
        p.CubicTo(78, 10, 88, 56, 84, 70);
        p.CubicTo(80, 90, 64, 96, 50, 96);
        p.CubicTo(36, 96, 20, 90, 16, 70);
        p.CubicTo(12, 56, 22, 10, 50, 10);
        p.Close();
        Ink.Blob(c, p, Palette.Cream, L);
        Ink.Glint(c, 34, 34, 6);
    }

    private static void FriedEgg(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var white = new SKPath())
        {
            white.AddCircle(40, 38, 30); white.AddCircle(62, 34, 26); white.AddCircle(54, 52, 22); white.AddCircle(30, 52, 18);
            // Merges the four rounds into one uneven edge; outlined one by one they would show
            // lines across the white.
            using var u = Ink.Union(new SKPath(white));
            Ink.Blob(c, u, Palette.White, L);
        }
        // The yolk lies wholly inside the first round of the white: the centres are about 8.2
        // apart, and 8.2 + 16 is less than 30.
        using var yolk = Ink.Circle(48, 40, 16);
        Ink.Blob(c, yolk, Palette.Gold, L);
        Ink.Glint(c, 42, 34, 3.5f);
    }

    private static void Coconut(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 32);
        using (var p = Ink.Circle(50, 50, 40)) Ink.Blob(c, p, Palette.WoodDark, L);
        // The strands are painted before the three dark spots so that they pass behind them. Odd
        // strands start 6 lower than even ones, which breaks up the row.
        using (var hair = Ink.StrokePaint(Palette.Darken(Palette.WoodDark, 0.3f), 2.5f))
            for (int i = 0; i < 7; i++) c.DrawLine(22 + i * 9, 30 + (i % 2) * 6, 26 + i * 9, 40 + (i % 2) * 6, hair);
        foreach (var (x, y) in new[] { (40f, 40f), (58f, 40f), (49f, 54f) }) Ink.Dot(c, x, y, 4.5f, Palette.Ink);
    }

    private static void HayBundle(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        var straw = new SKColor(0xF2, 0xCD, 0x5C);
        using (var p = Ink.RoundRect(8, 14, 84, 52, 18)) Ink.Blob(c, p, straw, L);
        using (var strands = Ink.StrokePaint(Palette.Darken(straw, 0.25f), 2.5f))
        {
            for (int i = 0; i < 9; i++) c.DrawLine(14 + i * 9, 22, 18 + i * 9, 58, strands);
        }
        // The band reaches 4 beyond the bundle above and below (10 to 70 against 14 to 66), so it
        // seems to wrap round it. It has to follow the strands to cover them.
        using (var tie = Ink.RoundRect(44, 10, 12, 60, 5)) Ink.Blob(c, tie, Palette.Coral, 3.5f, null, 0.3f, 0);
        // Each loose straw starts on or near the bundle's edge and points outwards, breaking its
        // smooth outline at the corners.
        foreach (var (x1, y1, x2, y2) in new[] { (10f, 20f, 2f, 12f), (90f, 22f, 98f, 14f), (20f, 14f, 16f, 4f), (80f, 14f, 86f, 4f) })
            Ink.Seg(c, x1, y1, x2, y2, Palette.Darken(straw, 0.15f), 3f);
    }
}
