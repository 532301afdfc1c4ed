/*
 * Turns a note request into samples by converting time to a start index, then adding partials or
 * noise onto whatever the buffer already holds, so overlapping notes mix. Struck and plucked
 * sounds sum Tone.Partial sines that decay on their own; sustained ones drive Tone.Shaped with
 * pitch and envelope functions and ring slightly past their duration; noisy percussion runs
 * through an Svf created for that call. Nothing is kept here between notes, but a Noise passed in
 * advances, so the order of calls sharing one affects the result. Samples falling outside the
 * buffer are dropped.
 */
namespace Playhouse.Content.Sound;

/// <summary>
/// The kit's instruments. Each call adds one note at <c>time</c> seconds into the buffer;
/// <c>midi</c> is the pitch (60 = middle C) and <c>amp</c> a linear level around 0..1.
/// </summary>
internal static class Instruments
{
    // Low notes ring longer than high ones on every struck instrument.
    private static float PitchDecay(float freq, float at262) => at262 * MathF.Pow(262f / freq, 0.45f);

    public static void Marimba(float[] b, float time, float midi, float amp = 1f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        // At note 60 the time constant is about 0.42 s, at note 84 about 0.23 s. The upper
        // partials take fractions of it, so the strike quickly dulls into a nearly pure tone.
        float d = PitchDecay(f, 0.42f);
        Tone.Partial(b, s, f, amp, 0.003f, d);
        Tone.Partial(b, s, f * 3.93f, amp * 0.28f, 0.0015f, d * 0.22f);
        Tone.Partial(b, s, f * 9.2f, amp * 0.07f, 0.001f, d * 0.06f);
    }

    public static void Xylophone(float[] b, float time, float midi, float amp = 1f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float d = PitchDecay(f, 0.3f);
        Tone.Partial(b, s, f, amp, 0.0015f, d);
        Tone.Partial(b, s, f * 3.0f, amp * 0.35f, 0.001f, d * 0.45f);
        // Tone.Partial raises attacks below 1 ms to 1 ms, so this partial and the next start
        // equally fast.
        Tone.Partial(b, s, f * 6.1f, amp * 0.12f, 0.0008f, d * 0.15f);
        Tone.Partial(b, s, f * 10.3f, amp * 0.05f, 0.0005f, d * 0.05f);
    }

    /// <summary>Glockenspiel/celesta-like bar: the sweet bell of the kit.</summary>
    public static void Bell(float[] b, float time, float midi, float amp = 1f, float decay = 0.9f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float d = PitchDecay(f, decay);
        Tone.Partial(b, s, f, amp, 0.002f, d);
        Tone.Partial(b, s, f * 2.0f, amp * 0.18f, 0.002f, d * 0.5f);
        Tone.Partial(b, s, f * 2.76f, amp * 0.22f, 0.001f, d * 0.35f);
        Tone.Partial(b, s, f * 5.40f, amp * 0.10f, 0.001f, d * 0.15f);
        // This limit is stricter than the one in Tone.Partial (about 21 kHz): the partial is
        // present up to note 93 (1760 Hz) and left out from note 94.
        if (f * 8.93f < 16000f) Tone.Partial(b, s, f * 8.93f, amp * 0.04f, 0.0005f, d * 0.06f);
    }

    /// <summary>A rounder, inharmonic hand-bell (ship's bell, door bell, cuckoo clock chime).</summary>
    public static void HandBell(float[] b, float time, float freq, float amp = 1f, float decay = 0.6f)
    {
        int s = Dsp.At(time);
        float[] ratios = { 0.5f, 1f, 1.19f, 1.56f, 2f, 2.51f, 3.01f };
        float[] amps = { 0.35f, 1f, 0.45f, 0.3f, 0.35f, 0.18f, 0.1f };
        for (int k = 0; k < ratios.Length; k++)
        {
            // Higher partials die sooner: with decay 0.6 the lowest gets 1 s and the seventh about
            // 0.17 s. The two arrays are paired by index, so they must stay the same length.
            Tone.Partial(b, s, freq * ratios[k], amp * amps[k], 0.002f, decay / (0.6f + 0.5f * k));
            // A quieter copy 0.3% sharp beats against the first; a partial at 800 Hz swells 2.4
            // times a second.
            Tone.Partial(b, s, freq * ratios[k] * 1.003f, amp * amps[k] * 0.4f, 0.002f, decay / (0.6f + 0.5f * k));
        }
    }

    public static void Piano(float[] b, float time, float midi, float amp = 1f, float length = float.PositiveInfinity)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float d = PitchDecay(f, 1.1f);
        const float inharmonicity = 0.0004f;
        for (int n = 1; n <= 10; n++)
        {
            // Stretches the harmonics progressively sharp, as stiff strings do; the tenth ends up
            // about 2% above 10f.
            float fn = n * f * MathF.Sqrt(1f + inharmonicity * n * n);
            // The sine term weakens harmonics near multiples of 1/0.13, about 7.7, so the eighth
            // is almost missing.
            float an = amp * MathF.Abs(MathF.Sin(n * MathF.PI * 0.13f)) / MathF.Pow(n, 1.1f) * 1.6f;
            float dn = d / (1f + 0.45f * (n - 1));
            // Two strings a hair apart give the slow shimmer of a real piano note.
            Tone.Partial(b, s, fn * 0.9995f, an * 0.5f, 0.002f, dn, length);
            Tone.Partial(b, s, fn * 1.0005f, an * 0.5f, 0.002f, dn * 0.8f, length);
        }
    }

    /// <summary>Plucked string: pizzicato bass, guitar.</summary>
    public static void Pluck(float[] b, float time, float midi, float amp = 1f, float decay = 0.5f,
        float brightness = 1f, float pluckPosition = 0.18f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float d = PitchDecay(f, decay);
        for (int n = 1; n <= 14; n++)
        {
            // Level falls as n to the power 1 + 1/brightness: 1/n² at brightness 1, n^-1.5 at 2.
            // Brightness must be above zero. A pluckPosition of 0.5 would all but remove the even
            // harmonics.
            float an = amp * MathF.Abs(MathF.Sin(n * MathF.PI * pluckPosition)) / (n * MathF.Pow(n, 1f / brightness)) * 2.2f;
            Tone.Partial(b, s, f * n, an, 0.002f, d / (1f + 0.7f * (n - 1) / brightness));
        }
    }

    /// <summary>Soft sustained pad: three gently detuned voices, slow in, slow out.</summary>
    public static void Pad(float[] b, float time, float duration, float midi, float amp = 1f)
    {
        int s = Dsp.At(time);
        // The extra 0.6 s matches the release in the envelope, so the fall begins at duration. A
        // duration under 0.35 s never reaches full level, because the attack is still rising.
        int len = Dsp.Samples(duration + 0.6f);
        float f = Dsp.Hz(midi);
        float total = duration + 0.6f;
        foreach (float detune in new[] { 0.996f, 1f, 1.004f })
            Tone.Shaped(b, s, len, _ => f * detune, t => amp * 0.33f * Envelope.Ar(t, 0.35f, 0.6f, total),
                6, (k, _) => 1f / (k * k));
    }

    public static void Flute(float[] b, float time, float duration, float midi, float amp = 1f, Noise? breath = null)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float total = duration + 0.08f;
        int len = Dsp.Samples(total);
        // Vibrato fades in between 0.15 and 0.4 s, so the note starts steady. Tone.Shaped
        // accumulates phase, which keeps the moving pitch free of jumps.
        Tone.Shaped(b, s, len, t => f * (1f + 0.004f * Dsp.Smooth((t - 0.15f) * 4f) * MathF.Sin(Dsp.TwoPi * 5f * t)),
            t => amp * Envelope.Ar(t, 0.05f, 0.08f, total), 4, (k, _) => k switch { 1 => 1f, 2 => 0.22f, 3 => 0.08f, _ => 0.03f });
        if (breath != null)
        {
            // The lambda captures this mutable struct itself, so the filter state carries from one
            // sample to the next; a fresh copy per sample would not filter.
            var bp = new Svf();
            Tone.NoiseBurst(b, s, len, breath, t => amp * 0.12f * Envelope.Ar(t, 0.03f, 0.08f, total),
                (x, _) => bp.Bandpass(x, f * 2f, 1.5f));
        }
    }

    public static void Violin(float[] b, float time, float duration, float midi, float amp = 1f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float total = duration + 0.12f;
        int len = Dsp.Samples(total);
        var body = new Svf();
        // The note is rendered alone first because the body filter must not touch other notes
        // already mixed into b.
        var tmp = new float[len];
        Tone.Shaped(tmp, 0, len, t => f * (1f + 0.006f * Dsp.Smooth((t - 0.12f) * 5f) * MathF.Sin(Dsp.TwoPi * 5.5f * t)),
            t => amp * Envelope.Ar(t, 0.07f, 0.12f, total), 18, (k, _) => 1f / k);
        for (int i = 0; i < len && s + i < b.Length; i++)
            if (s + i >= 0) b[s + i] += body.Lowpass(tmp[i], 2600f, 0.9f) * 0.7f;
    }

    /// <summary>Brass: the upper harmonics grow with loudness, so the attack blooms like a trumpet's.</summary>
    public static void Trumpet(float[] b, float time, float duration, float midi, float amp = 1f)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(midi);
        float total = duration + 0.08f;
        int len = Dsp.Samples(total);
        // Starts 1.2% flat and slides up to pitch within 50 ms. Brightness follows e relative to
        // amp, so soft notes bloom like loud ones; the 1e-3 floor avoids dividing by zero.
        Tone.Shaped(b, s, len, t => f * (1f - 0.012f * MathF.Max(0f, 1f - t / 0.05f)),
            t => amp * Envelope.Ar(t, 0.035f, 0.08f, total) * (1f + 0.15f * MathF.Exp(-t / 0.08f)),
            12, (k, e) => MathF.Pow(0.4f + 0.3f * MathF.Min(e / MathF.Max(amp, 1e-3f), 1f), k - 1) / MathF.Sqrt(k));
    }

    public static void Kick(float[] b, float time, float amp = 1f)
    {
        int s = Dsp.At(time);
        int len = Dsp.Samples(0.35f);
        // The pitch passes about 82 Hz at 45 ms and holds 48 Hz from 90 ms, since Glide clamps its
        // position.
        Tone.Shaped(b, s, len, t => Dsp.Glide(140f, 48f, t / 0.09f), t => amp * Envelope.Perc(t, 0.002f, 0.13f), 1, (_, _) => 1f);
    }

    /// <summary>Brushed snare: soft noise with a little drum tone, never a crack.</summary>
    public static void Snare(float[] b, float time, Noise rng, float amp = 1f)
    {
        int s = Dsp.At(time);
        var bp = new Svf();
        // Tone.NoiseBurst has no closing fade, so the span must outlast the decay; here about 2%
        // of the level remains. The span also sets how many values are drawn from rng.
        Tone.NoiseBurst(b, s, Dsp.Samples(0.25f), rng, t => amp * 0.6f * Envelope.Perc(t, 0.002f, 0.06f),
            (x, _) => bp.Bandpass(x, 2200f, 0.6f));
        Tone.Partial(b, s, 185f, amp * 0.35f, 0.002f, 0.05f);
    }

    public static void HiHat(float[] b, float time, Noise rng, float amp = 1f, float decay = 0.025f)
    {
        int s = Dsp.At(time);
        var hp = new Svf();
        Tone.NoiseBurst(b, s, Dsp.Samples(decay * 8f), rng, t => amp * 0.4f * Envelope.Perc(t, 0.001f, decay),
            (x, _) => hp.Highpass(x, 7000f));
    }

    public static void Tambourine(float[] b, float time, Noise rng, float amp = 1f)
    {
        int s = Dsp.At(time);
        var hp = new Svf();
        Tone.NoiseBurst(b, s, Dsp.Samples(0.25f), rng, t => amp * 0.35f * Envelope.Perc(t, 0.002f, 0.05f),
            (x, _) => hp.Highpass(x, 5000f));
        // Random delays under 3 ms and detuning up to 1% keep repeated hits from sounding
        // identical. Each jingle draws twice from rng, delay first.
        foreach (float jingle in new[] { 5230f, 6710f, 8090f, 9420f })
            Tone.Partial(b, s + (int)rng.Range(0, 120), jingle * (1f + 0.01f * rng.Next()), amp * 0.09f, 0.001f, 0.07f);
    }

    /// <summary>Hollow wooden knock (clock tick, hooves, wood block).</summary>
    public static void WoodBlock(float[] b, float time, float freq, float amp = 1f, float decay = 0.035f)
    {
        int s = Dsp.At(time);
        Tone.Partial(b, s, freq, amp, 0.0008f, decay);
        Tone.Partial(b, s, freq * 2.71f, amp * 0.35f, 0.0005f, decay * 0.4f);
        // The lowest partial rings longest, leaving a hollow tail after the click.
        Tone.Partial(b, s, freq * 0.52f, amp * 0.3f, 0.001f, decay * 1.2f);
    }
}
