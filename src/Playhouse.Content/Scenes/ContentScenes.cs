using System.Reflection;
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes;

/// <summary>
/// Puts every scene of the game into the engine's build list: the scenes of the catalogue in number
/// order, then "LoadingScene", then tool scenes. A numbered scene without a builder yet gets an empty
/// stand-in, so that scene numbers always match build indices.
/// </summary>
public static class ContentScenes
{
    public const string LoadingScene = SceneCatalogue.LoadingSceneName;

    public static void RegisterAll(SceneManager scenes)
    {
        var builders = Discover();
        var used = new HashSet<Action<Scene>>();
        for (int number = 0; number < SceneCatalogue.Count; number++)
            Register(scenes, SceneCatalogue.NameOf(number)!, builders.FirstOrDefault(b => b.Scene.Number == number).Build, used);
        Register(scenes, LoadingScene, builders.FirstOrDefault(b => b.Scene.Name == LoadingScene).Build, used);

        foreach (var (scene, build) in builders)
        {
            if (used.Contains(build)) continue;
            if (scene.Number != SceneBuilderAttribute.NoNumber || scenes.Has(scene.Name))
                Log.Error($"Scene builder {build.Method.DeclaringType?.Name}.{build.Method.Name} for '{scene.Name}' is left out: another builder has that scene, or the catalogue has no such number");
            else Register(scenes, scene.Name, build, used);
        }
    }

    private static void Register(SceneManager scenes, string name, Action<Scene>? build, HashSet<Action<Scene>> used)
    {
        if (build != null) used.Add(build);
        scenes.Register(name, build ?? StandIn(name));
    }

    /// <summary>Resolves a scene given as a name or as a scene number.</summary>
    public static string? Resolve(SceneManager scenes, string nameOrNumber)
    {
        if (int.TryParse(nameOrNumber, out int n) && n >= 0 && n < scenes.BuildList.Count) return scenes.BuildList[n].Name;
        if (scenes.Has(nameOrNumber)) return nameOrNumber;
        var match = scenes.BuildList.FirstOrDefault(d => string.Equals(d.Name, nameOrNumber, StringComparison.OrdinalIgnoreCase));
        return match?.Name;
    }

    public static bool HasBuilder(string name) => Discover().Any(b => b.Scene.Name == name);

    /// <summary>Every scene builder of the content, in declaration order.</summary>
    public static IReadOnlyList<(SceneBuilderAttribute Scene, Action<Scene> Build)> Discover()
    {
        var found = new List<(SceneBuilderAttribute, Action<Scene>)>();
        foreach (var type in typeof(ContentScenes).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var attr = m.GetCustomAttribute<SceneBuilderAttribute>();
                if (attr != null) found.Add((attr, m.CreateDelegate<Action<Scene>>()));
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
