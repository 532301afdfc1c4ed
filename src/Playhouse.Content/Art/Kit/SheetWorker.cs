namespace Playhouse.Content.Art;

/// <summary>
/// A sheet being read from the cache or drawn on the art worker; the main thread takes it when it is
/// done, and the job then lets go of it, so that its pixels can be collected once they are on the GPU.
/// </summary>
public sealed class SheetJob
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Atlas? _atlas;

    public SheetJob(string sheet) => Sheet = sheet;

    public string Sheet { get; }

    public bool IsDone => _done.Task.IsCompleted;

    internal void Finish(Atlas? atlas)
    {
        _atlas = atlas;
        _done.TrySetResult();
    }

    /// <summary>Waits for the sheet and says whether it holds all the pictures (false when there is none or it was taken).</summary>
    public bool Holds(IEnumerable<ArtPicture> pictures)
    {
        _done.Task.GetAwaiter().GetResult();
        var atlas = _atlas;
        return atlas != null && pictures.All(p => atlas.Regions.ContainsKey(p.Name));
    }

    /// <summary>Waits for the sheet and takes it (null when there was nothing to read, it failed, or it was taken before).</summary>
    public Atlas? Take()
    {
        _done.Task.GetAwaiter().GetResult();
        var atlas = _atlas;
        _atlas = null;
        return atlas;
    }
}

/// <summary>
/// Reads sheets of art from their cache or draws them, one job after the other on a worker (each
/// drawing spreads over all cores), while the main thread plays. It never touches the engine or the
/// GPU; its log lines go to a log that takes lines from any thread. The cache folder is opened (and
/// cleaned) by the first job. A drawn sheet is handed over first and written to the cache after,
/// beside the next jobs, so that a first start waits for neither; both only read its pixels.
/// </summary>
public sealed class SheetWorker
{
    private readonly object _gate = new();
    private readonly string _cacheDir;
    private readonly Action<string> _log;
    private SheetStore? _store;
    private Task _last = Task.CompletedTask;
    private Task _writing = Task.CompletedTask;

    public SheetWorker(string cacheDir, Action<string> log)
    {
        _cacheDir = cacheDir;
        _log = log;
    }

    /// <summary>The shared sheet, from the cache or drawn.</summary>
    public SheetJob Shared() => Queue(ArtSheets.Shared, store => store.LoadOrDraw(ArtSheets.Shared, ArtSheets.SharedPictures));

    /// <summary>Whatever the cache holds of the sheet; nothing is drawn.</summary>
    public SheetJob Cached(string sheet) => Queue(sheet, store => store.TryLoad(sheet));

    /// <summary>The sheet with at least these pictures: the cached one if it has them all, else drawn (and cached).</summary>
    public SheetJob Holding(string sheet, IReadOnlyList<ArtPicture> pictures) => Queue(sheet, store => store.LoadOrDraw(sheet, pictures));

    /// <summary>These pictures drawn as a sheet now, not cached.</summary>
    public SheetJob Drawn(string sheet, IReadOnlyList<ArtPicture> pictures) => Queue(sheet, _ => AtlasBuilder.Build(pictures, _log));

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for the jobs asked so far, and as long again for the
    /// writing of what they drew to the cache; true when all of it is done.
    /// </summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        Task last;
        lock (_gate) last = _last;
        if (!last.Wait(timeout)) return false;
        Task writing;
        lock (_gate) writing = _writing;
        return writing.Wait(timeout);
    }

    private int _sheetsWritten;

    /// <summary>How many drawn sheets have been written to the cache (their pixels are then no longer held for it).</summary>
    public int SheetsWritten => Volatile.Read(ref _sheetsWritten);

    private SheetJob Queue(string sheet, Func<SheetStore, Atlas?> work)
    {
        var job = new SheetJob(sheet);
        lock (_gate) _last = _last.ContinueWith(_ => Run(job, work), TaskScheduler.Default);
        return job;
    }

    private void Run(SheetJob job, Func<SheetStore, Atlas?> work)
    {
        Atlas? atlas = null;
        try
        {
            _store ??= new SheetStore(_cacheDir, _log) { SavesLater = true };
            atlas = work(_store);
            atlas?.FindOpaque();
        }
        catch (Exception e)
        {
            _log($"art: the sheet {job.Sheet} could not be prepared: {e.Message}");
            atlas = null;
        }
        job.Finish(atlas);
        var unsaved = _store?.TakeUnsaved();
        if (unsaved is not { Count: > 0 }) return;
        // written beside the next jobs, so that a sheet asked for next is not held up by the writing
        var store = _store!;
        lock (_gate) _writing = _writing.ContinueWith(_ => Write(store, unsaved), TaskScheduler.Default);
    }

    private void Write(SheetStore store, List<(string Sheet, Atlas Atlas)> sheets)
    {
        foreach (var (sheet, atlas) in sheets) store.Save(sheet, atlas);
        Interlocked.Add(ref _sheetsWritten, sheets.Count);
    }
}
