/*
 * Plays the loading screen and the ads service together. ReadyRig brings the service to the point
 * where an interstitial is due, LoadingScene.LoadScene starts the change of scene, and the tests
 * step frames until the first room is active. Whatever happens to the ad, the change must complete
 * without errors.
 */
using Playhouse.Engine.Services;
using Playhouse.Game.Core;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Services;

public class LoadingWithAdsTests
{
    /// <summary>
    /// Returns a rig with GameManager.showAds set; the caller disposes it. The network is cut
    /// before InitializeAds so that an offline run never gets an ad, and the quiet time is run
    /// before ShowAdsOnScene decides whether one is due.
    /// </summary>
    private static AdsRig ReadyRig(SimulatedAdOptions? options = null, bool offline = false)
    {
        var rig = new AdsRig(options);
        if (offline) rig.Host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        rig.Service.InitializeAds();
        GameManager.mobAdsInitialized = !offline;
        rig.Run(MobAdsNetwork.LaunchQuietSeconds + 1f);
        GameManager.ShowAdsOnScene();
        Assert.Equal(!offline, GameManager.showAds);
        if (offline) GameManager.showAds = true;   // due anyway: the loading screen must not wait for an ad it cannot get
        return rig;
    }

    [Fact]
    public void TheDueInterstitial_CoversTheLoadingScreenAtHalfWay_WhichWaitsUnderItAndThenGoesOn()
    {
        using var rig = ReadyRig();
        LoadingScene.LoadScene(SceneCatalogue.FirstRoom);
        rig.Host.Step();
        var loading = rig.Host.Get<LoadingScene>();
        Assert.True(loading.adsTextObject!.ActiveSelf);
        rig.Host.StepUntil(() => rig.Overlay.FullScreenShowing, maxFrames: 150);
        float fill = loading.LoadingBar!.FillAmount;
        // The upper limit allows for the frame in which the bar steps past one half.
        Assert.InRange(fill, 0.5f, 0.52f);
        rig.Run(2f);   // the game is paused under the ad
        Assert.Equal(fill, loading.LoadingBar.FillAmount);
        Assert.Equal(SceneCatalogue.LoadingSceneName, rig.Host.ActiveName());

        rig.CloseWhenPossible();
        rig.Host.StepUntil(() => rig.Host.ActiveName() == SceneCatalogue.NameOf(SceneCatalogue.FirstRoom), maxFrames: 150);
        Assert.Empty(rig.Host.Errors);
    }

    public static TheoryData<SimulatedAdBehaviour, bool> Troubles() => new()
    {
        { SimulatedAdBehaviour.NoFill, false },
        { SimulatedAdBehaviour.Fail, false },
        { SimulatedAdBehaviour.Slow, false },
        { SimulatedAdBehaviour.Fill, true },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    public void WhateverTheNetworkDoes_TheSceneChangeCompletes(SimulatedAdBehaviour behaviour, bool offline)
    {
        using var rig = ReadyRig(new SimulatedAdOptions { Behaviour = behaviour }, offline);
        LoadingScene.LoadScene(SceneCatalogue.FirstRoom);
        int adsClosed = 0;
        // The limit of 400 frames turns a stuck scene change into a failed check instead of an
        // endless loop.
        for (int frame = 0; frame < 400 && rig.Host.ActiveName() != SceneCatalogue.NameOf(SceneCatalogue.FirstRoom); frame++)
        {
            rig.Settle();
            // The overlay may be null, and comparing with true treats that as no ad showing.
            if (rig.Network.Overlay?.FullScreenShowing != true) continue;
            rig.CloseWhenPossible();   // the slow network's ad did come in the end
            adsClosed++;
        }
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.FirstRoom), rig.Host.ActiveName());
        Assert.Equal(behaviour == SimulatedAdBehaviour.Slow ? 1 : 0, adsClosed);
        Assert.Empty(rig.Host.Errors);
    }
}
