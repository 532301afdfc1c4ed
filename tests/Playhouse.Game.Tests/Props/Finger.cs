using System.Numerics;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>One finger on a test room, in world positions: press, move a frame at a time, lift.</summary>
internal static class Finger
{
    public static void Press(this RoomFixture room, Vector3 at)
    {
        room.Host.Down(room.Host.WorldToScreen(at));
        room.Host.Step();
    }

    public static void MoveTo(this RoomFixture room, Vector3 to)
    {
        room.Host.Move(room.Host.WorldToScreen(to));
        room.Host.Step();
    }

    /// <summary>Moves the finger in a straight line over <paramref name="frames"/> frames.</summary>
    public static void Slide(this RoomFixture room, Vector3 from, Vector3 to, int frames)
    {
        for (int i = 1; i <= frames; i++) room.MoveTo(Vector3.Lerp(from, to, i / (float)frames));
    }

    /// <summary>Rubs to and fro around <paramref name="around"/>, <paramref name="reach"/> to each side, one move a frame.</summary>
    public static void Rub(this RoomFixture room, Vector3 around, int frames, float reach = 0.1f)
    {
        for (int i = 0; i < frames; i++) room.MoveTo(around + new Vector3(i % 2 == 0 ? reach : -reach, 0f, 0f));
    }

    public static void Lift(this RoomFixture room)
    {
        room.Host.Up();
        room.Host.Step();
    }
}
