using Playhouse.Engine;
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Shell;

/// <summary>
/// The scene's effect sounds as pop-ups see them: every audio source whose object is named neither
/// "BGMusic" nor "SoundManager" and is not tagged "minigameMusic".
/// </summary>
public static class EffectSounds
{
    public static bool IsEffect(AudioSource source) =>
        source.Name != ShellNames.BackgroundMusic && source.Name != Core.SoundManager.ObjectName && source.Tag != ShellNames.MinigameMusicTag;

    /// <summary>Finds every audio source, keeps them in <paramref name="found"/> and pauses the effects among them.</summary>
    public static void PauseAll(List<AudioSource> found)
    {
        found.Clear();
        found.AddRange(GameObject.FindObjectsOfType<AudioSource>());
        foreach (var source in found)
            if (IsEffect(source)) source.Pause();
    }

    /// <summary>Finds every audio source and resumes the effects among them.</summary>
    public static void ResumeAll()
    {
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>())
            if (IsEffect(source)) source.UnPause();
    }
}
