using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the minigame selection's background, a sunny fairground tent, in world units from
/// the screen's centre: x to the right, y up.
/// </summary>
public static class MinigameSelectionLayout
{
    /// <summary>The whole screen (the game is letterboxed to 16:9, so no more is ever seen).</summary>
    public const float Width = 17.8f;
    public const float Height = 10f;

    /// <summary>Bottom of the striped tent edge across the top; the title and the back button can sit over it.</summary>
    public const float ValanceBottomY = 5f - ValanceBottomPx / ArtPicture.PixelsPerUnit;

    /// <summary>Top of the grass along the bottom.</summary>
    public const float GroundTopY = 5f - GroundTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Half-size of the calm middle kept free of confetti for the four big buttons.</summary>
    public const float ButtonAreaHalfWidth = 6.6f;
    public const float ButtonAreaHalfHeight = 2.6f;

    internal const float ValanceBottomPx = 200f;
    internal const float GroundTopPx = 930f;
}

internal static class MinigameSelectionBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("minigameselection/background", MinigameSelectionLayout.Width, MinigameSelectionLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor Glow = new(0xFF, 0xF4, 0xD2);
    private static readonly SKColor Warm = new(0xFF, 0xD8, 0x8C);
    private static readonly SKColor Stripe = Palette.Coral;
    private static readonly SKColor StripeEdge = Palette.Darken(Palette.Coral, 0.5f);

    /// <summary>Drawn on a canvas 20 units wide and cut to the screen's width around the middle.</summary>
    private const float DesignWidth = 20f * Pic.U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        c.Translate((w - DesignWidth) / 2f, 0);
        w = DesignWidth;
        float cx = w / 2, cy = h * 0.52f;
        using (var back = Ink.RoundRect(-10, -10, w + 20, h + 20, 0))
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.6f, new[] { Glow, Warm }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawPath(back, p);
        Scenery.Sunburst(c, cx, cy, w, 28, Palette.White, 0.28f, 4f);
        DrawConfetti(c, w, h);
        DrawGround(c, w, h);
        DrawTent(c, w);
        Scenery.Bunting(c, -10, 230, w + 10, 230, 30, 19, new[] { Palette.Blue, Palette.Sun, Palette.Mint, Palette.Lilac, Palette.Pink, Palette.Coral }, 26);
    }

    /// <summary>A striped tent edge with round scallops and a golden rope along it.</summary>
    private static void DrawTent(SKCanvas c, float w)
    {
        float depth = MinigameSelectionLayout.ValanceBottomPx - 60, step = 180f;
        using (var roof = Ink.RoundRect(-10, -10, w + 20, depth + 10, 0))
        {
            Ink.Fill(c, roof, Palette.Cream);
            c.Save();
            c.ClipPath(roof, SKClipOperation.Intersect, true);
            using var stripe = Ink.FillPaint(Stripe);
            for (float x = -10; x < w + 10; x += step)
            {
                using var band = Ink.Poly(0, x, -10, x + step / 2, -10, x + step / 2 + 30, depth, x + 30, depth);
                c.DrawPath(band, stripe);
            }
            c.Restore();
        }
        using (var lower = new SKPath())
        {
            lower.AddRect(new SKRect(-20, depth, w + 20, depth + step / 4 + 10));
            int i = 0;
            for (float x = -10; x < w + 10; x += step / 2, i++)
            {
                using var one = Ink.Circle(x + step / 4, depth, step / 4);
                using var half = one.Op(lower, SKPathOp.Intersect) ?? new SKPath(one);
                Ink.Blob(c, half, i % 2 == 0 ? Stripe : Palette.Cream, 3f, StripeEdge, 0.5f, 0.4f);
            }
        }
        using (var rope = Ink.RoundRect(-10, depth - 10, w + 20, 20, 10))
            Ink.Blob(c, rope, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.4f, 0.5f);
        for (float x = -10 + step / 2; x < w + 10; x += step / 2)
        {
            using var tassel = Ink.Circle(x, depth + 4, 11);
            Ink.Blob(c, tassel, Palette.Sun, 2.5f, Palette.Darken(Palette.Gold, 0.45f), 0.3f, 0.6f);
        }
    }

    /// <summary>Stars, dots and little squiggles all round the edges, none in the middle where the buttons are.</summary>
    private static void DrawConfetti(SKCanvas c, float w, float h)
    {
        var colours = new[] { Palette.Coral, Palette.Blue, Palette.Mint, Palette.Lilac, Palette.Pink, Palette.Orange };
        float freeHalfW = MinigameSelectionLayout.ButtonAreaHalfWidth * U, freeHalfH = MinigameSelectionLayout.ButtonAreaHalfHeight * U;
        float cx = w / 2, cy = h / 2;
        for (int i = 0; i < 150; i++)
        {
            var (u, v) = Scenery.Scatter(i + 5);
            float x = u * w, y = 290 + v * (h - 390);
            if (MathF.Abs(x - cx) < freeHalfW && MathF.Abs(y - cy) < freeHalfH) continue;
            var colour = colours[i % colours.Length];
            float s = 12 + (i % 4) * 4;
            switch (i % 3)
            {
                case 0:
                    using (var star = Ink.Star(x, y, s, s * 0.45f, 5, 2f, i * 11f)) Ink.Blob(c, star, colour, 2.5f, null, 0.3f, 0.5f);
                    break;
                case 1:
                    using (var dot = Ink.Circle(x, y, s * 0.6f)) Ink.Blob(c, dot, colour, 2.5f, null, 0.3f, 0.6f);
                    break;
                default:
                    using (var squiggle = new SKPath())
                    {
                        squiggle.MoveTo(x - s, y);
                        squiggle.QuadTo(x - s / 2, y - s, x, y);
                        squiggle.QuadTo(x + s / 2, y + s, x + s, y);
                        Ink.Stroke(c, squiggle, Palette.Plum, 9f);
                        Ink.Stroke(c, squiggle, colour, 5f);
                    }
                    break;
            }
        }
    }

    private static void DrawGround(SKCanvas c, float w, float h)
    {
        float top = MinigameSelectionLayout.GroundTopPx;
        using var grass = new SKPath();
        grass.MoveTo(-10, top);
        for (float x = -10; x <= w + 10; x += 12) grass.LineTo(x, top + 16f * MathF.Sin(x / 360f * MathF.PI * 2f));
        grass.LineTo(w + 10, h + 10);
        grass.LineTo(-10, h + 10);
        grass.Close();
        Ink.Blob(c, grass, Palette.Leaf, 3f, Palette.Darken(Palette.Leaf, 0.45f), 0.5f, 0f);
        var colours = new[] { Palette.Coral, Palette.White, Palette.Sun, Palette.Pink, Palette.Lilac };
        for (int i = 0; i < 26; i++)
        {
            var (u, v) = Scenery.Scatter(i + 60);
            Scenery.Flower(c, u * w, top + 30 + v * (h - top - 40), 10, colours[i % colours.Length]);
        }
    }
}
