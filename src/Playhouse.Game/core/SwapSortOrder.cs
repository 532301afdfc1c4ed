namespace Playhouse.Game.Core;

/// <summary>
/// Orders keys highest first exactly as the rooms' first ground sort did with its nested loop (for each
/// place i, every later item with a higher key was swapped into place i), in O(n log n). That loop
/// sorts, but leaves equal keys in an order of its own, and that order decides which of two objects
/// standing on the same line is drawn in front, so it is kept. A NaN key never compared higher or lower
/// than anything there: such items kept their places, and so they do here.
/// </summary>
/// <remarks>
/// Why it works. One pass of the loop takes the running best from place i rightwards, leaving it behind
/// each time a strictly higher key comes. Seen from the items of one key v and those above it, a pass
/// does the same thing to them alone, so their order depends on nothing lower. The items of key v lie
/// in runs between the higher items; every pass removes the first higher item between two runs, and
/// when the run before it is not empty its first item is left behind where that higher item was, at the
/// end of the run, which then joins the next. So the items of v come out as a list that, from the first
/// of them on, turns left by one for every higher item passed and takes the next item of v at its end.
/// That list is laid out here backwards from its end with a tree of free places.
/// </remarks>
public static class SwapSortOrder
{
    /// <summary>The indices of <paramref name="keys"/> in the order the loop left them.</summary>
    public static int[] Order(ReadOnlySpan<float> keys)
    {
        var order = new int[keys.Length];
        int[] places = new int[keys.Length];   // the places that take part: those with a key that is a number
        int m = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            order[i] = i;
            if (!float.IsNaN(keys[i])) places[m++] = i;
        }
        if (m < 2) return order;

        // ranks among the numbered places, highest key first (sorted on the negated keys)
        var byKey = new int[m];
        var k = new float[m];
        var negated = new float[m];
        for (int r = 0; r < m; r++)
        {
            byKey[r] = r;
            k[r] = keys[places[r]];
            negated[r] = -k[r];
        }
        Array.Sort(negated, byKey);

        var higher = new FenwickCounts(m);   // the places whose key is above the key at hand
        var output = new int[m];
        int written = 0;
        for (int start = 0; start < m;)
        {
            int end = start + 1;
            while (end < m && k[byKey[end]] == k[byKey[start]]) end++;
            Array.Sort(byKey, start, end - start);   // the items of one key in their first order
            LayOutEqualKeys(byKey.AsSpan(start, end - start), higher, output.AsSpan(written, end - start));
            for (int i = start; i < end; i++) higher.Add(byKey[i]);
            written += end - start;
            start = end;
        }
        for (int r = 0; r < m; r++) order[places[r]] = places[output[r]];
        return order;
    }

    /// <summary>
    /// The items of one key (ranks in their first order) in the order the loop leaves them, given the
    /// places of all higher keys.
    /// </summary>
    private static void LayOutEqualKeys(ReadOnlySpan<int> items, FenwickCounts higher, Span<int> result)
    {
        int count = items.Length;
        if (count == 1)
        {
            result[0] = items[0];
            return;
        }
        // turns[j]: the higher items between item j and the next (after the last: all higher items after it)
        var turns = new int[count];
        for (int j = 0; j < count; j++)
            turns[j] = j + 1 < count ? higher.CountBetween(items[j], items[j + 1]) : higher.CountAfter(items[j]);

        // Backwards from the finished list: the head is its first place; undo each turn, then the
        // item taken last sits just before the head.
        var free = new FenwickCounts(count);
        for (int i = 0; i < count; i++) free.Add(i);
        int alive = count, head = 0;
        for (int j = count - 1; j >= 1; j--)
        {
            head = Mod(head - turns[j], alive);
            int place = free.FindByRank(Mod(head - 1, alive));
            result[place] = items[j];
            free.Remove(place);
            if (head > 0) head--;
            alive--;
        }
        result[free.FindByRank(0)] = items[0];
    }

    private static int Mod(int a, int n)
    {
        int r = a % n;
        return r < 0 ? r + n : r;
    }

    /// <summary>Counts of marked places 0..n-1, with the rank-to-place search of a binary indexed tree.</summary>
    private sealed class FenwickCounts
    {
        private readonly int[] _tree;
        private readonly int _n;
        private int _total;

        public FenwickCounts(int n)
        {
            _n = n;
            _tree = new int[n + 1];
        }

        public void Add(int place) => Change(place, 1);

        public void Remove(int place) => Change(place, -1);

        private void Change(int place, int by)
        {
            _total += by;
            for (int i = place + 1; i <= _n; i += i & -i) _tree[i] += by;
        }

        /// <summary>Marked places before <paramref name="place"/>.</summary>
        private int CountBefore(int place)
        {
            int sum = 0;
            for (int i = place; i > 0; i -= i & -i) sum += _tree[i];
            return sum;
        }

        public int CountBetween(int after, int before) => CountBefore(before) - CountBefore(after + 1);

        public int CountAfter(int place) => _total - CountBefore(place + 1);

        /// <summary>The marked place with <paramref name="rank"/> marked places before it.</summary>
        public int FindByRank(int rank)
        {
            int pos = 0, step = 1;
            while (step * 2 <= _n) step *= 2;
            for (; step > 0; step /= 2)
                if (pos + step <= _n && _tree[pos + step] <= rank)
                {
                    pos += step;
                    rank -= _tree[pos];
                }
            return pos;
        }
    }
}
