namespace Playhouse.Game.Platform;

/// <summary>A video ad that rewards the user for watching it. Failures carry the network's message.</summary>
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
