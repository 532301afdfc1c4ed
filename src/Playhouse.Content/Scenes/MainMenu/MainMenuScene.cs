using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.MainMenu;

/// <summary>
/// "1. Main Menu Scene": the sunny front garden with the house behind its fence, the characters that come
/// on during the introduction, the title in three words in the sky, the play button on the front door and
/// the side buttons (more games, rate us, settings, privacy, exit), the background music, the privacy
/// notice, the quit question and the rate-us pop-up.
/// </summary>
public static class MainMenuScene
{
    public const string MusicClip = "menu_tune";
    /// <summary>The camera starts a little wide and zooms in; the garden is drawn big enough to fill the wider view.</summary>
    public const float CameraSize = 5.3f;
    public const float ButtonSize = 150f;
    private const float BottomButtonY = 110f;

    [SceneBuilder(SceneCatalogue.MainMenu)]
    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0f, 0f, RoomKit.CameraZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.Hex("#8FD3FF");
        cameraObject.AddComponent<GameManager>();
        var menu = cameraObject.AddComponent<MainMenuScript>();
        var blocker = cameraObject.AddComponent<EnableDisableItems>();
        blocker.hasCameraController = false;
        RoomKit.CreateSoundManager(RoomMachinery.Sounds());
        AdsServicePrefab.Create();

        menu.bgTransform = MenuGarden.Background();
        MenuGarden.PlaceCharacters(menu);
        BuildTitle(menu);

        menu.bgMusicInstance = Music();
        menu.titleClipSound = SoundCatalog.Clip("whoosh");
        menu.titleClipPopSound = SoundCatalog.Clip("pop");
        menu.playClipSound = SoundCatalog.Clip("sparkle");

        var canvas = Canvas("MenuCanvas", 0);
        var play = PlayButton(canvas);
        play.OnClick.AddListener(menu.OnClickPlayButton);
        menu.playButton = play;

        var exit = PopUpPrefabs.Exit();
        var settings = SettingsPrefab.Create(SettingsLook.Bars, showAds: true, play.GameObject, exit.GameObject);
        var ads = canvas.AddComponent<AdsScript>();
        ads.showBannerAd = false;

        // the side buttons wait off screen and slide on at the end of the introduction
        menu.settingButton = Side(SettingsPrefab.Gear(canvas, settings, TopRight, new Vector2(110f, -110f)));
        menu.rateUsButton = Side(IconButton(canvas, "Rate Us Button", "ui/button_round_pink", "ui/icon_heart", TopRight, new Vector2(110f, -285f), menu.OnClickRateUs, ButtonSize));
        menu.moreGamesButton = Side(IconButton(canvas, "More Games Button", "ui/button_round_blue", "ui/icon_games", new Vector2(1f, 0f), new Vector2(110f, BottomButtonY), menu.MoreGamesButtonPressed, ButtonSize));
        menu.exitButton = Side(IconButton(canvas, "Exit Button", "ui/button_round_pink", "ui/icon_close", TopLeft, new Vector2(-110f, -110f), exit.ExitButtonPressed, ButtonSize));
        menu.ppButton = Side(IconButton(canvas, "Privacy Button", "ui/button_round_green", "menu/icon_privacy", Vector2.Zero, new Vector2(-200f, BottomButtonY), ads.PrivacyPolicyButtonPressed, ButtonSize));
        var sideButtons = new[] { menu.settingButton, menu.rateUsButton, menu.moreGamesButton, menu.exitButton, menu.ppButton };

        exit.arrayOfButtonsToHide = sideButtons.Select(b => b.GameObject).Append(play.GameObject).ToArray();
        menu.exit = exit.GameObject;
        ads.UIButtons.AddRange(exit.arrayOfButtonsToHide);
        ads.exitPopUp = exit.GameObject;
        blocker.buttons.AddRange(sideButtons);

        ConsentPrefabs.PrivacyNotice(ads);
        var rateUs = PopUpPrefabs.RateUs(isCounterBased: true);
        rateUs.hasCharacterButton = false;
        ParentalGatePrefab.Create();
        ScreenFaderPrefab.Create();
    }

    /// <summary>
    /// The title drops in from above the screen; its three words pop one after the other. The words sit
    /// above the title's resting height, in the sky between the roof and the top of the screen.
    /// </summary>
    private static void BuildTitle(MainMenuScript menu)
    {
        const float scale = 0.62f;
        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(MenuGarden.DoorX, 8f, 0f);
        title.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float lift = (MenuGarden.SkyMiddleY - MainMenuScript.TitleY) / scale;
        // the first two words share the top line, centred with a gap between them; the third sits below
        float first = MenuArt.WordSize(MenuArt.TitleWords[0]).W / ArtPicture.PixelsPerUnit;
        float second = MenuArt.WordSize(MenuArt.TitleWords[1]).W / ArtPicture.PixelsPerUnit;
        const float gap = 0.2f;
        float left = -(first + gap + second) / 2f;
        var places = new[]
        {
            new Vector3(left + first / 2f, lift + TopRowY, 0f), new Vector3(left + first + gap + second / 2f, lift + TopRowY, 0f), new Vector3(0f, lift + TopRowY - RowSpacing, 0f),
        };
        for (int i = 0; i < MenuArt.TitleWords.Length; i++)
        {
            var word = Decor.Picture("Word " + MenuArt.TitleWords[i], MenuArt.TitleWordPicture(i), places[i], 10 + i, title.Transform, layer: SortingLayerNames.UILayer);
            menu.textObject.Add(word.Transform);
        }
        title.SetActive(false);
        menu.title = title.Transform;
    }

    // Rows of the title in word-picture units: the letters of the two rows, rims and lips included, are
    // centred on the middle of the sky.
    private const float RowSpacing = 1.55f;
    private const float TopRowY = 0.6f;

    private static UIButton PlayButton(GameObject canvas)
    {
        var play = Button(canvas, "Play Button", "menu/play_button", Centre, new Vector2(240f, 240f), new Vector2(420f, 380f), null);
        play.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        play.Interactable = false;
        play.DisabledTint = Color.White;
        var pulse = new AnimationClip("PlayPulse", loop: true, length: 1.2f);
        foreach (var axis in new[] { AnimProperty.ScaleX, AnimProperty.ScaleY })
            pulse.AddTrack("", axis, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.08f), new Keyframe(1.2f, 1f));
        pulse.AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.3f, 3f), new Keyframe(0.9f, -3f), new Keyframe(1.2f, 0f));
        var player = play.GameObject.AddComponent<AnimationPlayer>();
        player.AddState(pulse);
        player.Enabled = false;
        return play;
    }

    private static UIButton Side(UIButton button)
    {
        button.Interactable = false;
        // waiting for its turn is no fault of the button: it keeps its colours
        button.DisabledTint = Color.White;
        return button;
    }

    private static GameObject Music()
    {
        var music = new GameObject(ShellNames.BackgroundMusic);
        var source = music.AddComponent<AudioSource>();
        source.Clip = SoundCatalog.Clip(MusicClip);
        source.Loop = true;
        source.PlayOnAwake = true;
        return music;
    }
}
