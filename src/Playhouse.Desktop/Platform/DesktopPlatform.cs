using Playhouse.Desktop.Launch;
using Playhouse.Engine;
using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Platform;

/// <summary>Gives the game the desktop's platform services at start.</summary>
internal static class DesktopPlatform
{
    public static void Install(GameEngine engine, LaunchSettings launch)
    {
        // no simulated network yet: every --ads choice gets a network without ads
        IAdNetwork ads = new NoFillAdNetwork();
        if (launch.Ads != AdsBehaviour.NoFill) engine.Log.Info($"Ads: no ad network in this build yet; '--ads {launch.Ads.ToString().ToLowerInvariant()}' behaves as nofill");
        var links = new DesktopLinkOpener(engine.Device, engine.Log, opensBrowser: !launch.Headless && !launch.Scripted);
        PlatformServices.Install(ads, links, DesktopBuildSettings.Create());
    }
}
