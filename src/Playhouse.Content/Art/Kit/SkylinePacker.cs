namespace Playhouse.Content.Art;

/// <summary>
/// Bottom-left skyline packing into fixed-size pages: each rectangle goes where its top edge ends up
/// lowest, ties broken by the narrower leftover. Opens a new page when nothing fits.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int _pageWidth, _pageHeight;
    private readonly List<List<(int X, int Y, int W)>> _pages = new();

    public SkylinePacker(int pageWidth, int pageHeight)
    {
        _pageWidth = pageWidth;
        _pageHeight = pageHeight;
    }

    public int PageCount => _pages.Count;

    /// <summary>Used height of each page (for trimming pages that are mostly empty).</summary>
    public int UsedHeight(int page) => _pages[page].Max(s => s.Y);

    public (int Page, int X, int Y) Place(int w, int h)
    {
        if (w > _pageWidth || h > _pageHeight) throw new ArgumentException($"rectangle {w}x{h} exceeds the page");
        for (int p = 0; p < _pages.Count; p++)
            if (TryPlace(_pages[p], w, h, out int x, out int y)) return (p, x, y);
        var fresh = new List<(int X, int Y, int W)> { (0, 0, _pageWidth) };
        _pages.Add(fresh);
        TryPlace(fresh, w, h, out int fx, out int fy);
        return (_pages.Count - 1, fx, fy);
    }

    private bool TryPlace(List<(int X, int Y, int W)> sky, int w, int h, out int bestX, out int bestY)
    {
        bestX = bestY = 0;
        int bestIndex = -1, bestTop = int.MaxValue, bestWidth = int.MaxValue;
        for (int i = 0; i < sky.Count; i++)
        {
            int x = sky[i].X;
            if (x + w > _pageWidth) break;
            int y = 0, covered = 0, j = i;
            while (covered < w)
            {
                y = Math.Max(y, sky[j].Y);
                covered += sky[j].W;
                j++;
            }
            if (y + h > _pageHeight) continue;
            if (y + h < bestTop || (y + h == bestTop && sky[i].W < bestWidth))
            {
                bestIndex = i; bestTop = y + h; bestWidth = sky[i].W; bestX = x; bestY = y;
            }
        }
        if (bestIndex < 0) return false;

        // Raise the skyline over [bestX, bestX + w).
        var seg = (X: bestX, Y: bestY + h, W: w);
        int k = bestIndex;
        int end = bestX + w;
        while (k < sky.Count && sky[k].X < end)
        {
            var s = sky[k];
            int sEnd = s.X + s.W;
            if (sEnd <= end) sky.RemoveAt(k);
            else { sky[k] = (end, s.Y, sEnd - end); break; }
        }
        sky.Insert(bestIndex, seg);
        // Merge neighbours of equal height.
        for (int i = 0; i + 1 < sky.Count;)
        {
            if (sky[i].Y == sky[i + 1].Y) { sky[i] = (sky[i].X, sky[i].Y, sky[i].W + sky[i + 1].W); sky.RemoveAt(i + 1); }
            else i++;
        }
        return true;
    }
}
