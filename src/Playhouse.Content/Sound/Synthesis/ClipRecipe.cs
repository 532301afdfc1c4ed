namespace Playhouse.Content.Sound;

internal delegate void Fill(float[] buf, Noise rng);

/// <summary>
/// How one clip is made. The length is declared up front so the catalogue can answer
/// <c>Length</c> without synthesising anything.
/// </summary>
internal sealed class ClipRecipe
{
    public string Name { get; }
    public float Length { get; }
    public SoundKind Kind { get; }
    private readonly Func<int, Noise, float[]> _raw;
    private readonly float _rmsDb;

    private ClipRecipe(string name, float length, SoundKind kind, float rmsDb, Func<int, Noise, float[]> raw)
    {
        Name = name;
        Length = length;
        Kind = kind;
        _rmsDb = rmsDb;
        _raw = raw;
    }

    public int SampleCount => Dsp.Samples(Length);

    public const float EffectLoudness = -15f;
    public const float LoopLoudness = -19f;
    public const float PeakCeiling = -3f;
    private const float MusicTail = 6f;

    public static ClipRecipe Effect(string name, float length, Fill fill, float rmsDb = EffectLoudness) =>
        new(name, length, SoundKind.Effect, rmsDb, (n, rng) => { var b = new float[n]; fill(b, rng); return b; });

    public static ClipRecipe Jingle(string name, float length, Fill fill, float rmsDb = EffectLoudness) =>
        new(name, length, SoundKind.Jingle, rmsDb, (n, rng) => { var b = new float[n]; fill(b, rng); return b; });

    /// <summary>Event-based loop (music): ringing past the end folds back onto the start.</summary>
    public static ClipRecipe MusicLoop(string name, float length, Fill fill, float reverb = 0.25f, float rmsDb = LoopLoudness) =>
        new(name, length, SoundKind.Loop, rmsDb, (n, rng) =>
        {
            var b = new float[n + Dsp.Samples(MusicTail)];
            fill(b, rng);
            // Low notes may still ring when the tail buffer ends; fade them out rather than cut them,
            // since a cut would fold back into the middle of the loop as a click.
            Mastering.FadeTail(b, 1f);
            var loop = LoopBuilder.Fold(b, n);
            if (reverb > 0f) Reverb.ApplyCircular(loop, reverb);
            return loop;
        });

    /// <summary>Texture loop (noise, water): rendered a little long and crossfaded into its start.</summary>
    public static ClipRecipe TextureLoop(string name, float length, Fill fill, float rmsDb = LoopLoudness) =>
        new(name, length, SoundKind.Loop, rmsDb, (n, rng) =>
        {
            var b = new float[n + Dsp.Samples(0.25f)];
            fill(b, rng);
            return LoopBuilder.Crossfade(b, n);
        });

    /// <summary>Synthesises and masters the clip. Deterministic: same samples every call.</summary>
    public float[] Render()
    {
        var rng = new Noise(SeedFor(Name));
        var buf = _raw(SampleCount, rng);
        Mastering.RemoveDc(buf);
        if (Kind != SoundKind.Loop) Mastering.FadeEdges(buf);
        Mastering.Normalise(buf, _rmsDb, PeakCeiling);
        Mastering.Clamp(buf);
        return buf;
    }

    private static uint SeedFor(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        return h;
    }
}
