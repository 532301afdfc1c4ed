using Playhouse.Engine;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Services;

/// <summary>
/// The consent panel (personalised ads or not) and the privacy panel. Allowing personalised ads is a
/// grown-up's choice, so it passes the parental gate first; declining needs no gate.
/// </summary>
public sealed class ConcentAndPolicy : Component
{
    public const string ConsentPurpose = "PersonalisedAds";

    public GameObject? consentPanel;
    public GameObject? privacyPanel;

    public override void Start()
    {
        if (Prefs.HasKey(AdsScript.ConsentSetKey))
        {
            MobAdsNetwork.instance?.InitializeAds();
            consentPanel?.SetActive(false);
        }
        else consentPanel?.SetActive(true);
    }

    public void Accept() => ParentalGate.Ask(ConsentPurpose, () => Decide(1));

    public void Decline() => Decide(0);

    private void Decide(int consent)
    {
        Prefs.SetInt(AdsScript.ConsentSetKey, consent);
        consentPanel?.SetActive(false);
        MobAdsNetwork.instance?.InitializeAds();
    }

    public void ShowPrivacy() => privacyPanel?.SetActive(true);

    public void PrivacyOkay() => privacyPanel?.SetActive(false);
}
