namespace Playhouse.Engine;

/// <summary>A loaded scene: its name, its build index and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootTransforms = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public IReadOnlyList<Transform> Roots => RootTransforms;

    public List<GameObject> GetRootGameObjects() => RootTransforms.Select(t => t.GameObject).ToList();

    /// <summary>Every object of the scene in scene order (depth first, by child order), inactive ones included.</summary>
    public void CollectObjects(List<GameObject> into)
    {
        foreach (var root in RootTransforms) Collect(root, into);
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        for (int i = 0; i < t.Children.Count; i++) Collect(t.Children[i], into);
    }

    public override string ToString() => Name;
}

/// <summary>An entry of the build list: a scene name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
