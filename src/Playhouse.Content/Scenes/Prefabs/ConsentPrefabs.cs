using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Services;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The first-start privacy notice (for <see cref="AdsScript"/>) and the consent and privacy panels
/// (<see cref="ConcentAndPolicy"/>), written for the grown-up beside the child.
/// </summary>
public static class ConsentPrefabs
{
    public const int CanvasOrder = 700;

    public static readonly string[] NoticeLines =
    {
        "This game shows ads, each marked \"Ad\".",
        "Links out of the game ask a grown-up first.",
        "Progress stays on this device.",
    };

    public static readonly string[] PrivacyLines =
    {
        "Ads are general, not based on interests,",
        "unless a grown-up allows personalised ads.",
        "The game keeps its progress on this device only.",
    };

    /// <summary>The privacy notice, hidden until the ads script opens it; its button closes it.</summary>
    public static GameObject PrivacyNotice(AdsScript ads)
    {
        var canvas = Canvas("PrivacyNotice", CanvasOrder);
        var (popUp, card) = DimmedCard(canvas, "PersonalizePopUp", "Hello, grown-ups!", NoticeLines);
        WordButton(card, "Notice OK Button", "OK", "ui/button_long", BottomCentre, new Vector2(0f, 140f), ads.PrivacyPolicyPopUpButtonPressed);
        ads.personalizeObjectPopUp = popUp;
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>The consent panel (shown by the component while no choice is stored) and the privacy panel.</summary>
    public static ConcentAndPolicy ConsentAndPrivacy()
    {
        var canvas = Canvas("ConsentAndPolicy", CanvasOrder + 10);
        var consent = canvas.AddComponent<ConcentAndPolicy>();

        var (consentPanel, card) = DimmedCard(canvas, "ConsentPanel", "Personalised ads?", new[]
        {
            "May the ads be chosen by interests?",
            "With \"No\" every ad is a general one.",
        });
        WordButton(card, "Accept Button", "Yes", "ui/button_long", BottomCentre, new Vector2(-300f, 140f), consent.Accept, 260f);
        WordButton(card, "Decline Button", "No", "ui/button_long_pink", BottomCentre, new Vector2(0f, 140f), consent.Decline, 260f);
        WordButton(card, "Privacy Button", "Privacy", "ui/button_long_orange", BottomCentre, new Vector2(300f, 140f), consent.ShowPrivacy, 260f);
        consent.consentPanel = consentPanel;

        var (privacyPanel, privacyCard) = DimmedCard(canvas, "PrivacyPanel", "Privacy", PrivacyLines);
        WordButton(privacyCard, "Privacy OK Button", "OK", "ui/button_long", BottomCentre, new Vector2(0f, 140f), consent.PrivacyOkay);
        consent.privacyPanel = privacyPanel;
        privacyPanel.SetActive(false);
        return consent;
    }

    /// <summary>A panel over the whole screen: a dimmed veil that catches every touch, and a card with a title and lines.</summary>
    private static (GameObject Panel, GameObject Card) DimmedCard(GameObject canvas, string name, string title, IReadOnlyList<string> lines)
    {
        var panel = Cover(canvas, name).GameObject;
        Dimmer(panel, "Dimmer", 0.6f);
        var card = Picture(panel, "Card", "ui/panel", Centre, new Vector2(1240f, 720f), sliced: true).GameObject;
        card.GetComponent<UIImage>()!.RaycastTarget = true;
        Text(card, "Title", title, TopCentre, new Vector2(1100f, 90f), new Vector2(0f, -120f), 64f);
        for (int i = 0; i < lines.Count; i++)
            Fit(Text(card, $"Line {i + 1}", lines[i], TopCentre, new Vector2(1040f, 60f), new Vector2(0f, -230f - i * 70f), 42f), 1040f);
        return (panel, card);
    }
}
