namespace Playhouse.Engine;

/// <summary>
/// Drives the component hooks: awakening and enabling on activation, the start queue, the tick
/// lists and destruction. Additions to the tick lists made during a frame are buffered and applied
/// at the start of the next frame; destruction happens at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameEngine _engine;
    private readonly List<Component> _update = new();
    private readonly List<Component> _lateUpdate = new();
    private readonly List<Component> _pendingTick = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private int _suspended;
    private bool _tickListsDirty;

    public Lifecycle(GameEngine engine) => _engine = engine;

    /// <summary>While suspended (building a scene or a copy) components get no hooks until the build is activated.</summary>
    public void Suspend() => _suspended++;
    public void Resume() => _suspended--;
    public bool IsSuspended => _suspended > 0;

    public int TickCount => _update.Count;

    public void ComponentAdded(Component c)
    {
        _pendingTick.Add(c);
        if (_suspended > 0) return;
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.GameObject.Awoken = true;
            Call(c, static x => x.Awake());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, static x => x.OnEnable());
            QueueStart(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Call(c, static x => x.OnDisable());
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    public void ComponentEnabledChanged(Component c)
    {
        if (_suspended > 0 || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Runs Awake/OnEnable (or OnDisable) through a subtree whose activity in the hierarchy just changed.</summary>
    public void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        if (_suspended > 0) return;
        Walk(root, nowActive, isRoot: true);
    }

    private void Walk(GameObject obj, bool nowActive, bool isRoot = false)
    {
        // below the object that changed, an object that is off itself was off before and stays off
        if (obj.IsDestroyed || (!isRoot && !obj.ActiveSelf)) return;
        // hooks may add components or children, so walk copies (pooled: animation toggles objects every frame)
        var comps = RentComponents();
        comps.AddRange(obj.Components);
        foreach (var c in comps)
        {
            if (nowActive) { if (obj.ActiveInHierarchy) Activate(c); }
            else Deactivate(c);
        }
        ReturnComponents(comps);
        if (!nowActive) _engine.Scheduler.StopAllOf(obj);
        var children = RentTransforms();
        children.AddRange(obj.Transform.Children);
        foreach (var child in children) Walk(child.GameObject, nowActive);
        ReturnTransforms(children);
    }

    /// <summary>Activates a freshly built tree (a loaded scene's roots or a copy).</summary>
    public void ActivateBuilt(GameObject root)
    {
        // a copy made while a scene is being built wakes with the rest of that scene
        if (_suspended > 0) { _deferredActivation.Add(root); return; }
        if (root.ActiveInHierarchy) Walk(root, true, isRoot: true);
    }

    /// <summary>Wakes the trees built while hooks were held back that nothing else has woken (copies made inside a build).</summary>
    public void ActivateDeferred()
    {
        if (_suspended > 0 || _deferredActivation.Count == 0) return;
        var roots = _deferredActivation.ToArray();
        _deferredActivation.Clear();
        foreach (var root in roots)
            if (root.ActiveInHierarchy) Walk(root, true, isRoot: true);
    }

    private readonly List<GameObject> _deferredActivation = new();

    private readonly Stack<List<Component>> _componentBuffers = new();
    private readonly Stack<List<Transform>> _transformBuffers = new();

    private List<Component> RentComponents() => _componentBuffers.Count > 0 ? _componentBuffers.Pop() : new List<Component>();
    private void ReturnComponents(List<Component> list) { list.Clear(); _componentBuffers.Push(list); }
    private List<Transform> RentTransforms() => _transformBuffers.Count > 0 ? _transformBuffers.Pop() : new List<Transform>();
    private void ReturnTransforms(List<Transform> list) { list.Clear(); _transformBuffers.Push(list); }

    // ---- per frame ----

    public void ApplyPendingTicks()
    {
        if (_tickListsDirty)
        {
            _update.RemoveAll(static c => c.IsDestroyed);
            _lateUpdate.RemoveAll(static c => c.IsDestroyed);
            _tickListsDirty = false;
        }
        for (int i = 0; i < _pendingTick.Count; i++)
        {
            var c = _pendingTick[i];
            if (c.IsDestroyed) continue;
            var hooks = HookInfo.For(c.GetType());
            if (hooks.HasUpdate) _update.Add(c);
            if (hooks.HasLateUpdate) _lateUpdate.Add(c);
        }
        _pendingTick.Clear();
    }

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        for (int i = 0; i < _startBatch.Count; i++)
        {
            var c = _startBatch[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, static x => x.Start());
        }
        _startBatch.Clear();
    }

    public void RunUpdates()
    {
        int n = _update.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _update[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) { _engine.ReportException(e, $"Update of {c}"); }
        }
    }

    public void RunLateUpdates()
    {
        int n = _lateUpdate.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _lateUpdate[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { _engine.ReportException(e, $"LateUpdate of {c}"); }
        }
    }

    // ---- destruction ----

    public void QueueDestroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyObjects.Add(obj);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed) return;
        _destroyComponents.Add(c);
    }

    public void FlushDestroyed()
    {
        for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        // destroying may queue more; take them in the same pass
        for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        DisableTree(obj);
        DestroyTree(obj);
        obj.Transform.DetachFromParentList();
        _engine.HierarchyChanged();
    }

    private void DisableTree(GameObject obj)
    {
        foreach (var c in obj.Components.ToArray()) Deactivate(c);
        foreach (var child in obj.Transform.Children.ToArray()) DisableTree(child.GameObject);
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c.Awoken) Call(c, static x => x.OnDestroy());
            c.IsDestroyed = true;
            _engine.Scheduler.StopAll(c);
        }
        obj.IsDestroyed = true;
        _engine.NotifyDestroyed(obj);
        _tickListsDirty = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        if (c.Awoken) Call(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
        _engine.Scheduler.StopAll(c);
        c.GameObject.RemoveComponentFromList(c);
        _tickListsDirty = true;
    }

    /// <summary>Calls a hook, keeping the frame alive when it throws.</summary>
    public void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { _engine.ReportException(e, $"{c}"); }
    }

    /// <summary>Tells every live component of the given scenes that a scene has been loaded.</summary>
    public void NotifySceneLoaded(Scene loaded, IEnumerable<Scene> scenes)
    {
        var all = new List<Component>();
        foreach (var s in scenes)
            foreach (var root in s.RootTransforms.ToArray())
                root.GameObject.GetComponentsInChildren(all, includeInactive: false);
        foreach (var c in all)
            if (c.IsActiveAndEnabled) Call(c, x => x.OnSceneLoaded(loaded));
    }
}
