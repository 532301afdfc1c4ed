using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Characters;

/// <summary>How a room's character bar looks, sounds and how big it is; the pictures and the sound come from the room's kits.</summary>
public sealed record CharacterBarLook
{
    public Sprite? Strip { get; init; }
    public Sprite? Mat { get; init; }
    public Sprite? Button { get; init; }
    public Sprite? Arrow { get; init; }
    public AudioClip? PutAwaySound { get; init; }

    /// <summary>World units.</summary>
    public float Height { get; init; } = 2.5f;
    public float SlotSpacing { get; init; } = 2.2f;
    public float EndMargin { get; init; } = 0.7f;
    public float FeetAboveBottom { get; init; } = 0.42f;

    public float ScaleInBar { get; init; } = 0.44f;
    public float ScaleClosed { get; init; } = 0.1f;

    /// <summary>Screen pixels: the button's size, and its middle's distance from the left and the bottom edge while the bar is closed.</summary>
    public float ButtonSize { get; init; } = 150f;
    public float ButtonX { get; init; } = 110f;
    public float ButtonHiddenY { get; init; } = 95f;
}

/// <summary>
/// The character bar every room with characters has, built by the room kit under the main camera: the
/// strip with its slots and mats, the arrows at the screen's edges and the round button in the bottom
/// left corner that rides up on the bar while it is open. The room puts its characters into the slots.
/// </summary>
public static class CharacterBarKit
{
    public const string BarName = "CharacterBar";
    public const string ButtonName = ShellNames.CharacterButton;

    private const int StripOrder = -20;
    private const int MatOrder = -10;
    private const int ArrowOrder = 900;
    private const float ArrowInset = 0.45f;
    private const int CanvasOrder = 10;

    public static CharacterBarController AddCharacterBar(this RoomKit kit, CharacterBarLook look, int slots)
    {
        var camera = kit.Camera;
        float width = slots * look.SlotSpacing + 2f * look.EndMargin;

        var barObject = new GameObject(BarName, camera.Transform);
        barObject.Transform.LocalPosition = new Vector3(0f, -camera.OrthographicSize - look.Height / 2f, -RoomKit.CameraZ);
        var strip = barObject.AddComponent<SpriteRenderer>();
        strip.Sprite = look.Strip;
        strip.DrawMode = SpriteDrawMode.Sliced;
        strip.Size = new Vector2(width, look.Height);
        strip.SortingLayerName = SortingLayerNames.CharacterLayer;
        strip.SortingOrder = StripOrder;

        var bar = barObject.AddComponent<CharacterBarController>();
        bar.CharacterScalingUpFactor = look.ScaleInBar;
        bar.CharacterScalingDownFactor = look.ScaleClosed;
        bar.putAwaySound = look.PutAwaySound;
        for (int i = 0; i < slots; i++)
        {
            var slot = new GameObject($"Slot_{i + 1}", barObject.Transform);
            slot.Transform.LocalPosition = new Vector3((i - (slots - 1) / 2f) * look.SlotSpacing, -look.Height / 2f + look.FeetAboveBottom, 0f);
            bar.arrayOfStandingPoints.Add(slot.Transform);
        }
        // The mats come after the slots: a slot's only child is the character standing in it.
        if (look.Mat != null)
            foreach (var slot in bar.arrayOfStandingPoints)
                Picture("Mat", look.Mat, barObject.Transform, slot.LocalPosition, MatOrder);

        float edge = camera.HalfWidth - ArrowInset;
        float arrowsY = -camera.OrthographicSize + look.Height / 2f;
        bar.leftButton = Arrow("BarArrowLeft", look.Arrow, camera.Transform, new Vector3(-edge, arrowsY, -RoomKit.CameraZ), pointsLeft: true);
        bar.rightButton = Arrow("BarArrowRight", look.Arrow, camera.Transform, new Vector3(edge, arrowsY, -RoomKit.CameraZ), pointsLeft: false);

        bar.characterPanelTransform = Button(look).Transform;
        bar.ButtonYPositionWithHiddenPanel = look.ButtonHiddenY;
        bar.ButtonYPositionWithShowingPanel = look.ButtonHiddenY + look.Height * UIImage.PixelsPerUnit;
        return bar;
    }

    private static SpriteRenderer Picture(string name, Sprite? sprite, Transform parent, Vector3 at, int order)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.CharacterLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static GameObject Arrow(string name, Sprite? sprite, Transform camera, Vector3 at, bool pointsLeft)
    {
        var arrow = Picture(name, sprite, camera, at, ArrowOrder);
        arrow.FlipX = pointsLeft;
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }

    private static UIButton Button(CharacterBarLook look)
    {
        var canvas = new GameObject("CharacterBarCanvas");
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var obj = new GameObject(ButtonName, canvas.Transform);
        var rect = obj.AddComponent<UIRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(look.ButtonSize, look.ButtonSize);
        rect.AnchoredPosition = new Vector2(look.ButtonX, look.ButtonHiddenY);
        obj.AddComponent<UIImage>().Sprite = look.Button;
        return obj.AddComponent<UIButton>();
    }
}
