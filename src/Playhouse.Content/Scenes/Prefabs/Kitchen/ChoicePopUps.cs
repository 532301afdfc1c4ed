using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>The ice-cream maker's choice pop-ups: a panel, the picture of the current choice, two arrows and a choose button.</summary>
public static class ChoicePopUps
{
    private const float PanelScale = 0.5f;
    private const float ChoiceScale = 1.7f;
    private const float ButtonScale = 0.64f;
    private const float ButtonY = -0.9f;

    /// <summary>The layer of what stands in the room, so that a pop-up is drawn over balloons' threads and the things about it.</summary>
    private const string Layer = SortingLayerNames.DefaultLayer;

    /// <summary>
    /// A hidden pop-up centred at <paramref name="position"/>: child 0 the panel (with <paramref name="underlay"/>
    /// drawn under the choice, if given), child 1 the choice. The buttons act on <paramref name="maker"/>.
    /// </summary>
    public static GameObject Build(string name, Vector3 position, FlavourSelectionScript maker, bool isGlaze, int order, string? underlay)
    {
        var popUp = new GameObject(name);
        popUp.Transform.Position = position;
        var panel = Decor.Picture("Panel", "ui/panel", Vector3.Zero, order, popUp.Transform, PanelScale, Layer);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(6.2f, 5.6f);
        if (underlay != null) Decor.Picture("Underlay", underlay, new Vector3(0f, -0.35f / PanelScale, 0f), order + 1, panel.Transform, ChoiceScale / PanelScale, Layer);

        var choice = Decor.Picture("Choice", isGlaze ? maker.glazeSprite[0] : maker.flavourSprite[0],
            new Vector3(0f, isGlaze ? 0.52f : -0.35f, 0f), order + 2, popUp.Transform, ChoiceScale, Layer);

        Arrow("Previous", new Vector3(-1.05f, ButtonY, 0f), TapSelectionScript.Previous, popUp, maker, isGlaze, order);
        Arrow("Next", new Vector3(1.05f, ButtonY, 0f), TapSelectionScript.Next, popUp, maker, isGlaze, order);
        var choose = Button("Choose", "ui/button_round_green", "ui/icon_check", new Vector3(0f, ButtonY - 0.05f, 0f), popUp, order, false);
        var select = choose.AddComponent<IceSelectionScript>();
        select.parentObject = maker.GameObject;
        select.isGlaze = isGlaze;
        select.buttonSound = SoundCatalog.Clip("pop", name);

        popUp.SetActive(false);
        return popUp;
    }

    private static void Arrow(string name, Vector3 at, int direction, GameObject popUp, FlavourSelectionScript maker, bool isGlaze, int order)
    {
        var button = Button(name, "ui/button_round_pink", "ui/icon_play", at, popUp, order, flip: direction == TapSelectionScript.Previous);
        var arrow = button.AddComponent<TapSelectionScript>();
        arrow.parentObject = maker.GameObject;
        arrow.direction = direction;
        arrow.isGlaze = isGlaze;
        arrow.buttonSound = SoundCatalog.Clip("choice_flip", name);
    }

    private static GameObject Button(string name, string picture, string icon, Vector3 at, GameObject popUp, int order, bool flip)
    {
        var face = Decor.Picture(name, picture, at, order + 4, popUp.Transform, ButtonScale, Layer);
        var sign = Decor.Picture("Icon", icon, Vector3.Zero, order + 5, face.Transform, layer: Layer);
        sign.FlipX = flip;
        face.GameObject.AddComponent<CircleCollider2D>().Radius = face.Sprite!.Width / 2f;
        face.GameObject.AddComponent<SortOrderScript>();
        return face.GameObject;
    }
}
