/*
 * Yields an empty sequence, so the catalogue takes no pictures from it.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class CharacterArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
