/*
 * Checks how the stored consent choice steers the ads, through the main menu's AdsScript with its
 * privacy notice, the consent panel with its parental gate, and a small panel that counts rewarded
 * results. Two stored keys matter: ConsentSetKey holds the ad choice (1 accepted, 0 declined,
 * absent when nothing was chosen), and ConsentKey becomes 1 when the notice is closed. Tests that
 * need a stored value write it while the scene is being populated, so the scripts find it when
 * they start.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Services;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Services;

public class ConsentTests
{
    private static readonly string MainMenu = SceneCatalogue.NameOf(SceneCatalogue.MainMenu)!;

    /// <summary>
    /// Handles to the objects built inside the populate callback; they are null until the rig has
    /// run it.
    /// </summary>
    private sealed class Menu
    {
        public AdsScript Ads = null!;
        public GameObject Play = null!, HiddenButton = null!, Exit = null!;
        public AudioSource Fountain = null!;
    }

    /// <summary>
    /// Builds a scene under the main menu's name with the notice attached. The beforeStart action
    /// runs ahead of everything else in the scene, which makes it the place to store preferences.
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static (AdsRig Rig, Menu Menu) MainMenuWithNotice(Action? beforeStart = null)
    {
        var menu = new Menu();
        var rig = new AdsRig(sceneName: MainMenu, populate: () =>
        {
            beforeStart?.Invoke();
            var canvas = ShellUi.Canvas("Canvas", 0);
            menu.Ads = canvas.AddComponent<AdsScript>();
            menu.Play = new GameObject("Play Button", canvas.Transform);
            menu.HiddenButton = new GameObject("Hidden Button", canvas.Transform);
            // Switched off in advance, to show that closing the notice restores the earlier state
            // and does not simply switch on every button.
            menu.HiddenButton.SetActive(false);
            menu.Exit = new GameObject("Exit Holder", canvas.Transform);
            menu.Ads.UIButtons.AddRange(new[] { menu.Play, menu.HiddenButton });
            menu.Ads.exitPopUp = menu.Exit;
            menu.Fountain = new GameObject("Fountain").AddComponent<AudioSource>();
            menu.Fountain.Clip = new AudioClip("water", 3f);
            // Looping keeps the sound going however long a test runs, so a stop can only come from
            // the notice.
            menu.Fountain.Loop = true;
            ConsentPrefabs.PrivacyNotice(menu.Ads);
        });
        return (rig, menu);
    }

    [Fact]
    public void OnTheMainMenuOnline_NothingStored_BecomesConsent1_AndTheServiceStarts()
    {
        var (rig, _) = MainMenuWithNotice();
        using (rig)
        {
            // The default of -1 keeps a missing key apart from a stored value.
            Assert.Equal(1, Prefs.GetInt(AdsScript.ConsentSetKey, -1));
            Assert.True(GameManager.mobAdsInitialized);
            Assert.Equal(1, rig.Network.InitializeCalls);
            Assert.True(rig.Network.MediationConsent);
        }
    }

    [Fact]
    public void AStoredDecline_IsNeverOverwrittenByAMainMenuVisit()
    {
        var (rig, _) = MainMenuWithNotice(() => Prefs.SetInt(AdsScript.ConsentSetKey, 0));
        using (rig)
        {
            Assert.Equal(0, Prefs.GetInt(AdsScript.ConsentSetKey));
            Assert.False(rig.Network.MediationConsent);
            // The menu has already begun the start; this carries it through until the ad requests
            // exist.
            rig.Initialize();
            Assert.All(rig.Network.Requests, r => Assert.Equal("1", r.Extras["npa"]));
        }
    }

    /// <summary>
    /// The buttons disappear at once, but the notice itself comes a second later: at 0.9 s it is
    /// still closed and at 1.1 s it is open. While open it stops time, pauses the sounds and keeps
    /// the exit holder hidden; closing it undoes all of this and stores ConsentKey.
    /// </summary>
    [Fact]
    public void WithConsentNotYetGiven_TheNoticeOpensAfterOneSecond_StoppingTime_UntilClosed()
    {
        var (rig, menu) = MainMenuWithNotice();
        using (rig)
        {
            var notice = menu.Ads.personalizeObjectPopUp!;
            Assert.False(menu.Play.ActiveSelf);
            rig.Host.Run(0.9f);
            Assert.False(notice.ActiveSelf);
            rig.Host.Run(0.2f);
            Assert.True(notice.ActiveSelf);
            Assert.False(menu.Exit.ActiveSelf);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(menu.Fountain.IsPaused);

            menu.Ads.PrivacyPolicyPopUpButtonPressed();
            Assert.False(notice.ActiveSelf);
            Assert.True(menu.Play.ActiveSelf);
            Assert.False(menu.HiddenButton.ActiveSelf);   // hidden before, hidden after
            Assert.True(menu.Exit.ActiveSelf);
            Assert.True(menu.Fountain.IsPlaying);
            Assert.Equal(1, Prefs.GetInt(AdsScript.ConsentKey));
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void OnceTheNoticeWasClosed_TheMenuStartsWithItsButtons()
    {
        var (rig, menu) = MainMenuWithNotice(() => Prefs.SetInt(AdsScript.ConsentKey, 1));
        using (rig)
        {
            // Runs beyond the one second after which the notice would have opened.
            rig.Host.Run(1.5f);
            Assert.True(menu.Play.ActiveSelf);
            Assert.False(menu.Ads.personalizeObjectPopUp!.ActiveSelf);
        }
    }

    [Fact]
    public void BannerPolicy_ShowsOrHidesAsTheSceneAsks()
    {
        using var rig = new AdsRig();
        rig.Initialize();
        // Set by hand because this rig has no main menu visit to set it.
        GameManager.mobAdsInitialized = true;
        // Starts from hidden, so the first scene has to change the flag and cannot pass by leaving
        // it alone.
        GameManager.isBannerHide = true;
        rig.Host.Build(_ => new GameObject("Ads").AddComponent<AdsScript>().showBannerAd = true, "Banner Scene");
        rig.Settle();
        Assert.False(GameManager.isBannerHide);
        Assert.True(rig.Overlay.BannerVisible);

        // showBannerAd is left at its default here, which asks for no banner.
        rig.Host.Build(_ => new GameObject("Ads").AddComponent<AdsScript>(), "No Banner Scene");
        rig.Settle();
        Assert.True(GameManager.isBannerHide);
        Assert.False(rig.Overlay.BannerVisible);
    }

    /// <summary>
    /// Walks one panel through a cancelled accept, a decline and a completed accept. Cancelling the
    /// gate stores nothing and leaves the panel open, while declining stores 0 and starts the
    /// service without asking the gate.
    /// </summary>
    [Fact]
    public void TheConsentPanel_ShowsWhileNothingIsStored_DeclineNeedsNoGate_AcceptPassesTheGate()
    {
        ConcentAndPolicy consent = null!;
        ParentalGate gate = null!;
        using var rig = new AdsRig(populate: () =>
        {
            consent = ConsentPrefabs.ConsentAndPrivacy();
            gate = ParentalGatePrefab.Create();
        });
        Assert.True(consent.consentPanel!.ActiveSelf);
        Assert.Equal(0, rig.Network.InitializeCalls);

        consent.Accept();
        // The gate is only seen asking after a frame has passed.
        rig.Host.Step();
        Assert.True(gate.IsAsking);
        gate.Cancel();
        Assert.False(Prefs.HasKey(AdsScript.ConsentSetKey));
        Assert.True(consent.consentPanel.ActiveSelf);

        consent.Decline();
        Assert.Equal(0, Prefs.GetInt(AdsScript.ConsentSetKey, -1));
        Assert.False(consent.consentPanel.ActiveSelf);
        Assert.Equal(1, rig.Network.InitializeCalls);

        // The decline closed the panel, so it is reopened by hand to show that a later accept
        // replaces the stored 0 with 1.
        consent.consentPanel.SetActive(true);
        consent.Accept();
        rig.Host.Step();
        GateHands.Pass(rig.Host, gate);
        Assert.Equal(1, Prefs.GetInt(AdsScript.ConsentSetKey));
        Assert.False(consent.consentPanel.ActiveSelf);

        consent.ShowPrivacy();
        Assert.True(consent.privacyPanel!.ActiveSelf);
        consent.PrivacyOkay();
        Assert.False(consent.privacyPanel.ActiveSelf);
    }

    [Fact]
    public void WithAChoiceStored_TheConsentPanelStaysHidden_AndTheServiceStarts()
    {
        ConcentAndPolicy consent = null!;
        using var rig = new AdsRig(populate: () =>
        {
            // A decline counts as a choice too: what hides the panel is that the key exists, not
            // that its value is 1.
            Prefs.SetInt(AdsScript.ConsentSetKey, 0);
            consent = ConsentPrefabs.ConsentAndPrivacy();
        });
        Assert.False(consent.consentPanel!.ActiveSelf);
        Assert.Equal(1, rig.Network.InitializeCalls);
    }

    [Fact]
    public void TheTestPanel_CountsRewardedOutcomes()
    {
        AdsCallingScript panel = null!;
        using var rig = new AdsRig(populate: () => panel = new GameObject("Panel").AddComponent<AdsCallingScript>());
        panel.successCount = new GameObject("S").AddComponent<Playhouse.Engine.UI.UIText>();
        panel.failCOunt = new GameObject("F").AddComponent<Playhouse.Engine.UI.UIText>();
        panel.ShowRewardedAd();   // nothing loaded yet
        Assert.Equal("1", panel.failCOunt.Text);
        // Initialising also resets the counters, so the failure shown as 1 goes back to 0.
        panel.InitializeAds();
        Assert.Equal("0", panel.failCOunt.Text);
        // Long enough for initialisation and for the first rewarded ad to load.
        rig.Run(1.2f);
        panel.ShowRewardedAd();
        rig.Run(rig.Network.Options.RewardedSeconds + 0.2f);
        rig.CloseWhenPossible();
        Assert.Equal("1", panel.successCount.Text);
    }
}
