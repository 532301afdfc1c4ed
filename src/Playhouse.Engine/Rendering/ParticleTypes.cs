using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> (a constant when they are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    internal float Draw() => IsConstant ? Min : Rng.Range(Min, Max);
}

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleShape
{
    /// <summary>Particles leave upwards (the object's local up) within ± the cone angle.</summary>
    Cone,
    /// <summary>Particles leave in any direction.</summary>
    Circle,
}

/// <summary>How a particle system is drawn: its sorting layer and order, and whether at all.</summary>
public sealed class ParticleSystemRenderer
{
    private SortingLayerRef _layer = new(SortingLayers.Default);

    public bool Enabled { get; set; } = true;
    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerIndex => _layer.Index;

    internal ParticleSystemRenderer Copy() => (ParticleSystemRenderer)MemberwiseClone();
}

internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
}
