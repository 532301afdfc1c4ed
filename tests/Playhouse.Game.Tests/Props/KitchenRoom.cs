using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>Builders and steps shared by the kitchen props' tests.</summary>
internal static class KitchenRoom
{
    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public static void RunUntil(this RoomFixture room, Func<bool> done, float seconds = 5f, string what = "the condition")
    {
        int frames = (int)(seconds / room.Host.StepSeconds);
        for (int i = 0; i < frames && !done(); i++) room.Host.Step();
        Assert.True(done(), $"{what} did not happen within {seconds} s");
    }

    /// <summary>Drags the object by its centre and lets go; the drop decision follows 0.05 s later.</summary>
    public static void DragAndRelease(this RoomFixture room, GameObject obj, Vector3 to) =>
        room.Host.DragWorld(obj.Transform.Position, to, 0.2f);

    /// <summary>A placement area with one point at its centre, drawn at <paramref name="order"/>.</summary>
    public static PlacingObjectData OnePointArea(this RoomFixture room, string name, Vector3 position, Vector2 size, int order = 30)
    {
        var area = room.Area(name, position, size, Vector3.Zero);
        area.sortingOrderOfPlacingObject = order;
        return area;
    }

    public static AudioSource LoopSource(GameObject on, string clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = new AudioClip(clip, 1f);
        return source;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static bool ColliderOn(Component c) => c.GetComponent<Collider2D>()!.Enabled;
}
