namespace Playhouse.Content.Sound;

/// <summary>
/// Sine partials written straight into a buffer. Fixed-pitch partials use a two-term recurrence
/// (no per-sample sine call), which keeps start-up synthesis of the whole kit quick.
/// </summary>
internal static class Tone
{
    /// <summary>
    /// Adds a sine at <paramref name="freq"/> with a linear attack and exponential decay (time
    /// constant <paramref name="decay"/> s). <paramref name="length"/> cuts it off with a 6 ms fade.
    /// </summary>
    public static void Partial(float[] buf, int start, float freq, float amp, float attack, float decay,
        float length = float.PositiveInfinity)
    {
        if (freq <= 0f || freq >= Dsp.Rate * 0.48f || amp == 0f || start >= buf.Length) return;
        double w = Dsp.TwoPi * freq / Dsp.Rate;
        double c = 2.0 * Math.Cos(w);
        double y1 = Math.Sin(-w), y2 = Math.Sin(-2.0 * w);
        // Even the hardest mallet takes a millisecond; anything quicker is a click.
        int attackN = Math.Max(1, (int)(MathF.Max(attack, 0.001f) * Dsp.Rate));
        double r = Math.Exp(-1.0 / (decay * Dsp.Rate));
        int end = buf.Length;
        int lengthN = float.IsPositiveInfinity(length) ? int.MaxValue : (int)(length * Dsp.Rate);
        int releaseN = (int)(0.006f * Dsp.Rate);
        double env = 1.0;
        for (int n = 0; start + n < end && n < lengthN; n++)
        {
            double y = c * y1 - y2;
            y2 = y1;
            y1 = y;
            double a;
            if (n < attackN) a = (double)n / attackN;
            else { a = env; env *= r; if (env < 1e-5) break; }
            if (lengthN != int.MaxValue && n > lengthN - releaseN) a *= (double)(lengthN - n) / releaseN;
            int i = start + n;
            if (i >= 0) buf[i] += (float)(y * a * amp);
        }
    }

    /// <summary>
    /// Adds a tone made of harmonics whose pitch and loudness follow functions of time (seconds
    /// since the note start), faded over its last 4 ms. <paramref name="harmonicAmp"/> may depend on the envelope too, which
    /// lets brass get brighter as it gets louder.
    /// </summary>
    public static void Shaped(float[] buf, int start, int length, Func<float, float> freqAt, Func<float, float> envAt,
        int harmonics, Func<int, float, float> harmonicAmp)
    {
        double phase = 0.0;
        int release = Math.Min(length / 2, (int)(0.004f * Dsp.Rate));
        for (int n = 0; n < length && start + n < buf.Length; n++)
        {
            float t = n / (float)Dsp.Rate;
            float f = freqAt(t);
            float e = envAt(t);
            // Whatever the envelope, never stop dead at the end of the span.
            if (n >= length - release) e *= (length - n) / (float)release;
            phase += Dsp.TwoPi * f / Dsp.Rate;
            if (phase > Dsp.TwoPi) phase -= Dsp.TwoPi;
            if (e <= 0f) continue;
            // sin(kθ) by Chebyshev recurrence from sin θ and cos θ.
            double s1 = Math.Sin(phase), c2 = 2.0 * Math.Cos(phase);
            double prev = 0.0, cur = s1, sum = 0.0;
            int top = Math.Min(harmonics, (int)(Dsp.Rate * 0.45f / Math.Max(f, 1f)));
            for (int k = 1; k <= top; k++)
            {
                sum += cur * harmonicAmp(k, e);
                double next = c2 * cur - prev;
                prev = cur;
                cur = next;
            }
            int i = start + n;
            if (i >= 0) buf[i] += (float)(sum * e);
        }
    }

    /// <summary>Adds filtered noise shaped by an envelope; <paramref name="filter"/> maps (noise sample, t) to output.</summary>
    public static void NoiseBurst(float[] buf, int start, int length, Noise rng, Func<float, float> envAt,
        Func<float, float, float> filter)
    {
        for (int n = 0; n < length && start + n < buf.Length; n++)
        {
            float t = n / (float)Dsp.Rate;
            float x = filter(rng.Next(), t);
            int i = start + n;
            if (i >= 0) buf[i] += x * envAt(t);
        }
    }
}
