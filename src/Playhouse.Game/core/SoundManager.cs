using Playhouse.Engine;
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Core;

/// <summary>
/// The scene's effect, button and activity-loop channels and the clips other components share.
/// Lives on the object named "SoundManager"; the newest one is <see cref="instance"/>.
/// </summary>
public sealed class SoundManager : Component
{
    public const string ObjectName = "SoundManager";

    public static SoundManager? instance;

    public AudioSource? effectSource;
    public AudioSource? buttonSource;
    public AudioSource? loopSource;

    public AudioClip? buttonClick;
    public AudioClip? roomEnterSound;
    public AudioClip? characterBarSound;
    public AudioClip? characterReleaserSound;
    public AudioClip? lockButtonSound;

    static SoundManager() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    /// <summary>Plays the clip once over whatever the effect channel already plays.</summary>
    public void PlayEffect(AudioClip? clip)
    {
        if (clip != null) effectSource?.PlayOneShot(clip);
    }

    public void ButtonTap(AudioClip? clip)
    {
        if (clip != null) buttonSource?.PlayOneShot(clip);
    }

    /// <summary>Makes the clip the activity loop and starts it from the beginning, replacing any loop that was playing.</summary>
    public void PlayLoop(AudioClip? clip)
    {
        if (loopSource == null) return;
        loopSource.Stop();
        loopSource.Clip = clip;
        if (clip != null) loopSource.Play();
    }

    public void StopLoop()
    {
        if (loopSource == null) return;
        loopSource.Stop();
        loopSource.Clip = null;
    }

    /// <summary>Volume of the effect and loop channels; the button channel keeps its own.</summary>
    public void ChangeVolume(float value)
    {
        if (effectSource != null) effectSource.Volume = value;
        if (loopSource != null) loopSource.Volume = value;
    }
}
