namespace Playhouse.Game.Platform;

/// <summary>
/// The advertising network as the game's ads service uses it. Calls into it come from the main thread;
/// like a real network it may call back and raise its ads' events on a thread of its own (the simulated
/// one does), and the ads service brings every one of them to the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="completed"/> runs once it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>Whether the app is paused while it is in the background during an ad (a setting only some platforms have).</summary>
    void SetPauseAppInBackgroundDuringAds(bool pause);

    /// <summary>Tells the network's mediation adapter whether the user consented to personalised ads under the GDPR.</summary>
    void SetMediationConsent(bool consented);

    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);
}

public enum BannerSize { Standard }

public enum BannerPosition { Top, Bottom }
