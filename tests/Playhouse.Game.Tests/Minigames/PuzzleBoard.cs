using System.Globalization;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The sliding puzzle's scene on a headless host; helpers to read the board, slide pieces and solve it.</summary>
internal sealed class PuzzleBoard : MinigameHost<ImagingSlidingScript>
{
    public static readonly string SceneName = SceneCatalogue.NameOf(SceneCatalogue.ImageMemory)!;

    /// <summary>The shuffle comes at 2 s, the pop-up at 3 s, and is open half a second later.</summary>
    public const float UntilPopUpOpen = 3.6f;
    /// <summary>A slide takes a quarter second; a little more lets its end run.</summary>
    public const float SlideSeconds = 0.3f;

    public PuzzleBoard(Action<ImagingSlidingScript>? adjust = null, SimulatedAdOptions? ads = null) : base(SceneName, adjust, ads) { }

    /// <summary>Waits for the pop-up, presses start and waits until pieces can be tapped.</summary>
    public void StartPlay()
    {
        Host.Run(UntilPopUpOpen);
        Game.StartGame();
        Host.Run(0.6f);
        Assert.False(Game.IsStopped);
    }

    public IEnumerable<ImagingSlidingScript.Column> Cells() => Game.rowItems.SelectMany(r => r.colItems);

    /// <summary>The home number of the piece in each cell, in row-major order.</summary>
    public int[] Homes() => Cells().Select(c => int.Parse(c.image!.Name, CultureInfo.InvariantCulture)).ToArray();

    public int EmptyCell() => Array.FindIndex(Cells().ToArray(), c => c.number == 0);

    public GameObject PieceIn(int cell) => Cells().ElementAt(cell).image!;

    public void Tap(int cell) => Host.TapWorld(PieceIn(cell).Transform.Position);

    public void Slide(int cell)
    {
        Tap(cell);
        Host.Run(SlideSeconds);
    }

    /// <summary>Slides pieces home, all but the last <paramref name="leaveOut"/> slides of the way.</summary>
    public void Solve(int leaveOut = 0)
    {
        var taps = SlidingSolver.Solution(Homes());
        foreach (int cell in taps.Take(Math.Max(0, taps.Count - leaveOut))) Slide(cell);
    }

    public override void PlayToWinPopUp()
    {
        StartPlay();
        Solve();
        // the piece returns 0.5 s; cheer in 1 s, on show 2 s, out 1 s; coin panel after 1 s, down 0.5 s, 5 s, up 0.5 s; pop-up 0.5 s
        Host.StepUntil(() => WinPopUpOpen, 1200);
    }

    /// <summary>Play starts and the clock is left to run out; a fixture made with a fast clock loses quickly.</summary>
    public override void PlayToGameoverPopUp()
    {
        StartPlay();
        Host.StepUntil(() => GameoverPopUpOpen, 40000);
    }

    /// <summary>A fast clock: one minute of game seconds that each last <paramref name="seconds"/>.</summary>
    public static Action<ImagingSlidingScript> Clock(int minutes, float seconds) => game =>
    {
        game.maxMinute = minutes;
        game.timerSpeed = seconds;
    };
}
