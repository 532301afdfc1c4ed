/*
 * Builds a static placeholder screen in code: Build puts the shared components on the camera
 * object, draws the cards on one canvas, then adds the back button, the settings gear and the
 * fader. The cards are given no press handler, so leaving goes through ComingSoonBack. That
 * component sits on the same camera object, and picks its destination from GameManager's static
 * fields at the moment of the press, not when the screen is built.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Minigames;

/// <summary>
/// "10. Minigame Selection Scene" while the games are still being made: four cards marked "soon", the
/// back button to wherever the child came from, and the settings panel with volume sliders.
/// </summary>
public static class MinigamesComingSoonScene
{
    public const string BackButtonName = "Back Button";
    /// <summary>
    /// One card is drawn per entry, in this order from left to right.
    /// </summary>
    private static readonly string[] GameIcons = { "ui/icon_games", "ui/star", "ui/icon_heart", "animals/horse" };

    [SceneBuilder(SceneCatalogue.MinigameSelection)]
    public static void Build(Scene scene)
    {
        var cam = Backdrop("shell/loading_background");
        cam.AddComponent<GameManager>();
        var blocker = cam.AddComponent<EnableDisableItems>();
        blocker.hasCameraController = false;
        RoomKit.CreateSoundManager(RoomMachinery.Sounds());

        var canvas = Canvas("Canvas", 0);
        var ribbon = Picture(canvas, "Title", "shell/caption_ribbon", TopCentre, new Vector2(800f, 130f), new Vector2(0f, -120f), sliced: true);
        Text(ribbon.GameObject, "Text", "Games", Centre, new Vector2(700f, 80f), new Vector2(0f, 6f), 62f).Align = TextAlign.Center;
        for (int i = 0; i < GameIcons.Length; i++)
        {
            // Cards are 360 wide and step by 420, leaving gaps of 60; the centres fall at -630,
            // -210, 210 and 630, which is symmetric only for four cards, so another icon needs a
            // new start offset.
            var card = Picture(canvas, $"Game {i + 1}", "ui/panel", Centre, new Vector2(360f, 360f), new Vector2(-630f + i * 420f, -20f), sliced: true);
            Picture(card.GameObject, "Picture", GameIcons[i], Centre, new Vector2(190f, 190f), new Vector2(0f, 30f)).Color = new Color(0.8f, 0.8f, 0.85f, 1f);
            Picture(card.GameObject, "Soon", "menu/soon_badge", BottomCentre, new Vector2(240f, 88f), new Vector2(0f, 60f));
        }

        // The component has to exist before the button, whose press handler is bound to it; the
        // button is then handed back so that a press can disable it.
        var back = cam.AddComponent<ComingSoonBack>();
        var backButton = IconButton(canvas, BackButtonName, "ui/button_round_pink", "ui/icon_back", TopLeft, new Vector2(110f, -110f), back.BackButtonPressed, 150f);
        back.backButton = backButton;
        var settings = SettingsPrefab.Create(SettingsLook.Sliders, showAds: true);
        var gear = SettingsPrefab.Gear(canvas, settings, TopRight, new Vector2(-110f, -110f));
        blocker.buttons.AddRange(new[] { backButton, gear });
        ScreenFaderPrefab.Create();
    }

    /// <summary>
    /// The screen's way back: to the main menu when the child came from there, otherwise to the scene that
    /// opened the games (the selection or a room).
    /// </summary>
    private sealed class ComingSoonBack : Component
    {
        public UIButton? backButton;
        /// <summary>
        /// Set by the first press and not cleared again, so further presses cannot start a second
        /// exit.
        /// </summary>
        private bool _leaving;

        public void BackButtonPressed()
        {
            if (_leaving) return;
            _leaving = true;
            var blocker = EnableDisableItems.instance;
            if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();
            if (backButton != null) backButton.Interactable = false;
            GameManager.ShowAdsOnScene();
            // The target is read before the flag is cleared on the next line; swapped, a child
            // from the main menu would be sent to mainSceneToReturnTo.
            int target = GameManager.cameFromMainMenuScene ? SceneCatalogue.MainMenu : GameManager.mainSceneToReturnTo;
            GameManager.cameFromMainMenuScene = false;
            StartCoroutine(FadeOutExit.To(target));
        }
    }
}
