using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

/// <summary>
/// A picture (or a plain rectangle of <see cref="UIGraphic.Color"/> without a sprite) filling its
/// element's rectangle, optionally only a <see cref="FillAmount"/> of it, nine-sliced, or fitted
/// inside keeping the sprite's aspect.
/// </summary>
public sealed class UIImage : UIGraphic
{
    /// <summary>Screen pixels per sprite unit, for native sizes and slice borders (the world's 108 px per unit).</summary>
    public const float PixelsPerUnit = Camera.ScreenHeight / 10f;

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public bool PreserveAspect { get; set; }
    /// <summary>Draws the sprite in nine slices keeping its borders unstretched.</summary>
    public bool Sliced { get; set; }

    /// <summary>Sizes the element to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        var r = Rect;
        if (Sprite == null || r == null) return;
        r.SizeDelta = Sprite.Size * PixelsPerUnit;
    }

    /// <summary>The drawn size inside a rectangle of <paramref name="rectSize"/> (smaller when keeping the aspect).</summary>
    internal Vector2 DrawnSize(Vector2 rectSize)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Size.X <= 0 || Sprite.Size.Y <= 0 || rectSize.X <= 0 || rectSize.Y <= 0) return rectSize;
        float aspect = Sprite.Size.X / Sprite.Size.Y;
        return rectSize.X / rectSize.Y > aspect ? new Vector2(rectSize.Y * aspect, rectSize.Y) : new Vector2(rectSize.X, rectSize.X / aspect);
    }
}
