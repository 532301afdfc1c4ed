/*
 * Plays two minigames through scripts handed to the real program and checks the JSON dumps it
 * writes. Run starts the program with a script and returns the dump made at the end, while a dump
 * command inside the script catches the win pop-up before the exit button is tapped, and Read
 * loads that one. The puzzle needs two runs, one to read the shuffled board and one to solve it;
 * the picture game is played straight from the positions in its layout. Both tests end with a run
 * that is left alone until it is lost.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.ImageMemory;
using Playhouse.Content.Scenes.MinigameSelection;
using Playhouse.Content.Scenes.PictureGame;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Minigames;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The sliding puzzle and the picture game played by the program from scripts: in from the minigame
/// selection, won (the puzzle by the slides its dump calls for, the picture by taking the glass to each
/// toy) and back to the selection; and lost by letting the clock run out.
/// </summary>
public sealed class PuzzleAndPictureProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-puzzle-picture-").FullName;
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;
    private static readonly string Puzzle = SceneCatalogue.NameOf(SceneCatalogue.ImageMemory)!;
    private static readonly string Picture = SceneCatalogue.NameOf(SceneCatalogue.PictureGame)!;

    public PuzzleAndPictureProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The data folder is named after the run, so runs with different names share no preferences
    /// and each is a first start. AssertCoins depends on this, since it expects the starter coins
    /// plus a single award.
    /// </summary>
    private JsonElement Run(string name, string scene, string script)
    {
        string dump = Path.Combine(_dir, name + ".json");
        string path = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(path, script);
        var run = _program.Run("--headless", "--scene", scene, "--data-dir", Path.Combine(_dir, name), "--script", path, "--dump", dump);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.Clone();
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    /// <summary>
    /// Takes the file name with its extension, unlike Run. The clone keeps the element usable apart
    /// from the document it was parsed from.
    /// </summary>
    private JsonElement Read(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name))).RootElement.Clone();

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();

    private static JsonElement ByPath(JsonElement dump, string end) => Objects(dump).First(o => o.GetProperty("path").GetString()!.EndsWith(end));

    /// <summary>
    /// Looks at the horizontal scale of the panel, so a pop-up that is still growing or is shrunk
    /// away does not count as open.
    /// </summary>
    private static bool PanelOpen(JsonElement dump, string popUp) =>
        ByPath(dump, popUp + "/Panel").GetProperty("localScale")[0].GetDouble() > 0.99;

    /// <summary>A first start's starter coins and the game's award, stored and on the counter.</summary>
    private static void AssertCoins(JsonElement dump, int award)
    {
        int coins = WalletPrefab.StarterCoins + award;
        // The stored amount and the text on the counter are compared separately, because one could
        // be right while the other is stale.
        Assert.Equal(coins, dump.GetProperty("prefs").GetProperty("CurrentCoinAmount").GetInt32());
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture),
            Objects(dump).First(o => o.GetProperty("name").GetString() == "CoinText").GetProperty("text").GetString());
    }

    /// <summary>From the selection into the game by its tile; the game's pop-up is open when this ends.</summary>
    private static string InBy(int scene) => $"wait 1.5\ntapobj {MinigameSelectionScene.TileName(scene)}\nwait 12\n";

    /// <summary>
    /// Turns world units into script pixels: the origin is at 960 540, a unit is 108 pixels, and y
    /// is flipped because pixels count downwards. World (1, 2) becomes "1068 324".
    /// </summary>
    private static string Px(Vector2 world) =>
        string.Create(CultureInfo.InvariantCulture, $"{960f + world.X * 108f:0} {540f - world.Y * 108f:0}");

    [Fact]
    public void ThePuzzle_IsSolvedFromItsDump_PaysAndReturnsToTheSelection_AndIsLostWhenLeftAlone()
    {
        const string start = "tapobj Start Button\nwait 1\n";
        // The play run below repeats this same opening on its own fresh data folder. The slides
        // fit only if the shuffle comes out the same again, so the two openings must not drift
        // apart.
        var arrived = Run("puzzle-arrive", Selection, InBy(SceneCatalogue.ImageMemory) + start);
        Assert.Equal(Puzzle, arrived.GetProperty("scene").GetString());

        // the board as the dump shows it: the home number of the piece standing on each cell
        var board = new int[9];
        // The pieces are the objects without a parent whose name is a single digit.
        foreach (var piece in Objects(arrived).Where(o => o.GetProperty("parent").ValueKind == JsonValueKind.Null
                     && o.GetProperty("name").GetString() is { Length: 1 } n && char.IsDigit(n[0])))
        {
            var at = piece.GetProperty("position");
            var p = new Vector2(at[0].GetSingle(), at[1].GetSingle());
            // Cells count row by row, so cell 5 is row 1, column 2. Single throws unless exactly
            // one cell centre lies within 0.1 of the piece, which catches a piece caught between
            // cells.
            int cell = Enumerable.Range(0, 9).Single(k => Vector2.Distance(ImageMemoryLayout.CellCentre(k / 3, k % 3), p) < 0.1f);
            board[cell] = int.Parse(piece.GetProperty("name").GetString()!, CultureInfo.InvariantCulture);
        }
        // Half of all arrangements of a sliding puzzle cannot be reached by slides, so this fails
        // early with a clear cause instead of in the middle of play.
        Assert.True(SlidingSolver.CanSolve(board));

        var play = new StringBuilder(InBy(SceneCatalogue.ImageMemory) + start);
        // A working copy that follows the slides, because the solution names cells while the
        // script must tap pieces by name.
        var now = (int[])board.Clone();
        foreach (int cell in SlidingSolver.Solution(board))
        {
            play.Append($"tapobj {now[cell]}\nwait 0.35\n");
            // Piece 8 stands for the gap. If it is on cell 2 and piece 4 on cell 5, a solution
            // step of 5 taps "4", and the swap leaves 4 on cell 2 and the gap on cell 5.
            int empty = Array.IndexOf(now, 8);
            (now[empty], now[cell]) = (now[cell], now[empty]);
        }
        play.Append("wait 13\ndump ").Append(Path.Combine(_dir, "puzzle-won.json")).Append("\ntapobj Exit Button\nwait 12\n");
        var back = Run("puzzle-play", Selection, play.ToString());
        var won = Read("puzzle-won.json");
        Assert.Equal(Puzzle, won.GetProperty("scene").GetString());
        Assert.True(PanelOpen(won, "WinPopUp"));
        AssertCoins(won, ImageMemoryScene.CoinsToAward);
        Assert.Equal(Selection, back.GetProperty("scene").GetString());

        // Starts in the puzzle scene itself, without the selection, and then makes no move for 302
        // seconds.
        var lost = Run("puzzle-lost", Puzzle, "wait 4.3\n" + start + "wait 302\n");
        Assert.True(PanelOpen(lost, "GameoverPopUp"));
        Assert.False(PanelOpen(lost, "WinPopUp"));
    }

    [Fact]
    public void ThePictureGame_IsWonByTakingTheGlassToEachToy_PaysAndReturns_AndIsLostWhenLeftAlone()
    {
        const string start = "tapobj Start Button\nwait 1\n";
        var play = new StringBuilder(InBy(SceneCatalogue.PictureGame) + start);
        // Where the next press must land to take hold of the glass; it starts at the resting place
        // and changes after every toy.
        var grip = PictureGameLayout.GlassHome;
        foreach (var spot in PictureGameLayout.Spots)
        {
            // down on the glass where it rests, one jump to the toy, and let go
            var to = spot.At - PictureGameLayout.LensOffset;
            // The target is shifted by the lens offset so that the lens, and not the gripped
            // point, comes to rest on the toy.
            play.Append($"down {Px(grip)}\nwait 0.05\nmove {Px(to)}\nwait 0.1\nup\nwait 2.7\n");
            // The next press takes the glass beside the toy just found. For a toy at (1, 2) the
            // grip is (1.95, 1.95), which Px writes as "1171 329".
            grip = spot.At + new Vector2(0.95f, -0.05f);
        }
        play.Append("wait 14\ndump ").Append(Path.Combine(_dir, "picture-won.json")).Append("\ntapobj Exit Button\nwait 12\n");
        var back = Run("picture-play", Selection, play.ToString());
        var won = Read("picture-won.json");
        Assert.Equal(Picture, won.GetProperty("scene").GetString());
        Assert.True(PanelOpen(won, "WinPopUp"));
        AssertCoins(won, PictureGameScene.CoinsToAward);
        // Each toy has a preference under its own name, and after the win all of them must read 0.
        Assert.All(PictureGameLayout.Spots, s => Assert.Equal(0, won.GetProperty("prefs").GetProperty(s.Name).GetInt32()));
        Assert.Equal(Selection, back.GetProperty("scene").GetString());

        var lost = Run("picture-lost", Picture, "wait 1.2\n" + start + "wait 182\n");
        Assert.True(PanelOpen(lost, "GameoverPopUp"));
        // With the glass never moved, the first toy must still be unrevealed when the time is up.
        Assert.False(ByPath(lost, PictureGameLayout.Spots[0].Name + "/Reveal").GetProperty("active").GetBoolean());
    }
}
