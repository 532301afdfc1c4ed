namespace Playhouse.Content.Sound;

/// <summary>A small room: four damped combs into two allpasses. Enough to soften the music.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllpassDelays = { 556, 441 };

    private readonly float[][] _combs = CombDelays.Select(d => new float[d]).ToArray();
    private readonly float[] _combLow = new float[CombDelays.Length];
    private readonly int[] _combPos = new int[CombDelays.Length];
    private readonly float[][] _allpasses = AllpassDelays.Select(d => new float[d]).ToArray();
    private readonly int[] _allpassPos = new int[AllpassDelays.Length];
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(float roomSize = 0.78f, float damp = 0.35f)
    {
        _feedback = roomSize;
        _damp = damp;
    }

    public float Process(float x)
    {
        float input = x * 0.2f, outSum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int p = _combPos[c];
            float y = line[p];
            _combLow[c] = y * (1f - _damp) + _combLow[c] * _damp;
            line[p] = input + _combLow[c] * _feedback;
            _combPos[c] = (p + 1) % line.Length;
            outSum += y;
        }
        for (int a = 0; a < _allpasses.Length; a++)
        {
            var line = _allpasses[a];
            int p = _allpassPos[a];
            float b = line[p];
            line[p] = outSum + b * 0.5f;
            outSum = b - outSum;
            _allpassPos[a] = (p + 1) % line.Length;
        }
        return outSum;
    }

    /// <summary>Mixes reverb into a one-shot; the tail is cut at the buffer end.</summary>
    public static void Apply(float[] buf, float wet, float roomSize = 0.78f)
    {
        var r = new Reverb(roomSize);
        for (int i = 0; i < buf.Length; i++) buf[i] += wet * r.Process(buf[i]);
    }

    /// <summary>
    /// Reverb for a loop: the loop is fed through twice and the second pass kept, so the tail of the
    /// end rings on into the start exactly as it will when the loop repeats.
    /// </summary>
    public static void ApplyCircular(float[] buf, float wet, float roomSize = 0.78f)
    {
        var r = new Reverb(roomSize);
        for (int i = 0; i < buf.Length; i++) r.Process(buf[i]);
        for (int i = 0; i < buf.Length; i++) buf[i] += wet * r.Process(buf[i]);
    }
}
