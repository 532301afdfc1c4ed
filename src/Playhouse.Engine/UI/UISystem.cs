using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

/// <summary>
/// The canvases of the running game: hit testing of the pointer against raycast targets (top-most
/// first: the higher canvas order, then later in the hierarchy), button presses and clicks, and the
/// UI's part of the draw list. Only the primary pointer (finger 0) presses buttons.
/// </summary>
public sealed class UISystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private Canvas[] _sorted = new Canvas[8];
    private int _sortedCount;

    private UIButton? _pressed;
    private bool _pressedInside;

    // walk state (the walk is not reentrant: no user code runs inside it)
    private enum WalkMode { Draw, HitTest }
    private WalkMode _mode;
    private DrawList? _drawList;
    private int _order;
    private int _canvasLayer;
    private Vector2 _hitPoint;
    private UIGraphic? _hit;

    internal UISystem(GameEngine engine) => _engine = engine;

    /// <summary>The button being pressed by the primary pointer; cleared on release.</summary>
    public UIButton? Selected => _pressed;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas c)
    {
        if (c.System != null) return;
        c.System = this;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        if (c.System != this) return;
        c.System = null;
        _canvases.Remove(c);
    }

    // ---- hit testing ----

    /// <summary>Whether the finger (-1: the mouse) is over a raycast target.</summary>
    public bool IsPointerOverUI(int fingerId = -1) =>
        _engine.Input.TryGetPointer(fingerId, out var position) && RaycastTarget(position) != null;

    /// <summary>The top-most raycast target at a screen point, or null.</summary>
    public UIGraphic? RaycastTarget(Vector2 screen)
    {
        _mode = WalkMode.HitTest;
        _hitPoint = screen;
        _hit = null;
        WalkCanvases();
        var hit = _hit;
        _hit = null;
        return hit;
    }

    /// <summary>The enabled button that handles a press on <paramref name="graphic"/>: on its object or the nearest ancestor.</summary>
    private static UIButton? ButtonOf(UIGraphic? graphic)
    {
        if (graphic == null) return null;
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UIButton { IsDestroyed: false, Enabled: true } b) return b;
        }
        return null;
    }

    // ---- per frame ----

    internal void ProcessPointer()
    {
        var input = _engine.Input;
        if (_pressed != null && !_pressed.IsActiveAndEnabled) Release(click: false);

        if (input.GetMouseButtonDown(0))
        {
            if (_pressed != null) Release(click: false);
            var b = ButtonOf(RaycastTarget(Pointer(input)));
            if (b != null && b.Interactable)
            {
                _pressed = b;
                SetPressedLook(true);
            }
        }
        else if (input.GetMouseButton(0))
        {
            if (_pressed != null) SetPressedLook(ButtonOf(RaycastTarget(Pointer(input))) == _pressed);
        }
        else if (input.GetMouseButtonUp(0))
        {
            if (_pressed != null)
            {
                bool over = !input.PrimaryCanceled && ButtonOf(RaycastTarget(Pointer(input))) == _pressed;
                Release(click: over);
            }
        }
        else if (_pressed != null) Release(click: false);
    }

    private static Vector2 Pointer(Input.InputSystem input)
    {
        var p = input.MousePosition;
        return new Vector2(p.X, p.Y);
    }

    private void SetPressedLook(bool on)
    {
        _pressedInside = on;
        _pressed!.PressedLook = on;
        _pressed.RefreshLook();
    }

    private void Release(bool click)
    {
        var b = _pressed!;
        SetPressedLook(false);
        _pressed = null;
        if (click && b.Interactable && b.IsActiveAndEnabled) b.Click();
    }

    /// <summary>The extra scale of the pressed look for an object (1 for everything not pressed).</summary>
    internal float PressScaleFor(GameObject obj) =>
        _pressed != null && _pressedInside && _pressed.GameObject == obj ? _pressed.PressedScale : 1f;

    // ---- drawing ----

    /// <summary>Adds the screen-space items of every active image and text of the enabled canvases.</summary>
    public void AppendDrawItems(DrawList list)
    {
        _mode = WalkMode.Draw;
        _drawList = list;
        _order = 0;
        WalkCanvases();
        _drawList = null;
    }

    private void WalkCanvases()
    {
        SortCanvases();
        for (int i = 0; i < _sortedCount; i++)
        {
            var canvas = _sorted[i];
            _sorted[i] = null!;
            if (!canvas.IsActiveAndEnabled) continue;
            _canvasLayer = canvas.SortOrder;
            UILayout.CanvasRoot(canvas, out var root);
            Visit(canvas.Transform, in root);
        }
        _sortedCount = 0;
    }

    // stable insertion sort by sort order; ties keep the order canvases were enabled in
    private void SortCanvases()
    {
        int n = _canvases.Count;
        if (_sorted.Length < n) _sorted = new Canvas[Math.Max(n, _sorted.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var c = _canvases[i];
            int at = i;
            while (at > 0 && _sorted[at - 1].SortOrder > c.SortOrder)
            {
                _sorted[at] = _sorted[at - 1];
                at--;
            }
            _sorted[at] = c;
        }
        _sortedCount = n;
    }

    private void Visit(Transform t, in UINode node)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UIGraphic g || g.IsDestroyed || !g.Enabled) continue;
            if (_mode == WalkMode.Draw) AddItem(g, in node);
            else if (g.RaycastTarget && node.Contains(_hitPoint)) _hit = g;   // later = on top
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var obj = child.GameObject;
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<Canvas>() != null) continue;
            UILayout.Child(in node, child, PressScaleFor(obj), out var childNode);
            Visit(child, in childNode);
        }
    }

    private void AddItem(UIGraphic g, in UINode node)
    {
        var color = g.DrawColor;
        if (color.A <= 0f) return;
        ref var item = ref _drawList!.Add();
        item.ScreenSpace = true;
        item.Layer = _canvasLayer;
        item.Order = _order++;
        item.Color = color;
        item.Pivot = node.PivotFraction;
        item.Transform = node.DrawMatrix;
        item.Size = node.Rect.Size;
        if (g is UIImage image)
        {
            item.Kind = DrawKind.Image;
            item.Sprite = image.Sprite;
            item.FillAmount = image.FillAmount;
            item.FillMethod = image.FillMethod;
            var drawn = image.DrawnSize(node.Rect.Size);
            if (drawn != item.Size)
            {
                // fitted inside the rectangle with the same pivot fraction: centre it in the rectangle
                var shift = (node.Rect.Size - drawn) * (new Vector2(0.5f, 0.5f) - node.PivotFraction);
                item.Transform = Matrix3x2.CreateTranslation(shift) * item.Transform;
                item.Size = drawn;
            }
            if (image.Sliced && image.Sprite != null)
            {
                item.Sliced = true;
                item.Border = image.Sprite.Border * UIImage.PixelsPerUnit;
            }
        }
        else if (g is UIText text)
        {
            item.Kind = DrawKind.Text;
            item.Text = text.Text;
            item.FontSize = text.FontSize;
            item.Align = text.Align;
            item.OutlineColor = text.OutlineColor;
            item.OutlineWidth = text.OutlineWidth;
        }
    }
}
