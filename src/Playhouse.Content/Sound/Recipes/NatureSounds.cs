/*
 * Yields the recipes for animals, sea, fire and wind. Calls are sung through Voice or drawn as
 * gliding tones, hooves are pairs of wood knocks from Clop, and the fish borrows
 * KitchenSounds.Bubble. The sea, fire and wind loops filter rng noise sample by sample; the slow
 * swells of sea and wind must complete whole cycles within the clip, or the seam would be heard at
 * each repeat.
 */
namespace Playhouse.Content.Sound;

/// <summary>Animals, sea and weather.</summary>
internal static class NatureSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("horse_neigh", 0.58f, (b, _) =>
        {
            // Friendly whinny: a quick rise, then a trilling fall, through an "ee-ah" mouth.
            const float len = 0.56f;
            Voice.Sing(b, 0f, len,
                t =>
                {
                    // Both branches meet at 900 Hz at 0.08 s, so the pitch turns without a jump;
                    // the second then spreads the fall over the remaining 0.48 s.
                    float contour = t < 0.08f ? Dsp.Glide(520f, 900f, t / 0.08f) : Dsp.Glide(900f, 420f, (t - 0.08f) / (len - 0.08f));
                    // The ramp's argument goes from 0 at 0.1 s to 1 at about 0.27 s, bringing in
                    // the 6 % trill only once the fall has begun. The loudness below uses the same
                    // 11 Hz, so pitch and level tremble in step.
                    float trill = 1f + 0.06f * Dsp.Smooth((t - 0.1f) * 6f) * MathF.Sin(Dsp.TwoPi * 11f * t);
                    return contour * trill;
                },
                t => Envelope.Ar(t, 0.03f, 0.22f, len) * (0.8f + 0.2f * MathF.Sin(Dsp.TwoPi * 11f * t)),
                t =>
                {
                    float u = Dsp.Smooth(t / len);
                    return new Voice.Formants(Dsp.Lerp(600f, 900f, u), Dsp.Lerp(2100f, 1400f, u), 2900f);
                }, 10, 4f);
        });

        yield return ClipRecipe.Effect("hoof_clop", 0.15f, (b, _) => Clop(b, 0f, 1f));

        yield return ClipRecipe.MusicLoop("horse_gallop_loop", 1.0f, (b, _) =>
        {
            // Two strides of the three-beat gallop: ta-ta-tum, ta-ta-tum.
            foreach (float stride in new[] { 0f, 0.5f })
            {
                // Each stride's beats fall 0.09 s apart, growing louder and lower. The last lands
                // 0.18 s in, leaving 0.32 s before the next stride; the second stride leaves the
                // same gap before the loop's end, so the rhythm repeats evenly.
                Clop(b, stride, 0.7f, 1.06f);
                Clop(b, stride + 0.09f, 0.8f, 0.98f);
                Clop(b, stride + 0.18f, 1f, 0.9f);
            }
        }, reverb: 0.1f);

        yield return ClipRecipe.Effect("fly_buzz", 0.55f, (b, rng) =>
        {
            var lp = new Svf();
            // The tone is built in a scratch buffer so the low-pass can work on it before it is
            // mixed into b. At 0.54 s it fits the 0.55 s clip; the loop below indexes b by its
            // length, so keep it no longer than the clip.
            var tmp = new float[Dsp.Samples(0.54f)];
            Tone.Shaped(tmp, 0, tmp.Length,
                t => 190f * (1f + 0.06f * MathF.Sin(Dsp.TwoPi * 3.3f * t) + 0.02f * MathF.Sin(Dsp.TwoPi * 17f * t)),
                t => Envelope.Ar(t, 0.1f, 0.15f, 0.54f) * (0.75f + 0.25f * MathF.Sin(Dsp.TwoPi * 4.1f * t)), 20, (k, _) => 1f / k);
            for (int i = 0; i < tmp.Length; i++) b[i] += lp.Lowpass(tmp[i], 1400f, 0.8f);
        });

        yield return ClipRecipe.Effect("bird_tweet", 0.45f, (b, _) =>
        {
            // Two rising chirps and a falling one. Each glide arrives after 0.08 s, just before
            // its 0.09 s tone ends, and silence separates the chirps.
            foreach (var (at, from, to) in new[] { (0f, 2600f, 4200f), (0.12f, 2800f, 4400f), (0.26f, 4000f, 2700f) })
                Tone.Shaped(b, Dsp.At(at), Dsp.Samples(0.09f), t => Dsp.Glide(from, to, t / 0.08f),
                    t => Envelope.Hump(t, 0.09f, 0.3f), 2, (k, _) => k == 1 ? 1f : 0.08f);
        });

        yield return ClipRecipe.Effect("seagull", 0.58f, (b, _) =>
        {
            // The cries differ in length, so the fall from 1350 to 850 Hz is stretched over
            // whatever follows the 0.05 s rise: 0.19 s in the first, 0.21 s in the second.
            foreach (var (at, len) in new[] { (0f, 0.24f), (0.3f, 0.26f) })
                Voice.Sing(b, at, len, t => t < 0.05f ? Dsp.Glide(900f, 1350f, t / 0.05f) : Dsp.Glide(1350f, 850f, (t - 0.05f) / (len - 0.05f)),
                    t => 0.8f * Envelope.Ar(t, 0.02f, 0.1f, len), _ => new Voice.Formants(1400f, 2600f, 3800f), 8, 3f);
        });

        yield return ClipRecipe.Effect("fish_blub", 0.35f, (b, _) =>
        {
            // Each bubble starts higher and softer than the one before, like air rising away.
            KitchenSounds.Bubble(b, 0f, 220f, 1f, 0.9f, 0.035f);
            KitchenSounds.Bubble(b, 0.11f, 280f, 0.8f, 0.9f, 0.035f);
            KitchenSounds.Bubble(b, 0.2f, 360f, 0.6f, 0.9f, 0.03f);
        });

        yield return ClipRecipe.TextureLoop("wave_loop", 6f, (b, rng) =>
        {
            // Two swells per loop; every slow change has a period that divides the loop length.
            var lp = new Svf();
            var hp = new Svf();
            // Must equal the clip length passed above, or the swells would not close at the loop
            // point.
            const float loop = 6f;
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                // Runs from 0 at the loop's ends and middle to 1 at 1.5 and 4.5 s.
                float swell = 0.5f - 0.5f * MathF.Cos(Dsp.TwoPi * t * 2f / loop);
                // Squaring makes the crests narrower and the lulls longer, and the 0.25 floor
                // keeps the sea audible between them. A swell of 0.5 becomes about 0.44 and gives
                // a cutoff near 1006 Hz; the cutoff spans 725 to 1850 Hz, so louder water is also
                // brighter.
                swell = 0.25f + 0.75f * swell * swell;
                float cutoff = 350f + 1500f * swell;
                b[i] += 0.5f * swell * hp.Highpass(lp.Lowpass(rng.Next(), cutoff), 80f);
            }
        });

        yield return ClipRecipe.TextureLoop("fire_loop", 3f, (b, rng) =>
        {
            var lp = new Svf();
            for (int i = 0; i < b.Length; i++) b[i] += 0.35f * lp.Lowpass(rng.Next(), 500f);
            // Some 13 crackles a second, far fewer than in the sizzle and lower in pitch, so they
            // stand out as single snaps over the low roar.
            for (int c = 0; c < 40; c++)
            {
                var bp = new Svf();
                float f = rng.Range(1200f, 3500f);
                float a = rng.Range(0.3f, 1f);
                Tone.NoiseBurst(b, (int)rng.Range(0, b.Length), Dsp.Samples(0.015f), rng, t => a * Envelope.Perc(t, 0.0005f, 0.003f),
                    (x, _) => bp.Bandpass(x, f, 1.5f));
            }
        });

        yield return ClipRecipe.TextureLoop("wind_loop", 4f, (b, rng) =>
        {
            var bp = new Svf();
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                // One gust per loop: the divisor 4 matches the clip length, so drift is 0 at both
                // ends and 1 at 2 s. It raises level and filter centre together, from 500 to 1000
                // Hz.
                float drift = 0.5f - 0.5f * MathF.Cos(Dsp.TwoPi * t / 4f);
                b[i] += 0.5f * (0.6f + 0.4f * drift) * bp.Bandpass(rng.Next(), 500f + 500f * drift, 1.5f);
            }
        });
    }

    /// <summary>A hoof on packed ground: a hollow, coconut-like knock.</summary>
    private static void Clop(float[] b, float time, float amp, float pitch = 1f)
    {
        Instruments.WoodBlock(b, time, 720f * pitch, amp, 0.025f);
        // The higher knock follows by 4 ms at half level, too close to be heard as a second hit,
        // so it only adds hollowness. Pitch scales both, keeping their ratio: 0.9 gives 648 and
        // 1035 Hz.
        Instruments.WoodBlock(b, time + 0.004f, 1150f * pitch, amp * 0.5f, 0.015f);
    }
}
