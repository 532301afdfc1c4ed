using Playhouse.Content.Art;
using Playhouse.Desktop.Launch;
using Playhouse.Game.Platform.Ads;

namespace Playhouse.Desktop.Platform;

/// <summary>The desktop has no advertising SDK: the game gets the simulated network, behaving as --ads says.</summary>
internal static class SimulatedAds
{
    public static SimulatedAdNetwork Create(LaunchSettings launch) => new(new SimulatedAdOptions
    {
        Behaviour = launch.Ads switch
        {
            AdsBehaviour.NoFill => SimulatedAdBehaviour.NoFill,
            AdsBehaviour.Fail => SimulatedAdBehaviour.Fail,
            AdsBehaviour.Slow => SimulatedAdBehaviour.Slow,
            _ => SimulatedAdBehaviour.Fill,
        },
        Look = AdLook.Pictures(),
        // the game stands still under a full-screen ad, like an app in the background, and hears of the
        // reward as it comes back: the coins a video brings then fly in where the child sees them
        RewardAfterClose = true,
    });
}
