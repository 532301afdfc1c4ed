using Playhouse.Engine;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// The ad network of the platform the game runs on, installed by the host at start. Without one (tests,
/// tools) the ads service has no network: nothing loads and every rewarded request fails at once.
/// </summary>
public static class AdsPlatform
{
    static AdsPlatform() => StaticState.Register(() => Network = null);

    public static IAdNetwork? Network { get; private set; }

    public static void Install(IAdNetwork? network) => Network = network;
}
