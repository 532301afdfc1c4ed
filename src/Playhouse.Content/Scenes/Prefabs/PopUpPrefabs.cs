/*
 * Builds two independent pop-ups that share only a canvas order. Each method puts the dimmer on
 * the canvas before the panel, so that the panel lies over it, then adds the controlling component
 * to the canvas and gives it both. The buttons come after the component because their handlers are
 * its methods. RateUs returns with its panel inactive, while Exit leaves its panel and dimmer
 * active.
 */
using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.UI;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The rate-us pop-up and the quit confirmation, each on its own canvas above the scene's buttons.</summary>
public static class PopUpPrefabs
{
    /// <summary>
    /// Between the settings' 750 and the parental gate's 900. MinigameScreen uses it for its video
    /// pop-ups too, so a change here moves those as well.
    /// </summary>
    public const int CanvasOrder = 800;

    public static RateUsScript RateUs(bool isCounterBased)
    {
        var canvas = Canvas("RateUsPopUp", CanvasOrder);
        var dim = Dimmer(canvas, "BlackTexture", 0f);
        // The dimmer stays active at zero opacity while the panel is hidden; as a raycast target
        // it would cover the screen unseen and take the touches meant for the scene's buttons.
        dim.RaycastTarget = false;

        var popUp = Picture(canvas, "RateUsPanel", "ui/panel", Centre, new Vector2(1100f, 700f), sliced: true).GameObject;
        popUp.GetComponent<UIImage>()!.RaycastTarget = true;
        Text(popUp, "Title", "Do you like Playhouse?", TopCentre, new Vector2(950f, 90f), new Vector2(0f, -130f), 62f);
        // Centred on the middle star: i = 0 gives -300, i = 2 gives 0 and i = 4 gives 300.
        for (int i = 0; i < 5; i++)
            Picture(popUp, $"Star {i + 1}", "ui/star", Centre, new Vector2(130f, 130f), new Vector2((i - 2) * 150f, 40f));

        // on the canvas, which stays active, so that the scene start is counted while the pop-up is hidden
        var rate = canvas.AddComponent<RateUsScript>();
        rate.isCounterBased = isCounterBased;
        rate.blackTexture = dim;
        rate.rateUsPopUp = popUp;
        WordButton(popUp, "Rate Button", "Rate", "ui/button_long", BottomCentre, new Vector2(-220f, 150f), rate.RateUsButton);
        WordButton(popUp, "Later Button", "Later", "ui/button_long_orange", BottomCentre, new Vector2(220f, 150f), rate.WillRateUsLaterButton);
        popUp.SetActive(false);
        return rate;
    }

    /// <summary>
    /// With no arguments the list is an empty array, not null.
    /// </summary>
    public static ExitPopUp Exit(params GameObject[] buttonsToHide)
    {
        var canvas = Canvas("ExitPopUp", CanvasOrder);
        var dim = Dimmer(canvas, "BlackTexture", 0.55f).GameObject;
        var bg = Picture(canvas, "ExitPopBg", "ui/panel", Centre, new Vector2(1000f, 620f), sliced: true).GameObject;
        bg.GetComponent<UIImage>()!.RaycastTarget = true;
        Text(bg, "Question", "Leave the game?", TopCentre, new Vector2(900f, 90f), new Vector2(0f, -150f), 66f);

        var exit = canvas.AddComponent<ExitPopUp>();
        exit.ExitPopBg = bg;
        exit.blackTexture = dim;
        exit.arrayOfButtonsToHide = buttonsToHide;
        var click = canvas.AddComponent<AudioSource>();
        // Keeps the source silent when the scene starts; the click clip goes to the component, not
        // to the source.
        click.PlayOnAwake = false;
        exit.buttonAudioSource = click;
        exit.buttonClickSound = SoundCatalog.Clip("button_click");
        IconButton(bg, "Yes Button", "ui/button_round_green", "ui/icon_check", BottomCentre, new Vector2(-170f, 190f), exit.YesButton, 170f);
        IconButton(bg, "No Button", "ui/button_round_pink", "ui/icon_close", BottomCentre, new Vector2(170f, 190f), exit.NoButton, 170f);
        return exit;
    }
}
