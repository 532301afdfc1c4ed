using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Economy;

/// <summary>
/// A minigame's collect-x2 video: a video watched to the end tells the running minigame, found on the
/// main camera's object, to pay out its coins once more, when that game is the active scene's own.
/// Offline the no-internet pop-up answers, the not-available one when there is no video; the minigame
/// is not told then.
/// </summary>
public sealed class RewardedVideoScriptForMinigame : Component
{
    public GameObject? NoInternetPopUp;
    public GameObject? RewardedVideoNotAvailablePopUp;

    private static readonly int[] MinigameScenes =
        { SceneCatalogue.PictureGame, SceneCatalogue.MemoryMatching, SceneCatalogue.ImageMemory, SceneCatalogue.HorseGame };

    /// <summary>Whether the scene called <paramref name="sceneName"/> is one of the minigames.</summary>
    public static bool IsMinigameScene(string sceneName)
    {
        foreach (var scene in MinigameScenes)
            if (SceneCatalogue.NameOf(scene) == sceneName) return true;
        return false;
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
        RunningMinigame()?.RewardShown();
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
    private static IRewardedMinigame? RunningMinigame()
    {
        var scene = SceneName;
        if (!IsMinigameScene(scene)) return null;
        var minigame = Camera.Main?.GameObject.GetComponent<IRewardedMinigame>();
        if (minigame != null && minigame.GameSceneName == scene) return minigame;
        Log.Warning($"{scene}: its minigame is not on the main camera; the video's reward goes unpaid");
        return null;
    }
}
