using System.Numerics;
using Playhouse.Engine;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Slides an obstacle of the runner towards the x of <see cref="movePoint"/> at <see cref="obstacleSpeed"/>
/// world units a second while <see cref="moveObstacle"/> is set; it stops there if nothing removes it first.
/// </summary>
public sealed class ObstacleMoveScript : Component
{
    public GameObject? movePoint;
    public bool moveObstacle;
    public Vector3 obstaclePosition;
    public float obstacleSpeed;

    public override void Update()
    {
        if (!moveObstacle || !movePoint.IsAlive()) return;
        var target = new Vector3(movePoint!.Transform.Position.X, Transform.Position.Y, 0f);
        obstaclePosition = Towards(obstaclePosition, target, obstacleSpeed * Time.DeltaTime);
        Transform.Position = obstaclePosition;
    }

    private static Vector3 Towards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }
}
