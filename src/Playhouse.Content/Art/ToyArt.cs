/*
 * Supplies an empty, non-null sequence, so callers can enumerate it unchecked.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class ToyArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
