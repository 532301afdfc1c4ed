/*
 * Draws the loose props of the deck as separate pictures and holds the heights at which other
 * things attach to them. Pictures pairs names, world sizes and pivots with painters, which get the
 * picture's width and height in pixels with y running down. A painter turns a height constant into
 * a row with h - Px(height), so changing the constant moves the drawing along with whatever is
 * placed by it. Shapes are painted from back to front, beginning with the ground shadow where
 * there is one. One painter serves all the flags, varied by colours, emblem and frame.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The ship's deck furniture: the wheel's stand, the bell's post, flags on their poles (limp, and four
/// frames of fluttering), the fishing rod, crates, the galley table and bench, a bucket for rubbish, the
/// parrot's perch, an anchor, a coil of rope and cannon balls. Heights the scene relies on are constants here.
/// </summary>
internal static class ShipDeckArt
{
    private const float U = Pic.U;
    /// <summary>
    /// Outline width in pixels for the main shapes; small details pass a thinner one.
    /// </summary>
    private const float L = 4.5f;

    /// <summary>
    /// Like the heights below, counted in world units up from the picture's bottom edge, where the
    /// pivot is. A height must stay below the one given for its picture in Pictures, or the part is
    /// cut off.
    /// </summary>
    public const float WheelHeight = 1.72f;
    public const float BellHook = 2.5f;
    /// <summary>
    /// A distance to the side, not a height: from the middle of the post to the hook.
    /// </summary>
    public const float BellArm = 0.42f;
    public const float FlagPoleHeight = 3.6f;
    public const float CrateTop = 1.02f;
    /// <summary>
    /// The slab is painted from 14 px above this height to 16 px below it.
    /// </summary>
    public const float TableTop = 1.55f;
    public const float BenchSeat = 0.9f;
    public const float BucketMouth = 0.98f;
    /// <summary>
    /// Middle of the bar, which is 16 px thick, so its upper edge is 8 px higher.
    /// </summary>
    public const float PerchBar = 2.05f;
    /// <summary>Where the fishing rod's tip is, from where the rod stands.</summary>
    public static readonly Vector2 RodTip = new(1.45f, 2.6f);

    /// <summary>The flags' pictures: where the pole holds them is their pivot.</summary>
    public static readonly Vector2 FlagPivot = new(0.04f, 0.9f);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("ship/wheel_stand", 1.1f, 1.8f, WheelStand, Pic.Bottom);
        yield return Pic.Units("ship/bell_post", 1.4f, 2.8f, BellPost, Pic.Bottom);
        // The extra 0.2 leaves room at the top; the painter starts from the picture's edge, not
        // from FlagPoleHeight.
        yield return Pic.Units("ship/flag_pole", 0.4f, FlagPoleHeight + 0.2f, FlagPole, Pic.Bottom);
        // Gives five pictures per emblem, for example flag_star_limp and flag_star_0 to
        // flag_star_3. The names are built here, so a renamed emblem changes them and also the
        // test on kind in Flag.
        foreach (var (name, main, mark) in new[] { ("star", Palette.Blue, Palette.Sun), ("anchor", Palette.Red, Palette.White) })
        {
            var (m, k, n) = (main, mark, name);
            yield return Pic.Units($"ship/flag_{n}_limp", 1.5f, 1.2f, (c, w, h) => Flag(c, w, h, m, k, n, -1), FlagPivot);
            for (int f = 0; f < 4; f++)
            {
                // The lambda captures the variable, not its value, and a for loop has one f for
                // all its rounds. Without this copy a lambda run later would see 4.
                int frame = f;
                yield return Pic.Units($"ship/flag_{n}_{frame}", 1.5f, 1.2f, (c, w, h) => Flag(c, w, h, m, k, n, frame), FlagPivot);
            }
        }
        // The pivot is a fraction of the picture: 0.1 across matches the w * 0.1f at which
        // FishingRod puts the foot, so RodTip can be measured from there.
        yield return Pic.Units("ship/fishing_rod", 1.8f, 2.8f, FishingRod, new Vector2(0.1f, 0f));
        yield return Pic.Units("ship/crate", 1.3f, 1.15f, Crate, Pic.Bottom);
        yield return Pic.Units("ship/fish_crate", 1.5f, 1.15f, FishCrate, Pic.Bottom);
        yield return Pic.Units("ship/galley_table", 3.9f, 1.75f, GalleyTable, Pic.Bottom);
        yield return Pic.Units("ship/bench", 2.6f, 1.3f, Bench, Pic.Bottom);
        yield return Pic.Units("ship/bucket", 1.1f, 1.15f, Bucket, Pic.Bottom);
        yield return Pic.Units("ship/perch", 1.5f, 2.4f, Perch, Pic.Bottom);
        yield return Pic.Units("ship/anchor", 1.4f, 1.7f, Anchor, Pic.Bottom);
        yield return Pic.Units("ship/rope_coil", 1.3f, 0.6f, RopeCoil, Pic.Bottom);
        yield return Pic.Units("ship/cannon_balls", 1.1f, 0.7f, CannonBalls, Pic.Bottom);
        yield return Pic.Units("ship/signal_flags", 7f, 1.2f, SignalFlags);
        // Held by its top edge, since it hangs while most other props stand.
        yield return Pic.Units("ship/lantern", 0.8f, 1.2f, Lantern, Pic.Top);
    }

    /// <summary>
    /// World units to pixels.
    /// </summary>
    private static float Px(float units) => units * U;

    private static void WheelStand(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.4f, 8);
        // Begins 10 px below WheelHeight and ends 20 px above the picture's bottom, where the
        // foot, painted last, covers its end.
        using (var post = Ink.RoundRect(w * 0.32f, h - Px(WheelHeight) + 10, w * 0.36f, Px(WheelHeight) - 30, 14)) Ink.Blob(c, post, Palette.Wood, L);
        using (var band = Ink.RoundRect(w * 0.28f, h * 0.55f, w * 0.44f, 18, 8)) Ink.Blob(c, band, Palette.Gold, 3.5f, null, 0, 0.5f);
        using var foot = Ink.RoundRect(w * 0.12f, h - 34, w * 0.76f, 28, 12);
        Ink.Blob(c, foot, Palette.WoodDark, L);
    }

    private static void BellPost(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w * 0.3f, h - 8, w * 0.26f, 7);
        float hook = h - Px(BellHook);
        Ink.Bar(c, w * 0.28f, hook - 18, w * 0.28f, h - 20, Palette.Wood, 22);
        // The bar's centre is 8 px above the hook and the bar is 16 thick, so its underside lies
        // exactly on the hook's row. It goes 14 px past the hook.
        Ink.Bar(c, w * 0.2f, hook - 8, w * 0.28f + Px(BellArm) + 14, hook - 8, Palette.Wood, 16);
        Ink.Bar(c, w * 0.28f, hook + 40, w * 0.28f + 40, hook - 4, Palette.WoodDark, 9);
        using var foot = Ink.RoundRect(w * 0.06f, h - 30, w * 0.46f, 24, 10);
        Ink.Blob(c, foot, Palette.WoodDark, L);
        // Marks the point that BellHook and BellArm describe. In a picture 1.4 wide it is 0.392 +
        // 0.42 = 0.812 from the left, or 0.112 to the right of the middle.
        Ink.Dot(c, w * 0.28f + Px(BellArm), hook, 6, Palette.Steel);
    }

    private static void FlagPole(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, w / 2, 16, w / 2, h - 10, Palette.WoodLight, 10);
        // Painted over the pole's upper end at row 16.
        using var knob = Ink.Circle(w / 2, 14, 11);
        Ink.Blob(c, knob, Palette.Gold, 3.5f, null, 0, 0.8f);
    }

    /// <summary>A flag on its pole's side; frames 0 to 3 ripple in the wind, frame -1 hangs limp.</summary>
    private static void Flag(SKCanvas c, float w, float h, SKColor main, SKColor mark, string kind, int frame)
    {
        using var cloth = new SKPath();
        // The corner where the cloth meets the pole. It has to agree with FlagPivot: 0.04 across,
        // and 0.1 from the top is 0.9 from the bottom.
        float left = w * 0.04f, top = h * 0.1f;
        if (frame < 0)
        {
            // Limp cloth hangs close to the pole, reaching about a quarter of the width, and
            // ignores the ripple.
            cloth.MoveTo(left, top);
            cloth.QuadTo(left + w * 0.2f, top + h * 0.05f, left + w * 0.26f, top + h * 0.1f);
            cloth.QuadTo(left + w * 0.2f, top + h * 0.5f, left + w * 0.12f, top + h * 0.85f);
            cloth.QuadTo(left + w * 0.06f, top + h * 0.6f, left, top + h * 0.5f);
            cloth.Close();
        }
        else
        {
            // A quarter turn per frame, so four frames make one full wave and frame 3 leads
            // smoothly back to frame 0. A fifth frame would repeat the first.
            float phase = frame * MathF.PI / 2f, depth = h * 0.07f;
            float right = w * 0.96f, bottom = top + h * 0.62f;
            cloth.MoveTo(left, top);
            // The upper edge is four curves from the pole outwards. The control points swing by
            // the full depth, the joints by 0.4 of it, and each curve is one radian further along
            // the wave. The corner at the pole stays at rest.
            for (int i = 1; i <= 4; i++)
            {
                float x = left + (right - left) * i / 4f;
                cloth.QuadTo(x - (right - left) / 8f, top + MathF.Sin(phase + i) * depth, x, top + MathF.Sin(phase + i + 0.5f) * depth * 0.4f);
            }
            // Uses the same 4.5 as the last joint above (4 + 0.5), so the free edge keeps its
            // length in all frames.
            cloth.LineTo(right, bottom + MathF.Sin(phase + 4.5f) * depth * 0.4f);
            // Goes back along the lower edge. The curve between joints i and i + 1 uses i + 1 for
            // its control point, as the upper edge does, so both edges ripple together and the
            // cloth keeps its height.
            for (int i = 3; i >= 0; i--)
            {
                float x = left + (right - left) * i / 4f;
                cloth.QuadTo(x + (right - left) / 8f, bottom + MathF.Sin(phase + i + 1) * depth, x, bottom + MathF.Sin(phase + i + 0.5f) * depth * 0.4f);
            }
            cloth.Close();
        }
        Ink.Blob(c, cloth, main, L, null, 0.6f, 0.6f);
        // The folded cloth is too narrow for an emblem.
        if (frame < 0) return;
        // The emblem is centred and sized from the cloth's bounds, so it moves a little with the
        // ripple. Bounds also counts the curves' control points.
        var b = cloth.Bounds;
        float cx = b.MidX, cy = b.MidY;
        // Any kind other than "star" gets the anchor.
        if (kind == "star")
        {
            using var star = Ink.Star(cx, cy, b.Height * 0.32f, b.Height * 0.14f, 5, 3);
            Ink.Blob(c, star, mark, 3.5f, null, 0, 0.5f);
            return;
        }
        Ink.Bar(c, cx, cy - b.Height * 0.25f, cx, cy + b.Height * 0.25f, mark, 8, 3f);
        using var arms = new SKPath();
        // From 10 degrees, 160 degrees clockwise: the lower part of the oval, open at the top, as
        // an anchor's arms are.
        arms.AddArc(new SKRect(cx - b.Height * 0.25f, cy - b.Height * 0.05f, cx + b.Height * 0.25f, cy + b.Height * 0.3f), 10, 160);
        Ink.Stroke(c, arms, Ink.Outline, 13);
        Ink.Stroke(c, arms, mark, 7);
        using var ring = Ink.Circle(cx, cy - b.Height * 0.3f, 8);
        Ink.Stroke(c, ring, Ink.Outline, 9);
        Ink.Stroke(c, ring, mark, 4);
    }

    /// <summary>A rod leaning to the right, its foot at the pivot and its tip at <see cref="RodTip"/>.</summary>
    private static void FishingRod(SKCanvas c, float w, float h)
    {
        // The tip is worked out from RodTip, so a line attached there meets the drawing. It must
        // fit the picture: 0.18 + 1.45 = 1.63 of 1.8 across, 2.6 of 2.8 up.
        float fx = w * 0.1f, fy = h - 6, tx = fx + Px(RodTip.X), ty = h - Px(RodTip.Y);
        Ink.Bar(c, fx, fy, tx, ty, Palette.WoodLight, 9, 3.5f);
        // The grip lies on the same line and covers its lowest quarter; the reel sits 0.18 of the
        // way up, 12 px to the right.
        Ink.Bar(c, fx, fy, fx + (tx - fx) * 0.25f, fy + (ty - fy) * 0.25f, Palette.Red, 13, 3.5f);
        using (var reel = Ink.Circle(fx + (tx - fx) * 0.18f + 12, fy + (ty - fy) * 0.18f, 16)) Ink.Blob(c, reel, Palette.Steel, 3.5f, null, 0, 0.8f);
        Ink.Dot(c, fx + (tx - fx) * 0.18f + 12, fy + (ty - fy) * 0.18f, 4, Palette.Ink);
        Ink.Dot(c, tx, ty, 5, Palette.Gold);
    }

    /// <summary>
    /// Draws level seams across a shape, clipped to its outline. The first one is a full gap below
    /// the top, and a gap as large as the shape's height draws none. The gap must be above zero, or
    /// the loop would not advance.
    /// </summary>
    private static void Planks(SKCanvas c, SKPath shape, SKColor colour, float gap)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        var b = shape.Bounds;
        using var seams = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(colour, 0.3f), 0.7f), 3f);
        for (float y = b.Top + gap; y < b.Bottom; y += gap) c.DrawLine(b.Left, y, b.Right, y, seams);
        c.Restore();
    }

    private static void Crate(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 8);
        using var box = Ink.RoundRect(w * 0.06f, h - Px(CrateTop), w * 0.88f, Px(CrateTop) - 10, 10);
        Ink.Blob(c, box, Palette.WoodLight, L);
        Planks(c, box, Palette.WoodLight, Px(0.25f));
        // The seams run over the inner half of the outline, so it is stroked once more.
        Ink.Stroke(c, box, Ink.Outline, L);
        Ink.Bar(c, w * 0.14f, h - Px(CrateTop) + 14, w * 0.86f, h - 20, Palette.Wood, 12, 3f);
    }

    private static void FishCrate(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 8);
        // The box ends at 0.8 of a picture 1.15 high, which leaves space for the fish above it.
        float top = h - Px(0.8f);
        // The fish come before the box, whose front hides their lower edges: a fish is centred 8
        // px above the rim and is 13 px from middle to edge. Save and Restore in each round keep
        // the tilts from adding up.
        foreach (var (x, tilt) in new[] { (0.3f, -16f), (0.52f, 10f), (0.72f, -6f) })
        {
            c.Save();
            c.RotateDegrees(tilt, w * x, top);
            using var fish = Ink.Oval(w * x, top - 8, 30, 13);
            Ink.Blob(c, fish, Palette.Sky, 3.5f, null, 0.4f, 0.6f);
            using var tail = Ink.Poly(2, w * x + 26, top - 8, w * x + 44, top - 22, w * x + 44, top + 6);
            Ink.Blob(c, tail, Palette.Water, 3f, null, 0, 0);
            Ink.Dot(c, w * x - 18, top - 11, 3.5f, Palette.Ink);
            c.Restore();
        }
        using var box = Ink.RoundRect(w * 0.06f, top, w * 0.88f, h - top - 10, 10);
        Ink.Blob(c, box, Palette.Wood, L);
        Planks(c, box, Palette.Wood, Px(0.22f));
        Ink.Stroke(c, box, Ink.Outline, L);
        using var label = Ink.RoundRect(w * 0.32f, top + 22, w * 0.36f, 28, 8);
        Ink.Blob(c, label, Palette.Cream, 3f, null, 0, 0);
        using var mark = Ink.Oval(w / 2 - 4, top + 36, 14, 7);
        Ink.Fill(c, mark, Palette.Blue);
    }

    private static void GalleyTable(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.45f, 12);
        float top = h - Px(TableTop);
        foreach (float x in new[] { 0.12f, 0.88f })
        {
            // Starts under the table top and ends 12 px above the picture's bottom; the apron and
            // slab painted later hide its upper end.
            using var leg = Ink.RoundRect(w * x - 18, top + 10, 36, h - top - 22, 10);
            Ink.Blob(c, leg, Palette.Wood, L);
        }
        Ink.Bar(c, w * 0.12f, h * 0.7f, w * 0.88f, h * 0.7f, Palette.WoodDark, 12, 3.5f);
        using (var apron = Ink.RoundRect(w * 0.05f, top + 10, w * 0.9f, 34, 8)) Ink.Blob(c, apron, Palette.Wood, L, null, 0.3f, 0);
        using var slab = Ink.RoundRect(w * 0.02f, top - 14, w * 0.96f, 30, 12);
        Ink.Blob(c, slab, Palette.WoodLight, L);
        // A rope edge, as on ships, so that nothing slides off in the waves.
        using var rope = Ink.StrokePaint(new SKColor(0xE8, 0xC9, 0x8A), 7f);
        using var twist = Ink.StrokePaint(Palette.Darken(new SKColor(0xE8, 0xC9, 0x8A), 0.25f), 2.5f);
        c.DrawLine(w * 0.05f, top + 14, w * 0.95f, top + 14, rope);
        // Short slanted ticks, 12 px apart and a little taller than the 7 px rope, make it look
        // twisted.
        for (float x = w * 0.06f; x < w * 0.95f; x += 12) c.DrawLine(x, top + 10, x + 6, top + 18, twist);
    }

    private static void Bench(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 9);
        // Middle of the 32 px plank, which covers the upper ends of the legs.
        float seat = h - Px(BenchSeat);
        foreach (float x in new[] { 0.14f, 0.86f })
        {
            using var leg = Ink.RoundRect(w * x - 16, seat, 32, h - seat - 12, 10);
            Ink.Blob(c, leg, Palette.WoodDark, L);
        }
        using var plank = Ink.RoundRect(w * 0.03f, seat - 16, w * 0.94f, 32, 12);
        Ink.Blob(c, plank, Palette.Wood, L);
    }

    private static void Bucket(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.38f, 8);
        float mouth = h - Px(BucketMouth);
        using var handle = new SKPath();
        // From 180 degrees, 180 degrees clockwise: the upper half of the oval. Its ends come down
        // at the mouth, where the rim, painted last, laps over them.
        handle.AddArc(new SKRect(w * 0.2f, mouth - 40, w * 0.8f, mouth + 30), 180, 180);
        Ink.Stroke(c, handle, Ink.Outline, 10);
        Ink.Stroke(c, handle, Palette.Steel, 5);
        // Tapers from 72 % of the width at the mouth to 52 % at the base.
        using var body = Ink.Poly(10, w * 0.14f, mouth, w * 0.86f, mouth, w * 0.76f, h - 12, w * 0.24f, h - 12);
        Ink.Blob(c, body, Palette.Wood, L);
        Planks(c, body, Palette.Wood, 1000f);
        foreach (float y in new[] { mouth + 16, h - 30 })
            Ink.Bar(c, w * 0.17f, y, w * 0.83f, y, Palette.Steel, 7, 3f);
        using var rim = Ink.Oval(w / 2, mouth, w * 0.36f, 10);
        Ink.Flat(c, rim, Palette.WoodDark, 3.5f);
    }

    private static void Perch(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.36f, 8);
        float bar = h - Px(PerchBar);
        Ink.Bar(c, w / 2, bar, w / 2, h - 24, Palette.WoodLight, 16);
        Ink.Bar(c, w * 0.1f, bar, w * 0.9f, bar, Palette.Wood, 16);
        // Its lower edge is 2 px above the bar's middle, so the cup overlaps the right end of the
        // bar.
        using (var cup = Ink.RoundRect(w * 0.72f, bar - 26, w * 0.2f, 24, 8)) Ink.Blob(c, cup, Palette.Red, 3.5f, null, 0, 0.5f);
        using var foot = Ink.Oval(w / 2, h - 20, w * 0.36f, 14);
        Ink.Blob(c, foot, Palette.WoodDark, L);
    }

    private static void Anchor(SKCanvas c, float w, float h)
    {
        var iron = new SKColor(0x6A, 0x70, 0x8C);
        Ink.Shadow(c, w / 2, h - 8, w * 0.4f, 8);
        Ink.Bar(c, w / 2, h * 0.16f, w / 2, h * 0.86f, iron, 18);
        Ink.Bar(c, w * 0.26f, h * 0.3f, w * 0.74f, h * 0.3f, iron, 14);
        using var arms = new SKPath();
        arms.AddArc(new SKRect(w * 0.12f, h * 0.42f, w * 0.88f, h * 0.88f), 10, 160);
        Ink.Stroke(c, arms, Ink.Outline, 26);
        // 26 less 17 leaves 4.5 px of outline on both sides, the same as L.
        Ink.Stroke(c, arms, iron, 17);
        // The tips stand at 0.12 and 0.88 of the width, the ends of the arms' oval.
        foreach (float x in new[] { 0.12f, 0.88f })
        {
            using var tip = Ink.Poly(3, w * x - 18, h * 0.68f, w * x + 18, h * 0.68f, w * x, h * 0.56f);
            Ink.Blob(c, tip, iron, 3.5f, null, 0, 0);
        }
        using var ring = Ink.Circle(w / 2, h * 0.1f, 16);
        Ink.Stroke(c, ring, Ink.Outline, 16);
        Ink.Stroke(c, ring, iron, 8);
    }

    private static void RopeCoil(SKCanvas c, float w, float h)
    {
        var rope = new SKColor(0xE8, 0xC9, 0x8A);
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 8);
        for (int i = 0; i < 3; i++)
        {
            // Each further loop is 12 px higher and narrower, from 0.44 to 0.28 of the width, and
            // lies over the one below.
            using var loop = Ink.Oval(w / 2, h - 22 - i * 12, w * (0.44f - i * 0.08f), 16);
            Ink.Stroke(c, loop, Ink.Outline, 16);
            Ink.Stroke(c, loop, rope, 9);
        }
    }

    private static void CannonBalls(SKCanvas c, float w, float h)
    {
        var iron = new SKColor(0x4E, 0x52, 0x6C);
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 7);
        // The lower three come first so that the upper two rest in front of them, each midway
        // between two neighbours.
        foreach (var (x, y) in new[] { (0.26f, 0.68f), (0.5f, 0.68f), (0.74f, 0.68f), (0.38f, 0.36f), (0.62f, 0.36f) })
        {
            using var ball = Ink.Circle(w * x, h * y, h * 0.2f);
            Ink.Blob(c, ball, iron, 3.5f, null, 0.4f, 0.8f);
        }
    }

    /// <summary>A lantern hanging from its ring (the top edge); its flame is a picture of its own.</summary>
    private static void Lantern(SKCanvas c, float w, float h)
    {
        using (var ring = Ink.Circle(w / 2, 14, 10)) { Ink.Stroke(c, ring, Ink.Outline, 10); Ink.Stroke(c, ring, Palette.Steel, 5); }
        using (var cap = Ink.RoundRect(w * 0.2f, 24, w * 0.6f, 22, 10, 4)) Ink.Blob(c, cap, Palette.Darken(Palette.Steel, 0.2f), L);
        using (var glass = Ink.RoundRect(w * 0.22f, 44, w * 0.56f, h - 84, 12))
        {
            // The glass is see-through at 0.35, so the flame's own picture can show with it.
            Ink.Flat(c, glass, Palette.WithAlpha(Palette.Sun, 0.35f), L);
            Ink.Seg(c, w * 0.34f, 56, w * 0.34f, h - 54, Palette.WithAlpha(Palette.White, 0.6f), 5);
        }
        foreach (float x in new[] { 0.22f, 0.78f }) Ink.Bar(c, w * x, 44, w * x, h - 40, Palette.Darken(Palette.Steel, 0.2f), 5, 3f);
        // Overlaps the glass by 4 px and covers the lower ends of the side bars.
        using var foot = Ink.RoundRect(w * 0.16f, h - 44, w * 0.68f, 26, 8);
        Ink.Blob(c, foot, Palette.Darken(Palette.Steel, 0.2f), L);
    }

    /// <summary>A string of small signal flags, sagging between two masts.</summary>
    private static void SignalFlags(SKCanvas c, float w, float h) =>
        Scenery.Bunting(c, 8, 12, w - 8, 12, h * 0.45f, 14,
            new[] { Palette.Red, Palette.Sun, Palette.Blue, Palette.White, Palette.Mint }, 30f);
}
