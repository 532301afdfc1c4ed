using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

// Rooms are two screens wide. Without this, taking a toy to the other end of a room means dropping
// it, swiping the view across and picking it up again.
public sealed partial class ItemMover
{
    /// <summary>Part of the screen's width, at each side, where a held object takes the view along.</summary>
    public float edgePanBand = 0.12f;

    /// <summary>World units per second the view pans at with the finger at the very edge; slower further in.</summary>
    public float edgePanSpeed = 6f;

    /// <summary>While a finger holds an object near the left or right side of the screen, pans the view that way within the room; the object stays under the finger.</summary>
    public override void Update()
    {
        if (!_holding || !selectedItem.IsAlive()) return;
        var camera = ViewCamera;
        var range = CameraController.instance;
        if (camera == null || range == null || edgePanBand <= 0f) return;

        float depth = EdgeDepth(Input.MousePosition.X / Camera.ScreenWidth);
        if (depth == 0f) return;

        var p = camera.Transform.Position;
        float lo = Math.Min(range.minimum_CameraX, range.maximum_CameraX), hi = Math.Max(range.minimum_CameraX, range.maximum_CameraX);
        float x = Math.Clamp(p.X + depth * edgePanSpeed * Time.DeltaTime, lo, hi);
        if (x == p.X) return;
        camera.Transform.Position = new Vector3(x, p.Y, p.Z);
        OnTouchMoved();
    }

    /// <summary>How far into a side band the finger is, from 0 at its inner edge to 1 at the screen's edge; negative on the left.</summary>
    private float EdgeDepth(float fraction)
    {
        if (fraction < edgePanBand) return -Math.Min(1f, (edgePanBand - fraction) / edgePanBand);
        if (fraction > 1f - edgePanBand) return Math.Min(1f, (fraction - (1f - edgePanBand)) / edgePanBand);
        return 0f;
    }
}
