namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// Every arrangement of a three-by-three sliding puzzle that slides can reach from the solved picture,
/// found by walking all slides outwards from it, with the way back home from each. A board is the home
/// number of the piece in each cell in row-major order, the empty cell holding 8.
/// </summary>
internal static class SlidingSolver
{
    public const int Side = 3;
    private const int Cells = Side * Side;

    // each reachable board, packed four bits a cell, with the cell whose piece slides first on the way home
    private static readonly Lazy<Dictionary<long, int>> TowardsHome = new(Walk);

    public static int ReachableCount => TowardsHome.Value.Count;

    public static bool CanSolve(IReadOnlyList<int> board) => TowardsHome.Value.ContainsKey(Pack(board));

    /// <summary>The cells to tap, one after the other, to bring every piece home.</summary>
    public static List<int> Solution(IReadOnlyList<int> board)
    {
        var taps = new List<int>();
        var now = board.ToArray();
        while (true)
        {
            int tap = TowardsHome.Value[Pack(now)];
            if (tap < 0) return taps;
            taps.Add(tap);
            int empty = Array.IndexOf(now, Cells - 1);
            (now[empty], now[tap]) = (now[tap], now[empty]);
        }
    }

    private static Dictionary<long, int> Walk()
    {
        var solved = Enumerable.Range(0, Cells).ToArray();
        var found = new Dictionary<long, int> { [Pack(solved)] = -1 };
        var queue = new Queue<int[]>();
        queue.Enqueue(solved);
        while (queue.Count > 0)
        {
            var board = queue.Dequeue();
            int empty = Array.IndexOf(board, Cells - 1);
            foreach (int next in Neighbours(empty))
            {
                var moved = (int[])board.Clone();
                (moved[empty], moved[next]) = (moved[next], moved[empty]);
                long key = Pack(moved);
                if (found.ContainsKey(key)) continue;
                // from the new board, sliding the piece now in the old empty cell back leads towards home
                found[key] = empty;
                queue.Enqueue(moved);
            }
        }
        return found;
    }

    public static IEnumerable<int> Neighbours(int cell)
    {
        int row = cell / Side, column = cell % Side;
        if (row > 0) yield return cell - Side;
        if (row < Side - 1) yield return cell + Side;
        if (column > 0) yield return cell - 1;
        if (column < Side - 1) yield return cell + 1;
    }

    private static long Pack(IReadOnlyList<int> board)
    {
        long key = 0;
        foreach (int home in board) key = key << 4 | (uint)home;
        return key;
    }
}
