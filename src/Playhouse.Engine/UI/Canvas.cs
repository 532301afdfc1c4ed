namespace Playhouse.Engine.UI;

/// <summary>
/// Root of on-screen UI drawn over the world on the logical 1920×1080 screen. Canvases draw in
/// increasing <see cref="SortOrder"/> (equal orders in the order they were enabled); inside a canvas,
/// later objects in the hierarchy draw on top. <see cref="ScaleFactor"/> is the number of screen pixels
/// per canvas unit: the canvas is laid out on a (1920, 1080) ÷ ScaleFactor rectangle.
/// A canvas inside another canvas draws on its own with its own order; a disabled canvas hides its content.
/// </summary>
public sealed class Canvas : Component
{
    [NotCopied] internal UISystem? System;

    public int SortOrder { get; set; }
    public float ScaleFactor { get; set; } = 1f;

    public override void OnEnable() => GameEngine.Current?.UI.Register(this);

    public override void OnDisable() => System?.Unregister(this);
}
