using Playhouse.Engine;
using Playhouse.Engine.Services;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// An ad network that exists only inside the game, for the desktop, where no advertising SDK exists:
/// nothing leaves the machine. It behaves like a real one: loads take a while (real time, driven by the
/// frames), callbacks and events arrive on its own thread (<see cref="SimulatedAdWorker"/>), a load
/// while the device is offline fails, and its ads are drawn over the game, plainly labelled "Ad"
/// (<see cref="SimulatedAdOverlay"/>). Its ads open no links.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const string NoFillMessage = "No fill";
    public const string InternalErrorMessage = "Internal error";
    public const string NetworkErrorMessage = "Network error";
    private const float OfflineFailSeconds = 0.05f;

    private readonly List<(double Due, Action Work)> _timers = new();
    private readonly List<Action> _due = new();
    private SimulatedAdOverlay? _overlay;

    public SimulatedAdNetwork(SimulatedAdOptions? options = null) => Options = options ?? new SimulatedAdOptions();

    public SimulatedAdOptions Options { get; }
    public bool Initialized { get; private set; }
    public int InitializeCalls { get; private set; }
    public bool PauseAppDuringAds { get; private set; }
    /// <summary>What the mediation adapter was told last; null while nothing was.</summary>
    public bool? MediationConsent { get; private set; }
    /// <summary>Every request a load was made with, in order.</summary>
    public List<AdRequest> Requests { get; } = new();
    /// <summary>Every ad unit an ad was made for, in order (kind and unit).</summary>
    public List<string> CreatedUnits { get; } = new();

    /// <summary>Seconds of real time the network has seen (advanced by its overlay every frame).</summary>
    public double Now { get; private set; }

    public SimulatedAdOverlay? Overlay => _overlay;

    public void Initialize(Action completed)
    {
        InitializeCalls++;
        EnsureOverlay();
        After(Options.InitializeSeconds, () =>
        {
            Initialized = true;
            Raise(completed);
        });
    }

    public void SetPauseAppInBackgroundDuringAds(bool pause) => PauseAppDuringAds = pause;

    public void SetMediationConsent(bool consented) => MediationConsent = consented;

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        CreatedUnits.Add("banner " + adUnitId);
        EnsureOverlay();
        return new SimulatedBanner(this);
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        CreatedUnits.Add("interstitial " + adUnitId);
        EnsureOverlay();
        return new SimulatedInterstitial(this, adUnitId);
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        CreatedUnits.Add("rewarded " + adUnitId);
        EnsureOverlay();
        return new SimulatedRewarded(this);
    }

    /// <summary>Advances the network's clock and runs what has come due (main thread).</summary>
    public void Advance(float realSeconds)
    {
        Now += realSeconds;
        while (SimulatedAdWorker.Failures.TryDequeue(out var failure)) Log.Error("Simulated ad network: a listener failed: " + failure);
        if (_timers.Count == 0) return;
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i].Due > Now) continue;
            _due.Add(_timers[i].Work);
            _timers.RemoveAt(i);
        }
        for (int i = _due.Count - 1; i >= 0; i--) _due[i]();
        _due.Clear();
    }

    internal void After(float seconds, Action work) => _timers.Add((Now + seconds, work));

    /// <summary>
    /// Raises a callback or event on the network's thread. The frame waits for the hand-over, so that an
    /// event comes at the same point of play in every run however busy the machine is; what the listener
    /// does with it on the main thread is up to the listener.
    /// </summary>
    internal static void Raise(Action? handler)
    {
        if (handler == null) return;
        SimulatedAdWorker.Post(handler);
        WaitForHandOver();
    }

    internal static void Raise(Action<string>? handler, string message)
    {
        if (handler == null) return;
        SimulatedAdWorker.Post(() => handler(message));
        WaitForHandOver();
    }

    private static void WaitForHandOver()
    {
        if (!SimulatedAdWorker.WaitIdle(HandOverTimeoutMs)) Log.Warning("Simulated ad network: an event listener is slow to take its event");
    }

    private const int HandOverTimeoutMs = 2000;

    /// <summary>Starts a load: after the behaviour's delay it either succeeds or fails with the network's message.</summary>
    internal void Fetch(AdRequest request, bool isBanner, Action succeeded, Action<string> failed)
    {
        Requests.Add(request);
        var device = GameEngine.Current?.Device;
        if (device != null && device.Reachability == NetworkReachability.NotReachable)
        {
            After(OfflineFailSeconds, () => failed(NetworkErrorMessage));
            return;
        }
        switch (Options.Behaviour)
        {
            case SimulatedAdBehaviour.NoFill: After(Options.LoadSeconds, () => failed(NoFillMessage)); break;
            case SimulatedAdBehaviour.Fail when isBanner: After(Options.LoadSeconds, () => failed(InternalErrorMessage)); break;
            case SimulatedAdBehaviour.Slow: After(Options.SlowLoadSeconds, succeeded); break;
            default: After(Options.LoadSeconds, succeeded); break;
        }
    }

    internal bool ShowsFail => Options.Behaviour == SimulatedAdBehaviour.Fail;

    private void EnsureOverlay()
    {
        if (_overlay.IsAlive()) return;
        if (GameEngine.Current == null) return;
        var obj = new GameObject("Simulated Ad Network");
        GameObject.DontDestroyOnLoad(obj);
        obj.SetActive(false);   // so that it wakes knowing its network
        _overlay = obj.AddComponent<SimulatedAdOverlay>();
        _overlay.Network = this;
        obj.SetActive(true);
    }
}
