/*
 * Opens each scene that has a builder and leaves it again, checking that its own fader covers the
 * start and that the way out passes through the loading screen. ScenesWithContent supplies the
 * names, and one theory runs the whole trip for each of them.
 */
using Playhouse.Content.Scenes;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class SceneChangeTests
{
    /// <summary>
    /// Empty on purpose: a coroutine needs a component to run on.
    /// </summary>
    private sealed class Runner : Component { }

    /// <summary>Every scene that has content of its own (stand-ins for scenes still to come have none).</summary>
    public static TheoryData<string> ScenesWithContent()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneCatalogue.SceneNames.Append(SceneCatalogue.LoadingSceneName).Append(DemoScene.Name).Append(Playhouse.Content.Scenes.Shell.ShellTestScene.Name))
            if (ContentScenes.HasBuilder(name)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesWithContent))]
    public void EveryScene_OpensUnderItsOwnFader_AndLeavesThroughTheLoadingScreen(string name)
    {
        using var host = ShellHost.Create(out _);
        host.Load(name);
        host.Step();
        var fader = ScreenFader.instance;
        Assert.NotNull(fader);
        // The instance is static, so this makes sure it belongs to the scene just loaded and not
        // to an earlier one.
        Assert.Same(host.Engine.Scenes.ActiveScene, fader!.GameObject.Scene);
        Assert.True(fader.a > 0.9f);
        // The loading screen is itself a stage of every exit, so only its opening is checked.
        if (name == SceneCatalogue.LoadingSceneName) return;

        GameManager.showAds = true;
        var runner = new GameObject("Leaving").AddComponent<Runner>();
        host.Step();
        runner.StartCoroutine(FadeOutExit.To(SceneCatalogue.MinigameSelection));
        // Two waits in this order prove the route: the loading screen has to be active first, then
        // the target.
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.LoadingSceneName, maxFrames: 200);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection), maxFrames: 300);
        Assert.Empty(host.Errors);
    }
}
