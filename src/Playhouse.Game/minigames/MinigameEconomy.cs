using Playhouse.Engine;
using Playhouse.Game.Economy;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Where a minigame's award meets the coins: the scene's wallet, which animates and adds the coins, and
/// the rewarded video behind the collect-x2 button. A scene without them still plays: the award is
/// logged and nothing else happens.
/// </summary>
public static class MinigameEconomy
{
    /// <summary>Pays <paramref name="amount"/> coins through the scene's wallet; false when the scene has none.</summary>
    public static bool PayCoins(int amount)
    {
        var wallet = CoinCollectionSystem.instance;
        if (!wallet.IsAlive() || !wallet!.Enabled)
        {
            Log.Warning($"No coin wallet in this scene: the award of {amount} coins is not paid");
            return false;
        }
        wallet.ShowOnDisplay(amount, true);
        return true;
    }

    /// <summary>Asks the rewarded video on <paramref name="carrier"/> for a video; false when there is none to ask.</summary>
    public static bool ShowRewardedAd(GameObject? carrier)
    {
        var video = carrier.IsAlive() ? carrier!.GetComponent<RewardedVideoScriptForMinigame>() : null;
        if (video == null || !video.Enabled)
        {
            Log.Warning("No rewarded video for collect x2 in this scene");
            return false;
        }
        video.ShowRewardedAd();
        return true;
    }
}
