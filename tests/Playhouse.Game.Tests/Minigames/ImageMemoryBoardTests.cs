/*
 * Checks the sliding puzzle's solvability rule and its shuffle against independent answers. For
 * three by three, SlidingSolver says which boards slides can reach; for other sizes, a count of
 * inversions decides. A board is an array indexed by cell that holds each piece's home cell, with
 * the highest number standing for the empty cell. BareBoard builds the smallest game that
 * ShuffleImages can work on, and Permutations lists the boards for the exhaustive test.
 */
using System.Globalization;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Minigames;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>The puzzle's shuffle is always one that slides can solve and never the picture already whole.</summary>
public class ImageMemoryBoardTests
{
    [Fact]
    public void OnEveryThreeByThreeBoard_TheRuleAgreesWithTheSlides_AndFairingLeavesOneToSolve()
    {
        int unsolvable = 0;
        foreach (var board in Permutations(9))
        {
            bool reachable = SlidingSolver.CanSolve(board);
            Assert.Equal(reachable, ImageMemoryBoard.IsSolvable(board, 3, 3));
            if (!reachable) unsolvable++;

            // The swaps go into a copy, so the board handed to FairingSwaps stays unchanged while
            // its result is being enumerated.
            var fair = board.ToArray();
            foreach (var (a, b) in ImageMemoryBoard.FairingSwaps(board, 3, 3))
            {
                Assert.NotEqual(8, fair[a]);   // the empty cell stays where the shuffle left it
                Assert.NotEqual(8, fair[b]);
                (fair[a], fair[b]) = (fair[b], fair[a]);
            }
            // Swapping two pieces flips whether a board can be solved, so an unsolvable board
            // needs an odd number of swaps and a solvable one an even number. The whole picture
            // passes the first check unswapped but fails the second, so it needs swaps as well.
            Assert.True(SlidingSolver.CanSolve(fair));
            Assert.False(ImageMemoryBoard.IsSolved(fair));
        }
        // half of all boards cannot be solved: the reason the shuffle needs putting right
        Assert.Equal(181440, unsolvable);
        Assert.Equal(181440, SlidingSolver.ReachableCount);
    }

    public static TheoryData<int, int> Sizes() => new() { { 3, 3 }, { 3, 4 }, { 4, 3 }, { 4, 4 }, { 2, 2 }, { 1, 4 }, { 4, 1 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheSceneShuffle_OverManySeeds_IsSolvable_AndNeverSolved(int rows, int columns)
    {
        using var host = new TestHost();
        for (int seed = 1; seed <= 200; seed++)
        {
            // A fixed seed for each round makes a failure repeatable from the seed named in its
            // message.
            host.Engine.Reseed(seed);
            ImagingSlidingScript game = null!;
            host.Build(_ => game = BareBoard(rows, columns));
            game.ShuffleImages();

            // The shuffle renames each piece to the number of its home cell, so the names read in
            // cell order give the board.
            var homes = game.rowItems.SelectMany(r => r.colItems).Select(c => int.Parse(c.image!.Name, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(Enumerable.Range(0, rows * columns), homes.Order());
            Assert.False(ImageMemoryBoard.IsSolved(homes), $"seed {seed}: already solved");
            if (rows == 3 && columns == 3) Assert.True(SlidingSolver.CanSolve(homes), $"seed {seed}");
            else Assert.True(SolvableByCountingInversions(homes, rows, columns), $"seed {seed}: {string.Join(",", homes)}");
            // BareBoard numbers every cell 1, so the single 0 has to come from the shuffle marking
            // the empty cell.
            Assert.Single(game.rowItems.SelectMany(r => r.colItems), c => c.number == 0);
        }
    }

    /// <summary>The classic rule, counted another way: pairs of pieces out of order, and the empty cell's row.</summary>
    private static bool SolvableByCountingInversions(int[] homes, int rows, int columns)
    {
        int blank = homes.Length - 1;
        var pieces = homes.Where(h => h != blank).ToArray();
        int inversions = 0;
        for (int i = 0; i < pieces.Length; i++)
            for (int j = i + 1; j < pieces.Length; j++)
                if (pieces[i] > pieces[j]) inversions++;
        // In a single line no piece can pass another; only the gap moves. 0,3,1,2 can be solved,
        // as the pieces still read 0,1,2.
        if (rows == 1 || columns == 1) return inversions == 0;
        // With an odd width a vertical slide passes an even number of pieces, so the inversions
        // stay even or odd.
        if (columns % 2 == 1) return inversions % 2 == 0;
        // With an even width a vertical slide changes both the inversions' parity and the row, so
        // their sum keeps its parity. The whole four by four picture gives 0 + 1, which is odd.
        int rowFromBottom = rows - Array.IndexOf(homes, blank) / columns;
        return (inversions + rowFromBottom) % 2 == 1;
    }

    /// <summary>A board of plain pieces in their home cells, one unit apart.</summary>
    internal static ImagingSlidingScript BareBoard(int rows, int columns)
    {
        var game = new GameObject("Puzzle").AddComponent<ImagingSlidingScript>();
        game.maxMinute = 1;
        game.rowItems = Enumerable.Range(0, rows).Select(row => new ImagingSlidingScript.Row
        {
            colItems = Enumerable.Range(0, columns).Select(column =>
            {
                var piece = new GameObject($"Piece {row} {column}");
                // Rows run downwards, so row 0 has the highest y.
                piece.Transform.Position = new Vector3(column, -row, 0f);
                piece.AddComponent<SpriteRenderer>();
                piece.AddComponent<BoxCollider2D>();
                return new ImagingSlidingScript.Column { number = 1, image = piece };
            }).ToArray(),
        }).ToArray();
        return game;
    }

    /// <summary>
    /// Heap's algorithm without recursion: c[i] counts the swaps made at position i, and each step
    /// swaps one pair. For n = 3 it yields 012, 102, 201, 021, 120, 210.
    /// </summary>
    private static IEnumerable<int[]> Permutations(int n)
    {
        var items = Enumerable.Range(0, n).ToArray();
        var c = new int[n];
        yield return (int[])items.Clone();
        for (int i = 1; i < n;)
        {
            if (c[i] < i)
            {
                int j = i % 2 == 0 ? 0 : c[i];
                (items[j], items[i]) = (items[i], items[j]);
                // A copy is handed out because items goes on being swapped in place.
                yield return (int[])items.Clone();
                c[i]++;
                i = 1;
            }
            else c[i++] = 0;
        }
    }
}
