using Playhouse.Content.Art;
using Playhouse.Game.Platform.Ads;

namespace Playhouse.Desktop.Launch;

/// <summary>The desktop has no advertising SDK: the game gets the simulated network, behaving as --ads says.</summary>
internal static class SimulatedAds
{
    public static void Install(LaunchOptions options) => AdsPlatform.Install(new SimulatedAdNetwork(new SimulatedAdOptions
    {
        Behaviour = options.Ads switch
        {
            AdsBehaviour.NoFill => SimulatedAdBehaviour.NoFill,
            AdsBehaviour.Fail => SimulatedAdBehaviour.Fail,
            AdsBehaviour.Slow => SimulatedAdBehaviour.Slow,
            _ => SimulatedAdBehaviour.Fill,
        },
        Look = AdLook.Pictures(),
    }));
}
