using Playhouse.Engine;
using Playhouse.Engine.Physics;

namespace Playhouse.Game.Minigames;

/// <summary>The zone behind the runner's horse where obstacles that went past leave the run and the scene.</summary>
public sealed class DestroyObstacleScript : Component
{
    public override void OnCollisionEnter2D(Collider2D other)
    {
        var obstacle = other.GameObject;
        if (obstacle.Tag != HorseHitScript.ObstacleTag) return;
        OnMainCamera.Find<HorseScript>()?.DestroyObject(obstacle);
        GameObject.Destroy(obstacle);
    }
}
