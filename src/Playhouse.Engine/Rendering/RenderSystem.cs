using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// Steps particle systems and builds the frame's draw list: world items (sprites, lines, particles)
/// by sorting layer, sorting order, then scene order; the UI after them; overlays last. Everything it
/// walks is kept on lists that change only when something is enabled or disabled, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class RenderSystem
{
    private readonly GameEngine _engine;
    private readonly DrawList _list = new();
    private Drawable[] _drawables = new Drawable[256];
    private int _drawableCount;
    private bool _sceneOrderStale;
    private int _orderedHierarchyVersion = -1;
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
    public int DrawableCount => _drawableCount;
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
        list.Clear();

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

        OrderDrawables();
        for (int i = 0; i < _drawableCount; i++) _drawables[i].AppendTo(list);
        _engine.UI.AppendDrawItems(list);
        OrderOverlays();
        for (int i = 0; i < _overlayCount; i++) _overlays[i].AppendTo(list);

        // Everything above comes out in drawing order already; sorting is the fallback should the
        // UI ever hand over items out of order.
        if (!list.IsSorted()) list.Sort();
        return list;
    }

    // ---- lists, kept by the components' OnEnable/OnDisable ----

    internal void Register(Drawable d)
    {
        if (d.RegistrySlot != 0) return;
        if (_drawableCount == _drawables.Length) Array.Resize(ref _drawables, _drawables.Length * 2);
        _drawables[_drawableCount++] = d;
        d.RegistrySlot = _drawableCount;
        _sceneOrderStale = true;
    }

    internal void Unregister(Drawable d)
    {
        int slot = d.RegistrySlot;
        if (slot == 0) return;
        // the last one fills the gap; the next frame's insertion sort puts it back in its place
        RemoveAt(_drawables, ref _drawableCount, slot - 1);
        if (slot - 1 < _drawableCount) _drawables[slot - 1].RegistrySlot = slot;
        d.RegistrySlot = 0;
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

    // ---- drawing order ----

    /// <summary>
    /// Keeps the drawables sorted by sorting layer, sorting order and scene order. From one frame to
    /// the next hardly anything moves, so an insertion sort over last frame's order costs one pass;
    /// after a change of the hierarchy or a big reshuffle the list is sorted from scratch.
    /// </summary>
    private void OrderDrawables()
    {
        bool renumbered = false;
        if (_sceneOrderStale || _orderedHierarchyVersion != _engine.HierarchyVersion)
        {
            RenumberSceneOrder();
            renumbered = true;
        }
        var items = _drawables;
        int n = _drawableCount;
        for (int i = 0; i < n; i++) items[i].ReadSortKey();
        if (renumbered || !InsertionSort(items, n, maxShifts: 4 * n + 64))
            items.AsSpan(0, n).Sort(ByDrawOrder);
        for (int i = 0; i < n; i++) items[i].RegistrySlot = i + 1;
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
