using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>What a character's mouth eats or drinks among a room's things.</summary>
public static class Edibles
{
    private const string FoodPictures = "food/";
    private const string RawEgg = "food/egg";

    /// <summary>
    /// Food (not raw eggs, which are for the pan), cups and glasses with something inside, ice creams and
    /// fried eggs, among <paramref name="things"/>.
    /// </summary>
    public static IEnumerable<Interactable> Among(IEnumerable<Interactable> things) => things.Where(IsEdible);

    private static bool IsEdible(Interactable item)
    {
        if (item.CompareTag(KitchenTags.Other) || item.CompareTag(KitchenTags.IceCone) || item.CompareTag(KitchenTags.FriedEgg)) return true;
        var picture = item.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";
        return picture.StartsWith(FoodPictures, StringComparison.Ordinal) && picture != RawEgg;
    }
}
