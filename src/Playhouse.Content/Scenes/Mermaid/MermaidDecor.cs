using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using static Playhouse.Content.Scenes.Mermaid.MermaidRoomLayout;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>
/// The palace's plain pictures and idle life: a shell rug before the throne, corals on the sand, bubbles
/// forever rising from the floor, and jellyfish on strings tied to the bed, the throne and the cabinet,
/// which float up under the ceiling and spring back when let go.
/// </summary>
internal static class MermaidDecor
{
    private const int RugOrder = -90;
    private const int CoralOrder = Furniture.BodyOrder - 2;

    private static readonly ThreadReach JellyReach = new(Left: 1.8f, Right: 1.8f, Down: 2f, Up: 1.2f);

    public static void Build()
    {
        Decor.Picture("ShellRug", "mermaid/rug", new Vector3(ThroneX, -3.2f, 0f), RugOrder);
        foreach (var (x, picture) in new[] { (-17.7f, "mermaid/coral_orange"), (-10.1f, "mermaid/coral_pink"), (5.9f, "mermaid/coral_orange"), (17.6f, "mermaid/coral_pink") })
            Decor.Picture("Coral", picture, new Vector3(x, FurnitureLine - 0.02f, 0f), CoralOrder, scale: 0.9f);

        // Bubbles rise from the sand all the time, whatever the child does.
        foreach (var (x, rate) in new[] { (-13.8f, 1.2f), (-6.9f, 0.9f), (1.4f, 1.1f), (10.8f, 1f), (15.6f, 0.8f) })
        {
            var stream = MermaidPropsBuilder.Bubbles("RisingBubbles", null, new Vector3(x, FurnitureLine - 0.3f, 0f), -45, burst: false);
            stream.PlayOnAwake = true;
            stream.RateOverTime = rate;
            stream.StartLifetime = new FloatRange(4f, 5.5f);
            stream.StartSpeed = new FloatRange(0.7f, 1.1f);
        }
    }

    public static List<AttacherObjects> Jellyfish(MermaidFurniture f)
    {
        var template = Threads.Template();
        var jellies = new List<AttacherObjects>();
        void Tie(string colour, float x, Transform furniture, Vector2 knotOnFurniture)
        {
            string name = $"Jellyfish_{char.ToUpperInvariant(colour[0])}{colour[1..]}";
            var anchor = Threads.Anchor(name + "Anchor", furniture, furniture.Position + new Vector3(knotOnFurniture, 0f));
            jellies.Add(Threads.Balloon(name, $"mermaid/jellyfish_{colour}", new Vector3(x, FloatRest, 0f), anchor, template, JellyReach,
                Array.Empty<Collider2D>(), MermaidScene.SmallestDragScale));
        }

        // by the bed's foot, not at its head: there it would float behind the drifting video offer
        Tie("pink", -10.7f, f.Bed.Transform, new Vector2(1.2f, 1.4f));
        Tie("lilac", -1.5f, f.Throne.Transform, new Vector2(-1.1f, 1.6f));
        Tie("blue", 1.5f, f.Throne.Transform, new Vector2(1.1f, 1.6f));
        return jellies;
    }
}
