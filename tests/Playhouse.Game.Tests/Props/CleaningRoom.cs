using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>
/// A horse (order 5 on the first layer) with dirt spots, standing on a strip of ground, and two cleaning
/// tools resting high up on either side: a brush and a soap (order 20), each with its rubbing sound, foam and hint.
/// </summary>
internal sealed class CleaningRoom : IDisposable
{
    public const int HorseOrder = 5;
    public const int ToolOrder = 20;

    public RoomFixture Room { get; }
    public GameObject Horse { get; private set; } = null!;
    public List<SpriteRenderer> Spots { get; } = new();
    public HorseCleaningScript Brush { get; private set; } = null!;
    public HorseCleaningScript Soap { get; private set; } = null!;
    public readonly AudioClip Complete = new("spot_clean", 0.4f);

    public CleaningRoom(params Vector3[] spots)
    {
        Room = new RoomFixture(r =>
        {
            Horse = new GameObject("Horse");
            RoomFixture.SpriteOn(Horse, new Vector2(4f, 3f), HorseOrder);
            // let go over the horse, a tool stays where it is
            r.Surface("Stall", GameTags.Ground, new Vector3(0f, -1f, 0f), new Vector2(8f, 4f));
            for (int i = 0; i < spots.Length; i++)
            {
                var spot = new GameObject($"Spot {i}", Horse.Transform) { Tag = StableNames.DustTag };
                spot.Transform.Position = spots[i];
                Spots.Add(RoomFixture.SpriteOn(spot, new Vector2(0.6f, 0.6f), HorseOrder + 1));
                var c = spot.AddComponent<CircleCollider2D>();
                c.Radius = 0.3f;
                c.IsTrigger = true;
            }
            Brush = Tool(r, "brush", new Vector3(-6f, 3f, 0f));
            Soap = Tool(r, "soap", new Vector3(6f, 3f, 0f));
        });
        Room.Mover.minScaling = 1f;   // carried tools keep their size, and their colliders theirs
    }

    private HorseCleaningScript Tool(RoomFixture r, string name, Vector3 at)
    {
        var item = r.Item(name, at, order: ToolOrder);
        var body = item.GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var sound = PropKit.Source(item.GameObject);
        var foam = PropKit.Particles(name + " foam");
        var burst = PropKit.Particles(name + " sparkle");
        var hint = new GameObject(name + " hint");
        hint.SetActive(false);

        var tool = item.GameObject.AddComponent<HorseCleaningScript>();
        tool.sortAccordingToObject = Horse;
        tool.objectIndicator = hint;
        tool.objectSound = sound;
        tool.soundToPlay = new AudioClip(name + "_rub", 1f);
        tool.completeSound = Complete;
        tool.completePS = burst;
        tool.particleToPlay = foam;
        return tool;
    }

    /// <summary>Picks the tool up where it lies and carries it to <paramref name="to"/>, the finger staying down.</summary>
    public void CarryTo(HorseCleaningScript tool, Vector3 to)
    {
        var from = tool.Transform.Position;
        Room.Press(from);
        Room.Slide(from, to, 20);
    }

    public float AlphaOf(int spot) => Spots[spot].Color.A;

    public void Dispose() => Room.Dispose();
}
