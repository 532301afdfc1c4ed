using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>
/// The crew in the character bar: the captain, two sailors and the parrot, and the ship's cook locked
/// until bought. They sit on the crates, the bench and the parrot's perch, hold the deck's things,
/// wear its hats, look through the telescope, and eat what comes off the grill.
/// </summary>
internal static class ShipCharacters
{
    private const int Slots = 8;
    private const float Child = 0.86f;
    private const float ParrotSize = 0.8f;

    private static int Shirt(string name) => CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}");
    private static int Trousers(string name) => CharacterOutfits.Trousers.ToList().IndexOf($"character/trousers_{name}");

    public static readonly CharacterLook Captain = new("Captain", 1, OutfitKind.Shirts, Shirt("captain"))
    {
        Hair = "character/hair_short_brown", Headwear = "character/captain_hat", Iris = "character/iris_blue", Shoes = "character/shoe_brown",
        HeadTop = 1.05f, IsMale = true, Bottom = Trousers("white"),
    };

    public static readonly CharacterLook SailorGirl = new("SailorGirl", 3, OutfitKind.Shirts, Shirt("sailor"))
    {
        BodyScale = Child, Hair = "character/hair_pigtails_red", Headwear = "character/sailor_hat", Shoes = "character/shoe_red",
        HeadTop = 1f, IsFemale = true, Bottom = Trousers("blue"),
    };

    public static readonly CharacterLook SailorBoy = new("SailorBoy", 0, OutfitKind.Shirts, Shirt("striped"))
    {
        BodyScale = Child, Hair = "character/hair_short_blond", Iris = "character/iris_green", Shoes = "character/shoe_blue",
        HeadTop = 0.95f, IsMale = true, Bottom = Trousers("blue"),
    };

    public static readonly CharacterLook Parrot = new("Parrot", 0, OutfitKind.Shirts, 0)
    {
        IsParrot = true, BodyScale = ParrotSize, HeadTop = 0.55f,
    };

    /// <summary>The ship's locked character: the cook, until bought.</summary>
    public static readonly CharacterLook Cook = new("ShipCook", 4, OutfitKind.Shirts, Shirt("cook"))
    {
        Hair = "character/hair_curly_black", Headwear = "character/chef_hat", Shoes = "character/shoe_brown", HeadTop = 1.3f,
        IsFemale = true, Bottom = Trousers("brown"), LockKey = "ShipCookLock",
    };

    public static readonly IReadOnlyList<CharacterLook> Cast = new[] { Captain, SailorGirl, SailorBoy, Parrot, Cook };

    public static CharacterBar Build(RoomKit kit, ShipFurniture f, ShipItems items)
    {
        var bar = CharacterBarBuilder.Create(kit, Cast, Slots);
        foreach (var c in bar.Characters) Mouths.OnCharacter(c, c.Name == Parrot.Name ? "character/parrot_beak_chew" : "character/mouth_chew");
        RoomCharacters.SitOn(bar.Characters, new[] { f.LeftCrate, f.RightCrate, f.Bench, f.Perch });
        RoomCharacters.HeldBy(items.All, bar.Characters);
        RoomCharacters.WornOnHead(items.ForTheHead, bar.Characters);
        RoomCharacters.WornOverEyes(items.ForTheEyes, bar.Characters);
        RoomCharacters.EatenBy(items.Food, bar.Characters);
        return bar;
    }
}
