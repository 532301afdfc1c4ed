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
/// cleaned) by the first job.
/// </summary>
public sealed class SheetWorker
{
    private readonly object _gate = new();
    private readonly string _cacheDir;
    private readonly Action<string> _log;
    private SheetStore? _store;
    private Task _last = Task.CompletedTask;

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

    private SheetJob Queue(string sheet, Func<SheetStore, Atlas?> work)
    {
        var job = new SheetJob(sheet);
        lock (_gate) _last = _last.ContinueWith(_ => job.Finish(Run(sheet, work)), TaskScheduler.Default);
        return job;
    }

    private Atlas? Run(string sheet, Func<SheetStore, Atlas?> work)
    {
        try
        {
            _store ??= new SheetStore(_cacheDir, _log);
            return work(_store);
        }
        catch (Exception e)
        {
            _log($"art: the sheet {sheet} could not be prepared: {e.Message}");
            return null;
        }
    }
}
