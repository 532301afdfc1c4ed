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

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (_drawMode == SpriteDrawMode.Simple || !_slicedSizeSet) _slicedSize = value?.Size ?? Vector2.Zero;
        }
    }

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerIndex => _layer.Index;
    public int SortingOrder { get; set; }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set
        {
            if (value == SpriteDrawMode.Sliced && _drawMode == SpriteDrawMode.Simple && !_slicedSizeSet)
                _slicedSize = _sprite?.Size ?? Vector2.Zero;
            _drawMode = value;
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
        KeyOrder = SortingOrder;
    }

    internal override void AppendTo(DrawList list)
    {
        if (_sprite == null) return;
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Sprite = _sprite;
        item.Transform = Transform.WorldMatrix;
        item.Size = Size;
        item.Pivot = _sprite.Pivot;
        item.Color = Color;
        item.FlipX = FlipX;
        item.FlipY = FlipY;
        item.Sliced = _drawMode == SpriteDrawMode.Sliced;
        item.Border = _sprite.Border;
        item.Layer = KeyLayer;
        item.Order = KeyOrder;
    }
}
