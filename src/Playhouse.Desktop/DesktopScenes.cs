using Playhouse.Desktop.Benchmarks;
using Playhouse.Engine;

namespace Playhouse.Desktop;

/// <summary>Scenes that only the desktop program has: measuring scenes for benchmarks.</summary>
public static class DesktopScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SpriteStressScene.Name, SpriteStressScene.Build);
    }
}
