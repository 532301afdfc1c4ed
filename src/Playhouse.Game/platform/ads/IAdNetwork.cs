namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// The advertising network as the game's ads service uses it, and nothing more. Like a real network it
/// may call back and raise its ads' events on a thread of its own: whoever listens brings them to the
/// main thread (the ads service does). Calls into the network come from the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="completed"/> runs once it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>Whether the app is paused while a full-screen ad covers it (a setting only some platforms have).</summary>
    void SetPauseAppInBackgroundDuringAds(bool pause);

    /// <summary>Tells the network's one mediation adapter whether the user consented to personalised ads.</summary>
    void SetMediationConsent(bool consented);

    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);
}

public enum BannerSize { Standard }

public enum BannerPosition { Top, Bottom }
