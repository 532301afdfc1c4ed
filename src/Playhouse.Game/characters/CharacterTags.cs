namespace Playhouse.Game.Characters;

/// <summary>Tags the characters and dress-up code gives meaning to.</summary>
public static class CharacterTags
{
    /// <summary>A copy of a thread template, drawn from a fixed anchor to a thread-tied object.</summary>
    public const string Thread = "Thread";

    /// <summary>A placement area on a character's face or head: crowns, glasses, flowers.</summary>
    public const string Face = "face";

    /// <summary>A wardrobe garment that fits characters with <c>isMale</c>.</summary>
    public const string MaleDress = "maleDress";

    /// <summary>A wardrobe garment that fits characters with <c>isFemale</c>.</summary>
    public const string FemaleDress = "femaleDress";
}
