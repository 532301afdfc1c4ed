using System.Globalization;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Economy;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A room's video offer: a little television with a coin that drifts slowly along the top of the screen,
/// between the room's exits and the middle (where a banner may show), over the room's wall and ceiling
/// rather than where things are played with; and its three pop-ups: watch a video for coins (yes or no), no
/// internet, no video right now. Each answers with a picture and a round button.
/// </summary>
public static class VideoOfferPrefab
{
    public const string ButtonCanvasName = "VideoOfferButton";
    public const string PopUpCanvasName = "VideoOfferPopUps";
    public const string ButtonName = "Video Offer Button";
    public const string OfferPopUpName = "VideoAdPopUp";
    public const string NoInternetPopUpName = "NoInternetPopUp";
    public const string NotAvailablePopUpName = "VideoNotAvailablePopUp";
    public const string YesButtonName = "Video Yes Button";
    public const string NoButtonName = "Video No Button";
    public const string NoInternetOkName = "No Internet Ok Button";
    public const string NotAvailableOkName = "Not Available Ok Button";
    public const int ButtonCanvasOrder = 120;
    public const int CoinsForAVideo = 50;
    /// <summary>Pixels a second: slow enough for a small finger to follow.</summary>
    public const float DriftSpeed = 45f;

    // the drift rectangle, from the top left corner: right of the exits, left of the banner
    private const float MinX = 440f, MaxX = 545f, MinY = -140f, MaxY = -85f;
    private static readonly Vector2 ButtonSize = new(170f, 160f);

    public static RewardedVideoScript Create(EnableDisableItems blocker)
    {
        var buttonCanvas = Canvas(ButtonCanvasName, ButtonCanvasOrder);
        var offer = buttonCanvas.AddComponent<RewardedVideoScript>();
        var button = Button(buttonCanvas, ButtonName, "coins/video_button", TopLeft, ButtonSize, new Vector2(MinX, MaxY), offer.VideoAdButtonPressed);
        var amount = Text(button.GameObject, "Amount", "+" + CoinsForAVideo.ToString(CultureInfo.InvariantCulture), BottomCentre,
            new Vector2(170f, 56f), new Vector2(-12f, -10f), 50f, Color.White);
        amount.OutlineColor = OutlinePlum;
        amount.OutlineWidth = 6f;
        OnButton(amount, button);
        blocker.buttons.Add(button);

        var canvas = Canvas(PopUpCanvasName, UnlockPrefabs.CanvasOrder);
        var ask = PopUp(canvas, OfferPopUpName, "Watch a video for coins?");
        Picture(ask.Card, "Video", "coins/video_button", Centre, new Vector2(250f, 235f), new Vector2(-150f, 40f));
        Picture(ask.Card, "Coins", "coins/coin_heap", Centre, new Vector2(260f, 182f), new Vector2(170f, 20f));
        var reward = Text(ask.Card, "Reward", "+" + CoinsForAVideo.ToString(CultureInfo.InvariantCulture), Centre, new Vector2(240f, 90f),
            new Vector2(170f, 150f), 80f, Color.White);
        reward.OutlineColor = OutlinePlum;
        reward.OutlineWidth = 7f;
        IconButton(ask.Card, YesButtonName, "ui/button_round_green", "ui/icon_check", BottomCentre, new Vector2(-160f, 140f), offer.YesPressed, 160f);
        IconButton(ask.Card, NoButtonName, "ui/button_round_pink", "ui/icon_close", BottomCentre, new Vector2(160f, 140f), offer.NoPressed, 160f);

        var offline = NoInternet(canvas, offer.OKButtonPressedForNoInternet);
        var none = NotAvailable(canvas, offer.OkButtonPressedForRewardedVideoNotAvailable);

        offer.videoAdButton = button.GameObject;
        offer.videoAdPopUp = ask.Root;
        offer.NoInternetPopUp = offline;
        offer.RewardedVideoNotAvailablePopUp = none;
        offer.minX = MinX;
        offer.maxX = MaxX;
        offer.minY = MinY;
        offer.maxY = MaxY;
        offer.speed = DriftSpeed;
        offer.coinsToAward = CoinsForAVideo;
        return offer;
    }

    /// <summary>The hidden answer when the device is offline: a picture of no internet and an ok button.</summary>
    public static GameObject NoInternet(GameObject canvas, Action ok)
    {
        var offline = PopUp(canvas, NoInternetPopUpName, "No internet right now");
        Picture(offline.Card, "NoInternet", "coins/no_internet", Centre, new Vector2(300f, 262f), new Vector2(0f, 30f));
        IconButton(offline.Card, NoInternetOkName, "ui/button_round_green", "ui/icon_check", BottomCentre, new Vector2(0f, 140f), ok, 160f);
        return offline.Root;
    }

    /// <summary>The hidden answer when there is no video to show: a sleepy television and an ok button.</summary>
    public static GameObject NotAvailable(GameObject canvas, Action ok)
    {
        var none = PopUp(canvas, NotAvailablePopUpName, "No video right now. Try later!");
        var sleepy = Picture(none.Card, "Video", "coins/video_button", Centre, new Vector2(250f, 235f), new Vector2(0f, 30f));
        sleepy.Color = new Color(0.75f, 0.75f, 0.8f, 1f);
        Picture(sleepy.GameObject, "Zzz", "fx/zzz", new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-10f, -10f));
        IconButton(none.Card, NotAvailableOkName, "ui/button_round_green", "ui/icon_check", BottomCentre, new Vector2(0f, 140f), ok, 160f);
        return none.Root;
    }

    /// <summary>A hidden pop-up: a dimmed screen and a card with a line of text at its top.</summary>
    private static (GameObject Root, GameObject Card) PopUp(GameObject canvas, string name, string text)
    {
        var root = Cover(canvas, name).GameObject;
        Dimmer(root, "BlackTexture", 0.55f);
        var card = UnlockPrefabs.PopUpPanel(root, name + "Panel", new Vector2(1000f, 680f));
        // the longest message still fits the card
        Fit(Text(card, "Message", text, TopCentre, new Vector2(900f, 90f), new Vector2(0f, -115f), 58f), 860f);
        root.SetActive(false);
        return (root, card);
    }
}
