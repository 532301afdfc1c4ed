using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Platform.Ads;

/// <summary>How the simulated ad network behaves (the program's --ads).</summary>
public enum SimulatedAdBehaviour
{
    /// <summary>Every ad loads after a short while and shows.</summary>
    Fill,
    /// <summary>Every load fails: the network has no ad to give.</summary>
    NoFill,
    /// <summary>Banners fail to load; interstitials and rewarded ads load but fail when shown.</summary>
    Fail,
    /// <summary>Every ad loads, but only after a long while.</summary>
    Slow,
}

public sealed record SimulatedAdOptions
{
    public SimulatedAdBehaviour Behaviour { get; init; } = SimulatedAdBehaviour.Fill;
    public float InitializeSeconds { get; init; } = 0.3f;
    public float LoadSeconds { get; init; } = 0.6f;
    public float SlowLoadSeconds { get; init; } = 8f;
    /// <summary>How long an interstitial stays before it can be closed (at most five seconds).</summary>
    public float InterstitialCloseAfter { get; init; } = 3f;
    /// <summary>Length of a rewarded video; the reward is earned when it has played to the end.</summary>
    public float RewardedSeconds { get; init; } = 6f;
    /// <summary>Report an earned reward only after the ad's closed event, as some mediated networks do.</summary>
    public bool RewardAfterClose { get; init; }
    public SimulatedAdLook Look { get; init; } = SimulatedAdLook.Plain;
}

/// <summary>Pictures of the simulated ads; without them they are drawn as plain rectangles.</summary>
public sealed record SimulatedAdLook(Sprite? Card, Sprite? Strip, Sprite? Badge, Sprite? Close, Sprite? Placeholder)
{
    public static SimulatedAdLook Plain { get; } = new(null, null, null, null, null);
}
