namespace Playhouse.Content.Sound;

/// <summary>One-pole smoothing filter; cheap low/high pass for taming noise.</summary>
internal struct OnePole
{
    private float _z;

    public float Lowpass(float x, float cutoffHz)
    {
        float a = 1f - MathF.Exp(-Dsp.TwoPi * cutoffHz / Dsp.Rate);
        _z += a * (x - _z);
        return _z;
    }

    public float Highpass(float x, float cutoffHz) => x - Lowpass(x, cutoffHz);
}

/// <summary>
/// Trapezoidal state-variable filter: stays stable while the cutoff moves every sample, which the
/// sweeps (whooshes, water) rely on.
/// </summary>
internal struct Svf
{
    private float _ic1, _ic2;
    public float Low, Band, High;

    public void Process(float x, float cutoffHz, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, Dsp.Rate * 0.45f) / Dsp.Rate);
        float k = 1f / q;
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = x - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    public float Lowpass(float x, float hz, float q = 0.707f) { Process(x, hz, q); return Low; }
    public float Bandpass(float x, float hz, float q = 2f) { Process(x, hz, q); return Band; }
    public float Highpass(float x, float hz, float q = 0.707f) { Process(x, hz, q); return High; }
}
