/*
 * Keeps one banner in bannerView and remembers in statusOfBanner whether it was last asked to show
 * or hide. Loading takes time, so BannerLoaded applies that remembered wish when the banner
 * arrives.
 */
using Playhouse.Engine;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Services;

public sealed partial class MobAdsNetwork
{
    public void showBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (bannerView == null) LoadBanner();
        else if (initialized) bannerView.Show();
    }

    public void HideBanner()
    {
        // Recorded even when there is nothing to hide yet, so a banner still loading is hidden on
        // arrival.
        statusOfBanner = BannerStatus.Hide;
        if (initialized && bannerView != null) bannerView.Hide();
    }

    private void LoadBanner()
    {
        bannerView?.Destroy();
        var banner = Sdk.CreateBanner(BannerID, BannerSize.Standard, BannerPosition.Top);
        // Set before Load, because BannerLoaded accepts only the banner held in this field.
        bannerView = banner;
        banner.Loaded += () => OnMainThread(() => BannerLoaded(banner));
        banner.FailedToLoad += message => OnMainThread(() => Log.Info("HandleFailedToReceiveAd event received with message: " + message));
        banner.Opening += () => OnMainThread(() => Log.Info("HandleAdOpened event received"));
        banner.Closed += () => OnMainThread(() => Log.Info("HandleAdClosed event received"));
        banner.LeavingApplication += () => OnMainThread(() => Log.Info("HandleAdLeftApplication event received"));
        banner.Load(CreateAdRequest());
    }

    private void BannerLoaded(IBannerAd banner)
    {
        Log.Info("HandleAdLoaded event received");
        if (banner != bannerView) return;   // a banner replaced while it loaded stays out of sight
        if (statusOfBanner == BannerStatus.Hide) HideBanner();
        else showBanner();
    }
}
