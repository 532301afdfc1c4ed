namespace Playhouse.Content.Sound;

/// <summary>The cooking props: the grill's lid, the egg's knock, the ice-cream maker and the oyster's lid.</summary>
internal static class KitchenPropSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        // An egg tapped on the pan's rim: a small hollow tock with a touch of shell.
        yield return ClipRecipe.Effect("egg_knock", 0.22f, (b, rng) =>
        {
            Instruments.WoodBlock(b, 0.005f, 1150f, 0.8f, 0.03f);
            var bp = new Svf();
            Tone.NoiseBurst(b, Dsp.At(0.005f), Dsp.Samples(0.03f), rng, t => 0.35f * Envelope.Perc(t, 0.0005f, 0.006f),
                (x, _) => bp.Bandpass(x, 3200f, 2f));
        });

        // The grill's lid lifting: a soft metal ting and a breath of warm air going up.
        yield return ClipRecipe.Effect("lid_lift", 0.55f, (b, rng) =>
        {
            LidTing(b, 0f, 1f);
            UiSounds.Whoosh(b, rng, 0.5f, t => Dsp.Glide(350f, 1800f, t), 0.55f);
        });

        // The lid set down: a rounded clonk, lower than the lift.
        yield return ClipRecipe.Effect("lid_down", 0.45f, (b, rng) =>
        {
            var lp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.08f), rng, t => 0.4f * Envelope.Perc(t, 0.002f, 0.02f), (x, _) => lp.Lowpass(x, 900f));
            Tone.Partial(b, 0, 310f, 0.6f, 0.002f, 0.09f);
            LidTing(b, 0.01f, 0.55f, 0.78f);
        });

        // The crusher at work: a soft crunch of ice over a low, round motor hum.
        yield return ClipRecipe.TextureLoop("ice_crush_loop", 2f, (b, rng) =>
        {
            float seconds = b.Length / (float)Dsp.Rate;
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                b[i] += 0.12f * MathF.Sin(Dsp.TwoPi * 110f * t) * (0.8f + 0.2f * MathF.Sin(Dsp.TwoPi * 4f * t));
            }
            int crunches = (int)(140 * seconds);
            for (int c = 0; c < crunches; c++)
            {
                var bp = new Svf();
                float f = rng.Range(1400f, 3600f);
                float a = rng.Range(0.15f, 0.6f);
                Tone.NoiseBurst(b, (int)rng.Range(0, b.Length - Dsp.Samples(0.03f)), Dsp.Samples(0.025f), rng,
                    t => a * Envelope.Perc(t, 0.0008f, 0.005f), (x, _) => bp.Bandpass(x, f, 1.4f));
            }
            var lp = new OnePole();
            for (int i = 0; i < b.Length; i++) b[i] = lp.Lowpass(b[i], 6000f);
        });

        // Syrup pouring: slow, round, thick bubbles over a soft stream.
        yield return ClipRecipe.TextureLoop("syrup_pour_loop", 3f, (b, rng) =>
        {
            var bp = new Svf();
            for (int i = 0; i < b.Length; i++) b[i] += 0.18f * bp.Bandpass(rng.Next(), 500f, 0.8f);
            float seconds = b.Length / (float)Dsp.Rate;
            int bubbles = (int)(18 * seconds);
            for (int i = 0; i < bubbles; i++)
                KitchenSounds.Bubble(b, rng.Range(0f, seconds - 0.3f), rng.Range(180f, 420f), rng.Range(0.25f, 0.5f), 0.7f, 0.045f);
        });

        // A treat is ready: three quick marimba notes going up, the last one ringing.
        yield return ClipRecipe.Effect("treat_ready", 0.58f, (b, _) =>
        {
            Instruments.Marimba(b, 0f, 72f, 0.7f);
            Instruments.Marimba(b, 0.09f, 76f, 0.7f);
            Instruments.Marimba(b, 0.18f, 79f, 0.8f);
            Instruments.Bell(b, 0.18f, 91f, 0.25f, 0.25f);
        });

        // An arrow of a choice pop-up: a light wooden flick that rises.
        yield return ClipRecipe.Effect("choice_flip", 0.16f, (b, _) =>
        {
            Tone.Shaped(b, 0, Dsp.Samples(0.09f), t => Dsp.Glide(700f, 1100f, t / 0.09f), t => 0.6f * Envelope.Perc(t, 0.002f, 0.025f),
                3, (k, _) => 1f / (k * k));
            Instruments.WoodBlock(b, 0f, 1500f, 0.3f, 0.02f);
        });

        // The oyster shutting: a soft hollow clack, lower than its opening.
        yield return ClipRecipe.Effect("shell_close", 0.4f, (b, _) =>
        {
            Tone.Shaped(b, 0, Dsp.Samples(0.2f), t => Dsp.Glide(300f, 190f, t / 0.2f), t => 0.5f * Envelope.Hump(t, 0.2f, 0.3f),
                4, (k, _) => 1f / (k * k));
            Instruments.WoodBlock(b, 0.16f, 520f, 0.7f, 0.05f);
        });
    }

    private static void LidTing(float[] b, float time, float amp, float pitch = 1f)
    {
        int s = Dsp.At(time);
        foreach (var (ratio, level, decay) in new[] { (1f, 0.5f, 0.16f), (2.76f, 0.22f, 0.08f), (5.4f, 0.08f, 0.04f) })
            Tone.Partial(b, s, 1250f * pitch * ratio, amp * level, 0.002f, decay);
    }
}
