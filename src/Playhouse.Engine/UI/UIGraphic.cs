namespace Playhouse.Engine.UI;

/// <summary>Something a canvas draws: an image or a text. Raycast targets catch the pointer.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer over this graphic counts as over the UI (and can press a button).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; a button's pressed and disabled looks.</summary>
    [NotCopied] internal Color Tint = Color.White;
    [NotCopied] internal bool HasTint;

    internal Color DrawColor => HasTint ? Color * Tint : Color;

    private protected UIGraphic() { }

    public UIRect? Rect => GameObject.GetComponent<UIRect>();
}
