using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The water in a bucket: the bucket's child 0 is a sliced water sprite whose drawn height is the
/// water level. The pump fills it and the horse drinks it, a hundredth at a time.
/// </summary>
public static class BucketWater
{
    public const float Step = 0.01f;
    public const float StepSeconds = 0.1f;

    // Sums of hundredths land a hair away from round levels.
    private const float Tolerance = 1e-4f;

    public static SpriteRenderer? WaterOf(GameObject? bucket)
    {
        if (bucket == null || bucket.Transform.ChildCount == 0) return null;
        return bucket.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>The bucket's water level; 0 for a bucket without water sprite.</summary>
    public static float Level(GameObject? bucket) => WaterOf(bucket)?.Size.Y ?? 0f;

    public static void SetLevel(SpriteRenderer water, float level)
    {
        if (water.DrawMode != SpriteDrawMode.Sliced) water.DrawMode = SpriteDrawMode.Sliced;
        water.Size = new Vector2(water.Size.X, level);
    }

    /// <summary>Raises the level one step; true once it has reached <paramref name="full"/>, which it is then set to.</summary>
    public static bool Fill(SpriteRenderer water, float full)
    {
        float level = water.Size.Y + Step;
        bool done = level >= full - Tolerance;
        SetLevel(water, done ? full : level);
        return done;
    }

    /// <summary>Lowers the level one step; true once it has reached 0, which it is then set to.</summary>
    public static bool Drain(SpriteRenderer water)
    {
        float level = water.Size.Y - Step;
        bool done = level <= Tolerance;
        SetLevel(water, done ? 0f : level);
        return done;
    }

    /// <summary>The bucket standing on the point when exactly one object stands there, else null.</summary>
    public static GameObject? OnlyObjectOn(Transform? point) =>
        point != null && point.ChildCount == 1 ? point.GetChild(0).GameObject : null;

    public static void SetDraggable(GameObject bucket, bool draggable)
    {
        var item = bucket.GetComponent<Interactable>();
        if (item != null) item.isAllowToDrag = draggable;
    }

    public static bool StillOn(GameObject bucket, Transform point) =>
        bucket.IsAlive() && bucket.ActiveInHierarchy && bucket.Transform.Parent == point;
}
