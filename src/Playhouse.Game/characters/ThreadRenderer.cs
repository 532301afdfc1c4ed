using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Characters;

/// <summary>Draws a thread as a line through its points, wherever they are this frame.</summary>
public sealed class ThreadRenderer : Component
{
    public List<Transform> arrayOfThreadPoints = new();
    public LineRenderer? myThreadRenderer;
    public int length;

    public override void Start()
    {
        myThreadRenderer = GetComponent<LineRenderer>();
        length = arrayOfThreadPoints.Count;
        if (myThreadRenderer != null) myThreadRenderer.PositionCount = length;
    }

    // After the frame's tweens, so the thread meets the object where it is drawn.
    public override void LateUpdate()
    {
        if (myThreadRenderer == null) return;
        for (int i = 0; i < length; i++) myThreadRenderer.SetPosition(i, arrayOfThreadPoints[i].Position);
    }
}
