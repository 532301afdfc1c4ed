namespace Playhouse.Game.Props;

/// <summary>Tags that tell a mouth how to eat what it is given.</summary>
public static class KitchenTags
{
    /// <summary>A cup or other container: its contents (child 0) go, the container comes back.</summary>
    public const string Other = "Other";

    /// <summary>A cone from the ice-cream stand: eaten, it comes back empty.</summary>
    public const string IceCone = "iceCone";

    /// <summary>An egg fried in the pan: eaten, it is gone.</summary>
    public const string FriedEgg = "friedEgg";
}
