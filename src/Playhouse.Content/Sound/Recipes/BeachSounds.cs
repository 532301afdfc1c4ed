namespace Playhouse.Content.Sound;

/// <summary>The beach's own little sounds: a crab's scuttle and a coconut landing in the sand.</summary>
internal static class BeachSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.Effect("crab_scuttle", 0.5f, (b, _) =>
        {
            // quick wooden clicks of little legs, running off and back
            for (int i = 0; i < 8; i++)
                Instruments.WoodBlock(b, i * 0.055f, i % 2 == 0 ? 2300f : 1900f, 0.55f + 0.05f * (i % 3), 0.01f);
        });

        yield return ClipRecipe.Effect("coconut_drop", 0.35f, (b, rng) =>
        {
            InteractionSounds.Thud(b, rng, 0f, 1f, 150f, 700f);
            Instruments.WoodBlock(b, 0.01f, 420f, 0.5f, 0.04f);
        });
    }
}
