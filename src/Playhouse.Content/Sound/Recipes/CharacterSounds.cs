namespace Playhouse.Content.Sound;

/// <summary>The characters' own sounds: a giggle when something is put in their hands, a hop when they land.</summary>
internal static class CharacterSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        // "Hee-hee-hee": three short sung syllables, each a little higher, on an "ee" vowel.
        yield return ClipRecipe.Effect("giggle", 0.5f, (b, rng) =>
        {
            float pitch = 520f + rng.Range(-20f, 20f);
            for (int i = 0; i < 3; i++)
            {
                const float len = 0.11f;
                float start = 0.02f + i * 0.14f, p = pitch * (1f + 0.09f * i);
                Voice.Sing(b, start, len, t => p * (1f + 0.1f * Dsp.Smooth(t / len)),
                    t => 0.5f * Envelope.Ar(t, 0.012f, 0.05f, len), _ => new Voice.Formants(320f, 2500f, 3300f), 10, 5f);
            }
            Instruments.Bell(b, 0.3f, 88, 0.12f, 0.2f);
        });

        // A small soft landing: a low thump with a marimba note on top.
        yield return ClipRecipe.Effect("hop", 0.25f, (b, rng) =>
        {
            Tone.Shaped(b, 0, Dsp.Samples(0.2f), t => Dsp.Glide(180f, 90f, t / 0.12f), t => Envelope.Perc(t, 0.003f, 0.07f), 2, (k, _) => k == 1 ? 1f : 0.2f);
            Instruments.Marimba(b, 0.005f, 67, 0.35f);
        });
    }
}
