using System.Collections;
using System.Numerics;
using Playhouse.Engine.Timing;

namespace Playhouse.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>.
///
/// Hook order, all on the main thread:
///   Awake          once, when the object is first active in the hierarchy (on a scene load: after
///                  every object of the scene exists; objects in scene order, then component order).
///   OnEnable       right after Awake, and whenever the component or an ancestor becomes active again.
///   OnSceneLoaded  to every live component once a scene load has finished its Awake/OnEnable pass.
///   Start          once, at the start of the frame before the component's first Update.
///   Update         every frame while enabled and active (only types that override it are ticked).
///   LateUpdate     every frame after tweens and timed sequences have run.
///   OnTriggerEnter2D / Stay2D / Exit2D, OnCollisionEnter2D / Stay2D / Exit2D
///                  after LateUpdate, when physics contacts begin, last or end.
///   OnPointerDown  when the primary pointer is pressed on this object's collider (not over UI).
///   OnDisable      when the component or an ancestor is deactivated, and before OnDestroy.
///   OnDestroy      at the end of the frame in which the object or component was destroyed.
/// Exceptions thrown by a hook are logged and recorded; the frame carries on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    public bool IsDestroyed { get; internal set; }
    internal Dictionary<string, Action>? OperationCache;

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <summary>Whether the component takes part; disabling calls OnDisable, enabling OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameEngine.Current?.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnSceneLoaded(Scene scene) { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    public virtual void OnTriggerStay2D(Physics.Collider2D other) { }
    public virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    public virtual void OnCollisionEnter2D(Physics.Collider2D other) { }
    public virtual void OnCollisionStay2D(Physics.Collider2D other) { }
    public virtual void OnCollisionExit2D(Physics.Collider2D other) { }
    public virtual void OnPointerDown() { }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate(GameObject, Transform?)"/> copied fields, before Awake.</summary>
    public virtual void OnCloned(Component original) { }

    // ---- shortcuts ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    // ---- timed work ----

    /// <summary>Runs a timed sequence; its first step runs now. It stops when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameEngine.Require().Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine != null) GameEngine.Current?.Scheduler.Stop(routine); }

    public void StopAllCoroutines() => GameEngine.Current?.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless operation <paramref name="operation"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string operation, float delay) => GameEngine.Require().Scheduler.Invoke(this, operation, delay, -1f);

    public void InvokeRepeating(string operation, float delay, float repeatRate) => GameEngine.Require().Scheduler.Invoke(this, operation, delay, repeatRate);

    public void CancelInvoke(string operation) => GameEngine.Current?.Scheduler.CancelInvoke(this, operation);

    public void CancelInvoke() => GameEngine.Current?.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string operation) => GameEngine.Current?.Scheduler.IsInvoking(this, operation) ?? false;

    public override string ToString() => $"{GetType().Name} on {GameObject?.Path}";
}
