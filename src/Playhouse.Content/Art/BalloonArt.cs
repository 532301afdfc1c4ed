/*
 * Yields an empty sequence, so ArtCatalog's AddRange adds nothing from it.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class BalloonArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
