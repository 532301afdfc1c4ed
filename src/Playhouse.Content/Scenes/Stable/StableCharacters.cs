using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>
/// The stable's people in the character bar: the rider girl in her riding helmet, the stable boy in his
/// straw hat, the farmer, and the cowgirl locked until she is bought. They sit on the hay bales and ride
/// the horse, hold the stable's things, eat its fruit and wear its riding helmet.
/// </summary>
internal static class StableCharacters
{
    private const int Slots = 8;
    private const float Child = 0.86f;
    private const string HayPicture = "food/hay";

    private static int Shirt(string name) => CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}");
    private static int Dress(string name) => CharacterOutfits.IndexOf(OutfitKind.Dresses, $"character/dress_{name}");
    private static int Trousers(string name) => CharacterOutfits.Trousers.ToList().IndexOf($"character/trousers_{name}");

    public static readonly CharacterLook Rider = new("Rider", 1, OutfitKind.Shirts, Shirt("striped"))
    {
        BodyScale = Child, HairBack = "character/hair_long_back_blond", Hair = "character/hair_long_front_blond",
        Headwear = "character/riding_helmet", Iris = "character/iris_blue", Shoes = "character/shoe_brown", HeadTop = 1.1f,
        Bottom = Trousers("white"),
    };

    public static readonly CharacterLook StableBoy = new("StableBoy", 4, OutfitKind.Shirts, Shirt("green"))
    {
        BodyScale = Child, Hair = "character/hair_short_black", Headwear = "character/sun_hat", Shoes = "character/shoe_brown",
        HeadTop = 1.2f, IsMale = true, Bottom = Trousers("brown"),
    };

    public static readonly CharacterLook Farmer = new("Farmer", 2, OutfitKind.Shirts, Shirt("orange"))
    {
        Hair = "character/hair_short_grey", Beard = "character/beard_grey", Headwear = "character/cowboy_hat", Shoes = "character/shoe_brown",
        HeadTop = 1.2f, IsMale = true, Bottom = Trousers("blue"),
    };

    /// <summary>The stable's locked character: the cowgirl, until bought.</summary>
    public static readonly CharacterLook Cowgirl = new("Cowgirl", 3, OutfitKind.Dresses, Dress("mint"))
    {
        BodyScale = Child, Hair = "character/hair_pigtails_red", Headwear = "character/cowboy_hat", Iris = "character/iris_green",
        Shoes = "character/shoe_red", HeadTop = 1.2f, IsFemale = true, Bottom = 1, LockKey = "CowgirlLock",
    };

    public static readonly IReadOnlyList<CharacterLook> All = new[] { Rider, StableBoy, Farmer, Cowgirl };

    public static CharacterBar Build(RoomKit kit, StableFurniture f, StableHorse horse, StableItems items, IEnumerable<Interactable> handouts)
    {
        var bar = CharacterBarBuilder.Create(kit, All, Slots);
        RoomCharacters.SitOn(bar.Characters, new[] { horse.Back, f.HayBaleLeft, f.HayBaleRight });
        horse.Back.clipToPlay = CharacterClips.RideRequest;
        RoomCharacters.HeldBy(items.All.Concat(handouts), bar.Characters);
        // people eat the apples, carrots and pears too; the hay is the horse's
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.EatenBy(Edibles.Among(items.All.Concat(handouts)).Where(i => i.GetComponent<SpriteRenderer>()?.Sprite?.Name != HayPicture),
            bar.Characters);
        RoomCharacters.WornOnHead(items.ForTheHead, bar.Characters);
        RoomCharacters.WornOverEyes(items.ForTheEyes, bar.Characters);
        return bar;
    }
}
