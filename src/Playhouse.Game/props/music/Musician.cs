using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>What the two music handlers do alike to the character that plays and to the music it makes.</summary>
internal static class Musician
{
    public const string InstrumentMusicTag = "InstrumentMusic";

    /// <summary>The instrument's music: a source on an object tagged "InstrumentMusic" (the object or a child), else the object's own.</summary>
    public static AudioSource? MusicOf(GameObject? obj)
    {
        if (!obj.IsAlive()) return null;
        if (obj!.CompareTag(InstrumentMusicTag) && obj.GetComponent<AudioSource>() is { } own) return own;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.CompareTag(InstrumentMusicTag) && child.GetComponent<AudioSource>() is { } tagged) return tagged;
        }
        return obj.GetComponent<AudioSource>();
    }

    /// <summary>Unmutes the music when the sound switch is on.</summary>
    public static void StartMusic(AudioSource? music)
    {
        if (music != null && GameManager.soundState) music.Mute = false;
    }

    public static void FollowSoundSwitch(AudioSource? music)
    {
        if (music != null) music.Mute = !GameManager.soundState;
    }

    public static void Play(GameObject? character, AnimationClip? clip)
    {
        if (clip == null) return;
        Animation(character)?.Play(clip.Name);
        var item = Interactable(character);
        if (item != null) item.isAllowToChangeAnimation = false;
    }

    /// <summary>Plays the character's resting animation, its first clip, and lets others change its animation again.</summary>
    public static void Rest(GameObject? character)
    {
        var animation = Animation(character);
        if (animation != null && animation.Clips.Count > 0) animation.Play(animation.Clips[0].Name);
        var item = Interactable(character);
        if (item != null) item.isAllowToChangeAnimation = true;
    }

    /// <summary>Sends home what the character's hands hold (one item a hand), except <paramref name="keep"/>.</summary>
    public static void EmptyHands(GameObject? character, GameObject? keep)
    {
        var hands = character.IsAlive() ? character!.GetComponent<ICharacterHands>()?.Hands : null;
        if (hands == null) return;
        for (int i = 0; i < hands.Count; i++)
        {
            var hand = hands[i];
            if (hand == null || hand.ChildCount == 0) continue;
            var point = hand.GetChild(0);
            if (point.ChildCount != 1) continue;
            var held = point.GetChild(0).GameObject;
            if (held == keep) continue;
            held.GetComponent<Interactable>()?.ResetMe();
        }
    }

    public static void SetColliderEnabled(GameObject? obj, bool enabled)
    {
        var collider = obj.IsAlive() ? obj!.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = enabled;
    }

    /// <summary>The scene's settings panel; looked up when a handler starts playing, not on every frame.</summary>
    public static ISettingsPopUp? FindSettings() => GameObject.FindObjectOfType<ISettingsPopUp>(includeInactive: true);

    public static bool SettingsOpen(ISettingsPopUp? panel) =>
        panel is Component c && c.IsAlive() && panel.settingPopUpEnabled;

    private static AnimationPlayer? Animation(GameObject? character) => character.IsAlive() ? character!.GetComponent<AnimationPlayer>() : null;

    private static Interactable? Interactable(GameObject? character) => character.IsAlive() ? character!.GetComponent<Interactable>() : null;
}
