/*
 * Switches scenes in two steps and searches the objects of the loaded ones. LoadScene only records
 * a request; ApplyPendingLoad carries it out by emptying the old scene, running the new one's
 * build code with the lifecycle suspended, activating the built roots and then telling the
 * listeners. LoadSceneNow does both steps in one call. The searches walk the active scene and then
 * the persistent one, which a load never tears down.
 */
namespace Playhouse.Engine;

/// <summary>
/// The build list of scenes, the active scene and the objects kept across scene changes.
/// A load asked for during a frame happens at the end of that frame; the old scene goes first.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    private Scene _active;
    private Scene? _building;
    /// <summary>
    /// A single slot: of several requests made before the load is applied, the last one wins.
    /// </summary>
    private SceneDefinition? _pending;
    private const int MaxTeardownPasses = 16;

    /// <summary>Raised after a scene has been built and woken, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        _active = new Scene("Untitled", -1) { IsLoaded = true };
    }

    public Scene ActiveScene => _active;
    public Scene PersistentScene => _persistent;
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;
    public bool LoadPending => _pending != null;
    internal Scene SceneForNewObjects => _building ?? _active;

    public void Register(SceneDefinition definition)
    {
        // A known name is replaced in place, so build indexes stay put: with A, B, C registered,
        // registering B again leaves it at 1 and C at 2.
        int existing = _buildList.FindIndex(d => d.Name == definition.Name);
        if (existing >= 0) _buildList[existing] = definition;
        else _buildList.Add(definition);
    }

    public void Register(string name, Action<Scene> build) => Register(new SceneDefinition(name, build));

    public int IndexOf(string name) => _buildList.FindIndex(d => d.Name == name);

    public bool Has(string name) => IndexOf(name) >= 0;

    /// <summary>Asks for a scene by name; it replaces the active scene at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            // An unknown name leaves an earlier pending request as it was.
            _engine.Log.Error($"Scene '{name}' is not in the build list");
            return;
        }
        _pending = _buildList[i];
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _engine.Log.Error($"Scene number {buildIndex} is not in the build list");
            return;
        }
        _pending = _buildList[buildIndex];
    }

    /// <summary>Replaces the active scene at once (tests and the host's first scene).</summary>
    public Scene LoadSceneNow(string name)
    {
        // If the name is unknown and nothing else is pending, the apply step returns at once and
        // the caller gets the scene that was already active.
        LoadScene(name);
        ApplyPendingLoad();
        return _active;
    }

    /// <summary>Builds an unregistered scene from code at once (tests, tools).</summary>
    public Scene LoadSceneNow(string name, Action<Scene> build)
    {
        _pending = new SceneDefinition(name, build);
        ApplyPendingLoad();
        return _active;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var def = _pending;
        // Cleared before any game code runs, so a LoadScene call made during teardown, building or
        // a listener is kept as a new request for the next apply instead of being wiped by this
        // one.
        _pending = null;

        var old = _active;
        // OnDisable/OnDestroy of leaving objects may make new ones (a puff, a sound); those leave with the scene too
        for (int pass = 0; old.RootTransforms.Count > 0; pass++)
        {
            // Passes 0 to 15 destroy what they find; if roots remain after those 16, the load logs
            // it and goes on rather than looping forever.
            if (pass == MaxTeardownPasses)
            {
                _engine.Log.Error($"Scene {old.Name} keeps making objects while it is unloaded; {old.RootTransforms.Count} left behind");
                break;
            }
            // Works on a copy because the root list changes while objects are destroyed. Roots
            // added meanwhile are not in the copy and fall to the next pass.
            foreach (var root in old.RootTransforms.ToArray()) _engine.Lifecycle.DestroyNow(root.GameObject);
        }
        old.IsLoaded = false;
        _engine.OnSceneUnloaded(old);

        // A scene built from code under an unregistered name gets build index -1.
        var scene = new Scene(def.Name, IndexOf(def.Name));
        _active = scene;
        _building = scene;
        _engine.Lifecycle.Suspend();
        try { def.Build(scene); }
        catch (Exception e) { _engine.ReportException(e, $"building scene {def.Name}"); }
        finally
        {
            // Runs even when the build code throws, or the lifecycle would stay suspended. The
            // load then carries on with whatever objects were built before the exception.
            _engine.Lifecycle.Resume();
            _building = null;
        }
        scene.IsLoaded = true;
        // Activation waits until the build code has finished, so objects wake with the rest of the
        // scene in place. The copy lets waking objects add or remove roots.
        foreach (var root in scene.RootTransforms.ToArray()) _engine.Lifecycle.ActivateBuilt(root.GameObject);
        _engine.Lifecycle.ActivateDeferred();
        _engine.Lifecycle.NotifySceneLoaded(scene, new[] { _persistent, scene });
        // The load is complete by now, so a throwing listener is reported without undoing it, but
        // listeners subscribed after that one are not called.
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { _engine.ReportException(e, "scene loaded listener"); }
    }

    internal void MakePersistent(GameObject obj)
    {
        // The root is what moves, so asking for a child keeps the whole tree it belongs to.
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == _persistent) return;
        root.SetSceneForRoot(_persistent);
    }

    // ---- finding ----

    private IEnumerable<Scene> LiveScenes()
    {
        // This order settles ties: the single-result searches prefer a match in the active scene
        // to one in the persistent scene.
        yield return _active;
        yield return _persistent;
    }

    public void CollectAll(List<GameObject> into)
    {
        // Appends without clearing, so a caller reusing a list must empty it first.
        foreach (var s in LiveScenes()) s.CollectObjects(into);
    }

    public List<GameObject> AllObjects()
    {
        var list = new List<GameObject>();
        CollectAll(list);
        return list;
    }

    public GameObject? Find(string nameOrPath, bool includeInactive)
    {
        if (nameOrPath.Contains('/'))
        {
            // "/Room/Door/Handle" splits into the root "Room" and the rest "Door/Handle". "/Room"
            // has one part and matches root objects only, while "Room" without a slash is looked
            // for at any depth.
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var s in LiveScenes())
                foreach (var root in s.RootTransforms)
                {
                    if (root.GameObject.Name != parts[0]) continue;
                    var t = parts.Length == 1 ? root : root.Find(parts[1]);
                    // A failed match moves on to the next root, as several roots may share a name.
                    if (t != null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
                }
            return null;
        }
        foreach (var o in AllObjects())
            if (o.Name == nameOrPath && (includeInactive || o.ActiveInHierarchy)) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in AllObjects())
        {
            // Without includeInactive both the object must be active in the hierarchy and the
            // component enabled; destroyed components are skipped either way.
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) return t;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) list.Add(t);
        }
        return list;
    }
}
