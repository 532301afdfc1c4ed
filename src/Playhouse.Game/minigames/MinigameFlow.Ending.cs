using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Minigames;

public abstract partial class MinigameFlow
{
    public const float CheerStaysSeconds = 2f;
    public const float CoinPanelWaitSeconds = 1f;
    public const float CoinPanelStaysSeconds = 5f;
    public const float LeaveFirstWait = 1f;
    private const float DefaultFadeWait = 0.8f;

    private static float CheerFadeSeconds => GameSpeed + 0.5f;

    // ---- the win ----

    /// <summary>
    /// The game is won: input goes, the game's sequences (its countdown among them) stop, the cheer
    /// fades in, then the game's win effect plays, the device vibrates (before the cheer where the row
    /// says so), the cheer goes and the coins come.
    /// </summary>
    protected void Win()
    {
        if (backButtonPressed) return;
        BlockInput();
        StopAllCoroutines();
        bool vibrateFirst = Flow.VibratesBeforeCheer;
        if (vibrateFirst) Vibrate();
        ShowCheer(() =>
        {
            PlayWinEffect();
            if (!vibrateFirst) Vibrate();
            StartCoroutine(ChangeCheerText());
            ReportCompleted();
        });
    }

    /// <summary>The game's own effect and sound of a won game, once the cheer has faded in.</summary>
    protected virtual void PlayWinEffect() { }

    /// <summary>Sets a cheer chosen at random and fades it in; <paramref name="then"/> runs when it is fully shown.</summary>
    protected void ShowCheer(Action then)
    {
        if (cheerText == null)
        {
            Tweens.Delay(CheerFadeSeconds, then, this);
            return;
        }
        // no cheers in the scene: the moment passes silently, and the coins still come
        cheerText.Text = cheerTextToShow.Count > 0 ? Rng.Pick(cheerTextToShow) : "";
        cheerText.TweenFade(1f, CheerFadeSeconds).OnComplete(then);
    }

    protected void ReportCompleted() =>
        AnalyticsReporter.EventReport(analyticsScenes.MiniGame, analyticsGameEvents.LevelCompleted, ActiveSceneName + Flow.CompletedText);

    /// <summary>The cheer stays a while, fades out, and the coins come.</summary>
    public IEnumerator ChangeCheerText()
    {
        yield return new WaitForSeconds(CheerStaysSeconds);
        if (cheerText == null)
        {
            StartCoroutine(BringCoinObject());
            yield break;
        }
        cheerText.TweenFade(0f, CheerFadeSeconds).OnComplete(() => StartCoroutine(BringCoinObject()));
    }

    /// <summary>The coin panel comes down and the wallet counts the award in.</summary>
    public IEnumerator BringCoinObject()
    {
        yield return new WaitForSeconds(CoinPanelWaitSeconds);
        if (coinObject == null)
        {
            PayAward();
            yield break;
        }
        var t = coinObject.Transform;
        var p = t.LocalPosition;
        t.TweenLocalMove(new Vector3(p.X, p.Y - Flow.CoinPanelDrop, 0f), GameSpeed).OnComplete(PayAward);
    }

    private void PayAward()
    {
        MinigameEconomy.PayCoins(coinsToAward);
        StartCoroutine(WaitForFewMoments());
    }

    /// <summary>The coin panel stays while the coins fly in, then goes back up and the win pop-up opens.</summary>
    public IEnumerator WaitForFewMoments()
    {
        yield return new WaitForSeconds(CoinPanelStaysSeconds);
        if (coinObject == null)
        {
            OpenWinPopUp();
            yield break;
        }
        var t = coinObject.Transform;
        var p = t.LocalPosition;
        t.TweenLocalMove(new Vector3(p.X, p.Y + Flow.CoinPanelDrop, 0f), GameSpeed).OnComplete(OpenWinPopUp);
    }

    /// <summary>After the award: the win pop-up, or, once the doubled award is paid, straight back.</summary>
    private void OpenWinPopUp()
    {
        if (collectX2Pressed)
        {
            StartCoroutine(GoBackMethod());
            return;
        }
        if (Flow.PopUpSoundOnWinPopUp) PlayEffect(popUpSound);
        OpenPopUp(winPopUp, () =>
        {
            for (int i = 0; i < 3; i++)
                PopUpParts.SetInteractable(PopUpParts.ButtonOnPanel(winPopUp, Flow.FirstWinButton + i), true);
        });
    }

    private static void OpenPopUp(GameObject? popUp, Action opened)
    {
        if (popUp == null)
        {
            opened();
            return;
        }
        popUp.SetActive(true);
        PopUpParts.Backdrop(popUp)?.SetActive(true);
        var panel = PopUpParts.Panel(popUp);
        if (panel == null)
        {
            opened();
            return;
        }
        panel.Transform.TweenScale(1f, GameSpeed).OnComplete(opened);
    }

    // ---- the game over ----

    /// <summary>
    /// The countdown has run out: the game-over sound, and, unless the child is already leaving, the
    /// game's sequences stop, input goes and the game-over pop-up opens.
    /// </summary>
    protected void Fail()
    {
        MarkFailed();
        PlayEffect(gameoverSound);
        stop = true;
        if (backButtonPressed) return;
        StopAllCoroutines();
        BlockInput();
        AnalyticsReporter.EventReport(analyticsScenes.MiniGame, analyticsGameEvents.LevelFailed, ActiveSceneName + Flow.FailedText);
        OpenGameoverPopUp();
    }

    /// <summary>Sets the game's own failure flag.</summary>
    protected virtual void MarkFailed() { }

    protected void OpenGameoverPopUp()
    {
        OpenPopUp(gameoverPopUp, () =>
        {
            var retry = PopUpParts.ButtonOnPanel(gameoverPopUp, Flow.RetryButton);
            PopUpParts.SetInteractable(retry, true);
            PopUpParts.SetInteractable(PopUpParts.ButtonOnPanel(gameoverPopUp, Flow.LeaveButton), true);
            SetAnimation(retry?.GameObject, true);
        });
    }

    // ---- leaving ----

    /// <summary>This game's scene again, directly, without the loading screen (and so without an advertisement).</summary>
    public IEnumerator ReopenScene()
    {
        yield return new WaitForSeconds(Flow.ReopenFirstWait);
        yield return FadeOut();
        GameEngine.Current?.Scenes.LoadScene(Flow.SceneName);
    }

    public IEnumerator GoBack()
    {
        yield return new WaitForSeconds(LeaveFirstWait);
        yield return FadeOut();
        LoadingScene.LoadScene(GameManager.sceneToReturnTo);
    }

    public IEnumerator GoBackToSelectionScene()
    {
        yield return new WaitForSeconds(LeaveFirstWait);
        yield return FadeOut();
        LoadingScene.LoadScene(GameManager.sceneToReturnTo);
    }

    /// <summary>Back after a won game; coming from the minigame selection, an advertisement may fall due.</summary>
    public IEnumerator GoBackMethod()
    {
        yield return new WaitForSeconds(LeaveFirstWait);
        yield return FadeOut();
        if (GameManager.cameFromSelectionScene) GameManager.ShowAdsOnScene();
        LoadingScene.LoadScene(GameManager.sceneToReturnTo);
    }

    private static WaitForSecondsRealtime FadeOut()
    {
        var fader = ScreenFader.instance;
        if (fader != null) fader.FadingDirection = 1;
        return new WaitForSecondsRealtime(fader != null ? fader.FadingSpeed : DefaultFadeWait);
    }
}
