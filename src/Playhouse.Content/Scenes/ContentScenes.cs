using System.Reflection;
using Playhouse.Engine;

namespace Playhouse.Content.Scenes;

/// <summary>
/// Puts every scene of the game into the engine's build list: the fourteen numbered scenes in number
/// order, then "LoadingScene", then tool scenes. A numbered scene without a builder yet gets an empty
/// stand-in, so that scene numbers always match build indices.
/// </summary>
public static class ContentScenes
{
    public static readonly string[] NumberedScenes =
    {
        "1. Main Menu Scene", "2. Selection Scene", "3. Castle Scene", "4. Stable Scene", "5. Bedroom Scene",
        "6. Orchastra Scene", "7. Little Mermaid Room Scene", "8. Ship Scene", "9. Island Scene",
        "10. Minigame Selection Scene", "11. Picture Game Scene", "12. Memory Matching Game",
        "13. Image Memory Scene", "14. Horse Game Scene",
    };

    public const string LoadingScene = "LoadingScene";

    public static void RegisterAll(SceneManager scenes)
    {
        var builders = Discover();
        foreach (var name in NumberedScenes.Append(LoadingScene))
            scenes.Register(name, builders.TryGetValue(name, out var b) ? b : StandIn(name));
        foreach (var (name, build) in builders)
            if (!scenes.Has(name)) scenes.Register(name, build);
    }

    /// <summary>Resolves a scene given as a name or as a scene number.</summary>
    public static string? Resolve(SceneManager scenes, string nameOrNumber)
    {
        if (int.TryParse(nameOrNumber, out int n) && n >= 0 && n < scenes.BuildList.Count) return scenes.BuildList[n].Name;
        if (scenes.Has(nameOrNumber)) return nameOrNumber;
        var match = scenes.BuildList.FirstOrDefault(d => string.Equals(d.Name, nameOrNumber, StringComparison.OrdinalIgnoreCase));
        return match?.Name;
    }

    public static bool HasBuilder(string name) => Discover().ContainsKey(name);

    private static Dictionary<string, Action<Scene>> Discover()
    {
        var found = new Dictionary<string, Action<Scene>>();
        foreach (var type in typeof(ContentScenes).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var attr = m.GetCustomAttribute<SceneBuilderAttribute>();
                if (attr == null) continue;
                found[attr.Name] = m.CreateDelegate<Action<Scene>>();
            }
        return found;
    }

    private static Action<Scene> StandIn(string name) => scene =>
    {
        Log.Info($"Scene '{name}' has no content yet");
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        cam.AddComponent<Engine.Rendering.Camera>();
    };
}
