namespace Playhouse.Content.Art;

/// <summary>
/// The sheets of drawn art kept in the cache folder "art-&lt;key&gt;", one file a sheet, so that later
/// starts only read what a scene needs. A sheet read from the cache is used only when all of it checks
/// out and it holds every picture asked of it; otherwise it is drawn again, with what it held and
/// what is asked for, and written back. Cache folders of earlier builds and leftovers of interrupted
/// writes are removed when the store is opened, before anything is read or written. One thread at a
/// time uses a store, but for <see cref="Save"/>: a file is replaced whole, so a read beside it sees
/// the old one or the new one.
/// </summary>
public sealed class SheetStore
{
    private readonly Action<string> _log;
    private readonly long _reserve;

    public string Folder { get; }

    public SheetStore(string cacheDir, Action<string> log, long reserve = CacheFolders.FreeSpaceReserve)
    {
        _log = log;
        _reserve = reserve;
        Folder = Path.Combine(cacheDir, AtlasCache.FolderPrefix + AtlasBuilder.CacheKey());
        AtlasCache.CleanUp(Folder, log);
    }

    public string FileOf(string sheet) => Path.Combine(Folder, sheet + ".bin");

    /// <summary>The cached sheet, checked whole; null when there is none or it is damaged (then it is removed).</summary>
    public Atlas? TryLoad(string sheet) => AtlasCache.TryLoad(FileOf(sheet), _log);

    /// <summary>
    /// The sheet holding at least <paramref name="required"/>: the cached one when it has them all, else
    /// drawn now with them and with whatever the cached one held, and cached.
    /// </summary>
    public Atlas LoadOrDraw(string sheet, IReadOnlyCollection<ArtPicture> required)
    {
        var cached = TryLoad(sheet);
        if (cached != null && required.All(p => cached.Regions.ContainsKey(p.Name))) return cached;
        var pictures = required.Select(p => p.Name).Concat(cached?.Regions.Keys ?? Enumerable.Empty<string>())
            .Select(ArtSheets.IndexOf).Where(i => i >= 0).Distinct().Order().Select(i => AtlasBuilder.AtlasPictures[i]).ToArray();
        return Draw(sheet, pictures);
    }

    /// <summary>
    /// When set, a drawn sheet is not cached by the store but kept for <see cref="TakeUnsaved"/>, so that
    /// it can be used before it is written (by <see cref="Save"/>). Its pixels must not change meanwhile.
    /// </summary>
    public bool SavesLater { get; init; }

    private readonly List<(string Sheet, Atlas Atlas)> _unsaved = new();

    /// <summary>Draws the pictures as the sheet and caches it (unless the disk is nearly full: it is then only in memory).</summary>
    public Atlas Draw(string sheet, IReadOnlyList<ArtPicture> pictures)
    {
        var atlas = AtlasBuilder.Build(pictures, _log);
        if (SavesLater) _unsaved.Add((sheet, atlas));
        else Save(sheet, atlas);
        return atlas;
    }

    /// <summary>The sheets drawn but not cached since the last call.</summary>
    public List<(string Sheet, Atlas Atlas)> TakeUnsaved()
    {
        var taken = new List<(string, Atlas)>(_unsaved);
        _unsaved.Clear();
        return taken;
    }

    /// <summary>Caches the sheet, replacing the file whole; a failure is logged (the sheet is then drawn again next time). Safe beside the store's other work.</summary>
    public void Save(string sheet, Atlas atlas)
    {
        try
        {
            AtlasCache.Save(FileOf(sheet), atlas, _reserve);
        }
        catch (Exception e)
        {
            _log($"art: could not cache the sheet {sheet}: {e.Message}");
        }
    }
}
