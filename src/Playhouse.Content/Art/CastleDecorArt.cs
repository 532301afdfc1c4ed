/*
 * Yields an empty sequence, which leaves the catalogue's list unchanged.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class CastleDecorArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
