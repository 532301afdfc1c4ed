/*
 * Checks the loading screen on its own, with analytics events as the evidence for ads and banners.
 * LoadScene keeps the target number in static state and opens the loading scene; its bar then
 * fills over about 3.3 s, an interstitial that is due is asked for at one half, and the target is
 * loaded when the bar is full. GameManager's static flags decide the caption, the interstitial and
 * the banner, so the tests set them before the screen opens.
 */
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class LoadingSceneTests
{
    /// <summary>
    /// Returns the LoadingScene component of the newly opened screen, which has not begun to fill
    /// noticeably yet. It fails at once if the loading scene did not become active.
    /// </summary>
    private static LoadingScene OpenLoadingScreen(TestHost host, int target)
    {
        LoadingScene.LoadScene(target);
        host.Step();   // the load happens at the end of the frame that asked for it
        Assert.Equal(SceneCatalogue.LoadingSceneName, host.ActiveName());
        return host.Get<LoadingScene>();
    }

    /// <summary>
    /// Reads the event sent with the request, so no real ad has to appear.
    /// </summary>
    private static bool InterstitialAsked(MemoryAnalyticsSink analytics) =>
        analytics.HasEvent("Loading", "Interstitial", "Interstitial Ad Shown");

    [Fact]
    public void AtSixtyTicksASecond_TheInterstitialIsAskedForAtHalfWay_AndTheTargetAtTheTickTheBarIsFull()
    {
        using var host = ShellHost.Create(out var analytics);
        GameManager.showAds = true;
        var loading = OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        var bar = loading.LoadingBar!;

        int ticks = 0;
        while (!InterstitialAsked(analytics))
        {
            float before = bar.FillAmount;
            host.Step();
            ticks++;
            // Checked on every tick, so the request can come neither early nor late: it belongs to
            // the one tick that takes the fill from below one half to one half or more.
            if (!InterstitialAsked(analytics)) Assert.True(bar.FillAmount < 0.5f, $"not asked at fill {bar.FillAmount}");
            else Assert.True(before < 0.5f && bar.FillAmount >= 0.5f);
        }
        Assert.InRange(ticks, 99, 102);   // about 1.67 s
        Assert.False(GameManager.showAds);
        // Counted here and again at the end, because the bar stays above one half for the rest of
        // the fill and must not ask a second time.
        Assert.Equal(1, analytics.Sent.Count(e => e.Name == "Loading" && e.Parameters.ContainsKey("Interstitial")));

        var fader = ScreenFader.instance!;
        // The count goes on from the first loop, so the range below covers the whole fill.
        while (!loading.barFilled) { host.Step(); ticks++; }
        Assert.InRange(ticks, 199, 203);   // about 3.33 s
        Assert.Equal("Loading: 100%", loading.percentageText!.Text);
        Assert.Contains(LoadingScene.DesiredSceneLogLine, host.LogLines);
        Assert.Equal(1, fader.FadingDirection);
        // requested in the tick the bar was first seen full, loaded at that frame's end
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.FirstRoom), host.ActiveName());
        Assert.Equal(1, analytics.Sent.Count(e => e.Name == "Loading" && e.Parameters.ContainsKey("Interstitial")));
    }

    /// <summary>
    /// The per cent value is rounded to the nearest whole: 0.005 is half a per cent and shows as 1,
    /// while 0.994 is 99.4 and shows as 99. Cutting off the fraction would break the first and
    /// always rounding up the second.
    /// </summary>
    [Theory]
    [InlineData(0.47f, "Loading: 47%")]
    [InlineData(0f, "Loading: 0%")]
    [InlineData(0.005f, "Loading: 1%")]
    [InlineData(0.994f, "Loading: 99%")]
    [InlineData(1f, "Loading: 100%")]
    public void ThePercentage_IsTheFillInWholePerCent(float fill, string text) =>
        Assert.Equal(text, LoadingScene.PercentText(fill));

    [Fact]
    public void WithNoAdDue_TheOrdinaryCaptionShows_AndNoInterstitialIsAskedFor()
    {
        using var host = ShellHost.Create(out var analytics);
        var loading = OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        host.Step();
        Assert.True(loading.loadingTextObject!.ActiveSelf);
        Assert.False(loading.adsTextObject!.ActiveSelf);
        Assert.True(analytics.HasEvent("Loading", "LoadingStart", "Loading Scene"));
        // Waits until the screen has been left, so the whole fill is covered, including the
        // half-way point.
        host.StepUntil(() => host.ActiveName() != SceneCatalogue.LoadingSceneName);
        Assert.False(InterstitialAsked(analytics));
    }

    [Fact]
    public void AnAdDueFromTheSettingsHomeButton_ShowsTheAdvertisementCaption()
    {
        using var host = ShellHost.Create(out _);
        // This flag is enough by itself; showAds is not set here.
        GameManager.showAdsOnHome = true;
        var loading = OpenLoadingScreen(host, SceneCatalogue.MainMenu);
        host.Step();
        Assert.False(loading.loadingTextObject!.ActiveSelf);
        Assert.True(loading.adsTextObject!.ActiveSelf);
    }

    [Fact]
    public void OpenedWithoutAnyLoadScene_ItGoesOnToTheMainMenu()
    {
        using var host = ShellHost.Create(out _);
        // Loads the scene directly, so no target is given and SceneNumber is 0, which leads to the
        // main menu.
        host.Load(SceneCatalogue.LoadingSceneName);
        host.StepUntil(() => host.ActiveName() != SceneCatalogue.LoadingSceneName);
        Assert.Equal(0, LoadingScene.SceneNumber);
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.MainMenu), host.ActiveName());
    }

    /// <summary>
    /// Both calls come before a frame has passed. The second overwrites the stored number, and only
    /// one loading screen follows.
    /// </summary>
    [Fact]
    public void TwoLoadScenesBeforeTheLoadingScreenStarts_LoadTheNumberGivenLast()
    {
        using var host = ShellHost.Create(out _);
        LoadingScene.LoadScene(SceneCatalogue.HorseGame);
        LoadingScene.LoadScene(SceneCatalogue.FirstRoom);
        host.Step();
        host.StepUntil(() => host.ActiveName() != SceneCatalogue.LoadingSceneName);
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.FirstRoom), host.ActiveName());
    }

    [Fact]
    public void ANumberOutsideTheCatalogue_LeavesTheLoadingScreenFullAtAHundredPerCent()
    {
        using var host = ShellHost.Create(out _);
        var loading = OpenLoadingScreen(host, 42);
        // Well over the 3.3 s a fill takes, so the screen has had time to try the target. It stays
        // where it is and raises no error.
        host.Run(5f);
        Assert.Equal(SceneCatalogue.LoadingSceneName, host.ActiveName());
        Assert.True(loading.barFilled);
        Assert.Equal("Loading: 100%", loading.percentageText!.Text);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ASceneChangeMadeWhileTimeIsStopped_StillFillsTheBarAndClearsTheFader()
    {
        using var host = ShellHost.Create(out _);
        host.Step();
        Time.TimeScale = 0f;   // a pop-up was open when the scene was left
        var loading = OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        // At about 0.3 of the bar per second, 1.3 s gives a fill near 0.39. With the time scale at
        // 0, a bar driven by scaled time would not have moved.
        host.Run(1.3f);
        Assert.True(loading.LoadingBar!.FillAmount > 0.3f);
        Assert.Equal(0f, ScreenFader.instance!.a);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.FirstRoom), maxFrames: 300);
    }

    /// <summary>
    /// Opens the screen twice with the banner marked hidden. Only the second time, with the service
    /// marked as initialised, is the banner shown and reported. The absence of the event has to be
    /// checked before that, since both openings report to the same sink.
    /// </summary>
    [Fact]
    public void WithTheAdsServiceNotInitialised_AHiddenBannerStaysHidden()
    {
        using var host = ShellHost.Create(out var analytics);
        GameManager.isBannerHide = true;
        OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        host.Step();
        Assert.True(GameManager.isBannerHide);
        Assert.False(analytics.HasEvent("Loading", "Banner", "Banner Ad Shown"));

        GameManager.mobAdsInitialized = true;
        OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        host.Step();
        Assert.False(GameManager.isBannerHide);
        Assert.True(analytics.HasEvent("Loading", "Banner", "Banner Ad Shown"));
    }

    [Fact]
    public void TheBackgroundMusic_IsSetToTheMusicVolume_WhenItExists()
    {
        using var host = ShellHost.Create(out _);
        host.Step();
        var music = new GameObject(ShellNames.BackgroundMusic).AddComponent<Playhouse.Engine.Audio.AudioSource>();
        // The music has to outlive the change to the loading scene, which looks for it there.
        GameObject.DontDestroyOnLoad(music.GameObject);
        // Differs from musicValue, so the volume must really be set for the check to pass.
        music.Volume = 0.2f;
        GameManager.musicValue = 0.7f;
        OpenLoadingScreen(host, SceneCatalogue.FirstRoom);
        host.Step();
        Assert.Equal(0.7f, music.Volume, 3);
    }
}
