using Playhouse.Content.Scenes;
using Playhouse.Desktop.Dump;
using Playhouse.Desktop.Launch;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Diagnostics;
using Playhouse.Engine.Services;
using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// The engine of one run with the game's settings and scenes in place and the first scene loaded;
/// also what is written at exit and the run's exit code.
/// </summary>
public sealed class GameSession : IDisposable
{
    public static readonly string GameStartScene = Playhouse.Game.Core.SceneCatalogue.NameOf(Playhouse.Game.Core.SceneCatalogue.StartScene)!;
    public const string DemoScene = "demo";

    private readonly LaunchOptions _options;
    private readonly TextWriter _err;
    private bool _disposed;

    public GameEngine Engine { get; }
    public string DataDir { get; }
    public string CacheDir => Path.Combine(DataDir, "cache");

    /// <summary>Set when the host itself failed (an exception outside the engine's hooks).</summary>
    public bool HostFailed { get; set; }

    public GameSession(LaunchOptions options, string dataDir, IAudioMixer? mixer, TextWriter err)
    {
        _options = options;
        _err = err;
        DataDir = dataDir;
        StaticState.ResetAll();
        Engine = new GameEngine(new EngineOptions { DataPath = dataDir, Seed = options.Seed, Mixer = mixer });
        Engine.Log.LineWritten += EchoProblems;
        if (options.Offline) Engine.Device.Reachability = NetworkReachability.NotReachable;
        ProjectSettings.Apply();
        ContentScenes.RegisterAll(Engine.Scenes);
        DesktopScenes.RegisterAll(Engine.Scenes);
        ArtSheetScene.Page = options.Page;
    }

    /// <summary>The scene to open: the one asked for, else the game's start, else the demo.</summary>
    public string ResolveStartScene()
    {
        if (_options.Scene != null)
            return ContentScenes.Resolve(Engine.Scenes, _options.Scene)
                   ?? throw new CommandLineException($"unknown scene '{_options.Scene}' (names or numbers 0-{Engine.Scenes.BuildList.Count - 1}; e.g. {DemoScene})");
        return ContentScenes.HasBuilder(GameStartScene) ? GameStartScene : DemoScene;
    }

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"Dump {path} could not be written: {e.Message}");
            HostFailed = true;
        }
    }

    /// <summary>0 without unhandled exceptions, 1 otherwise.</summary>
    public int ExitCode => HostFailed || Engine.Log.Errors.Count > 0 ? 1 : 0;

    /// <summary>Writes the exit dump if one was asked for.</summary>
    public void Finish()
    {
        if (_options.DumpFile != null) WriteDump(_options.DumpFile);
    }

    private void EchoProblems(LogLevel level, string line)
    {
        if (level == LogLevel.Error) _err.WriteLine(line);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Log.LineWritten -= EchoProblems;
        Engine.Dispose();   // saves the preferences
    }
}
