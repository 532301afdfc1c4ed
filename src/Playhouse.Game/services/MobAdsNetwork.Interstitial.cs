/*
 * Keeps one interstitial at a time and rotates through InterstitialIds. LoadInterstitial creates
 * and loads the ad for one unit, and closing that ad moves NextInterstitial on to the following
 * unit. A failed load only logs; the next ShowInterstitial call then asks for another unit.
 */
using Playhouse.Engine;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Services;

public sealed partial class MobAdsNetwork
{
    /// <summary>No interstitial in the first seconds of a run: never at the launch of the game.</summary>
    public const float LaunchQuietSeconds = 30f;

    /// <summary>Shows the loaded interstitial; with none loaded, asks for the next unit and shows nothing this time. Never calls back.</summary>
    public void ShowInterstitial()
    {
        // A call at 29.9 s is dropped, while one at 30 s goes on.
        if (Time.RealtimeSinceStartup < LaunchQuietSeconds)
        {
            Log.Info("No interstitial at the launch of the game");
            return;
        }
        if (interstitial != null && interstitial.IsLoaded) interstitial.Show();
        else if (Reachable() && initialized) NextInterstitial();
    }

    private void LoadInterstitial(int unit)
    {
        // The empty check also stops endless recursion: with no units, this method and
        // NextInterstitial would keep calling each other.
        if (!intersitialUsed || InterstitialIds.Length == 0) return;
        if (unit >= InterstitialIds.Length)
        {
            NextInterstitial();
            return;
        }
        interstitial?.Destroy();
        var ad = Sdk.CreateInterstitial(InterstitialIds[unit]);
        interstitial = ad;
        Action loaded = () => OnMainThread(() => Log.Info("HandleInterstitialLoaded event received"));
        Action opening = () => OnMainThread(() => Log.Info("HandleInterstitialOpened event received"));
        Action left = () => OnMainThread(() => Log.Info("HandleInterstitialLeftApplication event received"));
        // Both start as null because Unsubscribe uses them before their handlers, which call
        // Unsubscribe themselves, can be assigned.
        Action closed = null!;
        Action<string> failed = null!;
        // Removing a handler needs the same delegate that was added, hence the local variables
        // instead of inline lambdas.
        void Unsubscribe()
        {
            ad.Loaded -= loaded;
            ad.FailedToLoad -= failed;
            ad.Opening -= opening;
            ad.Closed -= closed;
            ad.LeavingApplication -= left;
        }
        closed = () => OnMainThread(() =>
        {
            Log.Info("HandleInterstitialClosed event received");
            Unsubscribe();
            NextInterstitial();
        });
        failed = message => OnMainThread(() =>
        {
            Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
            Unsubscribe();
        });
        ad.Loaded += loaded;
        ad.FailedToLoad += failed;
        ad.Opening += opening;
        ad.Closed += closed;
        ad.LeavingApplication += left;
        ad.Load(CreateAdRequest());
    }

    private void NextInterstitial()
    {
        if (!intersitialUsed || InterstitialIds.Length == 0) return;
        interstitialCounter++;
        // With three units the counter goes 0, 1, 2 and back to 0, so the index passed on is
        // always in range.
        if (interstitialCounter >= InterstitialIds.Length) interstitialCounter = 0;
        LoadInterstitial(interstitialCounter);
    }
}
