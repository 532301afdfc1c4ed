using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>A room's character bar and the characters that start in it.</summary>
public sealed record CharacterBar(CharacterBarController Controller, IReadOnlyList<CharacterManager> Characters, UIButton Button);

/// <summary>
/// Builds the character bar under the main camera: the strip with its slots and mats, the room's
/// characters standing in consecutive slots, the arrows at the screen's edges and the round button in
/// the bottom left corner that rides up on the bar while it is open.
/// </summary>
public static class CharacterBarBuilder
{
    public const float SlotSpacing = 2.2f;
    public const float BarScale = 0.44f;
    public const float ClosedScale = 0.1f;
    public const string ButtonName = "CharacterBarButton";

    private const float FeetAboveBottom = 0.42f;
    private const float EndMargin = 0.7f;
    private const int StripOrder = -20;
    private const int MatOrder = -10;
    private const int ArrowOrder = 900;
    private const float ButtonSize = 150f;
    private const float ButtonX = 110f;
    private const float ButtonHiddenY = 95f;

    public static CharacterBar Create(Camera camera, IReadOnlyList<CharacterLook> looks, int slots, int firstSlot)
    {
        float height = CharacterBarArt.BarHeight;
        float width = slots * SlotSpacing + 2f * EndMargin;

        var barObject = new GameObject("CharacterBar", camera.Transform);
        barObject.Transform.LocalPosition = new Vector3(0f, -camera.OrthographicSize - height / 2f, 10f);
        var strip = barObject.AddComponent<SpriteRenderer>();
        strip.Sprite = ArtSprites.Of("ui/character_bar");
        strip.DrawMode = SpriteDrawMode.Sliced;
        strip.Size = new Vector2(width, height);
        strip.SortingLayerName = SortingLayerNames.CharacterLayer;
        strip.SortingOrder = StripOrder;

        var bar = barObject.AddComponent<CharacterBarController>();
        bar.CharacterScalingUpFactor = BarScale;
        bar.CharacterScalingDownFactor = ClosedScale;
        for (int i = 0; i < slots; i++)
        {
            float x = (i - (slots - 1) / 2f) * SlotSpacing;
            var slot = new GameObject($"Slot_{i + 1}", barObject.Transform);
            slot.Transform.LocalPosition = new Vector3(x, -height / 2f + FeetAboveBottom, 0f);
            bar.arrayOfStandingPoints.Add(slot.Transform);
        }
        foreach (var slot in bar.arrayOfStandingPoints)
            Decor.Picture("Mat", "ui/character_bar_mat", slot.LocalPosition, MatOrder, barObject.Transform, layer: SortingLayerNames.CharacterLayer);

        var characters = new List<CharacterManager>();
        for (int i = 0; i < looks.Count; i++)
            characters.Add(CharacterBuilder.Build(looks[i], bar.arrayOfStandingPoints[firstSlot + i], Vector3.Zero));

        float edge = camera.HalfWidth - 0.45f;
        float arrowsY = -camera.OrthographicSize + height / 2f;
        bar.leftButton = Arrow("BarArrowLeft", camera.Transform, new Vector3(-edge, arrowsY, 0f), pointsLeft: true);
        bar.rightButton = Arrow("BarArrowRight", camera.Transform, new Vector3(edge, arrowsY, 0f), pointsLeft: false);

        var button = Button();
        bar.characterPanelTransform = button.Transform;
        bar.ButtonYPositionWithHiddenPanel = ButtonHiddenY;
        bar.ButtonYPositionWithShowingPanel = ButtonHiddenY + height * UIImage.PixelsPerUnit;
        return new CharacterBar(bar, characters, button);
    }

    private static GameObject Arrow(string name, Transform camera, Vector3 at, bool pointsLeft)
    {
        var arrow = Decor.Picture(name, "ui/character_bar_arrow", at, ArrowOrder, camera, layer: SortingLayerNames.CharacterLayer);
        arrow.FlipX = pointsLeft;
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }

    private static UIButton Button()
    {
        var canvas = new GameObject("CharacterBarCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var obj = new GameObject(ButtonName, canvas.Transform);
        var rect = obj.AddComponent<UIRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        rect.AnchoredPosition = new Vector2(ButtonX, ButtonHiddenY);
        obj.AddComponent<UIImage>().Sprite = ArtCatalog.Sprite("ui/character_bar_button");
        return obj.AddComponent<UIButton>();
    }
}
