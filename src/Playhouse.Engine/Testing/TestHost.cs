using System.Numerics;

namespace Playhouse.Engine.Testing;

/// <summary>
/// A headless engine for tests and tools: fresh process state, a simulated clock stepped at a fixed
/// rate, injected touches (through the same input pipeline the window feeds) and access to objects,
/// the log and the draw list.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public GameEngine Engine { get; }
    public float StepSeconds { get; set; } = DefaultStep;

    /// <param name="mixer">Hears every sound started, for tests of what plays when; none by default.</param>
    public TestHost(string? dataPath = null, int seed = 1, bool resetStatics = true, Audio.IAudioMixer? mixer = null)
    {
        if (resetStatics) StaticState.ResetAll();
        Engine = new GameEngine(new EngineOptions { DataPath = dataPath, Seed = seed, LogToFile = dataPath != null, Mixer = mixer });
    }

    public Scene ActiveScene => Engine.Scenes.ActiveScene;

    /// <summary>Builds a scene from code and makes it the active scene.</summary>
    public Scene Build(Action<Scene> build, string name = "Test Scene") => Engine.Scenes.LoadSceneNow(name, build);

    /// <summary>Loads a registered scene by name at once.</summary>
    public Scene Load(string name) => Engine.Scenes.LoadSceneNow(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(StepSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    // ---- input, in logical screen pixels (origin bottom left, y up) ----

    public void Down(Vector2 screen) => Engine.Input.InjectDown(screen);
    public void Move(Vector2 screen) => Engine.Input.InjectMove(screen);
    public void Up() => Engine.Input.InjectUp();
    public void Cancel() => Engine.Input.InjectCancel();

    public void Tap(Vector2 screen, int holdFrames = 2)
    {
        Down(screen);
        Step(holdFrames);
        Up();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f)
    {
        Down(from);
        Step();
        int frames = Math.Max(1, (int)(seconds / StepSeconds));
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Up();
        Step();
    }

    public Vector2 WorldToScreen(Vector3 world) => Engine.Rendering.WorldToScreen(world);
    public void TapWorld(Vector3 world, int holdFrames = 2) => Tap(WorldToScreen(world), holdFrames);
    public void DragWorld(Vector3 from, Vector3 to, float seconds = 0.5f) => Drag(WorldToScreen(from), WorldToScreen(to), seconds);

    // ---- looking ----

    public GameObject? Find(string nameOrPath) => Engine.Scenes.Find(nameOrPath, includeInactive: true);

    public GameObject Get(string nameOrPath) => Find(nameOrPath) ?? throw new InvalidOperationException($"No object '{nameOrPath}'");

    public T Get<T>() where T : class => Engine.Scenes.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}");

    /// <summary>What the host would draw now, in drawing order.</summary>
    public Rendering.DrawList DrawList() => Engine.Rendering.BuildDrawList();

    public IReadOnlyList<string> LogLines => Engine.Log.Lines;
    public IReadOnlyList<string> Errors => Engine.Log.Errors;

    public void Dispose() => Engine.Dispose();
}
