using Playhouse.Game.Platform;

namespace Playhouse.Game.Shell;

/// <summary>The game's links out, each opened through the link opener, and only after the parental gate.</summary>
public static class GameLinks
{
    public const string RateUsPurpose = "RateUs";
    public const string StorePagePurpose = "StorePage";

    public static void OpenStorePage() => PlatformServices.Links.Open(StorePageAddress());

    /// <summary>The store's details page of this app: the store link with the package identifier as the query key "id".</summary>
    public static string StorePageAddress() => PlatformServices.Build.StorePage;
}
