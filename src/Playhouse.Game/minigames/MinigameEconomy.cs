using System.Reflection;
using Playhouse.Engine;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Where a minigame's award meets the coins: the scene's wallet, which animates and adds the coins, and
/// the rewarded video behind the collect-x2 button. Both are reached by their component names, so a
/// scene without them still plays: the award is logged and nothing else happens.
/// </summary>
public static class MinigameEconomy
{
    public const string WalletName = "CoinCollectionSystem";
    public const string WalletOperation = "ShowOnDisplay";
    public const string RewardedVideoName = "RewardedVideoScriptForMinigame";
    public const string RewardedVideoOperation = "ShowRewardedAd";

    /// <summary>Pays <paramref name="amount"/> coins through the scene's wallet; false when the scene has none.</summary>
    public static bool PayCoins(int amount)
    {
        var wallet = FindInScene(WalletName);
        var pay = wallet?.GetType().GetMethod(WalletOperation, BindingFlags.Instance | BindingFlags.Public, new[] { typeof(int), typeof(bool) });
        if (wallet == null || pay == null)
        {
            Log.Warning($"No coin wallet in this scene: the award of {amount} coins is not paid");
            return false;
        }
        pay.Invoke(wallet, new object[] { amount, true });
        return true;
    }

    /// <summary>Asks the rewarded video on <paramref name="carrier"/> for a video; false when there is none to ask.</summary>
    public static bool ShowRewardedAd(GameObject? carrier)
    {
        var video = carrier.IsAlive() ? Find(carrier!, RewardedVideoName) : null;
        if (video == null)
        {
            Log.Warning("No rewarded video for collect x2 in this scene");
            return false;
        }
        video.GameObject.SendMessage(RewardedVideoOperation);
        return true;
    }

    private static Component? FindInScene(string typeName)
    {
        foreach (var obj in GameEngine.Current?.Scenes.AllObjects() ?? new List<GameObject>())
        {
            if (!obj.ActiveInHierarchy) continue;
            var found = Find(obj, typeName);
            if (found != null) return found;
        }
        return null;
    }

    private static Component? Find(GameObject obj, string typeName)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && c.Enabled && c.GetType().Name == typeName) return c;
        return null;
    }
}
