using Playhouse.Engine;
using Playhouse.Engine.Physics;

namespace Playhouse.Game.Minigames;

/// <summary>On the runner's horse: touching an obstacle ends the run, passing through a score area scores a point.</summary>
public sealed class HorseHitScript : Component
{
    public const string ObstacleTag = "Obstacle";
    public const string ScoreAreaTag = "scoreArea";

    public override void OnCollisionEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == ObstacleTag) OnMainCamera.Find<HorseScript>()?.ObstacleHit();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == ScoreAreaTag) OnMainCamera.Find<HorseScript>()?.AddScore();
    }
}
