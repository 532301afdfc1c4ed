/*
 * Plays the sliding picture puzzle through a PuzzleBoard, from the opening and the shuffle to a
 * win or a clock that runs out. StartPlay brings a test to the point where taps count, after which
 * Slide, Tap and Solve move pieces and the host's time drives slides, clock and pop-ups. The
 * hidden last piece stays in the grid and stands for the empty cell, so a slide is checked as two
 * cells exchanging their pieces. SlidingSolver supplies neighbours and solutions, because the
 * shuffle differs from board to board.
 */
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Minigames;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

public class ImageMemoryTests
{
    [Fact]
    public void ThePictureShowsWhole_ThenLosesItsLastPiece_IsShuffled_AndThePopUpFollows()
    {
        using var board = new PuzzleBoard();
        var game = board.Game;
        var places = board.Cells().Select(c => c.image!.Transform.Position).ToList();
        // The picture must still be whole at 1.9 seconds and shuffled at 2.1, which pins the
        // change to about two seconds after the opening.
        board.Host.Run(1.9f);
        Assert.All(board.Cells(), c => Assert.True(c.image!.ActiveSelf));
        Assert.Equal("5:00", game.timer!.Text);

        board.Host.Run(0.2f);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i.ToString()), board.Cells().Select(c => c.image!.Name).Order());
        // The ids are compared in cell order and the names only after sorting: the id stays with
        // the cell while the named piece moves.
        Assert.Equal(Enumerable.Range(0, 9), board.Cells().Select(c => c.imageId));
        var hidden = game.LastPiece!;
        Assert.Equal("8", hidden.Name);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(0f, hidden.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Same(hidden, board.PieceIn(board.EmptyCell()));
        // every piece stands on a cell's place, the one the cell holding it has
        for (int cell = 0; cell < 9; cell++) Assert.Equal(places[cell], board.PieceIn(cell).Transform.Position);

        Assert.False(board.StartingPanel.Transform.LocalScale.X > 0f);
        board.Host.Run(1.5f);
        Assert.Equal(0.75f, board.StartingPanel.Transform.LocalScale.X, 2);
        Assert.True(board.Analytics.HasEvent("MiniGame", "GameScene", PuzzleBoard.SceneName));
    }

    [Fact]
    public void APieceBesideTheEmptyCell_SlidesIntoIt_OneDiagonalDoesNot_AndATapDuringASlideStartsNothing()
    {
        using var board = new PuzzleBoard();
        board.StartPlay();
        int empty = board.EmptyCell();
        var neighbours = SlidingSolver.Neighbours(empty).ToList();
        // Finds a cell one row and one column away from the empty one, with c / 3 as row and c % 3
        // as column. For an empty cell 8 that is cell 4; each cell of a three by three board has
        // such a diagonal.
        int diagonal = Enumerable.Range(0, 9).First(c => c != empty && !neighbours.Contains(c)
            && Math.Abs(c / 3 - empty / 3) == 1 && Math.Abs(c % 3 - empty % 3) == 1);
        var before = board.Homes();

        board.Slide(diagonal);
        Assert.Equal(before, board.Homes());
        Assert.False(board.Game.IsStopped);

        int tapped = neighbours[0];
        var piece = board.PieceIn(tapped);
        // The hidden piece stands on the empty cell's place, so its position is where the sliding
        // piece must end.
        var emptyPlace = board.PieceIn(empty).Transform.Position;
        board.Tap(tapped);
        Assert.True(board.Game.Moved);
        // Tapped while the first slide is under way. If it started a slide too, the board would
        // differ from the single exchange expected below.
        if (neighbours.Count > 1) board.Tap(neighbours[1]);
        board.Host.Run(PuzzleBoard.SlideSeconds);

        Assert.Equal(emptyPlace, piece.Transform.Position);
        Assert.Same(piece, board.PieceIn(empty));
        Assert.Equal(tapped, board.EmptyCell());
        var expected = (int[])before.Clone();
        (expected[empty], expected[tapped]) = (expected[tapped], expected[empty]);
        Assert.Equal(expected, board.Homes());
        Assert.False(board.Game.Moved || board.Game.IsStopped);
        // One sound for three taps: neither the diagonal nor the second neighbour may play it.
        Assert.Equal(1, board.Sounds.Count(board.Game.slideSound));
    }

    [Fact]
    public void TheClock_CountsDownFrom59_TicksTheLastElevenSeconds_AndLosesAt0_00()
    {
        using var board = new PuzzleBoard(PuzzleBoard.Clock(1, 1f));
        var game = board.Game;
        Assert.Equal("1:00", game.timer!.Text);
        board.StartPlay();
        float started = board.Host.Engine.Time.GameTime - 0.1f;   // play began as the panel was gone, half a second after start
        Assert.Equal("0:59", game.timer.Text);

        // The condition below doubles as a recorder: it runs on each step and adds the clock's
        // text whenever it changes, so a skipped or repeated second shows up in the list.
        var shown = new List<string> { game.timer.Text };
        board.Host.StepUntil(() =>
        {
            if (shown[^1] != game.timer.Text) shown.Add(game.timer.Text);
            return game.GameFailed;
        }, 4000);
        Assert.Equal(Enumerable.Range(0, 60).Reverse().Select(s => $"0:{s:00}"), shown);
        // From 0:59 to 0:00 there are 59 ticks of one second; the margin of 0.03 is just under two
        // frames.
        Assert.InRange(board.Host.Engine.Time.GameTime - started, 58.97f, 59.03f);
        Assert.Equal(11, board.Sounds.Count(game.timerSound));
        Assert.Equal(1, board.Sounds.Count(game.gameoverSound));
        board.Host.Run(0.6f);
        Assert.True(board.GameoverPopUpOpen);
        Assert.True(board.Analytics.HasEvent("MiniGame", "LevelFailed", PuzzleBoard.SceneName + " Failed"));
    }

    [Fact]
    public void TheClock_StepsFromOneMinuteToTheNext_AndAClockOfNoMinutesRunsForOne()
    {
        using (var board = new PuzzleBoard(PuzzleBoard.Clock(2, 1f)))
        {
            board.StartPlay();
            Assert.Equal("1:59", board.Game.timer!.Text);
            board.Host.StepUntil(() => board.Game.timer.Text == "1:00", 4000);
            // A second lasts 60 steps, so a limit of 70 leaves the change from 1:00 to 0:59 little
            // more than its due time.
            board.Host.StepUntil(() => board.Game.timer.Text != "1:00", 70);
            Assert.Equal("0:59", board.Game.timer.Text);
            // The whole first minute has passed by now, including 1:10 to 1:00, so the ticking
            // must not go by the seconds alone.
            Assert.Equal(0, board.Sounds.Count(board.Game.timerSound));
        }
        // A clock set to no minutes is logged and shows 1:00. The short tick of 0.05 only makes
        // that minute pass quickly.
        using (var board = new PuzzleBoard(PuzzleBoard.Clock(0, 0.05f)))
        {
            Assert.Contains(board.Host.LogLines, l => l.Contains("cannot run out"));
            Assert.Equal("1:00", board.Game.timer!.Text);
            board.PlayToGameoverPopUp();
            Assert.True(board.Game.GameFailed);
        }
    }

    public static TheoryData<string> BrokenGrids() => new() { "empty", "ragged", "no piece" };

    [Theory]
    [MemberData(nameof(BrokenGrids))]
    public void AGridThatCannotBePlayed_IsLoggedAndLeftAsItIs_AndThePopUpStillOpens(string fault)
    {
        using var board = new PuzzleBoard(game =>
        {
            switch (fault)
            {
                case "empty": game.rowItems = Array.Empty<ImagingSlidingScript.Row>(); break;
                case "ragged": game.rowItems[1].colItems = game.rowItems[1].colItems[..2]; break;
                case "no piece": game.rowItems[2].colItems[0].image = null; break;
            }
        });
        // Taken before the time of the shuffle. A missing piece stays in the list as null, so the
        // later comparison covers its cell too.
        var names = board.Game.rowItems.SelectMany(r => r.colItems).Select(c => c.image?.Name).ToList();
        board.Host.Run(PuzzleBoard.UntilPopUpOpen);
        Assert.Contains(board.Host.LogLines, l => l.Contains("the board is not shuffled"));
        Assert.Equal(names, board.Game.rowItems.SelectMany(r => r.colItems).Select(c => c.image?.Name));
        Assert.Equal(0.75f, board.StartingPanel.Transform.LocalScale.X, 2);
        // Starting and tapping must also get through a broken grid without an error.
        board.Game.StartGame();
        board.Host.Run(0.6f);
        board.Host.TapWorld(System.Numerics.Vector3.Zero);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void SolvingThePicture_BringsTheMissingPieceBack_StopsTheClock_AndPays()
    {
        using var board = new PuzzleBoard(PuzzleBoard.Clock(1, 1f));
        var game = board.Game;
        board.StartPlay();
        // Leaves one slide to go, to show that the missing piece stays hidden until the picture is
        // really complete.
        board.Solve(leaveOut: 1);
        Assert.False(game.LastPiece!.ActiveSelf);
        board.Solve();
        Assert.True(game.IsStopped);
        Assert.True(game.LastPiece.ActiveSelf);
        Assert.Same(game.LastPiece, board.PieceIn(8));
        board.Host.Run(0.55f);
        Assert.Equal(1f, game.LastPiece.GetComponent<SpriteRenderer>()!.Color.A, 2);
        string clock = game.timer!.Text;

        board.Host.StepUntil(() => board.WinPopUpOpen, 1200);
        Assert.Equal(30, board.Paid);
        Assert.True(board.Analytics.HasEvent("MiniGame", "LevelCompleted", PuzzleBoard.SceneName + " Completed"));
        Assert.Equal(1, board.Sounds.Count(game.endSound));
        Assert.Equal(1, board.Sounds.Count(game.popUpSound));   // the opening's only: the win pop-up opens silently
        Assert.Equal(1, board.Host.Engine.Device.VibrationCount);
        // A minute is longer than whatever was left on a one-minute clock, so a clock still
        // running would have changed its text and lost the game.
        board.Host.Run(60f);
        Assert.Equal(clock, game.timer.Text);
        Assert.False(game.GameFailed);
    }

    [Fact]
    public void ASlideThatCompletesThePictureAfterTheClockRanOut_ShowsNoWin()
    {
        using var board = new PuzzleBoard(PuzzleBoard.Clock(1, 1f));
        var game = board.Game;
        board.StartPlay();
        board.Solve(leaveOut: 1);
        board.Host.StepUntil(() => game.timer!.Text == "0:01", 4000);
        // About a tenth of a second is left before 0:00, so the last slide starts in time but ends
        // after the game is lost.
        board.Host.Run(0.9f);
        board.Solve();
        board.Host.Run(2f);
        Assert.True(game.GameFailed);
        Assert.False(game.LastPiece!.ActiveSelf);
        Assert.Equal(0, board.Sounds.Count(game.endSound));
        // Looks for the parameter's key whatever its value, so a win reported under another name
        // would fail as well.
        Assert.DoesNotContain(board.Analytics.Sent, e => e.Name == "MiniGame" && e.Parameters.ContainsKey("LevelCompleted"));
        Assert.True(board.GameoverPopUpOpen);
    }

    [Fact]
    public void ASlideUnderWayWhenTheClockRunsOut_LeavesTheBoardStill_BehindTheGameoverPopUp()
    {
        using var board = new PuzzleBoard(PuzzleBoard.Clock(1, 1f));
        var game = board.Game;
        board.StartPlay();
        board.Host.StepUntil(() => game.timer!.Text == "0:01", 4000);
        board.Host.Run(0.85f);
        // The board is read just before the tap because the choice below depends on it. With a
        // single slide left, the cell that would finish the picture is passed over; a cell has at
        // least two neighbours, so another one is there.
        var solution = SlidingSolver.Solution(board.Homes());
        // any piece beside the empty cell, but not the one slide that would finish the picture
        int cell = SlidingSolver.Neighbours(board.EmptyCell()).First(c => solution.Count > 1 || c != solution[0]);
        board.Tap(cell);
        Assert.True(game.Moved);
        board.Host.Run(1.5f);
        Assert.True(game.GameFailed);
        Assert.True(board.GameoverPopUpOpen);
        Assert.True(game.IsStopped);

        // The sound count stands in for movement: a tap beside the empty cell would normally add
        // one, and here it must not.
        int slides = board.Sounds.Count(game.slideSound);
        board.Tap(SlidingSolver.Neighbours(board.EmptyCell()).First());
        board.Host.Run(0.5f);
        Assert.Equal(slides, board.Sounds.Count(game.slideSound));
    }
}
