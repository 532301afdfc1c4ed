namespace Playhouse.Content.Art;

/// <summary>One packed texture page: premultiplied RGBA8, row by row from the top.</summary>
public sealed class AtlasPage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public AtlasPage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the page size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }
}

/// <summary>Where a picture sits in the atlas, in raster pixels of its page (top-left origin, padding excluded).</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int W, int H);

/// <summary>The packed pages and the region of every picture and glyph, looked up by picture name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasRegion> _regions;

    public IReadOnlyList<AtlasPage> Pages { get; }
    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    /// <summary>True when the pages came from the cache rather than being drawn this run.</summary>
    public bool LoadedFromCache { get; }

    public Atlas(IReadOnlyList<AtlasPage> pages, Dictionary<string, AtlasRegion> regions, bool loadedFromCache)
    {
        Pages = pages;
        _regions = regions;
        LoadedFromCache = loadedFromCache;
    }

    public bool TryGetRegion(string name, out AtlasRegion region) => _regions.TryGetValue(name, out region);

    private HashSet<string>? _opaque;

    /// <summary>Whether no pixel of the named picture lets anything through (the renderer draws those without blending).</summary>
    public bool IsOpaque(string name)
    {
        FindOpaque();
        return _opaque!.Contains(name);
    }

    /// <summary>Works out which pictures are opaque, once; the art worker does it before it hands a sheet over.</summary>
    public void FindOpaque()
    {
        if (_opaque != null) return;
        var names = _regions.Keys.ToArray();
        var opaque = new bool[names.Length];
        Parallel.For(0, names.Length, i => opaque[i] = IsOpaque(_regions[names[i]]));
        _opaque = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++)
            if (opaque[i]) _opaque.Add(names[i]);
    }

    private bool IsOpaque(AtlasRegion r)
    {
        if (r.W <= 0 || r.H <= 0) return false;
        var page = Pages[r.Page];
        var rgba = page.Rgba;
        for (int y = r.Y; y < r.Y + r.H; y++)
        {
            int i = (y * page.Width + r.X) * 4 + 3;
            for (int x = 0; x < r.W; x++, i += 4)
                if (rgba[i] != 255) return false;
        }
        return true;
    }

    /// <summary>The region of the name, or of the "missing" picture when the name is unknown.</summary>
    public AtlasRegion RegionOrMissing(string name) =>
        _regions.TryGetValue(name, out var r) ? r : _regions[MissingPicture.Name];
}
