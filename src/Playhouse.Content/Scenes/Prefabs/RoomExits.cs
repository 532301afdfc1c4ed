using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// What every room has on screen besides its play: in the top left a little door back to the house and a
/// sign to the games, in the top right the settings gear with its panel. All three go on the room's
/// input blocker, and so does the character bar's button once the room has one.
/// </summary>
public static class RoomExits
{
    public const int CanvasOrder = 100;
    public const string DoorName = "Door To Selection";
    public const string SignName = "Sign To Minigames";

    public static void Create(RoomKit kit)
    {
        var canvas = Canvas("RoomButtons", CanvasOrder);
        var door = Exit(canvas, DoorName, "menu/exit_door", new Vector2(110f, -110f), SceneCatalogue.Selection, minigames: false);
        var sign = Exit(canvas, SignName, "menu/exit_minigames", new Vector2(280f, -110f), SceneCatalogue.MinigameSelection, minigames: true);
        var settings = SettingsPrefab.Create(SettingsLook.Pictures, showAds: true);
        var gear = SettingsPrefab.Gear(canvas, settings, TopRight, new Vector2(-110f, -110f));

        kit.Blocker.buttons.AddRange(new[] { door, sign, gear });
        canvas.AddComponent<CharacterButtonOnBlocker>();
    }

    private static UIButton Exit(GameObject canvas, string name, string picture, Vector2 offset, int scene, bool minigames)
    {
        var button = Button(canvas, name, picture, TopLeft, new Vector2(150f, 150f), offset);
        var exit = button.GameObject.AddComponent<GoToNewSceneScript>();
        exit.sceneNumber = scene;
        exit.minigameButton = minigames;
        button.OnClick.AddListener(exit.StartActivity);
        return button;
    }

    /// <summary>
    /// Puts the character bar's button on the blocker's list, so that pop-ups take it away and give it back
    /// like the room's other buttons. The bar is built after the room's machinery, hence the look-up once
    /// the whole room stands.
    /// </summary>
    private sealed class CharacterButtonOnBlocker : Component
    {
        public override void Awake()
        {
            var blocker = GameObject.FindObjectOfType<EnableDisableItems>();
            if (blocker == null) return;
            foreach (var button in GameObject.FindObjectsOfType<UIButton>(includeInactive: true))
                if (button.Name == ShellNames.CharacterButton && !blocker.buttons.Contains(button)) blocker.buttons.Add(button);
        }
    }
}
