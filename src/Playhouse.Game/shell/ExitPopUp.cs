/*
 * Asks for confirmation before the game quits. Start hides the panel and its backdrop,
 * ExitButtonPressed shows them and hides the listed menu buttons, and NoButton reverses both,
 * while YesButton reports the exit and quits.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Services;

namespace Playhouse.Game.Shell;

/// <summary>The main menu's quit confirmation.</summary>
public sealed class ExitPopUp : Component
{
    public GameObject? ExitPopBg;
    public GameObject? blackTexture;
    public GameObject[] arrayOfButtonsToHide = Array.Empty<GameObject>();
    public AudioSource? buttonAudioSource;
    public AudioClip? buttonClickSound;

    public override void Start() => SetShown(false);

    public void ExitButtonPressed()
    {
        SetShown(true);
        foreach (var button in arrayOfButtonsToHide) button?.SetActive(false);
    }

    public void YesButton()
    {
        Click();
        // Reported before the quit call, while the game is still running.
        AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.QuitedGame, "Game Quited");
        Device.Quit();
    }

    public void NoButton()
    {
        Click();
        SetShown(false);
        // Activates every listed button whatever its state before the pop-up, so list only buttons
        // meant to be visible afterwards.
        foreach (var button in arrayOfButtonsToHide) button?.SetActive(true);
    }

    private void SetShown(bool shown)
    {
        ExitPopBg?.SetActive(shown);
        blackTexture?.SetActive(shown);
    }

    private void Click()
    {
        // A missing clip or an inactive source only skips the sound; the button's action still
        // goes on.
        if (buttonClickSound != null && buttonAudioSource.IsAlive() && buttonAudioSource!.IsActiveAndEnabled)
            buttonAudioSource.PlayOneShot(buttonClickSound);
    }
}
