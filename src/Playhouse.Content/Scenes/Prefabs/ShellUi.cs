using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// Building blocks for the screens and pop-ups: canvases, pictures, texts and buttons placed by an anchor
/// on their parent (fractions of it, 0,0 bottom left) and an offset in canvas pixels.
/// </summary>
public static class ShellUi
{
    public static readonly Color TextPlum = Color.Hex("#4A2F45");
    public static readonly Color OutlinePlum = Color.Hex("#5B2A4E");

    /// <summary>A screen without a room: the main camera over a picture of the screen's size.</summary>
    public static GameObject Backdrop(string picture)
    {
        var cam = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 0f, RoomKit.CameraZ);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = RoomKit.CameraHalfHeight;
        camera.BackgroundColor = Color.Hex("#8FD3FF");
        Decor.Background(picture);
        return cam;
    }

    public static GameObject Canvas(string name, int sortOrder)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static UIRect Element(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = obj.AddComponent<UIRect>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static UIRect Cover(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = obj.AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    public static UIImage Picture(GameObject parent, string name, string picture, Vector2 anchor, Vector2 size, Vector2 offset = default, bool sliced = false)
    {
        var image = Element(parent, name, anchor, size, offset).GameObject.AddComponent<UIImage>();
        image.Sprite = ArtCatalog.Sprite(picture);
        image.Sliced = sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen dark veil that catches every touch under it.</summary>
    public static UIImage Dimmer(GameObject parent, string name, float alpha)
    {
        var image = Cover(parent, name).GameObject.AddComponent<UIImage>();
        image.Sprite = ArtCatalog.Sprite("shell/dimmer");
        image.Color = Color.White.WithAlpha(alpha);
        return image;
    }

    public static UIText Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color? colour = null)
    {
        var label = Element(parent, name, anchor, size, offset).GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour ?? TextPlum;
        return label;
    }

    /// <summary>Shrinks the letters of a line that would be wider than <paramref name="width"/> pixels.</summary>
    public static UIText Fit(UIText label, float width)
    {
        float measured = GlyphFont.Metric.Measure(label.Text, label.FontSize);
        if (measured > width) label.FontSize *= width / measured;
        return label;
    }

    /// <summary>White text with a plum rim, for buttons and titles over pictures.</summary>
    public static UIText Label(GameObject parent, string text, float fontSize)
    {
        var label = Cover(parent, "Label").GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.OutlineColor = OutlinePlum;
        label.OutlineWidth = 4f;
        return label;
    }

    public static UIButton Button(GameObject parent, string name, string picture, Vector2 anchor, Vector2 size, Vector2 offset, Action? onClick = null, bool sliced = false)
    {
        var image = Element(parent, name, anchor, size, offset).GameObject.AddComponent<UIImage>();
        image.Sprite = ArtCatalog.Sprite(picture);
        image.Sliced = sliced;
        var button = image.GameObject.AddComponent<UIButton>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A long button with a word on it.</summary>
    public static UIButton WordButton(GameObject parent, string name, string word, string picture, Vector2 anchor, Vector2 offset, Action? onClick = null, float width = 380f)
    {
        var button = Button(parent, name, picture, anchor, new Vector2(width, 134f), offset, onClick, sliced: true);
        var label = Label(button.GameObject, word, 54f);
        label.Rect!.AnchoredPosition = new Vector2(0f, 6f);
        OnButton(label, button);
        return button;
    }

    /// <summary>Makes a label or icon vanish and come back with its button's picture.</summary>
    public static void OnButton(UIGraphic face, UIButton button) =>
        face.GameObject.AddComponent<ButtonFace>().buttonImage = button.GetComponent<UIImage>();

    /// <summary>A round button with an icon on it.</summary>
    public static UIButton IconButton(GameObject parent, string name, string button, string icon, Vector2 anchor, Vector2 offset, Action? onClick = null, float size = 140f)
    {
        var b = Button(parent, name, button, anchor, new Vector2(size, size), offset, onClick);
        OnButton(Picture(b.GameObject, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(size * 0.62f, size * 0.62f), new Vector2(0f, size * 0.03f)), b);
        return b;
    }

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
}
