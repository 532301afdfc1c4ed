using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Economy;

/// <summary>
/// A room's video offer: a button that drifts slowly about its corner of the screen. A tap stops the
/// room and asks whether to watch a video; one watched to the end pays <see cref="coinsToAward"/> coins
/// through the wallet, and the button is gone for the rest of the visit. Offline the no-internet pop-up
/// answers, and the not-available one when there is no video (also when the game has no ads service).
/// </summary>
public sealed class RewardedVideoScript : Component
{
    public const string LogShown = "Rewarded Video Shown";
    public const string LogSuccess = "Rewarded Video Successfull";
    public const string LogFailed = "Rewarded Video Failed";

    public GameObject? videoAdButton;
    public float minX, maxX, minY, maxY;
    public float speed;
    public GameObject? NoInternetPopUp;
    public GameObject? RewardedVideoNotAvailablePopUp;
    public GameObject? videoAdPopUp;
    public int coinsToAward;
    public Vector3 newPosition;
    public Vector3 currentPosition;
    public bool stop;
    public List<AudioSource> audios = new();

    /// <summary>A video was watched to the end on this visit.</summary>
    public bool Rewarded { get; private set; }

    /// <summary>From the tap on the button until the offer is closed or paid.</summary>
    public bool IsAsking { get; private set; }

    public override void Start()
    {
        stop = false;
        if (videoAdButton != null) currentPosition = videoAdButton.Transform.LocalPosition;
        GetNewPosition();
    }

    /// <summary>A new place to drift to, anywhere in the rectangle (its corners may be given either way round).</summary>
    public void GetNewPosition()
    {
        newPosition = new Vector3(Draw(minX, maxX), Draw(minY, maxY), currentPosition.Z);
    }

    private static float Draw(float a, float b) => Rng.Range(Math.Min(a, b), Math.Max(a, b));

    public override void Update()
    {
        if (stop || videoAdButton == null) return;
        float step = speed * Time.DeltaTime;
        if (step <= 0f) return;
        var towards = newPosition - currentPosition;
        float distance = towards.Length();
        currentPosition = distance <= step ? newPosition : currentPosition + towards * (step / distance);
        videoAdButton.Transform.LocalPosition = currentPosition;
        if (currentPosition == newPosition) GetNewPosition();
    }

    /// <summary>The drifting button: the room stops and asks whether to watch.</summary>
    public void VideoAdButtonPressed()
    {
        if (IsAsking || Rewarded) return;
        IsAsking = true;
        Time.TimeScale = 0f;
        videoAdButton?.SetActive(false);
        var blocker = Blocker();
        if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();
        videoAdPopUp?.SetActive(true);
        EffectSounds.PauseAll(audios);
    }

    /// <summary>"Yes": the video is asked for.</summary>
    public void YesPressed() => ShowRewardedAd();

    public void ShowRewardedAd()
    {
        if (RewardedVideoRequest.Offline)
        {
            videoAdPopUp?.SetActive(false);
            NoInternetPopUp?.SetActive(true);
            return;
        }
        Log.Info(LogShown);
        AnalyticsReporter.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardedAdShown, " Rewarded Ad Shown");
        RewardedVideoRequest.Ask(RewardSuccessfull, RewardFailed);
    }

    public void RewardSuccessfull()
    {
        if (!this.IsAlive() || Rewarded) return;
        Log.Info(LogSuccess);
        Rewarded = true;
        IsAsking = false;
        videoAdPopUp?.SetActive(false);
        Time.TimeScale = 1f;
        AnalyticsReporter.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardGiven, " Rewarded Given");
        ResumeEffects();
        var wallet = CoinCollectionSystem.instance;
        if (wallet.IsAlive()) wallet!.ShowOnDisplay(coinsToAward, true);
        else
        {
            Log.Warning($"{Name}: there is no wallet in this scene for the video's {coinsToAward} coins");
            Blocker()?.EnableInteractiveItems();
        }
    }

    public void RewardFailed()
    {
        if (!this.IsAlive()) return;
        Log.Info(LogFailed);
        AnalyticsReporter.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.RewardedAdFailed, " Rewarded Ad Failed");
        videoAdPopUp?.SetActive(false);
        RewardedVideoNotAvailablePopUp?.SetActive(true);
    }

    /// <summary>"No": back to the room.</summary>
    public void NoPressed() => Close(videoAdPopUp);

    public void OkButtonPressedForRewardedVideoNotAvailable() => Close(RewardedVideoNotAvailablePopUp);

    public void OKButtonPressedForNoInternet() => Close(NoInternetPopUp);

    private void Close(GameObject? popUp)
    {
        popUp?.SetActive(false);
        Blocker()?.EnableInteractiveItems();
        videoAdButton?.SetActive(true);
        ResumeEffects();
        Time.TimeScale = 1f;
        IsAsking = false;
    }

    private void ResumeEffects()
    {
        foreach (var source in audios)
            if (source.IsAlive() && EffectSounds.IsEffect(source)) source.UnPause();
        audios.Clear();
    }

    /// <summary>The input blocker on the main camera's object.</summary>
    private static EnableDisableItems? Blocker()
    {
        var onCamera = Camera.Main?.GetComponent<EnableDisableItems>();
        return onCamera.IsAlive() ? onCamera : EnableDisableItems.instance;
    }
}
