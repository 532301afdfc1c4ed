using System.Collections.Concurrent;
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Art;

/// <summary>
/// Which sheets are up when, through the headless host: a stand-in for the GPU keeps the sheets put up
/// and, as the renderer does, leaves out (and notes) what is not up. Sheets are drawn and cached for real.
/// </summary>
public sealed class SceneSheetsTests : IDisposable
{
    private readonly string _cache = Directory.CreateTempSubdirectory("playhouse-scene-sheets-").FullName;
    private readonly ConcurrentQueue<string> _workerLog = new();

    /// <summary>Small pictures of no shared sheet, quick to draw.</summary>
    private static readonly string[] Small = AtlasBuilder.AtlasPictures
        .Where(p => !ArtSheets.IsShared(p) && p.RasterWidth * p.RasterHeight < 120 * 120).Take(6).Select(p => p.Name).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    /// <summary>One run of the program: an engine with the game's scenes and a few of the test's, and the sheets kept up for it.</summary>
    private sealed class Run : IDisposable
    {
        public TestHost Host { get; }
        public FakeGpu Gpu { get; } = new();
        public SceneSheets Sheets { get; }
        public SheetWorker Worker { get; }
        public List<string> Log { get; } = new();
        /// <summary>Pictures the renderer left out because they were not up, frame by frame.</summary>
        public List<string> LeftOut { get; } = new();

        public Run(string cache, ConcurrentQueue<string> workerLog, params (string Name, Action<Scene> Build)[] scenes)
        {
            Host = new TestHost();
            ProjectSettings.Apply();
            AnalyticsService.Sink = new MemoryAnalyticsSink();
            ContentScenes.RegisterAll(Host.Engine.Scenes);
            foreach (var (name, build) in scenes) Host.Engine.Scenes.Register(name, build);
            Host.Engine.Log.LineWritten += (_, line) => Log.Add(line);
            Worker = new SheetWorker(cache, workerLog.Enqueue);
            Sheets = new SceneSheets(Host.Engine, Worker, Gpu, () => 0);
        }

        public void Load(string scene) => Host.Load(scene);

        /// <summary>A game step and a drawn frame, as the windowed host does them.</summary>
        public void Frame()
        {
            Host.Step();
            var list = Host.Engine.Rendering.BuildDrawList();
            Sheets.BeforeFrame(list);
            LeftOut.AddRange(Gpu.Draw(list));
            Sheets.AfterFrame();
        }

        /// <summary>Frames until the condition holds, giving the worker real time.</summary>
        public bool FramesUntil(Func<bool> condition, double seconds = 20)
        {
            var until = DateTime.UtcNow.AddSeconds(seconds);
            while (!condition())
            {
                if (DateTime.UtcNow > until) return false;
                Frame();
                Thread.Sleep(5);
            }
            return true;
        }

        /// <summary>Ends as the program does: what the worker drew is in the cache for the next run.</summary>
        public void Dispose()
        {
            Assert.True(Worker.WaitForWork(TimeSpan.FromSeconds(60)));
            Host.Dispose();
        }
    }

    /// <summary>Sheets as names of pictures; drawing leaves out what no sheet up holds, as the renderer does.</summary>
    private sealed class FakeGpu : IGpuSheets
    {
        private readonly HashSet<string> _absent = new();
        public Dictionary<string, HashSet<string>> Up { get; } = new() { [ArtSheets.Shared] = ArtSheets.SharedPictures.Select(p => p.Name).ToHashSet() };
        public List<string> Uploads { get; } = new();

        public bool Holds(string sheet) => Up.ContainsKey(sheet);
        public bool HoldsAll(string sheet, IEnumerable<ArtPicture> pictures) => Up.TryGetValue(sheet, out var held) && pictures.All(p => held.Contains(p.Name));
        public bool IsUp(ArtPicture picture) => Up.Values.Any(held => held.Contains(picture.Name));
        public bool IsUp(Sprite sprite) => IsUp(ArtSheets.Find(sprite.Name) ?? ArtSheets.Find("fx/missing")!);

        public void Upload(string sheet, Atlas atlas)
        {
            Up[sheet] = atlas.Regions.Keys.ToHashSet();
            Uploads.Add(sheet);
        }

        public void Release(string sheet) => Up.Remove(sheet);

        public void TakeAbsent(List<ArtPicture> into)
        {
            into.AddRange(_absent.Select(n => ArtSheets.Find(n)!));
            _absent.Clear();
        }

        public List<string> Draw(DrawList list)
        {
            var leftOut = new List<string>();
            foreach (ref readonly var item in list.Items)
            {
                if (item.Sprite == null || item.Kind is not (DrawKind.Sprite or DrawKind.Image) || IsUp(item.Sprite)) continue;
                leftOut.Add(item.Sprite.Name);
                _absent.Add(item.Sprite.Name);
            }
            return leftOut;
        }
    }

    /// <summary>A camera and one sprite for each picture.</summary>
    private static Action<Scene> Room(params string[] pictures) => _ =>
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        for (int i = 0; i < pictures.Length; i++)
        {
            var obj = new GameObject(pictures[i]);
            obj.Transform.Position = new Vector3(i - 2, 0, 0);
            obj.AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite(pictures[i]);
        }
    };

    /// <summary>Shows a picture it asks the catalogue for only after some frames, as a pop-up made on a tap would.</summary>
    public sealed class LateAsker : Component
    {
        public string Picture = "";
        private int _frames;

        public override void Update()
        {
            if (++_frames == 5) GameObject.AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite(Picture);
        }
    }

    private static string SheetOf(string scene) => ArtSheets.OfScene(scene);

    [Fact]
    public void A_scenes_first_frame_waits_for_its_sheet_and_the_sheet_of_the_scene_left_is_taken_down()
    {
        using var run = new Run(_cache, _workerLog, ("Room A", Room(Small[0], Small[1])), ("Room B", Room(Small[2])));
        run.Load("Room A");
        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.Equal(new[] { Small[0], Small[1] }.Order(), run.Gpu.Up[SheetOf("Room A")].Order());

        run.Load("Room B");
        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.Equal(new[] { ArtSheets.Shared, SheetOf("Room B") }.Order(), run.Gpu.Up.Keys.Order());
    }

    [Fact]
    public void While_the_loading_screen_fills_its_bar_the_next_scenes_cached_sheet_goes_up_so_that_the_switch_waits_for_nothing()
    {
        string castle = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
        using (var first = new Run(_cache, _workerLog, (castle, Room(Small[0], Small[1]))))
        {
            first.Load(castle);
            first.Frame();   // drawn and cached on this first visit
        }

        using var run = new Run(_cache, _workerLog, (castle, Room(Small[0], Small[1])));
        LoadingScene.SceneNumber = SceneCatalogue.Castle;
        run.Load(SceneCatalogue.LoadingSceneName);
        run.Frame();
        Assert.True(run.FramesUntil(() => run.Gpu.Holds(SheetOf(castle))), "the castle's sheet went up during the loading screen");
        Assert.Equal(SceneCatalogue.LoadingSceneName, run.Host.ActiveScene.Name);

        Assert.True(run.FramesUntil(() => run.Host.ActiveScene.Name == castle));
        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.DoesNotContain(run.Log, l => l.Contains($"'{castle}' waited"));
        Assert.Equal(new[] { ArtSheets.Shared, SheetOf(castle) }.Order(), run.Gpu.Up.Keys.Order());
    }

    [Fact]
    public void The_first_scenes_sheet_read_from_the_cache_while_the_window_opens_is_the_one_put_up_by_its_first_frame()
    {
        using (var first = new Run(_cache, _workerLog, ("Room A", Room(Small[0], Small[1]))))
        {
            first.Load("Room A");
            first.Frame();   // drawn and cached on this first start
        }

        using var run = new Run(_cache, _workerLog, ("Room A", Room(Small[0], Small[1])));
        var early = run.Worker.Cached(SheetOf("Room A"));
        run.Load("Room A");
        run.Sheets.Expect("Room A", early);
        Assert.True(SpinWait.SpinUntil(() => early.IsDone, 10_000));   // as it is once the window is open
        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.DoesNotContain(run.Log, l => l.Contains("'Room A' waited"));
        Assert.Null(early.Take());   // taken by the sheets already, not read a second time
    }

    [Fact]
    public void On_a_first_start_the_scenes_sheet_is_drawn_once_as_soon_as_the_scene_is_built_and_is_up_by_its_first_frame()
    {
        using var run = new Run(_cache, _workerLog, ("Room A", Room(Small[0], Small[1])));
        var early = run.Worker.Cached(SheetOf("Room A"));   // nothing in the cache yet
        run.Load("Room A");
        run.Sheets.Expect("Room A", early);
        run.Sheets.StartSheetOf("Room A");
        Assert.True(run.Worker.WaitForWork(TimeSpan.FromSeconds(60)));   // drawn and cached before any frame
        Assert.Single(Directory.GetFiles(_cache, SheetOf("Room A") + ".bin", SearchOption.AllDirectories));

        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.Equal(new[] { Small[0], Small[1] }.Order(), run.Gpu.Up[SheetOf("Room A")].Order());
        Assert.Single(_workerLog, l => l.StartsWith("art: drew 2 pictures", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_asked_for_after_the_first_frame_is_left_out_until_its_sheet_is_up_and_the_next_visit_has_it_on_the_scenes_sheet()
    {
        string late = Small[3];
        Action<Scene> room = scene =>
        {
            Room(Small[0])(scene);
            new GameObject("Pop-up").AddComponent<LateAsker>().Picture = late;
        };
        using (var run = new Run(_cache, _workerLog, ("Room A", room), ("Room B", Room(Small[2]))))
        {
            run.Load("Room A");
            Assert.True(run.FramesUntil(() => run.Gpu.IsUp(ArtSheets.Find(late)!)), "the late picture went up");
            Assert.All(run.LeftOut, name => Assert.Equal(late, name));   // left out meanwhile, never drawn as anything else
            Assert.False(run.Gpu.HoldsAll(SheetOf("Room A"), new[] { ArtSheets.Find(late)! }));

            run.Load("Room B");   // leaving draws Room A's sheet again with it, on the worker
            run.Frame();
            string file = Path.Combine(new SheetStore(_cache, _ => { }).Folder, SheetOf("Room A") + ".bin");
            Assert.True(run.FramesUntil(() => AtlasCache.TryLoad(file, _ => { })?.Regions.ContainsKey(late) == true));
        }

        using var next = new Run(_cache, _workerLog, ("Room A", room));
        next.Load("Room A");
        for (int i = 0; i < 10; i++) next.Frame();
        Assert.Empty(next.LeftOut);
        Assert.Equal(new[] { ArtSheets.Shared, SheetOf("Room A") }.Order(), next.Gpu.Up.Keys.Order());
    }

    [Fact]
    public void A_picture_shown_by_an_object_kept_from_the_scene_before_is_up_by_the_next_scenes_first_frame()
    {
        Action<Scene> roomA = scene =>
        {
            Room(Small[0])(scene);
            new GameObject("Kept").AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite(Small[4]);
        };
        using var run = new Run(_cache, _workerLog, ("Room A", roomA), ("Room B", Room(Small[2])));
        run.Load("Room A");
        run.Frame();
        GameObject.DontDestroyOnLoad(GameObject.Find("Kept")!);
        run.Load("Room B");
        run.Frame();
        Assert.Empty(run.LeftOut);
        Assert.True(run.Gpu.IsUp(ArtSheets.Find(Small[4])!));
        Assert.False(run.Gpu.Holds(SheetOf("Room A")));
    }
}
