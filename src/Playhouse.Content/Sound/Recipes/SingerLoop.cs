namespace Playhouse.Content.Sound;

/// <summary>
/// A child singing "la" and "oo" to the band, in its tempo, loop length and chords (C Am F G): what a
/// character plays when it is given the songbook.
/// </summary>
internal static class SingerLoop
{
    private const float Beat = InstrumentLoops.Beat;

    // (beat, beats, midi, vowel): 0 "la", 1 "oo"
    private static readonly (float Beat, float Beats, float Midi, int Vowel)[] Tune =
    {
        (0f, 1f, 67f, 0), (1f, 1f, 72f, 0), (2f, 1.5f, 69f, 1), (3.5f, 0.5f, 67f, 0),
        (4f, 1f, 65f, 0), (5f, 1f, 69f, 0), (6f, 1.5f, 67f, 1), (7.5f, 0.5f, 62f, 0),
    };

    private static readonly Voice.Formants La = new(820f, 1250f, 2600f);
    private static readonly Voice.Formants Oo = new(360f, 820f, 2400f);

    public static IEnumerable<ClipRecipe> All()
    {
        yield return ClipRecipe.MusicLoop("sing_loop", InstrumentLoops.Length, (b, _) =>
        {
            for (int i = 0; i < Tune.Length; i++)
            {
                var (beat, beats, midi, vowel) = Tune[i];
                float length = beats * Beat * 0.92f, f = Dsp.Hz(midi), phase = i * 1.3f;
                var target = vowel == 0 ? La : Oo;
                Voice.Sing(b, beat * Beat, length,
                    t => f * (1f + 0.01f * Dsp.Smooth((t - 0.15f) * 4f) * MathF.Sin(Dsp.TwoPi * 5.2f * t + phase)),
                    t => 0.8f * Envelope.Ar(t, 0.05f, MathF.Min(0.2f, length * 0.4f), length),
                    // each sung syllable opens from a soft "l" into its vowel
                    t =>
                    {
                        float u = Dsp.Smooth(t / 0.08f);
                        return new Voice.Formants(Dsp.Lerp(380f, target.F1, u), Dsp.Lerp(1600f, target.F2, u), target.F3);
                    });
            }
        }, reverb: 0.3f);
    }
}
