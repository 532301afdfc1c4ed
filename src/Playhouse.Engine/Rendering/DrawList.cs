using System.Numerics;

namespace Playhouse.Engine.Rendering;

public enum DrawKind { Sprite, Line, Image, Text, Overlay }

public enum FillMethod { Horizontal, Vertical, Radial360 }

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One thing for the host to draw. World items are in world units and are seen through
/// <see cref="DrawList.CameraPosition"/>/<see cref="DrawList.CameraSize"/>; screen items
/// (<see cref="ScreenSpace"/>) are in logical screen pixels, origin bottom left, y up.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public bool ScreenSpace;
    /// <summary>Picture to draw (sprites, images, particles); null draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite;
    /// <summary>Maps the item's local space (pivot at the origin, units as <see cref="Size"/>) to world or screen space.</summary>
    public Matrix3x2 Transform;
    /// <summary>Drawn size in local units (a sprite's size, a sliced size, a UI rectangle's pixels).</summary>
    public Vector2 Size;
    /// <summary>Fraction of <see cref="Size"/> that sits on the local origin.</summary>
    public Vector2 Pivot;
    public Color Color;
    public bool FlipX, FlipY;
    /// <summary>Draw as nine slices keeping <see cref="Border"/> (left, bottom, right, top; in the units of <see cref="Size"/>).</summary>
    public bool Sliced;
    public Vector4 Border;
    public float FillAmount;
    public FillMethod FillMethod;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>For lines: the range of <see cref="DrawList.LinePoints"/> this line uses.</summary>
    public int LineStart, LineCount;
    /// <summary>Sorting layer index (world items) or canvas order (screen items), then order, then a stable tie-break.</summary>
    public int Layer, Order, Sequence;
}

/// <summary>
/// The frame's drawing, in drawing order. Reused from frame to frame: the host reads it right after
/// <see cref="RenderSystem.BuildDrawList"/> and must not keep references to its arrays.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[1024];
    private LinePoint[] _linePoints = new LinePoint[256];

    public int Count { get; private set; }
    public int LinePointCount { get; private set; }
    public Vector2 CameraPosition { get; set; }
    /// <summary>Half the visible world height (orthographic size).</summary>
    public float CameraSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;

    public ReadOnlySpan<DrawItem> Items => new(_items, 0, Count);
    public ReadOnlySpan<LinePoint> LinePoints => new(_linePoints, 0, LinePointCount);

    public ref DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Count = 0;
        LinePointCount = 0;
    }

    /// <summary>Moves the ends of the items and line points back (or forward, over items written before).</summary>
    internal void Rewind(int count, int linePointCount)
    {
        Count = count;
        LinePointCount = linePointCount;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count];
        item = default;
        item.Sequence = Count;
        Count++;
        return ref item;
    }

    /// <summary>Stores a line's points; returns the start index for <see cref="DrawItem.LineStart"/>.</summary>
    public int AddLinePoint(LinePoint point)
    {
        if (LinePointCount == _linePoints.Length) Array.Resize(ref _linePoints, _linePoints.Length * 2);
        _linePoints[LinePointCount] = point;
        return LinePointCount++;
    }

    /// <summary>Sorts world items before screen items, then by layer, order and insertion (stable).</summary>
    public void Sort() => _items.AsSpan(0, Count).Sort(CompareItems);

    /// <summary>True when the items are already in drawing order (the usual case from frame to frame).</summary>
    public bool IsSorted() => IsSortedFrom(0);

    /// <summary>True when the items from <paramref name="start"/> on are in order, and in order after the one before.</summary>
    internal bool IsSortedFrom(int start)
    {
        for (int i = Math.Max(1, start); i < Count; i++)
            if (CompareInPlace(in _items[i - 1], in _items[i]) > 0) return false;
        return true;
    }

    // cached so that sorting does not allocate a delegate per call
    private static readonly Comparison<DrawItem> CompareItems = static (a, b) => CompareInPlace(in a, in b);

    private static int CompareInPlace(in DrawItem a, in DrawItem b)
    {
        int c = Rank(in a).CompareTo(Rank(in b));
        if (c != 0) return c;
        c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static int Rank(in DrawItem i) => i.Kind == DrawKind.Overlay ? 2 : i.ScreenSpace ? 1 : 0;
}

/// <summary>A point of a line with its width and colour.</summary>
public struct LinePoint
{
    public Vector2 Position;
    public float Width;
    public Color Color;
}
