/*
 * Yields an empty sequence: the iterator ends before producing any picture.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class BackgroundArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
