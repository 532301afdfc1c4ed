/*
 * Supplies an empty picture sequence, since yield break ends it immediately.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class ParticleArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
