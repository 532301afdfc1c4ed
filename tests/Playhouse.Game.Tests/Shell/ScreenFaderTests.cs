/*
 * Checks the timing of the screen fader, the exit that uses it, and the splash animation. The
 * fader's alpha moves by 0.8 a second, from 1 to 0 in 1.25 s, and FadingDirection decides whether
 * it clears (-1) or covers (1). The tests advance the host by set times and compare the alpha with
 * that rate. FadeOutExit turns the direction, waits for the cover and then opens the loading
 * screen.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class ScreenFaderTests
{
    private static ScreenFader FaderScene(TestHost host)
    {
        ScreenFader fader = null!;
        host.Build(_ => fader = ScreenFaderPrefab.Create());
        return fader;
    }

    /// <summary>
    /// Reads the alpha that would really be drawn. A missing overlay throws, so it cannot be
    /// mistaken for one with alpha 0.
    /// </summary>
    private static float OverlayAlpha(TestHost host)
    {
        foreach (ref readonly var item in host.DrawList().Items)
            if (item.Kind == DrawKind.Overlay) return item.Color.A;
        throw new Xunit.Sdk.XunitException("no overlay drawn");
    }

    [Fact]
    public void AScene_OpensCovered_AndClearsIn1_25Seconds()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        // Checked before any frame has run, so the scene is never seen uncovered at its start.
        Assert.Equal(1f, OverlayAlpha(host));
        host.Run(1.2f);
        // After 1.2 s the alpha is about 1 - 1.2 / 1.25 = 0.04. The next 0.06 s pass the 1.25 s
        // mark, and the value must stop at exactly 0.
        Assert.InRange(fader.a, 0.01f, 0.1f);
        host.Run(0.06f);
        Assert.Equal(0f, fader.a);
        Assert.Equal(0f, OverlayAlpha(host));   // still drawn when clear
    }

    [Fact]
    public void TurningTheDirectionMidWay_ContinuesFromTheCurrentAlpha()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        host.Run(0.5f);
        float mid = fader.a;
        // 0.5 s of 1.25 s clears 0.4, which leaves about 0.6.
        Assert.InRange(mid, 0.55f, 0.65f);
        fader.FadingDirection = 1;
        host.Step();
        // One frame adds only about 0.013, so a jump to either end of the range would fail.
        // Another 0.5 s adds 0.4 and reaches 1, where the value stops.
        Assert.InRange(fader.a - mid, 0f, 0.02f);
        host.Run(0.5f);
        Assert.Equal(1f, fader.a);
    }

    [Fact]
    public void FromClear_FullCoverComes1_25SecondsAfterTheTurn()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        host.Run(1.3f);
        fader.FadingDirection = 1;
        // 1.2 s cover about 0.96, still short of 1; 0.06 s more complete it.
        host.Run(1.2f);
        Assert.True(fader.a < 1f);
        host.Run(0.06f);
        Assert.Equal(1f, fader.a);
    }

    [Fact]
    public void APopUpThatStopsTimeWhileTheSceneOpens_DoesNotLeaveItDimmed()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        host.Run(0.5f);
        Time.TimeScale = 0f;   // the menu's first-start notice opens before the fade has cleared
        // The remaining 0.6 needs 0.75 s, so 1 s is enough, but only if the fade runs on real time
        // and ignores the stopped time scale.
        host.Run(1f);
        Assert.Equal(0f, fader.a);
    }

    [Fact]
    public void TheAlpha_MovesOncePerTick_HoweverOftenTheFrameIsDrawn()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        host.Step();
        float before = fader.a;
        // Builds the draw list without stepping the host, so an alpha changed by drawing would
        // show up here.
        for (int i = 0; i < 5; i++) host.DrawList();
        Assert.Equal(before, fader.a);
        Assert.Equal(before, OverlayAlpha(host), 4);
    }

    [Fact]
    public void TheFadeOutExit_WaitsInGameTime_CoversInRealTime_ThenOpensTheLoadingScreen()
    {
        using var host = ShellHost.Create(out _);
        var fader = FaderScene(host);
        // The manager serves only as the component that runs the exit coroutine.
        var runner = new GameObject("Exit").AddComponent<GameManager>();
        host.Step();
        runner.StartCoroutine(FadeOutExit.To(SceneCatalogue.FirstRoom));
        // The turn has to fall between 0.75 s and 0.85 s after the start, so it is checked on both
        // sides.
        host.Run(0.75f);
        Assert.Equal(-1, fader.FadingDirection);
        host.Run(0.1f);
        Assert.Equal(1, fader.FadingDirection);
        Time.TimeScale = 0f;   // the covering wait is real time
        host.Run(0.85f);
        Assert.Equal(SceneCatalogue.LoadingSceneName, host.ActiveName());
        // The number of the scene to open is left here for the loading screen to pick up.
        Assert.Equal(SceneCatalogue.FirstRoom, LoadingScene.SceneNumber);
    }
}

public class SplashControllerTests
{
    [Fact]
    public void TheSplash_PlaysItsOpeningAnimationWhenItsSceneStarts()
    {
        using var host = ShellHost.Create(out _);
        Playhouse.Game.Shell.SplashController splash = null!;
        host.Build(_ =>
        {
            var obj = new Playhouse.Engine.GameObject("Splash");
            var player = obj.AddComponent<Playhouse.Engine.Animation.AnimationPlayer>();
            var opening = new Playhouse.Engine.Animation.AnimationClip("SplashOpen", length: 1f);
            var closing = new Playhouse.Engine.Animation.AnimationClip("SplashClose", length: 1f);
            player.AddState(opening);
            player.AddState(closing);
            splash = obj.AddComponent<Playhouse.Game.Shell.SplashController>();
            // The clips are assigned before the first step, because the splash plays its opening
            // when it starts.
            splash.openingAnimation = opening;
            splash.closingAnimation = closing;
        });
        host.Step();
        var animation = splash.GetComponent<Playhouse.Engine.Animation.AnimationPlayer>()!;
        Assert.Equal("SplashOpen", animation.CurrentState);
        Assert.Same(splash, Playhouse.Game.Shell.SplashController.instance);
        splash.CloseSplash();
        // Checked without another step: closing switches the animation state within the call.
        Assert.Equal("SplashClose", animation.CurrentState);
    }
}
