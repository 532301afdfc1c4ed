using System.Numerics;

namespace Playhouse.Engine.Rendering;

public enum SpriteDrawMode { Simple, Sliced }

/// <summary>
/// Draws a <see cref="Sprite"/> at the object's transform, tinted by <see cref="Color"/>, on a sorting
/// layer at a sorting order. Flips mirror the picture about its pivot.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    private Sprite? _sprite;
    private SpriteDrawMode _drawMode;
    private Vector2 _slicedSize;
    private bool _slicedSizeSet;
    private SortingLayerRef _layer = new(SortingLayers.Default);

    private Color _color = Color.White;
    private bool _flipX, _flipY;
    private int _sortingOrder;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (_drawMode == SpriteDrawMode.Simple || !_slicedSizeSet) _slicedSize = value?.Size ?? Vector2.Zero;
            ContentChanged();
        }
    }

    public Color Color { get => _color; set => SetDrawn(ref _color, value); }
    public bool FlipX { get => _flipX; set => SetDrawn(ref _flipX, value); }
    public bool FlipY { get => _flipY; set => SetDrawn(ref _flipY, value); }

    public string SortingLayerName
    {
        get => _layer.Name;
        set { _layer.Name = value; SortKeyChanged(); }
    }

    public int SortingLayerIndex => _layer.Index;

    public int SortingOrder { get => _sortingOrder; set => SetOrder(ref _sortingOrder, value); }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set
        {
            if (value == SpriteDrawMode.Sliced && _drawMode == SpriteDrawMode.Simple && !_slicedSizeSet)
                _slicedSize = _sprite?.Size ?? Vector2.Zero;
            _drawMode = value;
            ContentChanged();
        }
    }

    /// <summary>
    /// The drawn size in local units: the sprite's own size when simple, the stretched size when sliced.
    /// Setting it takes effect while sliced.
    /// </summary>
    public Vector2 Size
    {
        get => _drawMode == SpriteDrawMode.Sliced ? _slicedSize : _sprite?.Size ?? Vector2.Zero;
        set
        {
            _slicedSize = value;
            _slicedSizeSet = true;
            ContentChanged();
        }
    }

    /// <summary>The world rectangle covered by the drawn sprite (pivot, flips, rotation and scale included); empty at the position without a sprite.</summary>
    public Rect Bounds
    {
        get
        {
            var world = Transform.WorldMatrix;
            if (_sprite == null) return new Rect(world.Translation.X, world.Translation.Y, 0, 0);
            LocalExtent(out var min, out var max);
            var a = Vector2.Transform(min, world);
            var b = Vector2.Transform(max, world);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private void LocalExtent(out Vector2 min, out Vector2 max)
    {
        var size = Size;
        var pivot = _sprite!.Pivot;
        float px = FlipX ? 1f - pivot.X : pivot.X;
        float py = FlipY ? 1f - pivot.Y : pivot.Y;
        min = new Vector2(-px * size.X, -py * size.Y);
        max = new Vector2((1f - px) * size.X, (1f - py) * size.Y);
    }

    internal override void ReadSortKey()
    {
        KeyLayer = _layer.Index;
        KeyOrder = _sortingOrder;
    }

    internal override void AppendTo(DrawList list)
    {
        var world = Transform.WorldMatrix;
        if (_sprite == null) return;
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Layer = KeyLayer;
        item.Order = KeyOrder;
        Fill(ref item, world);
    }

    // a sprite's one item only changes in these fields, so they are all that is written again
    internal override bool RewriteInPlace(DrawList list)
    {
        var world = Watched!.WorldMatrix;
        if (ItemCount != (_sprite == null ? 0 : 1)) return false;
        if (_sprite != null) Fill(ref list[ItemStart], world);
        return true;
    }

    internal override bool OneItemIsWorldMatrix => true;

    internal override bool RewriteMoved(DrawList list)
    {
        if (ItemCount == 1) Watched!.CopyWorldMatrixTo(ref list[ItemStart].Transform);
        else _ = Watched!.WorldMatrix;   // read all the same, so that the next move is heard
        return true;
    }

    private void Fill(ref DrawItem item, in Matrix3x2 world)
    {
        var sprite = _sprite!;
        item.Sprite = sprite;
        item.Transform = world;
        item.Size = _drawMode == SpriteDrawMode.Sliced ? _slicedSize : sprite.Size;
        item.Pivot = sprite.Pivot;
        item.Color = _color;
        item.FlipX = _flipX;
        item.FlipY = _flipY;
        item.Sliced = _drawMode == SpriteDrawMode.Sliced;
        item.Border = sprite.Border;
    }
}
