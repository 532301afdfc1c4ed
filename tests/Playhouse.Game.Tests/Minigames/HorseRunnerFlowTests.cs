using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The minigame flow through the horse runner: from a won or lost run to the scene it leaves for.</summary>
public class HorseRunnerFlowTests
{
    private static readonly string Castle = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;

    public enum Ending { Exit, PlayAgain, CollectWithFill, GameoverRetry, GameoverLeave, BackButton }

    public static TheoryData<Ending, bool, int, string> Paths() => new()
    {
        // ending, entered from the selection, coins paid in all, scene reached
        { Ending.Exit, false, 20, Castle },
        { Ending.Exit, true, 20, Selection },
        { Ending.PlayAgain, false, 20, HorseMeadow.SceneName },
        { Ending.CollectWithFill, true, 40, Selection },
        { Ending.GameoverRetry, false, 0, HorseMeadow.SceneName },
        { Ending.GameoverLeave, true, 0, Selection },
        { Ending.BackButton, true, 0, Selection },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPath_PaysWhatItShould_AndLeavesForItsScene(Ending ending, bool fromSelection, int coins, string reached)
    {
        using var meadow = new HorseMeadow(ads: ending == Ending.CollectWithFill ? new SimulatedAdOptions() : null);
        GameManager.cameFromSelectionScene = fromSelection;
        GameManager.sceneToReturnTo = fromSelection ? SceneCatalogue.MinigameSelection : SceneCatalogue.Castle;
        GameManager.maxSceneCounter = 5;   // an asked interstitial then shows as a step of the counter
        var game = meadow.Game;
        Assert.True(Game.Shell.EnableDisableItems.instance!.IsBlocked);   // the runner takes input away while its pop-up opens
        meadow.StartRun();
        Assert.False(Game.Shell.EnableDisableItems.instance!.IsBlocked);

        if (ending == Ending.BackButton) game.BackButtonPressed();
        else if (ending is Ending.GameoverRetry or Ending.GameoverLeave)
        {
            meadow.WaitForTheHit();
            meadow.Host.Run(1f);
            Assert.True(meadow.GameoverPopUpOpen);
            game.GameoverPopUpButtonPressed(ending == Ending.GameoverRetry);
            Assert.False(game.gameoverPopUp!.ActiveSelf);
        }
        else
        {
            meadow.JumpOverNext();
            meadow.WaitForTheHit();
            meadow.Host.Run(12f);
            Assert.True(meadow.WinPopUpOpen);
            Assert.Equal(20, meadow.Paid);
            switch (ending)
            {
                case Ending.Exit: game.ExitButtonPressed(); break;
                case Ending.PlayAgain: game.PlayAgainButtonPressed(); break;
                case Ending.CollectWithFill:
                    game.CollectX2ButtonPressed();
                    MinigameCoins.WatchTheVideo(meadow.Host, meadow.Network!);
                    Assert.False(game.winPopUp!.ActiveSelf);
                    break;
            }
        }

        bool direct = ending is Ending.PlayAgain or Ending.GameoverRetry;
        var passed = direct ? meadow.RunUntilReloaded() : meadow.RunUntilScene(reached);
        Assert.Equal(coins, meadow.Paid);
        Assert.Equal(!direct, passed.Contains(SceneCatalogue.LoadingSceneName));
        if (ending == Ending.GameoverRetry) Assert.True(GameManager.sceneRepeated);
        // a won run left for the selection makes an interstitial due; anything else leaves the counter alone
        bool adsAsked = fromSelection && ending is Ending.Exit or Ending.CollectWithFill;
        Assert.Equal(adsAsked ? 1 : 0, GameManager.sceneCounter);
        // leaving from the game over keeps the way back to the selection; the back button clears it
        if (fromSelection) Assert.Equal(ending != Ending.BackButton, GameManager.cameFromSelectionScene);
        Assert.Empty(meadow.Host.Errors);
    }
}
