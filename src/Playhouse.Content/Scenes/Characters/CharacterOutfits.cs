namespace Playhouse.Content.Scenes.Characters;

/// <summary>Which clothes a character can change between.</summary>
public enum OutfitKind { Dresses, Shirts, Onesies, SeaTops }

/// <summary>
/// The clothes every character of a kind carries, in the same order for all of them, so that a
/// wardrobe garment's variant index means the same on every character it fits.
/// </summary>
public static class CharacterOutfits
{
    public static readonly IReadOnlyList<string> Dresses = new[]
    {
        "character/dress_princess", "character/dress_queen", "character/dress_blue", "character/dress_yellow", "character/dress_mint",
        "character/dress_swimsuit_coral", "character/dress_swimsuit_sea",
    };

    public static readonly IReadOnlyList<string> Shirts = new[]
    {
        "character/shirt_prince", "character/shirt_king", "character/shirt_green", "character/shirt_striped",
        "character/shirt_sailor", "character/shirt_orange", "character/shirt_captain", "character/shirt_cook",
        "character/shirt_swim_vest", "character/shirt_lifeguard",
    };

    public static readonly IReadOnlyList<string> Onesies = new[]
    {
        "character/onesie_yellow", "character/onesie_mint", "character/onesie_velvet",
        "character/onesie_swim",
    };

    /// <summary>What merfolk wear above their tails: shell tops and a tunic.</summary>
    public static readonly IReadOnlyList<string> SeaTops = new[]
    {
        "character/shelltop_lilac", "character/shelltop_pink", "character/shelltop_mint", "character/shelltop_pearl", "character/tunic_teal",
    };

    /// <summary>Merfolk tails, in the place of legs: one of them shows.</summary>
    public static readonly IReadOnlyList<string> Tails = new[]
    {
        "character/tail_teal", "character/tail_pink", "character/tail_lilac", "character/tail_gold", "character/tail_blue",
    };

    public static readonly IReadOnlyList<string> Trousers = new[]
    {
        "character/trousers_blue", "character/trousers_brown", "character/trousers_white", "character/trousers_red",
        "character/trousers_trunks_blue", "character/trousers_trunks_flowers",
    };

    /// <summary>Legs under a dress or a onesie: bare, or in white or pink tights.</summary>
    public static readonly IReadOnlyList<string?> Tights = new[] { null, "#FFFFFF", "#FFB8DC" };

    public static IReadOnlyList<string> Tops(OutfitKind kind) => kind switch
    {
        OutfitKind.Shirts => Shirts,
        OutfitKind.Onesies => Onesies,
        OutfitKind.SeaTops => SeaTops,
        _ => Dresses,
    };

    /// <summary>The variant index of <paramref name="picture"/> among the clothes of its kind.</summary>
    public static int IndexOf(OutfitKind kind, string picture)
    {
        var tops = Tops(kind);
        for (int i = 0; i < tops.Count; i++)
            if (tops[i] == picture) return i;
        throw new ArgumentException($"{picture} is not among the {kind}");
    }
}
