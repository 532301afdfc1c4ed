namespace Playhouse.Engine.Audio;

/// <summary>One clip playing for a source: its main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool Loop;
    public bool IsMain;
    /// <summary>A one-shot's own volume factor (1 for the main clip).</summary>
    public float VolumeScale = 1f;
    public float Time;
    public bool Paused;

    public void Reset()
    {
        Source = null!;
        Clip = null!;
        Time = 0f;
        Paused = false;
        Loop = false;
        IsMain = false;
        VolumeScale = 1f;
    }
}
