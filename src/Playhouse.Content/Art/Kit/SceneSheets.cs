using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Content.Art;

/// <summary>
/// Keeps on the GPU the art the loaded scene needs: the shared sheet all along, and the scene's own
/// sheet (the pictures it asked the catalogue for) from before its first frame until it is left. A
/// scene's first frame waits for its sheet, so a scene change never shows a frame with pictures
/// missing; while the loading screen fills its bar, the next scene's sheet is read from the cache and
/// put up. Pictures wanted later that no sheet up holds (asked for late, or shown by an object from
/// an earlier scene) are drawn on the worker into an extra sheet and shown when it is up, never as the
/// stand-in; leaving the scene then caches its sheet again with them, so the next visit has one sheet.
/// </summary>
public sealed class SceneSheets
{
    private readonly GameEngine _engine;
    private readonly SheetWorker _worker;
    private readonly IGpuSheets _textures;
    private readonly Func<double> _seconds;
    private readonly List<SheetJob> _pending = new();
    private readonly Dictionary<string, HashSet<string>> _extrasByScene = new(StringComparer.Ordinal);
    private readonly List<string> _sceneSheets = new();   // the scene's own sheet and its extra sheets
    private readonly List<ArtPicture> _absent = new(64);
    private readonly HashSet<string> _requested = new(StringComparer.Ordinal);   // pictures on their way in extra sheets
    private string? _scene;
    private bool _sceneChanged = true;
    private bool _firstFrame;
    private string? _expected;
    private int _asksSeen;
    private int _extraSheets;
    private bool _uploaded = true;   // the shared sheet went up just before
    private int _writtenSeen;

    public SceneSheets(GameEngine engine, SheetWorker worker, IGpuSheets textures, Func<double> seconds)
    {
        _engine = engine;
        _worker = worker;
        _textures = textures;
        _seconds = seconds;
        engine.Scenes.SceneLoaded += _ => _sceneChanged = true;
    }

    /// <summary>
    /// Reads the cached sheet of a scene that is about to be loaded, so that it is up by its first frame;
    /// <paramref name="queued"/> is that read when it was asked of the worker already (before this was made).
    /// </summary>
    public void Expect(string scene, SheetJob? queued = null)
    {
        if (_expected == scene) return;
        _expected = scene;
        string sheet = ArtSheets.OfScene(scene);
        if (_textures.Holds(sheet) || _pending.Exists(j => j.Sheet == sheet)) return;
        _pending.Add(queued != null && queued.Sheet == sheet ? queued : _worker.Cached(sheet));
    }

    /// <summary>
    /// Right after the scene is built, before anything else of its first frame: when the cache's sheet of
    /// it (read since <see cref="Expect"/>) does not hold every picture it asked for, the worker starts
    /// drawing the sheet now rather than at the first frame. Waits for that read, which comes after the
    /// shared sheet on the worker, which the first frame needs anyway.
    /// </summary>
    public void StartSheetOf(string scene)
    {
        string sheet = ArtSheets.OfScene(scene);
        var wanted = OwnPictures(scene);
        if (wanted.Count == 0 || wanted.All(_textures.IsUp)) return;
        var cached = _pending.Find(j => j.Sheet == sheet);
        if (cached != null && cached.Holds(wanted)) return;
        _pending.RemoveAll(j => j.Sheet == sheet);
        _pending.Add(_worker.Holding(sheet, wanted));
    }

    /// <summary>
    /// Before a frame is drawn: puts up what the worker finished, and after a scene change the scene's
    /// sheets (waiting for them) and nothing else. On the first frame of a scene, every picture of
    /// <paramref name="list"/> is up before it is drawn.
    /// </summary>
    public void BeforeFrame(DrawList list)
    {
        UploadFinished();
        if (_sceneChanged) SwitchTo(_engine.Scenes.ActiveScene.Name);
        if (_scene == SceneCatalogue.LoadingSceneName && SceneCatalogue.NameOf(LoadingScene.SceneNumber) is { } next) Expect(next);
        NoticeLateAsks();
        if (_firstFrame)
        {
            _firstFrame = false;
            MakeReady(list);
        }
    }

    /// <summary>
    /// After a frame is shown: the pixels of what went up before it are let go (the collection waits
    /// until then, so that it does not hold up a scene's first frame), and pictures the renderer met
    /// while they were not up go to an extra sheet.
    /// </summary>
    public void AfterFrame()
    {
        int written = _worker.SheetsWritten;
        if (written != _writtenSeen)
        {
            _writtenSeen = written;
            _uploaded = true;   // the pixels the writing held are free now
        }
        if (_uploaded) ReleaseUploadedPixels();
        _textures.TakeAbsent(_absent);
        if (_absent.Count == 0) return;
        if (_scene != null)
        {
            if (!_extrasByScene.TryGetValue(_scene, out var extras)) _extrasByScene[_scene] = extras = new(StringComparer.Ordinal);
            foreach (var p in _absent) extras.Add(p.Name);
        }
        RequestExtra(_absent, wait: false);
        _absent.Clear();
    }

    /// <summary>Puts up, waiting for them, the pictures of the list that are not up (before a screenshot, a scene's first frame).</summary>
    public void MakeReady(DrawList list)
    {
        var missing = new List<ArtPicture>();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Sprite == null || item.Kind is not (DrawKind.Sprite or DrawKind.Image) || _textures.IsUp(item.Sprite)) continue;
            var picture = ArtSheets.Find(item.Sprite.Name);
            if (picture != null && !missing.Contains(picture)) missing.Add(picture);
        }
        if (missing.Count == 0) return;
        if (_scene != null)
        {
            if (!_extrasByScene.TryGetValue(_scene, out var extras)) _extrasByScene[_scene] = extras = new(StringComparer.Ordinal);
            foreach (var p in missing) extras.Add(p.Name);
        }
        RequestExtra(missing, wait: true);
        if (_uploaded) ReleaseUploadedPixels();
    }

    private void SwitchTo(string scene)
    {
        _sceneChanged = false;
        _firstFrame = true;
        string? left = _scene;
        bool leftGrew = left != null && left != scene && !HoldsItsPictures(left);
        _scene = scene;
        _expected = null;
        _asksSeen = ArtCatalog.Asks.CountOf(scene);
        _requested.Clear();

        string sheet = ArtSheets.OfScene(scene);
        _pending.RemoveAll(j => j.Sheet != sheet);   // what was on its way for the scene left is of no use now
        if (left != scene)
            foreach (var name in _sceneSheets.Where(n => n != sheet).ToArray()) Release(name);
        var wanted = OwnPictures(scene);
        if (!wanted.All(_textures.IsUp))
        {
            double start = _seconds();
            var job = _pending.Find(j => j.Sheet == sheet);
            if (_uploaded && (job == null || !job.IsDone)) ReleaseUploadedPixels();   // while it waits anyway
            if (job != null)
            {
                _pending.Remove(job);
                Upload(job);
            }
            if (!wanted.All(_textures.IsUp)) Upload(_worker.Holding(sheet, wanted));
            _engine.Log.Info($"art: scene '{scene}' waited {(_seconds() - start) * 1000:F0} ms for its sheet");
        }
        if (leftGrew) CacheAgain(left!);
    }

    /// <summary>Whether the scene's own sheet (without extra sheets) holds all the scene's pictures.</summary>
    private bool HoldsItsPictures(string scene)
    {
        var wanted = OwnPictures(scene);
        return wanted.Count == 0 || _textures.HoldsAll(ArtSheets.OfScene(scene), wanted);
    }

    /// <summary>The scene's own pictures: those it asked for and those it was found to need, minus the shared ones.</summary>
    private static IReadOnlyList<ArtPicture> OwnPictures(string scene, HashSet<string>? extras) =>
        ArtSheets.OwnPictures(extras == null ? ArtCatalog.Asks.Of(scene) : ArtCatalog.Asks.Of(scene).Concat(extras));

    private IReadOnlyList<ArtPicture> OwnPictures(string scene) => OwnPictures(scene, _extrasByScene.GetValueOrDefault(scene));

    /// <summary>A scene left with pictures its sheet did not hold has its sheet drawn again with them, on the worker, for the next visit.</summary>
    private void CacheAgain(string scene)
    {
        var wanted = OwnPictures(scene);
        _worker.Holding(ArtSheets.OfScene(scene), wanted);
        _engine.Log.Info($"art: the sheet of '{scene}' is drawn again with {wanted.Count} pictures for its next visit");
    }

    /// <summary>Pictures the scene asked for after its first frame that no sheet up holds go to an extra sheet before they are drawn.</summary>
    private void NoticeLateAsks()
    {
        if (_scene == null) return;
        int count = ArtCatalog.Asks.CountOf(_scene);
        if (count == _asksSeen) return;
        _asksSeen = count;
        var asks = ArtCatalog.Asks.Of(_scene);
        var late = ArtSheets.OwnPictures(asks).Where(p => !_textures.IsUp(p)).ToList();
        if (late.Count > 0) RequestExtra(late, wait: false);
    }

    private void RequestExtra(List<ArtPicture> pictures, bool wait)
    {
        var fresh = pictures.Where(p => wait || !_requested.Contains(p.Name)).Distinct().ToArray();
        if (fresh.Length == 0) return;
        foreach (var p in fresh) _requested.Add(p.Name);
        string sheet = $"extra-{++_extraSheets}";
        var job = _worker.Drawn(sheet, fresh);
        _sceneSheets.Add(sheet);
        if (wait) Upload(job);
        else _pending.Add(job);
        _engine.Log.Info($"art: {fresh.Length} pictures not on the scene's sheet go on {sheet} ({string.Join(", ", fresh.Take(4).Select(p => p.Name))}{(fresh.Length > 4 ? ", ..." : "")})");
    }

    private void UploadFinished()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var job = _pending[i];
            if (!job.IsDone) continue;
            _pending.RemoveAt(i);
            Upload(job);
        }
    }

    /// <summary>Waits for the job and puts its sheet up (a scene's sheet only while that scene or the next one wants it).</summary>
    private void Upload(SheetJob job)
    {
        var atlas = job.Take();
        if (atlas == null) return;
        bool sceneSheet = job.Sheet.StartsWith("scene-", StringComparison.Ordinal);
        bool wanted = !sceneSheet || job.Sheet == ArtSheets.OfScene(_scene ?? "") || (_expected != null && job.Sheet == ArtSheets.OfScene(_expected));
        if (!wanted) return;
        _textures.Upload(job.Sheet, atlas);
        if (!_sceneSheets.Contains(job.Sheet)) _sceneSheets.Add(job.Sheet);
        _uploaded = true;
        _engine.Log.Info($"art: sheet {job.Sheet} is up ({atlas.Regions.Count} pictures, {atlas.Pages.Count} textures{(atlas.LoadedFromCache ? ", from the cache" : "")})");
    }

    private void Release(string sheet)
    {
        _textures.Release(sheet);
        _sceneSheets.Remove(sheet);
    }

    /// <summary>
    /// The pixels of what was just put up (megabytes each) now live on the GPU; nothing in the game's
    /// frames allocates, so no collection would come by itself to give their memory back.
    /// </summary>
    private void ReleaseUploadedPixels()
    {
        _uploaded = false;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreed();   // and what drawing left in the native heap
    }
}
