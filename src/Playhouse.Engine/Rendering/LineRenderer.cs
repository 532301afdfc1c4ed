/*
 * Turns a run of points into one line item in the draw list plus one line point for each position.
 * Setters only store values and queue the drawable through ContentChanged or SortKeyChanged;
 * AppendTo later writes everything from the fields as they then stand. ReadSortKey has to run
 * before AppendTo, because the item takes its layer and order from KeyLayer and KeyOrder, not from
 * the properties.
 */
using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// A polyline through <see cref="PositionCount"/> points, its width and colour blended from the
/// start values to the end values along the points. Points are world positions, or local to the
/// object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Drawable
{
    /// <summary>
    /// Capacity, not length: only the first _count entries are points, and shrinking leaves old
    /// values behind them.
    /// </summary>
    private Vector3[] _positions = new Vector3[2];
    private int _count = 2;
    private SortingLayerRef _layer = new(SortingLayers.Default);

    private bool _useWorldSpace = true;
    private float _startWidth = 0.1f, _endWidth = 0.1f;
    private Color _startColor = Color.White, _endColor = Color.White;
    private int _sortingOrder;

    public bool UseWorldSpace { get => _useWorldSpace; set => SetDrawn(ref _useWorldSpace, value); }
    public float StartWidth { get => _startWidth; set => SetDrawn(ref _startWidth, value); }
    public float EndWidth { get => _endWidth; set => SetDrawn(ref _endWidth, value); }
    public Color StartColor { get => _startColor; set => SetDrawn(ref _startColor, value); }
    public Color EndColor { get => _endColor; set => SetDrawn(ref _endColor, value); }
    public int SortingOrder { get => _sortingOrder; set => SetOrder(ref _sortingOrder, value); }

    public string SortingLayerName
    {
        get => _layer.Name;
        set { _layer.Name = value; SortKeyChanged(); }
    }

    public int SortingLayerIndex => _layer.Index;

    /// <summary>Number of points; growing keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            // Clears slots that may still hold points from before a shrink: going from 5 to 2 and
            // back to 4 zeroes entries 2 and 3.
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
            ContentChanged();
        }
    }

    public ReadOnlySpan<Vector3> Positions => new(_positions, 0, _count);

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns a negative index into a huge one, so a single comparison rejects
        // both ends.
        if ((uint)index >= (uint)_count)
        {
            Log.Warning($"Line point {index} is outside 0..{_count - 1} on {GameObject.Path}");
            return;
        }
        _positions[index] = position;
        ContentChanged();
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : Vector3.Zero;

    /// <summary>Replaces all points (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Set first, since it grows the array the copy below needs room in.
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
        ContentChanged();
    }

    internal override void ReadSortKey()
    {
        KeyLayer = _layer.Index;
        KeyOrder = _sortingOrder;
    }

    internal override void AppendTo(DrawList list)
    {
        var world = Transform.WorldMatrix;
        if (_count < 2) return;
        int start = list.LinePointCount;
        // A float, so i / last keeps its fraction: three points give t = 0, 0.5 and 1. The return
        // above keeps it from being zero.
        float last = _count - 1;
        for (int i = 0; i < _count; i++)
        {
            float t = i / last;
            var p = new Vector2(_positions[i].X, _positions[i].Y);
            list.AddLinePoint(new LinePoint
            {
                Position = UseWorldSpace ? p : Vector2.Transform(p, world),
                Width = StartWidth + (EndWidth - StartWidth) * t,
                Color = Color.LerpUnclamped(StartColor, EndColor, t),
            });
        }
        ref var item = ref list.Add();
        item.Kind = DrawKind.Line;
        // The points are already in world space, so a further transform would move them twice.
        item.Transform = Matrix3x2.Identity;
        item.Color = StartColor;
        item.LineStart = start;
        item.LineCount = _count;
        item.Layer = KeyLayer;
        item.Order = KeyOrder;
    }
}
