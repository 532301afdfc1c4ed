using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>Touching a real room's things as a child would: finding a spot that takes them and carrying them.</summary>
internal static class RoomTouches
{
    /// <summary>
    /// Pans the camera to the object and finds a spot on its collider where a touch picks it (no other
    /// touchable object drawn above it there), or null.
    /// </summary>
    public static Vector3? GrabPoint(TestHost host, Component item)
    {
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;
        var p = item.Transform.Position;
        camera.Transform.Position = new Vector3(Math.Clamp(p.X, pan.minimum_CameraX, pan.maximum_CameraX), camera.Transform.Position.Y, camera.Transform.Position.Z);

        var bounds = item.GetComponent<Collider2D>()!.Bounds;
        var view = camera.ViewRect;
        const int steps = 6;
        for (int iy = 1; iy < steps; iy++)
        for (int ix = 1; ix < steps; ix++)
        {
            var point = new Vector2(bounds.X + bounds.Width * ix / steps, bounds.Y + bounds.Height * iy / steps);
            if (point.X < view.X || point.X > view.X + view.Width || point.Y < view.Y || point.Y > view.Y + view.Height) continue;
            if (ItemMover.instance!.FrontMostTouchable(point) == item.GameObject) return new Vector3(point, 0f);
        }
        return null;
    }

    /// <summary>Picks the object up and carries it so that the finger lets go at <paramref name="target"/>.</summary>
    public static void DragTo(TestHost host, Interactable item, Vector3 target, Action? whileHeld = null)
    {
        var grab = GrabPoint(host, item) ?? throw new InvalidOperationException($"{item.Name} cannot be touched");
        host.Down(host.WorldToScreen(grab));
        host.Step();
        Assert.Same(item.GameObject, ItemMover.selectedItem);
        const int moves = 15;
        for (int i = 1; i <= moves; i++)
        {
            host.Move(host.WorldToScreen(Vector3.Lerp(grab, target, i / (float)moves)));
            host.Step();
        }
        whileHeld?.Invoke();
        host.Up();
        host.Step();
    }

    /// <summary>Picks the object up by the middle of its collider and lets go when its own position (a thing's feet) is at <paramref name="to"/>.</summary>
    public static void LetGoAt(TestHost host, GameObject obj, Vector3 to, Action? whileHeld = null)
    {
        var grab = new Vector3(obj.GetComponent<Collider2D>()!.Bounds.Center, 0f);
        var finger = to + grab - obj.Transform.Position;
        host.Down(host.WorldToScreen(grab));
        host.Step();
        Assert.Same(obj, ItemMover.selectedItem);
        for (int i = 1; i <= 12; i++)
        {
            host.Move(host.WorldToScreen(Vector3.Lerp(grab, finger, i / 12f)));
            host.Step();
        }
        whileHeld?.Invoke();
        host.Up();
        host.Step();
    }
}
