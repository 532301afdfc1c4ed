namespace Playhouse.Game.Platform;

/// <summary>
/// Settings a build of the game is made with: the ad units it shows, its package identifier and the
/// store link its store page is reached by.
/// </summary>
public sealed record BuildSettings(
    string BannerAdUnitId,
    IReadOnlyList<string> InterstitialAdUnitIds,
    string RewardedAdUnitId,
    string PackageIdentifier,
    string StoreLink)
{
    /// <summary>This app's page in the store: the store link with the package identifier under the query key "id".</summary>
    public string StorePage => $"{StoreLink}?id={Uri.EscapeDataString(PackageIdentifier)}";

    /// <summary>
    /// Test ad units (an application prefix, a slash and a ten-digit unit number) and no package
    /// identifier: what the game runs with until a host supplies its build's settings.
    /// </summary>
    public static BuildSettings Test { get; } = new(
        BannerAdUnitId: "test-app-0000000000000000/1000000001",
        InterstitialAdUnitIds: new[] { "test-app-0000000000000000/1000000002" },
        RewardedAdUnitId: "test-app-0000000000000000/1000000003",
        PackageIdentifier: "",
        StoreLink: "https://store.example.org/apps/details");
}
