using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Steps particle systems and builds the frame's draw list: world items (sprites, lines, particles)
/// by sorting layer, sorting order, then scene order; the UI after them; overlays last. Everything it
/// walks is kept on lists that change only when something is enabled or disabled, so a steady frame
/// allocates nothing. The world part of the list is kept from frame to frame: only the drawables that
/// changed write their items again, and only a change of order, of the hierarchy or of how many items
/// a drawable has makes the list be written afresh from that point on.
/// </summary>
public sealed class RenderSystem
{
    private readonly GameEngine _engine;
    private readonly DrawList _list = new();
    private Drawable[] _drawables = new Drawable[256];
    private int _drawableCount;
    private int _gaps;
    private bool _sceneOrderStale;
    private int _orderedHierarchyVersion = -1;
    private int _orderedLayersVersion = -1;
    private bool _rebuildAll = true;
    /// <summary>The first position on the drawables' list whose items are to be written afresh (int.MaxValue: none).</summary>
    private int _rebuildFrom = int.MaxValue;
    private int _worldItemCount, _worldPointCount;
    private readonly List<Drawable> _contentQueue = new();
    private readonly TransformChangeLog _moved = new(keepsIds: true);
    private int _build;
    // What a move needs of each listed drawable, by its DenseId, side by side: the frame's moves then
    // read these small arrays instead of every drawable that moved.
    private struct Dense
    {
        public Transform? Transform;
        public Drawable? Drawable;
        public int Slot;    // its RegistrySlot
        public int Item;    // the item whose matrix is the world matrix, or -1
        public int Build;   // the build that last wrote its items
    }

    private Dense[] _dense = new Dense[256];
    private int _denseCount;
    private readonly Stack<int> _freeIds = new();
    private readonly List<Drawable> _keyQueue = new();
    private ParticleSystem[] _systems = new ParticleSystem[32];
    private int _systemCount;
    private ScreenOverlay[] _overlays = new ScreenOverlay[4];
    private int _overlayCount;

    internal RenderSystem(GameEngine engine) => _engine = engine;

    internal Camera? CachedMainCamera;
    internal readonly List<GameObject> CameraSearchBuffer = new();

    public Camera? MainCamera => Camera.Main;

    /// <summary>The list made by the last <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList => _list;

    /// <summary>Sprites, lines and particle systems currently drawn (enabled on active objects).</summary>
    public int DrawableCount => _drawableCount - _gaps;
    public int ParticleSystemCount => _systemCount;

    public Vector2 WorldToScreen(Vector3 world) => Camera.Main?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);

    internal void Update()
    {
        float unscaled = _engine.Time.UnscaledDeltaTime, scaled = _engine.Time.DeltaTime;
        for (int i = 0; i < _systemCount; i++) _systems[i].Step(unscaled, scaled);
    }

    /// <summary>Fills the reusable draw list for this frame, in drawing order. The host reads it before the next call.</summary>
    public DrawList BuildDrawList()
    {
        var list = _list;

        var camera = Camera.Main;
        if (camera != null)
        {
            var p = camera.Transform.Position;
            list.CameraPosition = new Vector2(p.X, p.Y);
            list.CameraSize = camera.OrthographicSize;
            list.Background = camera.BackgroundColor;
        }
        else
        {
            list.CameraPosition = Vector2.Zero;
            list.CameraSize = 5f;
            list.Background = Color.Black;
        }

        UpdateWorldItems(list);
        list.Rewind(_worldItemCount, _worldPointCount);
        _engine.UI.AppendDrawItems(list);
        OrderOverlays();
        for (int i = 0; i < _overlayCount; i++) _overlays[i].AppendTo(list);

        // The world part is in drawing order by construction and the rest comes out in order too;
        // sorting is the fallback should the UI ever hand over items out of order.
        if (!list.IsSortedFrom(_worldItemCount)) list.Sort();
        return list;
    }

    /// <summary>Makes the next <see cref="BuildDrawList"/> write every item afresh, as the first one did.</summary>
    public void InvalidateDrawList() => _rebuildAll = true;

    // ---- lists, kept by the components' OnEnable/OnDisable ----

    internal void Register(Drawable d)
    {
        if (d.RegistrySlot != 0) return;
        if (_drawableCount == _drawables.Length) Array.Resize(ref _drawables, _drawables.Length * 2);
        _drawables[_drawableCount++] = d;
        int id = _freeIds.Count > 0 ? _freeIds.Pop() : NewDenseId();
        d.DenseId = id;
        _dense[id] = new Dense { Transform = d.Transform, Drawable = d, Item = -1 };
        SetSlot(d, _drawableCount);
        d.ListedIn = this;
        d.Watched = d.Transform;
        d.Watched.AddWatch(_moved, d, id);
        _sceneOrderStale = true;
    }

    internal void Unregister(Drawable d)
    {
        int slot = d.RegistrySlot;
        if (slot == 0) return;
        // the gap is closed by the next build (a scene unloading leaves thousands), keeping the order;
        // the items from there on are written afresh
        int index = slot - 1;
        _drawables[index] = null!;
        _gaps++;
        SetSlot(d, 0);
        int id = d.DenseId;
        _dense[id] = new Dense { Item = -1 };
        _freeIds.Push(id);
        d.ListedIn = null;
        d.Watched?.RemoveWatch(_moved, d);
        d.Watched = null;
        RebuildFrom(index);
    }

    private int NewDenseId()
    {
        int id = _denseCount++;
        if (id == _dense.Length) Array.Resize(ref _dense, id * 2);
        return id;
    }

    private void SetSlot(Drawable d, int slot)
    {
        d.RegistrySlot = slot;
        _dense[d.DenseId].Slot = slot;
    }

    internal void QueueContent(Drawable d) => _contentQueue.Add(d);

    internal void QueueSortKey(Drawable d) => _keyQueue.Add(d);

    private void RebuildFrom(int index)
    {
        if (index < _rebuildFrom) _rebuildFrom = index;
    }

    internal void RegisterSystem(ParticleSystem s)
    {
        if (s.SystemSlot != 0) return;
        if (_systemCount == _systems.Length) Array.Resize(ref _systems, _systems.Length * 2);
        _systems[_systemCount++] = s;
        s.SystemSlot = _systemCount;
    }

    internal void UnregisterSystem(ParticleSystem s)
    {
        int slot = s.SystemSlot;
        if (slot == 0) return;
        RemoveAt(_systems, ref _systemCount, slot - 1);
        if (slot - 1 < _systemCount) _systems[slot - 1].SystemSlot = slot;
        s.SystemSlot = 0;
    }

    internal void Register(ScreenOverlay o)
    {
        if (o.RegistrySlot != 0) return;
        if (_overlayCount == _overlays.Length) Array.Resize(ref _overlays, _overlays.Length * 2);
        _overlays[_overlayCount++] = o;
        o.RegistrySlot = _overlayCount;
    }

    internal void Unregister(ScreenOverlay o)
    {
        int slot = o.RegistrySlot;
        if (slot == 0) return;
        // overlays keep their enabling order as the tie-break, so close the gap instead of swapping
        Array.Copy(_overlays, slot, _overlays, slot - 1, _overlayCount - slot);
        _overlays[--_overlayCount] = null!;
        for (int i = slot - 1; i < _overlayCount; i++) _overlays[i].RegistrySlot = i + 1;
        o.RegistrySlot = 0;
    }

    private static void RemoveAt<T>(T[] items, ref int count, int index) where T : class
    {
        count--;
        items[index] = items[count];
        items[count] = null!;
    }

    // ---- the world part of the list ----

    /// <summary>
    /// Brings the world items up to date: every one of them after a change of the hierarchy or of the
    /// sorting layers; otherwise the drawables that changed, in place, and everything from the first
    /// drawable that moved in the order or changed its number of items.
    /// </summary>
    private void UpdateWorldItems(DrawList list)
    {
        CloseGaps();
        if (_rebuildAll || _sceneOrderStale || _orderedHierarchyVersion != _engine.HierarchyVersion
            || _orderedLayersVersion != SortingLayers.Version || _keyQueue.Count > 32)
        {
            OrderDrawables();
            _rebuildFrom = 0;
            _rebuildAll = false;
        }
        else
        {
            ReorderChangedKeys();
            QueueLiveParticles();
        }
        for (int i = 0; i < _keyQueue.Count; i++) _keyQueue[i].KeyQueued = false;
        _keyQueue.Clear();

        list.Rewind(_worldItemCount, _worldPointCount);
        int build = ++_build;
        var queue = _contentQueue;
        for (int i = 0; i < queue.Count; i++)
        {
            var d = queue[i];
            d.ContentQueued = false;
            int index = d.RegistrySlot - 1;
            if (index < 0 || index >= _rebuildFrom) continue;
            ref int written = ref _dense[d.DenseId].Build;
            if (written == build) continue;
            written = build;
            if (!d.RewriteInPlace(list)) RebuildFrom(index);
        }
        queue.Clear();
        // Those that only moved: a sprite's matrix is written by the render system itself, the rest
        // are asked to write what a move changes.
        var moved = _moved.Ids;
        var dense = _dense;
        for (int i = 0; i < moved.Length; i++)
        {
            ref var e = ref dense[moved[i]];
            int index = e.Slot - 1;
            if (index < 0 || index >= _rebuildFrom || e.Build == build) continue;
            e.Build = build;
            if (e.Item >= 0) e.Transform!.CopyWorldMatrixTo(ref list[e.Item].Transform);
            else if (!e.Drawable!.RewriteMoved(list)) RebuildFrom(index);
        }
        _moved.Clear();

        if (_rebuildFrom < _drawableCount) AppendFrom(list, _rebuildFrom);
        else if (_rebuildFrom != int.MaxValue) Truncate(list, _drawableCount);
        _rebuildFrom = int.MaxValue;
    }

    /// <summary>Closes the gaps left by drawables that left, keeping the order.</summary>
    private void CloseGaps()
    {
        if (_gaps == 0) return;
        int w = 0;
        for (int r = 0; r < _drawableCount; r++)
        {
            var d = _drawables[r];
            if (d == null) continue;
            _drawables[w] = d;
            SetSlot(d, ++w);
        }
        Array.Clear(_drawables, w, _drawableCount - w);
        _drawableCount = w;
        _gaps = 0;
    }

    /// <summary>Writes the items of the drawables from <paramref name="first"/> on, after those before it.</summary>
    private void AppendFrom(DrawList list, int first)
    {
        Truncate(list, first);
        var items = _drawables;
        for (int i = first; i < _drawableCount; i++)
        {
            var d = items[i];
            d.ItemStart = list.Count;
            d.PointStart = list.LinePointCount;
            d.AppendTo(list);
            d.ItemCount = list.Count - d.ItemStart;
            d.PointCount = list.LinePointCount - d.PointStart;
            _dense[d.DenseId].Item = d.ItemCount == 1 && d.OneItemIsWorldMatrix ? d.ItemStart : -1;
        }
        _worldItemCount = list.Count;
        _worldPointCount = list.LinePointCount;
    }

    /// <summary>Cuts the list back to the items of the first <paramref name="count"/> drawables.</summary>
    private void Truncate(DrawList list, int count)
    {
        if (count == 0) list.Rewind(0, 0);
        else
        {
            var last = _drawables[count - 1];
            list.Rewind(last.ItemStart + last.ItemCount, last.PointStart + last.PointCount);
        }
        _worldItemCount = list.Count;
        _worldPointCount = list.LinePointCount;
    }

    /// <summary>Particle systems change every frame while they have particles (or just lost their last).</summary>
    private void QueueLiveParticles()
    {
        for (int i = 0; i < _systemCount; i++)
        {
            var s = _systems[i];
            if (s.RegistrySlot == 0) continue;
            // the renderer settings live on their own object, so the order is checked here each frame
            int layer = s.KeyLayer, order = s.KeyOrder;
            s.ReadSortKey();
            if (s.KeyLayer != layer || s.KeyOrder != order) Reposition(s);
            if ((s.ParticleCount > 0 || s.ItemCount > 0) && !s.ContentQueued)
            {
                s.ContentQueued = true;
                _contentQueue.Add(s);
            }
        }
    }

    /// <summary>Puts the drawables whose sorting layer or order changed back in their place.</summary>
    private void ReorderChangedKeys()
    {
        var queue = _keyQueue;
        for (int i = 0; i < queue.Count; i++)
        {
            var d = queue[i];
            if (d.RegistrySlot == 0) continue;
            int layer = d.KeyLayer, order = d.KeyOrder;
            d.ReadSortKey();
            if (d.KeyLayer != layer || d.KeyOrder != order) Reposition(d);
        }
    }

    /// <summary>Moves one drawable whose key changed to its place among the others (which are in order).</summary>
    private void Reposition(Drawable d)
    {
        var items = _drawables;
        int from = d.RegistrySlot - 1, n = _drawableCount;
        Array.Copy(items, from + 1, items, from, n - from - 1);
        // binary search among the other n - 1
        int lo = 0, hi = n - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (Before(items[mid], d)) lo = mid + 1;
            else hi = mid;
        }
        Array.Copy(items, lo, items, lo + 1, n - 1 - lo);
        items[lo] = d;
        int a = Math.Min(from, lo), b = Math.Max(from, lo);
        for (int i = a; i <= b; i++) SetSlot(items[i], i + 1);
        RebuildFrom(a);
    }

    /// <summary>
    /// Sorts the drawables by sorting layer, sorting order and scene order. From one frame to the next
    /// hardly anything moves, so an insertion sort over last frame's order costs one pass; after a
    /// change of the hierarchy or a big reshuffle the list is sorted from scratch.
    /// </summary>
    private void OrderDrawables()
    {
        bool renumbered = false;
        if (_sceneOrderStale || _orderedHierarchyVersion != _engine.HierarchyVersion)
        {
            RenumberSceneOrder();
            renumbered = true;
        }
        _orderedLayersVersion = SortingLayers.Version;
        var items = _drawables;
        int n = _drawableCount;
        for (int i = 0; i < n; i++) items[i].ReadSortKey();
        if (renumbered || !InsertionSort(items, n, maxShifts: 4 * n + 64))
            items.AsSpan(0, n).Sort(ByDrawOrder);
        for (int i = 0; i < n; i++) SetSlot(items[i], i + 1);
    }

    /// <summary>Sorts in place unless that takes more than <paramref name="maxShifts"/> moves; returns whether it finished.</summary>
    private static bool InsertionSort(Drawable[] items, int n, int maxShifts)
    {
        int shifts = 0;
        for (int i = 1; i < n; i++)
        {
            var d = items[i];
            int j = i - 1;
            if (!Before(d, items[j])) continue;
            do
            {
                items[j + 1] = items[j];
                j--;
                if (++shifts > maxShifts)
                {
                    items[j + 1] = d;
                    return false;
                }
            } while (j >= 0 && Before(d, items[j]));
            items[j + 1] = d;
        }
        return true;
    }

    private static bool Before(Drawable a, Drawable b)
    {
        if (a.KeyLayer != b.KeyLayer) return a.KeyLayer < b.KeyLayer;
        if (a.KeyOrder != b.KeyOrder) return a.KeyOrder < b.KeyOrder;
        return a.SceneOrder < b.SceneOrder;
    }

    // a cached delegate: sorting through an IComparer would make a new one on every call
    private static readonly Comparison<Drawable> ByDrawOrder = static (a, b) => a == b ? 0 : Before(a, b) ? -1 : 1;

    /// <summary>Numbers the listed drawables in depth-first scene order: the tie-break between equal layers and orders.</summary>
    private void RenumberSceneOrder()
    {
        const int Unvisited = int.MaxValue / 2;
        for (int i = 0; i < _drawableCount; i++) _drawables[i].SceneOrder = Unvisited + i;
        int next = 0;
        NumberScene(_engine.Scenes.ActiveScene, ref next);
        NumberScene(_engine.Scenes.PersistentScene, ref next);
        _sceneOrderStale = false;
        _orderedHierarchyVersion = _engine.HierarchyVersion;
    }

    private static void NumberScene(Scene scene, ref int next)
    {
        var roots = scene.RootTransforms;
        for (int i = 0; i < roots.Count; i++) NumberTree(roots[i], ref next);
    }

    private static void NumberTree(Transform t, ref int next)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Drawable { RegistrySlot: not 0 } d) d.SceneOrder = next++;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) NumberTree(children[i], ref next);
    }

    /// <summary>Overlays by order, ties in the order they were enabled (a stable insertion sort; there are only a few).</summary>
    private void OrderOverlays()
    {
        var items = _overlays;
        for (int i = 1; i < _overlayCount; i++)
        {
            var o = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Order > o.Order)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = o;
        }
        for (int i = 0; i < _overlayCount; i++) items[i].RegistrySlot = i + 1;
    }
}
