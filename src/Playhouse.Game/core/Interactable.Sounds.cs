using Playhouse.Engine;
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    /// <summary>
    /// A random clip of <paramref name="clips"/>, looped on <paramref name="channel"/> or played once
    /// through the sound manager; with no clips, one of the object's own placing sounds.
    /// </summary>
    public void PlayARandomPlaceOrItemSound(List<AudioClip>? clips, bool isLoop, AudioSource? channel)
    {
        if (clips != null && clips.Count > 0)
        {
            var clip = Rng.Pick(clips);
            if (isLoop)
            {
                if (channel == null) return;
                channel.Clip = clip;
                channel.Play();
            }
            else SoundManager.instance?.PlayEffect(clip);
            return;
        }

        if (arrayOfObjectPlacedSounds.Count == 0) return;
        if (isLoopType) PlayLoopSound();
        else SoundManager.instance?.PlayEffect(Rng.Pick(arrayOfObjectPlacedSounds));
    }

    public void PlayLoopSound()
    {
        if (myAudioSource == null || arrayOfObjectPlacedSounds.Count == 0) return;
        myAudioSource.Clip = Rng.Pick(arrayOfObjectPlacedSounds);
        myAudioSource.Play();
    }

    public void StopLoopSound()
    {
        if (myAudioSource == null) return;
        myAudioSource.Stop();
        myAudioSource.Clip = null;
    }
}
