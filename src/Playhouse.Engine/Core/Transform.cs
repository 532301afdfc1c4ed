using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Playhouse.Engine;

/// <summary>
/// Position, z-rotation (degrees) and scale of an object, local to its parent, with the world values
/// derived on demand and cached until something up the chain changes. Child order is kept here.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> Children = new();
    // the number of children, kept on the transform itself: marking a leaf (most transforms) then
    // never reads the list, which sits on another line of memory
    private int _childCount;

    private bool _dirty = true;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale = Vector3.One;

    public GameObject GameObject { get; }

    internal Transform(GameObject owner) => GameObject = owner;

    public Transform? Parent => _parent;
    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];
    public IReadOnlyList<Transform> ChildList => Children;
    public Transform Root => _parent == null ? this : _parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about the screen axis in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; _turnedOrScaled = true; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; _turnedOrScaled = true; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(_world.Translation, _worldZ); }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            _parent.Refresh();
            var local = _parent.WorldToLocal(new Vector2(value.X, value.Y));
            float sz = _parent._lossyScale.Z == 0 ? 1 : _parent._lossyScale.Z;
            LocalPosition = new Vector3(local, (value.Z - _parent._worldZ) / sz);
        }
    }

    /// <summary>World rotation about the screen axis in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>Approximate world scale (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix3x2 WorldMatrix
    {
        get { Refresh(); return _world; }
    }

    /// <summary>Writes the world matrix straight where it is wanted, without a copy on the way.</summary>
    internal void CopyWorldMatrixTo(ref Matrix3x2 into)
    {
        Refresh();
        into = _world;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return new Vector3(Vector2.Transform(new Vector2(local.X, local.Y), _world), _worldZ + local.Z * _lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        float sz = _lossyScale.Z == 0 ? 1 : _lossyScale.Z;
        return new Vector3(WorldToLocal(new Vector2(world.X, world.Y)), (world.Z - _worldZ) / sz);
    }

    /// <summary>
    /// A world point in this transform's local space (after <see cref="Refresh"/>). While an axis is scaled to 0
    /// (an object popping in) nothing maps back exactly; that axis then counts as unscaled, so the point is
    /// where asked once the scale is back to 1 instead of becoming NaN.
    /// </summary>
    private Vector2 WorldToLocal(Vector2 world)
    {
        if (_inverseState == InverseUnknown)
            _inverseState = Matrix3x2.Invert(_world, out _inverse) ? InverseKept : InverseNone;
        if (_inverseState == InverseKept) return Vector2.Transform(world, _inverse);
        var rel = world - _world.Translation;
        float turn = -_worldRotation * Mathf.Deg2Rad;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        var unturned = new Vector2(rel.X * c - rel.Y * s, rel.X * s + rel.Y * c);
        return new Vector2(Div(unturned.X, _lossyScale.X), Div(unturned.Y, _lossyScale.Y));
    }

    public int SiblingIndex
    {
        get => Siblings().IndexOf(this);
        set
        {
            var list = Siblings();
            int from = list.IndexOf(this);
            int to = Math.Clamp(value, 0, list.Count - 1);
            if (from < 0 || from == to) return;
            list.RemoveAt(from);
            list.Insert(to, this);
            GameEngine.Current?.HierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = Siblings().Count - 1;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<Transform> Siblings() => _parent != null ? _parent.Children : GameObject.Scene?.RootTransforms ?? Children;

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world position, rotation and scale stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {GameObject.Name} under its own descendant");

        Vector3 pos = Position, scale = LossyScale;
        float rot = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;

        if (_parent != null) _parent.RemoveChild(this);
        else GameObject.Scene?.RootTransforms.Remove(this);

        _parent = parent;
        _turnedOrScaled = true;
        if (parent != null)
        {
            parent.AddChild(this);
            if (parent.GameObject.Scene != GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene?.RootTransforms.Add(this);
        MarkDirty();
        GameEngine.Current?.HierarchyChanged();

        if (keepWorld)
        {
            if (parent != null)
            {
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
            else _localScale = scale;
            _localRotation = parent == null ? rot : rot - parent.Rotation;
            MarkDirty();
            Position = pos;
        }
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    private void AddChild(Transform child)
    {
        Children.Add(child);
        _childCount = Children.Count;
    }

    private void RemoveChild(Transform child)
    {
        Children.Remove(child);
        _childCount = Children.Count;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Finds a descendant by name or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.Children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachFromParentList()
    {
        if (_parent != null) _parent.RemoveChild(this);
        else GameObject.Scene?.RootTransforms.Remove(this);
    }

    private struct Watch
    {
        public TransformChangeLog Log;
        public object Watcher;
        /// <summary>What the log keeps instead of the watcher when it keeps numbers (see <see cref="TransformChangeLog"/>).</summary>
        public int Id;
        public int Round;
    }

    // nearly every transform has at most two watchers (a drawable and a collider), kept inline
    private Watch _watch0, _watch1;
    private Watch[]? _moreWatches;
    private int _watchCount;

    /// <summary>Puts <paramref name="watcher"/> on <paramref name="log"/> whenever this transform's world values go out of date.</summary>
    internal void AddWatch(TransformChangeLog log, object watcher, int id = 0)
    {
        var w = new Watch { Log = log, Watcher = watcher, Id = id };
        if (_watchCount >= 2 && (_moreWatches?.Length ?? 0) < _watchCount - 1)
            Array.Resize(ref _moreWatches, Math.Max(2, _watchCount * 2));
        WatchAt(_watchCount++) = w;
    }

    internal void RemoveWatch(TransformChangeLog log, object watcher)
    {
        for (int i = 0; i < _watchCount; i++)
        {
            ref var w = ref WatchAt(i);
            if (w.Log != log || w.Watcher != watcher) continue;
            ref var last = ref WatchAt(--_watchCount);
            w = last;
            last = default;
            return;
        }
    }

    private ref Watch WatchAt(int i)
    {
        if (i == 0) return ref _watch0;
        if (i == 1) return ref _watch1;
        return ref _moreWatches![i - 2];
    }

    // once per round of the log: the watcher is on it already until its owner catches up
    private static void Tell(ref Watch w)
    {
        var log = w.Log;
        if (w.Round == log.Round) return;
        w.Round = log.Round;
        log.Add(w.Watcher, w.Id);
    }

    // A transform out of date has all its descendants out of date too (reading one refreshes its
    // ancestors first), so a change needs to go down only as far as the first one already marked; its
    // watchers heard about it then and have not read it since.
    internal void MarkDirty()
    {
        if (_dirty) return;
        MarkSelf();
        if (_childCount != 0) MarkChildren();
    }

    // most children are leaves: they are marked here without a call of their own
    private void MarkChildren()
    {
        foreach (var child in CollectionsMarshal.AsSpan(Children))
        {
            if (child._dirty) continue;
            child.MarkSelf();
            if (child._childCount != 0) child.MarkChildren();
        }
    }

    private void MarkSelf()
    {
        _dirty = true;
        if (_watchCount > 0)
        {
            Tell(ref _watch0);
            if (_watchCount > 1)
            {
                Tell(ref _watch1);
                for (int i = 2; i < _watchCount; i++) Tell(ref _moreWatches![i - 2]);
            }
        }
    }

    // the turn (the first row of its matrix; the second is (-sin, cos)) is kept while the angle stays:
    // working it out again (a remainder, a sine and a cosine) cost most of a refresh for objects that only move
    private float _turnAngle;
    private float _turnCos = 1f, _turnSin;

    // the inverse of the world matrix, kept until it changes: a parent that stays put (a room's tweened
    // things all sit under one) then inverts its matrix once, not for every child placed by a world position
    private const byte InverseUnknown = 0, InverseKept = 1, InverseNone = 2;
    private byte _inverseState;
    private Matrix3x2 _inverse;

    // Most moves only move: the turn and scale parts of the world matrix, the world rotation and the
    // lossy scale stay as they were, and only the last row and the depth need working out again. They
    // stay while this transform's own turn and scale and its parent have not changed, and the parent's
    // turn-and-scale stamp is the one seen when they were last worked out (it goes up whenever those
    // parts of the parent change, to the bit).
    private bool _turnedOrScaled = true;
    private int _turnScaleStamp;
    private int _parentTurnScaleStamp;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (_dirty) Recompute();
    }

    // The parent first; then only the last row and the depth when nothing but a move happened.
    private void Recompute()
    {
        var parent = _parent;
        if (parent != null && parent._dirty) parent.Recompute();
        if (!_turnedOrScaled && (parent == null || parent._turnScaleStamp == _parentTurnScaleStamp))
        {
            float x = _localPosition.X, y = _localPosition.Y;
            if (parent == null)
            {
                _world.M31 = x;
                _world.M32 = y;
                _worldZ = _localPosition.Z;
            }
            else
            {
                ref readonly var p = ref parent._world;
                _world.M31 = x * p.M11 + y * p.M21 + p.M31;
                _world.M32 = x * p.M12 + y * p.M22 + p.M32;
                _worldZ = parent._worldZ + _localPosition.Z * parent._lossyScale.Z;
            }
            _inverseState = InverseUnknown;
            _dirty = false;
            return;
        }
        RecomputeAll();
    }

    // Scale, then turn, then move, written out: the scale and the move only touch the turn's rows and the
    // last row, and the two general products they replaced cost more than the rest of a refresh. The
    // parent's matrix is applied as the library's product does it, term by term in the same order, so
    // world matrices stay exactly what that product gives.
    private void RecomputeAll()
    {
        if (_turnAngle != _localRotation)
        {
            var turn = Matrix3x2.CreateRotation(_localRotation * Mathf.Deg2Rad);
            _turnCos = turn.M11;
            _turnSin = turn.M12;
            _turnAngle = _localRotation;
        }
        var before = TurnScaleBits();
        float sx = _localScale.X, sy = _localScale.Y;
        float a = sx * _turnCos, b = sx * _turnSin, c = sy * -_turnSin, d = sy * _turnCos;
        float x = _localPosition.X, y = _localPosition.Y;
        var parent = _parent;
        if (parent == null)
        {
            _world = new Matrix3x2(a, b, c, d, x, y);
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            ref readonly var p = ref parent._world;
            _world = new Matrix3x2(
                a * p.M11 + b * p.M21, a * p.M12 + b * p.M22,
                c * p.M11 + d * p.M21, c * p.M12 + d * p.M22,
                x * p.M11 + y * p.M21 + p.M31, x * p.M12 + y * p.M22 + p.M32);
            _worldZ = parent._worldZ + _localPosition.Z * parent._lossyScale.Z;
            _worldRotation = parent._worldRotation + _localRotation;
            var ps = parent._lossyScale;
            _lossyScale = new Vector3(ps.X * _localScale.X, ps.Y * _localScale.Y, ps.Z * _localScale.Z);
            _parentTurnScaleStamp = parent._turnScaleStamp;
        }
        if (!TurnScaleBits().Equals(before)) _turnScaleStamp++;
        _turnedOrScaled = false;
        _inverseState = InverseUnknown;
        _dirty = false;
    }

    // the turn and scale part of the world matrix, the world rotation and the lossy scale, as bits
    private (Vector128<int> matrix, Vector128<int> rest) TurnScaleBits() =>
        (Vector128.Create(_world.M11, _world.M12, _world.M21, _world.M22).AsInt32(),
         Vector128.Create(_worldRotation, _lossyScale.X, _lossyScale.Y, _lossyScale.Z).AsInt32());

    public override string ToString() => GameObject.Path;
}

/// <summary>
/// What one part of the engine (drawing, physics) keeps derived from world matrices learns here which of
/// its watchers' transforms changed since it last caught up. A transform adds its watchers when it goes
/// out of date, and only once per round; so the owner, catching up, must read the world values of what
/// it takes off the log (or later changes go unheard), then start a new round. A log made to keep numbers
/// keeps each watch's id instead of its watcher: its owner then finds what changed in arrays of its own,
/// side by side in memory, instead of reading every watcher.
/// </summary>
internal sealed class TransformChangeLog
{
    // wrapped, so that storing one needs no check of the array's element type
    private struct Entry
    {
        public object Watcher;
    }

    private readonly bool _keepsIds;
    private Entry[] _items;
    private int[] _ids;

    public TransformChangeLog(bool keepsIds = false)
    {
        _keepsIds = keepsIds;
        _items = keepsIds ? Array.Empty<Entry>() : new Entry[64];
        _ids = keepsIds ? new int[64] : Array.Empty<int>();
    }

    public int Count { get; private set; }

    /// <summary>Starts at 1, so that a watch (which starts at 0) is not yet on it.</summary>
    internal int Round { get; private set; } = 1;

    /// <summary>A watcher on a log that keeps watchers.</summary>
    public object this[int index] => _items[index].Watcher;

    /// <summary>The ids on a log that keeps numbers.</summary>
    public ReadOnlySpan<int> Ids => new(_ids, 0, Count);

    internal void Add(object watcher, int id)
    {
        if (_keepsIds)
        {
            if (Count == _ids.Length) Array.Resize(ref _ids, _ids.Length * 2);
            _ids[Count++] = id;
            return;
        }
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++].Watcher = watcher;
    }

    /// <summary>Empties the log and starts a new round.</summary>
    public void Clear()
    {
        if (!_keepsIds) Array.Clear(_items, 0, Count);
        Count = 0;
        Round++;
    }
}
