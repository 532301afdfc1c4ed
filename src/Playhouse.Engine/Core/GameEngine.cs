using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Diagnostics;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;

namespace Playhouse.Engine;

public sealed class EngineOptions
{
    /// <summary>Folder for preferences, room files, caches and the log. Null keeps everything in memory.</summary>
    public string? DataPath { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Where sound goes; null is silent (state is still kept).</summary>
    public IAudioMixer? Mixer { get; init; }
    public bool LogToFile { get; init; } = true;
    /// <summary>Hears every log line from the very start, before the constructor returns (the host echoes problems with it).</summary>
    public Action<LogLevel, string>? LogListener { get; init; }
}

/// <summary>
/// One running game: the scenes and every subsystem. The host creates it, feeds input and calls
/// <see cref="Step"/> once per frame with that frame's real duration. <see cref="Current"/> is the
/// engine the static shortcuts (Time, Input, Log, ...) talk to.
///
/// Frame order: time, tick-list changes, input, UI pointer handling, pointer presses on colliders,
/// Start, Update, work posted from other threads, timed sequences and delayed calls, animation, tweens, LateUpdate,
/// physics contacts, particles, audio, destruction, a pending scene load, then a preferences save when one is due.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? _current;

    public static GameEngine? Current => _current;

    public static GameEngine Require() => _current ?? throw new InvalidOperationException("No engine is running");

    public EngineOptions Options { get; }
    public FrameClock Time { get; } = new();
    public LogSink Log { get; } = new();
    public Random Random { get; private set; }
    public SceneManager Scenes { get; }
    internal Lifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public InputSystem Input { get; }
    public UISystem UI { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AnimationSystem Animation { get; }
    public RenderSystem Rendering { get; }
    public AudioSystem Audio { get; }
    public Preferences Prefs { get; }
    public DeviceServices Device { get; }
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Goes up whenever objects are created, destroyed, re-parented or re-ordered, so that
    /// anything caching the scene order knows when to rebuild it.</summary>
    public int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    public GameEngine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        _current = this;
        Random = new Random(Options.Seed);
        if (Options.LogListener != null) Log.LineWritten += Options.LogListener;
        if (Options.DataPath != null && Options.LogToFile) Log.OpenFile(System.IO.Path.Combine(Options.DataPath, "playhouse.log"));
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        UI = new UISystem(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animation = new AnimationSystem(this);
        Rendering = new RenderSystem(this);
        Audio = new AudioSystem(this, Options.Mixer);
        Prefs = new Preferences(this, Options.DataPath);
        Device = new DeviceServices(this, Options.DataPath);
    }

    /// <summary>Makes this engine the one the static shortcuts use (the host's thread).</summary>
    public void MakeCurrent() => _current = this;

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        Time.Advance(realDelta);
        Lifecycle.ApplyPendingTicks();
        Input.BeginFrame();
        UI.ProcessPointer();
        Physics.DispatchPointerPress();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        MainThread.Run(this);
        Scheduler.Step();
        Animation.Update();
        Tweens.Update();
        Lifecycle.RunLateUpdates();
        Physics.Step();
        Rendering.Update();
        Audio.Update();
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Prefs.Update();
    }

    internal void ReportException(Exception e, string where) => Log.Exception(e, where);

    internal void NotifyDestroyed(GameObject obj)
    {
        Tweens.OnObjectDestroyed(obj);
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        Audio.OnSceneUnloaded(scene);
    }

    public void Dispose()
    {
        try { Prefs.Save(); } catch (Exception e) { Log.Error($"Preferences could not be saved: {e.Message}"); }
        Audio.Dispose();
        Log.Dispose();
        if (_current == this) _current = null;
    }
}
