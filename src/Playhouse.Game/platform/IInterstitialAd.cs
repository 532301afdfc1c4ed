namespace Playhouse.Game.Platform;

/// <summary>A full-screen ad between two screens. A failed load carries the network's message.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;

    bool IsLoaded { get; }

    void Load(AdRequest request);
    void Show();
    void Destroy();
}
