using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// A colour over the whole screen, drawn after everything else (fades, dimming). Overlays with a
/// higher <see cref="Order"/> draw over those with a lower one.
/// </summary>
public sealed class ScreenOverlay : Component
{
    [NotCopied] internal int RegistrySlot;

    public Color Color { get; set; } = Color.Clear;
    public int Order { get; set; }

    public override void OnEnable() => GameEngine.Current?.Rendering.Register(this);

    public override void OnDisable() => GameEngine.Current?.Rendering.Unregister(this);

    internal void AppendTo(DrawList list)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Overlay;
        item.ScreenSpace = true;
        item.Transform = Matrix3x2.Identity;
        item.Size = new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
        item.Color = Color;
        item.Order = Order;
    }
}
