using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Chests that open: the whole chest shut, the open chest's lid and inside (drawn behind what lies in
/// it), and its front (drawn in front of that), all standing at the bottom edge on one canvas so the
/// three line up. The mermaid room's treasure chest is pink and gold, the ship's sea chest blue and wooden.
/// </summary>
internal static class ChestArt
{
    private const float L = 4.5f;
    private const float W = 2.1f;
    private const float H = 2.5f;

    /// <summary>Height of the chest's rim above where it stands, where what lies inside rests.</summary>
    public const float RimHeight = 1.1f;

    private sealed record Look(SKColor Body, SKColor Lid, SKColor Bands, SKColor Inside, bool Studs);

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (var (room, look) in new[]
                 {
                     ("mermaid/treasure_chest", new Look(Palette.Rose, Palette.Berry, Palette.Gold, new SKColor(0x6A, 0x2E, 0x5A), true)),
                     ("ship/sea_chest", new Look(Palette.DeepSea, Palette.Blue, Palette.WoodLight, new SKColor(0x3A, 0x2A, 0x30), false)),
                 })
        {
            var l = look;
            yield return Pic.Units($"{room}_closed", W, H, (c, w, h) => Closed(c, w, h, l), Pic.Bottom);
            yield return Pic.Units($"{room}_open", W, H, (c, w, h) => OpenBack(c, w, h, l), Pic.Bottom);
            yield return Pic.Units($"{room}_front", W, H, (c, w, h) => Front(c, w, h, l), Pic.Bottom);
        }
    }

    private static float Rim(float h) => h - RimHeight * Pic.U;

    private static void Front(SKCanvas c, float w, float h, Look look)
    {
        float rim = Rim(h);
        using var body = Ink.RoundRect(w * 0.06f, rim, w * 0.88f, h - rim - 8, 14, 18);
        Ink.Blob(c, body, look.Body, L);
        using (var planks = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(look.Body, 0.25f), 0.6f), 3f))
            c.DrawLine(w * 0.1f, rim + (h - rim) * 0.5f, w * 0.9f, rim + (h - rim) * 0.5f, planks);
        foreach (float x in new[] { 0.22f, 0.78f })
        {
            using var band = Ink.RoundRect(w * x - 12, rim, 24, h - rim - 8, 8);
            Ink.Blob(c, band, look.Bands, 3.5f, null, 0.3f, 0.4f);
            if (look.Studs)
                for (float y = rim + 22; y < h - 20; y += 30) Ink.Dot(c, w * x, y, 4, Palette.Sun);
        }
        using var rimBand = Ink.RoundRect(w * 0.05f, rim - 6, w * 0.9f, 18, 9);
        Ink.Blob(c, rimBand, look.Bands, 3.5f, null, 0, 0.5f);
        // The lock plate with its keyhole.
        using (var plate = Ink.RoundRect(w / 2 - 22, rim + 10, 44, 50, 12)) Ink.Blob(c, plate, look.Bands, 3.5f, null, 0.3f, 0.8f);
        Ink.Dot(c, w / 2, rim + 30, 6, Palette.Ink);
        using var slot = Ink.RoundRect(w / 2 - 3, rim + 32, 6, 16, 3);
        Ink.Fill(c, slot, Palette.Ink);
    }

    private static void Lid(SKCanvas c, float w, float top, float bottom, Look look)
    {
        using var lid = Ink.RoundRect(w * 0.05f, top, w * 0.9f, bottom - top, (bottom - top) * 0.7f, 8);
        Ink.Blob(c, lid, look.Lid, L);
        foreach (float x in new[] { 0.22f, 0.78f })
        {
            using var band = Ink.RoundRect(w * x - 12, top + 4, 24, bottom - top - 6, 8);
            Ink.Blob(c, band, look.Bands, 3.5f, null, 0.3f, 0.4f);
        }
    }

    private static void Closed(SKCanvas c, float w, float h, Look look)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 10);
        float rim = Rim(h);
        Lid(c, w, rim - 0.55f * Pic.U, rim + 8, look);
        Front(c, w, h, look);
    }

    private static void OpenBack(SKCanvas c, float w, float h, Look look)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 10);
        float rim = Rim(h);
        // The lid thrown back, its inside showing, above the rim.
        using (var inner = Ink.RoundRect(w * 0.08f, rim - 0.95f * Pic.U, w * 0.84f, 0.95f * Pic.U, 16, 6))
            Ink.Blob(c, inner, Palette.Darken(look.Lid, 0.2f), L, null, 0.3f, 0);
        using (var lining = Ink.RoundRect(w * 0.14f, rim - 0.85f * Pic.U, w * 0.72f, 0.7f * Pic.U, 12))
            Ink.Fill(c, lining, Palette.Lighten(look.Inside, 0.25f));
        using var inside = Ink.RoundRect(w * 0.08f, rim - 8, w * 0.84f, (h - rim) * 0.7f, 10);
        Ink.Flat(c, inside, look.Inside, L);
        // A glow from what lies inside.
        Scenery.Glow(c, w / 2, rim, w * 0.4f, Palette.Sun, 0.25f);
    }
}
