/*
 * Puts up a canvas of buttons that open the pop-ups or leave for the first room. Each button is
 * also listed with the blocker on the camera object, which LeaveFor reaches through its static
 * instance to disable them before the fade starts. The pop-ups are created before the buttons that
 * call them, except where the exit pop-up needs its own button first.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Shell;

/// <summary>
/// A tool scene (--scene shell-test) for looking at the pop-ups: the rate-us pop-up, the quit
/// confirmation, the parental gate in front of the store page, and a scene change through the loading screen.
/// </summary>
public static class ShellTestScene
{
    public const string Name = "shell-test";

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var cam = Backdrop("shell/loading_background");
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var blocker = cam.AddComponent<EnableDisableItems>();
        blocker.hasCameraController = false;

        var canvas = Canvas("Canvas", 0);
        Text(canvas, "Title", "Pop-ups", TopCentre, new Vector2(1200f, 120f), new Vector2(0f, -110f), 80f);
        var rateUs = PopUpPrefabs.RateUs(isCounterBased: false);
        var buttons = new[]
        {
            WordButton(canvas, "Rate Us Button", "Rate us", "ui/button_long_pink", Centre, new Vector2(-230f, 120f), rateUs.ShowRateUsPopUp, 420f),
            WordButton(canvas, "Store Button", "Store", "ui/button_long", Centre, new Vector2(230f, 120f),
                () => ParentalGate.Ask(GameLinks.StorePagePurpose, GameLinks.OpenStorePage), 420f),
            WordButton(canvas, "Next Scene Button", "Hall", "ui/button_long_orange", Centre, new Vector2(-230f, -90f),
                () => LeaveFor(manager, SceneCatalogue.FirstRoom), 420f),
        };
        // Made without a click handler because the two need each other: the exit pop-up takes this
        // button's object, and the handler belongs to the pop-up. The listener is therefore added
        // once both exist.
        var exitButton = IconButton(canvas, "Exit Button", "ui/button_round_pink", "ui/icon_close", TopRight, new Vector2(-110f, -110f));
        var exit = PopUpPrefabs.Exit(exitButton.GameObject);
        exitButton.OnClick.AddListener(exit.ExitButtonPressed);
        var quit = WordButton(canvas, "Quit Button", "Quit", "ui/button_long_orange", Centre, new Vector2(230f, -90f), exit.ExitButtonPressed, 420f);
        // A button added to this scene has to be listed here too, or disabling the blocker's items
        // will pass it by.
        blocker.buttons.AddRange(buttons);
        blocker.buttons.Add(quit);
        blocker.buttons.Add(exitButton);

        ParentalGatePrefab.Create();
        ScreenFaderPrefab.Create();
    }

    private static void LeaveFor(GameManager manager, int scene)
    {
        // While the game is paused a press does nothing: no ad request and no scene change.
        if (manager.gamePaused) return;
        EnableDisableItems.instance?.DisableInteractiveItems();
        GameManager.ShowAdsOnScene();
        manager.StartCoroutine(FadeOutExit.To(scene));
    }
}
