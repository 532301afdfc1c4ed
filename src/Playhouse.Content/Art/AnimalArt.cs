/*
 * Yields an empty sequence, so the catalogue gains no pictures here.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class AnimalArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
