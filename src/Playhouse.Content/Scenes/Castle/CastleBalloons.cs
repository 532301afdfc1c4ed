using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Characters;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// Balloons tied to the thrones, the toy chest and a chair with long threads: they hang under the
/// ceiling, stretch their threads while pulled about and spring back when let go.
/// </summary>
internal static class CastleBalloons
{
    // Balloons live up high, where the item mover shows what it carries at its smallest: at that size a
    // balloon does not jump bigger the moment it is picked up.
    private const float BalloonScale = CastleScene.SmallestDragScale;

    private static readonly ThreadReach Reach = new(Left: 2f, Right: 2f, Down: 2.2f, Up: 1.6f);

    public static List<AttacherObjects> Build(CastleFurniture f)
    {
        var template = Threads.Template();
        var balloons = new List<AttacherObjects>();
        void Tie(string colour, float x, Engine.Transform furniture, Vector2 knotOnFurniture)
        {
            string name = $"Balloon_{char.ToUpperInvariant(colour[0])}{colour[1..]}";
            var anchor = Threads.Anchor(name + "Anchor", furniture, furniture.Position + new Vector3(knotOnFurniture, 0f));
            balloons.Add(Threads.Balloon(name, $"balloons/{colour}", new Vector3(x, BalloonRest, 0f), anchor, template, Reach,
                Array.Empty<Collider2D>(), BalloonScale));
        }

        // Tied to the tops of the throne's armrests, the chest's lid and the back of the chair at the head of the table.
        Tie("red", -2.1f, f.Throne.Transform, new Vector2(-1.07f, 1.63f));
        Tie("blue", 2.1f, f.Throne.Transform, new Vector2(1.07f, 1.63f));
        Tie("yellow", -8.4f, f.ToyChest.Transform.Parent!, new Vector2(-0.95f, 1.6f));
        Tie("pink", 8.4f, f.LeftEndChair.Transform, new Vector2(0.45f, 2.1f));
        return balloons;
    }
}
