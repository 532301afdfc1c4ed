/*
 * Yields an empty sequence, so no catalogue entry comes from here.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class CastleFurnitureArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
