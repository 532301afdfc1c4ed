using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Services;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Services;

/// <summary>
/// A scene's banner policy and, on the main menu, the start of the ads service and the first-start privacy
/// notice (the menu's buttons are hidden while it is open and time stands still).
/// </summary>
public sealed class AdsScript : Component
{
    public const string ConsentSetKey = "ConsentSet";
    public const string ConsentKey = "Consent";
    public const float NoticeDelay = 1f;

    public GameObject? personalizeObjectPopUp;
    public List<GameObject> UIButtons = new();
    public bool showBannerAd;
    public GameObject? exitPopUp;
    public List<AudioSource> audios = new();
    public List<int> buttonsWhichAreFalse = new();

    public override void Start()
    {
        if (GameEngine.Current?.Scenes.ActiveScene.Name == SceneCatalogue.NameOf(SceneCatalogue.MainMenu)) MainMenuStart();
        BannerPolicy();
    }

    private void MainMenuStart()
    {
        if (Device.Reachability != NetworkReachability.NotReachable)
        {
            // A choice already stored (a grown-up's decline above all) is never overwritten.
            if (!Prefs.HasKey(ConsentSetKey)) Prefs.SetInt(ConsentSetKey, 1);
            MobAdsNetwork.instance?.InitializeAds();
            GameManager.mobAdsInitialized = true;
        }
        HideButtons();
        if (Prefs.GetInt(ConsentKey) == 0 && GameManager.showPopUp) StartCoroutine(NoticeSequence());
        else ShowButtonsAgain();
    }

    private void BannerPolicy()
    {
        var ads = MobAdsNetwork.instance;
        if (GameManager.mobAdsInitialized && showBannerAd)
        {
            if (!GameManager.isBannerHide) return;
            ads?.showBanner();
            GameManager.isBannerHide = false;
        }
        else
        {
            ads?.HideBanner();
            GameManager.isBannerHide = true;
        }
    }

    private IEnumerator NoticeSequence()
    {
        yield return new WaitForSeconds(NoticeDelay);
        CaptureAndPause();
        personalizeObjectPopUp?.SetActive(true);
        exitPopUp?.SetActive(false);
        Time.TimeScale = 0f;
    }

    /// <summary>The menu's privacy button: opens the notice over the hidden buttons.</summary>
    public void PrivacyPolicyButtonPressed()
    {
        HideButtons();
        personalizeObjectPopUp?.SetActive(true);
        Time.TimeScale = 0f;
        exitPopUp?.SetActive(false);
    }

    /// <summary>The notice's close button.</summary>
    public void PrivacyPolicyPopUpButtonPressed()
    {
        personalizeObjectPopUp?.SetActive(false);
        ShowButtonsAgain();
        exitPopUp?.SetActive(true);
        if (Prefs.GetInt(ConsentKey) == 0)
            foreach (var source in audios)
                if (source.IsAlive() && IsPausedHere(source)) source.UnPause();
        Prefs.SetInt(ConsentKey, 1);
        Time.TimeScale = 1f;
    }

    private void CaptureAndPause()
    {
        audios.Clear();
        audios.AddRange(GameObject.FindObjectsOfType<AudioSource>());
        foreach (var source in audios)
            if (IsPausedHere(source)) source.Pause();
    }

    // the notice leaves the music and the sound manager playing, whatever their tags
    private static bool IsPausedHere(AudioSource source) =>
        source.Name != ShellNames.BackgroundMusic && source.Name != SoundManager.ObjectName;

    private void HideButtons()
    {
        for (int i = 0; i < UIButtons.Count; i++)
        {
            var button = UIButtons[i];
            if (!button.IsAlive()) continue;
            if (!button.ActiveSelf && !buttonsWhichAreFalse.Contains(i)) buttonsWhichAreFalse.Add(i);
            button.SetActive(false);
        }
    }

    private void ShowButtonsAgain()
    {
        for (int i = 0; i < UIButtons.Count; i++)
            if (UIButtons[i].IsAlive() && !buttonsWhichAreFalse.Contains(i)) UIButtons[i].SetActive(true);
    }
}
