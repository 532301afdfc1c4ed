using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>The great hall's wall and ceiling decoration: plain pictures, drawn behind the furniture.</summary>
internal static class CastleDecor
{
    private const int WallOrder = -60;
    private const int HangingOrder = -40;

    public static void Build()
    {
        foreach (float x in WindowXs)
            Decor.Picture("Curtains", "castle/curtains_open", new Vector3(x, WindowY, 0f), WallOrder);

        Decor.Picture("Door", "castle/door_closed", new Vector3(DoorX, FloorTop - 0.08f, 0f), WallOrder);
        Decor.Picture("Portrait", "castle/portrait_king", new Vector3(SmallThroneRightX + 0.4f, WallPictureY, 0f), WallOrder);

        // Ten past ten: the hands smile.
        var clock = Decor.Picture("Clock", "castle/clock_face", new Vector3(SmallThroneLeftX - 0.4f, WallPictureY, 0f), WallOrder);
        Decor.Picture("HourHand", "castle/clock_hour_hand", Vector3.Zero, WallOrder + 1, clock.Transform).Transform.LocalRotation = 60f;
        Decor.Picture("MinuteHand", "castle/clock_minute_hand", Vector3.Zero, WallOrder + 2, clock.Transform).Transform.LocalRotation = -60f;

        foreach (float x in new[] { FireplaceX, TableX })
            Decor.Picture("Chandelier", "castle/chandelier_on", new Vector3(x, ChandelierY, 0f), HangingOrder);
    }
}
