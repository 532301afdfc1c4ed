/*
 * Holds one scene node's state and answers component queries itself, while work with side effects
 * goes to the engine: hooks and destruction to Lifecycle, copying to Cloner, scene-wide searches
 * to the scene manager. The tree lives in Transform, so activity, paths and searches walk
 * Transform.Parent or Transform.Children. A change of activity runs from SetActive through
 * OnHierarchyActiveMaybeChanged to Lifecycle, which calls the hooks. With no current engine, the
 * destroy helpers do nothing and the find helpers give null or an empty list.
 */
using System.Numerics;

namespace Playhouse.Engine;

/// <summary>
/// A node of a scene: name, tag, physics layer, active flag, a transform and an ordered list of
/// components. New objects go into the active scene as root objects.
/// </summary>
public sealed class GameObject
{
    /// <summary>
    /// Kept in order of adding, which decides which of several matches GetComponent returns.
    /// Destroying the whole object leaves its components here, flagged, so lookups have to test
    /// IsDestroyed.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    internal bool Awoken { get; set; }

    public GameObject(string name = "GameObject", Transform? parent = null) : this(name, parent, GameEngine.Current?.Scenes.SceneForNewObjects) { }

    internal GameObject(string name, Transform? parent, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.RootTransforms.Add(Transform);
        GameEngine.Current?.HierarchyChanged();
        if (parent != null) Transform.SetParent(parent, false);
    }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Needs every ancestor's own flag as well as this one's: an object that is on, under a parent
    /// that is off, gives false. Nothing is cached, so each read climbs to the root or to the first
    /// object that is off.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Read before the flag changes, as it can't be worked out afterwards. Under an inactive
        // parent it is false before and after, so no hooks run.
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        GameEngine.Current?.Lifecycle.HierarchyActivationChanged(this, now);
    }

    /// <summary>
    /// Only rewrites the Scene reference through the subtree; the lists of root transforms are left
    /// to the caller.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.MoveToScene(scene);
    }

    internal void SetSceneForRoot(Scene scene)
    {
        if (Transform.Parent != null) throw new InvalidOperationException("Only root objects change scene");
        // Has to come before MoveToScene, which overwrites Scene and so loses the list this
        // transform must leave.
        Scene?.RootTransforms.Remove(Transform);
        MoveToScene(scene);
        scene.RootTransforms.Add(Transform);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// When the object is active and hooks are not suspended, Awake and, if enabled, OnEnable run
    /// before this returns, so values the caller then sets on the returned component come too late
    /// for them. Attaching and listing come first so that those hooks can already use GameObject
    /// and find the component. Removal does not clear the owner, so a removed component can't be
    /// added again.
    /// </summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("Component already attached");
        component.Attach(this);
        _components.Add(component);
        GameEngine.Current?.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentFromList(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First matching component on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so a child that is off hides its whole subtree. Disabled
        // components on active objects are still found.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with the matching components of this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts at this object itself and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls the operation of that name on every component of this object that has one.</summary>
    public void SendMessage(string operation, object? argument = null) => Operations.Send(this, operation, argument);

    // ---- static helpers in the engine's usual style ----

    /// <summary>Queues the object (and its descendants) for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) { if (obj != null) GameEngine.Current?.Lifecycle.QueueDestroy(obj); }

    /// <summary>
    /// The component stays in use until the end-of-frame flush, which runs its OnDisable and
    /// OnDestroy. If it was queued twice, the second entry is skipped because it is already flagged
    /// destroyed.
    /// </summary>
    public static void Destroy(Component? component) { if (component != null) GameEngine.Current?.Lifecycle.QueueDestroy(component); }

    /// <summary>
    /// Runs OnDisable through the subtree, then OnDestroy with children before parents, all before
    /// returning.
    /// </summary>
    public static void DestroyImmediate(GameObject? obj) { if (obj != null) GameEngine.Current?.Lifecycle.DestroyNow(obj); }

    public static void DontDestroyOnLoad(GameObject obj) => GameEngine.Current?.Scenes.MakePersistent(obj);

    /// <summary>A deep copy of <paramref name="template"/>; references inside the template point inside the copy.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f, Transform? parent = null) =>
        Cloner.Clone(template, parent, (position, rotation));

    /// <summary>An active object by name, or by a slash-separated path from a root.</summary>
    public static GameObject? Find(string nameOrPath) => GameEngine.Current?.Scenes.Find(nameOrPath, includeInactive: false);

    public static GameObject? FindWithTag(string tag) => GameEngine.Current?.Scenes.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameEngine.Current?.Scenes.FindAllWithTag(tag) ?? new();

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameEngine.Current?.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameEngine.Current?.Scenes.FindObjectsOfType<T>(includeInactive) ?? new();

    public override string ToString() => Path;
}

public static class GameObjectExtensions
{
    /// <summary>True for an object or component that exists and has not been destroyed.</summary>
    public static bool IsAlive(this GameObject? obj) => obj != null && !obj.IsDestroyed;

    /// <summary>
    /// A destroyed component's reference stays non-null, so a null check alone is not enough. One
    /// that is only queued for destruction still counts as alive.
    /// </summary>
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
