using Playhouse.Game.Platform;

namespace Playhouse.Game.Services;

/// <summary>
/// The ads service's handlers on one rewarded ad, and the callbacks of the one showing of it. A reward can
/// come after the ad's closed event, so the reward handler outlives the others; whatever comes, the
/// reward is paid at most once.
/// </summary>
internal sealed class RewardedBinding
{
    public readonly IRewardedAd Ad;
    public Action? Loaded, Opening, EarnedReward, Closed;
    public Action<string>? FailedToLoad, FailedToShow;
    public Action? Success, Fail;
    public bool Shown, Paid;

    public RewardedBinding(IRewardedAd ad) => Ad = ad;

    public void Subscribe()
    {
        Ad.Loaded += Loaded;
        Ad.FailedToLoad += FailedToLoad;
        Ad.Opening += Opening;
        Ad.FailedToShow += FailedToShow;
        Ad.UserEarnedReward += EarnedReward;
        Ad.Closed += Closed;
    }

    /// <summary>Everything but the reward handler.</summary>
    public void UnsubscribeAllButReward()
    {
        Ad.Loaded -= Loaded;
        Ad.FailedToLoad -= FailedToLoad;
        Ad.Opening -= Opening;
        Ad.FailedToShow -= FailedToShow;
        Ad.Closed -= Closed;
    }

    public void UnsubscribeAll()
    {
        UnsubscribeAllButReward();
        Ad.UserEarnedReward -= EarnedReward;
    }

    /// <summary>Pays the reward of this showing, once.</summary>
    public void Pay()
    {
        if (!Shown || Paid) return;
        Paid = true;
        Success?.Invoke();
    }
}
