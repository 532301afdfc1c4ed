namespace Playhouse.Game.Props.Stable;

/// <summary>Tags and animation states the stable's props give meaning to.</summary>
public static class StableNames
{
    /// <summary>A dirt spot on the horse while it is dirty.</summary>
    public const string DustTag = "dust";

    /// <summary>What a dirt spot is tagged once it is clean.</summary>
    public const string CleanTag = "Untagged";

    /// <summary>A horse dropping, scooped up by the shovel.</summary>
    public const string DroppingTag = "dropping";

    public const string HorseDrinkingAnimation = "HorseDrinkingAnimation";
    public const string HorseIdleAnimation = "HorseIdleAnimation";
}
