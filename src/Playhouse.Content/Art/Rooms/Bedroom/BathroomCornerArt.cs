namespace Playhouse.Content.Art;

/// <summary>The bedroom's bathroom corner: the toilet's flush button, drawn over the tank so it can be pressed.</summary>
internal static class BathroomCornerArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bedroom/flush_button", 0.36f, 0.2f, (c, w, h) =>
        {
            using var button = Ink.RoundRect(3, 3, w - 6, h - 6, (h - 6) / 2f);
            Ink.Blob(c, button, Palette.Steel, 3f, null, 0.4f, 1f);
        });
    }
}
