namespace Playhouse.Content.Sound;

/// <summary>
/// Fixed-seed xorshift generator local to one clip, so every render of a clip is identical
/// regardless of order or thread.
/// </summary>
internal sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    private uint NextBits()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => NextBits() * (2f / 4294967296f) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => NextBits() * (1f / 4294967296f);

    public float Range(float min, float max) => min + (max - min) * Unit();
}
