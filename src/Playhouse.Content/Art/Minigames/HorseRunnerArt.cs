/*
 * Draws the pictures of a side-scrolling meadow: backdrop, three repeating strips, two obstacles
 * and the score icons. Pictures pairs names and sizes with the private draw methods, which paint
 * from back to front, so the order of their calls decides what covers what. The strips join up
 * because their curves come from Wave, which repeats after one Period, and their scattered items
 * go through Wrapped, which repeats them at the same distance. Scatter comes from fixed fractions
 * of the loop index instead of random numbers, so a picture looks the same whenever it is drawn.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The horse runner's meadow and what stands in it: the sky and its sun, three strips that repeat
/// sideways (far hills, trees and bushes, the grass with the track), the fence and the hay bale the
/// horse jumps, and the horseshoe and cup that count the score and the best.
/// </summary>
internal static class HorseRunnerArt
{
    /// <summary>World units after which a strip repeats; each strip picture is a little wider, so neighbours overlap.</summary>
    public const float TilePeriod = 18f;
    /// <summary>
    /// The extra 0.2 units show the same drawing as the first 0.2 units of the next tile, so the
    /// overlap doesn't show. A width below TilePeriod would open gaps.
    /// </summary>
    public const float TileWidth = 18.2f;
    public const float GroundHeight = 2.7f;
    /// <summary>From the top of the ground strip down to the track where hooves and obstacles stand.</summary>
    public const float TrackBelowGroundTop = 0.65f;
    public const float HillsHeight = 4.8f;
    public const float TreesHeight = 4.2f;
    public const float FenceWidth = 1.6f;
    public const float FenceHeight = 1.25f;
    public const float HayWidth = 1.35f;
    public const float HayHeight = 1.12f;

    /// <summary>
    /// With SkyBelowOrigin this sets the sky's pivot at 1.2 / 6.2 of its height, so it spans from
    /// 1.2 units below the origin to 5 above it.
    /// </summary>
    public const float SkyHeight = 6.2f;
    /// <summary>How far below the world origin (where the screen's background stands) the sky reaches.</summary>
    public const float SkyBelowOrigin = 1.2f;

    private const float L = 4f;
    /// <summary>
    /// The repeat distance in canvas coordinates. Wave and Wrapped both use it, and it has to stay
    /// tied to TilePeriod, or the strips no longer match at their seams.
    /// </summary>
    private const float Period = TilePeriod * Pic.U;
    private static readonly SKColor Bark = new(0x9A, 0x62, 0x3A);

    public static IEnumerable<ArtPicture> Pictures()
    {
        // only the sky above the hills is drawn: below them the meadow covers it all, and every pixel drawn twice costs
        yield return Pic.Units("runner/sky", 17.8f, SkyHeight, Sky, new System.Numerics.Vector2(0.5f, SkyBelowOrigin / SkyHeight), density: 0.3f);
        yield return Pic.Units("runner/sun", 2.2f, 2.2f, Sun);
        // The strips have their pivot in a corner instead of the centre, so tiles can be set down
        // at multiples of TilePeriod.
        yield return Pic.Units("runner/hills", TileWidth, HillsHeight, Hills, System.Numerics.Vector2.Zero, density: 0.5f);
        yield return Pic.Units("runner/trees", TileWidth, TreesHeight, Trees, System.Numerics.Vector2.Zero, density: 0.6f);
        yield return Pic.Units("runner/ground", TileWidth, GroundHeight, Ground, System.Numerics.Vector2.Zero, density: 0.75f);
        yield return Pic.Units("runner/fence", FenceWidth, FenceHeight, Fence, Pic.Bottom);
        yield return Pic.Units("runner/hay", HayWidth, HayHeight, Hay, Pic.Bottom);
        yield return Pic.Units("runner/pill", 2.6f, 0.9f, Pill, borderPx: new System.Numerics.Vector4(50, 30, 50, 30));
        yield return Pic.Units("runner/horseshoe", 1f, 1f, Horseshoe);
        yield return Pic.Units("runner/cup", 1f, 1f, Cup);
    }

    /// <summary>Calls <paramref name="draw"/> at x and at the copies one period to each side that still touch the canvas.</summary>
    private static void Wrapped(float w, float x, float reach, Action<float> draw)
    {
        // One copy to each side is enough because callers pass x between 0 and Period. The canvas
        // is 18.2 / 18, about 1.011 periods wide, so an item at 0.01 periods is drawn again at
        // 1.01, inside the overlap.
        for (int k = -1; k <= 1; k++)
        {
            float at = x + k * Period;
            // A copy is kept while the span from at - reach to at + reach meets the canvas. A
            // reach smaller than the shape's half width can lose a copy whose edge would still
            // show.
            if (at + reach >= 0 && at - reach <= w) draw(at);
        }
    }

    /// <summary>
    /// Gives -1 to 1. Turns is an int for a reason: a step of one Period then adds whole circles to
    /// the angle and the value comes back the same, whatever the phase. Two turns put the crests 9
    /// world units apart.
    /// </summary>
    private static float Wave(float x, int turns, float phase) => MathF.Sin(2f * MathF.PI * turns * x / Period + phase);

    /// <summary>A shape filled from the curve <paramref name="top"/> down to the bottom of the canvas.</summary>
    private static SKPath Rise(float w, float h, Func<float, float> top)
    {
        // it starts and ends beyond the canvas, so that no outline runs down the picture's edges
        var p = new SKPath();
        p.MoveTo(-8, h + 8);
        // Samples every 8 pixels. The last one always falls beyond w, so the edge down to the
        // corner stays outside the picture.
        for (float x = -8; x <= w + 8; x += 8) p.LineTo(x, top(x));
        p.LineTo(w + 8, h + 8);
        p.Close();
        return p;
    }

    private static void Sky(SKCanvas c, float w, float h)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, w, h));
        Ink.Gradient(c, sky, Palette.Sky, Palette.Lighten(Palette.Sky, 0.45f));
    }

    private static void Sun(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            // The ten rays stand 36 degrees apart and start at 0.33 of the width, outside the
            // disc's radius of 0.29.
            Ink.Bar(c, cx + MathF.Cos(a) * w * 0.33f, cy + MathF.Sin(a) * h * 0.33f, cx + MathF.Cos(a) * w * 0.45f, cy + MathF.Sin(a) * h * 0.45f, Palette.Gold, 18f, 3f);
        }
        using (var disc = Ink.Circle(cx, cy, w * 0.29f)) Ink.Blob(c, disc, Palette.Sun, L, null, 0.5f, 0.8f);
        Ink.Dot(c, cx - w * 0.09f, cy - h * 0.04f, 8f, Palette.Ink);
        Ink.Dot(c, cx + w * 0.09f, cy - h * 0.04f, 8f, Palette.Ink);
        Ink.Dot(c, cx - w * 0.15f, cy + h * 0.06f, 12f, Palette.WithAlpha(Palette.Cheek, 0.6f));
        Ink.Dot(c, cx + w * 0.15f, cy + h * 0.06f, 12f, Palette.WithAlpha(Palette.Cheek, 0.6f));
        using var smile = new SKPath();
        // Skia's angles run clockwise on a canvas with y down, so 20 to 160 degrees passes through
        // the bottom of the oval and the mouth smiles.
        smile.AddArc(new SKRect(cx - w * 0.11f, cy - h * 0.06f, cx + w * 0.11f, cy + h * 0.13f), 20, 140);
        Ink.Stroke(c, smile, Palette.Ink, 6f);
    }

    // Two soft ranges of hills, far and pale, with round trees and a little red barn on them.
    private static void Hills(SKCanvas c, float w, float h)
    {
        // Smaller y is higher, so subtracting the waves raises the ridge. The swings are fixed, up
        // to 78 for the far range and 62 for the near one, and don't shrink with h.
        Func<float, float> far = x => h * 0.3f - 50 * Wave(x, 2, 0.4f) - 28 * Wave(x, 5, 1.3f);
        Func<float, float> near = x => h * 0.55f - 42 * Wave(x, 3, 2.1f) - 20 * Wave(x, 7, 0.2f);
        using (var range = Rise(w, h, far)) Ink.Flat(c, range, Palette.Lighten(Palette.Teal, 0.42f), 2f, Palette.Darken(Palette.Teal, 0.05f));
        // The height is taken at the copy's own x; as the curve is periodic, copies stand equally
        // high. The 6 sinks the foot into the slope, and the near range, painted next, may cover
        // part of it.
        Wrapped(w, Period * 0.62f, 80, x => Barn(c, x, far(x) + 6));
        using (var range = Rise(w, h, near)) Ink.Flat(c, range, Palette.Lighten(Palette.Leaf, 0.45f), 2f, Palette.Lighten(Palette.Grass, 0.15f));
        foreach (float at in new[] { 0.08f, 0.27f, 0.33f, 0.55f, 0.78f, 0.9f })
            Wrapped(w, Period * at, 50, x => FarTree(c, x, near(x) + 10, 26 + 10 * (at * 7 % 1)));
    }

    private static void FarTree(SKCanvas c, float x, float ground, float r)
    {
        // The trunk ends inside the crown, which is painted over it: for r = 30 it reaches 39 up,
        // and the crown spans 18 to 78.
        Ink.Seg(c, x, ground, x, ground - r * 1.3f, Palette.Darken(Bark, 0.05f), 6f);
        using var crown = Ink.Circle(x, ground - r * 1.6f, r);
        Ink.Flat(c, crown, Palette.Lighten(Palette.Grass, 0.1f), 2f, Palette.Darken(Palette.Grass, 0.15f));
    }

    private static void Barn(SKCanvas c, float x, float ground)
    {
        using (var wall = Ink.RoundRect(x - 34, ground - 52, 68, 52, 6)) Ink.Flat(c, wall, Palette.Lighten(Palette.Red, 0.25f), 2f);
        // The roof starts 2 below the top of the wall, so no gap shows between them.
        using (var roof = Ink.Poly(4, x - 44, ground - 50, x, ground - 84, x + 44, ground - 50)) Ink.Flat(c, roof, Palette.Lighten(Palette.Plum, 0.35f), 2f);
        using var door = Ink.RoundRect(x - 11, ground - 30, 22, 30, 5);
        Ink.Flat(c, door, Palette.Cream, 2f);
    }

    // Big round trees (one with apples, one in blossom) over a row of bushes with flowers.
    private static void Trees(SKCanvas c, float w, float h)
    {
        var kinds = new[] { (0.14f, Palette.Leaf, Palette.Red), (0.5f, Palette.Lighten(Palette.Pink, 0.25f), Palette.White), (0.83f, Palette.Grass, Palette.Sun) };
        foreach (var (at, crown, fruit) in kinds)
            Wrapped(w, Period * at, 140, x => Tree(c, x, h - 40, crown, fruit));
        for (int i = 0; i < 11; i++)
        {
            // Multiplying by 0.618 and keeping the fraction spreads the radii between 34 and 48
            // without a visible pattern: 34, 42.7, 37.3 and so on. The reach of 1.6 r passed below
            // covers the bush, whose right circle ends at 0.85 r + 0.7 r = 1.55 r.
            float at = (i + 0.5f) / 11f, r = 34 + 14 * (i * 0.618f % 1f);
            var colour = i % 2 == 0 ? Palette.Grass : Palette.Leaf;
            Wrapped(w, Period * at, r * 1.6f, x => Bush(c, x, h - 12, r, colour, i % 3 == 0));
        }
    }

    private static void Tree(SKCanvas c, float x, float ground, SKColor crown, SKColor fruit)
    {
        using (var trunk = Ink.RoundRect(x - 18, ground - 190, 36, 190, 14)) Ink.Blob(c, trunk, Bark, 3f, null, 0.5f, 0.3f);
        using var top = new SKPath();
        top.AddCircle(x, ground - 250, 95);
        top.AddCircle(x - 80, ground - 200, 62);
        top.AddCircle(x + 80, ground - 205, 66);
        top.AddCircle(x - 40, ground - 320, 60);
        top.AddCircle(x + 45, ground - 315, 58);
        // The circles are merged first, so that the outline follows the whole crown and doesn't
        // cut through it where they overlap. The crown comes down to 155 above the ground and
        // hides the top of the 190 high trunk.
        using var whole = Ink.Union(new SKPath(top));
        Ink.Blob(c, whole, crown, 3f, Palette.Darken(crown, 0.3f), 0.6f, 0.7f);
        foreach (var (dx, dy) in new[] { (-60f, -210f), (20f, -240f), (70f, -190f), (-20f, -300f), (50f, -290f), (-85f, -250f) })
            Ink.Dot(c, x + dx, ground + dy, 10f, fruit);
    }

    private static void Bush(SKCanvas c, float x, float ground, float r, SKColor colour, bool flowers)
    {
        using var bush = new SKPath();
        bush.AddCircle(x, ground - r, r);
        bush.AddCircle(x - r * 0.85f, ground - r * 0.6f, r * 0.65f);
        bush.AddCircle(x + r * 0.85f, ground - r * 0.6f, r * 0.7f);
        // Fills the notches between the circles near the ground.
        bush.AddRect(new SKRect(x - r * 1.4f, ground - r * 0.6f, x + r * 1.4f, ground));
        using var whole = Ink.Union(new SKPath(bush));
        Ink.Blob(c, whole, colour, 3f, Palette.Darken(colour, 0.3f), 0.5f, 0.5f);
        if (!flowers) return;
        foreach (float dx in new[] { -0.6f, 0.1f, 0.7f })
        {
            // The blossoms climb from left to right, from 0.98 r to 1.24 r above the ground; the
            // smaller dot has to come second to show as the heart.
            Ink.Dot(c, x + r * dx, ground - r * (1.1f + dx * 0.2f), 8f, Palette.Pink);
            Ink.Dot(c, x + r * dx, ground - r * (1.1f + dx * 0.2f), 3.5f, Palette.Sun);
        }
    }

    // The grass in front: a wavy rim, the sandy track the horse runs on, tufts and flowers below it.
    private static void Ground(SKCanvas c, float w, float h)
    {
        using (var grass = Rise(w, h, x => 14 + 6 * Wave(x, 40, 0f)))
        {
            Ink.Gradient(c, grass, Palette.Leaf, Palette.Grass);
            Ink.Stroke(c, grass, Palette.Darken(Palette.Leaf, 0.2f), 3f);
        }
        // The line where hooves and obstacles stand. The sand is laid around it, from at least 24
        // above to at least 41 below, so a change of TrackBelowGroundTop moves the drawn track
        // along.
        float track = TrackBelowGroundTop * Pic.U;
        using (var sand = new SKPath())
        {
            sand.MoveTo(-8, track - 28);
            for (float x = 0; x <= w + 8; x += 8) sand.LineTo(x, track - 28 + 4 * Wave(x, 12, 0.5f));
            // Runs back from right to left, so the two edges form one closed band; both ends lie
            // outside the canvas, where their outline can't be seen.
            for (float x = w + 8; x >= -8; x -= 8) sand.LineTo(x, track + 46 + 5 * Wave(x, 9, 1.7f));
            sand.Close();
            Ink.Flat(c, sand, Palette.Sand, 3f, Palette.Darken(Palette.Sand, 0.25f));
        }
        for (int i = 0; i < 16; i++)
        {
            // The pebbles keep to the sand: at most 26 below the track plus a radius of 11 makes
            // 37, short of the lower edge at 41 or more.
            float at = (i + 0.3f) / 16f;
            Wrapped(w, Period * at, 20, x => Ink.Dot(c, x, track + 4 + 22 * (i * 0.618f % 1f), 5f + 3 * (i % 3), Palette.Darken(Palette.Sand, 0.18f)));
        }
        using var blade = Ink.StrokePaint(Palette.Darken(Palette.Grass, 0.15f), 5f);
        for (int i = 0; i < 28; i++)
        {
            // The feet of the tufts lie between track + 80 and h - 30. Blades rise 26 at most, to
            // track + 54, and so stay below the sand, which ends by track + 51.
            float at = (i + 0.5f) / 28f, y = track + 80 + (h - track - 110) * (i * 0.382f % 1f);
            Wrapped(w, Period * at, 30, x =>
            {
                c.DrawLine(x, y, x - 9, y - 22, blade);
                c.DrawLine(x, y, x + 2, y - 26, blade);
                c.DrawLine(x, y, x + 11, y - 20, blade);
            });
        }
        var petals = new[] { Palette.White, Palette.Pink, Palette.Sun, Palette.Lilac };
        for (int i = 0; i < 12; i++)
        {
            // Flowers use another start and stride than the tufts, so the two don't fall into
            // step; their heights run from track + 100 to h - 30.
            float at = (i + 0.15f) / 12f, y = track + 100 + (h - track - 130) * (i * 0.707f % 1f);
            var colour = petals[i % petals.Length];
            Wrapped(w, Period * at, 30, x => Flower(c, x, y, colour));
        }
    }

    private static void Flower(SKCanvas c, float x, float y, SKColor petal)
    {
        // Five petals 72 degrees apart, reaching 9 + 8 = 17 from the middle; the centre is painted
        // last, over their inner ends.
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.PI * 2 / 5;
            Ink.Dot(c, x + MathF.Cos(a) * 9, y + MathF.Sin(a) * 9, 8f, petal);
        }
        Ink.Dot(c, x, y, 6f, Palette.Orange);
    }

    private static void Fence(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 9f);
        foreach (float y in new[] { h * 0.28f, h * 0.56f })
        {
            using var rail = Ink.RoundRect(w * 0.04f, y, w * 0.92f, h * 0.16f, h * 0.07f);
            Ink.Blob(c, rail, Palette.WoodLight, L, null, 0.5f, 0.6f);
        }
        // The posts go over the rails. Their nails sit at the rails' middles: 0.28 + 0.16 / 2 =
        // 0.36 and 0.56 + 0.16 / 2 = 0.64 of the height.
        foreach (float x in new[] { w * 0.2f, w * 0.8f })
        {
            using var post = Ink.RoundRect(x - w * 0.09f, h * 0.08f, w * 0.18f, h * 0.86f, w * 0.08f, w * 0.03f);
            Ink.Blob(c, post, Palette.Wood, L, null, 0.6f, 0.6f);
            Ink.Dot(c, x, h * 0.36f, 4f, Palette.WoodDark);
            Ink.Dot(c, x, h * 0.64f, 4f, Palette.WoodDark);
        }
        Flower(c, w * 0.5f, h * 0.9f, Palette.Pink);
    }

    private static void Hay(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9f);
        // The smaller side sets the radius, here the height of 1.12. The bale's lowest point is 10
        // above the canvas edge, close to the shadow.
        float r = MathF.Min(w, h) * 0.46f, cx = w / 2, cy = h - 10 - r;
        using (var bale = Ink.Circle(cx, cy, r)) Ink.Blob(c, bale, Palette.Sun, L, Palette.Darken(Palette.Gold, 0.35f), 0.7f, 0.8f);
        using (var spiral = new SKPath())
        {
            spiral.MoveTo(cx, cy);
            // Winds 3.1 turns while the radius grows evenly from 0 to 0.82 r, so the coils lie
            // about 0.26 r apart and stay within the outline.
            for (float a = 0; a < MathF.PI * 6.2f; a += 0.2f)
            {
                float rr = r * 0.82f * a / (MathF.PI * 6.2f);
                spiral.LineTo(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            }
            Ink.Stroke(c, spiral, Palette.Darken(Palette.Gold, 0.15f), 4f);
        }
        using var band = Ink.StrokePaint(Palette.Red, 6f);
        // At 0.25 r above the centre the circle is 0.968 r wide to each side, so ends at 0.95 r
        // stop just inside it.
        c.DrawLine(cx - r * 0.95f, cy - r * 0.25f, cx + r * 0.95f, cy - r * 0.25f, band);
        foreach (var (a, len) in new[] { (-2.4f, 18f), (-1.9f, 14f), (-0.7f, 16f), (0.2f, 12f) })
            Ink.Seg(c, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, cx + MathF.Cos(a) * (r + len), cy + MathF.Sin(a) * (r + len), Palette.Darken(Palette.Gold, 0.1f), 4f);
    }

    /// <summary>The dark pill the numbers sit on; the horseshoe or the cup overlaps its left end.</summary>
    private static void Pill(SKCanvas c, float w, float h)
    {
        // A corner radius of half the height makes the ends semicircles.
        using var pill = Ink.RoundRect(8, 14, w - 16, h - 28, (h - 28) / 2);
        Ink.Flat(c, pill, Palette.WithAlpha(Palette.Plum, 0.75f), 4f, Palette.Plum);
    }

    private static void Horseshoe(SKCanvas c, float w, float h)
    {
        using var shoe = new SKPath();
        // Runs from 150 degrees over the top to 390, which leaves the 120 degrees at the bottom
        // open.
        shoe.AddArc(new SKRect(w * 0.18f, h * 0.12f, w * 0.82f, h * 0.76f), 150, 240);
        using var thick = Ink.StrokePaint(Palette.Plum, w * 0.24f);
        c.DrawPath(shoe, thick);
        // The narrower gold stroke on the same path leaves 0.04 w of plum on either side as a rim.
        using var fill = Ink.StrokePaint(Palette.Gold, w * 0.16f);
        c.DrawPath(shoe, fill);
        // The nails mirror each other around 270 degrees, the top: 55 and 100 degrees to either
        // side, within the arc's 150 to 390.
        foreach (float a in new[] { 170f, 215f, 325f, 370f })
        {
            float rad = a * MathF.PI / 180f;
            Ink.Dot(c, w * 0.5f + MathF.Cos(rad) * w * 0.32f, h * 0.44f + MathF.Sin(rad) * h * 0.32f, 4.5f, Palette.WoodDark);
        }
        Ink.Glint(c, w * 0.3f, h * 0.3f, 6f);
    }

    private static void Cup(SKCanvas c, float w, float h)
    {
        using (var foot = Ink.RoundRect(w * 0.28f, h * 0.78f, w * 0.44f, h * 0.12f, 6)) Ink.Blob(c, foot, Palette.WoodDark, L, null, 0.3f, 0.3f);
        Ink.Bar(c, w * 0.5f, h * 0.58f, w * 0.5f, h * 0.78f, Palette.Gold, w * 0.1f);
        foreach (int side in new[] { -1, 1 })
        {
            using var handle = new SKPath();
            // The left handle turns from 90 to 270 degrees through the left, the right one from
            // -90 to 90 through the right, so both bulge outwards.
            handle.AddArc(new SKRect(w * 0.5f + side * w * 0.2f - w * 0.14f, h * 0.16f, w * 0.5f + side * w * 0.2f + w * 0.14f, h * 0.44f), side < 0 ? 90 : -90, 180);
            using var rim = Ink.StrokePaint(Palette.Plum, 14f);
            c.DrawPath(handle, rim);
            using var gold = Ink.StrokePaint(Palette.Gold, 7f);
            c.DrawPath(handle, gold);
        }
        // Painted after the handles, so that the bowl covers their inner ends.
        using (var bowl = new SKPath())
        {
            bowl.MoveTo(w * 0.24f, h * 0.12f);
            bowl.LineTo(w * 0.76f, h * 0.12f);
            bowl.QuadTo(w * 0.76f, h * 0.6f, w * 0.5f, h * 0.62f);
            bowl.QuadTo(w * 0.24f, h * 0.6f, w * 0.24f, h * 0.12f);
            bowl.Close();
            Ink.Blob(c, bowl, Palette.Sun, L, null, 0.6f, 0.8f);
        }
        using var star = Ink.Star(w * 0.5f, h * 0.33f, w * 0.11f, w * 0.05f, 5, 0.3f);
        Ink.Flat(c, star, Palette.White, 0f);
    }
}
