using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Engine.Timing;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Services;

/// <summary>
/// The ads service: one object for the whole run, over the platform's ad network. It initialises the
/// network (retrying every 5 s while offline), keeps a banner, an interstitial and a rewarded ad loaded,
/// shows them on request and reports a rewarded ad's outcome through two callbacks. The network's
/// callbacks may come on any thread; every handler runs on the main thread.
/// </summary>
public sealed partial class MobAdsNetwork : Component
{
    public const float OfflineRetrySeconds = 5f;
    public const string ConsentSetKey = AdsScript.ConsentSetKey;

    public static MobAdsNetwork? instance;

    public BannerStatus statusOfBanner = BannerStatus.Show;
    public string BannerID = PlatformServices.Build.BannerAdUnitId;
    public string RewardedVideoId = PlatformServices.Build.RewardedAdUnitId;
    public string[] InterstitialIds = PlatformServices.Build.InterstitialAdUnitIds.ToArray();
    public int interstitialCounter = -1;
    public string PackageName = PlatformServices.Build.PackageIdentifier;
    public bool initialized;
    public bool initializedCalled;
    public bool bannerUsed = true;
    public bool intersitialUsed = true;
    public bool rewardedAdUsed = true;
    public Action? successAction;
    public Action? failAction;

    public static IBannerAd? bannerView;
    public static IInterstitialAd? interstitial;
    public static IRewardedAd? rewardedAd;

    /// <summary>Between asking the network to start and hearing that it has.</summary>
    public bool IsInitializing { get; private set; }

    private bool _duplicate;
    private MainThreadQueue? _mainThread;
    private RewardedBinding? _rewarded;
    /// <summary>The last closed rewarded ad, whose reward may still be on its way.</summary>
    private RewardedBinding? _closedRewarded;

    static MobAdsNetwork() => StaticState.Register(() =>
    {
        instance = null;
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
    });

    private static IAdNetwork Sdk => PlatformServices.Ads;

    public override void Awake()
    {
        if (instance.IsAlive())
        {
            // the first service created stays the only one
            _duplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        instance = this;
        _mainThread = GameEngine.Current?.MainThread;
    }

    public override void Start()
    {
        if (_duplicate) return;
        if (InterstitialIds.Length == 0 && intersitialUsed)
        {
            // with no unit to rotate through, the rotation would never end
            Log.Error("No interstitial ad units are set: interstitials are off");
            intersitialUsed = false;
        }
        if (initialized) return;
        Log.Info(string.IsNullOrEmpty(PackageName) ? "Enter a valid package name in inspector view!" : "Package Name IS :" + PackageName);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---- initialisation ----

    public void InitializeAds()
    {
        if (initialized || IsInitializing) return;
        if (!Reachable())
        {
            if (!initializedCalled) StartCoroutine(RetryLater());
            return;
        }
        var sdk = Sdk;
        if (Prefs.HasKey(ConsentSetKey)) sdk.SetMediationConsent(Prefs.GetInt(ConsentSetKey) == 1);
        IsInitializing = true;
        sdk.Initialize(() => OnMainThread(InitializationComplete));
        sdk.SetPauseAppInBackgroundDuringAds(true);
    }

    private IEnumerator RetryLater()
    {
        if (initializedCalled)
        {
            yield return null;
            yield break;
        }
        initializedCalled = true;
        yield return new WaitForSecondsRealtime(OfflineRetrySeconds);
        initializedCalled = false;
        InitializeAds();
    }

    private void InitializationComplete()
    {
        initialized = true;
        IsInitializing = false;
        if (intersitialUsed) LoadInterstitial(0);
        if (bannerUsed) LoadBanner();
        if (rewardedAdUsed) CreateAndLoadRewardedAd();
        interstitialCounter = 0;
    }

    /// <summary>A request for every load: keyword "game", and non-personalised ads unless consent is stored as 1.</summary>
    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest().AddKeyword("game");
        if (Prefs.GetInt(ConsentSetKey, 0) != 1) request.AddExtra("npa", "1");
        return request;
    }

    // ---- rewarded ads ----

    public void ShowRewardedAd(Action Success, Action Fail)
    {
        successAction = Success;
        failAction = Fail;
        var current = _rewarded;
        if (current != null && current.Ad.IsLoaded)
        {
            current.Success = Success;
            current.Fail = Fail;
            current.Shown = true;
            current.Ad.Show();
            return;
        }
        if (Reachable() && initialized && rewardedAdUsed) CreateAndLoadRewardedAd();
        Fail?.Invoke();
        if (current != null) Log.Info("Rewarded ad is not ready yet");
    }

    private void CreateAndLoadRewardedAd()
    {
        var ad = Sdk.CreateRewarded(RewardedVideoId);
        var b = new RewardedBinding(ad);
        b.Loaded = () => OnMainThread(() => Log.Info("RewardedAdLoaded event received"));
        b.Opening = () => OnMainThread(() => Log.Info("RewardedAdOpening event received"));
        b.FailedToLoad = message => OnMainThread(() => RewardedFailedToLoad(b, message));
        b.FailedToShow = message => OnMainThread(() => RewardedFailedToShow(b, message));
        b.EarnedReward = () => OnMainThread(b.Pay);
        b.Closed = () => OnMainThread(() => RewardedClosed(b));
        b.Subscribe();
        rewardedAd = ad;
        _rewarded = b;
        ad.Load(CreateAdRequest());
    }

    private void RewardedFailedToShow(RewardedBinding b, string message)
    {
        b.UnsubscribeAll();
        b.Fail?.Invoke();
        CreateAndLoadRewardedAd();
        Log.Info("RewardedAdFailedToShow event received with message: " + message);
    }

    private void RewardedClosed(RewardedBinding b)
    {
        b.UnsubscribeAllButReward();
        if (_closedRewarded != null && _closedRewarded != b) _closedRewarded.UnsubscribeAll();
        _closedRewarded = b;
        CreateAndLoadRewardedAd();
        Log.Info("RewardedAdClosed event received");
    }

    private static void RewardedFailedToLoad(RewardedBinding b, string message)
    {
        b.UnsubscribeAll();
        Log.Info("RewardedAdFailedToLoad event received with message: " + message);
    }

    // ---- the rest ----

    /// <summary>Opens the app's page in the store, after the parental gate.</summary>
    public void RateUs() => ParentalGate.Ask(GameLinks.RateUsPurpose,
        () => PlatformServices.Links.Open($"{PlatformServices.Build.StoreLink}?id={Uri.EscapeDataString(PackageName)}"));

    private static bool Reachable() => Device.Reachability != NetworkReachability.NotReachable;

    /// <summary>Runs a network callback on the main thread, whichever thread it came on.</summary>
    private void OnMainThread(Action work)
    {
        if (_mainThread != null) _mainThread.Post(work);
        else work();
    }
}
