/*
 * Builds the door with its tap box, sparkles and OpenMinigameScript, then a hidden pop-up whose
 * buttons report back to that script. Create makes the script first because PopUp's button
 * callbacks capture it, and stores the finished canvas on it. The pop-up starts inactive with its
 * buttons disabled, so it has to be opened before it can be used.
 */
using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A room's minigame door: a bright round-topped door standing at <c>at</c>, and its pop-up, which
/// slides up offering memory matching with a big play button and a small close button.
/// </summary>
public static class MinigameDoorPrefab
{
    public const string ObjectName = "MinigameDoor";
    private static readonly Vector2 Size = new(1.5f, 2.5f);

    public static OpenMinigameScript Create(Vector3 at, int roomNumber, int order, float scale = 1f, Transform? parent = null)
    {
        var picture = Decor.Picture(ObjectName, "minigames/door", at, order, parent, scale);
        var door = picture.GameObject;
        var box = door.AddComponent<BoxCollider2D>();
        box.Size = Size;
        // Centres the box at 2.5 / 2 + 0.1 = 1.35, so it reaches from 0.1 to 2.6 above the door's
        // foot before scaling.
        box.Offset = new Vector2(0f, Size.Y / 2f + 0.1f);
        door.AddComponent<SortOrderScript>();

        var sparkles = MinigameScreen.Burst("DoorSparkles", "fx/star", 14, 3f, 0.4f, order + 5);
        // The sparkles are made apart from the door, so they take its sorting layer; otherwise
        // order + 5 might be compared within another layer.
        sparkles.Renderer.SortingLayerName = picture.SortingLayerName;
        var script = door.AddComponent<OpenMinigameScript>();
        script.sceneToReturn = roomNumber;
        script.sceneToGo = SceneCatalogue.MemoryMatching;
        script.isObject = true;
        // Follows the door's size: a scale of 0.5 gives 0.8.
        script.addOffset = 1.6f * scale;
        script.tappingSound = SoundCatalog.Clip("minigame_door");
        script.sceneChangeSound = SoundCatalog.Clip("whoosh_up");
        script.tapPS = sparkles;
        script.objectPopUp = PopUp(script);
        return script;
    }

    /// <summary>Backdrop first, then the panel with the game's picture, the play button and the close button.</summary>
    private static GameObject PopUp(OpenMinigameScript door)
    {
        var canvas = Canvas("MinigameDoorPopUp", MinigamePopUps.CanvasOrder);
        var backdrop = Dimmer(canvas, "Backdrop", 0.55f).GameObject;
        // Starts at the script's own ClosedPanelY, so the panel's first position agrees with the
        // one the script knows as closed.
        var panel = Picture(canvas, "Panel", "ui/panel", Centre, new Vector2(900f, 560f), new Vector2(0f, OpenMinigameScript.ClosedPanelY), sliced: true).GameObject;
        panel.GetComponent<UIImage>()!.RaycastTarget = true;
        Picture(panel, "Game", "minigames/tile_memory", Centre, new Vector2(300f, 300f), new Vector2(-170f, 20f));
        // Play passes true and close passes false to the same handler, which is how the door tells
        // the two apart.
        var play = IconButton(panel, "Play Button", "ui/button_round_green", "ui/icon_play", Centre, new Vector2(190f, 20f), () => door.PopUpButtonPressed(true), 240f);
        play.Interactable = false;
        MinigameScreen.Swell(play.GameObject);
        var close = IconButton(panel, "Close Button", "ui/button_round_pink", "ui/icon_close", TopRight, new Vector2(-40f, -40f), () => door.PopUpButtonPressed(false), 130f);
        close.Interactable = false;
        // The backdrop is switched off separately from the canvas, so activating the canvas alone
        // does not show the dimming.
        backdrop.SetActive(false);
        canvas.SetActive(false);
        return canvas;
    }
}
