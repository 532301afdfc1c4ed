/*
 * Loads the main menu in a headless test host and checks its introduction, its buttons, its music
 * and its ways out. The private helper Menu creates the host, stores the consent value, loads the
 * scene and steps one frame; Script then fetches the menu script of whichever scene is loaded.
 * State shared between visits lives in static GameManager fields, so a test sets those before the
 * load that should see them. After a second load the script must be fetched again, because the old
 * reference belongs to the earlier scene.
 */
using System.Numerics;
using Playhouse.Content.Scenes.MainMenu;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class MainMenuTests
{
    private static readonly string MenuName = SceneCatalogue.NameOf(SceneCatalogue.MainMenu)!;

    /// <summary>The menu of a run whose privacy notice was closed before, so the introduction runs undisturbed.</summary>
    private static (TestHost Host, MemoryAnalyticsSink Analytics) Menu()
    {
        var host = ShellHost.Create(out var analytics);
        // Must be stored before the load: the menu then starts without its privacy notice.
        Prefs.SetInt(AdsScript.ConsentKey, 1);
        host.Load(MenuName);
        host.Step();
        return (host, analytics);
    }

    private static MainMenuScript Script(TestHost host) => host.Get<MainMenuScript>();

    /// <summary>
    /// Counts MainMenu events that carry the key as a parameter name; the parameter's value is not
    /// looked at.
    /// </summary>
    private static int Count(MemoryAnalyticsSink sink, string key) => sink.Sent.Count(e => e.Name == "MainMenu" && e.Parameters.ContainsKey(key));

    [Fact]
    public void TheFirstVisit_PlaysTheIntroductionStepByStep_AndALaterVisitLaysTheMenuOutAtOnce()
    {
        var (host, analytics) = Menu();
        using var _ = host;
        var menu = Script(host);
        var camera = Camera.Main!;
        Assert.False(menu.playButton!.Interactable);
        Assert.False(menu.settingButton!.Interactable);
        Assert.False(menu.title!.GameObject.ActiveSelf);

        // The condition runs as the host steps and doubles as a recorder: each change of animID is
        // added once. As last starts at 0, the resting value 0 is not recorded, so a full run
        // gives 1, 2, 3, 4.
        var seen = new List<int>();
        int last = 0;
        host.StepUntil(() =>
        {
            if (GameManager.animID != last) seen.Add(last = GameManager.animID);
            return GameManager.mainMenuAnimationPlayed;
        }, maxFrames: 60 * 25);
        // Recording has stopped by now, so these 120 extra frames give a surplus step time to
        // appear; the separate check that animID is still 4 would catch it.
        host.Step(120);

        // one step per group clip, back, left, right, middle, and nothing after
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen);
        Assert.Equal(4, GameManager.animID);
        Assert.Equal(MainMenuScript.IntroZoomSize, camera.OrthographicSize, 3);
        Assert.Equal(0f, camera.Transform.Position.X, 3);
        Assert.Equal(MainMenuScript.TitleY, menu.title.Position.Y, 3);
        Assert.All(menu.textObject, w => Assert.Equal(1f, w.LocalScale.X, 3));
        Assert.True(menu.playButton.Interactable);
        Assert.True(menu.settingButton.Interactable && menu.moreGamesButton!.Interactable && menu.rateUsButton!.Interactable);
        Assert.True(menu.middleCharacter!.GetChild(0).GameObject.GetComponent<AnimationPlayer>()!.Enabled);
        // Taken while the first menu is still loaded; the next load replaces the scene these
        // objects belong to.
        var introLayout = Layout(menu);
        Assert.Equal(1, Count(analytics, "FirstTimePlay"));

        // back to the menu in the same run
        host.Load(MenuName);
        // A single frame, against up to 1500 for the introduction: only a menu laid out at once
        // can pass the checks below.
        host.Step();
        menu = Script(host);
        Assert.True(menu.playButton!.Interactable && menu.ppButton!.Interactable && menu.exitButton!.Interactable);
        Assert.Equal(MainMenuScene.CameraSize, Camera.Main!.OrthographicSize, 3);
        Assert.True(menu.title!.GameObject.ActiveSelf);
        AssertLayoutsEqual(introLayout, Layout(menu));
        // Still 1 after the second visit, so a later visit sends no further first-time event.
        Assert.Equal(1, Count(analytics, "FirstTimePlay"));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Lists the places in a fixed order, so that the same index means the same object in two
    /// layouts. Characters are taken by world position, buttons by position relative to their
    /// parent.
    /// </summary>
    private static List<Vector3> Layout(MainMenuScript menu)
    {
        var places = new List<Vector3>();
        foreach (var group in new[] { menu.backCharacter!, menu.leftCharacter!, menu.rightCharacter! })
            for (int i = 0; i < group.ChildCount; i++) places.Add(group.GetChild(i).Position);
        // The middle group is recorded by its own position, not by its children as the other three
        // groups are.
        places.Add(menu.middleCharacter!.Position);
        foreach (var b in new[] { menu.playButton!, menu.settingButton!, menu.rateUsButton!, menu.ppButton!, menu.exitButton!, menu.moreGamesButton! })
            places.Add(b.Transform.LocalPosition);
        return places;
    }

    /// <summary>
    /// Comparing the counts first keeps the index valid in both lists. Places may differ by less
    /// than 0.01 in distance, which lets an animated end position match one that was set directly.
    /// </summary>
    private static void AssertLayoutsEqual(List<Vector3> expected, List<Vector3> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 0.01f, $"place {i}: {expected[i]} then {actual[i]}");
    }

    /// <summary>
    /// 0 and 5 lie just outside the accepted range 1 to 4; -1 and int.MaxValue stand for far-off
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void NextEvent_OutsideOneToFour_DoesNothing(int id)
    {
        var (host, _) = Menu();
        using var _h = host;
        var menu = Script(host);
        host.Run(1.2f);   // the zoom is over; the back group's clip runs
        // Camera place and tween count are noted at a moment when the introduction itself starts
        // no tween, so a difference one frame later can only come from NextEvent.
        var cameraAt = Camera.Main!.Transform.Position;
        int tweens = Tweens.Count;

        menu.NextEvent(id);
        host.Step();

        Assert.Equal(cameraAt, Camera.Main!.Transform.Position);
        Assert.Equal(tweens, Tweens.Count);
        // The title still hidden and the left group's player still off show that no later step of
        // the introduction was started.
        Assert.False(menu.title!.GameObject.ActiveSelf);
        Assert.False(menu.leftCharacter!.GameObject.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Play_PressedBeforeTheSideButtonsArrive_LeavesThemOff_AndTheMenuLeavesForTheSelection()
    {
        var (host, analytics) = Menu();
        using var _ = host;
        var menu = Script(host);
        // Stops at the first frame on which Play can be pressed, which comes before the side
        // buttons are switched on; the click has to fall into that gap.
        host.StepUntil(() => menu.playButton!.Interactable, maxFrames: 60 * 25);
        menu.playButton!.Click();
        // The introduction still reaches its end after the press. The five frames that follow give
        // its last step time to switch the side buttons on, which must not happen.
        host.StepUntil(() => GameManager.mainMenuAnimationPlayed, maxFrames: 120);
        host.Step(5);

        Assert.False(menu.settingButton!.Interactable);
        Assert.False(menu.ppButton!.Interactable);
        Assert.False(menu.moreGamesButton!.Interactable);
        Assert.Equal(1, Count(analytics, "PlayButtonClicked"));
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.Selection), maxFrames: 60 * 8);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheMenu_StartsTheMusicOnce_MutedWhenMusicIsOff_AndClearsTheCameFromMenuFlag()
    {
        var (host, _) = Menu();
        using var _h = host;
        var first = GameObject.Find(ShellNames.BackgroundMusic)!;
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(first.GetComponent<AudioSource>()!.Mute);

        // Both flags are set to the opposite of what the first visit left or needs, and before the
        // load, because the new menu reads them as it starts.
        GameManager.musicState = false;
        GameManager.cameFromMainMenuScene = true;
        host.Load(MenuName);
        host.Step(2);

        // Exactly one player may remain, and it must be a new object: the second visit replaces
        // the music of the first instead of adding to it.
        var players = GameObject.FindObjectsOfType<AudioSource>().Where(s => s.Name == ShellNames.BackgroundMusic).ToList();
        Assert.Single(players);
        Assert.NotSame(first, players[0].GameObject);
        Assert.True(players[0].Mute);
        Assert.False(GameManager.cameFromMainMenuScene);

        // it outlives the menu
        LoadingScene.LoadScene(SceneCatalogue.Selection);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.Selection), maxFrames: 60 * 6);
        // Compares the component itself, so music started afresh under the same name in the
        // selection would fail.
        Assert.Same(players[0], GameObject.Find(ShellNames.BackgroundMusic)!.GetComponent<AudioSource>());
    }

    [Fact]
    public void MoreGames_LeadsToTheGames_AndTheirBackButtonReturnsToTheMenuOnce()
    {
        var (host, _) = Menu();
        using var _h = host;
        // Marks the introduction as played, so the reloaded menu is ready after one frame and the
        // button handler can be called directly.
        GameManager.mainMenuAnimationPlayed = true;
        host.Load(MenuName);
        host.Step();
        Script(host).MoreGamesButtonPressed();
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection), maxFrames: 60 * 8);
        // This flag sends the back button to the menu. It is set on the way out and must be false
        // again after the return, so it serves for one trip only.
        Assert.True(GameManager.cameFromMainMenuScene);
        host.Step();
        host.Get(MinigamesComingSoonSceneBack).GetComponent<Playhouse.Engine.UI.UIButton>()!.Click();
        host.StepUntil(() => host.ActiveName() == MenuName, maxFrames: 60 * 8);
        Assert.False(GameManager.cameFromMainMenuScene);
        Assert.Empty(host.Errors);
    }

    private const string MinigamesComingSoonSceneBack = Playhouse.Content.Scenes.MinigameSelection.MinigameSelectionScene.BackButtonName;
}
