using Playhouse.Desktop.Benchmarks;
using Playhouse.Desktop.Diagnostics;
using Playhouse.Engine;

namespace Playhouse.Desktop;

/// <summary>Scenes that only the desktop program has: a measuring scene for benchmarks and one for checking the error path.</summary>
public static class DesktopScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SpriteStressScene.Name, SpriteStressScene.Build);
        scenes.Register(FailingScene.Name, FailingScene.Build);
    }
}
