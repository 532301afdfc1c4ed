using System.Globalization;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The sliding picture puzzle: the picture is shown whole, then its last piece goes and the others are
/// shuffled; the child taps a piece beside the empty cell to slide it there. Every piece home before the
/// clock reads 0:00 brings the missing piece back and wins. Lives on the scene's main camera.
/// </summary>
public sealed class ImagingSlidingScript : MinuteClockMinigame
{
    public const float ShuffleDelay = 2f;
    public const float PopUpDelay = 1f;

    /// <summary>One row of the grid.</summary>
    public sealed class Row
    {
        public Column[] colItems = Array.Empty<Column>();
    }

    /// <summary>One cell of the grid and the piece now in it.</summary>
    public sealed class Column
    {
        /// <summary>The cell's home number: its place in row-major order from 0.</summary>
        public int imageId;
        /// <summary>1 while the cell holds a visible piece, 0 for the empty cell.</summary>
        public int number;
        public GameObject? image;
    }

    public Row[] rowItems = Array.Empty<Row>();
    public AudioClip? slideSound;
    public AudioClip? endSound;
    public ParticleSystem? endPS;

    private bool moved;
    private GameObject? lastPiece;
    private int lastIndexX;
    private int lastIndexY;
    private Vector3 lastPiecePosition;
    private int count;
    private Vector3 location;
    private bool gameFailed;

    public override MinigameFlowParameters Flow => MinigameFlowTable.SlidingPuzzle;

    public bool GameFailed => gameFailed;
    public bool Moved => moved;
    public GameObject? LastPiece => lastPiece;

    protected override void PrepareGame()
    {
        gameFailed = false;
        moved = false;
        count = 0;
        SetClock();
        Invoke(nameof(ShuffleImages), ShuffleDelay);
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.GetMouseButtonDown(0)) OnTouchBegin();
    }

    // ---- the shuffle ----

    /// <summary>Numbers the pieces, hides the last one and shuffles the rest; the starting pop-up follows.</summary>
    public void ShuffleImages()
    {
        if (BoardProblem() is { } problem) Log.Warning($"Sliding puzzle: {problem}; the board is not shuffled");
        else Shuffle();
        Invoke(nameof(ShowPopUp), PopUpDelay);
    }

    private void Shuffle()
    {
        int rows = rowItems.Length;
        var last = rowItems[rows - 1].colItems[^1];
        last.image!.SetActive(false);
        SetAlpha(last.image, 0f);

        foreach (var cell in Cells())
        {
            cell.imageId = count;
            cell.image!.Name = count.ToString(CultureInfo.InvariantCulture);
            count++;
        }
        lastPiece = last.image;
        lastIndexX = rows - 1;
        lastIndexY = rowItems[rows - 1].colItems.Length - 1;
        lastPiecePosition = lastPiece.Transform.Position;

        for (int i = 0; i < rows; i++)
            for (int j = 0; j < rowItems[i].colItems.Length; j++)
            {
                int e = Rng.Range(0, rows);
                int r = Rng.Range(0, rows);
                int f = Rng.Range(0, rowItems[r].colItems.Length);
                Swap(rowItems[i].colItems[j], rowItems[e].colItems[f]);
            }

        // random exchanges leave every second board one that slides cannot solve, and now and then the
        // picture whole again: put right what needs it
        int columns = rowItems[0].colItems.Length;
        var cells = Cells().ToArray();
        var fixes = ImageMemoryBoard.FairingSwaps(cells.Select(HomeOf).ToArray(), rows, columns);
        foreach (var (a, b) in fixes) Swap(cells[a], cells[b]);
        if (fixes.Count > 0) Log.Info($"Sliding puzzle: the shuffle was put right with {fixes.Count} exchange(s)");

        foreach (var cell in Cells()) cell.number = cell.image!.Name == lastPiece.Name ? 0 : 1;
    }

    /// <summary>Each piece takes the other's place, and the two cells exchange pieces.</summary>
    private static void Swap(Column a, Column b)
    {
        if (a == b) return;
        var pa = a.image!.Transform.Position;
        a.image.Transform.Position = b.image!.Transform.Position;
        b.image.Transform.Position = pa;
        (a.image, b.image) = (b.image, a.image);
    }

    private static int HomeOf(Column cell) => int.Parse(cell.image!.Name, CultureInfo.InvariantCulture);

    /// <summary>Why the grid cannot be played, or null: it needs rows of equal length, each cell with its piece.</summary>
    private string? BoardProblem()
    {
        if (rowItems.Length == 0) return "the grid is empty";
        int columns = rowItems[0]?.colItems.Length ?? 0;
        if (columns == 0) return "the grid's first row has no cells";
        foreach (var row in rowItems)
        {
            if (row == null || row.colItems.Length != columns) return "the grid's rows are not all the same length";
            foreach (var cell in row.colItems)
                if (cell == null || !cell.image.IsAlive()) return "a cell of the grid has no piece";
        }
        if (rowItems.Length * columns < 2) return "the grid has a single cell";
        return null;
    }

    private IEnumerable<Column> Cells()
    {
        foreach (var row in rowItems)
            foreach (var cell in row.colItems)
                yield return cell;
    }

    /// <summary>The starting pop-up, once the board is shuffled.</summary>
    public void ShowPopUp() => ShowStartingPopUp();

    // ---- play ----

    protected override void BeginPlay()
    {
        StartClock();
        stop = false;
    }

    public void OnTouchBegin()
    {
        if (!PointerInWorld(out location)) return;
        if (stop || rowItems.Length == 0) return;
        var point = new Vector2(location.X, location.Y);
        for (int i = 0; i < rowItems.Length; i++)
        {
            var row = rowItems[i].colItems;
            for (int j = 0; j < row.Length; j++)
            {
                if (!Hit(row[j].image, point)) continue;
                TrySlide(i, j);
                // a slide ends the whole scan; a piece that cannot move ends only its row's
                if (moved) return;
                break;
            }
        }
    }

    private static bool Hit(GameObject? piece, Vector2 point)
    {
        if (!piece.IsAlive() || !piece!.ActiveInHierarchy) return false;
        var collider = piece.GetComponent<Collider2D>();
        return collider != null && collider.Enabled && collider.Bounds.Contains(point);
    }

    private void TrySlide(int i, int j)
    {
        stop = true;
        Log.Info(rowItems[i].colItems[j].image!.Name);
        Log.Info("i = " + i.ToString(CultureInfo.InvariantCulture));
        Log.Info("j = " + j.ToString(CultureInfo.InvariantCulture));
        int rows = rowItems.Length, columns = rowItems[i].colItems.Length;
        if (i >= 1) TryInto(i, j, i - 1, j, fromBelow: false);
        if (i + 1 <= rows - 1) TryInto(i, j, i + 1, j, fromBelow: true);
        if (j >= 1) TryInto(i, j, i, j - 1, fromBelow: false);
        if (j + 1 <= columns - 1) TryInto(i, j, i, j + 1, fromBelow: false);
    }

    // fromBelow: the empty cell lies in the next row, and the tapped piece comes up out of it
    private void TryInto(int i, int j, int ni, int nj, bool fromBelow)
    {
        if (moved || nj >= rowItems[ni].colItems.Length) return;
        Log.Info("Entered");
        var neighbour = rowItems[ni].colItems[nj];
        if (neighbour.number != 0)
        {
            stop = false;
            return;
        }
        StartSlide(rowItems[i].colItems[j], neighbour, i, j, fromBelow);
    }

    private void StartSlide(Column tapped, Column empty, int i, int j, bool fromBelow)
    {
        PlayEffect(slideSound);
        var piece = tapped.image!;
        var from = piece.Transform.Position;
        var hidden = empty.image!;
        moved = true;
        piece.Transform.TweenMove(hidden.Transform.Position, GameSpeed - 0.25f).OnComplete(() =>
        {
            empty.number = 1;
            tapped.number = 0;
            if (fromBelow)
            {
                Log.Info("In I = " + i.ToString(CultureInfo.InvariantCulture));
                Log.Info("In J = " + j.ToString(CultureInfo.InvariantCulture));
            }
            tapped.image = hidden;
            hidden.Transform.Position = from;
            empty.image = piece;
            // a slide that ends after the clock ran out or the back button must not wake the board behind the pop-up
            stop = gameFailed || backButtonPressed;
            moved = false;
            if (Check()) Solved();
        });
    }

    /// <summary>True when every piece is in its home cell, the hidden one last.</summary>
    public bool Check()
    {
        foreach (var cell in Cells())
        {
            if (cell.image?.Name != cell.imageId.ToString(CultureInfo.InvariantCulture))
            {
                Log.Info("Returned False");
                return false;
            }
        }
        Log.Info("Returned True");
        return true;
    }

    // ---- the win ----

    /// <summary>The picture is whole again: the missing piece fades back in, then the flow's cheer and coins.</summary>
    private void Solved()
    {
        stop = true;
        if (backButtonPressed) return;
        StopAllCoroutines();
        if (gameFailed || lastPiece == null) return;
        lastPiece.SetActive(true);
        lastPiece.Transform.Position = lastPiecePosition;
        rowItems[lastIndexX].colItems[lastIndexY].image = lastPiece;
        BlockInput();
        var sprite = lastPiece.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.TweenFade(1f, GameSpeed).OnComplete(Win);
        else Tweens.Delay(GameSpeed, Win, this);
    }

    protected override void PlayWinEffect()
    {
        PlayEffect(endSound);
        endPS?.Play();
    }

    protected override void MarkFailed() => gameFailed = true;

    private static void SetAlpha(GameObject piece, float alpha)
    {
        var sprite = piece.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = Color.White.WithAlpha(alpha);
    }
}
