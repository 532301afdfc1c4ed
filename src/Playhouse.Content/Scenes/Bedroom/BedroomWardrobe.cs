using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Characters;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The open wardrobe: dresses on the left rail, shirts on the right, each browsed with the arrows on the
/// drawer below. A dress dresses a girl, a shirt a boy; the baby's onesies stay its own.
/// </summary>
internal static class BedroomWardrobe
{
    // Read off the picture: the rails' middles and the drawers' front, above where the wardrobe stands.
    private static readonly Vector2 DressRail = new(-0.78f, 3.18f);
    private static readonly Vector2 ShirtRail = new(0.78f, 3.18f);
    private const float ArrowsHeight = 0.75f;
    private const float ArrowsApart = 1.05f;

    public static (WardrobeRail Dresses, WardrobeRail Shirts) Build(BedroomFurniture f)
    {
        var wardrobe = Decor.Picture("Wardrobe", "bedroom/wardrobe_open", new Vector3(WardrobeX, FurnitureLine, 0f), Furniture.BodyOrder);
        var restOn = new[] { f.LeftChair, f.RightChair, f.Bed }.Select(a => a.Collider()).ToArray();

        (string, int) Dress(string name) => ($"character/dress_{name}", CharacterOutfits.IndexOf(OutfitKind.Dresses, $"character/dress_{name}"));
        (string, int) Shirt(string name) => ($"character/shirt_{name}", CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}"));

        var dresses = Wardrobes.Rail<FemaleClothesChangingScript>("Dresses", wardrobe, DressRail,
            new[] { Dress("blue"), Dress("mint"), Dress("princess"), Dress("yellow") }, CharacterTags.FemaleDress,
            new Vector2(DressRail.X, ArrowsHeight), ArrowsApart, restOn);
        var shirts = Wardrobes.Rail<MaleClothesChangingScript>("Shirts", wardrobe, ShirtRail,
            new[] { Shirt("green"), Shirt("sailor"), Shirt("orange"), Shirt("striped") }, CharacterTags.MaleDress,
            new Vector2(ShirtRail.X, ArrowsHeight), ArrowsApart, restOn);
        return (dresses, shirts);
    }
}
