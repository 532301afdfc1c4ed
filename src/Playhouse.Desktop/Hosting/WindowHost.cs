using Playhouse.Engine;
using System.Collections.Concurrent;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Desktop.Audio;
using Playhouse.Desktop.Input;
using Playhouse.Desktop.Launch;
using Playhouse.Desktop.Rendering;
using Playhouse.Desktop.Scripting;
using Raylib_cs;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// The game in a resizable window: wall-clock frames driving the fixed engine steps (at most
/// <see cref="MaxCatchUpSteps"/> per drawn frame, the rest dropped), the draw list rendered into the
/// logical frame and shown letterboxed, mouse and touches in, sound out. Losing the focus saves the
/// preferences.
/// </summary>
public sealed class WindowHost : IGameHost
{
    public const float Step = StepDriver.Step;
    public const int MaxCatchUpSteps = 5;
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    private readonly GameSession _session;
    private readonly LaunchOptions _options;
    private readonly HostClock _clock;
    private readonly ConcurrentQueue<string> _backgroundLog;
    private readonly RaylibMixer? _mixer;
    private readonly SheetWorker _art;
    private readonly SheetJob _sharedArt;
    private readonly string? _startScene;
    private readonly SheetJob? _startArt;
    private readonly PointerInput _pointer = new();
    private readonly FramePacer _pacer;
    private SheetTextures? _atlas;
    private SceneSheets? _sceneArt;
    private DrawListRenderer? _renderer;
    private FrameTarget? _frame;
    private readonly RunFigures _figures = new();
    private int _steps;
    private long _droppedSteps;
    private int _dropReports;
    private bool _focused = true;

    private WindowHost(GameSession session, LaunchOptions options, HostClock clock, ConcurrentQueue<string> backgroundLog,
        RaylibMixer? mixer, SheetWorker art, SheetJob sharedArt, string? startScene, SheetJob? startArt)
    {
        _session = session;
        _options = options;
        _clock = clock;
        _backgroundLog = backgroundLog;
        _mixer = mixer;
        _art = art;
        _sharedArt = sharedArt;
        _startScene = startScene;
        _startArt = startArt;
        _pacer = new FramePacer(clock, options.Uncapped ? 0 : 60);
    }

    public GameEngine Engine => _session.Engine;

    /// <summary>Starts the art and sound on workers, makes the session and runs the game in a window until it is closed (or the script or frame count ends).</summary>
    public static int Run(LaunchOptions options, IReadOnlyList<ScriptCommand>? script, string dataDir, LaunchSettings launch, TextWriter output, TextWriter errors)
    {
        var clock = new HostClock();
        var backgroundLog = new ConcurrentQueue<string>();
        string cacheDir = Path.Combine(dataDir, "cache");
        // the shared sheet and what the cache holds for the first scene are read (or drawn) while the window opens
        var art = new SheetWorker(cacheDir, backgroundLog.Enqueue);
        var sharedArt = art.Shared();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);   // problems reach the game's log in its own words
        var mixer = RaylibMixer.TryOpen(backgroundLog.Enqueue, () => clock.Seconds);
        if (mixer != null) Task.Run(() => SoundCache.Prepare(cacheDir, backgroundLog.Enqueue));

        var session = new GameSession(options, launch, dataDir, mixer, errors);
        string? startScene = session.TryResolveStartScene();
        // and the first scene's own sheet from the cache while the window opens and the scene is built
        var startArt = startScene == null ? null : art.Cached(ArtSheets.OfScene(startScene));
        return HostRun.Run(session, new WindowHost(session, options, clock, backgroundLog, mixer, art, sharedArt, startScene, startArt), options, script, output, errors);
    }

    private bool _windowOpen;

    /// <summary>Opens the window (the launcher has made sure there is a display).</summary>
    public bool Open()
    {
        Raylib.SetConfigFlags(_options.Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Playhouse");
        _windowOpen = Raylib.IsWindowReady();
        if (!_windowOpen) return false;
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape belongs to the game, not to closing the window
        Raylib.SetTargetFPS(0);   // paced by the host (see FramePacer)
        return true;
    }

    /// <summary>
    /// Puts the shared sheet up and makes the renderer; the first scene's own sheet, drawn now if the
    /// cache has none for it, goes up before its first frame.
    /// </summary>
    private void Prepare()
    {
        var atlas = new SheetTextures();
        var sceneArt = new SceneSheets(Engine, _art, atlas, () => _clock.Seconds);
        if (_startScene != null)
        {
            sceneArt.Expect(_startScene, _startArt);
            sceneArt.StartSheetOf(_startScene);
        }
        Atlas? shared = _sharedArt.Take();
        FlushBackgroundLog();
        if (shared == null) Engine.Log.Error("The art could not be prepared: the game is drawn without pictures");
        else
        {
            atlas.Upload(ArtSheets.Shared, shared);
            _atlas = atlas;
            _sceneArt = sceneArt;
        }
        _renderer = new DrawListRenderer(_atlas);
    }

    public void Loop(StepDriver driver)
    {
        Prepare();
        double accumulator = 0;
        _clock.Tick();
        _figures.LoopStarted(_clock.Seconds);
        while (!Raylib.WindowShouldClose())
        {
            HandleWindowKeys();
            NoticeFocus();
            if (!driver.ScriptPlaying) _pointer.Poll(Engine.Input);   // a script owns the pointer while it plays

            accumulator += _clock.Tick();
            int steps = 0;
            bool stop = false;
            while (accumulator >= Step && steps < MaxCatchUpSteps)
            {
                if (!driver.TryStep()) { stop = true; break; }
                steps++;
                accumulator -= Step;
            }
            _steps = driver.Steps;
            if (stop) break;
            if (accumulator >= Step) DropSteps(ref accumulator);

            _mixer?.Update();
            FlushBackgroundLog();
            DrawFrame();
        }
        _figures.LoopEnded();
    }

    /// <summary>A player who leaves the window may not come back: whatever changed is saved now.</summary>
    private void NoticeFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused) Engine.Prefs.RequestSave();
        _focused = focused;
    }

    /// <summary>
    /// Draws the frame straight into the window at the window's own resolution (scaled and
    /// letterboxed), which is far less pixel work than drawing the full logical frame and scaling it.
    /// </summary>
    private void DrawFrame()
    {
        if (_renderer == null) return;
        var list = Engine.Rendering.BuildDrawList();
        _sceneArt?.BeforeFrame(list);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var view = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginScissorMode((int)MathF.Floor(view.X), (int)MathF.Floor(view.Y), (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
        Rlgl.PushMatrix();
        Rlgl.Translatef(view.X, view.Y, 0f);
        Rlgl.Scalef(view.Scale, view.Scale, 1f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _renderer.DrawBackground(list.Background);
        _renderer.Draw(list);
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
        bool first = _figures.FrameShown();
        _sceneArt?.AfterFrame();
        _pacer.Wait();
        _figures.FrameDrawn(_clock.Seconds, _renderer.QuadsDrawn, _renderer.DrawCalls);
        if (first) Engine.Log.Info($"First frame drawn {_figures.FirstFrameMs:F0} ms after start ({(_atlas == null ? "no art" : "art ready")})");
    }

    /// <summary>Draws the current scene into the full-size logical frame and saves it.</summary>
    private int SaveLogicalFrame(string path)
    {
        if (_renderer == null) return 0;
        _frame ??= new FrameTarget();   // made on first use: most runs never take a screenshot
        var list = Engine.Rendering.BuildDrawList();
        _sceneArt?.MakeReady(list);
        _frame.Begin(list.Background);
        _renderer.Draw(list);
        _frame.End();
        return _frame.Save(path);
    }

    private void DropSteps(ref double accumulator)
    {
        long dropped = (long)(accumulator / Step);
        accumulator -= dropped * Step;
        _droppedSteps += dropped;
        // one line for the first few hitches, then only every hundredth, so a slow machine does not flood the log
        if (_dropReports < 5 || _dropReports % 100 == 0)
            Engine.Log.Info($"Frame took too long: {dropped} game steps dropped ({_droppedSteps} so far)");
        _dropReports++;
    }

    /// <summary>
    /// Reads the queue of pressed keys rather than asking whether a key went down this frame: a key
    /// pressed and released between two frames is only in the queue. Alt counts when it was down
    /// in this frame or the one before, so a quick Alt+Enter split across two frames still works.
    /// </summary>
    private void HandleWindowKeys()
    {
        bool altNow = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool alt = altNow || _altLastFrame;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            alt |= key is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt;
            if (key == (int)KeyboardKey.F11 || (alt && key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)) ToggleFullscreen();
        }
        _altLastFrame = altNow;
    }

    private bool _altLastFrame;

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Engine.Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Fullscreen" : "Windowed");
    }

    private void FlushBackgroundLog()
    {
        while (_backgroundLog.TryDequeue(out var line)) Engine.Log.Info(line);
    }

    // ---- script host ----

    /// <summary>Saves the frame as PNG; one that cannot be saved fails the run, as a dump that cannot be written does.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_renderer == null) return false;
        string why = "";
        int colours = 0;
        try
        {
            string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory != null) Directory.CreateDirectory(directory);
            colours = SaveLogicalFrame(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { why = $": {e.Message}"; }
        if (colours > 0)
        {
            Engine.Log.Info($"Screenshot saved to {path} ({colours} colours sampled)");
            return true;
        }
        Engine.Log.Error($"Screenshot {path} could not be saved{why}");
        _session.HostFailed = true;
        return true;
    }

    public void WriteDump(string path) => _session.WriteDump(path);

    public void PressKey(string name)
    {
        Engine.Log.Info($"key {name}");
        if (name == "f11") ToggleFullscreen();
    }

    // ---- exit ----

    public void Finish()
    {
        FlushBackgroundLog();
        if (_options.ScreenshotFile != null && _renderer != null && _windowOpen) SaveScreenshot(_options.ScreenshotFile);
    }

    public string StatsLine() =>
        _figures.Line(_steps, _droppedSteps,
            $"draw items: {Engine.Rendering.DrawList.Count}; art up: {_atlas?.SheetCount ?? 0} sheets ({string.Join(", ", _atlas?.SheetNames ?? [])}) " +
            $"in {_atlas?.TextureCount ?? 0} textures, {(_atlas?.Bytes ?? 0) / (1024 * 1024)} MB");

    private bool _closed;

    /// <summary>Stops the game (preferences written if still unsaved), then closes sound and the window.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _frame?.Dispose();
        _renderer?.Dispose();   // its vertex buffers go while the window's context is still there
        _renderer = null;
        _atlas?.Dispose();
        _atlas = null;
        _session.Dispose();   // the engine stops its voices before the device goes
        _mixer?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        // a sheet drawn just before the end is still being written to the cache: the next start would draw it again
        _art.WaitForWork(ArtWritingWait);
    }

    private static readonly TimeSpan ArtWritingWait = TimeSpan.FromSeconds(3);
}
