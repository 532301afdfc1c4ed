namespace Playhouse.Game.Platform;

/// <summary>A banner view of the ad network. A failed load carries the network's message.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;

    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}
