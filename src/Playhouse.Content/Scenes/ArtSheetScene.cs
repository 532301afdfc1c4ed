/*
 * Builds a browsable sheet of the catalogue's art, one page per scene. Build reads Page once, so
 * it must be set beforehand, then lays out a grid in screen pixels measured from the bottom left.
 * Names go on a canvas in those pixels, while Picture converts its box to world units, because
 * sprites are drawn by the camera.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Content.Scenes;

/// <summary>
/// The art contact sheet: one page of <see cref="ContactSheet"/> at a time, every picture fitted into
/// its cell with its name under it, the page's category and number at the top. <see cref="Page"/>
/// (the program's --page) picks the page.
/// </summary>
public static class ArtSheetScene
{
    public const string Name = "artsheet";
    /// <summary>
    /// Their product, 24, is the page size given to ContactSheet, so changing either also changes
    /// which page a picture is on.
    /// </summary>
    public const int Columns = 6, Rows = 4;
    private const float HeaderPx = 90f, LabelPx = 44f, CellPaddingPx = 14f, MaxUpscale = 1.5f;

    /// <summary>Page to show, from 0; out-of-range pages show the last one.</summary>
    public static int Page { get; set; }

    /// <summary>
    /// Registers a reset, so a page chosen earlier does not outlast it.
    /// </summary>
    static ArtSheetScene() => StaticState.Register(() => Page = 0);

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().BackgroundColor = Color.Hex("#EDE6F2");

        var pages = ContactSheet.Pages(Columns * Rows);
        // Must come before the clamp, which throws when its upper bound is -1. The scene then
        // holds only the camera.
        if (pages.Count == 0) return;
        // With five pages, 9 becomes 4 and -2 becomes 0.
        int index = Math.Clamp(Page, 0, pages.Count - 1);
        if (index != Page) Log.Warning($"Art sheet has pages 0 to {pages.Count - 1}; showing page {index}");
        var page = pages[index];

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Label(canvas, "Header", $"{page.Category}  -  page {index} (pages 0 to {pages.Count - 1})",
            new Vector2(Camera.ScreenWidth * 0.5f, Camera.ScreenHeight - HeaderPx * 0.5f), new Vector2(Camera.ScreenWidth, HeaderPx), 52f);

        float cellW = Camera.ScreenWidth / Columns, cellH = (Camera.ScreenHeight - HeaderPx) / Rows;
        for (int i = 0; i < page.Names.Count; i++)
        {
            // Fills rows left to right from the top: picture 8 lands in column 2, row 1.
            int col = i % Columns, row = i / Columns;
            float left = col * cellW, top = Camera.ScreenHeight - HeaderPx - row * cellH;
            // Takes the label strip and padding off the cell. The box ends 58 above the cell's
            // bottom and the label 48, so they stay 10 apart.
            var boxSize = new Vector2(cellW - 2 * CellPaddingPx, cellH - LabelPx - 2 * CellPaddingPx);
            var boxCentre = new Vector2(left + cellW * 0.5f, top - CellPaddingPx - boxSize.Y * 0.5f);
            Picture(page.Names[i], boxCentre, boxSize);
            Label(canvas, $"Label {i}", page.Names[i], new Vector2(left + cellW * 0.5f, top - cellH + LabelPx * 0.5f + 4f),
                new Vector2(cellW - 8f, LabelPx), 26f);
        }
    }

    private static void Picture(string name, Vector2 boxCentrePx, Vector2 boxSizePx)
    {
        var sprite = ArtCatalog.Sprite(name);
        // Assumes the camera shows ten units of height centred on the origin; another view size
        // would pull pictures away from their labels.
        const float pixelsPerUnit = Camera.ScreenHeight / 10f;
        var box = boxSizePx / pixelsPerUnit;
        // The tighter side decides, keeping proportions: a 4 by 1 sprite in a 2 by 1.5 box gets
        // 0.5. Tiny sprites stop at 1.5, and the 1e-3 floor avoids dividing by zero.
        float scale = MathF.Min(MaxUpscale, MathF.Min(box.X / MathF.Max(sprite.Size.X, 1e-3f), box.Y / MathF.Max(sprite.Size.Y, 1e-3f)));
        var centre = (boxCentrePx - new Vector2(Camera.ScreenWidth, Camera.ScreenHeight) * 0.5f) / pixelsPerUnit;
        // Distance from pivot to middle. A sprite 2 high with its pivot at the bottom centre gives
        // (0, 1) at scale 1, so the object is placed one unit lower.
        var offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.Size * scale;

        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(centre - offset, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    private static void Label(GameObject canvas, string objectName, string text, Vector2 centrePx, Vector2 sizePx, float fontSize)
    {
        var obj = new GameObject(objectName);
        obj.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rect = obj.AddComponent<UIRect>();
        // Anchoring to the bottom left corner lets Build's pixel positions be used unchanged.
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = sizePx;
        rect.AnchoredPosition = centrePx;
        var label = obj.AddComponent<UIText>();
        label.Text = text;
        // long names shrink to fit their cell
        float width = GlyphFont.Metric.Measure(text, fontSize);
        // Scales by the overflow: text measuring 600 in a 300 wide cell drops from 26 to 13. There
        // is no lower limit.
        label.FontSize = width > sizePx.X ? fontSize * sizePx.X / width : fontSize;
        label.Color = Color.Hex("#4A2F45");
    }
}
