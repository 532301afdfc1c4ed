/*
 * Takes the sliding puzzle and the picture game from play through a chosen ending to the next
 * scene, checking coins, the loading scene and the interstitial counter. Paths supplies the game,
 * the ending and the way in; the theory gets a fixture from Open, plays it to a win or a loss,
 * presses the matching button through Flow and runs until the expected scene is reached. The way
 * in and the counter are static fields of GameManager, set after the fixture is opened and before
 * any button is pressed.
 */
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The minigame flow's paths through the sliding puzzle and the picture game, from play to the scene each leaves for.</summary>
public class PuzzleAndPictureFlowTests
{
    private static readonly string Castle = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;

    public enum Game { Puzzle, Picture }

    public enum Ending { Exit, PlayAgain, CollectWithFill, GameoverRetry, GameoverLeave, BackButton }

    /// <summary>
    /// The fast clock loses in about 60 × 0.02 = 1.2 s of play. Without it the adjustment is null
    /// and the scene's own clock stands, which leaves time to win.
    /// </summary>
    private static IMinigameHost Open(Game game, bool fastClock, SimulatedAdOptions? ads) => game switch
    {
        Game.Puzzle => new PuzzleBoard(fastClock ? PuzzleBoard.Clock(1, 0.02f) : null, ads),
        _ => new PictureTable(fastClock ? PictureTable.Clock(1, 0.02f) : null, ads),
    };

    private static int Award(Game game) => game == Game.Puzzle ? 30 : 20;

    /// <summary>
    /// Eight rows for each game, sixteen cases in all. The flag says whether the player came from
    /// the selection screen or from the castle.
    /// </summary>
    public static TheoryData<Game, Ending, bool> Paths()
    {
        var paths = new TheoryData<Game, Ending, bool>();
        foreach (var game in new[] { Game.Puzzle, Game.Picture })
        {
            paths.Add(game, Ending.Exit, false);
            paths.Add(game, Ending.Exit, true);
            paths.Add(game, Ending.PlayAgain, false);
            paths.Add(game, Ending.CollectWithFill, true);
            paths.Add(game, Ending.GameoverRetry, false);
            paths.Add(game, Ending.GameoverLeave, false);
            paths.Add(game, Ending.GameoverLeave, true);
            paths.Add(game, Ending.BackButton, true);
        }
        return paths;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPath_PaysWhatItShould_AndLeavesForItsScene(Game which, Ending ending, bool fromSelection)
    {
        bool lose = ending is Ending.GameoverRetry or Ending.GameoverLeave;
        using var fixture = Open(which, lose, ending == Ending.CollectWithFill ? new SimulatedAdOptions() : null);
        GameManager.cameFromSelectionScene = fromSelection;
        GameManager.sceneToReturnTo = fromSelection ? SceneCatalogue.MinigameSelection : SceneCatalogue.Castle;
        GameManager.maxSceneCounter = 5;   // an asked interstitial then shows as a step of the counter
        var game = fixture.Flow;
        int award = Award(which);
        int coins = 0;   // paid before the game is left
        string reached = fromSelection ? Selection : Castle;

        // Leaves before StartPlay is called, so no coins are due.
        if (ending == Ending.BackButton)
        {
            fixture.Host.Run(1f);
            game.BackButtonPressed();
        }
        else if (lose)
        {
            fixture.PlayToGameoverPopUp();
            game.GameoverPopUpButtonPressed(ending == Ending.GameoverRetry);
            Assert.True(game.gameoverPopUp!.ActiveSelf);   // these games leave the pop-up up while they go
            if (ending == Ending.GameoverRetry) reached = fixture.GameScene;
        }
        else
        {
            fixture.PlayToWinPopUp();
            coins = award;
            Assert.Equal(award, fixture.Paid);
            switch (ending)
            {
                case Ending.Exit: game.ExitButtonPressed(); break;
                case Ending.PlayAgain: game.PlayAgainButtonPressed(); reached = fixture.GameScene; break;
                case Ending.CollectWithFill:
                    // The video adds a second award on top of the one already paid: 30 becomes 60
                    // for the puzzle, 20 becomes 40 for the picture game.
                    game.CollectX2ButtonPressed();
                    MinigameCoins.WatchTheVideo(fixture.Host, fixture.Network!);
                    fixture.Host.Run(7f);
                    Assert.False(game.winPopUp!.ActiveSelf);
                    coins = 2 * award;
                    break;
            }
        }

        Assert.Equal(coins, fixture.Paid);
        var passed = fixture.RunUntilScene(reached);
        // Playing again or retrying reloads the same game without passing through the loading
        // scene; the other endings go through it.
        bool direct = ending is Ending.PlayAgain or Ending.GameoverRetry;
        Assert.Equal(!direct, passed.Contains(SceneCatalogue.LoadingSceneName));
        if (ending == Ending.GameoverRetry) Assert.True(GameManager.sceneRepeated);
        // leaving a lost game for the selection forgets the way in; a won one leaves it for the selection screen
        if (ending == Ending.GameoverLeave) Assert.False(GameManager.cameFromSelectionScene);
        // The "or" belongs to the pattern, so this reads as fromSelection and (Exit or
        // CollectWithFill). Exit counts 1 from the selection but 0 from the castle, and BackButton
        // counts 0 even from the selection.
        bool adsAsked = fromSelection && ending is Ending.Exit or Ending.CollectWithFill;
        Assert.Equal(adsAsked ? 1 : 0, GameManager.sceneCounter);
        Assert.Empty(fixture.Host.Errors);
    }
}
