using System.Reflection;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Economy;

/// <summary>
/// A minigame's collect-x2 video: a video watched to the end tells the running minigame, found on the
/// main camera's object by the scene, to pay out its coins once more (its <c>RewardShown</c>, reached by
/// name like the minigames reach this script). Offline the no-internet pop-up
/// answers, the not-available one when there is no video; the minigame is not told then.
/// </summary>
public sealed class RewardedVideoScriptForMinigame : Component
{
    public const string RewardShownOperation = "RewardShown";

    public GameObject? NoInternetPopUp;
    public GameObject? RewardedVideoNotAvailablePopUp;

    private static readonly (int Scene, string Component)[] Minigames =
    {
        (SceneCatalogue.PictureGame, "PictureGameScript"),
        (SceneCatalogue.MemoryMatching, "MemoryMatchingScript"),
        (SceneCatalogue.ImageMemory, "ImagingSlidingScript"),
        (SceneCatalogue.HorseGame, "HorseScript"),
    };

    /// <summary>The class name of the minigame component of the scene called <paramref name="sceneName"/>; null for any other scene.</summary>
    public static string? MinigameComponentOf(string sceneName)
    {
        foreach (var (scene, component) in Minigames)
            if (SceneCatalogue.NameOf(scene) == sceneName) return component;
        return null;
    }

    private static string SceneName => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";

    public void VideoAdButtonPressed() => ShowRewardedAd();

    public void ShowRewardedAd()
    {
        if (RewardedVideoRequest.Offline)
        {
            NoInternetPopUp?.SetActive(true);
            return;
        }
        Log.Info(RewardedVideoScript.LogShown);
        AnalyticsReporter.EventReportAds(analyticsScenes.MiniGame, analyticsAdsEvents.RewardedAdShown, SceneName + " Rewarded Ad Shown");
        RewardedVideoRequest.Ask(RewardSuccessfull, RewardFailed);
    }

    public void RewardSuccessfull()
    {
        if (!this.IsAlive()) return;
        Log.Info(RewardedVideoScript.LogSuccess);
        AnalyticsReporter.EventReportAds(analyticsScenes.MiniGame, analyticsAdsEvents.RewardGiven, SceneName + " Reward Given");
        var minigame = RunningMinigame();
        if (minigame == null) return;
        var rewardShown = minigame.GetType().GetMethod(RewardShownOperation, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (rewardShown != null) rewardShown.Invoke(minigame, null);
        else Log.Warning($"{minigame.GetType().Name} has no {RewardShownOperation}; the video's reward goes unpaid");
    }

    public void RewardFailed()
    {
        if (!this.IsAlive()) return;
        Log.Info(RewardedVideoScript.LogFailed);
        AnalyticsReporter.EventReportAds(analyticsScenes.MiniGame, analyticsAdsEvents.RewardedAdFailed, SceneName + " Rewarded Ad Failed");
        RewardedVideoNotAvailablePopUp?.SetActive(true);
    }

    public void OkButtonPressedForRewardedVideoNotAvailable() => RewardedVideoNotAvailablePopUp?.SetActive(false);

    public void OKButtonPressedForNoInternet() => NoInternetPopUp?.SetActive(false);

    /// <summary>The minigame of this scene on the main camera's object; none in any other scene.</summary>
    private static Component? RunningMinigame()
    {
        var expected = MinigameComponentOf(SceneName);
        var camera = Camera.Main;
        if (expected == null || camera == null) return null;
        foreach (var c in camera.GameObject.Components)
            if (!c.IsDestroyed && c.GetType().Name == expected) return c;
        Log.Warning($"{SceneName}: its minigame {expected} is not on the main camera; the video's reward goes unpaid");
        return null;
    }
}
