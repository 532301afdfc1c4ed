namespace Playhouse.Content.Sound;

/// <summary>A note in beats: when it starts, how long it lasts, its pitch (MIDI).</summary>
internal readonly record struct ScoreNote(float Beat, float Beats, float Midi);

internal static class Score
{
    /// <summary>Chord tones of the progressions used by the loops and tunes.</summary>
    public static readonly float[] C = { 60, 64, 67 }, Am = { 57, 60, 64 }, F = { 53, 57, 60 }, G = { 55, 59, 62 };

    /// <summary>Plays notes given as (beat, beats, midi) triples, one bar of <paramref name="beatsPerBar"/> after another.</summary>
    public static IEnumerable<ScoreNote> Bars(int beatsPerBar, params float[][] bars)
    {
        for (int bar = 0; bar < bars.Length; bar++)
            for (int i = 0; i + 2 < bars[bar].Length; i += 3)
                yield return new ScoreNote(bar * beatsPerBar + bars[bar][i], bars[bar][i + 1], bars[bar][i + 2]);
    }

    public static void Play(IEnumerable<ScoreNote> notes, float secondsPerBeat, Action<float, float, float> play)
    {
        foreach (var n in notes) play(n.Beat * secondsPerBeat, n.Beats * secondsPerBeat, n.Midi);
    }
}
