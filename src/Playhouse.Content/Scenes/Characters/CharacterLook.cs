namespace Playhouse.Content.Scenes.Characters;

/// <summary>
/// How one character looks and what fits it. Pictures are art-kit names; <see cref="Top"/> and
/// <see cref="Bottom"/> are the variants it starts in. <see cref="BodyScale"/> makes children and
/// babies smaller; <see cref="HeadScale"/> gives babies their big heads. <see cref="HeadTop"/> is how far
/// above the head's centre a hat or crown put on it sits (above the character's own crown, if any).
/// </summary>
public sealed record CharacterLook(string Name, int Skin, OutfitKind Outfit, int Top)
{
    public int Bottom { get; init; }
    public float BodyScale { get; init; } = 1f;
    public float HeadScale { get; init; } = 1f;
    public string? HairBack { get; init; }
    public string? Hair { get; init; }
    public string? Headwear { get; init; }
    public string? Glasses { get; init; }
    public string? Robe { get; init; }
    public string Iris { get; init; } = "character/iris";
    public string Shoes { get; init; } = "character/shoe_red";
    public float HeadTop { get; init; } = 0.85f;
    public bool IsMale { get; init; }
    public bool IsFemale { get; init; }

    /// <summary>A merfolk's tail instead of legs and shoes: <see cref="Bottom"/> picks among <see cref="CharacterOutfits.Tails"/>.</summary>
    public bool HasTail { get; init; }

    /// <summary>A parrot: wings for arms, a beak for a mouth, feet instead of legs; <see cref="Top"/> picks its neckerchief.</summary>
    public bool IsParrot { get; init; }

    /// <summary>The preferences key that unlocks the character; null for a character that is never locked.</summary>
    public string? LockKey { get; init; }

    public bool WearsTrousers => Outfit == OutfitKind.Shirts && !HasTail;
}
