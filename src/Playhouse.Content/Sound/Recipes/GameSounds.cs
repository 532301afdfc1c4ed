/*
 * Yields named recipes, each pairing a length in seconds with a callback that renders the sound
 * into buffer b. A callback layers its voices by adding noise bursts, shaped tones and struck
 * instruments at offsets in seconds, borrowing clicks, pops and thuds from the other recipe
 * classes. Filters are created inside the callbacks because they carry state from sample to
 * sample, so each rendering starts from a fresh one.
 */
namespace Playhouse.Content.Sound;

/// <summary>Minigames and the rooms' moving toys (oyster, cannon, pump, brushes).</summary>
internal static class GameSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("card_flip", 0.16f, (b, rng) =>
        {
            var bp = new Svf();
            // The band sweeps up from 1500 to 3500 Hz during the 0.1 s burst, and the click at
            // 0.09 s lands just as the swish dies.
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.1f), rng, t => Envelope.Hump(t, 0.1f, 0.3f),
                (x, t) => bp.Bandpass(x, Dsp.Glide(1500f, 3500f, t / 0.1f), 1.5f));
            UiSounds.Click(b, rng, 0.09f, 0.5f);
        });

        yield return ClipRecipe.Effect("card_match", 0.5f, (b, _) =>
        {
            Instruments.Marimba(b, 0f, 76, 0.8f);
            Instruments.Marimba(b, 0.1f, 84, 0.9f);
            Instruments.Bell(b, 0.1f, 96, 0.2f, 0.3f);
        });

        yield return ClipRecipe.Effect("tile_slide", 0.22f, (b, rng) =>
        {
            var bp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.17f), rng, t => 0.7f * Envelope.Hump(t, 0.17f, 0.4f), (x, _) => bp.Bandpass(x, 1100f, 1.2f));
            // Knocks at 0.16 s, just before the 0.17 s scrape ends, so the tile seems to stop
            // against something.
            Instruments.WoodBlock(b, 0.16f, 600f, 0.6f, 0.02f);
        });

        // The overtones stay faint for a round tone: weights 1, 0.1 and about 0.07 for k = 1, 2
        // and 3.
        yield return ClipRecipe.Effect("jump", 0.3f, (b, _) =>
            Tone.Shaped(b, 0, Dsp.Samples(0.28f), t => Dsp.Glide(280f, 760f, t / 0.2f), t => Envelope.Ar(t, 0.01f, 0.12f, 0.28f),
                3, (k, _) => k == 1 ? 1f : 0.2f / k));

        yield return ClipRecipe.Effect("score_point", 0.35f, (b, _) =>
        {
            Instruments.Xylophone(b, 0f, 79, 0.8f);
            Instruments.Xylophone(b, 0.08f, 84, 1f);
        });

        yield return ClipRecipe.Effect("cannon_poof", 0.5f, (b, rng) =>
        {
            // A toy cannon: a round low puff, no bang.
            InteractionSounds.Thud(b, rng, 0f, 1f, 70f, 400f);
            var lp = new Svf();
            // The cutoff falls from 1500 to 300 Hz while the puff fades, so it grows duller as
            // well as quieter.
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.45f), rng, t => 0.8f * Envelope.Perc(t, 0.01f, 0.12f),
                (x, t) => lp.Lowpass(x, Dsp.Glide(1500f, 300f, t / 0.4f)));
            UiSounds.Pop(b, 0.02f, 180f, 400f, 0.5f);
        });

        yield return ClipRecipe.Effect("shell_open", 0.5f, (b, _) =>
        {
            Tone.Shaped(b, 0, Dsp.Samples(0.25f), t => Dsp.Glide(200f, 330f, t / 0.25f), t => 0.5f * Envelope.Hump(t, 0.25f, 0.5f),
                4, (k, _) => 1f / (k * k));
            Instruments.Bell(b, 0.2f, 88, 0.6f, 0.4f);
            Instruments.Bell(b, 0.26f, 95, 0.4f, 0.3f);
        });

        yield return ClipRecipe.Effect("brush_scrub", 0.4f, (b, rng) =>
        {
            var bp = new Svf();
            // The sine swings the loudness between 0.1 and 1.0 seven times a second, which gives
            // about 2.7 strokes in 0.38 s.
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.38f), rng, t => Envelope.Hump(t, 0.38f) * (0.55f + 0.45f * MathF.Sin(Dsp.TwoPi * 7f * t)),
                (x, _) => bp.Bandpass(x, 3000f, 0.9f));
        });

        yield return ClipRecipe.Effect("lever_pull", 0.4f, (b, rng) =>
        {
            // Four ratchet taps climb from 700 to 940 Hz, 0.06 s apart, before the low knock at
            // 0.26 s marks the end of the pull.
            for (int i = 0; i < 4; i++) Instruments.WoodBlock(b, i * 0.06f, 700f + i * 80f, 0.5f, 0.015f);
            Instruments.WoodBlock(b, 0.26f, 380f, 1f, 0.04f);
            UiSounds.Click(b, rng, 0.26f, 0.4f);
        });
    }
}
