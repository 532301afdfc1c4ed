namespace Playhouse.Content.Sound;

/// <summary>The stable: grooming the horse, the shovel and the door on its lever.</summary>
internal static class StableSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        // Bristles to and fro, four strokes a second; the back stroke is a little duller.
        yield return ClipRecipe.TextureLoop("brush_rub_loop", 1f, (b, rng) =>
        {
            for (int i = 0; i < 5; i++)
            {
                var bp = new Svf();
                float centre = i % 2 == 0 ? 3200f : 2500f;
                Tone.NoiseBurst(b, Dsp.At(i * 0.25f), Dsp.Samples(0.24f), rng,
                    t => (i % 2 == 0 ? 0.9f : 0.7f) * Envelope.Hump(t, 0.24f, 0.4f) * (0.7f + 0.3f * MathF.Sin(Dsp.TwoPi * 40f * t)),
                    (x, t) => bp.Bandpass(x, centre * (1f + 0.15f * t / 0.24f), 1.1f));
            }
        });

        // Soap on a wet coat: a soft squish under a fizz of tiny bubbles.
        yield return ClipRecipe.TextureLoop("soap_lather_loop", 1.2f, (b, rng) =>
        {
            for (int i = 0; i < 4; i++)
            {
                var lp = new Svf();
                Tone.NoiseBurst(b, Dsp.At(i * 0.3f), Dsp.Samples(0.28f), rng, t => 0.55f * Envelope.Hump(t, 0.28f, 0.35f),
                    (x, t) => lp.Lowpass(x, Dsp.Glide(500f, 1100f, t / 0.28f), 2.5f));
            }
            for (int i = 0; i < 40; i++)
                KitchenSounds.Bubble(b, rng.Range(0f, 1.3f), rng.Range(1800f, 3600f), rng.Range(0.06f, 0.16f), 0.4f, 0.012f);
        });

        // The shovel slides under the dropping and lifts it with a soft plop.
        yield return ClipRecipe.Effect("shovel_scoop", 0.45f, (b, rng) =>
        {
            var bp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.28f), rng, t => 0.7f * Envelope.Hump(t, 0.28f, 0.6f),
                (x, t) => bp.Bandpass(x, Dsp.Glide(1800f, 3400f, t / 0.28f), 1.6f));
            Tone.Partial(b, 0, 1320f, 0.08f, 0.01f, 0.12f);
            UiSounds.Pop(b, 0.27f, 170f, 330f, 0.8f);
        });

        // The lever pushed back up: the ratchet clicks climb, then a light knock.
        yield return ClipRecipe.Effect("lever_push", 0.4f, (b, rng) =>
        {
            for (int i = 0; i < 4; i++) Instruments.WoodBlock(b, i * 0.06f, 940f - i * 80f, 0.5f, 0.015f);
            Instruments.WoodBlock(b, 0.26f, 520f, 0.9f, 0.035f);
            UiSounds.Click(b, rng, 0.26f, 0.3f);
        });

        // The stable door rolls up on its wheels, with a little rising whistle of delight.
        yield return ClipRecipe.Effect("door_roll_up", 0.55f, (b, rng) =>
        {
            DoorRumble(b, rng, 0.5f, 140f, 200f);
            Tone.Shaped(b, Dsp.At(0.05f), Dsp.Samples(0.45f), t => Dsp.Glide(520f, 880f, t / 0.45f),
                t => 0.18f * Envelope.Hump(t, 0.45f, 0.6f), 2, (k, _) => k == 1 ? 1f : 0.15f);
        });

        // ... and rolls down again onto the floor with a soft wooden bump.
        yield return ClipRecipe.Effect("door_roll_down", 0.55f, (b, rng) =>
        {
            DoorRumble(b, rng, 0.42f, 200f, 130f);
            InteractionSounds.Thud(b, rng, 0.42f, 0.9f, 80f, 600f);
            Instruments.WoodBlock(b, 0.42f, 260f, 0.4f, 0.05f);
        });
    }

    /// <summary>Wooden wheels on a rail: low noise beating like rollers, its pitch gliding from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void DoorRumble(float[] b, Noise rng, float length, float from, float to)
    {
        var lp = new Svf();
        Tone.NoiseBurst(b, 0, Dsp.Samples(length), rng,
            t => 0.8f * Envelope.Hump(t, length, 0.4f) * (0.6f + 0.4f * MathF.Sin(Dsp.TwoPi * 14f * t)),
            (x, t) => lp.Lowpass(x, Dsp.Glide(from * 3f, to * 3f, t / length), 1.4f));
        Tone.Shaped(b, 0, Dsp.Samples(length), t => Dsp.Glide(from, to, t / length),
            t => 0.3f * Envelope.Hump(t, length, 0.4f), 3, (k, _) => 1f / (k * k));
    }
}
