using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>
/// The settings panel: while open the game stands still (time scale 0, input blocked, effects and the
/// activity loop paused; the panel's own tweens run on real time). Its switches act on the run's sound,
/// music and vibration state and on the scene's audio sources; nothing is stored, so every launch starts
/// with all three on. The home button goes to the main menu through the loading screen.
/// The panel comes as pictures that swap (sprite style), knobs in bars (bar style) or volume sliders.
/// </summary>
public sealed partial class SettingScript : Component
{
    public static readonly Vector3 KnobOn = new(44f, -4f, 0f);
    public static readonly Vector3 KnobOff = new(160f, -4f, 0f);
    public const string InstrumentMusicTag = "InstrumentMusic";
    public const float PopInSeconds = 0.3f;

    public static SettingScript? instance;

    /// <summary>Whether going home from this panel makes an interstitial due.</summary>
    public bool showAds;
    public bool isSpriteBased;
    public bool isBarBased;
    public bool isSliderBased;

    /// <summary>The panel itself, shown while open.</summary>
    public GameObject? panel;
    /// <summary>The part of the panel that pops in as it opens (the panel itself when not set).</summary>
    public Transform? card;
    public UIButton? soundButton;
    public UIButton? musicButton;
    public SettingSlider? soundSlider;
    public SettingSlider? musicSlider;
    public UIButton? vibrateButton;
    public UIButton? crossButton;
    public UIButton? homeButton;
    /// <summary>The main menu's play button, hidden while the panel is open there.</summary>
    public GameObject? playButton;
    public AudioClip? soundOnPlay;
    public GameObject? exitPopUp;
    /// <summary>Index 0 on, 1 off.</summary>
    public Sprite?[] soundSprite = new Sprite?[2];
    public Sprite?[] musicSprite = new Sprite?[2];
    /// <summary>Index 0 vibration off, 1 on.</summary>
    public Sprite?[] vibrateSprite = new Sprite?[2];
    public bool isMainScene = true;
    public bool isMinigameScene = true;
    public List<AudioSource> audios = new();
    public bool settingPopUpEnabled;

    static SettingScript() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (isSliderBased) ApplyVolumes();
        else if (!InMusicRoom() && isMainScene)
        {
            var music = BackgroundMusic();
            if (music != null) music.Volume = GameManager.musicValue;
        }
        // the switches of the run hold in every style, the sliders' too
        ShowMusicLook(GameManager.musicState);
        SetMusicMute(!GameManager.musicState);
        ShowSoundLook(GameManager.soundState);
        ApplySoundStateToSources();
        ShowVibrateLook();
        panel?.SetActive(false);
    }

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void SettingButtonPressed()
    {
        if (settingPopUpEnabled) Close();
        else Open();
    }

    private void Open()
    {
        var blocker = EnableDisableItems.instance;
        // over a scene that is already leaving or under another pop-up the panel does not open
        if (blocker != null && blocker.IsBlocked) return;
        settingPopUpEnabled = true;
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, SceneName() + " Paused");
        exitPopUp?.SetActive(false);
        blocker?.DisableInteractiveItems();
        EffectSounds.PauseAll(audios);
        SoundManager.instance?.loopSource?.Pause();
        if (OnMainMenu()) playButton?.SetActive(false);
        ShowPanel();
        Time.TimeScale = 0f;
    }

    private void Close()
    {
        Time.TimeScale = 1f;
        settingPopUpEnabled = false;
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ResumedFromPause, SceneName() + " Resumed");
        exitPopUp?.SetActive(true);
        var blocker = EnableDisableItems.instance;
        blocker?.EnableInteractiveItems();
        // only rooms have the character bar's button; elsewhere this finds nothing
        blocker?.ShowCharacterButton();
        if (isSliderBased) ApplyVolumes();
        SoundManager.instance?.loopSource?.UnPause();
        EffectSounds.ResumeAll();
        if (OnMainMenu()) playButton?.SetActive(true);
        HidePanel();
    }

    public void HomeButtonPressed()
    {
        Time.TimeScale = 1f;
        foreach (var b in new[] { crossButton, homeButton, vibrateButton, soundButton, musicButton })
            if (b != null) b.Interactable = false;
        if (soundSlider != null) soundSlider.Enabled = false;
        if (musicSlider != null) musicSlider.Enabled = false;
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ReturnToMenuFromPause, SceneName() + " ReturnedToMainMenu");
        GameManager.showAdsOnHome = showAds && Device.Reachability != NetworkReachability.NotReachable;
        var blocker = EnableDisableItems.instance;
        // the open panel has blocked the scene already; blocks do not nest
        if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();
        StartCoroutine(FadeOutExit.To(SceneCatalogue.MainMenu));
    }

    private void ShowPanel()
    {
        if (panel == null) return;
        panel.SetActive(true);
        var t = card ?? panel.Transform;
        Tweens.Kill(t);
        t.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        t.TweenScale(1f, PopInSeconds).SetEase(Ease.OutBack).SetRealTime();
    }

    private void HidePanel()
    {
        if (panel == null) return;
        var t = card ?? panel.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.One;
        panel.SetActive(false);
    }

    private static string SceneName() => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";

    private static bool OnMainMenu() => SceneName() == SceneCatalogue.NameOf(SceneCatalogue.MainMenu);

    private static bool InMusicRoom() => SceneName() == SceneCatalogue.NameOf(SceneCatalogue.Orchestra);

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
