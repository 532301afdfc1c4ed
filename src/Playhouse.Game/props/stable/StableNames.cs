namespace Playhouse.Game.Props;

/// <summary>Tags the stable's cleaning tools and shovel give meaning to.</summary>
public static class StableNames
{
    /// <summary>A dirt spot on the horse while it is dirty.</summary>
    public const string DustTag = "dust";

    /// <summary>What a dirt spot is tagged once it is clean.</summary>
    public const string CleanTag = "Untagged";

    /// <summary>A horse dropping, scooped up by the shovel.</summary>
    public const string DroppingTag = "dropping";
}
