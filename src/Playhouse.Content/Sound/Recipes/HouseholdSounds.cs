namespace Playhouse.Content.Sound;

/// <summary>The house's little machines: shower knob and button, pump handle, air conditioner, lamp cord, clock, a drinking horse.</summary>
internal static class HouseholdSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("knob_squeak", 0.34f, (b, _) =>
        {
            // A rubbery squeak up and down, like a wet tap turned by a small hand.
            const float len = 0.3f;
            Tone.Shaped(b, Dsp.At(0.01f), Dsp.Samples(len),
                t => Dsp.Lerp(620f, 980f, Envelope.Hump(t, len, 0.55f)) * (1f + 0.03f * MathF.Sin(Dsp.TwoPi * 26f * t)),
                t => 0.7f * Envelope.Ar(t, 0.04f, 0.1f, len), 6, (k, _) => 1f / (k * k));
        });

        yield return ClipRecipe.Effect("push_button", 0.2f, (b, rng) =>
        {
            UiSounds.Click(b, rng, 0f, 0.5f);
            UiSounds.Pop(b, 0.012f, 260f, 620f, 0.9f);
            Instruments.Marimba(b, 0.02f, 84, 0.25f);
        });

        yield return ClipRecipe.Effect("pump_creak", 0.45f, (b, rng) =>
        {
            // The handle's friendly creak and the soft knock of the rod below.
            Voice.Sing(b, 0f, 0.3f, t => Dsp.Glide(230f, 330f, t / 0.3f) * (1f + 0.05f * MathF.Sin(Dsp.TwoPi * 21f * t)),
                t => 0.55f * Envelope.Hump(t, 0.3f, 0.4f), _ => new Voice.Formants(650f, 1200f, 2400f), 14, 4f);
            Instruments.WoodBlock(b, 0.28f, 330f, 0.8f, 0.05f);
            KitchenSounds.Bubble(b, 0.3f, 420f, 0.25f, 0.8f, 0.03f);
        });

        yield return ClipRecipe.Effect("ac_beep", 0.4f, (b, _) =>
        {
            Instruments.Bell(b, 0f, 81, 0.8f, 0.35f);
            Instruments.Bell(b, 0.1f, 88, 0.7f, 0.4f);
        });

        yield return ClipRecipe.TextureLoop("ac_hum_loop", 4f, (b, rng) =>
        {
            // Cool air: soft low noise that breathes twice per loop, over a faint round hum.
            var lp = new Svf();
            var bp = new Svf();
            const float loop = 4f;
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                float breath = 0.75f + 0.25f * MathF.Sin(Dsp.TwoPi * t * 2f / loop);
                b[i] += 0.5f * breath * lp.Lowpass(bp.Bandpass(rng.Next(), 700f, 0.6f), 1600f);
                b[i] += 0.06f * MathF.Sin(Dsp.TwoPi * 110f * t) + 0.03f * MathF.Sin(Dsp.TwoPi * 220f * t);
            }
        });

        yield return ClipRecipe.Effect("cord_pull", 0.4f, (b, rng) =>
        {
            UiSounds.Click(b, rng, 0f, 0.6f);
            Instruments.WoodBlock(b, 0f, 1700f, 0.35f, 0.012f);
            Instruments.HandBell(b, 0.03f, 1568f, 0.6f, 0.25f);
        });

        yield return ClipRecipe.MusicLoop("clock_tick_loop", 1f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 2100f, 1f, 0.014f);
            Instruments.WoodBlock(b, 0.5f, 1600f, 0.85f, 0.016f);
        }, reverb: 0.08f);

        yield return ClipRecipe.MusicLoop("drink_loop", 1.2f, (b, rng) =>
        {
            // Gulp, gulp, gulp: a horse lapping water, three soft swallows per loop.
            foreach (float at in new[] { 0f, 0.4f, 0.8f })
            {
                KitchenSounds.Bubble(b, at, 300f, 0.8f, 0.6f, 0.04f);
                KitchenSounds.Bubble(b, at + 0.08f, 380f, 0.5f, 0.7f, 0.03f);
                var lp = new Svf();
                Tone.NoiseBurst(b, Dsp.At(at), Dsp.Samples(0.16f), rng, t => 0.25f * Envelope.Hump(t, 0.16f, 0.3f),
                    (x, _) => lp.Lowpass(x, 900f));
            }
        }, reverb: 0.1f);
    }
}
