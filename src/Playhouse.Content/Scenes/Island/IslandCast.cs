/*
 * Describes the beach's characters as fixed looks, which IslandCharacters puts into the character
 * bar and IslandEconomy uses to lock the lifeguard. Four small helpers turn short clothing names
 * into positions in the shared outfit lists, because a look stores its clothes as indices. The
 * looks are built once, when the class is first initialised, so the outfit lists must be ready by
 * then.
 */
using Playhouse.Content.Scenes.Characters;

namespace Playhouse.Content.Scenes.Island;

/// <summary>The children on the beach in their swimwear, and the lifeguard, locked until bought.</summary>
internal static class IslandCast
{
    private const float Child = 0.86f;
    private const float Little = 0.62f;
    private const float LittleHead = 1.3f;
    private const string BeachClogs = "character/shoe_aqua";

    private static int Dress(string name) => CharacterOutfits.IndexOf(OutfitKind.Dresses, $"character/dress_{name}");
    private static int Shirt(string name) => CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}");
    private static int Onesie(string name) => CharacterOutfits.IndexOf(OutfitKind.Onesies, $"character/onesie_{name}");
    /// <summary>
    /// Trunks("blue") looks for "character/trousers_trunks_blue". A name missing from the list
    /// gives -1 rather than an error, so check the spelling when adding one.
    /// </summary>
    private static int Trunks(string name) => CharacterOutfits.Trousers.ToList().IndexOf($"character/trousers_trunks_{name}");

    public static readonly CharacterLook Swimmer = new("Swimmer", 1, OutfitKind.Dresses, Dress("swimsuit_coral"))
    {
        BodyScale = Child, Hair = "character/hair_pigtails_red", Headwear = "character/sun_hat", Iris = "character/iris_green",
        Shoes = BeachClogs, HeadTop = 1.2f, IsFemale = true, Bottom = 0,
    };

    public static readonly CharacterLook Surfer = new("Surfer", 4, OutfitKind.Shirts, Shirt("swim_vest"))
    {
        BodyScale = Child, Hair = "character/hair_short_black", Shoes = BeachClogs, HeadTop = 0.95f, IsMale = true, Bottom = Trunks("blue"),
    };

    public static readonly CharacterLook Diver = new("Diver", 2, OutfitKind.Dresses, Dress("swimsuit_sea"))
    {
        BodyScale = Child, HairBack = "character/hair_long_back_blond", Hair = "character/hair_long_front_blond", Iris = "character/iris_blue",
        Shoes = BeachClogs, HeadTop = 1.0f, IsFemale = true, Bottom = 0,
    };

    /// <summary>
    /// The small body, 0.62 against 0.86 for the older children, is paired with a head scale of 1.3
    /// to give toddler proportions.
    /// </summary>
    public static readonly CharacterLook Paddler = new("Paddler", 3, OutfitKind.Onesies, Onesie("swim"))
    {
        BodyScale = Little, HeadScale = LittleHead, Hair = "character/hair_baby_curl", Shoes = BeachClogs, HeadTop = 0.95f, Bottom = 0,
    };

    /// <summary>The beach's locked character: the lifeguard, until bought.</summary>
    public static readonly CharacterLook Lifeguard = new("Lifeguard", 0, OutfitKind.Shirts, Shirt("lifeguard"))
    {
        Hair = "character/hair_short_brown", Shoes = BeachClogs, HeadTop = 0.95f, IsMale = true, Bottom = Trunks("flowers"), LockKey = "LifeguardLock",
    };

    /// <summary>
    /// Must stay below the looks: static fields are initialised from top to bottom, and any look
    /// declared after this line would be null in the array.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All = new[] { Swimmer, Surfer, Diver, Paddler, Lifeguard };
}
