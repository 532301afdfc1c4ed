namespace Playhouse.Content.Sound;

public enum SoundKind
{
    /// <summary>A short one-shot (under 0.6 s).</summary>
    Effect,
    /// <summary>A musical one-shot that may ring longer: an instrument note, a fanfare, a cheer.</summary>
    Jingle,
    /// <summary>Repeats seamlessly; play it looped.</summary>
    Loop,
}
