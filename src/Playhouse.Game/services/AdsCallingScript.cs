/*
 * Passes button presses on to MobAdsNetwork.instance, and does nothing with the ads while there is
 * no instance. Only rewarded ads report back: their two callbacks raise a counter and rewrite its
 * label.
 */
using System.Globalization;
using Playhouse.Engine;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Services;

/// <summary>A test panel whose buttons call the ads service directly and count the rewarded outcomes.</summary>
public sealed class AdsCallingScript : Component
{
    public int success;
    public int fails;
    public UIText? successCount;
    public UIText? failCOunt;

    public void InitializeAds()
    {
        MobAdsNetwork.instance?.InitializeAds();
        if (successCount != null) successCount.Text = "0";
        if (failCOunt != null) failCOunt.Text = "0";
    }

    public void ShowIntersitial() => MobAdsNetwork.instance?.ShowInterstitial();

    public void ShowBanner() => MobAdsNetwork.instance?.showBanner();

    public void HideBanner() => MobAdsNetwork.instance?.HideBanner();

    /// <summary>
    /// With no rewarded ad loaded, the service calls RewardFailed before this call returns, so such
    /// a press counts as a failure straight away.
    /// </summary>
    public void ShowRewardedAd() => MobAdsNetwork.instance?.ShowRewardedAd(RewardSuccessfull, RewardFailed);

    public void RewardSuccessfull()
    {
        success++;
        if (successCount != null) successCount.Text = success.ToString(CultureInfo.InvariantCulture);
    }

    public void RewardFailed()
    {
        fails++;
        if (failCOunt != null) failCOunt.Text = fails.ToString(CultureInfo.InvariantCulture);
    }
}
