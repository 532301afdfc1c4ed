/*
 * Builds one jingle recipe for each pairing of an instrument in Kinds with a note in Scale, 4 × 8
 * = 32 in all, lazily as All is enumerated.
 */
namespace Playhouse.Content.Sound;

/// <summary>Single notes of the C major scale, C4 to C5, for the playable instruments.</summary>
internal static class InstrumentNotes
{
    public static readonly (string Name, float Midi)[] Scale =
    {
        ("c4", 60), ("d4", 62), ("e4", 64), ("f4", 65), ("g4", 67), ("a4", 69), ("b4", 71), ("c5", 72),
    };

    /// <summary>
    /// The bell plays 12 semitones above the note its clip is named for, so its c4 sounds MIDI 72.
    /// </summary>
    private static readonly (string Instrument, float Length, Action<float[], float> Play)[] Kinds =
    {
        ("marimba", 1.2f, (b, m) => Instruments.Marimba(b, 0f, m)),
        ("xylophone", 1.0f, (b, m) => Instruments.Xylophone(b, 0f, m)),
        ("bell", 1.6f, (b, m) => Instruments.Bell(b, 0f, m + 12, 1f, 1.1f)),
        ("piano", 1.8f, (b, m) => Instruments.Piano(b, 0f, m)),
    };

    public static IEnumerable<ClipRecipe> All()
    {
        foreach (var (instrument, length, play) in Kinds)
            foreach (var (note, midi) in Scale)
                yield return ClipRecipe.Jingle(SoundCatalog.NoteName(instrument, note), length, (b, _) =>
                {
                    play(b, midi);
                    // Fades after the note is in the buffer, over 30 % of the clip: 0.36 s for the
                    // marimba.
                    Mastering.FadeTail(b, length * 0.3f);
                });
    }
}
