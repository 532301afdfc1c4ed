using System.Reflection;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// The build's ad units, package identifier and store link. They are build settings: assembly metadata
/// of the game's assembly (see Playhouse.Game.csproj), read through <see cref="ProjectSettings.Build"/>.
/// A setting the build leaves out takes the test value.
/// </summary>
public sealed record AdsBuildSettings(
    string BannerAdUnitId,
    IReadOnlyList<string> InterstitialAdUnitIds,
    string RewardedAdUnitId,
    string PackageIdentifier,
    string StoreLink)
{
    public const string BannerKey = "Playhouse.BannerAdUnit";
    public const string InterstitialsKey = "Playhouse.InterstitialAdUnits";
    public const string RewardedKey = "Playhouse.RewardedAdUnit";
    public const string PackageKey = "Playhouse.PackageIdentifier";
    public const string StoreLinkKey = "Playhouse.StoreLink";

    /// <summary>Test units in the usual form (an application prefix, a slash and a ten-digit unit number).</summary>
    public static AdsBuildSettings Test { get; } = new(
        "test-app-0000000000000000/1000000001",
        new[] { "test-app-0000000000000000/1000000002" },
        "test-app-0000000000000000/1000000003",
        "",
        "https://store.example.org/apps/details");

    /// <summary>The app's store page: the store link with the package identifier as the query key "id".</summary>
    public string StorePage => $"{StoreLink}?id={Uri.EscapeDataString(PackageIdentifier)}";

    public static AdsBuildSettings FromAssembly(Assembly assembly)
    {
        var values = assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(a => a.Value != null)
            .GroupBy(a => a.Key)
            .ToDictionary(g => g.Key, g => g.Last().Value!, StringComparer.Ordinal);
        string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v.Trim() : fallback;
        var interstitials = values.TryGetValue(InterstitialsKey, out var list)
            ? list.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : Test.InterstitialAdUnitIds;
        return new AdsBuildSettings(
            Get(BannerKey, Test.BannerAdUnitId),
            interstitials,
            Get(RewardedKey, Test.RewardedAdUnitId),
            Get(PackageKey, Test.PackageIdentifier),
            Get(StoreLinkKey, Test.StoreLink));
    }
}
