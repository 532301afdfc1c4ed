/*
 * Yields the recipes for eating, cooking and water, mixing each sound into the buffer its delegate
 * is given. Filtered noise forms the body of the wet and frying sounds, with many short bursts or
 * bubbles scattered over it by rng. Bubble is the shared building block for single drops as well
 * as streams, while RunningWater and Chew each serve two clips that differ only in their
 * parameters. Filters hold state between samples, so each layer creates its own.
 */
namespace Playhouse.Content.Sound;

/// <summary>Food, cooking and water.</summary>
internal static class KitchenSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("munch", 0.28f, (b, rng) => Chew(b, rng, 0f, 1f));
        // Pitch 0.8 lowers the whole bite: the noise cutoff goes from 900 to 720 Hz and the hum
        // from 140 to 112 Hz, while the timing stays the same.
        yield return ClipRecipe.Effect("munch_alt", 0.28f, (b, rng) => Chew(b, rng, 0f, 0.9f, 0.8f));

        yield return ClipRecipe.TextureLoop("sizzle_loop", 3f, (b, rng) =>
        {
            // The two filters in series keep roughly the band from 3000 to 9000 Hz. The slow 0.67
            // Hz swell makes 2.01 cycles in 3 s, so its level at the end nearly meets its level at
            // the start.
            var hp = new Svf();
            var lp = new OnePole();
            for (int i = 0; i < b.Length; i++)
                b[i] += 0.25f * lp.Lowpass(hp.Highpass(rng.Next(), 3000f), 9000f) * (0.8f + 0.2f * MathF.Sin(Dsp.TwoPi * 0.67f * i / Dsp.Rate));
            // The count is fixed, about 87 crackles a second over 3 s; a longer clip would sound
            // sparser unless it is raised.
            for (int c = 0; c < 260; c++)
            {
                var bp = new Svf();
                // Frequency and level are drawn once per crackle, outside the lambdas. Drawn
                // inside, they would change on every sample.
                float f = rng.Range(2500f, 7000f);
                float a = rng.Range(0.2f, 0.9f);
                Tone.NoiseBurst(b, (int)rng.Range(0, b.Length), Dsp.Samples(0.01f), rng, t => a * Envelope.Perc(t, 0.0003f, 0.0015f),
                    (x, _) => bp.Bandpass(x, f, 2f));
            }
        });

        yield return ClipRecipe.TextureLoop("water_loop", 3f, (b, rng) => RunningWater(b, rng, 1800f, 80, 500f, 1600f, 0.3f));
        // Pouring is the same stream made lower and thinner: hiss around 900 Hz instead of 1800,
        // and 50 bubbles a second instead of 80.
        yield return ClipRecipe.TextureLoop("pour_loop", 3f, (b, rng) => RunningWater(b, rng, 900f, 50, 250f, 800f, 0.45f));

        yield return ClipRecipe.Effect("splash", 0.5f, (b, rng) =>
        {
            var bp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.45f), rng, t => Envelope.Perc(t, 0.004f, 0.1f),
                (x, t) => bp.Bandpass(x, Dsp.Glide(3000f, 700f, t / 0.3f), 0.8f));
            for (int i = 0; i < 10; i++)
                Bubble(b, rng.Range(0.02f, 0.35f), rng.Range(400f, 1300f), rng.Range(0.15f, 0.4f));
        });

        yield return ClipRecipe.Effect("drip", 0.2f, (b, _) => Bubble(b, 0f, 650f, 1f, 1.2f, 0.035f));

        yield return ClipRecipe.Effect("bubble_pop", 0.14f, (b, rng) =>
        {
            Bubble(b, 0f, 900f, 1f, 0.8f, 0.025f);
            UiSounds.Click(b, rng, 0.03f, 0.3f);
        });

        yield return ClipRecipe.Effect("flush", 0.59f, (b, rng) =>
        {
            // A cartoon flush: a swirl of water rising then draining away with a gurgle.
            var bp = new Svf();
            // The filter centre swirls three times a second around 900 Hz, and the factor 1 - t
            // narrows the swing from 500 to 210 Hz by 0.58 s as the water drains.
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.58f), rng, t => Envelope.Hump(t, 0.58f, 0.3f),
                (x, t) => bp.Bandpass(x, 900f + 500f * MathF.Sin(Dsp.TwoPi * 3f * t) * (1f - t), 1.2f));
            for (int i = 0; i < 14; i++)
            {
                // Gurgles start every 35 ms, from 0.05 to 0.505 s. The divisor 13 is the last
                // index, so the final bubble lands on 300 Hz before its 10 % jitter; change it
                // along with the count of 14.
                float at = 0.05f + i * 0.035f;
                Bubble(b, at, Dsp.Lerp(900f, 300f, i / 13f) * rng.Range(0.9f, 1.1f), 0.35f);
            }
        });

        yield return ClipRecipe.TextureLoop("shower_loop", 3f, (b, rng) =>
        {
            var hp = new Svf();
            var lp = new Svf();
            for (int i = 0; i < b.Length; i++)
                b[i] += 0.3f * lp.Lowpass(hp.Highpass(rng.Next(), 1200f), 7000f);
            // A decay of 0.008 s makes each drop only 0.048 s long, so it reads as a patter and
            // not as separate bubbles.
            for (int d = 0; d < 240; d++)
                Bubble(b, rng.Range(0f, b.Length / (float)Dsp.Rate), rng.Range(1200f, 3000f), rng.Range(0.03f, 0.1f), 0.6f, 0.008f);
        });

        yield return ClipRecipe.Effect("egg_crack", 0.32f, (b, rng) =>
        {
            // Three cracks within 55 ms, each with its own random centre frequency, so the shell
            // splinters instead of repeating one click.
            foreach (float at in new[] { 0f, 0.03f, 0.055f })
            {
                var bp = new Svf();
                float f = rng.Range(2200f, 3800f);
                Tone.NoiseBurst(b, Dsp.At(at), Dsp.Samples(0.02f), rng, t => Envelope.Perc(t, 0.0005f, 0.004f),
                    (x, _) => bp.Bandpass(x, f, 2.5f));
            }
            var lp = new Svf();
            // The soft contents follow at 0.12 s, after the last crack has ended at 0.075 s; the
            // bubble below starts at the same moment.
            Tone.NoiseBurst(b, Dsp.At(0.12f), Dsp.Samples(0.15f), rng, t => 0.35f * Envelope.Perc(t, 0.004f, 0.03f),
                (x, _) => lp.Lowpass(x, 1200f));
            Bubble(b, 0.12f, 500f, 0.3f);
        });

        yield return ClipRecipe.Effect("slurp", 0.45f, (b, rng) =>
        {
            for (int i = 0; i < 5; i++) Bubble(b, 0.03f + i * 0.07f, 350f + 40f * i, 0.6f, 0.7f, 0.03f);
            var bp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.42f), rng, t => 0.25f * Envelope.Hump(t, 0.42f),
                (x, t) => bp.Bandpass(x, Dsp.Glide(600f, 1400f, t / 0.42f), 2f));
        });

        yield return ClipRecipe.Effect("scoop", 0.3f, (b, rng) =>
        {
            var lp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.22f), rng, t => 0.6f * Envelope.Hump(t, 0.22f, 0.4f),
                (x, t) => lp.Lowpass(x, Dsp.Glide(600f, 1500f, t / 0.22f), 1.5f));
            UiSounds.Pop(b, 0.18f, 250f, 500f, 0.6f);
        });
    }

    /// <summary>
    /// A water bubble: a sine whose pitch rises as it closes. <paramref name="rise"/> is how far the
    /// pitch climbs (1 = an octave).
    /// </summary>
    internal static void Bubble(float[] b, float time, float freq, float amp, float rise = 0.5f, float decay = 0.03f)
    {
        // Six decay times give the envelope room to die away before the tone is cut. The pitch
        // rises in a straight line to 1 + 3 × rise times freq: 500 Hz with the default rise and
        // decay reaches 750 Hz after 0.06 s and 1250 Hz at the end, 0.18 s.
        float len = decay * 6f;
        Tone.Shaped(b, Dsp.At(time), Dsp.Samples(len), t => freq * (1f + rise * t / len * 3f), t => amp * Envelope.Perc(t, 0.001f, decay),
            1, (_, _) => 1f);
    }

    private static void RunningWater(float[] b, Noise rng, float hissHz, int bubblesPerSecond, float bubbleLow, float bubbleHigh, float hiss)
    {
        var bp = new Svf();
        var wobble = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            // Noise low-passed at 6 Hz comes out very small, hence the gain of 6. The absolute
            // value keeps mod at 0.7 or above, so the stream surges but does not drop out: a
            // filter output of 0.05 gives 0.88.
            float mod = 0.7f + 0.6f * MathF.Abs(wobble.Lowpass(rng.Next(), 6f) * 6f);
            b[i] += hiss * bp.Bandpass(rng.Next(), hissHz, 0.7f) * mod;
        }
        // The count follows the buffer's length, so density survives a change of clip length: 80 a
        // second over 3 s gives 240 bubbles.
        int count = (int)(bubblesPerSecond * b.Length / (float)Dsp.Rate);
        float seconds = b.Length / (float)Dsp.Rate;
        for (int i = 0; i < count; i++)
            Bubble(b, rng.Range(0f, seconds), rng.Range(bubbleLow, bubbleHigh), rng.Range(0.05f, 0.25f), 0.5f, rng.Range(0.01f, 0.03f));
    }

    private static void Chew(float[] b, Noise rng, float time, float amp, float pitch = 1f)
    {
        // One bite: a soft crunch of a few crackles over a muffled "mm".
        var lp = new Svf();
        // This bed is the longest layer, so a bite needs 0.22 s of buffer after time.
        Tone.NoiseBurst(b, Dsp.At(time), Dsp.Samples(0.22f), rng, t => amp * 0.6f * Envelope.Hump(t, 0.22f, 0.3f),
            (x, _) => lp.Lowpass(x, 900f * pitch, 1.2f));
        for (int i = 0; i < 6; i++)
        {
            var bp = new Svf();
            float f = rng.Range(1200f, 2600f) * pitch;
            // Crackles start 0.01 to 0.15 s into the bite and last 0.02 s, so they all end within
            // the noise bed.
            Tone.NoiseBurst(b, Dsp.At(time + rng.Range(0.01f, 0.15f)), Dsp.Samples(0.02f), rng,
                t => amp * 0.5f * Envelope.Perc(t, 0.0005f, 0.004f), (x, _) => bp.Bandpass(x, f, 1.5f));
        }
        // The hum's four partials fall off as 1, 1/4, 1/9 and 1/16, which keeps it dull like a
        // closed mouth.
        Tone.Shaped(b, Dsp.At(time), Dsp.Samples(0.2f), _ => 140f * pitch, t => amp * 0.25f * Envelope.Hump(t, 0.2f, 0.3f), 4,
            (k, _) => 1f / (k * k));
    }
}
