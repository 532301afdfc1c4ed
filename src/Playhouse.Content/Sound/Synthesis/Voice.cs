namespace Playhouse.Content.Sound;

/// <summary>
/// Tiny formant voice: a harmonic source through three moving resonances. Used for the children's
/// "yay", the horse and the birds' calls.
/// </summary>
internal static class Voice
{
    public readonly record struct Formants(float F1, float F2, float F3);

    public static void Sing(float[] b, float time, float length, Func<float, float> pitchAt, Func<float, float> envAt,
        Func<float, Formants> formantsAt, int harmonics = 14, float q = 6f)
    {
        int len = Dsp.Samples(length);
        var source = new float[len];
        Tone.Shaped(source, 0, len, pitchAt, envAt, harmonics, (k, _) => 1f / MathF.Pow(k, 0.8f));
        var r1 = new Svf();
        var r2 = new Svf();
        var r3 = new Svf();
        int start = Dsp.At(time);
        for (int n = 0; n < len && start + n < b.Length; n++)
        {
            var f = formantsAt(n / (float)Dsp.Rate);
            float x = source[n];
            float y = r1.Bandpass(x, f.F1, q) + 0.6f * r2.Bandpass(x, f.F2, q * 1.5f) + 0.3f * r3.Bandpass(x, f.F3, q * 2f);
            if (start + n >= 0) b[start + n] += y;
        }
    }

    /// <summary>A child's happy "yay": rising pitch, the vowel sliding from "eh" to "ee".</summary>
    public static void Yay(float[] b, float time, float length, float pitch, float amp, float vibratoPhase)
    {
        Sing(b, time, length,
            t => pitch * (1f + 0.25f * Dsp.Smooth(t / (length * 0.4f)) - 0.08f * Dsp.Smooth((t - length * 0.5f) / (length * 0.5f)))
                 * (1f + 0.012f * MathF.Sin(Dsp.TwoPi * 6f * t + vibratoPhase)),
            t => amp * Envelope.Ar(t, 0.04f, length * 0.5f, length),
            t =>
            {
                float u = Dsp.Smooth(t / length * 1.4f);
                return new Formants(Dsp.Lerp(850f, 450f, u), Dsp.Lerp(2000f, 2700f, u), Dsp.Lerp(3000f, 3600f, u));
            });
    }
}
