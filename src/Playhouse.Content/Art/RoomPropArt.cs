using SkiaSharp;

namespace Playhouse.Content.Art;

internal static class RoomPropArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield break;
    }
}
