/*
 * Holds the ready-made looks of the castle's and the bedroom's characters, and a list for each
 * room. Clothes are written by short name, and the helpers at the top turn them into indexes into
 * the lists of CharacterOutfits while the class initialises. Static fields fill in the order they
 * are written, so a look must stand above the list that contains it. CharacterLineupScene reads
 * both lists to show everyone.
 */
namespace Playhouse.Content.Scenes.Characters;

/// <summary>Everyone who lives in the house, by room.</summary>
public static class CharacterCast
{
    private const float Child = 0.86f;
    private const float Baby = 0.62f;
    private const float BabyHead = 1.3f;

    /// <summary>
    /// "yellow" becomes character/dress_yellow and gives 3, its place in CharacterOutfits.Dresses.
    /// A name missing from the list throws in IndexOf, and because that happens in a static
    /// initialiser, the first use of this class fails with a TypeInitializationException.
    /// </summary>
    private static int Dress(string name) => CharacterOutfits.IndexOf(OutfitKind.Dresses, $"character/dress_{name}");
    private static int Shirt(string name) => CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}");
    private static int Onesie(string name) => CharacterOutfits.IndexOf(OutfitKind.Onesies, $"character/onesie_{name}");
    /// <summary>
    /// List.IndexOf does the search here, so a name missing from the list gives -1, where the three
    /// lookups above throw; "white" gives 2 and "red" 3.
    /// </summary>
    private static int Trousers(string name) => CharacterOutfits.Trousers.ToList().IndexOf($"character/trousers_{name}");

    // ---- the castle ----

    public static readonly CharacterLook Princess = new("Princess", 0, OutfitKind.Dresses, Dress("princess"))
    {
        BodyScale = Child, HairBack = "character/hair_princess_back", Hair = "character/hair_princess", Headwear = "character/tiara",
        Iris = "character/iris_blue", Shoes = "character/shoe_pink", HeadTop = 1.1f, IsFemale = true, Bottom = 0,
    };

    public static readonly CharacterLook Prince = new("Prince", 1, OutfitKind.Shirts, Shirt("prince"))
    {
        BodyScale = Child, Hair = "character/hair_prince", Headwear = "character/prince_crown", Shoes = "character/shoe_brown",
        HeadTop = 1.05f, IsMale = true, Bottom = Trousers("white"),
    };

    /// <summary>
    /// Bottom counts into Tights rather than Trousers here, because WearsTrousers is true only for
    /// Shirts; 0 is the null entry, bare legs.
    /// </summary>
    public static readonly CharacterLook Queen = new("Queen", 1, OutfitKind.Dresses, Dress("queen"))
    {
        Hair = "character/hair_queen", Headwear = "character/crown_queen", Iris = "character/iris_green", Shoes = "character/shoe_gold",
        HeadTop = 1.15f, IsFemale = true, Bottom = 0,
    };

    /// <summary>
    /// With no BodyScale set, the record's default of 1 applies; the shirt resolves to 1 and the
    /// red trousers to 3.
    /// </summary>
    public static readonly CharacterLook King = new("King", 0, OutfitKind.Shirts, Shirt("king"))
    {
        Hair = "character/hair_king", Headwear = "character/crown_king", Robe = "character/robe_king", Shoes = "character/shoe_brown",
        HeadTop = 1.2f, IsMale = true, Bottom = Trousers("red"),
    };

    /// <summary>The castle's locked character: the royal baby, until bought.</summary>
    public static readonly CharacterLook RoyalBaby = new("RoyalBaby", 0, OutfitKind.Onesies, Onesie("velvet"))
    {
        BodyScale = Baby, HeadScale = BabyHead, Hair = "character/hair_baby_curl_blond", Headwear = "character/baby_crown",
        Iris = "character/iris_blue", Shoes = "character/shoe_gold", HeadTop = 1.1f, Bottom = 1, LockKey = "RoyalBabyLock",
    };

    public static readonly IReadOnlyList<CharacterLook> Castle = new[] { Princess, Prince, Queen, King, RoyalBaby };

    // ---- the bedroom ----

    public static readonly CharacterLook Girl = new("Girl", 3, OutfitKind.Dresses, Dress("yellow"))
    {
        BodyScale = Child, Hair = "character/hair_pigtails_black", Shoes = "character/shoe_red", HeadTop = 0.9f, IsFemale = true, Bottom = 2,
    };

    public static readonly CharacterLook Boy = new("Boy", 2, OutfitKind.Shirts, Shirt("striped"))
    {
        BodyScale = Child, Hair = "character/hair_short_brown", Iris = "character/iris_green", Shoes = "character/shoe_blue",
        HeadTop = 0.95f, IsMale = true, Bottom = Trousers("blue"),
    };

    /// <summary>
    /// The look's Name is "Baby", unlike the field's. IsMale and IsFemale both stay false, as they
    /// do for RoyalBaby.
    /// </summary>
    public static readonly CharacterLook BabyBoy = new("Baby", 1, OutfitKind.Onesies, Onesie("yellow"))
    {
        BodyScale = Baby, HeadScale = BabyHead, Hair = "character/hair_baby_curl", Shoes = "character/shoe_blue", HeadTop = 0.95f, Bottom = 0,
    };

    /// <summary>The bedroom's locked character: grandma, until bought.</summary>
    public static readonly CharacterLook Grandma = new("Grandma", 2, OutfitKind.Dresses, Dress("blue"))
    {
        Hair = "character/hair_bun_grey", Glasses = "character/glasses_round", Shoes = "character/shoe_brown", HeadTop = 1.2f,
        IsFemale = true, Bottom = 1, LockKey = "GrandmaLock",
    };

    public static readonly IReadOnlyList<CharacterLook> Bedroom = new[] { Girl, Boy, BabyBoy, Grandma };
}
