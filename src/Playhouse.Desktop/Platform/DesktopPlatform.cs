/*
 * Hands the game its ad network, link opener and build settings in one Install call; links reach a
 * browser only when the run is neither headless nor scripted.
 */
using Playhouse.Desktop.Launch;
using Playhouse.Engine;
using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Platform;

/// <summary>Gives the game the desktop's platform services at start.</summary>
internal static class DesktopPlatform
{
    public static void Install(GameEngine engine, LaunchSettings launch)
    {
        IAdNetwork ads = SimulatedAds.Create(launch);
        var links = new DesktopLinkOpener(engine.Device, engine.Log, opensBrowser: !launch.Headless && !launch.Scripted);
        PlatformServices.Install(ads, links, DesktopBuildSettings.Create());
    }
}
