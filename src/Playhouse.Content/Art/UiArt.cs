/*
 * Pictures() yields nothing here; a loop over it simply ends.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class UiArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
