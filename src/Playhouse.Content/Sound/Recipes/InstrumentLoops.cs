/*
 * Yields one loop recipe per instrument, with every start time counted in beats and turned into
 * seconds through Beat. The melodies are note lists handed to Score, while the guitar, piano and
 * percussion compute their hits in loops over chords or beats. BassDrumLoop takes its beat, length
 * and loudness from the constants here, so changing them moves that part too.
 */
namespace Playhouse.Content.Sound;

/// <summary>
/// The orchestra's parts. All share one tempo, length and chord progression (C Am F G, one chord
/// per half bar), so any set of them started together plays as one band.
/// </summary>
internal static class InstrumentLoops
{
    public const float Bpm = 120f;
    /// <summary>
    /// 0.5 s at 120 beats a minute, which makes Length 4 s.
    /// </summary>
    public const float Beat = 60f / Bpm;
    public const float Length = 8 * Beat; // two bars

    // Percussion is sparse: its loudest 50 ms is one hit, so it needs a higher target to sit level
    // with the sustained parts.
    internal const float PercussionLoudness = ClipRecipe.LoopLoudness + 4f;

    /// <summary>
    /// Indexed by half bar: entry c sounds from beat c * 2, so the order is the progression itself.
    /// </summary>
    private static readonly float[][] Chords = { Score.C, Score.Am, Score.F, Score.G };

    public static IEnumerable<ClipRecipe> All()
    {
        // The numbers come in threes: start beat, length in beats, note number. So 1.5, 0.5, 74
        // starts at 0.75 s and lasts 0.25 s. The threes run on without gaps up to beat 8.
        yield return ClipRecipe.MusicLoop("violin_loop", Length, (b, _) =>
            Score.Play(Score.Bars(8, new float[] { 0, 1.5f, 76, 1.5f, 0.5f, 74, 2, 1, 72, 3, 1, 76, 4, 1.5f, 81, 5.5f, 0.5f, 79, 6, 1, 77, 7, 1, 74 }),
                Beat, (t, d, m) => Instruments.Violin(b, t, d, m, 0.8f)));

        // Notes sound for 0.9 of their written length, leaving a small breath between them: a
        // one-beat note lasts 0.45 s.
        yield return ClipRecipe.MusicLoop("flute_loop", Length, (b, rng) =>
            Score.Play(Score.Bars(8, new float[]
                {
                    0, 0.5f, 79, 0.5f, 0.5f, 76, 1, 1, 79, 2, 0.5f, 81, 2.5f, 0.5f, 79, 3, 1, 76,
                    4, 0.5f, 77, 4.5f, 0.5f, 81, 5, 1, 84, 6, 0.5f, 83, 6.5f, 0.5f, 81, 7, 1, 79,
                }),
                Beat, (t, d, m) => Instruments.Flute(b, t, d * 0.9f, m, 0.8f, rng)));

        yield return ClipRecipe.MusicLoop("trumpet_loop", Length, (b, _) =>
            Score.Play(Score.Bars(8, new float[]
                {
                    0, 0.5f, 67, 0.5f, 0.5f, 67, 1, 1, 72, 2, 1.5f, 76, 3.5f, 0.5f, 72,
                    4, 0.5f, 72, 4.5f, 0.5f, 77, 5, 1, 81, 6, 1.5f, 79, 7.5f, 0.5f, 74,
                }),
                Beat, (t, d, m) => Instruments.Trumpet(b, t, d * 0.85f, m, 0.8f)));

        yield return ClipRecipe.MusicLoop("guitar_loop", Length, (b, _) =>
        {
            // One row per chord, in the same order as Chords, with notes from low to high because
            // the strum below relies on that order.
            float[][] voicings = { new float[] { 48, 52, 55, 60, 64 }, new float[] { 45, 52, 57, 60, 64 },
                                   new float[] { 41, 48, 53, 57, 60 }, new float[] { 43, 47, 50, 55, 59 } };
            for (int c = 0; c < 4; c++)
                foreach (var (beat, up, amp) in new[] { (0f, false, 0.9f), (1f, false, 0.6f), (1.5f, true, 0.5f) })
                {
                    var v = voicings[c];
                    for (int s = 0; s < v.Length; s++)
                    {
                        // Strings follow each other by 12 ms. A down stroke starts at the lowest
                        // note; an up stroke reverses the delays, so with five strings the highest
                        // starts at once and the lowest 48 ms later.
                        int order = up ? v.Length - 1 - s : s;
                        Instruments.Pluck(b, (c * 2 + beat) * Beat + order * 0.012f, v[s], amp * 0.4f, 0.8f, 1.4f, 0.2f);
                    }
                }
        });

        yield return ClipRecipe.MusicLoop("piano_loop", Length, (b, _) =>
        {
            for (int c = 0; c < 4; c++)
            {
                var chord = Chords[c];
                // Start of the half bar in seconds, not of a whole bar: 0, 1, 2 and 3 for the four
                // chords.
                float bar = c * 2 * Beat;
                Instruments.Piano(b, bar, chord[0] - 12, 0.7f);
                // Four notes half a beat apart fill the chord's one second, the last being the
                // middle note an octave up. Each chord needs at least three notes.
                float[] pattern = { chord[0], chord[1], chord[2], chord[1] + 12 };
                for (int i = 0; i < 4; i++) Instruments.Piano(b, bar + i * Beat * 0.5f, pattern[i], 0.45f);
            }
        }, reverb: 0.2f);

        yield return ClipRecipe.MusicLoop("tambourine_loop", Length, (b, rng) =>
        {
            for (int e = 0; e < 16; e++)
            {
                // e counts half beats, so 2, 6, 10 and 14 are beats 1, 3, 5 and 7 counted from
                // zero, the same beats the drum loop gives to the snare.
                bool backbeat = e % 4 == 2;
                Instruments.Tambourine(b, e * Beat * 0.5f, rng, backbeat ? 1f : 0.45f);
            }
        }, reverb: 0.1f, rmsDb: PercussionLoudness);

        yield return ClipRecipe.MusicLoop("drum_loop", Length, (b, rng) =>
        {
            for (int beat = 0; beat < 8; beat++)
            {
                if (beat % 2 == 0) Instruments.Kick(b, beat * Beat, 1f);
                else Instruments.Snare(b, beat * Beat, rng, 0.7f);
                Instruments.HiHat(b, beat * Beat, rng, 0.35f);
                Instruments.HiHat(b, (beat + 0.5f) * Beat, rng, 0.2f);
            }
            // An extra, softer kick at 3.75 s, half a beat before the loop comes round to its
            // first full kick.
            Instruments.Kick(b, 7.5f * Beat, 0.5f);
        }, reverb: 0.1f, rmsDb: PercussionLoudness);
    }
}
