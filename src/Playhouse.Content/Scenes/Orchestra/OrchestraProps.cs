using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Orchestra.OrchestraPlaces;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>The hall's switches and dispensers, as the room's saver lists them.</summary>
internal sealed record OrchestraSwitches(IReadOnlyList<SwitcherObject> Spotlights, SwitcherObject Curtains, StateChangerObject Programme,
    IReadOnlyList<ObjectGenerator> Dispensers, IReadOnlyList<Interactable> Handouts);

/// <summary>
/// The hall's props that do things: the spotlights under the stage's valance that a tap switches on and
/// off, the cord by the stage that draws its curtains across the back of the stage and opens them again, the programme on its easel that shows the next poster at every tap, and the audience's sweets tray
/// and flower basket that hand out sweets and flowers.
/// </summary>
internal static class OrchestraProps
{
    private const int PropOrder = Furniture.BodyOrder + 2;

    // The drawn curtains hide the back of the stage, its furniture and who sits there, not who stands in
    // front on the floor (from 540 up); the spotlights and their beams shine on them.
    private const int CurtainOrder = 530;
    private const int BeamOrder = CurtainOrder + 2;
    private const int LampOrder = CurtainOrder + 4;

    public static OrchestraSwitches Build(IEnumerable<Collider2D> handoutPlaces)
    {
        var places = handoutPlaces.ToArray();
        var handouts = new List<Interactable>();
        var spots = SpotlightXs.Select((x, i) => Spotlight($"Spotlight_{i + 1}", x, i)).ToList();
        var sweets = Dispensers.Standing("SweetsTray", "orchestra/sweets_tray", new Vector3(SweetsTrayX, FurnitureLine, 0f), new Vector2(1.4f, 1.2f),
            new Vector3(0f, 1.4f, 0f), "food/candy", "Sweet", places, handouts);
        var flowers = Dispensers.Standing("FlowerBasket", "orchestra/flower_basket", new Vector3(FlowerBasketX, FurnitureLine, 0f), new Vector2(1.3f, 1.1f),
            new Vector3(0f, 1.3f, 0f), "toys/flower", "Flower", places, handouts);
        return new OrchestraSwitches(spots, Curtains(), Programme(), new[] { sweets, flowers }, handouts);
    }

    /// <summary>A spotlight hanging under the valance: a tap lights its beam on the stage, swaying a little, and another puts it out.</summary>
    private static SwitcherObject Spotlight(string name, float x, int index)
    {
        var at = new Vector3(x, SpotlightY, 0f);
        var lamp = Decor.Picture(name, "orchestra/spotlight", at, LampOrder, layer: SortingLayerNames.DefaultLayer);
        var box = lamp.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.1f, 1.1f);
        box.Offset = new Vector2(0f, -0.45f);
        lamp.GameObject.AddComponent<SortOrderScript>();

        var beam = Decor.Picture(name + "Beam", "orchestra/spot_beam", new Vector3(0f, -0.6f, 0f), BeamOrder, lamp.Transform,
            layer: SortingLayerNames.DefaultLayer);
        beam.Color = Color.White.WithAlpha(0.75f);
        beam.Transform.LocalRotation = -2f;
        beam.Transform.TweenLocalRotate(2f, 2.2f + 0.3f * index).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        beam.GameObject.SetActive(false);

        var switcher = lamp.GameObject.AddComponent<SwitcherObject>();
        switcher.arrayOfToTurnOn.Add(beam.GameObject);
        switcher.tappingSound = SoundCatalog.Clip("switch_click", name);
        return switcher;
    }

    /// <summary>The cord by the stage's left edge: a pull draws the curtains across, with a swish; another opens them.</summary>
    private static SwitcherObject Curtains()
    {
        var drawn = new GameObject("StageCurtains");
        drawn.Transform.Position = new Vector3(0f, CurtainTopY, 0f);
        var halves = new List<Transform>();
        foreach (int side in new[] { -1, 1 })
        {
            var half = Decor.Picture(side < 0 ? "CurtainLeft" : "CurtainRight", "orchestra/curtain_drawn",
                new Vector3(side * (Art.OrchestraCurtainArt.HalfWidth / 2f - 0.15f), 0f, 0f), CurtainOrder, drawn.Transform,
                layer: SortingLayerNames.DefaultLayer);
            half.FlipX = side > 0;
            halves.Add(half.Transform);
        }
        drawn.AddComponent<CurtainsSlideIn>().halves.AddRange(halves);
        drawn.SetActive(false);

        var cord = Decor.Picture("CurtainCord", "castle/pull_cord", new Vector3(CurtainCordX, CurtainCordY, 0f), LampOrder,
            layer: SortingLayerNames.DefaultLayer);
        var box = cord.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 2.6f);
        box.Offset = new Vector2(0f, -1.3f);
        cord.GameObject.AddComponent<SortOrderScript>();
        var switcher = cord.GameObject.AddComponent<SwitcherObject>();
        switcher.arrayOfToTurnOn.Add(drawn);
        switcher.tappingSound = SoundCatalog.Clip("curtain_swish", cord.GameObject.Name);
        return switcher;
    }

    /// <summary>The programme on its easel: every tap shows the next concert's poster, with a sparkle.</summary>
    private static StateChangerObject Programme()
    {
        Decor.Picture("Easel", "orchestra/easel", new Vector3(EaselX, FurnitureLine, 0f), Furniture.BodyOrder);
        var poster = Decor.Picture("Programme", "orchestra/poster_violin", new Vector3(EaselX, FurnitureLine + 1.55f, 0f), PropOrder);
        var box = poster.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.2f, 1.5f);
        poster.GameObject.AddComponent<SortOrderScript>();
        var changer = poster.GameObject.AddComponent<StateChangerObject>();
        changer.isSpriteBased = true;
        foreach (var name in new[] { "trumpet", "drum", "song", "violin" })
            changer.arrayOfSpritesToChangeWith.Add(ArtSprites.Of($"orchestra/poster_{name}"));
        changer.tappingSound = SoundCatalog.Clip("sparkle", poster.GameObject.Name);
        return changer;
    }
}
