/*
 * Supplies an empty sequence of pictures, so enumerating it ends at once.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class TablewareArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
