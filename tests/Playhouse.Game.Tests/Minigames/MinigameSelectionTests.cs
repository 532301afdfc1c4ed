/*
 * Opens the minigame selection screen on a headless host and taps its tiles to see which lead to a
 * game and which are ignored. An accepted tap stops the screen and blocks input at once, flashes
 * the tile, records the way back in static GameManager fields and then loads the game. A refused
 * tap must leave the screen running and, where checked, input unblocked and the scene unchanged.
 * The last test follows the back button to the scene number handed to the loading scene.
 */
using System.Numerics;
using Playhouse.Content.Scenes.MinigameSelection;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

public class MinigameSelectionTests
{
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;

    /// <summary>
    /// Lets five frames pass before finding the script, so tests begin on a running screen. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static TestHost Open(out MinigameSelectionScript selection, out Playhouse.Game.Platform.MemoryAnalyticsSink analytics)
    {
        var host = ShellHost.Create(out analytics);
        host.Load(Selection);
        host.Step(5);
        selection = host.Get<MinigameSelectionScript>();
        return host;
    }

    /// <summary>
    /// Taps where the tile stands without moving the camera, so the tile has to be in view already.
    /// </summary>
    private static void TapTile(TestHost host, int scene) => host.TapWorld(host.Get(MinigameSelectionScene.TileName(scene)).Transform.Position);

    [Fact]
    public void ATapOnTheMemoryTile_FlashesIt_RecordsTheWayBack_AndLoadsTheGame()
    {
        using var host = Open(out var selection, out var analytics);
        Assert.True(analytics.HasEvent("GamePlay", "GameScene", Selection));
        // Set to the castle first, so that the selection's number found later must have been
        // written by the tap.
        GameManager.sceneToReturnTo = SceneCatalogue.Castle;
        TapTile(host, SceneCatalogue.MemoryMatching);
        // Checked before any further time is run, since a second tap during the flash must already
        // find the screen stopped.
        Assert.True(selection.IsStopped);
        Assert.True(EnableDisableItems.instance!.IsBlocked);
        host.Run(0.2f);
        // By 0.2 s the flash has faded the tile part of the way; a range is used because the exact
        // alpha depends on frame timing.
        Assert.InRange(host.Get(MinigameSelectionScene.TileName(SceneCatalogue.MemoryMatching)).GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A, 0.5f, 0.65f);
        // Brings the wait to 0.55 s in all, by which time the way back must be recorded.
        host.Run(0.35f);
        Assert.Equal((true, Selection, SceneCatalogue.MinigameSelection),
            (GameManager.cameFromSelectionScene, GameManager.currentSceneToReturnTo, GameManager.sceneToReturnTo));
        Assert.False(selection.backButton!.Interactable);
        host.StepUntil(() => host.ActiveName() == MemoryTable.SceneName, 1500);
    }

    [Theory]
    [InlineData(SceneCatalogue.PictureGame)]
    [InlineData(SceneCatalogue.ImageMemory)]
    public void ThePictureAndPuzzleTiles_AreLit_AndLeadToTheirGames(int scene)
    {
        using var host = Open(out var selection, out _);
        // A ribbon marks a game that cannot be opened yet, so a lit tile must have none.
        Assert.Null(host.Get(MinigameSelectionScene.TileName(scene)).Transform.Find("Soon Ribbon"));
        TapTile(host, scene);
        Assert.True(selection.IsStopped);
        host.StepUntil(() => host.ActiveName() == SceneCatalogue.NameOf(scene), 1500);
        Assert.Equal(SceneCatalogue.MinigameSelection, GameManager.sceneToReturnTo);
    }

    [Fact]
    public void AComingSoonTile_IsShownButLeadsNowhere_AndBlocksNothing()
    {
        using var host = Open(out var selection, out _);
        // Works out the unbuilt games from the registered scene builders instead of a fixed list,
        // so the test follows along as games are added.
        var unbuilt = MinigameSelectionScene.Games.Select(g => g.Scene).Where(n => !Playhouse.Content.Scenes.ContentScenes.HasBuilder(SceneCatalogue.NameOf(n)!)).ToList();
        if (unbuilt.Count == 0)
        {
            // every game is built: no tile is left behind a ribbon
            Assert.All(MinigameSelectionScene.Games, g => Assert.Null(host.Get(MinigameSelectionScene.TileName(g.Scene)).Transform.Find("Soon Ribbon")));
            // With every game built, each one must have its entry in the script's list of content.
            Assert.Equal(MinigameSelectionScene.Games.Length, selection.content.Count);
            return;
        }
        var soon = host.Get(MinigameSelectionScene.TileName(unbuilt[0]));
        Assert.True(soon.ActiveInHierarchy);
        Assert.NotNull(soon.Transform.Find("Soon Ribbon"));
        TapTile(host, unbuilt[0]);
        // Two seconds is well beyond the 0.55 s in which a working tile records its tap, so a late
        // reaction would be seen.
        host.Run(2f);
        Assert.False(selection.IsStopped);
        Assert.False(EnableDisableItems.instance!.IsBlocked);
        Assert.Equal(Selection, host.ActiveName());
    }

    [Fact]
    public void TheHorseTile_LeadsToTheRunner()
    {
        using var host = Open(out var selection, out _);
        Assert.Null(host.Get(MinigameSelectionScene.TileName(SceneCatalogue.HorseGame)).Transform.Find("Soon Ribbon"));
        TapTile(host, SceneCatalogue.HorseGame);
        Assert.True(selection.IsStopped);
        host.StepUntil(() => host.ActiveName() == HorseMeadow.SceneName, 1500);
        Assert.Equal(SceneCatalogue.MinigameSelection, GameManager.sceneToReturnTo);
    }

    [Fact]
    public void AButtonWithoutASceneToLoad_CountsAsNoHit()
    {
        using var host = Open(out var selection, out _);
        // The tiles stay but their scene numbers are gone, so the tapped tile has no number to go
        // with it. That must count as a miss and log no error.
        selection.contentSceneNumber.Clear();
        TapTile(host, SceneCatalogue.MemoryMatching);
        host.Run(2f);
        Assert.False(selection.IsStopped);
        Assert.False(EnableDisableItems.instance!.IsBlocked);
        Assert.Equal(Selection, host.ActiveName());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ATapWhilePaused_IsIgnored()
    {
        using var host = Open(out var selection, out _);
        GameManager.instance!.gamePaused = true;
        TapTile(host, SceneCatalogue.MemoryMatching);
        // An accepted tap stops the screen at once, as the memory tile's test shows, so no waiting
        // is needed to see that this one was ignored.
        Assert.False(selection.IsStopped);
    }

    [Fact]
    public void TheBackButton_ReturnsToTheMainMenuOnce_ThenToTheScreenThatOpenedIt()
    {
        // The castle is stored as the opening screen in both rounds, so the first shows that the
        // main menu flag takes precedence and the second what happens without it.
        foreach (var (fromMenu, expected) in new[] { (true, SceneCatalogue.MainMenu), (false, SceneCatalogue.Castle) })
        {
            using var host = Open(out var selection, out _);
            GameManager.cameFromMainMenuScene = fromMenu;
            GameManager.mainSceneToReturnTo = SceneCatalogue.Castle;
            selection.BackButtonPressed();
            Assert.True(selection.IsStopped);
            // Stops at the loading scene, where SceneNumber holds the destination, without waiting
            // for that scene to load.
            host.StepUntil(() => host.ActiveName() == SceneCatalogue.LoadingSceneName, 300);
            Assert.Equal(expected, LoadingScene.SceneNumber);
            // The flag is used up by the press, so a later visit opened from elsewhere does not
            // lead to the main menu.
            Assert.False(GameManager.cameFromMainMenuScene);
        }
    }
}
