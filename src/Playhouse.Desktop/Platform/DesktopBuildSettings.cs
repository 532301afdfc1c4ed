using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Platform;

/// <summary>
/// The desktop build's settings, all in one place. The desktop build shows no real ads, so its ad
/// units are the test units.
/// </summary>
public static class DesktopBuildSettings
{
    public const string PackageIdentifier = "org.example.playhouse";
    public const string StoreLink = "https://store.example.org/apps/details";

    public static BuildSettings Create() => BuildSettings.Test with
    {
        PackageIdentifier = PackageIdentifier,
        StoreLink = StoreLink,
    };
}
