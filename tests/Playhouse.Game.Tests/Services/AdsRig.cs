using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Services;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Services;

/// <summary>
/// A headless game with the simulated ad network installed and a scene holding the ads service.
/// <see cref="Settle"/> lets the network's thread deliver and the main thread handle what it delivered.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    /// <summary>The test build's settings with three interstitial units to rotate through.</summary>
    public static readonly BuildSettings Settings = BuildSettings.Test with
    {
        InterstitialAdUnitIds = new[] { "test-app-0000000000000000/1000000002", "test-app-0000000000000000/1000000004", "test-app-0000000000000000/1000000005" },
        PackageIdentifier = "org.example.playhouse",
    };

    public TestHost Host { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public SimulatedAdNetwork Network { get; }
    public MobAdsNetwork Service { get; private set; } = null!;

    public AdsRig(SimulatedAdOptions? options = null, Action? populate = null, string sceneName = "Ads Scene", bool withService = true)
    {
        Host = ShellHost.Create(out var analytics);
        Analytics = analytics;
        Network = new SimulatedAdNetwork(options);
        PlatformServices.Install(Network, new EngineLinkOpener(), Settings);
        Host.Build(_ =>
        {
            new GameObject("GameManager").AddComponent<Playhouse.Game.Core.GameManager>();
            if (withService) Service = AdsServicePrefab.Create();
            populate?.Invoke();
        }, sceneName);
        Host.Step();
    }

    /// <summary>One frame, then the network's events delivered and handled on the main thread.</summary>
    public void Settle(int frames = 1)
    {
        Host.Step(frames);
        Assert.True(SimulatedAdWorker.WaitIdle(), "the ad network's thread did not finish");
        Host.Step();
    }

    /// <summary>
    /// Installs the simulated network on <paramref name="host"/> and starts the ads service on a screen of
    /// its own, as the main menu does before any room or game; returns once its ads have loaded.
    /// </summary>
    public static SimulatedAdNetwork StartOnAnEarlierScreen(TestHost host, SimulatedAdOptions options)
    {
        var network = new SimulatedAdNetwork(options);
        PlatformServices.Install(network, new EngineLinkOpener(), Settings);
        host.Build(_ =>
        {
            new GameObject("GameManager").AddComponent<Playhouse.Game.Core.GameManager>();
            AdsServicePrefab.Create();
        }, "Menu");
        host.Step();
        MobAdsNetwork.instance!.InitializeAds();
        Run(host, options.InitializeSeconds + options.LoadSeconds + 0.3f);
        return network;
    }

    /// <summary>Runs <paramref name="seconds"/> of frames, letting the network deliver as it goes.</summary>
    public void Run(float seconds) => Run(Host, seconds);

    /// <summary>Runs <paramref name="seconds"/> of frames on <paramref name="host"/>, letting the network deliver as it goes.</summary>
    public static void Run(TestHost host, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / host.StepSeconds);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            SimulatedAdWorker.WaitIdle();
        }
        host.Step();
    }

    /// <summary>Starts the service and waits until it has loaded its ads.</summary>
    public void Initialize()
    {
        Service.InitializeAds();
        Run(Network.Options.InitializeSeconds + Network.Options.LoadSeconds + 0.2f);
        Assert.True(Service.initialized);
    }

    public SimulatedAdOverlay Overlay => Host.Get<SimulatedAdOverlay>();

    /// <summary>Waits until the full-screen ad may be closed, then presses its close button.</summary>
    public void CloseWhenPossible()
    {
        var close = Host.Get(SimulatedAdOverlay.CloseButtonName);
        int guard = 0;
        while (!close.ActiveInHierarchy && guard++ < 600) Host.Step();
        Host.Tap(GateHands.CentreOf(close.GetComponent<Playhouse.Engine.UI.UIRect>()!));
        Settle();
    }

    public int Created(string kind) => Network.CreatedUnits.Count(u => u.StartsWith(kind + " ", StringComparison.Ordinal));

    public void Dispose()
    {
        SimulatedAdWorker.WaitIdle();
        Host.Dispose();
    }
}
