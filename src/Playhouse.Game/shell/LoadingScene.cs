using System.Globalization;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>
/// The loading screen between any two scenes. <see cref="LoadScene"/> remembers the target and opens
/// "LoadingScene"; there the bar fills at 0.3 per second, shows a due interstitial at half-way, and the
/// target is requested in the tick the bar is first seen full.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string DesiredSceneLogLine = ".....................Loading The Desired Scene.....................";
    public const float FillRate = 0.3f;
    private const float AdsMarkPercent = 50f;

    /// <summary>The scene to load next; 0 (the main menu) when the process starts.</summary>
    public static int SceneNumber;

    public UIImage? LoadingBar;
    /// <summary>Fill rate in bar fractions per second.</summary>
    public float LoadingTime;
    public bool barFilled;
    public UIText? percentageText;
    public GameObject? loadingTextObject;
    public GameObject? adsTextObject;

    // "Loading: 0%" to "Loading: 100%", made once, so the filling bar allocates nothing per frame
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101)
        .Select(p => "Loading: " + p.ToString("f0", CultureInfo.InvariantCulture) + "%").ToArray();

    static LoadingScene() => StaticState.Register(() => SceneNumber = 0);

    /// <summary>Remembers <paramref name="sceneNumber"/> (unchecked) and replaces the current scene by the loading screen.</summary>
    public static void LoadScene(int sceneNumber)
    {
        SceneNumber = sceneNumber;
        GameEngine.Current?.Scenes.LoadScene(SceneCatalogue.LoadingSceneName);
    }

    /// <summary>Loads the scene the catalogue names for <see cref="SceneNumber"/>; a number outside it loads nothing.</summary>
    public void goToNextScene()
    {
        Log.Info(DesiredSceneLogLine);
        var name = SceneCatalogue.NameOf(SceneNumber);
        if (name != null) GameEngine.Current?.Scenes.LoadScene(name);
    }

    // A scene change made while a pop-up had stopped time must not reach a bar that never fills.
    public override void Awake() => Time.TimeScale = 1f;

    public override void Start()
    {
        if (LoadingBar != null) LoadingBar.FillAmount = 0f;
        barFilled = false;
        LoadingTime = FillRate;

        var ads = MobAdsNetwork.instance;
        if (!GameManager.mobAdsInitialized)
        {
            if (ads != null) ads.HideBanner();
        }
        else if (GameManager.isBannerHide)
        {
            AnalyticsReporter.EventReportAds(analyticsScenes.Loading, analyticsAdsEvents.Banner, "Banner Ad Shown");
            if (ads != null) ads.showBanner();
            GameManager.isBannerHide = false;
        }

        bool adDue = GameManager.showAds || GameManager.showAdsOnHome;
        loadingTextObject?.SetActive(!adDue);
        adsTextObject?.SetActive(adDue);

        if (GameManager.musicState)
        {
            var music = GameObject.Find(ShellNames.BackgroundMusic)?.GetComponent<AudioSource>();
            if (music != null) music.Volume = GameManager.musicValue;
        }

        AnalyticsReporter.EventReport(analyticsScenes.Loading, analyticsGameEvents.LoadingStart, "Loading Scene");
    }

    public override void Update()
    {
        if (LoadingBar == null) return;
        float fill = LoadingBar.FillAmount;
        if (fill < 1f)
        {
            LoadingBar.FillAmount = fill + LoadingTime * Time.DeltaTime;
            if (LoadingBar.FillAmount * 100f >= AdsMarkPercent && (GameManager.showAds || GameManager.showAdsOnHome))
            {
                GameManager.showAds = false;
                GameManager.showAdsOnHome = false;
                AnalyticsReporter.EventReportAds(analyticsScenes.Loading, analyticsAdsEvents.Interstitial, "Interstitial Ad Shown");
                MobAdsNetwork.instance?.ShowInterstitial();
            }
        }
        else if (!barFilled)
        {
            barFilled = true;
            if (ScreenFader.instance != null) ScreenFader.instance.FadingDirection = 1;
            goToNextScene();
        }
        if (percentageText != null) percentageText.Text = PercentText(LoadingBar.FillAmount);
    }

    /// <summary>"Loading: " and the fill in per cent, rounded to a whole number, then "%".</summary>
    public static string PercentText(float fill)
    {
        int percent = (int)MathF.Round(Math.Clamp(fill, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);
        return PercentTexts[percent];
    }
}
