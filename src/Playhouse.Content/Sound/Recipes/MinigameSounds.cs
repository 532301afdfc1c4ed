namespace Playhouse.Content.Sound;

/// <summary>The minigames' own moments: the door that leads to them, a wrong pair, a table cleared, time up.</summary>
internal static class MinigameSounds
{
    private const float C5 = 72, E5 = 76, G5 = 79, C6 = 84, E6 = 88, G6 = 91;

    public static IEnumerable<ClipRecipe> All()
    {
        // a little magic door: two rising bells over a soft knock
        yield return ClipRecipe.Effect("minigame_door", 0.5f, (b, _) =>
        {
            Instruments.WoodBlock(b, 0f, 700f, 0.7f, 0.03f);
            Instruments.Bell(b, 0.06f, G5, 0.6f, 0.45f);
            Instruments.Bell(b, 0.16f, C6, 0.7f, 0.45f);
            Instruments.Bell(b, 0.26f, E6, 0.5f, 0.35f);
        });

        // two cards that do not belong together: a gentle wobble down, never a buzzer
        yield return ClipRecipe.Effect("card_wrong", 0.4f, (b, _) =>
        {
            Instruments.Marimba(b, 0f, E5, 0.8f);
            Instruments.Marimba(b, 0.14f, C5, 0.7f);
        });

        yield return ClipRecipe.Effect("table_cleared", 0.58f, (b, rng) =>
        {
            float[] notes = { C5, E5, G5, C6, E6, G6 };
            for (int i = 0; i < notes.Length; i++)
                Instruments.Bell(b, i * 0.06f + rng.Range(0f, 0.005f), notes[i], 0.7f - i * 0.05f, 0.35f);
            Mastering.FadeTail(b, 0.12f);
        });

        // the bar is empty: three soft notes that sink and settle
        yield return ClipRecipe.Effect("time_up", 0.58f, (b, _) =>
        {
            Instruments.Marimba(b, 0f, G5, 0.8f);
            Instruments.Marimba(b, 0.16f, E5, 0.75f);
            Instruments.Marimba(b, 0.32f, C5, 0.8f);
            Mastering.FadeTail(b, 0.1f);
        });
    }
}
