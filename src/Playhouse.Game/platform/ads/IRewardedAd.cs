namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// A video ad that rewards the user for watching it to the end. Failures carry the network's message. The
/// reward may be reported after the ad has closed.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action? UserEarnedReward;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdRequest request);
    void Show();
}
