/*
 * Shows the art kit's backgrounds for checking by eye, one view per run. Build sets up the camera,
 * asks Views for the list of pages, builds the one chosen by ArtSheetScene.Page and writes its
 * title on a canvas label. Each view holds a delegate rather than finished objects, so unchosen
 * pages create nothing. All views draw through Picture, which centres a sprite whatever its pivot.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// Every background of the art kit as the room camera shows it, one view a page (the program's --page):
/// page 0 shows them all small, page 1 the selection house with the room pictures in its frames, then
/// each background at full size, a wide one at its left end, middle and right end.
/// </summary>
public static class BackgroundsScene
{
    public const string Name = "backgrounds";
    private const float ScreenUnitsHigh = 10f;
    /// <summary>
    /// The height is fixed and the width follows the screen's shape: a 16 to 9 screen would give
    /// about 17.8 units.
    /// </summary>
    private static readonly float ScreenUnitsWide = ScreenUnitsHigh * Camera.ScreenWidth / Camera.ScreenHeight;

    private sealed record View(string Title, Action Build);

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#3A2C40");

        var views = Views(cam.Transform);
        // A page out of range shows the nearest one: with 8 views, page 20 becomes 7 and page -1
        // becomes 0. The list starts with two fixed views, so the upper bound is never negative.
        int index = Math.Clamp(ArtSheetScene.Page, 0, views.Count - 1);
        if (index != ArtSheetScene.Page) Log.Warning($"Backgrounds have pages 0 to {views.Count - 1}; showing page {index}");
        views[index].Build();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = new GameObject("Page label");
        label.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rect = label.AddComponent<UIRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(1200f, 40f);
        rect.AnchoredPosition = new Vector2(620f, Camera.ScreenHeight - 26f);
        var text = label.AddComponent<UIText>();
        text.Text = $"{views[index].Title}  (page {index} of 0 to {views.Count - 1})";
        text.FontSize = 28f;
        text.Color = Color.Hex("#FFFFFF");
    }

    private static List<View> Views(Transform camera)
    {
        var backgrounds = ArtCatalog.All.Where(p => p.Name.EndsWith("background", StringComparison.Ordinal)).Select(p => p.Name).ToList();
        var views = new List<View>
        {
            new("every background", () => Overview(backgrounds)),
            new("selection house with the room pictures", SelectionHouse),
        };
        foreach (string name in backgrounds)
        {
            float width = ArtCatalog.Sprite(name).Width;
            // Below one and a half screens wide, a background gets a single centred page instead
            // of three.
            if (width < ScreenUnitsWide * 1.5f)
            {
                views.Add(new View(name, () => Picture(name, Vector2.Zero, 1f, 0)));
                continue;
            }
            // How far the camera can move before it passes the picture's edge. With a picture 40
            // wide and a screen 18 wide it is 11, so the left page shows -20 to -2.
            float end = (width - ScreenUnitsWide) / 2f;
            foreach (var (where, x) in new[] { ("left end", -end), ("middle", 0f), ("right end", end) })
                views.Add(new View($"{name}  {where}", () =>
                {
                    // The picture stays at the centre and the camera moves, only when this view is
                    // the one built.
                    camera.Position = new Vector3(x, 0, -10);
                    Picture(name, Vector2.Zero, 1f, 0);
                }));
        }
        return views;
    }

    private static void Overview(IReadOnlyList<string> backgrounds)
    {
        const int columns = 3;
        // Rounds up, so 7 backgrounds take 3 rows. With none, the cell height becomes infinite but
        // the loop never uses it.
        int rows = (backgrounds.Count + columns - 1) / columns;
        float cellW = ScreenUnitsWide / columns, cellH = (ScreenUnitsHigh - 0.6f) / rows;
        for (int i = 0; i < backgrounds.Count; i++)
        {
            var size = ArtCatalog.Sprite(backgrounds[i]).Size;
            // The smaller ratio fits both sides without distortion and leaves 0.1 free all round.
            float scale = MathF.Min((cellW - 0.2f) / size.X, (cellH - 0.2f) / size.Y);
            // Cells fill left to right, then downwards, below a 0.6 strip kept free at the top.
            // With 9 pictures, number 4 is in column 1, row 1: x is 0 and y is 4.4 - 3.13 * 1.5,
            // about -0.3.
            var centre = new Vector2(-ScreenUnitsWide / 2 + cellW * (i % columns + 0.5f), ScreenUnitsHigh / 2 - 0.6f - cellH * (i / columns + 0.5f));
            Picture(backgrounds[i], centre, scale, 0);
        }
    }

    private static void SelectionHouse()
    {
        Picture("selection/house_background", Vector2.Zero, 1f, 0);
        for (int i = 0; i < SelectionLayout.FrameCentres.Length && i < SelectionLayout.ThumbnailNames.Length; i++)
        {
            var centre = SelectionLayout.FrameCentres[i];
            Picture(SelectionLayout.ThumbnailNames[i], centre, 1f, 1);
            // The first four rooms go without a badge; the fifth onwards get one, drawn over the
            // thumbnail.
            if (i >= 4) Picture(SelectionLayout.ComingSoonPicture, centre + SelectionLayout.BadgeOffset, 1f, 2);
        }
    }

    private static void Picture(string name, Vector2 centre, float scale, int order)
    {
        var sprite = ArtCatalog.Sprite(name);
        // The way from the pivot to the sprite's middle. For a pivot at the bottom centre, height
        // 4 and scale 0.5, it is 1 unit up, so the object is placed 1 unit below the wanted
        // centre.
        var offset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * sprite.Size * scale;
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(centre - offset, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
