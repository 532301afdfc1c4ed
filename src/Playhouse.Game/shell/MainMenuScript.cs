using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>
/// The main menu. On its first visit in a run it plays the introduction: the camera zooms in, the three
/// character groups and the middle character come on in turn while the camera pans left, right and back,
/// the title drops in and its words pop, the play button bounces in and the side buttons slide on. Later
/// visits lay it all out at once. It also starts the background music that plays across scenes.
/// </summary>
public sealed partial class MainMenuScript : Component
{
    public const float IntroZoomSize = 5.12f;
    public const float TitleY = 2.15f;
    public const float PopScale = 1.2f;
    public static readonly Vector3 PlayBounceAt = new(85f, -95f, 0f);
    public static readonly Vector3 PlayRestsAt = new(-25f, -270f, 0f);
    public const float MoreGamesSlide = -220f, RateUsSlide = -220f, PrivacySlide = 300f, ExitSlide = 220f, SettingsSlide = -220f;

    public SpriteRenderer? bgTransform;
    public Transform? title;
    public List<Transform> textObject = new();
    public UIButton? playButton;
    public Transform? backCharacter;
    public Transform? leftCharacter;
    public Transform? rightCharacter;
    public Transform? middleCharacter;

    /// <summary>The music object that outlives its scene; each visit of the menu replaces it with its own.</summary>
    public static GameObject? bgMusic;
    public GameObject? bgMusicInstance;

    public GameObject? exit;
    public UIButton? ppButton;
    public UIButton? rateUsButton;
    public UIButton? settingButton;
    public UIButton? exitButton;
    public UIButton? moreGamesButton;

    public AudioClip? titleClipSound;
    public AudioClip? titleClipPopSound;
    public AudioClip? playClipSound;

    public float minimum_CameraX;
    public float maximum_CameraX;

    /// <summary>Play or more games was pressed: the menu is on its way out and gives no button back.</summary>
    public bool IsLeaving { get; private set; }

    private Camera? _camera;

    static MainMenuScript() => StaticState.Register(() => bgMusic = null);

    public override void Start()
    {
        GameManager.animID = 0;
        Device.KeepScreenAwake = true;
        // Only the more-games button sends the child to the minigames from here; coming back to the menu
        // any other way must not make the minigame selection's back button return here later.
        GameManager.cameFromMainMenuScene = false;
        _camera = GetComponent<Camera>() ?? Camera.Main;

        StartMusic();
        ComputeCameraLimits();

        if (GameManager.mainMenuAnimationPlayed) LayOutFinal();
        else BeginIntroduction();

        if (Prefs.GetInt(AnalyticsKey) == 0)
        {
            AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.FirstTimePlay, "First Time And New User");
            Prefs.SetInt(AnalyticsKey, 1);
        }
    }

    public const string AnalyticsKey = "Analytics";

    private void StartMusic()
    {
        if (bgMusic.IsAlive() && bgMusic != bgMusicInstance)
        {
            // renamed first, so that nothing finds the old player by name while it is being removed
            bgMusic!.Name = ShellNames.BackgroundMusic + " (ended)";
            GameObject.Destroy(bgMusic);
        }
        bgMusic = bgMusicInstance;
        if (bgMusic == null) return;
        GameObject.DontDestroyOnLoad(bgMusic);
        var source = bgMusic.GetComponent<AudioSource>();
        if (source != null && !GameManager.musicState) source.Mute = true;
    }

    private void ComputeCameraLimits()
    {
        if (_camera == null || bgTransform == null) return;
        float s = _camera.OrthographicSize;
        float r = Camera.ScreenWidth / Camera.ScreenHeight;
        float x = bgTransform.Transform.Position.X;
        float w = bgTransform.Bounds.Size.X;
        minimum_CameraX = s * r + (x - 0.5f * w);
        maximum_CameraX = x + 0.5f * w - s * r;
    }

    private void BeginIntroduction()
    {
        if (_camera == null) return;
        var camera = _camera;
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, IntroZoomSize, GameManager.gameSpeed + 0.5f, camera)
            .OnComplete(() => EnablePlayer(backCharacter));
    }

    /// <summary>Advances the introduction to step <paramref name="id"/> (1 to 4); any other value does nothing.</summary>
    public void NextEvent(int id)
    {
        switch (id)
        {
            case 1:
                EnableIdles(backCharacter);
                PanCamera(minimum_CameraX, () => EnablePlayer(leftCharacter));
                break;
            case 2:
                EnableIdles(leftCharacter);
                PanCamera(maximum_CameraX, () => EnablePlayer(rightCharacter));
                break;
            case 3:
                EnableIdles(rightCharacter);
                PanCamera(0f, () => EnablePlayer(middleCharacter));
                break;
            case 4:
                EnableIdle(middleCharacter);
                DropTitle();
                break;
        }
    }

    private void PanCamera(float x, Action then)
    {
        if (_camera == null) return;
        _camera.Transform.TweenMove(new Vector3(x, 0f, RoomKit.CameraZ), GameManager.gameSpeed + 0.5f).OnComplete(then);
    }

    private void DropTitle()
    {
        if (title == null) return;
        title.GameObject.SetActive(true);
        PlayEffect(titleClipSound);
        title.TweenMove(new Vector3(title.Position.X, TitleY, 0f), GameManager.gameSpeed).OnComplete(() => PopWord(0));
    }

    private void PopWord(int index)
    {
        if (index >= Math.Min(3, textObject.Count))
        {
            ActivateButton();
            return;
        }
        var word = textObject[index];
        PlayEffect(titleClipPopSound);
        float half = GameManager.gameSpeed - 0.25f;
        word.TweenScale(PopScale, half).OnComplete(() => word.TweenScale(1f, half).OnComplete(() => PopWord(index + 1)));
    }

    /// <summary>The play button bounces in, then the side buttons slide onto the screen.</summary>
    public void ActivateButton()
    {
        PlayEffect(playClipSound);
        if (playButton == null) return;
        var play = playButton.Transform;
        play.TweenScale(1f, GameManager.gameSpeed + 0.5f);
        play.TweenLocalMove(PlayBounceAt, GameManager.gameSpeed).OnComplete(() =>
            play.TweenLocalMove(PlayRestsAt, GameManager.gameSpeed).OnComplete(SlideSideButtons));
    }

    private void SlideSideButtons()
    {
        if (IsLeaving) return;
        var playPlayer = playButton?.GetComponent<AnimationPlayer>();
        if (playPlayer != null) playPlayer.Enabled = true;
        if (playButton != null) playButton.Interactable = true;
        Slide(moreGamesButton, MoreGamesSlide);
        Slide(rateUsButton, RateUsSlide);
        Slide(ppButton, PrivacySlide);
        Slide(exitButton, ExitSlide);
        var settings = Slide(settingButton, SettingsSlide);
        if (settings != null) settings.OnComplete(SideButtonsArrived);
        else SideButtonsArrived();
    }

    private static Tween? Slide(UIButton? button, float dx)
    {
        if (button == null) return null;
        var t = button.Transform;
        return t.TweenLocalMoveX(t.LocalPosition.X + dx, GameManager.gameSpeed);
    }

    private void SideButtonsArrived()
    {
        GameManager.mainMenuAnimationPlayed = true;
        // Play may have been pressed in the moment between the play button and the side buttons: the
        // menu is leaving then, and its buttons stay off.
        if (IsLeaving) return;
        SetSideButtonsInteractable(true);
    }

    private void SetSideButtonsInteractable(bool on)
    {
        foreach (var b in SideButtons())
            if (b != null) b.Interactable = on;
    }

    private IEnumerable<UIButton?> SideButtons()
    {
        yield return rateUsButton;
        yield return settingButton;
        yield return ppButton;
        yield return exitButton;
        yield return moreGamesButton;
    }

    private void PlayEffect(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    private static void EnablePlayer(Transform? obj)
    {
        var player = obj?.GameObject.GetComponent<AnimationPlayer>();
        if (player != null) player.Enabled = true;
    }

    /// <summary>Each character's first child carries its idle animation.</summary>
    private static void EnableIdles(Transform? group)
    {
        if (group == null) return;
        for (int i = 0; i < group.ChildCount; i++) EnableIdle(group.GetChild(i));
    }

    private static void EnableIdle(Transform? character)
    {
        if (character == null || character.ChildCount == 0) return;
        EnablePlayer(character.GetChild(0));
    }
}
