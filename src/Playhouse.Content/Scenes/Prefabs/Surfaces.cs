using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The floor and the ceiling of a room. An object that falls comes to rest at the y of the ground
/// object's position (a balloon: of the ceiling's), not at its collider's edge, so each surface is
/// placed where things should end up and its collider is sized separately.
/// </summary>
public static class Surfaces
{
    /// <summary>
    /// A floor strip tagged "Ground": objects let go inside it stay where they are, objects falling from
    /// above land at <paramref name="standY"/>. The collider spans x from <paramref name="left"/> to
    /// <paramref name="right"/> and y from <paramref name="bottom"/> to <paramref name="top"/>.
    /// </summary>
    public static GameObject Ground(string name, float standY, float left, float right, float bottom, float top) =>
        Surface(name, GameTags.Ground, standY, left, right, bottom, top);

    /// <summary>
    /// The three floor strips of a room, back to front, each spanning the room from <paramref name="left"/>
    /// to <paramref name="right"/>: let go on the floor a thing stays where it is; let go higher up it falls
    /// onto the back strip, in front of the furniture.
    /// </summary>
    public static void FloorStrips(float left, float right, float groundTop, float backStripBottom, float middleStripBottom,
        float groundBottom, float backStand, float middleStand, float frontStand)
    {
        Ground("Ground_Back", backStand, left, right, backStripBottom, groundTop);
        Ground("Ground_Middle", middleStand, left, right, middleStripBottom, backStripBottom);
        Ground("Ground_Front", frontStand, left, right, groundBottom, middleStripBottom);
    }

    /// <summary>
    /// A ceiling tagged "Ceiling": a balloon let go below its collider rises until its knot is at
    /// <paramref name="restY"/>; one let go inside its collider stays where it is.
    /// </summary>
    public static GameObject Ceiling(string name, float restY, float left, float right, float bottom, float top) =>
        Surface(name, GameTags.Ceiling, restY, left, right, bottom, top);

    private static GameObject Surface(string name, string tag, float y, float left, float right, float bottom, float top)
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = new Vector3((left + right) / 2f, y, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(right - left, top - bottom);
        box.Offset = new Vector2(0f, (top + bottom) / 2f - y);
        box.IsTrigger = true;
        return obj;
    }
}
