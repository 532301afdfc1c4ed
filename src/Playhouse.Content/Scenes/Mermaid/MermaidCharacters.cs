using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>
/// The sea folk in the character bar: two mermaid sisters, a merman and a baby mermaid, and the sea
/// queen locked until she is bought. Their tails sweep aside when they sit on the throne, the bed or
/// the stools; they hold the palace's things, wear its tiara, crown and starfish glasses, and eat.
/// </summary>
internal static class MermaidCharacters
{
    private const int Slots = 8;
    private const float Child = 0.86f;
    private const float Baby = 0.62f;
    private const float BabyHead = 1.3f;

    private static int Top(string name) => CharacterOutfits.IndexOf(OutfitKind.SeaTops, $"character/{name}");
    private static int Tail(string colour) => CharacterOutfits.Tails.ToList().IndexOf($"character/tail_{colour}");

    public static readonly CharacterLook Mermaid = new("Mermaid", 0, OutfitKind.SeaTops, Top("shelltop_lilac"))
    {
        HasTail = true, Bottom = Tail("teal"), BodyScale = Child, HairBack = "character/hair_long_back_red", Hair = "character/hair_long_front_red",
        Headwear = "character/starfish_clip", Iris = "character/iris_green", HeadTop = 0.9f, IsFemale = true,
    };

    public static readonly CharacterLook MermaidSister = new("MermaidSister", 3, OutfitKind.SeaTops, Top("shelltop_mint"))
    {
        HasTail = true, Bottom = Tail("pink"), BodyScale = Child, HairBack = "character/hair_long_back_black", Hair = "character/hair_long_front_black",
        Headwear = "character/tiara", HeadTop = 1.1f, IsFemale = true,
    };

    public static readonly CharacterLook Merman = new("Merman", 2, OutfitKind.SeaTops, Top("tunic_teal"))
    {
        HasTail = true, Bottom = Tail("blue"), Hair = "character/hair_short_black", Headwear = "character/shell_crown", HeadTop = 1.05f, IsMale = true,
    };

    public static readonly CharacterLook BabyMermaid = new("BabyMermaid", 1, OutfitKind.SeaTops, Top("shelltop_pink"))
    {
        HasTail = true, Bottom = Tail("lilac"), BodyScale = Baby, HeadScale = BabyHead, Hair = "character/hair_baby_curl_blond",
        Iris = "character/iris_blue", HeadTop = 0.95f,
    };

    /// <summary>The palace's locked character: the sea queen, until bought.</summary>
    public static readonly CharacterLook SeaQueen = new("SeaQueen", 4, OutfitKind.SeaTops, Top("shelltop_pearl"))
    {
        HasTail = true, Bottom = Tail("gold"), Hair = "character/hair_bun_grey", Headwear = "character/crown_queen", HeadTop = 1.15f,
        IsFemale = true, LockKey = "SeaQueenLock",
    };

    public static readonly IReadOnlyList<CharacterLook> Cast = new[] { Mermaid, MermaidSister, Merman, BabyMermaid, SeaQueen };

    public static CharacterBar Build(RoomKit kit, MermaidFurniture f, MermaidItems items)
    {
        var bar = CharacterBarBuilder.Create(kit, Cast, Slots);
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.SitOn(bar.Characters, new[] { f.Throne, f.Bed, f.LeftStool, f.RightStool });
        RoomCharacters.HeldBy(items.All, bar.Characters);
        RoomCharacters.WornOnHead(items.ForTheHead, bar.Characters);
        RoomCharacters.WornOverEyes(items.ForTheEyes, bar.Characters);
        RoomCharacters.EatenBy(items.Food, bar.Characters);
        return bar;
    }
}
