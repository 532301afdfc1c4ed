using Playhouse.Engine;

namespace Playhouse.Game.Services;

/// <summary>The ads service: one object for the whole run.</summary>
public sealed class MobAdsNetwork : Component
{
    public static MobAdsNetwork? instance;

    static MobAdsNetwork() => StaticState.Register(() => instance = null);

    public override void Awake() => instance ??= this;

    public void InitializeAds() { }

    public void ShowRewardedAd(Action Success, Action Fail) => Fail();

    public void showBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial() { }
}
