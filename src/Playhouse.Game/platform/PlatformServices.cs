using Playhouse.Engine;

namespace Playhouse.Game.Platform;

/// <summary>
/// Where the game finds what the platform it runs on supplies: the ad network, the link opener and
/// the build settings. The host installs its own at start; until then (and after a static reset)
/// the game has a network without ads, links handed to the engine and the test build settings.
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => StaticState.Register(Reset);

    public static IAdNetwork Ads { get; private set; } = new NoFillAdNetwork();
    public static ILinkOpener Links { get; private set; } = new EngineLinkOpener();
    public static BuildSettings Build { get; private set; } = BuildSettings.Test;

    public static void Install(IAdNetwork ads, ILinkOpener links, BuildSettings build)
    {
        Ads = ads;
        Links = links;
        Build = build;
    }

    private static void Reset() => Install(new NoFillAdNetwork(), new EngineLinkOpener(), BuildSettings.Test);
}
