using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Game.Services;

namespace Playhouse.Game.Economy;

/// <summary>What the video offers share: whether the device is online, and the request to the ads service.</summary>
internal static class RewardedVideoRequest
{
    public static bool Offline => Device.Reachability == NetworkReachability.NotReachable;

    /// <summary>
    /// Asks the ads service for a video. A game started in a room has no ads service: that is as if
    /// there were no video to give, and <paramref name="failed"/> runs at once.
    /// </summary>
    public static void Ask(Action succeeded, Action failed)
    {
        var ads = MobAdsNetwork.instance;
        if (ads.IsAlive())
        {
            ads!.ShowRewardedAd(succeeded, failed);
            return;
        }
        Log.Info("There is no ads service in this run");
        failed();
    }
}
