/*
 * Checks how the game reaches ads, links and build settings through the static PlatformServices,
 * and how the ad network without ads behaves. The first test installs its own services and then
 * creates a TestHost, whose reset must bring the defaults back. The second drives a
 * NoFillAdNetwork directly, with no host running, so each callback it sees must come from within
 * the call that causes it.
 */
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Platform;

public sealed class PlatformServicesTests
{
    /// <summary>
    /// Keeps the addresses in a list instead of opening them, so the test can compare what the game
    /// asked for.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener
    {
        public List<string> Opened { get; } = new();
        public void Open(string url) => Opened.Add(url);
    }

    [Fact]
    public void What_a_host_installs_is_what_the_game_reaches_until_the_static_reset()
    {
        var links = new RecordingLinks();
        // The with expression makes a changed copy, so BuildSettings.Test itself stays as it is
        // and can be compared by reference after the reset.
        var build = BuildSettings.Test with { PackageIdentifier = "org.example.house" };
        PlatformServices.Install(new NoFillAdNetwork(), links, build);
        PlatformServices.Links.Open(PlatformServices.Build.StorePage);
        Assert.Equal(new[] { "https://store.example.org/apps/details?id=org.example.house" }, links.Opened);

        using var host = new TestHost();   // resets process state, as every run's start does
        Assert.IsType<EngineLinkOpener>(PlatformServices.Links);
        Assert.Same(BuildSettings.Test, PlatformServices.Build);
        // With the default opener back, a link ends up with the engine's device, and the recording
        // list from before gets nothing more.
        PlatformServices.Links.Open("https://example.org/privacy");
        Assert.Equal(new[] { "https://example.org/privacy" }, host.Engine.Device.OpenedUrls);
    }

    [Fact]
    public void The_network_without_ads_is_ready_at_once_and_every_load_fails_with_no_fill()
    {
        var network = new NoFillAdNetwork();
        bool ready = false;
        network.Initialize(() => ready = true);
        network.SetMediationConsent(false);
        // Nothing runs between Initialize and this check, so the callback must have been called
        // before Initialize returned.
        Assert.True(ready);
        Assert.False(network.MediationConsent);

        var failures = new List<string>();
        var banner = network.CreateBanner(BuildSettings.Test.BannerAdUnitId, BannerSize.Standard, BannerPosition.Top);
        // Subscribed before Load because the failure is raised during that call; a later handler
        // would miss it.
        banner.FailedToLoad += failures.Add;
        banner.Load(new AdRequest().AddKeyword("game").AddExtra("npa", "1"));
        var rewarded = network.CreateRewarded(BuildSettings.Test.RewardedAdUnitId);
        rewarded.FailedToLoad += failures.Add;
        rewarded.Load(new AdRequest());

        Assert.Equal(new[] { NoFillAdNetwork.NoFillMessage, NoFillAdNetwork.NoFillMessage }, failures);
        Assert.False(rewarded.IsLoaded);
        Assert.False(network.CreateInterstitial(BuildSettings.Test.InterstitialAdUnitIds[0]).IsLoaded);
        // Requests are kept in the order of loading, so index 0 is the banner's, the one with the
        // keyword and the extra.
        Assert.Equal("1", network.Requests[0].Extras["npa"]);
        Assert.Equal(new[] { "game" }, network.Requests[0].Keywords);
    }
}
