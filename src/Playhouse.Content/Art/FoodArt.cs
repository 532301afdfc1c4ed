/*
 * Yields an empty sequence, adding no names to the catalogue.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class FoodArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
