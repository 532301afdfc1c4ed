using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// A character's mouth eats what is put on it: while the food goes, the mouth with its changing
/// expressions makes way for a chewing one, drawn in its place.
/// </summary>
public static class EatingMouth
{
    public const string AreaName = "MouthArea";

    /// <summary>Makes the character's <paramref name="mouth"/> eat; what is eaten is drawn just above <paramref name="drawnAbove"/>.</summary>
    public static PlacingObjectData Add(Transform head, SpriteRenderer mouth, SpriteRenderer drawnAbove, GameObject character)
    {
        var obj = new GameObject(AreaName, head);
        obj.Transform.LocalPosition = mouth.Transform.LocalPosition;
        var area = Mouths.Eating(obj, mouth, drawnAbove);
        area.characterObject = character;
        return area;
    }

    /// <summary>
    /// The things among <paramref name="things"/> a mouth eats or drinks: food (not raw eggs, which are for
    /// the pan), cups and glasses with something inside, ice creams and fried eggs.
    /// </summary>
    public static IEnumerable<Interactable> FoodAmong(IEnumerable<Interactable> things) => things.Where(IsEatable);

    private static bool IsEatable(Interactable item)
    {
        if (item.CompareTag(KitchenTags.Other) || item.CompareTag(KitchenTags.IceCone) || item.CompareTag(KitchenTags.FriedEgg)) return true;
        var picture = item.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";
        return picture.StartsWith(FoodPictures, StringComparison.Ordinal) && picture != RawEgg;
    }

    private const string FoodPictures = "food/";
    private const string RawEgg = "food/egg";
}
