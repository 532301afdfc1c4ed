using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The loose things of a room, gathered as they are made: a toy goes wherever the room's toy places
/// are; food goes wherever its food places are, and is what the characters eat.
/// </summary>
public sealed class RoomThings
{
    private const float ToyTilt = 9f;
    private const float FoodTilt = 6f;

    private readonly IReadOnlyList<Collider2D> _toyPlaces;
    private readonly IReadOnlyList<Collider2D> _foodPlaces;

    public RoomThings(IReadOnlyList<Collider2D> toyPlaces, IReadOnlyList<Collider2D> foodPlaces)
    {
        _toyPlaces = toyPlaces;
        _foodPlaces = foodPlaces;
    }

    public List<Interactable> All { get; } = new();
    public List<Interactable> Eaten { get; } = new();

    public Interactable Add(Interactable item)
    {
        All.Add(item);
        return item;
    }

    public Interactable Toy(string name, string picture, TouchShape shape = TouchShape.Box) =>
        Add(Draggables.Draggable(name, picture, Vector3.Zero, _toyPlaces, shape, tilt: ToyTilt));

    /// <summary>Something to eat or drink; <paramref name="tag"/> tells a mouth how (a cup, for one, comes back).</summary>
    public Interactable Food(string name, string picture, string? tag = null)
    {
        var item = Add(Draggables.Draggable(name, picture, Vector3.Zero, _foodPlaces, tilt: FoodTilt));
        if (tag != null) item.GameObject.Tag = tag;
        Eaten.Add(item);
        return item;
    }

    /// <summary>Starts the thing standing on the floor at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Interactable OnFloor(Interactable item, float x, float y)
    {
        item.Transform.Position = new Vector3(x, y, 0f);
        return item.OnGround();
    }
}
