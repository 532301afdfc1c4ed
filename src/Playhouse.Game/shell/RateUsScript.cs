using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Services;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>
/// The rate-us pop-up, shown on every fifth scene start that counts until the player rates. Showing it
/// dims the scene, blocks input, pauses the effects and, once dimmed, stops time; hiding gives all of it back.
/// The store page opens only after the parental gate.
/// </summary>
public sealed class RateUsScript : Component
{
    public const float ShowDelay = 1.55f;
    public const float DimSeconds = 0.5f;
    private const int InitialCounter = 4;

    public static RateUsScript? instance;
    /// <summary>Counting scene starts still to go before the pop-up shows.</summary>
    public static int iterationCounter = InitialCounter;

    public UIImage? blackTexture;
    public GameObject? rateUsPopUp;
    public bool isCounterBased;
    public bool hasCharacterButton = true;
    public bool waitForFewMoments = true;
    public int afterHowMuchIteration = InitialCounter;
    public List<AudioSource> audios = new();

    /// <summary>From showing until hiding.</summary>
    public bool IsShowing { get; private set; }

    static RateUsScript() => StaticState.Register(() =>
    {
        instance = null;
        iterationCounter = InitialCounter;
    });

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter != 0)
        {
            iterationCounter--;
            return;
        }
        if (waitForFewMoments) Invoke(nameof(ShowRateUsPopUp), ShowDelay);
        else ShowRateUsPopUp();
    }

    public void ShowRateUsPopUp()
    {
        if (Prefs.GetInt(ShellNames.IsWeRatedKey) != 0 || Device.Reachability == NetworkReachability.NotReachable) return;
        // Over a pop-up or an exit already under way it would block input twice and stop time under a
        // leaving scene; the counter stays at 0, so it comes at the next counting start instead.
        if (IsShowing || (GameManager.instance != null && GameManager.instance.gamePaused)) return;
        IsShowing = true;

        if (blackTexture != null) blackTexture.RaycastTarget = true;
        if (GameManager.instance != null) GameManager.instance.gamePaused = true;
        EnableDisableItems.instance?.DisableInteractiveItems();

        EffectSounds.PauseAll(audios);
        SoundManager.instance?.loopSource?.Pause();

        if (blackTexture == null) Opened();
        else blackTexture.TweenColor(Color.White.WithAlpha(0.5f), DimSeconds).SetRealTime().OnComplete(Opened);
    }

    private void Opened()
    {
        if (!IsShowing) return;
        rateUsPopUp?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void HideRateUs()
    {
        if (blackTexture != null)
        {
            Tweens.Kill(blackTexture);
            blackTexture.RaycastTarget = false;
            blackTexture.TweenColor(Color.White.WithAlpha(0f), DimSeconds).SetRealTime();
        }
        rateUsPopUp?.SetActive(false);

        var blocker = EnableDisableItems.instance;
        blocker?.EnableInteractiveItems();
        if (hasCharacterButton) blocker?.ShowCharacterButton();

        if (GameManager.soundState)
        {
            EffectSounds.ResumeAll();
            SoundManager.instance?.effectSource?.UnPause();
            SoundManager.instance?.loopSource?.UnPause();
        }
        if (GameManager.instance != null) GameManager.instance.gamePaused = false;
        IsShowing = false;
    }

    /// <summary>Asks the parental gate first; cancelled, the pop-up stays as it was.</summary>
    public void RateUsButton() => ParentalGate.Ask(GameLinks.RateUsPurpose, Rate);

    private void Rate()
    {
        Time.TimeScale = 1f;
        Prefs.SetInt(ShellNames.IsWeRatedKey, 1);
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.RateUs, "RateUs Button Clicked From PopUp");
        GameLinks.OpenStorePage();
        HideRateUs();
    }

    public void WillRateUsLaterButton()
    {
        Time.TimeScale = 1f;
        iterationCounter = afterHowMuchIteration;
        HideRateUs();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
