using Playhouse.Engine;

namespace Playhouse.Game.Platform.Ads;

/// <summary>A simulated banner: a strip at the top of the screen once loaded, until hidden or destroyed.</summary>
internal sealed class SimulatedBanner(SimulatedAdNetwork network) : IBannerAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    // A real banner raises these when it is tapped; a simulated one opens nothing, so they never come.
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? LeavingApplication { add { } remove { } }

    public bool IsLoaded { get; private set; }
    public bool IsShown { get; private set; } = true;
    public bool IsDestroyed { get; private set; }
    public bool IsVisible => IsLoaded && IsShown && !IsDestroyed;

    public void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        network.Fetch(request, isBanner: true,
            () =>
            {
                if (IsDestroyed) return;
                IsLoaded = true;
                network.Overlay?.ShowBanner(this);
                SimulatedAdNetwork.Raise(Loaded);
            },
            message => SimulatedAdNetwork.Raise(FailedToLoad, message));
    }

    public void Show()
    {
        IsShown = true;
        network.Overlay?.ShowBanner(this);
    }

    public void Hide()
    {
        IsShown = false;
        network.Overlay?.ShowBanner(this);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        network.Overlay?.ShowBanner(this);
    }
}

/// <summary>"... in 3": the seconds left, rounded up; each text is made once, so a showing ad allocates nothing per frame.</summary>
internal static class Countdown
{
    private static readonly Dictionary<(string, int), string> Made = new();

    static Countdown() => StaticState.Register(Made.Clear);

    public static string Text(string lead, float secondsLeft)
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(secondsLeft));
        if (!Made.TryGetValue((lead, seconds), out var text))
            Made[(lead, seconds)] = text = lead + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }
}

/// <summary>Something the overlay shows over the whole screen: it ticks while shown and hears the close button.</summary>
internal abstract class SimulatedFullScreenAd(SimulatedAdNetwork network)
{
    protected SimulatedAdNetwork Network { get; } = network;

    public abstract bool IsRewarded { get; }
    public abstract string Title { get; }
    /// <summary>The line under the picture, for the time shown so far.</summary>
    public abstract string Caption(float shown);
    public abstract bool CanClose(float shown);
    /// <summary>How far the video has played (0..1), or -1 for an ad without one.</summary>
    public abstract float Progress(float shown);
    public abstract void Tick(float shown);
    public abstract void Dismissed();
}

/// <summary>A simulated interstitial: full screen, closable after a few seconds.</summary>
internal sealed class SimulatedInterstitial(SimulatedAdNetwork network, string unit) : SimulatedFullScreenAd(network), IInterstitialAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    // the simulated ad has no link to leave the game by
    public event Action? LeavingApplication { add { } remove { } }

    public string Unit { get; } = unit;
    public bool IsLoaded { get; private set; }
    private bool _destroyed;

    public void Load(AdRequest request)
    {
        if (_destroyed) return;
        Network.Fetch(request, isBanner: false,
            () =>
            {
                if (_destroyed) return;
                IsLoaded = true;
                SimulatedAdNetwork.Raise(Loaded);
            },
            message => SimulatedAdNetwork.Raise(FailedToLoad, message));
    }

    public void Show()
    {
        if (!IsLoaded || _destroyed)
        {
            Log.Info("Simulated ad network: the interstitial is not ready");
            return;
        }
        IsLoaded = false;   // an ad is shown once
        if (Network.ShowsFail)
        {
            Log.Info("Simulated ad network: the interstitial could not be shown");
            return;
        }
        Network.Overlay?.Present(this);
        SimulatedAdNetwork.Raise(Opening);
    }

    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
    }

    public override bool IsRewarded => false;
    public override string Title => "Test advertisement";
    public override string Caption(float shown) => CanClose(shown)
        ? "You can close this ad now"
        : Countdown.Text("You can close this ad in ", Network.Options.InterstitialCloseAfter - shown);
    public override bool CanClose(float shown) => shown >= Math.Min(Network.Options.InterstitialCloseAfter, 5f);
    public override float Progress(float shown) => -1f;
    public override void Tick(float shown) { }
    public override void Dismissed() => SimulatedAdNetwork.Raise(Closed);
}

/// <summary>A simulated rewarded video: a countdown to the reward and a close button all along; closing early earns nothing.</summary>
internal sealed class SimulatedRewarded(SimulatedAdNetwork network) : SimulatedFullScreenAd(network), IRewardedAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }
    private bool _earned;

    public void Load(AdRequest request) => Network.Fetch(request, isBanner: false,
        () =>
        {
            IsLoaded = true;
            SimulatedAdNetwork.Raise(Loaded);
        },
        message => SimulatedAdNetwork.Raise(FailedToLoad, message));

    public void Show()
    {
        if (!IsLoaded)
        {
            SimulatedAdNetwork.Raise(FailedToShow, "The ad is not ready");
            return;
        }
        IsLoaded = false;
        if (Network.ShowsFail)
        {
            SimulatedAdNetwork.Raise(FailedToShow, SimulatedAdNetwork.InternalErrorMessage);
            return;
        }
        _earned = false;
        Network.Overlay?.Present(this);
        SimulatedAdNetwork.Raise(Opening);
    }

    private float Length => Network.Options.RewardedSeconds;

    public override bool IsRewarded => true;
    public override string Title => "Test video advertisement";
    public override string Caption(float shown) => shown >= Length
        ? "Reward earned: you can close the ad"
        : Countdown.Text("Reward in ", Length - shown);
    public override bool CanClose(float shown) => true;
    public override float Progress(float shown) => Math.Clamp(shown / Length, 0f, 1f);

    public override void Tick(float shown)
    {
        if (_earned || shown < Length) return;
        _earned = true;
        if (!Network.Options.RewardAfterClose) SimulatedAdNetwork.Raise(UserEarnedReward);
    }

    public override void Dismissed()
    {
        SimulatedAdNetwork.Raise(Closed);
        if (_earned && Network.Options.RewardAfterClose) SimulatedAdNetwork.Raise(UserEarnedReward);
    }
}
