/*
 * Lays out a panel of buttons and hands their clicks to two components on the canvas, one for the
 * ad calls and one for the privacy notice. Build creates those components before the buttons,
 * since the button table takes their methods as click handlers. The two count labels are handed
 * over last, once their texts exist. Leaving goes through LeaveFor, which shares the manager's
 * gamePaused flag between presses.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Shell;

/// <summary>
/// The ads test panel (--scene ads-test; nothing in the game leads here): buttons that call the ads
/// service directly with counts of rewarded outcomes, the privacy notice, the consent and privacy panels,
/// and a scene change through the loading screen with an interstitial due.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "ads-test";

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        Backdrop("shell/loading_background");
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        AdsServicePrefab.Create();

        var canvas = Canvas("Canvas", 0);
        var panel = Picture(canvas, "Panel", "ui/panel", Centre, new Vector2(1500f, 800f), new Vector2(0f, -70f), sliced: true).GameObject;
        Text(panel, "Title", "Ads test panel", TopCentre, new Vector2(1200f, 90f), new Vector2(0f, -110f), 64f);

        var calls = canvas.AddComponent<AdsCallingScript>();
        var ads = canvas.AddComponent<AdsScript>();
        ads.showBannerAd = true;

        // The x of the three columns, measured from the panel's centre; the loop below picks one
        // by the remainder of the index.
        float[] columns = { -470f, 0f, 470f };
        (string Name, string Word, string Picture, Action Click)[] buttons =
        {
            ("Initialize Button", "Start ads", "ui/button_long", calls.InitializeAds),
            ("Interstitial Button", "Interstitial", "ui/button_long_orange", calls.ShowIntersitial),
            ("Rewarded Button", "Rewarded", "ui/button_long_pink", calls.ShowRewardedAd),
            ("Show Banner Button", "Banner", "ui/button_long", calls.ShowBanner),
            ("Hide Banner Button", "No banner", "ui/button_long_orange", calls.HideBanner),
            ("Notice Button", "Notice", "ui/button_long_pink", ads.PrivacyPolicyButtonPressed),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Integer division gives the row and the remainder the column: i = 4 is column 1, row
            // 1, so x = 0 and y = 130 - 170 = -40. The two buttons placed by hand below sit at y =
            // -210, which is row 2, so a seventh table entry would land in their row.
            WordButton(panel, b.Name, b.Word, b.Picture, Centre, new Vector2(columns[i % 3], 130f - i / 3 * 170f), b.Click, 420f);
        }
        WordButton(panel, "Next Scene Button", "Next scene", "ui/button_long", Centre, new Vector2(-235f, -210f), () => LeaveFor(manager, SceneCatalogue.FirstRoom), 420f);

        var consent = ConsentPrefabs.ConsentAndPrivacy();
        // The panel is looked up when the button is pressed, and a missing one makes the press do
        // nothing.
        WordButton(panel, "Consent Button", "Consent", "ui/button_long_orange", Centre, new Vector2(235f, -210f), () => consent.consentPanel?.SetActive(true), 420f);
        Text(panel, "Success Caption", "Rewards earned:", BottomCentre, new Vector2(420f, 60f), new Vector2(-330f, 90f), 42f).Align = TextAlign.Right;
        calls.successCount = Text(panel, "Success Count", "0", BottomCentre, new Vector2(120f, 60f), new Vector2(-60f, 90f), 42f);
        Text(panel, "Fail Caption", "failed:", BottomCentre, new Vector2(300f, 60f), new Vector2(170f, 90f), 42f).Align = TextAlign.Right;
        calls.failCOunt = Text(panel, "Fail Count", "0", BottomCentre, new Vector2(120f, 60f), new Vector2(380f, 90f), 42f);

        ConsentPrefabs.PrivacyNotice(ads);
        ParentalGatePrefab.Create();
        ScreenFaderPrefab.Create();
    }

    private static void LeaveFor(GameManager manager, int scene)
    {
        // The flag is raised on the first press, so a second press during the fade returns here
        // instead of starting another coroutine.
        if (manager.gamePaused) return;
        manager.gamePaused = true;
        GameManager.ShowAdsOnScene();
        manager.StartCoroutine(FadeOutExit.To(scene));
    }
}
