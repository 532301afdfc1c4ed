/*
 * Paints outdoor scenery: one cloud shape in two sizes and a wide meadow backdrop. Pictures pairs
 * a name and a size in units with the method that draws it. Cloud works wholly in fractions of the
 * canvas it is given, so it fits both sizes, while MeadowBackdrop mixes fractions across with
 * fixed offsets up and down from its grass line. Each method paints from back to front, so a later
 * shape hides the edge of an earlier one.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Clouds that drift across the sky of any room with a view outside.</summary>
internal static class SkyArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("sky/cloud_big", 2.4f, 1.2f, Cloud);
        yield return Pic.Units("sky/cloud_small", 1.5f, 0.8f, Cloud);
        yield return Pic.Units("sky/meadow_backdrop", 18f, 10f, MeadowBackdrop, density: 0.3f);
    }

    /// <summary>Open sky over soft hills and a grass floor 1.6 units deep: a backdrop for scenes outdoors.</summary>
    private static void MeadowBackdrop(SKCanvas c, float w, float h)
    {
        using (var sky = new SKPath())
        {
            sky.AddRect(new SKRect(0, 0, w, h));
            Ink.Gradient(c, sky, Palette.Sky, Palette.Lighten(Palette.Sky, 0.6f));
        }
        // Measured up from the bottom, so the floor keeps its depth if the picture's height
        // changes; the hills and tufts are placed from this line and move with it.
        float grassTop = h - 1.6f * Pic.U;
        using (var hills = new SKPath())
        {
            hills.MoveTo(0, grassTop - 160);
            hills.QuadTo(w * 0.2f, grassTop - 300, w * 0.42f, grassTop - 170);
            hills.QuadTo(w * 0.62f, grassTop - 60, w * 0.8f, grassTop - 220);
            hills.QuadTo(w * 0.92f, grassTop - 300, w, grassTop - 200);
            // The hills run 20 below the grass line so the grass, painted next, covers their
            // straight lower edge and no sky shows at the join.
            hills.LineTo(w, grassTop + 20);
            hills.LineTo(0, grassTop + 20);
            hills.Close();
            Ink.Fill(c, hills, Palette.Lighten(Palette.Mint, 0.2f));
        }
        using (var grass = new SKPath())
        {
            grass.AddRect(new SKRect(0, grassTop, w, h));
            Ink.Gradient(c, grass, Palette.Leaf, Palette.Grass);
        }
        using var tufts = Ink.StrokePaint(Palette.Darken(Palette.Grass, 0.1f), 6f);
        for (float x = 40; x < w; x += 130)
        {
            // Staggers the tufts without random numbers, so the picture comes out the same each
            // time: x = 40, 170 and 300 give 10, 20 and 30. Each step of 130 adds 10 to the
            // remainder, which wraps to 0 at the ninth tuft.
            float y = grassTop + 50 + (x * 7 % 90);
            c.DrawLine(x, y, x - 8, y - 22, tufts);
            c.DrawLine(x, y, x + 8, y - 24, tufts);
        }
    }

    private static void Cloud(SKCanvas c, float w, float h)
    {
        // The margins of 4% at each side, 6% above and 8% below leave room for the outline.
        using var cloud = Ink.Cloud(w * 0.04f, h * 0.06f, w * 0.92f, h * 0.86f);
        Ink.Blob(c, cloud, Palette.White, 3f, Palette.Darken(Palette.Sky, 0.3f), 0.6f, 0);
        Ink.Dot(c, w * 0.36f, h * 0.42f, h * 0.06f, Palette.WithAlpha(Palette.Pink, 0.35f));
        Ink.Dot(c, w * 0.64f, h * 0.42f, h * 0.06f, Palette.WithAlpha(Palette.Pink, 0.35f));
    }
}
