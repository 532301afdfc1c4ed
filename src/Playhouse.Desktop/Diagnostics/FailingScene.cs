using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Diagnostics;

/// <summary>
/// A scene whose one object throws on its first frame, to check the error path end to end: the
/// exception in the log and the dump's errors, the exit code 1, and the game still running.
/// </summary>
public static class FailingScene
{
    public const string Name = "diagnostics-error";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        new GameObject("Thrower").AddComponent<Thrower>();
    }

    private sealed class Thrower : Component
    {
        public override void Start() => throw new InvalidOperationException("thrown on purpose by the diagnostics scene");
    }
}
