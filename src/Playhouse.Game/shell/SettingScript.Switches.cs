/*
 * Carries out the sound, music and vibration choices of the settings panel. A press on a switch
 * changes a run-wide value in GameManager and brings the audio sources and the button's look into
 * line with it. Slider moves arrive through ValueChanged while the component is enabled and set
 * volumes, which are kept apart from muting. Start uses the same look and mute helpers with the
 * stored values, so a newly loaded scene matches the choices made earlier in the run.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Shell;

public sealed partial class SettingScript
{
    public void SoundButtonPressed()
    {
        if (GameManager.soundState)
        {
            ShowSoundLook(false);
            // This pass uses the list as it was last filled, so entries may have been destroyed
            // since; the alive check skips them.
            foreach (var source in audios)
                if (source.IsAlive() && EffectSounds.IsEffect(source)) source.Mute = true;
            SetSoundManagerMute(true);
            GameManager.soundState = false;
        }
        else
        {
            ShowSoundLook(true);
            audios.Clear();
            audios.AddRange(GameObject.FindObjectsOfType<AudioSource>());
            // Sources tagged as instrument music are passed over and keep whatever mute they have.
            foreach (var source in audios)
                if (EffectSounds.IsEffect(source) && source.Tag != InstrumentMusicTag) source.Mute = false;
            SetSoundManagerMute(false);
            GameManager.soundState = true;
            // The confirming sound comes last because it plays through the effect source, which
            // was muted until the call above.
            var effects = SoundManager.instance?.effectSource;
            if (soundOnPlay != null && effects.IsAlive()) effects!.PlayOneShot(soundOnPlay);
        }
    }

    public void MusicButtonPressed()
    {
        bool on = !GameManager.musicState;
        ShowMusicLook(on);
        SetMusicMute(!on);
        GameManager.musicState = on;
    }

    public void VibrationButtonPressed()
    {
        // The flag is negative: true means vibration is off. It must change before
        // ShowVibrateLook, which reads it instead of taking the new state as an argument.
        if (GameManager.disableVibration)
        {
            GameManager.disableVibration = false;
            Device.Vibrate();
        }
        else GameManager.disableVibration = true;
        ShowVibrateLook();
    }

    /// <summary>The sound slider moved: the effects take the new volume when the panel closes.</summary>
    public void OnChangingSoundValue()
    {
        if (soundSlider != null) GameManager.soundValue = soundSlider.Value;
    }

    /// <summary>The music slider moved: the music follows at once.</summary>
    public void OnChangingMusicValue()
    {
        if (musicSlider == null) return;
        float value = musicSlider.Value;
        // Only Volume changes here, so a source muted by the music switch stays muted while the
        // slider moves.
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>())
            if (source.Name == ShellNames.BackgroundMusic) source.Volume = value;
        GameManager.musicValue = value;
    }

    public override void OnEnable()
    {
        if (soundSlider != null) soundSlider.ValueChanged += SoundSliderMoved;
        if (musicSlider != null) musicSlider.ValueChanged += MusicSliderMoved;
    }

    public override void OnDisable()
    {
        // Must mirror OnEnable; a handler left attached would run twice per move after the next
        // enable.
        if (soundSlider != null) soundSlider.ValueChanged -= SoundSliderMoved;
        if (musicSlider != null) musicSlider.ValueChanged -= MusicSliderMoved;
    }

    private void SoundSliderMoved(float _) => OnChangingSoundValue();

    private void MusicSliderMoved(float _) => OnChangingMusicValue();

    /// <summary>Slider style: the effects at the sound volume, the music at the music volume, and the sliders showing both.</summary>
    private void ApplyVolumes()
    {
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>())
        {
            if (source.Name == ShellNames.BackgroundMusic) source.Volume = GameManager.musicValue;
            else if (source.Name != SoundManager.ObjectName) source.Volume = GameManager.soundValue;
        }
        // Setting the sliders silently keeps ValueChanged from calling the change handlers back.
        soundSlider?.SetValueWithoutNotify(GameManager.soundValue);
        musicSlider?.SetValueWithoutNotify(GameManager.musicValue);
    }

    private void ApplySoundStateToSources()
    {
        bool mute = !GameManager.soundState;
        foreach (var source in GameObject.FindObjectsOfType<AudioSource>())
        {
            if (!EffectSounds.IsEffect(source)) continue;
            if (mute)
            {
                source.Pause();
                source.Mute = true;
            }
            else source.UnPause();
        }
        SetSoundManagerMute(mute);
    }

    private static void SetSoundManagerMute(bool mute)
    {
        var sounds = SoundManager.instance;
        if (sounds == null) return;
        if (sounds.effectSource.IsAlive()) sounds.effectSource!.Mute = mute;
        if (sounds.loopSource.IsAlive()) sounds.loopSource!.Mute = mute;
    }

    /// <summary>
    /// The two scene flags are independent, so with both set the background music and the tagged
    /// minigame music are each looked up; one that is not found is skipped.
    /// </summary>
    private void SetMusicMute(bool mute)
    {
        if (isMainScene)
        {
            var music = BackgroundMusic();
            if (music != null) music.Mute = mute;
        }
        if (isMinigameScene)
        {
            var own = GameObject.FindWithTag(ShellNames.MinigameMusicTag)?.GetComponent<AudioSource>();
            if (own != null) own.Mute = mute;
        }
    }

    private static AudioSource? BackgroundMusic() => GameObject.Find(ShellNames.BackgroundMusic)?.GetComponent<AudioSource>();

    private void ShowSoundLook(bool on) => ShowSwitch(soundButton, soundSprite, on);

    private void ShowMusicLook(bool on) => ShowSwitch(musicButton, musicSprite, on);

    private void ShowSwitch(UIButton? button, Sprite?[] sprites, bool on)
    {
        if (button == null) return;
        // Bar style wins if both styles are set: the button's first child moves to x 44 for on or
        // 160 for off. With neither set, nothing changes.
        if (isBarBased)
        {
            if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).LocalPosition = on ? KnobOn : KnobOff;
        }
        else if (isSpriteBased) SetPicture(button, sprites, on ? 0 : 1);
    }

    /// <summary>
    /// The picture order is the reverse of ShowSwitch's: index 0 is off here, but on there.
    /// </summary>
    private void ShowVibrateLook() => SetPicture(vibrateButton, vibrateSprite, GameManager.disableVibration ? 0 : 1);

    private static void SetPicture(UIButton? button, Sprite?[] sprites, int index)
    {
        var image = button?.TargetImage ?? button?.GetComponent<UIImage>();
        // A missing picture leaves the current one in place.
        if (image == null || index >= sprites.Length || sprites[index] == null) return;
        image.Sprite = sprites[index];
        image.SetNativeSize();
    }
}
