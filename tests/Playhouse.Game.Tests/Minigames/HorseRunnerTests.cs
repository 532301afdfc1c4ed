/*
 * Plays the horse minigame on a test host and checks the jump, the obstacle timing, the scoring,
 * both endings and the best score that outlasts a run. The tests build a HorseMeadow, whose
 * optional callback adjusts the delays, the obstacle list or the best score, and call StartRun
 * before they play, because a tap before the start does nothing. They then move time by running
 * the host for simulated seconds or stepping it frame by frame. The best score lives in a static
 * field and in the preferences, so one test sets the field and another shares a data path between
 * two hosts.
 */
using System.Numerics;
using Playhouse.Content.Scenes.HorseGame;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Minigames;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

public class HorseRunnerTests
{
    /// <summary>
    /// Puts both delays at 1000 seconds, far longer than the tests that pass it run, so no obstacle
    /// can hit the horse while a jump is being checked.
    /// </summary>
    private static void NoObstacles(HorseScript game) => (game.minTimeDelay, game.maxTimeDelay) = (1000f, 1000f);

    [Fact]
    public void ATap_JumpsOneArc_TapsInTheAirDoNothing_AndATapAfterLandingJumpsAgain()
    {
        using var meadow = new HorseMeadow(NoObstacles);
        var game = meadow.Game;
        var animation = meadow.Horse.GetComponent<AnimationPlayer>()!;
        var gallop = meadow.Horse.GetComponent<AudioSource>()!;
        meadow.Tap();
        Assert.Equal(HorseGameScene.TrackY, meadow.HorseY);   // no jump before the start

        meadow.StartRun();
        Assert.Equal(HorseScript.RunState, animation.CurrentState);
        Assert.True(gallop.IsPlaying);
        float x = meadow.Horse.Transform.Position.X;

        meadow.Tap();
        Assert.True(game.IsStopped);
        Assert.Equal(HorseScript.JumpState, animation.CurrentState);
        Assert.False(gallop.IsPlaying);
        // Stops three sixtieths of a second short of half the jump time. The height is compared to
        // one decimal, so a reading slightly off the top of the arc still passes.
        meadow.Host.Run(game.jumpTime / 2f - 3f / 60f);
        Assert.Equal(HorseGameScene.TrackY + game.jumpPower, meadow.HorseY, 1);
        meadow.Tap();   // in the air: nothing
        meadow.Host.StepUntil(() => !game.IsStopped, 60);
        // The comparison is exact, so landing has to set the height to the track plus yOffset, not
        // merely come near it, and x must be what it was before the jump.
        Assert.Equal(new Vector3(x, HorseGameScene.TrackY + game.yOffset, 0f), meadow.Horse.Transform.Position);
        Assert.Equal(HorseScript.RunState, animation.CurrentState);
        Assert.True(gallop.IsPlaying);

        meadow.Tap();   // right after landing: up again
        Assert.Equal(HorseScript.JumpState, animation.CurrentState);
        meadow.Host.Run(0.3f);
        Assert.True(meadow.HorseY > HorseGameScene.TrackY + 1f);
    }

    public static TheoryData<float, float, float, float> Delays() => new()
    {
        // the delays as given, and the shortest and longest pause expected between two obstacles
        { 2f, 2f, 2f, 2f },
        { 3f, 1.5f, 1.5f, 3f },
    };

    /// <summary>
    /// The second case gives the delays the wrong way round, 3 and 1.5, and still expects pauses of
    /// 1.5 to 3 seconds, as if they had been given in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Delays))]
    public void Obstacles_SetOffAfterAPauseBetweenTheDelays_FromTheTemplatesPlace_AtTheGamesSpeed(float min, float max, float shortest, float longest)
    {
        using var meadow = new HorseMeadow(game => (game.minTimeDelay, game.maxTimeDelay) = (min, max));
        var game = meadow.Game;
        meadow.Horse.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = false;   // the obstacles pass through
        meadow.StartRun();
        float start = meadow.Host.Engine.Time.GameTime;
        var sent = new List<float>();
        // A send shows as a longer ObstaclesInPlay after a single step. The game time is noted
        // right after that step, so it is exact to a frame.
        while (sent.Count < 4)
        {
            int before = game.ObstaclesInPlay.Count;
            meadow.Host.Step();
            if (game.ObstaclesInPlay.Count > before) sent.Add(meadow.Host.Engine.Time.GameTime);
        }
        // Four sends give four gaps: three between neighbouring sends and, put in front, the wait
        // from the start of the run to the first send, which has to keep to the delays too.
        var gaps = sent.Zip(sent.Skip(1), (a, b) => b - a).Prepend(sent[0] - start).ToList();
        // The margin is one and a half frames, 0.025 seconds, because times are read once a step.
        // With delays of 2 and 2 a gap may lie between 1.975 and 2.025.
        Assert.All(gaps, g => Assert.InRange(g, shortest - 1.5f / 60f, longest + 1.5f / 60f));
        Assert.Contains(meadow.Host.LogLines, l => l.Contains("swapped") == (min > max));

        var copy = game.ObstaclesInPlay[^1];
        // The copy is traced to its template by the start of its name. Single throws unless
        // exactly one template fits, so no template's name may begin with another's.
        var template = game.obstacles.Single(t => copy.Name.StartsWith(t.Name));
        var mover = copy.GetComponent<ObstacleMoveScript>()!;
        Assert.True(copy.ActiveSelf && mover.moveObstacle && !template.ActiveSelf);
        Assert.Equal(game.obstacleSpeed, mover.obstacleSpeed);
        float at = copy.Transform.Position.X;
        meadow.Host.Run(1f);
        // Obstacles travel towards smaller x, so one second takes obstacleSpeed units off the
        // position.
        Assert.Equal(at - game.obstacleSpeed, copy.Transform.Position.X, 1);
    }

    [Fact]
    public void WithoutObstacles_NothingIsSent_AndTheEmptyListIsLogged()
    {
        using var meadow = new HorseMeadow(game => game.obstacles.Clear());
        meadow.StartRun();
        meadow.Host.Run(10f);
        Assert.Empty(meadow.Game.ObstaclesInPlay);
        Assert.Contains(meadow.Host.LogLines, l => l.Contains("no obstacles"));
        Assert.Empty(meadow.Host.Errors);
    }

    [Fact]
    public void TheFirstObstacle_ComesSlowly_AndATapAnywhere_EvenOnTheCounters_Jumps()
    {
        using var meadow = new HorseMeadow();
        meadow.StartRun();
        float start = meadow.Host.Engine.Time.GameTime;
        meadow.WaitForObstacle(1.5f);
        Assert.True(meadow.Host.Engine.Time.GameTime - start > 5f, "the first obstacle reaches the horse more than five seconds after the start");

        // A hit also leaves IsStopped true, so this meadow has no obstacles: the stop seen after
        // the tap can then come only from the jump.
        using var second = new HorseMeadow(NoObstacles);
        second.StartRun();
        var counter = second.Game.scoreObject!.GetComponent<Engine.UI.UIRect>()!;
        second.Host.Tap(counter.ScreenRect.Center);
        Assert.True(second.Game.IsStopped);
    }

    [Fact]
    public void ClearingAnObstacle_ScoresAPointThroughItsScoreArea_AndTheRemovalZoneTakesItAway()
    {
        using var meadow = new HorseMeadow();
        var game = meadow.Game;
        meadow.StartRun();
        Assert.Equal("0", HorseMeadow.Number(game.scoreObject!, 1));
        var cleared = meadow.JumpOverNext();
        Assert.False(game.RunEnded);
        Assert.Equal(1, game.Score);
        Assert.Equal("1", HorseMeadow.Number(game.scoreObject!, 1));

        // The score is read again after the removal, so an obstacle that counted once on being
        // cleared must not count a second time on its way out.
        meadow.Host.StepUntil(() => cleared.IsDestroyed, 600);
        Assert.DoesNotContain(cleared, game.ObstaclesInPlay);
        Assert.Equal(1, game.Score);
    }

    public static TheoryData<int, bool> Bests() => new()
    {
        // the best before the run (of one cleared obstacle), and whether the run wins
        { 0, true },
        { 1, false },
        { 2, false },
    };

    /// <summary>
    /// The run clears one obstacle and scores 1. Against a best of 0 that wins, against 1 it is a
    /// tie and loses, and against 2 it falls short.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bests))]
    public void ARunAboveTheBest_Wins_AndATieOrLess_IsGameOver_WithTheNumbersOnThePopUp(int best, bool wins)
    {
        // The best is a static field, so the callback ignores the game it is handed and sets the
        // class.
        using var meadow = new HorseMeadow(_ => HorseScript.highScore = best);
        var game = meadow.Game;
        meadow.StartRun();
        Assert.Equal(best.ToString(), HorseMeadow.Number(game.highScoreObject!, 1));
        meadow.JumpOverNext();
        meadow.WaitForTheHit();
        Assert.Equal(1, game.Score);
        Assert.False(game.scoreObject!.ActiveSelf || game.highScoreObject!.ActiveSelf);
        // Twelve seconds let the whole ending play out before the pop-ups, the pay and the buttons
        // are read.
        meadow.Host.Run(12f);

        Assert.Equal(wins, meadow.WinPopUpOpen);
        Assert.Equal(!wins, meadow.GameoverPopUpOpen);
        Assert.Equal(wins ? 20 : 0, meadow.Paid);
        Assert.Equal(Math.Max(best, 1), HorseScript.highScore);
        // The best was put in the static field, not in the preferences. A losing run must store
        // nothing, so 0 is read there even when the best in memory is 1 or 2.
        Assert.Equal(wins ? 1 : 0, Prefs.GetInt(HorseScript.HighScoreKey));
        if (wins)
        {
            Assert.Equal("1", meadow.PanelNumber(meadow.WinPanel, 1));
            for (int child = 3; child <= 5; child++) Assert.True(meadow.Button(meadow.WinPanel, child).Interactable);
            Assert.True(meadow.Analytics.HasEvent("MiniGame", "LevelCompleted", HorseMeadow.SceneName + "Completed"));
        }
        else
        {
            Assert.Equal(("1", best.ToString()), (meadow.PanelNumber(meadow.GameoverPanel, 1), meadow.PanelNumber(meadow.GameoverPanel, 2)));
            Assert.True(meadow.Button(meadow.GameoverPanel, 4).Interactable && meadow.Button(meadow.GameoverPanel, 5).Interactable);
            Assert.True(meadow.Button(meadow.GameoverPanel, 4).GetComponent<AnimationPlayer>()!.Enabled);
            Assert.True(meadow.Analytics.HasEvent("MiniGame", "LevelFailed", HorseMeadow.SceneName + "Failed"));
        }
    }

    /// <summary>
    /// Score and best are both 0 here, and a tie does not win, so a first run without a point must
    /// end in the game over pop-up.
    /// </summary>
    [Fact]
    public void TheFirstRun_WithNoObstacleCleared_IsGameOver()
    {
        using var meadow = new HorseMeadow();
        meadow.StartRun();
        meadow.WaitForTheHit();
        meadow.Host.Run(1f);
        Assert.True(meadow.GameoverPopUpOpen);
        Assert.Equal(("0", "0"), (meadow.PanelNumber(meadow.GameoverPanel, 1), meadow.PanelNumber(meadow.GameoverPanel, 2)));
    }

    [Fact]
    public void AHitInMidAir_FreezesTheHorseThere_WithItsAnimationOff_AndTheMeadowAndObstaclesStop()
    {
        using var meadow = new HorseMeadow();
        var game = meadow.Game;
        var scroll = game.bg!.GetComponent<BGMoveScript>()!;
        meadow.StartRun();
        meadow.WaitForObstacle(6.3f);   // far too early: the horse comes down on it
        meadow.Tap();
        meadow.Host.StepUntil(() => game.RunEnded, 120);
        float y = meadow.HorseY;
        // Proves the hit came above the track; on the ground the checks that the horse stays at
        // this height would show nothing.
        Assert.True(y > HorseGameScene.TrackY + 0.2f);
        // Positions are copied into lists now and compared exactly after two more seconds, so the
        // slightest drift of an obstacle or a strip fails the test.
        var obstacles = game.ObstaclesInPlay.Select(o => o.Transform.Position).ToList();
        var strips = scroll.Strips.Select(s => s.Transform.Position).ToList();

        meadow.Host.Run(2f);
        Assert.Equal(y, meadow.HorseY);
        Assert.False(meadow.Horse.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.False(meadow.Horse.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(obstacles, game.ObstaclesInPlay.Select(o => o.Transform.Position).ToList());
        Assert.Equal(strips, scroll.Strips.Select(s => s.Transform.Position).ToList());
        Assert.Equal((false, 0f), (scroll.startScroll, scroll.scrollSpeed));
        Assert.True(game.IsStopped);
        meadow.Tap();
        Assert.Equal(y, meadow.HorseY);
    }

    [Fact]
    public void OnlyTheFirstTouchCounts_ASecondOneNeitherStopsTheWinsCoins_NorBringsAGameOver()
    {
        using var meadow = new HorseMeadow();
        var game = meadow.Game;
        meadow.StartRun();
        meadow.JumpOverNext();
        meadow.WaitForTheHit();
        meadow.Host.Run(0.5f);   // the cheer is fading in
        // Calls the game directly, as a second collision and a late score area would. The run has
        // already ended as a win with 1 point, and neither call may change that.
        game.ObstacleHit();
        game.AddScore();
        meadow.Host.Run(12f);
        Assert.Equal(1, game.Score);
        Assert.True(meadow.WinPopUpOpen);
        Assert.False(meadow.GameoverPopUpOpen);
        Assert.Equal(20, meadow.Paid);
        Assert.False(meadow.Analytics.HasEvent("MiniGame", "LevelFailed", HorseMeadow.SceneName + "Failed"));
    }

    [Fact]
    public void TheBackButton_LeavesAtOnce_AndAHitOnTheWayOut_OnlyFreezesTheMeadow()
    {
        Game.Core.GameManager.sceneToReturnTo = Game.Core.SceneCatalogue.Stable;
        using var meadow = new HorseMeadow();
        var game = meadow.Game;
        meadow.StartRun();
        game.BackButtonPressed();
        // The hit comes after leaving has begun: the run still has to end, but without opening
        // either pop-up.
        game.ObstacleHit();
        meadow.Host.Run(1.5f);
        Assert.True(game.RunEnded);
        Assert.False(meadow.GameoverPopUpOpen || meadow.WinPopUpOpen);
        Assert.DoesNotContain(meadow.Host.LogLines, l => l.EndsWith(" 3"));
        meadow.RunUntilScene(Game.Core.SceneCatalogue.LoadingSceneName);
    }

    [Fact]
    public void TheBest_OutlivesPlayAgain_AndARestartOfTheApp()
    {
        // Both hosts get this folder, so the preferences the first one writes are there for the
        // second to read.
        string data = Directory.CreateTempSubdirectory("playhouse-runner-").FullName;
        try
        {
            // The block disposes the first host before the second one opens the same folder.
            using (var meadow = new HorseMeadow(dataPath: data))
            {
                meadow.StartRun();
                meadow.JumpOverNext();
                meadow.WaitForTheHit();
                meadow.Host.Run(12f);
                Assert.True(meadow.WinPopUpOpen);
                var first = meadow.Game;
                first.PlayAgainButtonPressed();
                Assert.DoesNotContain(Game.Core.SceneCatalogue.LoadingSceneName, meadow.RunUntilReloaded());
                meadow.Host.Step(2);
                // The script is fetched again because the reload replaced the scene; the one held
                // in first belongs to the old run.
                Assert.Equal("1", HorseMeadow.Number(meadow.Host.Get<HorseScript>().highScoreObject!, 1));
            }

            // a new start of the app: the process state is fresh, the preferences file is not
            using var restarted = new HorseMeadow(dataPath: data);
            Assert.Equal(0, restarted.Game.Score);
            Assert.Equal(1, HorseScript.highScore);
            Assert.Equal("1", HorseMeadow.Number(restarted.Game.highScoreObject!, 1));
        }
        finally
        {
            // The restarted host is disposed on leaving the try block, before this runs. A folder
            // that still cannot be deleted is left behind rather than failing the test.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
