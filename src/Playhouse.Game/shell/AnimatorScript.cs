using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Shell;

/// <summary>
/// On a main-menu character or group: the operations its animation clips call at their frames. The
/// end of a group's entrance moves the menu's introduction on to its next step.
/// </summary>
public sealed class AnimatorScript : Component
{
    public List<AudioClip> backCharacterSound = new();

    public void CharacterAnimationComplete()
    {
        GameManager.animID++;
        var camera = GameObject.FindWithTag(GameTags.MainCamera);
        camera?.GetComponent<MainMenuScript>()?.NextEvent(GameManager.animID);
    }

    public void DisableCollider() => SetCollider(false);

    public void EnableCollider() => SetCollider(true);

    private void SetCollider(bool on)
    {
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = on;
    }

    public void PlayAudio() => GetComponent<AudioSource>()?.Play();

    public void StopAudio() => GetComponent<AudioSource>()?.Stop();

    /// <summary>Plays the next of <see cref="backCharacterSound"/>, once each.</summary>
    public void ChangeAudioClipForBackCharacter()
    {
        if (backCharacterSound.Count == 0) return;
        var clip = backCharacterSound[0];
        backCharacterSound.RemoveAt(0);
        SoundManager.instance?.PlayEffect(clip);
    }
}
