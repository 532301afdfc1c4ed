/*
 * Defines two looping tunes as chord and note tables and turns each into a ClipRecipe through one
 * shared arranger, Tune. All supplies the tempo, one chord per bar and the melody from Score.Bars.
 * Tune works out the loop length at once, but the instruments are placed only when the recipe is
 * rendered. Both tables count bars of four beats, so they need the same number of bars to stay
 * aligned.
 */
namespace Playhouse.Content.Sound;

/// <summary>
/// Background music: marimba and celesta melody over a soft pad and pizzicato bass, eight bars
/// that loop. Slow and gentle so it does not tire over a long play.
/// </summary>
internal static class Tunes
{
    public static IEnumerable<ClipRecipe> All()
    {
        // I-vi-IV-V twice; the second half lifts the melody and ends on the leading note to lead back in.
        yield return Tune("bg_tune", 96f, new[] { Score.C, Score.Am, Score.F, Score.G, Score.C, Score.Am, Score.F, Score.G },
            Score.Bars(4,
                new float[] { 0, 1, 76, 1, 1, 79, 2, 1.5f, 84, 3.5f, 0.5f, 79 },
                new float[] { 0, 1.5f, 81, 1.5f, 0.5f, 79, 2, 1, 76, 3, 1, 72 },
                new float[] { 0, 1, 77, 1, 1, 81, 2, 1, 84, 3, 1, 81 },
                new float[] { 0, 2, 79, 2, 1, 74, 3, 1, 71 },
                new float[] { 0, 1, 76, 1, 1, 79, 2, 1, 84, 3, 1, 88 },
                new float[] { 0, 1, 86, 1, 1, 84, 2, 2, 81 },
                new float[] { 0, 1, 81, 1, 1, 79, 2, 1, 77, 3, 1, 81 },
                new float[] { 0, 1.5f, 79, 1.5f, 0.5f, 77, 2, 1, 74, 3, 1, 71 }),
            arpeggioFromBar: 4);

        // I-IV-vi-V, a touch quicker, bell-led.
        yield return Tune("menu_tune", 100f, new[] { Score.C, Score.F, Score.Am, Score.G, Score.C, Score.F, Score.Am, Score.G },
            Score.Bars(4,
                new float[] { 0, 1, 79, 1, 1, 76, 2, 1, 79, 3, 1, 84 },
                new float[] { 0, 1.5f, 81, 1.5f, 0.5f, 77, 2, 1, 81, 3, 1, 84 },
                new float[] { 0, 2, 88, 2, 1, 84, 3, 1, 81 },
                new float[] { 0, 1, 83, 1, 1, 81, 2, 2, 79 },
                new float[] { 0, 1, 79, 1, 1, 76, 2, 1, 79, 3, 1, 84 },
                new float[] { 0, 1, 81, 1, 1, 84, 2, 1, 86, 3, 1, 84 },
                new float[] { 0, 1, 88, 1, 1, 86, 2, 1, 84, 3, 1, 76 },
                new float[] { 0, 1, 74, 1, 1, 79, 2, 1, 83, 3, 1, 86 }),
            arpeggioFromBar: 0, bellLead: true);
    }

    private static ClipRecipe Tune(string name, float bpm, float[][] chords, IEnumerable<ScoreNote> melody,
        int arpeggioFromBar, bool bellLead = false)
    {
        float beat = 60f / bpm;
        // One chord fills one four-beat bar: eight chords at 96 bpm give 8 * 4 * 0.625 = 20 s, and
        // at 100 bpm 19.2 s.
        float length = chords.Length * 4 * beat;
        // Score.Bars is lazy, so the notes are stored once here and repeated renders do not build
        // them again.
        var notes = melody.ToArray();
        return ClipRecipe.MusicLoop(name, length, (b, rng) =>
        {
            // The note's duration is dropped, so the second number of a melody triple does not
            // change the sound.
            Score.Play(notes, beat, (t, _, m) =>
            {
                if (bellLead)
                {
                    Instruments.Bell(b, t, m, 0.55f, 0.8f);
                    Instruments.Marimba(b, t, m - 12, 0.35f);
                }
                else
                {
                    Instruments.Marimba(b, t, m, 0.6f);
                    Instruments.Bell(b, t, m, 0.22f, 0.7f);
                }
            });
            for (int bar = 0; bar < chords.Length; bar++)
            {
                var chord = chords[bar];
                float at = bar * 4 * beat;
                foreach (float m in chord) Instruments.Pad(b, at, 4 * beat - 0.3f, m, 0.16f);
                // Bass two octaves down, first chord tone on beat one and third tone on beat
                // three: C gives 60 - 24 = 36, then 67 - 24 = 43.
                Instruments.Pluck(b, at, chord[0] - 24, 0.5f, 0.45f, 0.8f);
                Instruments.Pluck(b, at + 2 * beat, chord[2] - 24, 0.4f, 0.45f, 0.8f);
                // Odd eighths 1, 3, 5, 7 give e / 2 = 0, 1, 2, 3, so the remainder picks chord
                // tones 0, 1, 2, 0 between the beats.
                if (bar >= arpeggioFromBar)
                    for (int e = 0; e < 8; e++)
                        if (e % 2 == 1)
                            Instruments.Marimba(b, at + e * beat * 0.5f, chord[(e / 2) % 3], 0.14f);
                // A whisper of shaker on the off-beats keeps it moving.
                for (int e = 1; e < 8; e += 2) Instruments.HiHat(b, at + e * beat * 0.5f, rng, 0.08f, 0.04f);
            }
        }, reverb: 0.3f);
    }
}
