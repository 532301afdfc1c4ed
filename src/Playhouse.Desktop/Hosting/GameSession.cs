using Playhouse.Content.Scenes;
using Playhouse.Desktop.Dump;
using Playhouse.Desktop.Launch;
using Playhouse.Desktop.Platform;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Diagnostics;
using Playhouse.Engine.Services;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// The engine of one run with the game's settings, platform services and scenes in place and the first
/// scene loaded; also what is written at exit and the run's exit code. Warnings and errors of the log
/// also go to standard error, one short line each, for the person who started the program.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string GameStartScene = SceneCatalogue.StartSceneName;
    public const string DemoScene = "demo";
    /// <summary>A warning or error on standard error is cut to this many characters (the log keeps it whole).</summary>
    public const int EchoChars = 200;

    private readonly LaunchOptions _options;
    private readonly TextWriter _err;
    private bool _disposed;

    public GameEngine Engine { get; }
    public string DataDir { get; }
    public string CacheDir => Path.Combine(DataDir, "cache");

    /// <summary>Set when the host itself failed (an exception outside the engine's hooks, a dump or screenshot not written).</summary>
    public bool HostFailed { get; set; }

    public GameSession(LaunchOptions options, LaunchSettings launch, string dataDir, IAudioMixer? mixer, TextWriter err)
    {
        _options = options;
        _err = err;
        DataDir = dataDir;
        StaticState.ResetAll();
        // the engine reads the preferences as it starts, so the echo listens from the start
        Engine = new GameEngine(new EngineOptions { DataPath = dataDir, Seed = options.Seed, Mixer = mixer, LogListener = EchoProblems });
        if (options.Offline) Engine.Device.Reachability = NetworkReachability.NotReachable;
        ProjectSettings.Apply();
        DesktopPlatform.Install(Engine, launch);
        ContentScenes.RegisterAll(Engine.Scenes);
        DesktopScenes.RegisterAll(Engine.Scenes);
        ArtSheetScene.Page = options.Page;
    }

    /// <summary>
    /// The scene to open: the one asked for, else the game's start, else the demo. A numbered scene
    /// whose room is not built yet is refused rather than opened empty.
    /// </summary>
    public string ResolveStartScene()
    {
        if (_options.Scene == null) return ContentScenes.HasBuilder(GameStartScene) ? GameStartScene : DemoScene;
        string name = ContentScenes.Resolve(Engine.Scenes, _options.Scene)
                      ?? throw new CommandLineException($"unknown scene '{Excerpt.Of(_options.Scene)}' (names or numbers 0-{Engine.Scenes.BuildList.Count - 1}; e.g. {DemoScene})");
        if (!HasContent(name))
            throw new CommandLineException($"scene '{name}' has no content yet (scenes with content: {string.Join(", ", ScenesWithContent())})");
        return name;
    }

    /// <summary>The scene <see cref="ResolveStartScene"/> will open, or null when it will refuse the command line.</summary>
    public string? TryResolveStartScene()
    {
        try { return ResolveStartScene(); }
        catch (CommandLineException) { return null; }
    }

    /// <summary>The game's own scenes stand in empty until their content is built; tool scenes always have theirs.</summary>
    private static bool HasContent(string name) =>
        ContentScenes.HasBuilder(name) || (!SceneCatalogue.SceneNames.Contains(name) && name != SceneCatalogue.LoadingSceneName);

    private IEnumerable<string> ScenesWithContent() =>
        Engine.Scenes.BuildList.Select((d, i) => (d.Name, i)).Where(s => HasContent(s.Name)).Select(s => $"{s.i} '{s.Name}'");

    public void LoadStartScene(string name)
    {
        Engine.Log.Info($"Opening scene '{name}'");
        Engine.Scenes.LoadSceneNow(name);
    }

    public bool QuitRequested => Engine.Device.QuitRequested;

    public void WriteDump(string path)
    {
        try
        {
            SceneDump.WriteFile(Engine, path);
            Engine.Log.Info($"Scene written to {path}");
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Dump {path} could not be written: {e.Message}");
            HostFailed = true;
        }
    }

    /// <summary>
    /// <see cref="ExitCodes.PreferencesNotSaved"/> when changed preferences could not be saved,
    /// else <see cref="ExitCodes.Failed"/> after an unhandled exception or a failed dump or screenshot, else 0.
    /// </summary>
    public int ExitCode =>
        Engine.Prefs.SaveFailed ? ExitCodes.PreferencesNotSaved
        : HostFailed || Engine.Log.Errors.Count > 0 ? ExitCodes.Failed
        : ExitCodes.Ok;

    /// <summary>Writes the exit dump if one was asked for, and the preferences (while problems still reach standard error).</summary>
    public void Finish()
    {
        if (_options.DumpFile != null) WriteDump(_options.DumpFile);
        Engine.Prefs.Save();
    }

    private void EchoProblems(LogLevel level, string line)
    {
        if (level != LogLevel.Info) _err.WriteLine($"playhouse: {Brief(line)}");
    }

    /// <summary>The first line, cut short.</summary>
    private static string Brief(string line)
    {
        int end = line.IndexOf('\n');
        return Excerpt.Of(end >= 0 ? line[..end] : line, EchoChars);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Dispose();   // saves the preferences if they are still unsaved
        Engine.Log.LineWritten -= EchoProblems;
    }
}
