namespace Playhouse.Content.Sound;

/// <summary>The horse runner's moments: a springy jump, a soft bump that ends a run, and a little fanfare for a new best.</summary>
internal static class HorseRunnerSounds
{
    private const float G4 = 67, C5 = 72, E5 = 76, G5 = 79, C6 = 84;

    public static IEnumerable<ClipRecipe> All()
    {
        // up and over: a rising round whistle on a breath of air, and a light marimba at the top
        yield return ClipRecipe.Effect("runner_jump", 0.45f, (b, rng) =>
        {
            UiSounds.Whoosh(b, rng, 0.4f, t => Dsp.Glide(500f, 2200f, t), 0.45f);
            Tone.Shaped(b, 0, Dsp.Samples(0.3f), t => Dsp.Glide(330f, 880f, t / 0.26f), t => 0.55f * Envelope.Ar(t, 0.02f, 0.12f, 0.3f),
                3, (k, _) => k == 1 ? 1f : k == 2 ? 0.12f : 0.04f);
            Instruments.Marimba(b, 0.22f, G5, 0.6f);
            Mastering.FadeTail(b, 0.1f);
        });

        // the run is over: a muffled thump into the hay and a soft sinking "oh", never a buzzer
        yield return ClipRecipe.Effect("runner_bump", 0.5f, (b, rng) =>
        {
            var lp = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.12f), rng, t => 0.7f * Envelope.Perc(t, 0.003f, 0.03f), (x, _) => lp.Lowpass(x, 500f));
            Tone.Shaped(b, 0, Dsp.Samples(0.14f), t => Dsp.Glide(150f, 70f, t / 0.1f), t => Envelope.Perc(t, 0.003f, 0.05f), 1, (_, _) => 1f);
            Tone.Shaped(b, Dsp.At(0.12f), Dsp.Samples(0.34f), t => Dsp.Glide(392f, 262f, t / 0.26f), t => 0.8f * Envelope.Ar(t, 0.02f, 0.14f, 0.34f),
                3, (k, _) => k == 1 ? 1f : k == 2 ? 0.16f : 0.05f);
        });

        // a new best: a quick rising arpeggio of bells that lands on a bright chord
        yield return ClipRecipe.Effect("runner_best", 0.58f, (b, _) =>
        {
            float[] notes = { G4, C5, E5, G5 };
            for (int i = 0; i < notes.Length; i++) Instruments.Bell(b, i * 0.07f, notes[i], 0.6f, 0.3f);
            foreach (float note in new[] { C5, E5, G5, C6 }) Instruments.Bell(b, 0.3f, note, 0.45f, 0.35f);
            Mastering.FadeTail(b, 0.12f);
        });
    }
}
