using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Props.Stable;

/// <summary>
/// The water in a bucket: the bucket's first child is the water sprite, drawn sliced, and its drawn
/// height is the water level. The pump fills it and the horse drinks it.
/// </summary>
public static class BucketWater
{
    public static SpriteRenderer? Sprite(GameObject bucket) =>
        bucket.Transform.ChildCount > 0 ? bucket.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;

    /// <summary>The water level; 0 for a bucket without a water sprite.</summary>
    public static float Height(GameObject bucket) => Sprite(bucket)?.Size.Y ?? 0f;

    public static void SetHeight(GameObject bucket, float height)
    {
        var water = Sprite(bucket);
        if (water == null) return;
        water.DrawMode = SpriteDrawMode.Sliced;
        water.Size = new Vector2(water.Size.X, height);
    }
}
