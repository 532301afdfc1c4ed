namespace Playhouse.Content.Sound;

/// <summary>
/// The sliding puzzle's and the picture game's own moments: the picture whole, the glass picked up, an
/// item found, every item found, and the clock's last seconds.
/// </summary>
internal static class PuzzleAndPictureSounds
{
    private const float C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, C6 = 84, E6 = 88, G6 = 91;

    public static IEnumerable<ClipRecipe> All()
    {
        // the picture is whole: marimba and bells in a little rising figure
        yield return ClipRecipe.Effect("picture_whole", 0.58f, (b, _) =>
        {
            Instruments.Marimba(b, 0f, G5, 0.8f);
            Instruments.Marimba(b, 0.09f, C6, 0.8f);
            Instruments.Marimba(b, 0.18f, E6, 0.9f);
            Instruments.Bell(b, 0.18f, C6 + 12, 0.3f, 0.35f);
            Mastering.FadeTail(b, 0.12f);
        });

        // the glass lifted off the table: a light wooden tap and a small rising tone
        yield return ClipRecipe.Effect("glass_grab", 0.18f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 1100f, 0.6f, 0.02f);
            Tone.Shaped(b, 0, Dsp.Samples(0.14f), t => Dsp.Glide(520f, 780f, t / 0.14f), t => 0.35f * Envelope.Ar(t, 0.01f, 0.1f, 0.14f),
                3, (k, _) => 1f / (k * k));
        });

        // an item under the glass: a twinkle that lands on a warm note
        yield return ClipRecipe.Effect("item_found", 0.55f, (b, rng) =>
        {
            float[] notes = { E6, G6, C6 + 12 };
            for (int i = 0; i < notes.Length; i++) Instruments.Bell(b, i * 0.05f + rng.Range(0f, 0.006f), notes[i], 0.5f - i * 0.08f, 0.25f);
            Instruments.Marimba(b, 0.12f, C6, 0.9f);
            Instruments.Marimba(b, 0.12f, G5, 0.5f);
        });

        // every item found
        yield return ClipRecipe.Effect("all_found", 0.58f, (b, _) =>
        {
            float[] notes = { C5, E5, G5, A5, C6, E6 };
            for (int i = 0; i < notes.Length; i++) Instruments.Xylophone(b, i * 0.06f, notes[i], 0.75f);
            Instruments.Bell(b, 0.3f, G6, 0.35f, 0.3f);
            Mastering.FadeTail(b, 0.1f);
        });

        // the clock's last seconds: a soft wooden tock, lower than a click, never a beep
        yield return ClipRecipe.Effect("clock_last_seconds", 0.12f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 900f, 0.9f, 0.03f);
            Instruments.Marimba(b, 0f, D5 + 12, 0.25f);
        });
    }
}
