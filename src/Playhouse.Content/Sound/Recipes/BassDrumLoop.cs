namespace Playhouse.Content.Sound;

/// <summary>
/// The orchestra's bass drum: a marching beat in the band's tempo and loop length, booming on every
/// half bar with a pick-up into the next bar, and a light rim tap in between.
/// </summary>
internal static class BassDrumLoop
{
    private const float Beat = InstrumentLoops.Beat;

    private static readonly (float Beat, float Amp)[] Booms =
    {
        (0f, 1f), (2f, 0.8f), (3.5f, 0.45f), (4f, 1f), (6f, 0.8f), (7f, 0.55f), (7.5f, 0.45f),
    };

    private static readonly float[] RimTaps = { 1f, 3f, 5f };

    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.MusicLoop("bass_drum_loop", InstrumentLoops.Length, (b, rng) =>
        {
            foreach (var (beat, amp) in Booms) Boom(b, rng, beat * Beat, amp);
            foreach (float beat in RimTaps) Instruments.WoodBlock(b, beat * Beat, 820f, 0.22f, 0.02f);
        }, reverb: 0.2f, rmsDb: InstrumentLoops.PercussionLoudness);
    }

    /// <summary>A felt mallet on a big drum: a deep tone that sinks, its skin's overtone, and the soft thump of the felt.</summary>
    private static void Boom(float[] b, Noise rng, float time, float amp)
    {
        int s = Dsp.At(time);
        Tone.Shaped(b, s, Dsp.Samples(0.7f), t => Dsp.Glide(92f, 55f, t / 0.14f), t => amp * Envelope.Perc(t, 0.004f, 0.3f),
            2, (k, _) => k == 1 ? 1f : 0.12f);
        Tone.Partial(b, s, 131f, amp * 0.25f, 0.003f, 0.08f);
        var lp = new Svf();
        Tone.NoiseBurst(b, s, Dsp.Samples(0.08f), rng, t => amp * 0.35f * Envelope.Perc(t, 0.002f, 0.018f),
            (x, _) => lp.Lowpass(x, 900f));
    }
}
