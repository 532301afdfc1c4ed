using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.HorseGame;

/// <summary>
/// What the horse jumps: a fence and a hay bale waiting right of the view, each with a hit box a little
/// smaller than its picture and a thin score area above it that the horse passes through when it clears
/// it; the point they slide towards, and the zone left of the view that takes them away.
/// </summary>
internal static class HorseGameObstacles
{
    public const float StartX = 10.6f;
    public const float MovePointX = -14f;
    public const float RemovalZoneX = -11.5f;
    /// <summary>The score area starts this far above an obstacle's hit box and reaches high over any jump.</summary>
    private const float ScoreAreaGap = 0.1f;
    private const float ScoreAreaHeight = 5f;
    private const int ObstacleOrder = 6;

    public static List<GameObject> Build(float trackY)
    {
        var movePoint = new GameObject("ObstacleMovePoint");
        movePoint.Transform.Position = new Vector3(MovePointX, trackY, 0f);
        RemovalZone();
        return new List<GameObject>
        {
            Obstacle("Fence", "runner/fence", new Vector2(HorseRunnerArt.FenceWidth * 0.6f, HorseRunnerArt.FenceHeight * 0.74f), trackY, movePoint),
            Obstacle("HayBale", "runner/hay", new Vector2(HorseRunnerArt.HayWidth * 0.72f, HorseRunnerArt.HayHeight * 0.8f), trackY, movePoint),
        };
    }

    private static GameObject Obstacle(string name, string picture, Vector2 hitBox, float trackY, GameObject movePoint)
    {
        var obstacle = Decor.Picture(name, picture, new Vector3(StartX, trackY, 0f), ObstacleOrder).GameObject;
        obstacle.Tag = HorseHitScript.ObstacleTag;
        var box = obstacle.AddComponent<BoxCollider2D>();
        box.Size = hitBox;
        box.Offset = new Vector2(0f, hitBox.Y / 2f);
        obstacle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        obstacle.AddComponent<ObstacleMoveScript>().movePoint = movePoint;

        var area = new GameObject("ScoreArea", obstacle.Transform) { Tag = HorseHitScript.ScoreAreaTag };
        area.Transform.LocalPosition = new Vector3(0f, hitBox.Y + ScoreAreaGap + ScoreAreaHeight / 2f, 0f);
        var trigger = area.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.3f, ScoreAreaHeight);
        trigger.IsTrigger = true;

        obstacle.SetActive(false);
        return obstacle;
    }

    private static void RemovalZone()
    {
        var zone = new GameObject("ObstacleRemovalZone");
        zone.Transform.Position = new Vector3(RemovalZoneX, 0f, 0f);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 12f);
        zone.AddComponent<DestroyObstacleScript>();
    }
}
