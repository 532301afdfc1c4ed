using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Emits short-lived sprites: a steady rate and timed bursts over each <see cref="Duration"/>-long
/// cycle, repeating when <see cref="Loop"/> is on. Stopping ends emission and lets live particles
/// finish; <see cref="Clear"/> removes them. Particles live in a buffer of <see cref="MaxParticles"/>
/// made once; every random draw goes through <see cref="Rng"/>, so a seeded run replays exactly.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    [NotCopied] private Particle[]? _particles;
    [NotCopied] private int _count;
    [NotCopied] private bool _emitting;
    [NotCopied] private float _cycleTime;
    [NotCopied] private float _rateCarry;
    [NotCopied] internal int SystemSlot;

    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;
    /// <summary>Drawn height in world units (the width follows the sprite's proportions).</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, the colour blends towards this over each particle's life.</summary>
    public Color? EndColor { get; set; }
    /// <summary>Alpha falls to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; }
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Null draws plain squares of the particle colour.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>On: particles stay where they were emitted when the object moves. Off: they move with it.</summary>
    public bool SimulateInWorldSpace { get; set; }
    public bool UseUnscaledTime { get; set; }

    public ParticleSystemRenderer Renderer { get; private set; } = new();

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (up to the buffer's room).</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        for (int i = 0; i < count && _count < _particles!.Length; i++) Spawn();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        GameEngine.Current?.Rendering.RegisterSystem(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        GameEngine.Current?.Rendering.UnregisterSystem(this);
        _emitting = false;
        _count = 0;
    }

    public override void OnCloned(Component original)
    {
        Renderer = ((ParticleSystem)original).Renderer.Copy();
        Bursts = new List<ParticleBurst>(((ParticleSystem)original).Bursts);
    }

    internal void Step(float unscaledDelta, float scaledDelta)
    {
        float dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        if (dt <= 0f) return;
        if (_count > 0) Simulate(dt);
        if (_emitting) AdvanceEmission(dt);
    }

    private void Simulate(float dt)
    {
        var ps = _particles!;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref ps[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (kept != i) ps[kept] = p;
            kept++;
        }
        _count = kept;
    }

    private void AdvanceEmission(float dt)
    {
        EnsureBuffer();
        float duration = Math.Max(Duration, 0.01f);
        float from = _cycleTime;
        float remaining = dt;
        while (true)
        {
            float to = Math.Min(from + remaining, duration);
            EmitBetween(from, to);
            remaining -= to - from;
            if (to < duration)
            {
                _cycleTime = to;
                return;
            }
            if (!Loop)
            {
                _cycleTime = duration;
                _emitting = false;
                return;
            }
            from = 0f;
            if (remaining <= 0f)
            {
                _cycleTime = 0f;
                return;
            }
        }
    }

    private void EmitBetween(float from, float to)
    {
        var bursts = Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (b.Time >= from && b.Time < to) Emit(b.Count);
        }
        _rateCarry += RateOverTime * (to - from);
        int n = (int)_rateCarry;
        if (n > 0)
        {
            _rateCarry -= n;
            Emit(n);
        }
    }

    private void EnsureBuffer()
    {
        int capacity = Math.Max(1, MaxParticles);
        if (_particles != null && _particles.Length == capacity) return;
        var buffer = new Particle[capacity];
        if (_particles != null)
        {
            _count = Math.Min(_count, capacity);
            Array.Copy(_particles, buffer, _count);
        }
        _particles = buffer;
    }

    private void Spawn()
    {
        Vector2 offset = Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            float a = Rng.Range(0f, MathF.Tau);
            float r = ShapeRadius * MathF.Sqrt(Rng.Value);
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        float heading = Shape == ParticleShape.Circle
            ? Rng.Range(0f, MathF.Tau)
            : MathF.PI * 0.5f + (ConeAngle == 0f ? 0f : Rng.Range(-ConeAngle, ConeAngle) * Mathf.Deg2Rad);
        var direction = new Vector2(MathF.Cos(heading), MathF.Sin(heading));

        var position = offset;
        if (SimulateInWorldSpace)
        {
            position = Vector2.Transform(offset, Transform.WorldMatrix);
            float turn = Transform.Rotation * Mathf.Deg2Rad;
            float c = MathF.Cos(turn), s = MathF.Sin(turn);
            direction = new Vector2(direction.X * c - direction.Y * s, direction.X * s + direction.Y * c);
        }

        ref var p = ref _particles![_count++];
        p.Position = position;
        p.Velocity = direction * StartSpeed.Draw();
        p.Age = 0f;
        p.Lifetime = Math.Max(StartLifetime.Draw(), 0.0001f);
        p.Size = StartSize.Draw();
        p.Rotation = StartRotation.Draw();
        p.Spin = AngularVelocity.Draw();
    }

    internal override void ReadSortKey()
    {
        KeyLayer = Renderer.SortingLayerIndex;
        KeyOrder = Renderer.SortingOrder;
    }

    internal override void AppendTo(DrawList list)
    {
        var world = Transform.WorldMatrix;
        if (_count == 0 || !Renderer.Enabled) return;
        var ps = _particles!;
        float aspect = Sprite != null && Sprite.Height > 0 ? Sprite.Width / Sprite.Height : 1f;
        int layer = KeyLayer, order = KeyOrder;
        var end = EndColor;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref ps[i];
            float t = p.Age / p.Lifetime;
            var color = end is { } e ? Color.LerpUnclamped(StartColor, e, t) : StartColor;
            if (FadeOut) color = color.WithAlpha(color.A * (1f - t));
            var m = Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.Position);
            if (!SimulateInWorldSpace) m *= world;

            ref var item = ref list.Add();
            item.Kind = DrawKind.Sprite;
            item.Sprite = Sprite;
            item.Transform = m;
            item.Size = new Vector2(p.Size * aspect, p.Size);
            item.Pivot = new Vector2(0.5f, 0.5f);
            item.Color = color;
            item.Layer = layer;
            item.Order = order;
        }
    }

    /// <summary>World position of live particle <paramref name="index"/> (for tests and tools).</summary>
    public Vector2 GetParticlePosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        var p = _particles![index].Position;
        return SimulateInWorldSpace ? p : Vector2.Transform(p, Transform.WorldMatrix);
    }
}
