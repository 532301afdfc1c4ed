using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The orchestra hall's stage: red velvet curtains over a wooden floor, and the drummer's stool.</summary>
internal static class OrchestraStageArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("orchestra/drum_stool", 1f, 0.9f, DrumStool, Pic.Bottom);
        yield return Pic.Units("orchestra/stage_backdrop", 18f, 10f, StageBackdrop, density: 0.5f);
    }

    private static void DrumStool(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.4f, 8);
        foreach (var (x1, x2) in new[] { (0.3f, 0.18f), (0.7f, 0.82f) })
            Ink.Bar(c, w * x1, h * 0.35f, w * x2, h - 12, Palette.Steel, 8, 3.5f);
        using var seat = Ink.RoundRect(w * 0.12f, h * 0.16f, w * 0.76f, h * 0.24f, h * 0.12f);
        Ink.Blob(c, seat, Palette.Velvet, L, null, 0.5f, 0.5f);
    }

    private static void StageBackdrop(SKCanvas c, float w, float h)
    {
        float floorTop = h * 0.66f;
        using (var back = Ink.RoundRect(0, 0, w, floorTop + 8, 0)) Ink.Gradient(c, back, Palette.Darken(Palette.Velvet, 0.45f), Palette.Darken(Palette.Velvet, 0.2f));
        // folds of the back curtain
        using (var fold = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Velvet, 0.6f), 0.5f), 6f))
            for (float x = w / 24f; x < w; x += w / 12f) c.DrawLine(x, h * 0.1f, x, floorTop, fold);
        foreach (int side in new[] { 0, 1 })
        {
            float x0 = side == 0 ? 0 : w * 0.86f;
            using var drape = Ink.RoundRect(x0, 0, w * 0.14f, floorTop + 20, 0, w * 0.06f);
            Ink.Blob(c, drape, Palette.Velvet, 3f, null, 0.35f, 0.4f);
            using var tie = Ink.RoundRect(x0 + w * 0.02f, h * 0.42f, w * 0.1f, h * 0.03f, h * 0.015f);
            Ink.Blob(c, tie, Palette.Gold, 2.5f, null, 0, 0.5f);
        }
        using (var valance = Ink.RoundRect(0, 0, w, h * 0.1f, 0, h * 0.05f)) Ink.Blob(c, valance, Palette.Velvet, 3f, null, 0.3f, 0.5f);
        using (var fringe = Ink.StrokePaint(Palette.Gold, 5f)) c.DrawLine(0, h * 0.1f, w, h * 0.1f, fringe);
        using var floor = Ink.RoundRect(0, floorTop, w, h - floorTop, 0);
        Ink.Gradient(c, floor, Palette.WoodLight, Palette.Wood);
        using var boards = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.15f), 2f);
        for (float y = floorTop + 24; y < h; y += 30) c.DrawLine(0, y, w, y, boards);
        using var edge = Ink.StrokePaint(Palette.Gold, 5f);
        c.DrawLine(0, floorTop, w, floorTop, edge);
    }
}
