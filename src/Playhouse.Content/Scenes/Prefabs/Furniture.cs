using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>A table with its own slots and the plates on it.</summary>
public sealed record TableSet(SpriteRenderer Table, PlacingObjectData Top, IReadOnlyList<PlacingObjectData> Plates);

/// <summary>
/// Fixed furniture with placement areas. Positions are where the furniture stands (its pictures are
/// held at the bottom) or, for wall pieces, their centre; heights are measured from there.
/// </summary>
public static class Furniture
{
    /// <summary>Sorting order of furniture bodies on the first layer; what rests on them is drawn just above.</summary>
    public const int BodyOrder = 10;

    // How far below and above a resting surface a released object's feet still count as put on it.
    // Held by its middle, a tall toy's feet hang about half a unit below the finger: let go with its body
    // over a seat or shelf board, it belongs on it, not on the floor.
    private const float BelowSurface = 0.55f;
    private const float AboveSurface = 1.0f;

    // Depth of the table's slots and plates around the line of its top, and how high a plate's well is above its foot.
    private const float SlotBack = 0.06f;
    private const float PlateForward = 0.08f;
    private const float PlateWellHeight = 0.12f;

    private const float ChestInsideBelowRim = 0.25f;

    /// <summary>
    /// A chest front's order on the ground layer: below every object standing on the floor, which get
    /// 540 plus ten for each unit below the middle of the screen, and counting up from there.
    /// </summary>
    public const int ChestFrontOrder = 540;

    /// <summary>
    /// Narrower than a plate, so that an object let go on a slot beside a plate is not caught by the
    /// plate: a release is tested over a quarter of the object's width around its feet, so keep slots at
    /// least half this plus a quarter of the widest object's width away from plate centres.
    /// </summary>
    private const float PlateBoxWidth = 1.0f;

    /// <summary>
    /// A shelf, mantel or sideboard: <paramref name="slots"/> resting points spread over
    /// <paramref name="slotsWidth"/> along a surface <paramref name="surfaceHeight"/> above its position.
    /// </summary>
    public static PlacingObjectData ShelfWithSlots(string name, string picture, Vector3 position, float surfaceHeight,
        float slotsWidth, int slots, int order = BodyOrder, IEnumerable<AudioClip>? sounds = null)
    {
        var body = Decor.Picture(name, picture, position, order);
        return Areas.Add(body.GameObject, SurfaceBoxCentre(surfaceHeight), new Vector2(slotsWidth + 0.7f, BelowSurface + AboveSurface),
            body, Areas.Row(slots, slotsWidth, surfaceHeight), sounds ?? new[] { SoundCatalog.Clip("place_wood", name) });
    }

    /// <summary>
    /// A table whose top has resting slots at <paramref name="slotXs"/> and carries plates at
    /// <paramref name="plateXs"/>, each plate an area with one point. The slots are along the back of the
    /// top and the plates a little in front, drawn over what stands in the slots; the plates' boxes reach
    /// higher and lower than the top's, so an object let go over a plate lands on the plate.
    /// </summary>
    public static TableSet TableWithPlates(string name, string picture, Vector3 position, float surfaceHeight, float topWidth,
        IReadOnlyList<float> plateXs, IReadOnlyList<float> slotXs, string platePicture = "tableware/plate", int order = BodyOrder)
    {
        var table = Decor.Picture(name, picture, position, order);
        var plates = new List<PlacingObjectData>();
        for (int i = 0; i < plateXs.Count; i++)
        {
            var plate = Decor.Picture($"Plate_{i + 1}", ArtSprites.Standing(platePicture, name),
                new Vector3(plateXs[i], surfaceHeight - PlateForward, 0f), order + 2, table.Transform);
            plates.Add(Areas.Add(plate.GameObject, new Vector2(0f, 0.35f), new Vector2(PlateBoxWidth, 1.7f), plate,
                new[] { new Vector2(0f, PlateWellHeight) }, new[] { SoundCatalog.Clip("place_plate", name) }));
        }

        // Made after the plates so that a release over a plate finds the plate first.
        var topObject = new GameObject($"{name}Top", table.Transform);
        var slots = slotXs.Select(x => new Vector2(x, surfaceHeight + SlotBack)).ToArray();
        var top = Areas.Add(topObject, SurfaceBoxCentre(surfaceHeight), new Vector2(topWidth, BelowSurface + AboveSurface - 0.2f),
            null, slots, new[] { SoundCatalog.Clip("place_wood", name) });
        top.sortingOrderOfPlacingObject = order + 1;
        return new TableSet(table, top, plates);
    }

    /// <summary>A chair, throne or stool with one seat point <paramref name="seatHeight"/> above where it stands.</summary>
    public static PlacingObjectData Seat(string name, string picture, Vector3 position, float seatHeight, float seatWidth,
        int order = BodyOrder)
    {
        var body = Decor.Picture(name, picture, position, order);
        return Areas.Add(body.GameObject, SurfaceBoxCentre(seatHeight), new Vector2(seatWidth, BelowSurface + AboveSurface),
            body, new[] { new Vector2(0f, seatHeight) }, new[] { SoundCatalog.Clip("place_soft", name) });
    }

    /// <summary>
    /// A chest objects are dropped into and stay where they were let go (an area without points). Its
    /// back and front are separate pictures and the contents are drawn between them: the contents rest
    /// on the ground layer just above the back's order, so the back is on the first layer and the front
    /// on the ground layer, below the orders of objects standing on the floor (those in front of the
    /// chest are drawn over it). The area is the chest's inside, just below the rim: an object dropped in
    /// from above comes to rest at that height, peeking out. What comes to rest inside
    /// lands with a wooden thunk of its own.
    /// </summary>
    public static PlacingObjectData ToyChest(string name, Vector3 position, float rimHeight, float openingWidth,
        string backPicture = "castle/toy_chest_back", string frontPicture = "castle/toy_chest_front",
        int backOrder = BodyOrder + 10, int frontOrder = ChestFrontOrder)
    {
        var back = Decor.Picture(name, backPicture, position, backOrder);
        Decor.Picture("Front", frontPicture, Vector3.Zero, frontOrder, back.Transform, layer: SortingLayerNames.DefaultLayer);
        var inside = new GameObject($"{name}Inside", back.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, rimHeight - ChestInsideBelowRim, 0f);
        var area = Areas.Add(inside, new Vector2(0f, ChestInsideBelowRim), new Vector2(openingWidth, 0.6f), back, Array.Empty<Vector2>());
        area.sortObjectAccordingToPlace = true;
        inside.AddComponent<ArrivalSound>().clips.Add(SoundCatalog.Clip("drop_in_chest", name));
        return area;
    }

    /// <summary>
    /// A bin tagged "trash": whatever is put in shrinks away into its mouth with a thud and a puff, and a
    /// moment later pops up again where it came from.
    /// </summary>
    public static PlacingObjectData Bin(string name, string picture, Vector3 position, float mouthHeight, int order = BodyOrder)
    {
        var body = Decor.Picture(name, picture, position, order);
        body.GameObject.Tag = GameTags.Trash;
        var area = Areas.Add(body.GameObject, new Vector2(0f, mouthHeight * 0.6f + 0.35f), new Vector2(1.3f, mouthHeight * 1.2f + 0.7f),
            body, new[] { new Vector2(0f, mouthHeight) }, new[] { SoundCatalog.Clip("trash_drop", name) });
        area.isTouchedObjectReset = true;
        area.consumedEffect = Effects.Puff(body.Transform, new Vector3(0f, mouthHeight, 0f), area.sortingOrderOfPlacingObject + 1);
        area.returnSound = SoundCatalog.Clip("pop");
        return area;
    }

    private static Vector2 SurfaceBoxCentre(float surfaceHeight) =>
        new(0f, surfaceHeight + (AboveSurface - BelowSurface) / 2f);
}
