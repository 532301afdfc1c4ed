using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Shell;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The fade every scene opens under: opaque at first, clear after 1.25 s.</summary>
public static class ScreenFaderPrefab
{
    public const string ObjectName = "ScreenFader";

    public static ScreenFader Create()
    {
        var obj = new GameObject(ObjectName);
        obj.AddComponent<ScreenOverlay>();
        return obj.AddComponent<ScreenFader>();
    }
}
