/*
 * Drives the settings panel through a headless engine: pausing, the music, sound and vibration
 * switches, and the way home. Each test opens a real scene with Open, presses buttons by calling
 * the SettingScript methods directly, steps frames, then reads the result from GameManager's
 * static flags, the audio sources and the scene objects. Switch states live in those statics,
 * which is why a test can change scene and expect them to hold. SettingScript.instance is read
 * again after a scene change, because the new scene brings its own panel.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class SettingsTests
{
    private static readonly string MenuName = SceneCatalogue.NameOf(SceneCatalogue.MainMenu)!;
    private static readonly string CastleName = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;

    /// <summary>
    /// A probe for scaled time: its coroutine counts 0.1 s waits, so a frozen count shows that
    /// timed sequences have stopped.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Count()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.1f);
                Ticks++;
            }
        }
    }

    /// <summary>
    /// Create comes first because it asks the host to reset static state, which would undo the flag
    /// set here. Consent and the played intro are in place before the scene loads, so neither holds
    /// up the buttons under test. The two extra frames let the scene's objects start. The caller
    /// owns the host and disposes it.
    /// </summary>
    private static TestHost Open(string scene)
    {
        var host = ShellHost.Create(out _);
        Prefs.SetInt(AdsScript.ConsentKey, 1);
        GameManager.mainMenuAnimationPlayed = true;
        host.Load(scene);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Searches again on every call, so after a scene change it gives the player of the scene now
    /// running; null when there is no such object or it has no AudioSource.
    /// </summary>
    private static AudioSource? Music() => GameObject.Find(ShellNames.BackgroundMusic)?.GetComponent<AudioSource>();

    [Fact]
    public void ThePanel_StopsGameTimeTweensAndTimedSequences_ButRunsItsOwnPopIn()
    {
        using var host = Open(CastleName);
        var settings = SettingScript.instance!;
        var mover = new GameObject("Mover");
        // Ten units over two seconds: the tween is still under way after the 0.35 s run below, so
        // it has distance left both to freeze and to resume.
        mover.Transform.TweenMove(new Vector3(10f, 0f, 0f), 2f);
        var ticker = mover.AddComponent<Ticker>();
        host.Step();
        ticker.StartCoroutine(ticker.Count());
        host.Run(0.35f);

        settings.SettingButtonPressed();
        // Position and count are taken right after the press, before another frame runs. The
        // one-second run that follows would be enough for several ticks and a clear move if time
        // still flowed.
        float x = mover.Transform.Position.X;
        int ticks = ticker.Ticks;
        host.Run(1f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(x, mover.Transform.Position.X);
        Assert.Equal(ticks, ticker.Ticks);
        // The card reaches full scale while TimeScale is 0, which it can only do if its pop-in
        // runs on unscaled time.
        Assert.Equal(1f, settings.card!.LocalScale.X, 3);
        Assert.True(GameManager.instance!.gamePaused);

        settings.SettingButtonPressed();
        // The same button closes the panel. Half a second leaves room for the panel to go inactive
        // and for at least one more 0.1 s tick.
        host.Run(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(mover.Transform.Position.X > x);
        Assert.True(ticker.Ticks > ticks);
        Assert.False(settings.panel!.ActiveSelf);
        Assert.False(GameManager.instance.gamePaused);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void MusicSwitchedOffInOneScene_StaysOffInTheNext_AndClosingOnTheMenuGivesItsButtonsBack()
    {
        using var host = Open(MenuName);
        var settings = SettingScript.instance!;
        // The reference is kept from before the press, since the button is about to be deactivated
        // and is checked again after closing.
        var play = host.Get("Play Button");
        settings.SettingButtonPressed();
        Assert.False(play.ActiveSelf);
        settings.MusicButtonPressed();
        Assert.True(Music()!.Mute);
        // the menu has no character bar: closing must still give everything back
        settings.SettingButtonPressed();
        Assert.True(play.ActiveSelf);
        Assert.False(settings.panel!.ActiveSelf);
        Assert.True(host.Get("Settings Button").GetComponent<Playhouse.Engine.UI.UIButton>()!.Interactable);

        LoadingScene.LoadScene(SceneCatalogue.Castle);
        // The change of scene runs over many frames, so the test waits for the castle to become
        // active, up to 480 frames, and then gives its objects two frames to start.
        host.StepUntil(() => host.ActiveName() == CastleName, maxFrames: 60 * 8);
        host.Step(2);
        Assert.False(GameManager.musicState);
        Assert.True(Music()!.Mute);
        var musicSwitch = SettingScript.instance!.musicButton!.TargetImage!;
        // Index 1 of musicSprite is the picture for music off. The new scene's switch has to show
        // the stored state without being pressed.
        Assert.Equal(SettingScript.instance.musicSprite[1], musicSwitch.Sprite);

        // and the menu's next music player starts muted too
        host.Load(MenuName);
        // This time the scene is loaded directly, without the loading screen, so the mute cannot
        // depend on passing through it.
        host.Step(2);
        Assert.True(Music()!.Mute);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void SoundSwitchedOff_KeepsEffectsMuted_InEveryStyle_AndBackOnUnmutesThemAfterClosing()
    {
        using var host = Open(CastleName);
        var settings = SettingScript.instance!;
        settings.SettingButtonPressed();
        settings.SoundButtonPressed();
        settings.SettingButtonPressed();
        // Checked after the panel has closed: closing must not unmute the effects again.
        Assert.True(SoundManager.instance!.effectSource!.Mute);

        // the games screen shows sliders; the switch off still holds there
        LoadingScene.LoadScene(SceneCatalogue.MinigameSelection);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection), maxFrames: 60 * 8);
        host.Step(2);
        Assert.True(SettingScript.instance!.isSliderBased);
        // Both sources are checked, since one-shot effects and looping sounds play through
        // separate AudioSources that must follow the same switch.
        Assert.True(SoundManager.instance!.effectSource!.Mute);
        Assert.True(SoundManager.instance.loopSource!.Mute);

        LoadingScene.LoadScene(SceneCatalogue.Castle);
        host.StepUntil(() => host.ActiveName() == CastleName, maxFrames: 60 * 8);
        host.Step(2);
        // The variable still points at the first castle's panel, so it is replaced before any
        // button is pressed.
        settings = SettingScript.instance!;
        settings.SettingButtonPressed();
        settings.SoundButtonPressed();
        settings.SettingButtonPressed();
        Assert.True(GameManager.soundState);
        Assert.False(SoundManager.instance!.effectSource!.Mute);
        Assert.False(SoundManager.instance.loopSource!.Mute);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Home_LeadsToTheMenuThroughTheLoadingScreen_WithAnInterstitialDueOnlyWhenOnline(bool offline, bool due)
    {
        using var host = Open(CastleName);
        // The device counts as online unless told otherwise; the offline case has to be set before
        // Home is pressed, as the flag is read right after that press.
        if (offline) host.Engine.Device.Reachability = Playhouse.Engine.Services.NetworkReachability.NotReachable;
        var settings = SettingScript.instance!;
        settings.SettingButtonPressed();
        settings.HomeButtonPressed();
        Assert.Equal(due, GameManager.showAdsOnHome);
        // Opening the panel stopped time, so Home must restore it before leaving. The button is
        // locked at once, which keeps a second press from starting another load.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(settings.homeButton!.Interactable);
        // Two waits in a row prove the route: the loading scene must become active first, and only
        // then the menu.
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.LoadingSceneName, maxFrames: 60 * 4);
        host.StepUntil(() => host.ActiveName() == MenuName, maxFrames: 60 * 6);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheVibrationSwitch_TurnsVibrationOffAndOn_AndVibratesOnceWhenTurnedOn()
    {
        using var host = Open(CastleName);
        int buzzes = 0;
        // Counts requests over both presses, so the final count of 1 also shows that switching off
        // asked for no vibration.
        host.Engine.Device.VibrateRequested += () => buzzes++;
        var settings = SettingScript.instance!;
        settings.VibrationButtonPressed();
        Assert.True(GameManager.disableVibration);
        // Here index 0 is the off picture and index 1 the on picture, the reverse of musicSprite.
        Assert.Equal(settings.vibrateSprite[0], settings.vibrateButton!.TargetImage!.Sprite);
        settings.VibrationButtonPressed();
        Assert.False(GameManager.disableVibration);
        Assert.Equal(1, buzzes);
        Assert.Equal(settings.vibrateSprite[1], settings.vibrateButton.TargetImage!.Sprite);
    }
}
