/*
 * Paints the ship's small props as vector shapes, with Pictures as the way in: it pairs a picture
 * name and size with the private method that draws it. The Grid methods place their shapes by
 * fixed coordinates that stay between 0 and 100 across, while CatchBasket measures from the width
 * and height it is given. No state is kept between drawings, so one can be changed without
 * touching the others. Within a method the order of calls matters, because later shapes cover the
 * joins and ends of earlier ones.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// What the crew plays with on deck: a telescope, a treasure map, a compass, a lifebuoy, a toy boat, a
/// message in a bottle, a captain's hat and a sailor's cap, gold coins, the fish caught on the line and
/// the basket for the catch.
/// </summary>
internal static class ShipItemArt
{
    /// <summary>
    /// Outline width of the main shapes; smaller details pass 2.5 to 3.5 instead, which keeps them
    /// finer.
    /// </summary>
    private const float L = 4.5f;

    /// <summary>Height of the catch basket's rim above where it stands.</summary>
    public const float BasketRim = 0.85f;

    /// <summary>
    /// Runs lazily: a picture is made only when the caller's loop reaches it, and a second
    /// enumeration makes them again.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("ship/telescope", 1.2f, 0.5f, Telescope);
        yield return Pic.Grid("ship/map", 1.05f, 0.8f, Map);
        yield return Pic.Grid("ship/compass", 0.8f, 0.8f, Compass);
        yield return Pic.Grid("ship/lifebuoy", 0.95f, 0.95f, Lifebuoy);
        yield return Pic.Grid("ship/toy_boat", 1.15f, 0.95f, ToyBoat);
        yield return Pic.Grid("ship/bottle", 0.55f, 1f, Bottle);
        yield return Pic.Grid("ship/captain_hat", 1.05f, 0.6f, CaptainHat);
        yield return Pic.Grid("ship/sailor_cap", 0.95f, 0.55f, SailorCap);
        yield return Pic.Grid("ship/coins", 0.85f, 0.6f, Coins);
        yield return Pic.Grid("ship/fish_catch", 0.6f, 1.1f, FishCatch, Pic.Top);
        // Back and front share one size and pivot, so they line up when placed at the same spot
        // and something can be shown between them.
        yield return Pic.Units("ship/catch_basket_back", 1.6f, 1.2f, (c, w, h) => CatchBasket(c, w, h, front: false), Pic.Bottom);
        yield return Pic.Units("ship/catch_basket_front", 1.6f, 1.2f, (c, w, h) => CatchBasket(c, w, h, front: true), Pic.Bottom);
    }

    private static void Telescope(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 42);
        // The three tubes are centred on y 21 and overlap by 4 (56 to 60, then 30 to 34), so
        // moving one needs the same care for its neighbour.
        using (var wide = Ink.RoundRect(56, 6, 40, 30, 8)) Ink.Blob(c, wide, Palette.Gold, L);
        using (var middle = Ink.RoundRect(30, 10, 30, 22, 6)) Ink.Blob(c, middle, Palette.WoodDark, L);
        using (var narrow = Ink.RoundRect(6, 13, 28, 16, 5)) Ink.Blob(c, narrow, Palette.Gold, L);
        using var lens = Ink.Oval(95, 21, 4, 12);
        Ink.Fill(c, lens, Palette.Sky);
    }

    private static void Map(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        var paper = new SKColor(0xF6, 0xE2, 0xB0);
        using (var sheet = Ink.RoundRect(10, 8, 80, 56, 6)) Ink.Blob(c, sheet, paper, L, null, 0.4f, 0);
        // A roll is centred on either side edge of the sheet and reaches 4 past it above and
        // below, which hides the sheet's ends.
        foreach (float x in new[] { 10f, 90f })
        {
            using var roll = Ink.RoundRect(x - 7, 4, 14, 64, 7);
            Ink.Blob(c, roll, Palette.Darken(paper, 0.12f), 3.5f, null, 0, 0);
        }
        using (var island = Ink.Oval(44, 38, 18, 12)) Ink.Blob(c, island, Palette.Leaf, 3f, null, 0, 0);
        using var path = new SKPath();
        path.MoveTo(28, 50);
        // The curve stops at (62, 30), inside the red cross centred on (65, 29), so the trail
        // visibly leads to the mark.
        path.QuadTo(40, 22, 62, 30);
        using var dash = new SKPaint { IsAntialias = true, Color = Palette.Red, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, PathEffect = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0) };
        c.DrawPath(path, dash);
        Ink.Seg(c, 60, 24, 70, 34, Palette.Red, 4.5f);
        Ink.Seg(c, 70, 24, 60, 34, Palette.Red, 4.5f);
    }

    private static void Compass(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 32);
        using (var rim = Ink.Circle(50, 44, 38)) Ink.Blob(c, rim, Palette.Gold, L);
        using (var face = Ink.Circle(50, 44, 28)) Ink.Flat(c, face, Palette.Cream, 3f);
        // After the leading 2 the numbers are x, y pairs. Both needles share the base from x 44 to
        // 56 at y 44, and their tips lie 26 from the centre, inside the face's radius of 28.
        using (var north = Ink.Poly(2, 44, 44, 50, 18, 56, 44)) Ink.Flat(c, north, Palette.Red, 2.5f);
        using (var south = Ink.Poly(2, 44, 44, 50, 70, 56, 44)) Ink.Flat(c, south, Palette.Steel, 2.5f);
        Ink.Dot(c, 50, 44, 4, Palette.Ink);
    }

    private static void Lifebuoy(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        using var ring = new SKPath();
        ring.AddCircle(50, 46, 40);
        // The inner circle runs the opposite way, so under the path's default winding rule it
        // cancels the outer one and leaves a hole; run the same way, it would be filled in.
        ring.AddCircle(50, 46, 20, SKPathDirection.CounterClockwise);
        Ink.Blob(c, ring, Palette.White, L);
        c.Save();
        // The red bars are longer than the ring is thick, so the clip trims them to the part
        // between radius 20 and 40.
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        using (var red = Ink.FillPaint(Palette.Red))
            for (int i = 0; i < 4; i++)
            {
                c.Save();
                // Turns about the ring's centre, giving bands at 45, 135, 225 and 315 degrees. The
                // inner Save and Restore keep one turn from adding to the next.
                c.RotateDegrees(45 + i * 90, 50, 46);
                c.DrawRect(44, 0, 12, 50, red);
                c.Restore();
            }
        c.Restore();
        // Drawn after the clip is lifted, since the bands cover the inner half of the edge and a
        // clipped stroke would lose its outer half.
        Ink.Stroke(c, ring, Ink.Outline, L);
    }

    private static void ToyBoat(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var sail = Ink.Poly(4, 50, 6, 50, 52, 82, 52)) Ink.Blob(c, sail, Palette.White, L, null, 0.3f, 0);
        using (var small = Ink.Poly(4, 46, 14, 46, 52, 22, 52)) Ink.Blob(c, small, Palette.Sun, L, null, 0.3f, 0);
        // The mast is 4 wide around x 48, exactly filling the gap between the sails at 46 and 50;
        // the hull, drawn later, covers its foot.
        Ink.Seg(c, 48, 4, 48, 58, Ink.Outline, 4);
        using var hull = new SKPath();
        hull.MoveTo(8, 58);
        hull.LineTo(92, 58);
        hull.QuadTo(82, 80, 70, 80);
        hull.LineTo(28, 80);
        hull.QuadTo(16, 80, 8, 58);
        hull.Close();
        Ink.Blob(c, hull, Palette.Red, L);
        Ink.Seg(c, 18, 66, 84, 66, Palette.White, 4);
    }

    private static void Bottle(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        using (var glass = Ink.RoundRect(22, 56, 56, 110, 24)) Ink.Blob(c, glass, Palette.WithAlpha(Palette.Mint, 0.85f), L, null, 0.4f, 1f);
        using (var neck = Ink.RoundRect(38, 22, 24, 40, 8)) Ink.Blob(c, neck, Palette.WithAlpha(Palette.Mint, 0.85f), L, null, 0, 0.6f);
        using (var cork = Ink.RoundRect(36, 10, 28, 18, 6)) Ink.Blob(c, cork, Palette.WoodLight, 3.5f, null, 0, 0);
        // Painted over the translucent glass rather than under it, so the paper keeps its full
        // colour.
        using var note = Ink.RoundRect(34, 84, 32, 56, 6);
        Ink.Blob(c, note, Palette.Cream, 3f, null, 0, 0);
        using var ribbon = Ink.StrokePaint(Palette.Red, 4f);
        c.DrawLine(34, 110, 66, 110, ribbon);
    }

    private static void CaptainHat(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var crown = Ink.RoundRect(14, 6, 72, 30, 14, 4)) Ink.Blob(c, crown, Palette.White, L);
        using (var band = Ink.RoundRect(14, 30, 72, 12, 4)) Ink.Blob(c, band, Palette.DeepSea, 3.5f, null, 0, 0);
        using (var peak = Ink.Oval(50, 46, 34, 7)) Ink.Blob(c, peak, Palette.Ink, 3.5f, null, 0, 0);
        using var badge = Ink.Star(50, 20, 9, 4, 5, 1);
        Ink.Blob(c, badge, Palette.Gold, 3f, null, 0, 0);
    }

    private static void SailorCap(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        using (var dome = new SKPath())
        {
            // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, as y runs
            // down. Close adds a flat base at y 32, which the brim (28 to 42) hides.
            dome.AddArc(new SKRect(18, 4, 82, 60), 180, 180);
            dome.Close();
            Ink.Blob(c, dome, Palette.White, L);
        }
        using var brim = Ink.RoundRect(10, 28, 80, 14, 7);
        Ink.Blob(c, brim, Palette.White, L, null, 0.5f, 0);
        Ink.Seg(c, 16, 35, 84, 35, Palette.Blue, 4);
    }

    private static void Coins(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        // List order is stacking order: the three lower coins come first, so the two upper ones
        // lie on top of them.
        foreach (var (x, y) in new[] { (30f, 40f), (54f, 44f), (72f, 36f), (44f, 24f), (62f, 18f) })
        {
            using var coin = Ink.Oval(x, y, 16, 12);
            Ink.Blob(c, coin, Palette.Gold, 3.5f, null, 0.4f, 0.8f);
            Ink.Dot(c, x, y, 4, Palette.Sun);
        }
    }

    /// <summary>A fish hanging by its mouth from the hook (the top edge).</summary>
    private static void FishCatch(SKCanvas c, float gh)
    {
        using (var hook = new SKPath())
        {
            // Starts at y 0 because the picture is pinned by its top edge; the point ends at (58,
            // 22), just above the mouth.
            hook.MoveTo(50, 0);
            hook.LineTo(50, 14);
            hook.QuadTo(50, 24, 58, 22);
            Ink.Stroke(c, hook, Palette.Steel, 4f);
        }
        // Drawn before the body, whose lower end at y 156 covers the tail's tip at y 150.
        using (var tail = Ink.Poly(6, 50, 150, 24, 180, 76, 180)) Ink.Blob(c, tail, Palette.Water, L, null, 0.3f, 0);
        using (var body = Ink.Oval(50, 90, 28, 66)) Ink.Blob(c, body, Palette.Sky, L, null, 0.5f, 1f);
        using (var fin = Ink.Poly(4, 78, 90, 94, 104, 78, 118)) Ink.Blob(c, fin, Palette.Water, 3.5f, null, 0, 0);
        Ink.Dot(c, 40, 44, 8, Palette.White);
        Ink.Dot(c, 40, 45, 4.5f, Palette.Ink);
        Ink.Dot(c, 60, 44, 8, Palette.White);
        Ink.Dot(c, 60, 45, 4.5f, Palette.Ink);
        using var mouth = Ink.Oval(50, 28, 8, 5);
        Ink.Flat(c, mouth, Palette.Coral, 3f);
        using var stripes = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.6f), 5f);
        c.DrawLine(30, 86, 70, 86, stripes);
        c.DrawLine(32, 108, 68, 108, stripes);
    }

    private static void CatchBasket(SKCanvas c, float w, float h, bool front)
    {
        // Canvas y grows downwards, so the rim's height in units is turned into pixels and taken
        // from the bottom edge.
        float rim = h - BasketRim * Pic.U;
        var wicker = new SKColor(0xE0, 0xB8, 0x70);
        if (!front)
        {
            Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
            // Ends at h - 10, the same level as the front's lower edge, so the halves meet at the
            // bottom.
            using var back = Ink.RoundRect(w * 0.1f, rim - 6, w * 0.8f, h - rim - 4, 14);
            Ink.Flat(c, back, Palette.Darken(wicker, 0.35f), L);
            return;
        }
        using var body = Ink.Poly(12, w * 0.06f, rim + 10, w * 0.94f, rim + 10, w * 0.84f, h - 10, w * 0.16f, h - 10);
        Ink.Blob(c, body, wicker, L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var weave = Ink.StrokePaint(Palette.Darken(wicker, 0.2f), 4f))
        {
            // The lines overshoot the basket on purpose and rely on the clip; the upright ones
            // slant 8 to the left on their way down.
            for (float y = rim + 22; y < h; y += 16) c.DrawLine(0, y, w, y, weave);
            for (float x = w * 0.12f; x < w; x += 22) c.DrawLine(x, rim, x - 8, h, weave);
        }
        c.Restore();
        // The weave has covered the inner half of the outline, so it is stroked again.
        Ink.Stroke(c, body, Ink.Outline, L);
        using var lip = Ink.RoundRect(w * 0.04f, rim + 2, w * 0.92f, 20, 10);
        Ink.Blob(c, lip, Palette.Darken(wicker, 0.1f), 3.5f, null, 0, 0.5f);
    }
}
