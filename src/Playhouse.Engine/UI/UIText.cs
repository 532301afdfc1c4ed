using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

/// <summary>A line of text in its element's rectangle. Not a raycast target unless asked.</summary>
public sealed class UIText : UIGraphic
{
    public UIText()
    {
        RaycastTarget = false;
        Color = new Color(0.2f, 0.2f, 0.2f);
    }

    public string Text { get; set; } = "";
    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>0 draws no outline.</summary>
    public float OutlineWidth { get; set; }
}
