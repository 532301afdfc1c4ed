/*
 * Draws the bedroom's wall panel, air conditioner and indicator lights, and the layers of a window
 * whose view can change season. Pictures registers the window's frame, skies, meadow and trees
 * separately, so they can be stacked and shown independently. ViewWidth and ViewHeight tie the
 * layers together: the skies fill that area, the meadow fills its lower half, and the frame leaves
 * an opening of the same size. Hills is shared by the autumn and spring views, which keeps their
 * horizons in line, and Tree and Light are shared by pairs of pictures that differ in colour or
 * state.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The bedroom's air conditioner with its indicator lights, and the window whose view changes with
/// the seasons: an autumn view always behind, the spring sky, meadow and tree over it, and the tree's
/// autumn leaves.
/// </summary>
internal static class BedroomAmbientArt
{
    private const float L = 4.5f;

    /// <summary>The view inside the window frame, in world units.</summary>
    public const float ViewWidth = 2.8f, ViewHeight = 2.2f;

    private static readonly SKColor AutumnSky = new(0xFF, 0xD7, 0xB0);
    private static readonly SKColor AutumnField = new(0xE0, 0x9A, 0x55);
    private static readonly SKColor AutumnLeaf = new(0xF0, 0x8A, 0x3C);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bedroom/wall_panel", 7.2f, 6f, WallPanel, Pic.Bottom, density: 0.5f);
        yield return Pic.Units("bedroom/air_conditioner", 2.4f, 0.95f, AirConditioner);
        yield return Pic.Units("bedroom/ac_light_on", 0.2f, 0.2f, (c, w, h) => Light(c, w, Palette.Mint, true));
        yield return Pic.Units("bedroom/ac_light_off", 0.2f, 0.2f, (c, w, h) => Light(c, w, Palette.Coral, false));
        // The extra 0.4 is 0.2 at either side, and the extra 0.55 is 0.2 above plus 0.35 for the
        // sill. Frame subtracts the same amounts, so changing a margin here means changing it
        // there.
        yield return Pic.Units("bedroom/window_frame", ViewWidth + 0.4f, ViewHeight + 0.55f, Frame);
        yield return Pic.Units("bedroom/window_autumn", ViewWidth, ViewHeight, AutumnView);
        yield return Pic.Units("bedroom/window_spring_sky", ViewWidth, ViewHeight, SpringSky);
        // Half the view's height, which SpringMeadow relies on when it doubles h to get back to
        // the whole view.
        yield return Pic.Units("bedroom/window_spring_meadow", ViewWidth, ViewHeight * 0.5f, SpringMeadow, Pic.Bottom);
        // The green and autumn trees have equal size and shape, so one can replace or fade over
        // the other without the trunk or crown shifting.
        yield return Pic.Units("bedroom/window_tree_green", 1.1f, 1.5f, (c, w, h) => Tree(c, w, h, Palette.Leaf, Palette.Pink), Pic.Bottom);
        yield return Pic.Units("bedroom/window_tree_autumn", 1.1f, 1.5f, (c, w, h) => Tree(c, w, h, AutumnLeaf, Palette.Red), Pic.Bottom);
    }

    private static void WallPanel(SKCanvas c, float w, float h)
    {
        var wall = Palette.Lighten(Palette.Lilac, 0.55f);
        using (var panel = Ink.RoundRect(2, 2, w - 4, h - 4, 40, 6)) Ink.Flat(c, panel, wall, Ink.ThinLine, Palette.Darken(Palette.Lilac, 0.2f));
        foreach (var (x, y) in new[] { (0.12f, 0.12f), (0.38f, 0.08f), (0.64f, 0.14f), (0.88f, 0.1f), (0.25f, 0.3f), (0.52f, 0.34f), (0.78f, 0.3f) })
        {
            using var star = Ink.Star(w * x, h * y, 14, 6, 5, 2f);
            Ink.Fill(c, star, Palette.WithAlpha(Palette.White, 0.6f));
        }
        // Splits the panel into wallpaper above and wainscot below. The stars end at 0.34 of the
        // height, so the wainscot painted from 0.62 does not cover them.
        float rail = h * 0.62f;
        using (var wainscot = Ink.RoundRect(2, rail, w - 4, h - rail - 2, 0, 6)) Ink.Flat(c, wainscot, Palette.Lighten(Palette.Lilac, 0.35f), 0f);
        using var stripes = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.35f), 10f);
        // Stripes run from 20 pixels below the rail line to 40 above the bottom; the rail bar and
        // skirting painted afterwards finish the two edges of the wainscot.
        for (float x = 40; x < w; x += 70) c.DrawLine(x, rail + 20, x, h - 40, stripes);
        using (var railBar = Ink.RoundRect(0, rail - 10, w, 20, 10)) Ink.Blob(c, railBar, Palette.Cream, 3f);
        using (var skirting = Ink.RoundRect(0, h - 34, w, 32, 8)) Ink.Blob(c, skirting, Palette.WoodLight, 3f);
    }

    private static void AirConditioner(SKCanvas c, float w, float h)
    {
        using (var body = Ink.RoundRect(6, 6, w - 12, h - 14, 30)) Ink.Blob(c, body, Palette.Cream, L);
        using (var louvre = Ink.RoundRect(28, h - 40, w - 56, 22, 11)) Ink.Flat(c, louvre, Palette.Darken(Palette.Stone, 0.2f), 3.5f);
        using (var slats = Ink.StrokePaint(Palette.Stone, 4f))
            for (int i = 0; i < 5; i++) c.DrawLine(60 + i * (w - 120) / 4, h - 36, 48 + i * (w - 120) / 4, h - 22, slats);
        using (var panel = Ink.RoundRect(w - 86, 22, 58, 30, 12)) Ink.Flat(c, panel, Palette.Lighten(Palette.Stone, 0.4f), 3f);
        using var snow = Ink.StrokePaint(Palette.Sky, 5f);
        float sx = 50, sy = 38;
        for (int i = 0; i < 3; i++)
        {
            // Three diameters 60 degrees apart form a six-armed snowflake around (sx, sy).
            float a = i * MathF.PI / 3f;
            c.DrawLine(sx - MathF.Cos(a) * 14, sy - MathF.Sin(a) * 14, sx + MathF.Cos(a) * 14, sy + MathF.Sin(a) * 14, snow);
        }
    }

    /// <summary>
    /// Takes only the width and uses it for both axes, so it needs a square picture such as the 0.2
    /// by 0.2 ones registered above.
    /// </summary>
    private static void Light(SKCanvas c, float w, SKColor colour, bool on)
    {
        if (on)
        {
            // The halo fades to full transparency exactly at radius w / 2, so it ends without a
            // visible rim at the picture's edge. It is painted before the dot so that the dot
            // stays crisp.
            using var glowShader = SKShader.CreateRadialGradient(new SKPoint(w / 2, w / 2), w / 2,
                new[] { Palette.WithAlpha(colour, 0.7f), Palette.WithAlpha(colour, 0f) }, SKShaderTileMode.Clamp);
            using var glow = new SKPaint { IsAntialias = true, Shader = glowShader };
            c.DrawCircle(w / 2, w / 2, w / 2, glow);
        }
        using var dot = Ink.Circle(w / 2, w / 2, w * 0.3f);
        Ink.Blob(c, dot, on ? colour : Palette.Darken(Palette.Stone, 0.1f), 2.5f, null, 0, 0.8f);
    }

    private static void Frame(SKCanvas c, float w, float h)
    {
        // These must agree with the sizes given in Pictures: w - 2 * side is then ViewWidth and h
        // - top - sill is ViewHeight, both in pixels.
        float side = 0.2f * Pic.U, top = 0.2f * Pic.U, sill = 0.35f * Pic.U;
        // Even-odd filling turns the second rectangle into a hole in the first, so the view layers
        // placed behind the frame show through. With the default winding rule, two rectangles
        // added in the same direction would fill solid.
        using var frame = new SKPath { FillType = SKPathFillType.EvenOdd };
        frame.AddRoundRect(new SKRect(4, 4, w - 4, h - sill + 10), 26, 26);
        frame.AddRoundRect(new SKRect(side, top, w - side, h - sill), 14, 14);
        Ink.Blob(c, frame, Palette.Cream, L);
        using var bars = Ink.StrokePaint(Palette.Cream, 12f);
        using var barLines = Ink.StrokePaint(Ink.Outline, 12f + 2 * 3.5f);
        // Both dark lines come before both cream bars. Drawing bar by bar would leave the second
        // outline cutting across the first bar where they cross. Widths of 19 and 12 leave a 3.5
        // pixel edge on either side.
        c.DrawLine(w / 2, top, w / 2, h - sill, barLines);
        c.DrawLine(side, (top + h - sill) / 2, w - side, (top + h - sill) / 2, barLines);
        c.DrawLine(w / 2, top + 2, w / 2, h - sill - 2, bars);
        c.DrawLine(side + 2, (top + h - sill) / 2, w - side - 2, (top + h - sill) / 2, bars);
        // Overlaps the frame's lower border, which runs 10 pixels past the opening, so the ledge
        // has to be painted after it.
        using (var ledge = Ink.RoundRect(0, h - sill, w, sill - 6, 14)) Ink.Blob(c, ledge, Palette.Peach, L);
        using var glass = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.5f), 6f);
        c.DrawLine(side + 20, top + 40, side + 50, top + 14, glass);
        c.DrawLine(w / 2 + 24, top + 44, w / 2 + 56, top + 16, glass);
    }

    private static void AutumnView(SKCanvas c, float w, float h)
    {
        // The corner radius of 14 matches the frame's opening and the lower corners in Hills, so
        // the view's corners do not poke out.
        using (var sky = Ink.RoundRect(0, 0, w, h, 14)) Ink.Gradient(c, sky, AutumnSky, Palette.Peach);
        using (var sun = Ink.Circle(w * 0.78f, h * 0.24f, 26)) Ink.Fill(c, sun, Palette.WithAlpha(Palette.Orange, 0.7f));
        Hills(c, w, h, AutumnField, Palette.Darken(AutumnField, 0.12f));
        foreach (var (x, y, r) in new[] { (0.2f, 0.86f, -30f), (0.46f, 0.9f, 20f), (0.7f, 0.84f, 60f), (0.86f, 0.92f, -10f) })
        {
            c.Save();
            // Turns the canvas about the leaf's own centre, so the leaf spins in place. Save and
            // Restore around it keep the rotations from adding up from one leaf to the next.
            c.RotateDegrees(r, w * x, h * y);
            using var leaf = Ink.Leaf(w * x - 10, h * y, w * x + 10, h * y, 5);
            Ink.Fill(c, leaf, Palette.Red);
            c.Restore();
        }
    }

    private static void SpringSky(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.RoundRect(0, 0, w, h, 14)) Ink.Gradient(c, sky, Palette.Sky, Palette.Lighten(Palette.Sky, 0.5f));
        // Sits at the same point as the autumn sun, so the sun seems to stay put when the season
        // changes.
        using (var sun = Ink.Circle(w * 0.78f, h * 0.24f, 28)) Ink.Blob(c, sun, Palette.Sun, 3f, Palette.Gold, 0, 0.6f);
        using var cloud = Ink.Cloud(w * 0.12f, h * 0.14f, w * 0.3f, h * 0.2f);
        Ink.Fill(c, cloud, Palette.WithAlpha(Palette.White, 0.9f));
    }

    private static void SpringMeadow(SKCanvas c, float w, float h)
    {
        c.Save();
        // Shifts the whole view up by half, so its lower half falls on this canvas. Hills is given
        // 2h to use the same proportions as in the autumn view, and nothing is cut off because its
        // highest ridge lies at about 0.53 of the full height.
        c.Translate(0, -h);
        Hills(c, w, h * 2, Palette.Grass, Palette.Leaf);
        c.Restore();
        // Drawn after Restore, so these are fractions of the meadow picture itself. A y of 0.64 is
        // 0.82 of the full view, which puts the flower on the near hill.
        foreach (var (x, y, col) in new[] { (0.16f, 0.7f, Palette.Pink), (0.34f, 0.82f, Palette.Sun), (0.58f, 0.74f, Palette.White), (0.8f, 0.86f, Palette.Pink), (0.9f, 0.64f, Palette.Sun) })
        {
            using var flower = Ink.Star(w * x, h * y, 7, 3.5f, 5, 2f);
            Ink.Fill(c, flower, col);
            Ink.Dot(c, w * x, h * y, 2.2f, Palette.Gold);
        }
    }

    /// <summary>Two rounded hills over the lower half of a view w x h (flat bottom edge with rounded corners).</summary>
    private static void Hills(SKCanvas c, float w, float h, SKColor back, SKColor front)
    {
        using var far = new SKPath();
        far.MoveTo(0, h * 0.62f);
        far.QuadTo(w * 0.3f, h * 0.46f, w * 0.62f, h * 0.6f);
        far.QuadTo(w * 0.85f, h * 0.68f, w, h * 0.56f);
        far.LineTo(w, h - 14);
        far.QuadTo(w, h, w - 14, h);
        far.LineTo(14, h);
        far.QuadTo(0, h, 0, h - 14);
        far.Close();
        Ink.Fill(c, far, back);
        // Painted over the far hill and lower on the canvas, which gives the depth. Both shapes
        // close along the same bottom edge with 14 pixel corners.
        using var near = new SKPath();
        near.MoveTo(0, h * 0.78f);
        near.QuadTo(w * 0.45f, h * 0.62f, w, h * 0.8f);
        near.LineTo(w, h - 14);
        near.QuadTo(w, h, w - 14, h);
        near.LineTo(14, h);
        near.QuadTo(0, h, 0, h - 14);
        near.Close();
        Ink.Fill(c, near, front);
    }

    private static void Tree(SKCanvas c, float w, float h, SKColor leaves, SKColor fruit)
    {
        // The trunk's top is hidden by the crown. At 108 pixels per unit it starts at y = 81,
        // while the crown's underside in the middle is at about 84, so there is little overlap to
        // spare.
        Ink.Bar(c, w / 2, h * 0.5f, w / 2, h - 8, Palette.WoodDark, 16f, 3.5f);
        using var crown = new SKPath();
        crown.AddCircle(w * 0.5f, h * 0.3f, w * 0.3f);
        crown.AddCircle(w * 0.3f, h * 0.44f, w * 0.22f);
        crown.AddCircle(w * 0.7f, h * 0.44f, w * 0.22f);
        // Merges the three circles into one silhouette, so the outline runs around the crown and
        // not along the arcs inside it.
        using var round = Ink.Union(new SKPath(crown));
        Ink.Blob(c, round, leaves, 3.5f);
        foreach (var (x, y) in new[] { (0.36f, 0.34f), (0.62f, 0.26f), (0.7f, 0.48f), (0.3f, 0.52f) })
            Ink.Dot(c, w * x, h * y, 5f, fruit);
    }
}
