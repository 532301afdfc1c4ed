using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Content.Sound;
using Playhouse.Engine.Diagnostics;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>
/// Every scene of the build list, the tool scenes included, loads and runs without asking for a picture or
/// a sound the kits do not have and without a warning or error in the log: a misspelt name in any scene's
/// data fails here, although the running game would only draw a stand-in.
/// </summary>
public class EverySceneTests
{
    private const int FramesToRun = 150;

    [Fact]
    public void EveryRegisteredScene_LoadsAndRuns_WithoutMissingArtOrSound_OrALoggedProblem()
    {
        List<string> names;
        using (var lister = new TestHost())
        {
            ContentScenes.RegisterAll(lister.Engine.Scenes);
            names = lister.Engine.Scenes.BuildList.Select(d => d.Name).ToList();
        }
        Assert.Contains(ContentScenes.LoadingScene, names);
        Assert.Contains(ArtSheetScene.Name, names);
        Assert.Contains(SceneCatalogue.NameOf(SceneCatalogue.PictureGame), names);
        Assert.Contains(SceneCatalogue.NameOf(SceneCatalogue.ImageMemory), names);

        var problems = new List<string>();
        foreach (var name in names) problems.AddRange(Run(name).Select(p => $"{name}: {p}"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static List<string> Run(string sceneName)
    {
        var problems = new List<string>();
        using var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        host.Engine.Log.LineWritten += (level, line) =>
        {
            if (level != LogLevel.Info) problems.Add($"[{level}] {line}");
        };
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(sceneName);
        host.Step(FramesToRun);

        if (ArtCatalog.Misses.Count > 0) problems.Add($"missing pictures {ArtCatalog.Misses}");
        if (SoundCatalog.Misses.Count > 0) problems.Add($"missing sounds {SoundCatalog.Misses}");
        problems.AddRange(host.Engine.Log.Errors);
        return problems.Distinct().ToList();
    }
}
