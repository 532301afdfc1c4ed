/*
 * Holds the parrot's joint positions and draws the pictures for the merfolk, the captain, the cook
 * and the parrot. Pictures yields each one with a name, a size in world units, a pivot and a
 * drawing routine that works in fractions of the canvas width and height. Each joint is stated
 * twice, as a pivot counted from the bottom and as a drawn position counted from the top, and the
 * two must agree for parts to meet. Garments share GarmentPivot, headwear goes through HeadLayer,
 * and the parrot's head and wing take sizes straight from ParrotLayout. Shapes are painted back to
 * front, so reordering statements changes what is hidden.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// How a parrot character's parts fit together, in its own units (before its body scale): its origin is
/// between its feet; every part's pivot is its joint, as for the other characters.
/// </summary>
public static class ParrotLayout
{
    public static readonly Vector2 HeadCentre = new(0f, 2.2f);
    public const float HeadRadius = 0.62f;
    /// <summary>
    /// Lies 0.1 above the bottom of the head circle, which is at 2.2 - 0.62 = 1.58, so a kerchief
    /// placed here overlaps the chin.
    /// </summary>
    public static readonly Vector2 Neck = new(0f, 1.68f);
    /// <summary>The body picture stands here; the feet hang from <see cref="Hip"/>.</summary>
    public static readonly Vector2 BodyFoot = new(0f, 0.16f);
    /// <summary>
    /// The feet picture's pivot is 0.036 units below its top and the toes end about 0.27 below that
    /// pivot, so from 0.3 they finish just above the ground.
    /// </summary>
    public static readonly Vector2 Hip = new(0f, 0.3f);
    public static readonly Vector2 LeftShoulder = new(-0.5f, 1.45f);
    public static readonly Vector2 RightShoulder = new(0.5f, 1.45f);
    /// <summary>From a wing's shoulder to its tip, where it holds things.</summary>
    public const float WingLength = 0.72f;

    // Face parts, relative to the head centre.
    public static readonly Vector2 LeftEye = new(-0.25f, 0.1f);
    /// <summary>
    /// ParrotHead reads only this eye and mirrors it for the other eye patch, so LeftEye has to
    /// stay its mirror image or a patch will miss its eye.
    /// </summary>
    public static readonly Vector2 RightEye = new(0.25f, 0.1f);
    public static readonly Vector2 Beak = new(0f, -0.24f);

    /// <summary>The neckerchiefs a parrot changes between, in the order of its clothes.</summary>
    public static readonly IReadOnlyList<string> Kerchiefs = new[] { "character/kerchief_red", "character/kerchief_blue", "character/kerchief_yellow" };
}

/// <summary>
/// The sea folk's and the crew's character parts: merfolk tails, shell tops and a tunic, a shell crown
/// and a starfish clip; the captain's coat, the cook's jacket and hat; and the parrot's parts.
/// </summary>
internal static class SeaCharactersArt
{
    private const float U = Pic.U;
    private const float L = 4.5f;
    /// <summary>
    /// Puts the neck 0.07 of the height below the top edge. The garment routines using this pivot
    /// set their top to h * 0.07 to match, so move them together.
    /// </summary>
    private static readonly Vector2 GarmentPivot = new(0.5f, 0.93f);
    private static readonly SKColor Pearl = new(0xF7, 0xF0, 0xFF);
    private static readonly SKColor ParrotGreen = new(0x5C, 0xC2, 0x4E);
    /// <summary>
    /// A colour, not to be confused with ParrotLayout.Beak, which is a position.
    /// </summary>
    private static readonly SKColor Beak = new(0xFF, 0xC2, 0x3D);

    /// <summary>
    /// An iterator: its body runs only as the caller enumerates, and enumerating again creates the
    /// pictures anew.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (var (name, main, fin) in new[]
                 {
                     ("teal", Palette.Teal, Palette.Mint), ("pink", Palette.Rose, Palette.Pink), ("lilac", Palette.Lilac, new SKColor(0xD8, 0xC8, 0xFF)),
                     ("gold", Palette.Gold, Palette.Sun), ("blue", Palette.Blue, Palette.Sky),
                 })
        {
            var (m, f) = (main, fin);
            // The pivot is 0.045 of the height below the top edge, inside the belt band that Tail
            // draws from 0.03 to 0.09.
            yield return Pic.Units($"character/tail_{name}", 1.3f, 1.45f, (c, w, h) => Tail(c, w, h, m, f), new Vector2(0.5f, 0.955f));
        }
        foreach (var (name, main, trim) in new[]
                 {
                     ("lilac", Palette.Lilac, Pearl), ("pink", Palette.Pink, Palette.Gold), ("mint", Palette.Mint, Palette.Coral), ("pearl", Pearl, Palette.Gold),
                 })
        {
            var (m, t) = (main, trim);
            yield return Pic.Units($"character/shelltop_{name}", 1.6f, 1.45f, (c, w, h) => ShellTop(c, w, h, m, t), GarmentPivot);
        }
        yield return Pic.Units("character/tunic_teal", 1.6f, 1.45f, Tunic, GarmentPivot);
        yield return Pic.Units("character/shirt_captain", 1.6f, 1.45f, CaptainCoat, GarmentPivot);
        yield return Pic.Units("character/shirt_cook", 1.6f, 1.45f, CookJacket, GarmentPivot);
        yield return HeadLayer("character/shell_crown", ShellCrown);
        yield return HeadLayer("character/starfish_clip", StarfishClip);
        yield return HeadLayer("character/chef_hat", ChefHat);

        yield return Pic.Units("character/parrot_body", 1.4f, 1.75f, ParrotBody, Pic.Bottom);
        // A pivot 0.45 from the bottom is 0.55 from the top, the head centre in ParrotHead. It is
        // low in the picture to leave room for the crest.
        yield return Pic.Units("character/parrot_head", 1.6f, 1.7f, ParrotHead, new Vector2(0.5f, 0.45f));
        yield return Pic.Units("character/parrot_eyelid", 0.34f, 0.4f, ParrotEyelid);
        // One routine draws all three beaks. The last argument sets how far the lower half drops:
        // 0, 0.24 or 0.45 * 0.24 = 0.108 of the height.
        yield return Pic.Units("character/parrot_beak", 0.5f, 0.46f, (c, w, h) => ParrotBeak(c, w, h, 0f));
        yield return Pic.Units("character/parrot_beak_open", 0.5f, 0.46f, (c, w, h) => ParrotBeak(c, w, h, 1f));
        yield return Pic.Units("character/parrot_beak_chew", 0.5f, 0.46f, (c, w, h) => ParrotBeak(c, w, h, 0.45f));
        yield return Pic.Units("character/parrot_wing", 0.55f, 0.95f, ParrotWing, new Vector2(0.5f, 0.92f));
        yield return Pic.Units("character/parrot_feet", 0.8f, 0.36f, ParrotFeet, new Vector2(0.5f, 0.9f));
        // The names built here must match the entries of ParrotLayout.Kerchiefs, so adding or
        // renaming a colour means editing both lists.
        foreach (var (name, colour) in new[] { ("red", Palette.Red), ("blue", Palette.Blue), ("yellow", Palette.Sun) })
        {
            var col = colour;
            yield return Pic.Units($"character/kerchief_{name}", 0.95f, 0.55f, (c, w, h) => Kerchief(c, w, h, col), new Vector2(0.5f, 0.85f));
        }
    }

    /// <summary>
    /// Gives headwear the head centre and radius on the shared canvas. It uses the same geometry as
    /// HeadLayer in CharacterExtrasArt, so pictures from both classes line up at the same anchor;
    /// keep the two in step.
    /// </summary>
    private static ArtPicture HeadLayer(string name, Action<SKCanvas, float, float, float> draw) =>
        Pic.Units(name, CharacterLayout.HeadCanvasWidth, CharacterLayout.HeadCanvasHeight,
            (c, w, h) => draw(c, w / 2, h * CharacterLayout.HeadCentreFromTop, CharacterLayout.HeadRadius * U),
            new Vector2(0.5f, 1f - CharacterLayout.HeadCentreFromTop));

    // ---------------- merfolk ----------------

    /// <summary>A tail from the waist (the top edge) down to a fin that rests on the ground, scaled like a fish.</summary>
    private static void Tail(SKCanvas c, float w, float h, SKColor main, SKColor fin)
    {
        float cx = w / 2;
        using (var fan = new SKPath())
        {
            // The fin goes first and starts at 0.7 of the height, while the body reaches 0.76, so
            // its root is covered. The path starts left of centre, runs to the right tip, back to
            // the notch, then out to the left tip; its upper edges cross under the body.
            fan.MoveTo(cx - w * 0.08f, h * 0.7f);
            fan.QuadTo(cx + w * 0.24f, h * 0.72f, cx + w * 0.46f, h * 0.97f);
            fan.QuadTo(cx + w * 0.22f, h * 0.99f, cx, h * 0.88f);
            fan.QuadTo(cx - w * 0.22f, h * 0.99f, cx - w * 0.46f, h * 0.97f);
            fan.QuadTo(cx - w * 0.24f, h * 0.72f, cx + w * 0.08f, h * 0.7f);
            fan.Close();
            Ink.Blob(c, fan, fin, L, null, 0.5f, 0.4f);
            using var ribs = Ink.StrokePaint(Palette.Darken(fin, 0.18f), 3f);
            foreach (float side in new[] { -1f, 1f })
                for (int i = 1; i <= 3; i++)
                    c.DrawLine(cx + side * w * 0.03f, h * 0.76f, cx + side * w * (0.1f + i * 0.1f), h * (0.86f + i * 0.03f), ribs);
        }
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.31f, h * 0.04f);
        body.LineTo(cx + w * 0.31f, h * 0.04f);
        body.CubicTo(cx + w * 0.36f, h * 0.3f, cx + w * 0.2f, h * 0.55f, cx + w * 0.1f, h * 0.76f);
        body.LineTo(cx - w * 0.1f, h * 0.76f);
        body.CubicTo(cx - w * 0.2f, h * 0.55f, cx - w * 0.36f, h * 0.3f, cx - w * 0.31f, h * 0.04f);
        body.Close();
        Ink.Blob(c, body, main, L);
        // The scale rows are drawn wider than the tail and trimmed to its shape by this clip. The
        // Save and Restore pair must enclose only them, because a clip left on would also cut the
        // outer half of the outline stroke and the belt.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var scales = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(main, 0.22f), 0.7f), 3f))
            for (int row = 0; row < 7; row++)
            {
                float y = h * (0.12f + row * 0.09f);
                // Odd rows shift by 0.06 of the width, half the 0.12 spacing, so that each scale
                // sits between two in the row above.
                float offset = row % 2 == 0 ? 0f : w * 0.06f;
                for (float x = cx - w * 0.36f + offset; x < cx + w * 0.4f; x += w * 0.12f)
                {
                    using var arc = new SKPath();
                    // Angles run clockwise from the right, so 20 degrees plus a sweep of 140 gives
                    // the lower part of the oval, a curve open at the top.
                    arc.AddArc(new SKRect(x - w * 0.06f, y - h * 0.04f, x + w * 0.06f, y + h * 0.05f), 20, 140);
                    c.DrawPath(arc, scales);
                }
            }
        c.Restore();
        // The scales paint over the inner half of the outline drawn with the body, so it is
        // stroked again on top.
        Ink.Stroke(c, body, Ink.Outline, L);
        // A shell belt where the tail meets the top.
        using var belt = Ink.RoundRect(cx - w * 0.31f, h * 0.03f, w * 0.62f, h * 0.06f, h * 0.03f);
        Ink.Blob(c, belt, Palette.Darken(main, 0.12f), 3f, null, 0, 0.5f);
    }

    /// <summary>A sleeveless top with shell caps on the shoulders, a shell on the chest and a scalloped hem.</summary>
    private static void ShellTop(SKCanvas c, float w, float h, SKColor main, SKColor trim)
    {
        float cx = w / 2, top = h * 0.07f;
        // The caps are drawn before the body, which hides the part of each one that lies inside
        // the shoulder edge.
        foreach (int side in new[] { -1, 1 }) ShellFan(c, cx + side * w * 0.31f, top + h * 0.16f, w * 0.12f, trim);
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.3f, top + h * 0.05f);
        body.QuadTo(cx, top - h * 0.03f, cx + w * 0.3f, top + h * 0.05f);
        body.LineTo(cx + w * 0.32f, h * 0.86f);
        int n = 5;
        // The hem is walked from right to left, since the path has just come down the right side.
        // Five steps of 0.128 of the width cover 0.64, ending exactly at the left corner, 0.32
        // from the middle.
        float step = w * 0.64f / n;
        for (int i = 0; i < n; i++)
        {
            float x0 = cx + w * 0.32f - i * step;
            // The control point is at 0.96 and both ends at 0.86, so each scallop dips halfway, to
            // 0.91 of the height.
            body.QuadTo(x0 - step / 2, h * 0.96f, x0 - step, h * 0.86f);
        }
        body.Close();
        Ink.Blob(c, body, main, L);
        ShellFan(c, cx, top + h * 0.32f, w * 0.11f, trim);
        // A string of pearls along the neckline.
        for (int i = -3; i <= 3; i++)
        {
            // The squared term makes the string sag: the middle pearl is 0.067 of the height below
            // the top and the end ones, at i = 3 and -3, only 0.028.
            float x = cx + i * w * 0.045f, y = top + h * 0.04f + MathF.Abs(i) * -h * 0.004f + (9 - i * i) * h * 0.003f;
            using var pearl = Ink.Circle(x, y, w * 0.022f);
            Ink.Blob(c, pearl, Pearl, 2f, null, 0, 0.6f);
        }
    }

    /// <summary>
    /// Draws a scallop shell around a point, from 0.7 r above it to the hinge 0.9 r below. The
    /// tops, the crown and the shoulder caps share it, so a change here shows in all of them.
    /// </summary>
    private static void ShellFan(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var fan = new SKPath();
        fan.MoveTo(x, y + r * 0.9f);
        for (int i = 0; i <= 6; i++)
        {
            // Seven rim points run from 189 to 351 degrees in steps of 27. With y downward that is
            // the upper arc, left to right, and i = 3 points straight up.
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            fan.LineTo(x + MathF.Cos(a) * r, y + r * 0.55f + MathF.Sin(a) * r * 1.25f);
        }
        fan.Close();
        // The corner effect softens the polygon's points. GetFillPath turns the result into a real
        // path, so Blob works on the rounded shape and not on the sharp one.
        using var rounding = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.3f), Style = SKPaintStyle.Fill };
        using var rounded = new SKPath();
        rounding.GetFillPath(fan, rounded);
        Ink.Blob(c, rounded, colour, 3.5f, null, 0.5f, 0.6f);
        using var ridges = Ink.StrokePaint(Palette.Darken(colour, 0.2f), 2.5f);
        // Starts at 1 and stops at 5 to leave out the two side edges. The ridges use the rim's
        // angles but shorter radii, so they end inside it: the middle one stops at 0.45 r above
        // the point, the rim at 0.7 r.
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            c.DrawLine(x, y + r * 0.8f, x + MathF.Cos(a) * r * 0.8f, y + r * 0.55f + MathF.Sin(a) * r, ridges);
        }
    }

    /// <summary>The merman's tunic: a V neck with a gold edge, a belt of gold and a starfish brooch.</summary>
    private static void Tunic(SKCanvas c, float w, float h)
    {
        float cx = w / 2, top = h * 0.07f;
        var main = Palette.Teal;
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = Ink.Circle(cx + side * w * 0.33f, top + h * 0.16f, w * 0.12f);
            Ink.Blob(c, sleeve, main, L);
        }
        using var body = Ink.RoundRect(cx - w * 0.34f, top, w * 0.68f, h * 0.86f, w * 0.22f, w * 0.14f);
        Ink.Blob(c, body, main, L);
        // The first argument of Poly is not a count of corners: 3, 4 and 6 are all passed in this
        // class with three points.
        using (var vee = Ink.Poly(3, cx - w * 0.14f, top + 2, cx + w * 0.14f, top + 2, cx, top + h * 0.3f))
            Ink.Flat(c, vee, Palette.Gold, 3.5f);
        // Has the same left edge and width as the body, so it spans the tunic from side to side;
        // change both together.
        using (var belt = Ink.RoundRect(cx - w * 0.34f, h * 0.74f, w * 0.68f, h * 0.08f, h * 0.03f)) Ink.Blob(c, belt, Palette.Gold, 3.5f, null, 0, 0.4f);
        using var star = Ink.Star(cx + w * 0.16f, top + h * 0.3f, w * 0.08f, w * 0.035f, 5, 3);
        Ink.Blob(c, star, Palette.Coral, 3f, null, 0, 0.5f);
    }

    private static void ShellCrown(SKCanvas c, float cx, float cy, float r)
    {
        // The base sits 0.78 r above the head centre. At the crown's half-width of 0.6 r the head
        // circle is 0.8 r high, so the base corners just tuck inside the head.
        float w = r * 1.2f, h = r * 0.5f, top = cy - r * 0.78f - h;
        using (var crown = Motifs.Crown(cx, top, w, h)) Ink.Blob(c, crown, Palette.Gold, L);
        ShellFan(c, cx, top + h * 0.35f, h * 0.42f, Pearl);
    }

    private static void StarfishClip(SKCanvas c, float cx, float cy, float r)
    {
        // Its centre is about 0.9 r from the head centre, so the star lies across the head's upper
        // right edge.
        using var star = Ink.Star(cx + r * 0.55f, cy - r * 0.72f, r * 0.3f, r * 0.13f, 5, 6, -75f);
        Ink.Blob(c, star, Palette.Coral, L, null, 0.6f, 0.8f);
        // These offsets are measured from the head centre, not from the star, so moving the star
        // means moving them by the same amount.
        foreach (var (dx, dy) in new[] { (0.5f, -0.8f), (0.62f, -0.7f), (0.52f, -0.62f) })
            Ink.Dot(c, cx + r * dx, cy + r * dy, r * 0.025f, Palette.Lighten(Palette.Coral, 0.5f));
    }

    // ---------------- the crew ----------------

    private static void Jacket(SKCanvas c, float w, float h, SKColor main, out SKPath body, out float cx, out float top)
    {
        // Draws the sleeves and body shared by both crew jackets, and hands back the middle and
        // top so the callers can place details by the same measures.
        cx = w / 2;
        top = h * 0.07f;
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = Ink.Circle(cx + side * w * 0.33f, top + h * 0.16f, w * 0.12f);
            Ink.Blob(c, sleeve, main, L);
        }
        // Not disposed here, because the path is handed out: the caller owns it, and both callers
        // wrap it in a using block.
        body = Ink.RoundRect(cx - w * 0.34f, top, w * 0.68f, h * 0.86f, w * 0.22f, w * 0.14f);
        Ink.Blob(c, body, main, L);
    }

    /// <summary>A navy coat with two rows of gold buttons, gold shoulder boards and a white collar.</summary>
    private static void CaptainCoat(SKCanvas c, float w, float h)
    {
        var navy = new SKColor(0x2F, 0x4A, 0x8C);
        Jacket(c, w, h, navy, out var body, out float cx, out float top);
        using (body)
        {
            // Each pass draws one side's shoulder board and its column of three buttons. The
            // boards reach from 0.23 to 0.43 of the width, across the seam between body and sleeve
            // at 0.34.
            foreach (int side in new[] { -1, 1 })
            {
                using var board = Ink.RoundRect(cx + side * w * 0.33f - w * 0.1f, top + h * 0.06f, w * 0.2f, h * 0.07f, h * 0.03f);
                Ink.Blob(c, board, Palette.Gold, 3f, null, 0, 0.5f);
                foreach (float y in new[] { 0.3f, 0.46f, 0.62f })
                    using (var btn = Ink.Circle(cx + side * w * 0.1f, h * y, w * 0.028f)) Ink.Blob(c, btn, Palette.Gold, 2.5f, null, 0, 0);
            }
            using (var collar = Ink.Poly(3, cx - w * 0.16f, top - 2, cx + w * 0.16f, top - 2, cx, top + h * 0.2f)) Ink.Flat(c, collar, Palette.White, 3.5f);
            using (var belt = Ink.RoundRect(cx - w * 0.34f, h * 0.74f, w * 0.68f, h * 0.08f, h * 0.03f)) Ink.Blob(c, belt, Palette.Ink, 3f, null, 0, 0);
            // Drawn after the belt and 0.005 of the height taller at both edges, so that it stands
            // out over the belt.
            using var buckle = Ink.RoundRect(cx - w * 0.06f, h * 0.735f, w * 0.12f, h * 0.09f, 3);
            Ink.Blob(c, buckle, Palette.Gold, 3f, null, 0, 0);
        }
    }

    /// <summary>A white double-breasted jacket with a red neckerchief.</summary>
    private static void CookJacket(SKCanvas c, float w, float h)
    {
        Jacket(c, w, h, Palette.White, out var body, out float cx, out float top);
        using (body)
        {
            foreach (int side in new[] { -1, 1 })
                foreach (float y in new[] { 0.36f, 0.52f, 0.68f })
                    using (var btn = Ink.Circle(cx + side * w * 0.09f, h * y, w * 0.025f)) Ink.Blob(c, btn, Palette.Steel, 2.5f, null, 0, 0);
            // The scarf's point ends at 0.07 + 0.2 = 0.27 of the height, clear of the first
            // buttons at 0.36.
            using var scarf = Ink.Poly(4, cx - w * 0.15f, top, cx + w * 0.15f, top, cx, top + h * 0.2f);
            Ink.Blob(c, scarf, Palette.Red, 3.5f, null, 0, 0.5f);
        }
    }

    private static void ChefHat(SKCanvas c, float cx, float cy, float r)
    {
        using (var puff = new SKPath())
        {
            puff.AddCircle(cx - r * 0.42f, cy - r * 1.2f, r * 0.36f);
            puff.AddCircle(cx + r * 0.42f, cy - r * 1.2f, r * 0.36f);
            puff.AddCircle(cx, cy - r * 1.32f, r * 0.4f);
            // Merging the three circles first gives Blob a single silhouette; drawn one by one,
            // their outlines would cross inside the puff. The top reaches 1.72 r, about 1.38 of
            // the 1.5 units available above the head centre.
            using var merged = Ink.Union(puff);
            Ink.Blob(c, merged, Palette.White, L, null, 0.5f, 0.8f);
        }
        // Covers 0.72 r to 1.08 r above the head centre. The puff's circles end at 0.84 r and 0.92
        // r, so the band, drawn last, hides their lower edges.
        using var band = Ink.RoundRect(cx - r * 0.72f, cy - r * 1.08f, r * 1.44f, r * 0.36f, r * 0.1f);
        Ink.Blob(c, band, Palette.White, L, null, 0.4f, 0);
    }

    // ---------------- the parrot ----------------

    /// <summary>The body and long tail feathers, standing on the bottom edge; the head hides the top.</summary>
    private static void ParrotBody(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        // The red middle feather is last so that it lies over the other two. Multiplying dx by 0.4
        // at the root and 1.6 at the tip makes the tail fan out, and the body then covers the
        // roots.
        foreach (var (dx, colour) in new[] { (-0.12f, Palette.Blue), (0.12f, Palette.Sun), (0f, Palette.Red) })
        {
            using var feather = Ink.Leaf(cx + dx * w * 0.4f, h * 0.55f, cx + dx * w * 1.6f, h * 0.99f, w * 0.08f);
            Ink.Blob(c, feather, colour, L, null, 0.4f, 0);
        }
        // With the picture standing at BodyFoot, this oval's top is at about 1.82 units, above the
        // head's lowest point of 1.58, so no gap opens at the neck.
        using (var body = Ink.Oval(cx, h * 0.45f, w * 0.4f, h * 0.4f)) Ink.Blob(c, body, ParrotGreen, L);
        using var belly = Ink.Oval(cx, h * 0.55f, w * 0.24f, h * 0.26f);
        Ink.Blob(c, belly, Palette.Sun, 0f, null, 0.3f, 0.5f);
        using var marks = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Sun, 0.2f), 0.7f), 3f);
        for (int i = 0; i < 3; i++)
        {
            using var arc = new SKPath();
            float y = h * (0.45f + i * 0.1f);
            arc.AddArc(new SKRect(cx - w * 0.08f, y - h * 0.03f, cx + w * 0.08f, y + h * 0.03f), 20, 140);
            c.DrawPath(arc, marks);
        }
    }

    /// <summary>A round head with a crest of three feathers and light patches around the eyes.</summary>
    private static void ParrotHead(SKCanvas c, float w, float h)
    {
        // The centre has to agree with the 0.45 pivot given in Pictures, and the radius comes from
        // ParrotLayout so that the face parts fit.
        float cx = w / 2, cy = h * 0.55f, r = ParrotLayout.HeadRadius * U;
        foreach (var (dx, colour) in new[] { (-0.35f, Palette.Sun), (0.35f, Palette.Sun), (0f, Palette.Red) })
        {
            // The root, 0.8 r above the centre, is covered by the head drawn afterwards. The tip
            // is at 1.45 r, about 0.9 of the 0.935 units available, so a taller crest needs a
            // taller canvas.
            using var feather = Ink.Leaf(cx + dx * r * 0.3f, cy - r * 0.8f, cx + dx * r, cy - r * 1.45f, r * 0.14f);
            Ink.Blob(c, feather, colour, L, null, 0.3f, 0);
        }
        using (var head = Ink.Circle(cx, cy, r)) Ink.Blob(c, head, ParrotGreen, L, null, 0.6f, 0.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The eye's Y points up and is therefore subtracted. The patches come within 0.04
            // units of the middle without touching.
            using var patch = Ink.Oval(cx + side * ParrotLayout.RightEye.X * U, cy - ParrotLayout.RightEye.Y * U, r * 0.34f, r * 0.36f);
            Ink.Fill(c, patch, Palette.Cream);
            using var blush = Ink.Oval(cx + side * r * 0.62f, cy + r * 0.3f, r * 0.16f, r * 0.11f);
            Ink.Fill(c, blush, Palette.WithAlpha(Palette.Cheek, 0.7f));
        }
    }

    private static void ParrotEyelid(SKCanvas c, float w, float h)
    {
        // Half-sizes of about 0.15 by 0.18 units keep the lid smaller than the pale patch behind
        // it, which is about 0.21 by 0.22.
        using var lid = Ink.Oval(w / 2, h / 2, w * 0.45f, h * 0.45f);
        Ink.Flat(c, lid, ParrotGreen, 0);
        using var lash = new SKPath();
        lash.MoveTo(w * 0.1f, h * 0.55f);
        lash.QuadTo(w / 2, h * 0.78f, w * 0.9f, h * 0.55f);
        Ink.Stroke(c, lash, Ink.Outline, 4f);
    }

    /// <summary>A hooked beak seen from the front, its lower half dropped by <paramref name="open"/> (0 shut, 1 wide).</summary>
    private static void ParrotBeak(SKCanvas c, float w, float h, float open)
    {
        // At 1 the lower half ends at 0.6 + 0.24 + 0.12 = 0.96 of the height. Values much above 1
        // would push it off the canvas.
        float cx = w / 2, drop = open * h * 0.24f;
        if (open > 0f)
        {
            // Centre and half-height both grow by half the drop, so the top edge stays at 0.44 of
            // the height while the bottom follows the lower beak down.
            using var inside = Ink.Oval(cx, h * 0.52f + drop * 0.5f, w * 0.2f, h * 0.08f + drop * 0.5f);
            Ink.Flat(c, inside, new SKColor(0x8A, 0x2E, 0x4A), 3.5f);
            Ink.Dot(c, cx, h * 0.56f + drop * 0.7f, w * 0.08f, Palette.Coral);
        }
        using (var lower = Ink.Oval(cx, h * 0.6f + drop, w * 0.2f, h * 0.12f)) Ink.Blob(c, lower, Palette.Darken(Beak, 0.1f), 3.5f, null, 0, 0);
        // The upper beak is drawn last and its hook reaches 0.78 of the height, past the closed
        // lower half, which ends at 0.72.
        using var upper = new SKPath();
        upper.MoveTo(cx - w * 0.3f, h * 0.2f);
        upper.QuadTo(cx, h * 0.04f, cx + w * 0.3f, h * 0.2f);
        upper.QuadTo(cx + w * 0.22f, h * 0.6f, cx, h * 0.78f);
        upper.QuadTo(cx - w * 0.22f, h * 0.6f, cx - w * 0.3f, h * 0.2f);
        upper.Close();
        Ink.Blob(c, upper, Beak, 3.5f, null, 0.4f, 0.7f);
    }

    /// <summary>A wing hanging from its shoulder (the top), its feathers ending in blue and red tips.</summary>
    private static void ParrotWing(SKCanvas c, float w, float h)
    {
        // The shoulder at 0.08 from the top matches the 0.92 pivot, and WingLength sets the tip
        // where things are held. The feathers run 0.06 of the height past it.
        float shoulder = h * 0.08f, tip = shoulder + ParrotLayout.WingLength * U;
        using (var wing = Ink.Leaf(w * 0.5f, shoulder, w * 0.5f, tip + h * 0.06f, w * 0.36f)) Ink.Blob(c, wing, ParrotGreen, L, null, 0.4f, 0.5f);
        // The three leaves share one far end but start at 0, 0.55 and 0.82 of the wing's length,
        // each narrower than the last, so the later colours show as bands at the tip.
        using (var band = Ink.Leaf(w * 0.5f, shoulder + (tip - shoulder) * 0.55f, w * 0.5f, tip + h * 0.06f, w * 0.26f)) Ink.Blob(c, band, Palette.Blue, 3f, null, 0, 0);
        using var end = Ink.Leaf(w * 0.5f, shoulder + (tip - shoulder) * 0.82f, w * 0.5f, tip + h * 0.06f, w * 0.14f);
        Ink.Blob(c, end, Palette.Red, 3f, null, 0, 0);
    }

    private static void ParrotFeet(SKCanvas c, float w, float h)
    {
        var orange = Palette.Darken(Palette.Orange, 0.05f);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = w / 2 + side * w * 0.18f;
            Ink.Bar(c, x, h * 0.08f, x, h * 0.6f, orange, w * 0.07f, 3.5f);
            // The toes spread from the foot of the leg to 0.1 of the width left, straight down and
            // 0.1 right, all ending at the same height to look flat on the ground.
            foreach (float toe in new[] { -1f, 0f, 1f })
                Ink.Bar(c, x, h * 0.62f, x + toe * w * 0.1f, h * 0.86f, orange, w * 0.06f, 3.5f);
        }
    }

    /// <summary>A neckerchief knotted at the front, its point hanging down (the pivot is at its top).</summary>
    private static void Kerchief(SKCanvas c, float w, float h, SKColor colour)
    {
        // The top edge is at 0.16 of the height, next to the pivot at 0.15 from the top, so the
        // cloth hangs down from the neck.
        using var cloth = Ink.Poly(6, w * 0.08f, h * 0.16f, w * 0.92f, h * 0.16f, w * 0.5f, h * 0.94f);
        Ink.Blob(c, cloth, colour, L, null, 0.5f, 0.6f);
        Ink.Dot(c, w * 0.4f, h * 0.45f, w * 0.025f, Palette.WithAlpha(Palette.White, 0.85f));
        Ink.Dot(c, w * 0.58f, h * 0.38f, w * 0.025f, Palette.WithAlpha(Palette.White, 0.85f));
        Ink.Dot(c, w * 0.5f, h * 0.62f, w * 0.025f, Palette.WithAlpha(Palette.White, 0.85f));
        // The knot is painted over the cloth and ends at about 0.34 of the height, just above the
        // highest dot.
        using var knot = Ink.Circle(w * 0.5f, h * 0.2f, w * 0.08f);
        Ink.Blob(c, knot, Palette.Darken(colour, 0.1f), 3.5f, null, 0, 0.5f);
    }
}
