namespace Playhouse.Content.Sound;

/// <summary>Treasure: a coin clinking into the counter, the counter adding up, a padlock springing open with a cheer.</summary>
internal static class CoinSounds
{
    // Bright and in C major, like the other rewards, so they sit over the background tune.
    private const float G6 = 91, C7 = 96, E7 = 100, G7 = 103;

    public static IEnumerable<ClipRecipe> All()
    {
        // One coin landing on the pile: a short metal clink with a high shimmer.
        yield return ClipRecipe.Effect("coin_clink", 0.3f, (b, rng) =>
        {
            Clink(b, 0f, 1f, 0f);
            UiSounds.Click(b, rng, 0f, 0.35f);
        });

        // The counter adding up: a quick run of clinks rising into a bell.
        yield return ClipRecipe.Effect("coin_tally", 0.55f, (b, rng) =>
        {
            for (int i = 0; i < 4; i++) Clink(b, i * 0.05f, 0.55f + i * 0.1f, i * 2f);
            Instruments.Bell(b, 0.2f, C7, 0.6f, 0.35f);
            Instruments.Bell(b, 0.24f, E7, 0.45f, 0.3f);
            UiSounds.Click(b, rng, 0.2f, 0.2f);
        });

        // A padlock opening: the click of the shackle, then a little rising cheer of bells and a sparkle.
        yield return ClipRecipe.Jingle("unlock_cheer", 1.2f, (b, rng) =>
        {
            UiSounds.Click(b, rng, 0f, 0.8f);
            Instruments.WoodBlock(b, 0.005f, 880f, 0.7f, 0.02f);
            Instruments.WoodBlock(b, 0.08f, 1320f, 0.5f, 0.015f);
            float[] run = { 72, 76, 79, 84, 88, G6 };
            for (int i = 0; i < run.Length; i++)
            {
                Instruments.Marimba(b, 0.14f + i * 0.07f, run[i] - 12, 0.45f);
                Instruments.Bell(b, 0.14f + i * 0.07f, run[i], 0.5f, 0.4f);
            }
            Instruments.Bell(b, 0.6f, C7, 0.55f, 0.8f);
            Instruments.Bell(b, 0.6f, G6, 0.4f, 0.8f);
            for (int i = 0; i < 5; i++) Instruments.Bell(b, 0.66f + i * 0.04f + rng.Range(0f, 0.01f), G7 - i * 3, 0.18f, 0.2f);
            Reverb.Apply(b, 0.25f);
            Mastering.FadeTail(b, 0.3f);
        });
    }

    /// <summary>A struck coin: a few bright, slightly out-of-tune partials that die quickly.</summary>
    private static void Clink(float[] b, float time, float amp, float transpose)
    {
        int s = Dsp.At(time);
        float f = Dsp.Hz(G6 + transpose);
        Tone.Partial(b, s, f, amp * 0.8f, 0.001f, 0.09f);
        Tone.Partial(b, s, f * 1.48f, amp * 0.55f, 0.001f, 0.06f);
        Tone.Partial(b, s, f * 2.31f, amp * 0.35f, 0.0008f, 0.04f);
        Tone.Partial(b, s, f * 3.7f, amp * 0.2f, 0.0005f, 0.025f);
    }
}
