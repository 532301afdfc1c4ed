/*
 * Draws the island's palm tree, hut and ice-cream cone. Pictures yields the three with their draw
 * methods; the tree and hut get a canvas width and height and scale by k, while the cone is drawn
 * in fixed grid coordinates. Nothing is shared but the outline width L. Each method paints back to
 * front, so moving a statement changes what hides what.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The island: palm tree, hut and the ice-cream stand's cone.</summary>
internal static class IslandArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("island/palm_tree", 2.6f, 4f, PalmTree, Pic.Bottom);
        yield return Pic.Units("island/hut", 3.2f, 3f, Hut, Pic.Bottom);
        yield return Pic.Grid("island/ice_cream_cone", 0.5f, 0.9f, Cone);
    }

    private static void PalmTree(SKCanvas c, float w, float h)
    {
        float k = w / 281f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.3f, 10 * k);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(w * 0.44f, h - 14 * k);
            trunk.QuadTo(w * 0.4f, h * 0.55f, w * 0.52f, h * 0.2f);
            trunk.LineTo(w * 0.6f, h * 0.22f);
            trunk.QuadTo(w * 0.52f, h * 0.55f, w * 0.58f, h - 14 * k);
            trunk.Close();
            Ink.Blob(c, trunk, Palette.Wood, L);
        }
        using (var rings = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.3f), 4f))
            for (int i = 1; i < 9; i++)
            {
                // t climbs the trunk from 0 at its foot to 1 at its top, and the eight rings sit
                // at ninths, so none lies on either end.
                float t = i / 9f;
                float y = h - 14 * k - t * (h * 0.78f - 14 * k);
                // Approximates the trunk's curved left edge: t squared carries x from 0.44 to 0.52
                // of w, and the sine bows it left by up to 4k, fading to nearly nothing at the
                // top. If the trunk's path changes, this must follow.
                float x = w * 0.44f + (w * 0.52f - w * 0.44f) * t * t - 4 * k * MathF.Sin(t * 3);
                c.DrawLine(x + 2 * k, y, x + w * 0.12f, y - 6 * k, rings);
            }
        // The crown is centred on the trunk's top, which spans 0.52 to 0.6 of w. Leaves and nuts
        // are placed from it, and the leaves are painted after the trunk to cover its cut end.
        float cx = w * 0.56f, cy = h * 0.2f;
        foreach (var (dx, dy, bend) in new[] { (-1f, 0.3f, 1f), (1f, 0.3f, -1f), (-0.8f, -0.35f, 1f), (0.8f, -0.35f, -1f), (0f, -0.6f, 1f), (-0.95f, 0.75f, 1f), (0.95f, 0.75f, -1f) })
        {
            // A dx of 1 puts the tip at 0.96 of w and -1 at 0.16, both inside the picture. A
            // positive dy makes the leaf droop.
            float ex = cx + dx * w * 0.4f, ey = cy + dy * h * 0.14f;
            using var leaf = new SKPath();
            leaf.MoveTo(cx, cy);
            leaf.QuadTo((cx + ex) / 2 + bend * 0, cy - h * 0.08f + dy * 20 * k, ex, ey);
            leaf.QuadTo((cx + ex) / 2, cy + dy * 30 * k + 20 * k, cx, cy + 12 * k);
            leaf.Close();
            Ink.Blob(c, leaf, Palette.Leaf, L, Palette.Darken(Palette.Grass, 0.45f), 0.5f, 0.3f);
        }
        foreach (var (x, y) in new[] { (-18f, 14f), (8f, 20f), (-4f, 30f) })
        {
            using var nut = Ink.Circle(cx + x * k, cy + y * k, 13 * k);
            Ink.Blob(c, nut, Palette.WoodDark, L, null, 0.3f, 0.5f);
        }
    }

    private static void Hut(SKCanvas c, float w, float h)
    {
        float k = w / 346f;
        var straw = new SKColor(0xF2, 0xCD, 0x5C);
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.42f, 12 * k);
        using (var walls = Ink.RoundRect(50 * k, h * 0.42f, w - 100 * k, h * 0.55f, 14 * k)) Ink.Blob(c, walls, Palette.WoodLight, L);
        using (var planks = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f))
            for (float x = 70 * k; x < w - 60 * k; x += 28 * k) c.DrawLine(x, h * 0.46f, x, h - 16 * k, planks);
        // Comes after the planks so that it covers those crossing the doorway.
        using (var door = Ink.RoundRect(w / 2 - 40 * k, h * 0.6f, 80 * k, h * 0.37f, 40 * k, 4 * k)) Ink.Blob(c, door, Palette.WoodDark, L);
        using (var window = Ink.Circle(w * 0.25f, h * 0.62f, 24 * k)) Ink.Flat(c, window, Palette.Sky, L);
        // The roof reaches down to 0.48 of h and the walls start at 0.42, so it must follow them
        // to hide their top edge.
        using (var roof = Ink.Poly(20 * k, 0, h * 0.48f, w / 2, 8 * k, w, h * 0.48f)) Ink.Blob(c, roof, straw, L);
        using var fringe = Ink.StrokePaint(Palette.Darken(straw, 0.25f), 4f);
        for (float x = 20 * k; x < w - 10 * k; x += 22 * k) c.DrawLine(x, h * 0.44f, x + 4 * k, h * 0.5f, fringe);
    }

    private static void Cone(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 24);
        // These points fit a grid 100 wide and 180 high, the ratio of 0.5 to 0.9. They do not read
        // gh, so another picture height means changing them by hand.
        using var cone = Ink.Poly(10, 8, 10, 92, 10, 54, 170, 46, 170);
        Ink.Blob(c, cone, Palette.WoodLight, L);
        using var grid = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f);
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        // Draws two mirrored sets of slanting lines. For i = 1 they run from 20 to 80 and from 80
        // to 20, crossing at x = 50. The range goes beyond the grid on both sides to fill the
        // corners, and the clip trims the rest.
        for (int i = -6; i < 8; i++) { c.DrawLine(i * 20, 0, i * 20 + 60, 180, grid); c.DrawLine(100 - i * 20, 0, 40 - i * 20, 180, grid); }
        c.Restore();
        // Wider than the cone, so it has to wait until Restore has lifted the clip.
        using var rim = Ink.RoundRect(4, 6, 92, 16, 8);
        Ink.Blob(c, rim, Palette.Wood, L, null, 0, 0);
    }
}
