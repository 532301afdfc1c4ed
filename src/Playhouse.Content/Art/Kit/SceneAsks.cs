using Playhouse.Engine;

namespace Playhouse.Content.Art;

/// <summary>
/// The pictures each scene has asked the catalogue for since the start, by scene name: what a scene's
/// own sheet of art is made of. A picture asked for while a scene is being built belongs to that scene.
/// </summary>
public sealed class SceneAsks
{
    private readonly object _gate = new();
    private readonly Dictionary<string, HashSet<string>> _byScene = new(StringComparer.Ordinal);

    public SceneAsks() => StaticState.Register(Forget);

    /// <summary>Notes that the active scene of the current engine asked for <paramref name="picture"/>; nothing without an engine.</summary>
    public void RecordForActiveScene(string picture)
    {
        string? scene = GameEngine.Current?.Scenes.ActiveScene.Name;
        if (scene != null) Record(scene, picture);
    }

    public void Record(string scene, string picture)
    {
        lock (_gate)
        {
            if (!_byScene.TryGetValue(scene, out var set)) _byScene[scene] = set = new HashSet<string>(StringComparer.Ordinal);
            set.Add(picture);
        }
    }

    /// <summary>How many pictures <paramref name="scene"/> asked for; allocates nothing, to be read every frame.</summary>
    public int CountOf(string scene)
    {
        lock (_gate) return _byScene.TryGetValue(scene, out var set) ? set.Count : 0;
    }

    /// <summary>The pictures <paramref name="scene"/> asked for, in name order.</summary>
    public IReadOnlyList<string> Of(string scene)
    {
        lock (_gate)
            return _byScene.TryGetValue(scene, out var set) ? set.Order(StringComparer.Ordinal).ToArray() : Array.Empty<string>();
    }

    public void Forget()
    {
        lock (_gate) _byScene.Clear();
    }
}
