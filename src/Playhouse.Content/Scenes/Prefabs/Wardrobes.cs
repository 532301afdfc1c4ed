using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>One rail of a wardrobe: its garment holder, the garments on it and the two arrows that browse them.</summary>
public sealed record WardrobeRail(GameObject Holder, IReadOnlyList<ClothAttacherObjects> Garments, ClothesChangingScript Next, ClothesChangingScript Previous);

/// <summary>Wardrobes: a rail of garments, one shown at a time on its hanger, with a "previous" and a "next" arrow below.</summary>
public static class Wardrobes
{
    /// <summary>How big a garment looks on its hanger; picked up, it is shown at the size it would be worn.</summary>
    public const float HangingScale = 0.52f;

    private const float ArrowScale = 0.85f;
    private const float ArrowTouch = 1.0f;

    /// <summary>
    /// A rail under <paramref name="wardrobe"/>: garments (art-kit pictures held at their neck, each with
    /// the dress variant it puts on) hanging at <paramref name="railAt"/>, the first one shown, and the
    /// arrows at <paramref name="arrowsAt"/>, <paramref name="arrowsApart"/> apart, all in the wardrobe's
    /// space. <typeparamref name="TKind"/> is the wardrobe kind, <paramref name="garmentTag"/> the tag of
    /// its garments. A garment let go elsewhere may rest on one of <paramref name="areas"/>.
    /// </summary>
    public static WardrobeRail Rail<TKind>(string name, SpriteRenderer wardrobe, Vector2 railAt, IReadOnlyList<(string Picture, int Variant)> garments,
        string garmentTag, Vector2 arrowsAt, float arrowsApart, IEnumerable<Collider2D> areas) where TKind : ClothesChangingScript, new()
    {
        var holder = new GameObject(name, wardrobe.Transform);
        holder.Transform.LocalPosition = new Vector3(railAt, 0f);
        holder.Transform.LocalScale = new Vector3(HangingScale, HangingScale, 1f);

        var previous = Arrow<TKind>(name + "Previous", wardrobe, arrowsAt - new Vector2(arrowsApart / 2f, 0f), direction: 0, holder);
        var next = Arrow<TKind>(name + "Next", wardrobe, arrowsAt + new Vector2(arrowsApart / 2f, 0f), direction: 1, holder);

        var areaList = areas.ToList();
        var hanging = new List<ClothAttacherObjects>();
        for (int i = 0; i < garments.Count; i++)
        {
            var (picture, variant) = garments[i];
            var garment = Draggables.Draggable<ClothAttacherObjects>($"{name}_{picture[(picture.LastIndexOf('/') + 1)..]}", picture,
                Vector3.Zero, areaList, scale: HangingScale, sprite: ArtSprites.Of(picture));
            garment.GameObject.Tag = garmentTag;
            garment.currentIndexHolding = variant;
            garment.clothChangeObject = next.GameObject;
            garment.tappingSound = SoundCatalog.Clip("whoosh_up");
            // Touchable as the small thing it looks on the hanger; the holder makes it small.
            garment.Transform.SetParent(holder.Transform, false);
            garment.Transform.LocalPosition = Vector3.Zero;
            garment.Transform.LocalScale = Vector3.One;
            var sprite = garment.GetComponent<SpriteRenderer>()!;
            sprite.SortingOrder = wardrobe.SortingOrder + 2;
            garment.GameObject.SetActive(i == 0);
            hanging.Add(garment);
        }
        return new WardrobeRail(holder, hanging, next, previous);
    }

    private static TKind Arrow<TKind>(string name, SpriteRenderer wardrobe, Vector2 at, int direction, GameObject holder) where TKind : ClothesChangingScript, new()
    {
        var picture = Decor.Picture(name, "ui/character_bar_arrow", new Vector3(at, 0f), wardrobe.SortingOrder + 3, wardrobe.Transform, ArrowScale);
        picture.FlipX = direction == 0;
        var touch = picture.GameObject.AddComponent<BoxCollider2D>();
        touch.Size = new Vector2(ArrowTouch, ArrowTouch) / ArrowScale;
        picture.GameObject.AddComponent<SortOrderScript>();
        var arrow = picture.GameObject.AddComponent<TKind>();
        arrow.direction = direction;
        arrow.tapSound = SoundCatalog.Clip("pop");
        arrow.clothesParentList.Add(holder);
        return arrow;
    }
}
