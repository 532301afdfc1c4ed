using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>The great hall's plain wall pictures, drawn behind the furniture; its props that do things are in <see cref="CastleAmbient"/>.</summary>
internal static class CastleDecor
{
    private const int WallOrder = -60;

    public static void Build()
    {
        Decor.Picture("Portrait", "castle/portrait_king", new Vector3(SmallThroneRightX + 0.4f, WallPictureY, 0f), WallOrder);
    }
}
