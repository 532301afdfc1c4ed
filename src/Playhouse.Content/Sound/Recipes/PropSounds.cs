namespace Playhouse.Content.Sound;

/// <summary>Sounds of the rooms' tappable props: a music box's tune, a plant growing, fruit taken from a basket.</summary>
internal static class PropSounds
{
    public static IEnumerable<ClipRecipe> All()
    {
        // A lullaby on a comb of tiny bells, two octaves up, in three-four; eight bars that loop.
        const float beat = 60f / 132f;
        var tune = Score.Bars(3,
            new float[] { 0, 1, 84, 1, 1, 88, 2, 1, 91 },
            new float[] { 0, 2, 89, 2, 1, 88 },
            new float[] { 0, 1, 86, 1, 1, 88, 2, 1, 89 },
            new float[] { 0, 3, 88 },
            new float[] { 0, 1, 84, 1, 1, 88, 2, 1, 91 },
            new float[] { 0, 2, 93, 2, 1, 91 },
            new float[] { 0, 1, 89, 1, 1, 86, 2, 1, 83 },
            new float[] { 0, 3, 84 }).ToArray();
        yield return ClipRecipe.MusicLoop("music_box_loop", 8 * 3 * beat, (b, _) =>
        {
            Score.Play(tune, beat, (t, _, m) => Instruments.Bell(b, t, m, 0.5f, 0.6f));
            // a soft chord tone on each bar's first beat keeps the little tune from sounding thin
            for (int bar = 0; bar < 8; bar++)
                Instruments.Bell(b, bar * 3 * beat, (bar % 4 == 3 ? 79 : 72) + (bar % 2) * 5, 0.22f, 0.9f);
        }, reverb: 0.2f);

        yield return ClipRecipe.Effect("plant_grow", 0.58f, (b, rng) =>
        {
            // a springy rising stretch with a twinkle on top
            Tone.Shaped(b, 0, Dsp.Samples(0.35f), t => Dsp.Glide(260f, 620f, t / 0.35f), t => Envelope.Ar(t, 0.02f, 0.15f, 0.35f),
                3, (k, _) => k == 1 ? 1f : 0.25f / k);
            Instruments.Bell(b, 0.28f, 88, 0.35f, 0.2f);
            Instruments.Bell(b, 0.34f, 91, 0.3f, 0.18f);
        });

        yield return ClipRecipe.Effect("basket_rustle", 0.3f, (b, rng) =>
        {
            // wicker creak and a soft bump of fruit
            var band = new Svf();
            Tone.NoiseBurst(b, 0, Dsp.Samples(0.22f), rng, t => 0.6f * Envelope.Hump(t, 0.22f, 0.3f),
                (x, _) => band.Bandpass(x, 2400f, 1.5f));
            Instruments.WoodBlock(b, 0.09f, 520f, 0.5f, 0.03f);
        });
    }
}
