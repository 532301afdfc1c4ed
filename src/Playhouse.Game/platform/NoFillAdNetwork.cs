namespace Playhouse.Game.Platform;

/// <summary>
/// A stand-in ad network that has no ads: it is ready at once and every load fails with "no fill",
/// so nothing is ever shown and a rewarded offer always takes its not-available path. Used until a
/// host supplies a network (and by tests). Failures are raised inside the call that causes them; the events of an ad
/// that would have to exist (loaded, opening, closed, ...) are never raised.
/// </summary>
public sealed class NoFillAdNetwork : IAdNetwork
{
    public const string NoFillMessage = "no fill";

    public bool Initialized { get; private set; }
    public bool? MediationConsent { get; private set; }
    public bool PauseAppInBackgroundDuringAds { get; private set; }
    /// <summary>Every request a load was made with, in order (tests read them).</summary>
    public List<AdRequest> Requests { get; } = new();

    public void Initialize(Action completed)
    {
        Initialized = true;
        completed();
    }

    public void SetPauseAppInBackgroundDuringAds(bool pause) => PauseAppInBackgroundDuringAds = pause;

    public void SetMediationConsent(bool consented) => MediationConsent = consented;

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position) => new Banner(this);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new Interstitial(this);

    public IRewardedAd CreateRewarded(string adUnitId) => new Rewarded(this);

    private void Refuse(AdRequest request, Action<string>? failedToLoad)
    {
        Requests.Add(request);
        failedToLoad?.Invoke(NoFillMessage);
    }

    private sealed class Banner(NoFillAdNetwork network) : IBannerAd
    {
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? Opening { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action? LeavingApplication { add { } remove { } }

        public void Load(AdRequest request) => network.Refuse(request, FailedToLoad);

        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }

    private sealed class Interstitial(NoFillAdNetwork network) : IInterstitialAd
    {
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? Opening { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action? LeavingApplication { add { } remove { } }

        public bool IsLoaded => false;

        public void Load(AdRequest request) => network.Refuse(request, FailedToLoad);

        public void Show() { }
        public void Destroy() { }
    }

    private sealed class Rewarded(NoFillAdNetwork network) : IRewardedAd
    {
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? Opening { add { } remove { } }
        public event Action<string>? FailedToShow;
        public event Action? UserEarnedReward { add { } remove { } }
        public event Action? Closed { add { } remove { } }

        public bool IsLoaded => false;

        public void Load(AdRequest request) => network.Refuse(request, FailedToLoad);

        public void Show() => FailedToShow?.Invoke(NoFillMessage);
    }
}
