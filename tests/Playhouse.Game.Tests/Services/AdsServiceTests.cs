/*
 * Runs MobAdsNetwork against a simulated ad network through an AdsRig, which holds the service,
 * the network, its overlay and a host whose frames the test advances. A typical test initialises
 * the service, calls a show or hide method, lets time run, closes the ad and then reads the
 * overlay, the log and the units that were created. Ads exist only after initialisation, and an
 * interstitial also needs LaunchQuietSeconds to have passed. The service is reachable through
 * static members too, so each test makes its own rig and disposes it at the end.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Game.Platform;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Services;

namespace Playhouse.Game.Tests.Services;

public class AdsServiceTests
{
    [Fact]
    public void TwoScenesEachWithAService_LeaveOnlyTheFirst()
    {
        using var rig = new AdsRig();
        var first = rig.Service;
        rig.Host.Build(_ => AdsServicePrefab.Create(), "Second Scene");
        rig.Host.Step(2);
        Assert.Same(first, MobAdsNetwork.instance);
        // Searching inactive objects as well proves that the duplicate is gone and not merely
        // switched off.
        Assert.Same(first, Assert.Single(rig.Host.Engine.Scenes.FindObjectsOfType<MobAdsNetwork>(includeInactive: true)));
    }

    [Fact]
    public void Offline_InitialisationIsRetriedEveryFiveSeconds_OneRetryAtATime()
    {
        using var rig = new AdsRig();
        var device = rig.Host.Engine.Device;
        device.Reachability = NetworkReachability.NotReachable;
        // Four starts while offline must still end in a single Initialize at the network.
        for (int i = 0; i < 4; i++) rig.Service.InitializeAds();
        rig.Run(12f);   // retries at 5 s and 10 s found no network
        Assert.Equal(0, rig.Network.InitializeCalls);
        device.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        // 12 s + 2.8 s = 14.8 s: the network is back, but the service only finds out at its next
        // retry.
        rig.Run(2.8f);
        Assert.Equal(0, rig.Network.InitializeCalls);
        rig.Run(0.4f);   // the retry at 15 s
        Assert.Equal(1, rig.Network.InitializeCalls);
        rig.Run(1f);
        Assert.True(rig.Service.initialized);
        Assert.Equal(0, rig.Service.interstitialCounter);
    }

    /// <summary>
    /// Starts the service three times: at first, while it is initialising and once it is ready.
    /// Only the first may reach the network. A further round would create a second ad of each kind
    /// and leave the earlier one without an owner.
    /// </summary>
    [Fact]
    public void ASecondStartWhileInitialising_StartsNothing_AndLeavesNoOrphanAd()
    {
        using var rig = new AdsRig();
        rig.Service.InitializeAds();
        Assert.True(rig.Service.IsInitializing);
        rig.Service.InitializeAds();
        rig.Initialize();
        rig.Service.InitializeAds();
        Assert.Equal(1, rig.Network.InitializeCalls);
        Assert.Equal(1, rig.Created("rewarded"));
        Assert.Equal(1, rig.Created("interstitial"));
        Assert.Equal(1, rig.Created("banner"));
        Assert.True(rig.Network.PauseAppDuringAds);
    }

    /// <summary>
    /// An interstitial is used up when shown, so closing it creates the next one from the following
    /// unit. With three units and three closes, four are created, and the fourth wraps round to
    /// units[0].
    /// </summary>
    [Fact]
    public void Interstitials_RotateThroughTheUnits_AsEachIsClosed()
    {
        using var rig = new AdsRig();
        var units = rig.Service.InterstitialIds;
        Assert.Equal(3, units.Length);
        rig.Initialize();
        // Until the quiet time after launch is over, ShowInterstitial would show nothing.
        rig.Run(MobAdsNetwork.LaunchQuietSeconds);
        for (int shown = 0; shown < 3; shown++)
        {
            rig.Service.ShowInterstitial();
            Assert.True(rig.Overlay.FullScreenShowing);
            rig.CloseWhenPossible();
            Assert.False(rig.Overlay.FullScreenShowing);
            // The replacement must finish loading before the next pass of the loop can show it.
            rig.Run(rig.Network.Options.LoadSeconds + 0.1f);
        }
        // Entries are recorded as the kind, a space and the unit id, so cutting off the prefix
        // leaves the id in order of creation.
        var used = rig.Network.CreatedUnits.Where(u => u.StartsWith("interstitial ")).Select(u => u["interstitial ".Length..]).ToArray();
        Assert.Equal(new[] { units[0], units[1], units[2], units[0] }, used);
        Assert.Contains("HandleInterstitialClosed event received", rig.Host.LogLines);
    }

    /// <summary>
    /// Here no quiet time is run after initialisation, so the request is refused although the ad is
    /// loaded, and the ad is not used up.
    /// </summary>
    [Fact]
    public void NoInterstitial_IsShownAtTheLaunchOfTheGame()
    {
        using var rig = new AdsRig();
        rig.Initialize();
        rig.Service.ShowInterstitial();
        Assert.False(rig.Overlay.FullScreenShowing);
        Assert.True(MobAdsNetwork.interstitial!.IsLoaded);   // kept for later
    }

    [Fact]
    public void AnEmptyListOfInterstitialUnits_IsRefusedAtStart_InsteadOfRotatingForEver()
    {
        // The list is emptied while the scene is being populated, before its first step, so the
        // service already finds it empty when it starts. The rig's own service is left out because
        // it would bring its usual units.
        using var rig = new AdsRig(withService: false, populate: () => AdsServicePrefab.Create().InterstitialIds = Array.Empty<string>());
        var service = MobAdsNetwork.instance!;
        rig.Host.Step();
        Assert.False(service.intersitialUsed);
        Assert.Contains("No interstitial ad units are set: interstitials are off", rig.Host.LogLines);
        service.InitializeAds();
        rig.Run(2f);
        rig.Host.Engine.Time.TimeScale = 1f;
        // Passing the quiet time rules it out as the reason why no interstitial appears.
        rig.Run(MobAdsNetwork.LaunchQuietSeconds);
        service.ShowInterstitial();
        Assert.Equal(0, rig.Created("interstitial"));
        Assert.True(service.initialized);
    }

    [Fact]
    public void WithNothingLoaded_ARewardedRequestFailsInsideTheCall()
    {
        using var rig = new AdsRig();
        int fails = 0, successes = 0;
        rig.Service.ShowRewardedAd(() => successes++, () => fails++);
        // No time has run since the request, so the fail callback was called before ShowRewardedAd
        // returned.
        Assert.Equal(1, fails);

        rig.Initialize();
        // This request does show an ad, and closing it early calls neither callback. The fail
        // count therefore goes from 1 to 2 only through the offline request below.
        rig.Service.ShowRewardedAd(() => successes++, () => fails++);
        rig.CloseWhenPossible();   // closed at once: the next ad is still loading
        rig.Host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        // Counted after the close, so the replacement that is already loading is included.
        int created = rig.Created("rewarded");
        rig.Service.ShowRewardedAd(() => successes++, () => fails++);
        Assert.Equal(2, fails);
        Assert.Equal(created, rig.Created("rewarded"));   // offline: no new ad asked for
        Assert.Contains("Rewarded ad is not ready yet", rig.Host.LogLines);
        Assert.Equal(0, successes);
    }

    /// <summary>
    /// Closing early counts as neither success nor failure. The second rewarded ad created is the
    /// replacement for the closed one.
    /// </summary>
    [Fact]
    public void ClosingARewardedVideoEarly_EarnsNothing_AndANewOneStartsLoading()
    {
        using var rig = new AdsRig();
        rig.Initialize();
        int fails = 0, successes = 0;
        rig.Service.ShowRewardedAd(() => successes++, () => fails++);
        Assert.True(rig.Overlay.FullScreenShowing);
        Assert.Equal(0f, rig.Host.Engine.Time.TimeScale);   // the app is paused under the ad
        rig.Run(1f);
        rig.CloseWhenPossible();
        // Runs for the full length of a video after the close, so a late reward would be noticed.
        rig.Run(rig.Network.Options.RewardedSeconds);
        Assert.Equal((0, 0), (successes, fails));
        Assert.Equal(2, rig.Created("rewarded"));
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the reward comes after the closed event
    public void AWatchedVideo_PaysOnce_OnTheMainThread_WhenEverTheRewardArrives(bool rewardAfterClose)
    {
        using var rig = new AdsRig(new SimulatedAdOptions { RewardAfterClose = rewardAfterClose });
        rig.Initialize();
        // The simulated network works on a thread of its own, while reward callbacks must run on
        // the thread that steps the game.
        int mainThread = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        int fails = 0;
        rig.Service.ShowRewardedAd(() => paidOn.Add(Environment.CurrentManagedThreadId), () => fails++);
        rig.Run(rig.Network.Options.RewardedSeconds + 0.2f);
        // In the ordinary order the reward has been paid before the ad is closed; in the other
        // order nothing is paid until after the close.
        Assert.Equal(rewardAfterClose ? 0 : 1, paidOn.Count);
        rig.CloseWhenPossible();
        rig.Run(1f);
        // Comparing with a one-element list checks two things: one payment, and on the main
        // thread.
        Assert.Equal(new[] { mainThread }, paidOn);
        Assert.Equal(0, fails);
        // Without a separate worker thread the check above would prove nothing.
        Assert.NotEqual(mainThread, SimulatedAdWorker.ThreadId);

        // the next video pays its own callback, not the last one's
        rig.Run(rig.Network.Options.LoadSeconds);
        int second = 0;
        rig.Service.ShowRewardedAd(() => second++, () => fails++);
        rig.Run(rig.Network.Options.RewardedSeconds + 0.2f);
        rig.CloseWhenPossible();
        rig.Run(1f);
        Assert.Equal((1, 1, 0), (paidOn.Count, second, fails));
    }

    /// <summary>
    /// The request itself succeeds in starting, so the fail count is still 0 when the call returns
    /// and becomes 1 once the network's answer has been handled.
    /// </summary>
    [Fact]
    public void WhenShowingFails_TheFailCallbackRuns_AndANewAdLoads()
    {
        using var rig = new AdsRig(new SimulatedAdOptions { Behaviour = SimulatedAdBehaviour.Fail });
        rig.Initialize();
        int fails = 0, successes = 0;
        rig.Service.ShowRewardedAd(() => successes++, () => fails++);
        Assert.Equal(0, fails);   // the failure comes from the network, later
        rig.Settle();
        Assert.Equal((0, 1), (successes, fails));
        Assert.Equal(2, rig.Created("rewarded"));
        Assert.Contains("RewardedAdFailedToShow event received with message: " + SimulatedAdNetwork.InternalErrorMessage, rig.Host.LogLines);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void EveryRequest_AsksForNonPersonalisedAds_UnlessConsentIsStoredAsOne(int? consentSet, bool npa)
    {
        using var rig = new AdsRig();
        // Consent has to be stored before initialisation, because the first requests are built
        // then.
        if (consentSet is int c) Prefs.SetInt(AdsScript.ConsentSetKey, c);
        rig.Initialize();
        // One request each for the rewarded ad, the interstitial and the banner.
        Assert.Equal(3, rig.Network.Requests.Count);
        foreach (var request in rig.Network.Requests)
        {
            Assert.Equal(new[] { "game" }, request.Keywords);
            Assert.Equal(npa, request.Extras.TryGetValue("npa", out var v) && v == "1");
        }
        // Mediation receives three states: nothing stored gives null, 0 gives false and 1 gives
        // true.
        Assert.Equal(consentSet is null ? null : consentSet == 1, rig.Network.MediationConsent);
    }

    [Fact]
    public void TheBanner_FollowsTheLastAskedState_EvenWhenItFinishesLoadingLater()
    {
        using var rig = new AdsRig();
        rig.Initialize();
        Assert.True(rig.Overlay.BannerVisible);
        rig.Service.HideBanner();
        Assert.False(rig.Overlay.BannerVisible);
        rig.Service.showBanner();
        Assert.True(rig.Overlay.BannerVisible);

        // The second rig asks for the hiding while the banner is still loading, so the service has
        // to remember the wish and apply it when the load ends.
        using var slow = new AdsRig(new SimulatedAdOptions { Behaviour = SimulatedAdBehaviour.Slow });
        slow.Service.InitializeAds();
        slow.Run(1f);
        slow.Service.HideBanner();
        slow.Run(slow.Network.Options.SlowLoadSeconds + 0.5f);
        // Shows that the load did finish; otherwise the banner would be invisible simply for not
        // being there.
        Assert.Contains("HandleAdLoaded event received", slow.Host.LogLines);
        Assert.False(slow.Overlay.BannerVisible);
    }
}
