namespace Playhouse.Engine.Audio;

/// <summary>
/// A named sound. <see cref="Length"/> is known without decoding, so headless runs can tell when a
/// source has finished. The samples are produced on demand by <see cref="Render"/> (mono, float,
/// -1..1 at <see cref="SampleRate"/>), only by hosts that actually play sound.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _render;
    private float[]? _samples;

    public string Name { get; }
    public float Length { get; }
    public int SampleRate { get; }

    public AudioClip(string name, float length, int sampleRate = 44100, Func<float[]>? render = null)
    {
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        _render = render;
    }

    /// <summary>Mono samples; rendered once and kept. Empty when the clip has no renderer.</summary>
    public float[] Samples => _samples ??= _render?.Invoke() ?? Array.Empty<float>();

    public bool HasSamples => _samples != null;

    /// <summary>Lets a cache hand over samples it already has, so they are not synthesised again.</summary>
    public void SetSamples(float[] samples) => _samples = samples;

    public override string ToString() => Name;
}
