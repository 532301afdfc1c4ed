using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The pop-ups of the minigame flow, each a backdrop (first child) and a panel (second child) whose
/// children are a title, a picture and then the buttons, in the places the flow looks for them.
/// The backdrops start hidden and the panels at no size; the flow opens them.
/// </summary>
public static class MinigamePopUps
{
    public const int CanvasOrder = 700;
    private static readonly Vector2 PanelSize = new(1000f, 680f);

    public static GameObject Canvas() => ShellUi.Canvas("MinigameCanvas", CanvasOrder);

    /// <summary>The pop-up before play: the game's picture and one big start button.</summary>
    public static GameObject Starting(GameObject canvas, string title, string picture, MinigameFlow flow)
    {
        var (popUp, panel) = Frame(canvas, "StartingPopUp", title);
        var start = IconButton(panel, "Start Button", "ui/button_round_green", "ui/icon_play", BottomCentre, new Vector2(0f, 150f), flow.StartGame, 220f);
        start.Interactable = false;
        Picture(panel, "Picture", picture, Centre, new Vector2(300f, 300f), new Vector2(0f, 40f));
        return popUp;
    }

    /// <summary>
    /// The pop-up of a won game: play again, collect x2 (a video, made here with its answers) and exit.
    /// <paramref name="afterTitle"/> adds the game's own parts (a score) to the panel before the stars,
    /// so that the buttons come where the game's flow row has them.
    /// </summary>
    public static GameObject Win(GameObject canvas, string title, MinigameFlow flow, Action<GameObject>? afterTitle = null)
    {
        var (popUp, panel) = Frame(canvas, "WinPopUp", title);
        afterTitle?.Invoke(panel);
        Stars(panel);
        Buttons(panel,
            ("Play Again Button", "ui/button_round_green", "ui/icon_restart", flow.PlayAgainButtonPressed),
            ("Collect X2 Button", "ui/button_round", "ui/icon_video", flow.CollectX2ButtonPressed),
            ("Exit Button", "ui/button_round_blue", "ui/icon_home", flow.ExitButtonPressed));
        var collect = panel.Transform.GetChild(flow.Flow.CollectX2Button).GameObject;
        Text(collect, "Times Two", "x2", TopRight, new Vector2(120f, 80f), new Vector2(-10f, 0f), 56f, Color.White).OutlineWidth = 4f;
        MinigameScreen.CollectX2Video(flow);
        return popUp;
    }

    /// <summary>The pop-up of a lost game: retry (swelling to be pressed) and leave; <paramref name="afterTitle"/> as for the win.</summary>
    public static GameObject Gameover(GameObject canvas, string title, string picture, MinigameFlow flow, Action<GameObject>? afterTitle = null)
    {
        var (popUp, panel) = Frame(canvas, "GameoverPopUp", title);
        afterTitle?.Invoke(panel);
        Picture(panel, "Picture", picture, Centre, new Vector2(200f, 200f), new Vector2(0f, 60f));
        Buttons(panel,
            ("Retry Button", "ui/button_round_green", "ui/icon_restart", () => flow.GameoverPopUpButtonPressed(true)),
            ("Leave Button", "ui/button_round_blue", "ui/icon_home", () => flow.GameoverPopUpButtonPressed(false)));
        MinigameScreen.Swell(panel.Transform.GetChild(flow.Flow.RetryButton).GameObject);
        return popUp;
    }

    /// <summary>The cheer over the table, transparent until the game is won.</summary>
    public static UIText Cheer(GameObject canvas)
    {
        var cheer = Text(canvas, "CheerText", "", Centre, new Vector2(1400f, 220f), new Vector2(0f, 60f), 150f, Color.Hex("#FFD95A"));
        cheer.OutlineColor = OutlinePlum;
        cheer.OutlineWidth = 10f;
        cheer.Color = cheer.Color.WithAlpha(0f);
        return cheer;
    }

    private static (GameObject PopUp, GameObject Panel) Frame(GameObject canvas, string name, string title)
    {
        var popUp = Cover(canvas, name).GameObject;
        var backdrop = Dimmer(popUp, "Backdrop", 0.55f).GameObject;
        backdrop.SetActive(false);
        var panel = Picture(popUp, "Panel", "ui/panel", Centre, PanelSize, sliced: true).GameObject;
        panel.GetComponent<UIImage>()!.RaycastTarget = true;
        panel.Transform.LocalScale = Vector3.Zero;
        var label = Label(Element(panel, "Title", TopCentre, new Vector2(900f, 130f), new Vector2(0f, -110f)).GameObject, title, 96f);
        label.Color = Color.Hex("#FF9ECF");
        return (popUp, panel);
    }

    private static void Stars(GameObject panel)
    {
        var row = Element(panel, "Stars", Centre, new Vector2(600f, 200f), new Vector2(0f, 40f)).GameObject;
        for (int i = 0; i < 3; i++)
            Picture(row, $"Star {i + 1}", "ui/star", Centre, new Vector2(i == 1 ? 190f : 150f, i == 1 ? 190f : 150f), new Vector2((i - 1) * 190f, i == 1 ? 20f : 0f));
    }

    private static void Buttons(GameObject panel, params (string Name, string Face, string Icon, Action Pressed)[] buttons)
    {
        float gap = 260f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, face, icon, pressed) = buttons[i];
            var button = IconButton(panel, name, face, icon, BottomCentre, new Vector2((i - (buttons.Length - 1) / 2f) * gap, 150f), pressed, 200f);
            button.Interactable = false;
        }
    }
}
