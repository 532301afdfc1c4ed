/*
 * Plays memory matching from its opening through its ways out, and checks the coins paid, the
 * pop-ups shown and the scene reached. Each played test builds a MemoryTable, whose callback
 * changes the game after the scene loads but before its first frame, often cutting the table to
 * one pair so that a single match wins. Waits are counted in game seconds and follow the lengths
 * of the flow's animations. The final test leaves play aside and pins the values in
 * MinigameFlowTable.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The minigame flow's paths, played through memory matching from its start button to the scene it leaves for.</summary>
public class MinigameFlowTests
{
    private static readonly string Castle = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;

    /// <summary>
    /// The four Collect endings press the same button and differ in how the simulated ads answer;
    /// those ending in ThenExit get no video and leave by the exit button.
    /// </summary>
    public enum Ending { Exit, PlayAgain, CollectWithFill, CollectNoFillThenExit, CollectFailThenExit, CollectOfflineThenExit, GameoverRetry, GameoverLeave, BackButton }

    /// <summary>
    /// A win pays 20 and a watched video 20 more, so CollectWithFill expects 40; a loss or the back
    /// button expects 0.
    /// </summary>
    public static TheoryData<Ending, bool, int, string> Paths() => new()
    {
        // ending, entered from the selection, coins paid in all, scene reached
        { Ending.Exit, false, 20, Castle },
        { Ending.Exit, true, 20, Selection },
        { Ending.PlayAgain, false, 20, MemoryTable.SceneName },
        { Ending.CollectWithFill, false, 40, Castle },
        { Ending.CollectWithFill, true, 40, Selection },
        { Ending.CollectNoFillThenExit, false, 20, Castle },
        { Ending.CollectNoFillThenExit, true, 20, Selection },
        { Ending.CollectFailThenExit, false, 20, Castle },
        { Ending.CollectOfflineThenExit, false, 20, Castle },
        { Ending.GameoverRetry, false, 0, MemoryTable.SceneName },
        { Ending.GameoverLeave, false, 0, Castle },
        { Ending.GameoverLeave, true, 0, Selection },
        { Ending.BackButton, false, 0, Castle },
        { Ending.BackButton, true, 0, Selection },
    };

    /// <summary>
    /// Sets up the ads and the way back, plays to the chosen ending, then applies the same checks
    /// of coins, scenes and interstitial counter to every row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPath_PaysWhatItShould_AndLeavesForItsScene(Ending ending, bool fromSelection, int coins, string reached)
    {
        bool lose = ending is Ending.GameoverRetry or Ending.GameoverLeave;
        // Endings that never ask for a video get null, and no ad network is started for them. The
        // offline ending has ordinary options, because its failure comes from the device's
        // connection.
        var ads = ending switch
        {
            Ending.CollectWithFill or Ending.CollectOfflineThenExit => new SimulatedAdOptions(),
            Ending.CollectNoFillThenExit => new SimulatedAdOptions { Behaviour = SimulatedAdBehaviour.NoFill },
            Ending.CollectFailThenExit => new SimulatedAdOptions { Behaviour = SimulatedAdBehaviour.Fail },
            _ => null,
        };
        using var table = new MemoryTable(game =>
        {
            MemoryTable.OnePair(game);
            if (lose) game.timerDifference = 0.5f;   // empty after two steps
        }, ads);
        // The connection goes only after the table is built, so the ads service has already been
        // started by then.
        if (ending == Ending.CollectOfflineThenExit) table.Host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        // These fields are static and outlive a scene, so each case writes its own way back before
        // playing.
        GameManager.cameFromSelectionScene = fromSelection;
        GameManager.sceneToReturnTo = fromSelection ? SceneCatalogue.MinigameSelection : SceneCatalogue.Castle;
        GameManager.maxSceneCounter = 5;   // an asked interstitial then shows as a step of the counter
        var game = table.Game;

        if (ending == Ending.BackButton)
        {
            table.Host.Run(0.6f);
            game.BackButtonPressed();
        }
        else if (lose)
        {
            table.StartAndReveal();
            // Two timer steps of 0.5 empty the bar, and the further 0.7 s lets the game-over panel
            // grow to full size.
            table.Host.Run(game.timerSpeed * 2 + 0.7f);
            Assert.True(game.GameFailed);
            Assert.True(table.GameoverPanel.Transform.LocalScale.X > 0.99f);
            Assert.True(table.Analytics.HasEvent("MiniGame", "LevelFailed", MemoryTable.SceneName + "Failed"));
            game.GameoverPopUpButtonPressed(ending == Ending.GameoverRetry);
            Assert.False(game.gameoverPopUp!.ActiveSelf);
        }
        else
        {
            table.PlayToWinPopUp();
            Assert.True(table.WinPopUpOpen);
            // The 20 coins are stored before any button is pressed, so an ending that expects 20
            // in all must add nothing on its way out.
            Assert.Equal(20, table.Paid);
            Assert.Equal("20", table.Wallet.coinTextObject!.Text);
            Assert.True(table.Analytics.HasEvent("MiniGame", "LevelCompleted", MemoryTable.SceneName + "Completed"));
            for (int child = 2; child <= 4; child++) Assert.True(table.WinButton(child).Interactable);
            switch (ending)
            {
                case Ending.Exit: game.ExitButtonPressed(); break;
                case Ending.PlayAgain: game.PlayAgainButtonPressed(); break;
                case Ending.CollectWithFill:
                    game.CollectX2ButtonPressed();
                    // Plays the video to its end and closes it, giving the ad network's thread
                    // time to deliver the reward.
                    MinigameCoins.WatchTheVideo(table.Host, table.Network!);
                    Assert.False(game.winPopUp!.ActiveSelf);
                    // After a win the coin panel takes 1 + 0.5 + 5 + 0.5 = 7 s; waiting as long
                    // here would reveal a pop-up brought back by the second award.
                    table.Host.Run(7f);
                    Assert.False(game.winPopUp!.ActiveSelf);   // the doubled award leaves without the pop-up
                    break;
                default:
                    // no video: a pop-up says why, over the win pop-up, which stays for exit
                    game.CollectX2ButtonPressed();
                    // Uses the ads' own Run instead of the host's, since the answer arrives from
                    // the network's thread.
                    MinigameCoins.Run(table.Host, 0.5f);
                    bool offline = ending == Ending.CollectOfflineThenExit;
                    // No fill and failure share one message; only a missing connection has its
                    // own. The other message must stay hidden.
                    var answer = offline ? table.Video.NoInternetPopUp! : table.Video.RewardedVideoNotAvailablePopUp!;
                    Assert.True(answer.ActiveInHierarchy);
                    Assert.False((offline ? table.Video.RewardedVideoNotAvailablePopUp! : table.Video.NoInternetPopUp!).ActiveSelf);
                    Assert.True(table.WinPopUpOpen);
                    // The press stays recorded even though no video came and nothing more was
                    // paid.
                    Assert.True(game.CollectX2Pressed);
                    MinigameCoins.PressOk(table.Host, offline ? VideoOfferPrefab.NoInternetOkName : VideoOfferPrefab.NotAvailableOkName);
                    Assert.False(answer.ActiveSelf);
                    Assert.True(table.WinPopUpOpen);
                    Assert.Equal(20, table.Paid);
                    game.ExitButtonPressed();
                    break;
            }
        }

        var passed = table.RunUntilScene(reached);
        Assert.Equal(coins, table.Paid);
        // Play again and retry are expected without the loading scene among those passed; every
        // other ending must go through it.
        bool direct = ending is Ending.PlayAgain or Ending.GameoverRetry;
        Assert.Equal(!direct, passed.Contains(SceneCatalogue.LoadingSceneName));
        if (ending == Ending.GameoverRetry) Assert.True(GameManager.sceneRepeated);
        // a won game left for the selection makes an interstitial due; anything else leaves the counter alone
        bool adsAsked = fromSelection && ending is Ending.Exit or Ending.CollectWithFill or Ending.CollectNoFillThenExit;
        // The whole "or" list is one pattern, so fromSelection applies to all three endings: Exit
        // to the selection expects 1, Exit to the castle 0. The fail and offline endings have rows
        // from the castle only and expect 0.
        Assert.Equal(adsAsked ? 1 : 0, GameManager.sceneCounter);
        Assert.Empty(table.Host.Errors);
    }

    [Fact]
    public void CoinsArePaidOnceForAWin_AndOnceMoreForAWatchedVideo_EvenIfTheVideoReportsTwice()
    {
        using var table = new MemoryTable(MemoryTable.OnePair);
        table.PlayToWinPopUp();
        Assert.Equal(20, table.Paid);
        table.Game.CollectX2ButtonPressed();
        // The table has no ad network, so these two direct calls are the only reports of a reward:
        // 20 for the win, 20 for the first call and nothing for the second.
        table.Game.RewardShown();
        table.Game.RewardShown();
        table.Host.Run(4f);
        Assert.Equal(40, table.Paid);
        Assert.Equal("40", table.Wallet.coinTextObject!.Text);
    }

    [Fact]
    public void TheWin_BringsTheCoinCounterDown_FliesTheCoinsIntoIt_AndTakesItUpAgainBeforeThePopUp()
    {
        using var table = new MemoryTable(MemoryTable.OnePair);
        var wallet = table.Wallet;
        var counter = table.Game.coinObject!.GetComponent<UIRect>()!;
        Assert.Same(wallet.coinTextObject!.Transform.Parent!.GameObject, table.Game.coinObject);
        // Screen y grows upwards, so a lower edge at or above the screen's height means that no
        // part of the counter is visible.
        bool Hidden() => counter.ScreenRect.YMin >= Playhouse.Engine.Rendering.Camera.ScreenHeight;
        Assert.True(Hidden(), "the counter waits above the screen while the game is played");

        table.StartAndReveal();
        table.Match(table.Pairs()[0]);
        // Stops at the first frame of the flight: the counter must already be down by then, while
        // its label still reads 0 because no coin has landed.
        table.Host.StepUntil(() => wallet.IsFlying, 600);
        Assert.False(Hidden());
        Assert.True(new Rect(0f, 0f, 1920f, 1080f).Contains(counter.ScreenRect.Center));
        Assert.Equal("0", wallet.coinTextObject.Text);
        table.Host.StepUntil(() => !wallet.IsFlying, 120);
        // Gives the label time to reach the new balance after the flight has ended.
        table.Host.Run(1.5f);
        Assert.Equal("20", wallet.coinTextObject.Text);
        // the label's end gives no input back: the win keeps it away until its pop-up
        Assert.True(EnableDisableItems.instance!.IsBlocked);
        Assert.False(table.Host.Get(MinigameScreen.BackButtonName).GetComponent<UIButton>()!.Interactable);

        table.Host.StepUntil(() => table.WinPopUpOpen, 600);
        Assert.True(Hidden());
        Assert.Empty(table.Host.Errors);
    }

    [Fact]
    public void AGameWithoutAWalletOrAVideo_StillPlaysToItsWinPopUp_AndSaysWhatWentUnpaid()
    {
        // The fixture looks up the wallet and video before it calls this, so removing them does
        // not stop it from being built. Afterwards the test must not use table.Wallet or
        // table.Video; Paid still works because it reads the stored balance.
        using var table = new MemoryTable(game =>
        {
            MemoryTable.OnePair(game);
            // the counter stays for the coin panel to come down; only the wallet and the video are missing
            GameObject.Destroy(game.coinObject!.Transform.Parent!.GameObject.GetComponent<Playhouse.Game.Economy.CoinCollectionSystem>());
            GameObject.DestroyImmediate(game.rewardedVideoObject);
        });
        table.PlayToWinPopUp();
        Assert.True(table.WinPopUpOpen);
        Assert.Equal(0, table.Paid);
        Assert.Contains(table.Host.LogLines, l => l.Contains("award of 20 coins is not paid"));

        table.Game.CollectX2ButtonPressed();
        table.Host.Run(1f);
        // Without a video the press changes nothing on screen, and the exit button below must
        // still lead out.
        Assert.True(table.WinPopUpOpen);
        Assert.Contains(table.Host.LogLines, l => l.Contains("No rewarded video for collect x2"));
        table.Game.ExitButtonPressed();
        table.RunUntilScene(SceneCatalogue.LoadingSceneName);
        Assert.Empty(table.Host.Errors);
    }

    [Fact]
    public void TheVideosAnswers_WaitHidden_AndEachMessageFitsItsCard()
    {
        using var table = new MemoryTable();
        foreach (var answer in new[] { table.Video.NoInternetPopUp!, table.Video.RewardedVideoNotAvailablePopUp! })
        {
            Assert.False(answer.ActiveSelf);
            // The pop-up is hidden, so inactive children have to be included. Single also fails if
            // a second text is named Message.
            var message = answer.GetComponentsInChildren<UIText>(includeInactive: true).Single(t => t.Name == "Message");
            float card = message.Transform.Parent!.GameObject.GetComponent<UIRect>()!.SizeDelta.X;
            // The text must be more than 60 units narrower than its card: a card 700 wide takes a
            // message under 640.
            Assert.True(Playhouse.Content.Art.GlyphFont.Metric.Measure(message.Text, message.FontSize) < card - 60f, $"\"{message.Text}\" overflows its card");
        }
    }

    [Fact]
    public void TheBackButton_DuringTheReveal_LeavesWithoutAnyPopUp_EvenWhenTheBarRunsOutMeanwhile()
    {
        // A step of 1 empties the bar at once, where the losing paths above need two steps of 0.5.
        using var table = new MemoryTable(game => game.timerDifference = 1f);
        GameManager.sceneToReturnTo = SceneCatalogue.Castle;
        table.Host.Run(0.6f);
        table.Game.StartGame();
        // Three seconds after the start is still inside the 5.6 s before cards can be turned, so
        // the back button is pressed during the reveal.
        table.Host.Run(3f);
        table.Game.BackButtonPressed();
        // Looks only at the last word of each log line; one of them has to be 2.
        Assert.Contains("2", table.Host.LogLines.Select(l => l.Split(' ').Last()));
        table.Host.Run(1.9f);
        Assert.False(PopUpShown(table.Game.gameoverPopUp!));
        Assert.False(PopUpShown(table.Game.winPopUp!));
        table.RunUntilScene(SceneCatalogue.LoadingSceneName);
    }

    /// <summary>
    /// Any scale above zero counts as shown, so even a pop-up that has barely begun to open is
    /// caught. The fixture's own checks ask for more than 0.99.
    /// </summary>
    private static bool PopUpShown(GameObject popUp) => popUp.Transform.GetChild(1).LocalScale.X > 0f;

    [Fact]
    public void TheStartButton_GivesNoInputBack_ThatTheOpeningDidNotTake()
    {
        UIButton? kept = null;
        using var table = new MemoryTable(game =>
        {
            // a button the scene keeps switched off, listed with the blocker like every button of the scene
            kept = new GameObject("Kept Off").AddComponent<UIButton>();
            kept.Interactable = false;
            // Being on the blocker's list is what puts this button at risk: giving input back
            // without having taken it could switch it on.
            EnableDisableItems.instance!.buttons.Add(kept);
        });
        // The premise of the test: this game's opening takes no input, so its start has none to
        // return.
        Assert.False(MinigameFlowTable.MemoryMatching.BlocksInputAtOpening);
        table.Host.Run(0.6f);
        table.Game.StartGame();
        table.Host.Run(1f);
        Assert.False(kept!.Interactable);
        Assert.False(EnableDisableItems.instance!.IsBlocked);
    }

    [Fact]
    public void AWin_ShowsACheerFromTheList_Vibrates_AndPlaysTheTableClearedSound()
    {
        using var table = new MemoryTable(MemoryTable.OnePair);
        var device = table.Host.Engine.Device;
        table.StartAndReveal();
        table.Match(table.Pairs()[0]);
        // The cheer fades in over 1 s and then stays for 2 s, so 1.1 s after the match's own wait
        // it should be fully opaque.
        table.Host.Run(1.1f);
        Assert.Contains(table.Game.cheerText!.Text, table.Game.cheerTextToShow);
        Assert.Equal(1f, table.Game.cheerText.Color.A, 2);
        Assert.Equal(1, device.VibrationCount);
    }

    [Fact]
    public void WithNoCheers_TheWinCarriesOnToTheCoinsAndThePopUp()
    {
        using var table = new MemoryTable(game =>
        {
            MemoryTable.OnePair(game);
            // An empty list leaves no cheer to pick; the text must stay empty and the win must
            // still pay and open its pop-up.
            game.cheerTextToShow.Clear();
        });
        table.PlayToWinPopUp();
        Assert.Equal("", table.Game.cheerText!.Text);
        Assert.Equal(20, table.Paid);
        Assert.True(table.WinPopUpOpen);
    }

    [Fact]
    public void TheFlowTable_HoldsEachGamesRow()
    {
        Assert.Equal(4, MinigameFlowTable.All.Count);
        Assert.Equal(new[] { 240f, 280f, 265f, 255f },
            new[] { MinigameFlowTable.MemoryMatching, MinigameFlowTable.PictureGame, MinigameFlowTable.SlidingPuzzle, MinigameFlowTable.HorseRunner }.Select(r => r.CoinPanelDrop));
        // The leading spaces count, and they differ between games and even within one row:
        // PictureGame has one in its completed text but none in its failed text. Tidying them
        // would fail here.
        Assert.Equal(" Completed", MinigameFlowTable.PictureGame.CompletedText);
        Assert.Equal("Failed", MinigameFlowTable.PictureGame.FailedText);
        Assert.Equal(" Failed", MinigameFlowTable.SlidingPuzzle.FailedText);
        Assert.Equal((4, 5), (MinigameFlowTable.HorseRunner.CollectX2Button, MinigameFlowTable.HorseRunner.LeaveButton));
        // The lookup must return the very same row, so two rows sharing a scene name would fail
        // for one of them.
        foreach (var row in MinigameFlowTable.All) Assert.Same(row, MinigameFlowTable.ForScene(row.SceneName));
        // Comparing with nameof ties the stored name to the class, so renaming only one of them
        // shows up here.
        Assert.Equal(nameof(MemoryMatchingScript), MinigameFlowTable.MemoryMatching.ControllerName);
        Assert.Equal(nameof(HorseScript), MinigameFlowTable.HorseRunner.ControllerName);
    }
}
