/*
 * Builds the interface and reward clips, and lends helpers such as Pop and Click to other recipe
 * classes. All yields recipes whose fill functions layer struck notes, shaped tones and filtered
 * noise in one buffer, at offsets in seconds; ClipRecipe.Render then masters the result. Random
 * draws come from a generator seeded by the clip's name, so renaming a clip that uses it, or
 * reordering its draws, changes how it sounds.
 */
namespace Playhouse.Content.Sound;

/// <summary>Buttons, rewards and feedback.</summary>
internal static class UiSounds
{
    // Reward pitches stay in C major so they sit well over the background tune.
    private const float C5 = 72, E5 = 76, G5 = 79, A5 = 81, C6 = 84, D6 = 86, E6 = 88, G6 = 91;

    /// <summary>
    /// Names must be unique across the catalogue, because SoundCatalog keys a dictionary by them
    /// and a duplicate throws.
    /// </summary>
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("button_click", 0.12f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 1250f, 1f, 0.018f);
            Instruments.Marimba(b, 0.002f, G5, 0.5f);
        });

        yield return ClipRecipe.Effect("pop", 0.16f, (b, _) => Pop(b, 0f, 320f, 950f, 1f));
        yield return ClipRecipe.Effect("pop_soft", 0.16f, (b, _) => Pop(b, 0f, 220f, 520f, 1f));

        // Whoosh passes a fraction of the length, not seconds. Each half is stretched to 0..1, and
        // both meet at 1500 Hz so the sweep turns without a jump.
        yield return ClipRecipe.Effect("whoosh", 0.45f, (b, rng) =>
            Whoosh(b, rng, 0.45f, t => t < 0.5f ? Dsp.Glide(400f, 1500f, t * 2f) : Dsp.Glide(1500f, 700f, t * 2f - 1f), 0.45f));

        yield return ClipRecipe.Effect("whoosh_up", 0.45f, (b, rng) =>
            Whoosh(b, rng, 0.45f, t => Dsp.Glide(300f, 3200f, t), 0.65f));

        yield return ClipRecipe.Effect("room_enter", 0.58f, (b, rng) =>
        {
            Whoosh(b, rng, 0.4f, t => Dsp.Glide(400f, 2400f, t), 0.6f);
            Instruments.Bell(b, 0.22f, G5, 0.5f, 0.5f);
            Instruments.Bell(b, 0.3f, C6, 0.6f, 0.5f);
            // The second bell starts only 0.28 s before the buffer ends, so the tail is faded
            // rather than cut while it may still ring.
            Mastering.FadeTail(b, 0.15f);
        });

        yield return ClipRecipe.Effect("chime", 0.55f, (b, _) =>
        {
            Instruments.Bell(b, 0f, E6, 0.8f, 0.5f);
            Instruments.Bell(b, 0.07f, G6, 0.8f, 0.5f);
        });

        yield return ClipRecipe.Effect("sparkle", 0.55f, (b, rng) =>
        {
            // The last entry is 91 + 12 - 5 = 98, the same pitch as D6 + 12, so the run climbs to
            // 100 and drops back.
            float[] notes = { C6, E6, G6, D6 + 12, E6 + 12, G6 + 12 - 5 };
            // The jitter of at most 0.01 s is smaller than the 0.045 s step, so the notes keep
            // their order.
            for (int i = 0; i < notes.Length; i++)
                Instruments.Bell(b, i * 0.045f + rng.Range(0f, 0.01f), notes[i], 0.55f - i * 0.05f, 0.25f);
        });

        yield return ClipRecipe.Effect("boop", 0.32f, (b, _) =>
        {
            // Soft "oh-oh": a round low tone that sinks a little. Never a buzzer.
            int len = Dsp.Samples(0.3f);
            // The glide reaches its low pitch at 0.22 s, before the 0.3 s envelope ends; weak
            // upper partials keep the tone round.
            Tone.Shaped(b, 0, len, t => Dsp.Glide(392f, 262f, t / 0.22f), t => Envelope.Ar(t, 0.015f, 0.12f, 0.3f),
                3, (k, _) => k == 1 ? 1f : k == 2 ? 0.18f : 0.05f);
        });

        yield return ClipRecipe.Effect("lock_tap", 0.3f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 520f, 1f, 0.03f);
            Instruments.WoodBlock(b, 0.12f, 470f, 0.8f, 0.03f);
        });

        yield return ClipRecipe.Effect("unlock", 0.55f, (b, rng) =>
        {
            Click(b, rng, 0f, 0.7f);
            Instruments.WoodBlock(b, 0.005f, 900f, 0.5f, 0.02f);
            Instruments.Bell(b, 0.09f, G5, 0.7f, 0.45f);
            Instruments.Bell(b, 0.18f, C6, 0.8f, 0.45f);
        });

        yield return ClipRecipe.Effect("coin", 0.45f, (b, _) => Coin(b, 0f, 1f));

        yield return ClipRecipe.Jingle("coins_many", 0.9f, (b, rng) =>
        {
            // The last coin starts by 8 * 0.065 + 0.015 = 0.535 s and its second bell 0.07 s
            // later, leaving room to ring within 0.9 s.
            for (int i = 0; i < 9; i++)
                Coin(b, i * 0.065f + rng.Range(0f, 0.015f), 0.9f - i * 0.05f, rng.Range(-2f, 3f));
        });

        yield return ClipRecipe.Jingle("cheer", 1.5f, Cheer);

        yield return ClipRecipe.Jingle("fanfare_short", 1.25f, (b, _) =>
        {
            Instruments.Trumpet(b, 0.00f, 0.12f, 67, 0.7f);
            Instruments.Trumpet(b, 0.15f, 0.12f, 67, 0.7f);
            Instruments.Trumpet(b, 0.30f, 0.12f, 72, 0.8f);
            // The held top note has a quieter one four semitones below it; both end at 1.1 s,
            // inside the 1.25 s clip.
            Instruments.Trumpet(b, 0.45f, 0.65f, 76, 0.9f);
            Instruments.Trumpet(b, 0.45f, 0.65f, 72, 0.45f);
            Instruments.Bell(b, 0.45f, 88, 0.25f, 0.6f);
            // Reverb goes before the fade so that its ringing is faded out too.
            Reverb.Apply(b, 0.3f);
            Mastering.FadeTail(b, 0.25f);
        });

        yield return ClipRecipe.Effect("countdown_tick", 0.1f, (b, _) => Instruments.WoodBlock(b, 0f, 1650f, 1f, 0.02f));

        yield return ClipRecipe.Jingle("win_jingle", 2.1f, (b, _) =>
        {
            float[] melody = { C5, E5, G5, C6, A5, C6 };
            // Start times pair with melody by index, so both arrays must grow together; a longer
            // melody would read past the end here.
            float[] times = { 0f, 0.14f, 0.28f, 0.42f, 0.7f, 0.84f };
            for (int i = 0; i < melody.Length; i++)
            {
                Instruments.Marimba(b, times[i], melody[i], 0.8f);
                Instruments.Bell(b, times[i], melody[i] + 12, 0.25f, 0.6f);
            }
            Instruments.Bell(b, 0.84f, E6, 0.35f, 1.2f);
            Instruments.Bell(b, 0.84f, G6, 0.3f, 1.2f);
            // The bass moves C, F, C at 0, 0.42 and 0.84 s; the A5 and C6 heard over the F both
            // belong to its chord.
            Instruments.Pluck(b, 0f, 48, 0.6f, 0.5f);
            Instruments.Pluck(b, 0.42f, 53, 0.5f, 0.5f);
            Instruments.Pluck(b, 0.84f, 48, 0.6f, 0.8f);
            Instruments.Pad(b, 0.84f, 0.6f, 60, 0.3f);
            Instruments.Pad(b, 0.84f, 0.6f, 64, 0.25f);
            Reverb.Apply(b, 0.3f);
            Mastering.FadeTail(b, 0.4f);
        });
    }

    /// <summary>
    /// Pitch runs from one frequency to the other in the first 45 ms of a 0.15 s tone, so a higher
    /// target gives a rising pop. Callers should leave that much buffer after the start time.
    /// </summary>
    internal static void Pop(float[] b, float time, float from, float to, float amp)
    {
        int len = Dsp.Samples(0.15f);
        Tone.Shaped(b, Dsp.At(time), len, t => Dsp.Glide(from, to, t / 0.045f), t => amp * Envelope.Perc(t, 0.003f, 0.035f),
            2, (k, _) => k == 1 ? 1f : 0.12f);
    }

    /// <summary>
    /// Fills the buffer from its start with noise swept by cutoffAt. Both cutoffAt's argument and
    /// peakAt are fractions of the length, so a shape keeps its form when the length changes.
    /// </summary>
    internal static void Whoosh(float[] b, Noise rng, float length, Func<float, float> cutoffAt, float peakAt)
    {
        // Two filters in series narrow the band more than one. Each keeps state between samples,
        // so they must be separate and new for each call.
        var f1 = new Svf();
        var f2 = new Svf();
        Tone.NoiseBurst(b, 0, Dsp.Samples(length), rng, t => Envelope.Hump(t, length, peakAt),
            (x, t) => f2.Bandpass(f1.Bandpass(x, cutoffAt(t / length), 1.2f), cutoffAt(t / length), 1.2f));
    }

    internal static void Click(float[] b, Noise rng, float time, float amp)
    {
        var bp = new Svf();
        Tone.NoiseBurst(b, Dsp.At(time), Dsp.Samples(0.02f), rng, t => amp * Envelope.Perc(t, 0.0005f, 0.003f),
            (x, _) => bp.Bandpass(x, 3200f, 1.5f));
    }

    /// <summary>
    /// Two bells five semitones apart, the second louder and 0.07 s later; transpose moves both, so
    /// the interval stays the same.
    /// </summary>
    internal static void Coin(float[] b, float time, float amp, float transpose = 0f)
    {
        Instruments.Bell(b, time, 83 + transpose, amp * 0.7f, 0.18f);
        Instruments.Bell(b, time + 0.07f, 88 + transpose, amp, 0.35f);
    }

    private static void Cheer(float[] b, Noise rng)
    {
        // A rising arpeggio for the "yay", a few children's voices, and clapping.
        float[] arp = { C5, E5, G5, C6, E6, G6 };
        for (int i = 0; i < arp.Length; i++)
        {
            Instruments.Bell(b, i * 0.06f, arp[i], 0.45f, 0.7f);
            Instruments.Marimba(b, i * 0.06f, arp[i] - 12, 0.35f);
        }
        // Base pitches 380, 425, 470 and 515 Hz vary by up to 15 Hz, less than half the 45 Hz
        // step, so no two voices coincide.
        for (int v = 0; v < 4; v++)
            Voice.Yay(b, 0.05f + v * 0.03f, 0.6f, 380f + 45f * v + rng.Range(-15f, 15f), 0.16f, rng.Range(0f, 6f));
        var bp = new Svf();
        for (int c = 0; c < 70; c++)
        {
            float at = rng.Range(0.1f, 1.3f);
            // Claps up to 1.05 s keep full strength; later ones weaken, down to (1.45 - 1.3) / 0.4
            // = 0.375, so the applause thins out before the clip ends.
            float fade = MathF.Min(1f, (1.45f - at) / 0.4f);
            Tone.NoiseBurst(b, Dsp.At(at), Dsp.Samples(0.03f), rng, t => 0.4f * fade * Envelope.Perc(t, 0.001f, 0.008f),
                (x, _) => bp.Bandpass(x, 1400f, 0.8f));
        }
        Reverb.Apply(b, 0.25f);
        Mastering.FadeTail(b, 0.35f);
    }
}
