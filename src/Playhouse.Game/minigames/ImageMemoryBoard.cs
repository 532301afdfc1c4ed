namespace Playhouse.Game.Minigames;

/// <summary>
/// What slides can do on a sliding-puzzle board. A board is read in row-major order as the home number of
/// the piece in each cell; the empty cell holds the last number, whose home is the last cell.
/// </summary>
public static class ImageMemoryBoard
{
    public static bool IsSolved(IReadOnlyList<int> homes)
    {
        for (int k = 0; k < homes.Count; k++)
            if (homes[k] != k) return false;
        return true;
    }

    /// <summary>True when slides can bring every piece home.</summary>
    public static bool IsSolvable(IReadOnlyList<int> homes, int rows, int columns)
    {
        if (rows < 2 || columns < 2) return VisibleInOrder(homes);
        // every slide swaps the empty cell with a neighbour: it flips the arrangement's parity and moves the
        // empty cell one step, so the two parities stay equal; on a board two or more wide both ways that
        // is also enough
        int blank = homes.Count - 1;
        int at = IndexOf(homes, blank);
        int distance = (rows - 1 - at / columns) + (columns - 1 - at % columns);
        return IsOdd(homes) == (distance % 2 == 1);
    }

    /// <summary>
    /// The exchanges of two cells that turn a shuffled board into one that slides can solve and that is not
    /// solved yet, in the order to make them; none when the board is already fair. The empty cell is only
    /// moved on a board one piece wide, where the pieces can never pass each other.
    /// </summary>
    public static List<(int A, int B)> FairingSwaps(IReadOnlyList<int> shuffled, int rows, int columns)
    {
        var swaps = new List<(int, int)>();
        var homes = shuffled.ToArray();
        int n = homes.Length;
        if (n < 2 || rows * columns != n) return swaps;
        int blank = n - 1;

        if (rows < 2 || columns < 2)
        {
            // the pieces keep their order along the line: put them in it, then leave one slide to make
            var visible = Enumerable.Range(0, n).Where(k => homes[k] != blank).ToArray();
            for (int i = 0; i < visible.Length; i++)
            {
                int smallest = i;
                for (int j = i + 1; j < visible.Length; j++)
                    if (homes[visible[j]] < homes[visible[smallest]]) smallest = j;
                if (smallest != i) Swap(homes, swaps, visible[i], visible[smallest]);
            }
            if (IsSolved(homes)) Swap(homes, swaps, n - 1, n - 2);
            return swaps;
        }

        var firstVisible = Enumerable.Range(0, n).Where(k => homes[k] != blank).Take(3).ToArray();
        if (!IsSolvable(homes, rows, columns)) Swap(homes, swaps, firstVisible[0], firstVisible[1]);
        if (IsSolved(homes))
        {
            // three pieces turned round: an even change, so the board stays solvable
            Swap(homes, swaps, firstVisible[0], firstVisible[1]);
            Swap(homes, swaps, firstVisible[1], firstVisible[2]);
        }
        return swaps;
    }

    private static void Swap(int[] homes, List<(int, int)> swaps, int a, int b)
    {
        (homes[a], homes[b]) = (homes[b], homes[a]);
        swaps.Add((a, b));
    }

    private static bool VisibleInOrder(IReadOnlyList<int> homes)
    {
        int blank = homes.Count - 1, last = -1;
        foreach (int home in homes)
        {
            if (home == blank) continue;
            if (home < last) return false;
            last = home;
        }
        return true;
    }

    /// <summary>True when the arrangement is an odd permutation (counted by its cycles).</summary>
    private static bool IsOdd(IReadOnlyList<int> homes)
    {
        var seen = new bool[homes.Count];
        int cycles = 0;
        for (int k = 0; k < homes.Count; k++)
        {
            if (seen[k]) continue;
            cycles++;
            for (int j = k; !seen[j]; j = homes[j]) seen[j] = true;
        }
        return (homes.Count - cycles) % 2 == 1;
    }

    private static int IndexOf(IReadOnlyList<int> homes, int value)
    {
        for (int k = 0; k < homes.Count; k++)
            if (homes[k] == value) return k;
        return -1;
    }
}
