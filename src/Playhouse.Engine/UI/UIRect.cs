using System.Numerics;

namespace Playhouse.Engine.UI;

/// <summary>
/// Layout of a UI element inside its parent's rectangle (or the canvas' screen rectangle).
/// The anchors are fractions of the parent's rectangle; with both anchors at one point the element has
/// the size <see cref="SizeDelta"/>, with anchors apart it stretches and SizeDelta is added to the span.
/// <see cref="AnchoredPosition"/> places the <see cref="Pivot"/> relative to the anchor point; it is the
/// object's local position, so moving the transform (or tweening its local position) moves the element.
/// The transform's local scale and rotation apply about the pivot, to the element and its children.
/// An object under a canvas without a UIRect covers its parent's rectangle.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set { var p = Transform.LocalPosition; Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's rectangle in logical screen pixels (the axis-aligned box when rotated).</summary>
    public Rect ScreenRect => UILayout.ScreenRectOf(Transform);

    /// <summary>The element's size in canvas units, before scaling.</summary>
    public Vector2 Size
    {
        get
        {
            UILayout.Compute(Transform, out var node);
            return node.Rect.Size;
        }
    }
}
