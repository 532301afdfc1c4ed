namespace Playhouse.Engine.Physics;

/// <summary>
/// The colliders of a world filed by the square cells of <see cref="CellSize"/> their bounds touch, so
/// that a query looks only at colliders near it. A collider spanning more than <see cref="MaxCells"/>
/// cells (a floor strip across a whole room) is kept on a short list every query looks at instead.
/// Cells are made once and kept, so a world whose colliders move about allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 2f;
    public const int MaxCells = 64;

    private readonly Dictionary<long, List<Collider2D>> _cells = new();
    private readonly List<Collider2D> _large = new();
    private int _stamp;

    /// <summary>Files a collider (again) under the cells its current world bounds touch.</summary>
    public void Update(Collider2D c, in Rect bounds)
    {
        CellRange(bounds, out int x0, out int y0, out int x1, out int y1);
        bool large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells;
        if (c.Filed && !c.FiledLarge && !large)
        {
            if (x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1) return;
            // a small step keeps most of its cells; a jump clear across starts afresh
            if (x0 <= c.CellX1 && x1 >= c.CellX0 && y0 <= c.CellY1 && y1 >= c.CellY0)
            {
                Refile(c, x0, y0, x1, y1);
                return;
            }
        }
        if (c.Filed)
        {
            if (large && c.FiledLarge) return;
            Remove(c);
        }
        c.Filed = true;
        c.FiledLarge = large;
        if (large)
        {
            _large.Add(c);
            return;
        }
        SetRange(c, x0, y0, x1, y1);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            CellAt(x, y).Add(c);
    }

    /// <summary>Moves a collider from its cells to a new range, touching only the cells it leaves or enters.</summary>
    private void Refile(Collider2D c, int x0, int y0, int x1, int y1)
    {
        int ox0 = c.CellX0, oy0 = c.CellY0, ox1 = c.CellX1, oy1 = c.CellY1;
        for (int y = Math.Min(y0, oy0); y <= Math.Max(y1, oy1); y++)
        for (int x = Math.Min(x0, ox0); x <= Math.Max(x1, ox1); x++)
        {
            bool was = x >= ox0 && x <= ox1 && y >= oy0 && y <= oy1;
            bool now = x >= x0 && x <= x1 && y >= y0 && y <= y1;
            if (was == now) continue;
            if (now) CellAt(x, y).Add(c);
            else if (_cells.TryGetValue(Key(x, y), out var cell)) RemoveFrom(cell, c);
        }
        SetRange(c, x0, y0, x1, y1);
    }

    private static void SetRange(Collider2D c, int x0, int y0, int x1, int y1)
    {
        c.CellX0 = x0;
        c.CellY0 = y0;
        c.CellX1 = x1;
        c.CellY1 = y1;
    }

    private List<Collider2D> CellAt(int x, int y)
    {
        long key = Key(x, y);
        if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new List<Collider2D>(4);
        return cell;
    }

    public void Remove(Collider2D c)
    {
        if (!c.Filed) return;
        c.Filed = false;
        if (c.FiledLarge)
        {
            RemoveFrom(_large, c);
            return;
        }
        for (int y = c.CellY0; y <= c.CellY1; y++)
        for (int x = c.CellX0; x <= c.CellX1; x++)
            if (_cells.TryGetValue(Key(x, y), out var cell)) RemoveFrom(cell, c);
    }

    /// <summary>
    /// Adds the world index of every collider filed under a cell the rectangle touches (each once) to
    /// <paramref name="found"/>; returns false, having added nothing, when the rectangle spans more cells
    /// than there are colliders (looking at every collider is then cheaper).
    /// </summary>
    public bool Collect(in Rect area, int colliderCount, List<int> found)
    {
        if (!(area.XMin <= area.XMax && area.YMin <= area.YMax)) return false;   // NaN or inverted
        CellRange(area, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > Math.Max(colliderCount, 4)) return false;
        int stamp = ++_stamp;
        for (int i = 0; i < _large.Count; i++) Take(_large[i], stamp, found);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            if (!_cells.TryGetValue(Key(x, y), out var cell)) continue;
            for (int i = 0; i < cell.Count; i++) Take(cell[i], stamp, found);
        }
        return true;
    }

    private static void Take(Collider2D c, int stamp, List<int> found)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        found.Add(c.WorldIndex);
    }

    private static void RemoveFrom(List<Collider2D> list, Collider2D c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    private static void CellRange(in Rect r, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(r.XMin);
        y0 = Cell(r.YMin);
        x1 = Cell(r.XMax);
        y1 = Cell(r.YMax);
    }

    // clamped so that far-flung or infinite bounds still make a (large) range instead of overflowing
    private static int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return c >= 1e8f ? 100_000_000 : c <= -1e8f ? -100_000_000 : float.IsNaN(c) ? 0 : (int)c;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
