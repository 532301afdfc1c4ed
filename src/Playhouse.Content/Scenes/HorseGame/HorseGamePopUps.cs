using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.HorseGame;

/// <summary>
/// The runner's win and game-over pop-ups: the flow's pop-ups with the run's numbers right after the
/// title, each box holding its number first and its picture second: on the win panel the new best, on
/// the game-over panel the run's score and the best.
/// </summary>
internal static class HorseGamePopUps
{
    public static GameObject Win(GameObject canvas, HorseScript game)
    {
        var popUp = MinigamePopUps.Win(canvas, "New best!", game, panel => Box(panel, "BestBox", "runner/cup", new Vector2(0f, 12f)));
        // the stars go up a little to make room for the number
        var stars = PopUpParts.OnPanel(popUp, 2)!;
        stars.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0f, 125f);
        stars.Transform.LocalScale = new Vector3(0.58f, 0.58f, 1f);
        return popUp;
    }

    public static GameObject Gameover(GameObject canvas, HorseScript game)
    {
        var popUp = MinigamePopUps.Gameover(canvas, "Good try!", "animals/horse", game, panel =>
        {
            Box(panel, "ScoreBox", "runner/horseshoe", new Vector2(-160f, -40f));
            Box(panel, "BestBox", "runner/cup", new Vector2(160f, -40f));
        });
        var picture = PopUpParts.OnPanel(popUp, 3)!.GetComponent<UIRect>()!;
        picture.AnchoredPosition = new Vector2(0f, 105f);
        picture.SizeDelta = new Vector2(170f, 170f);
        return popUp;
    }

    private static void Box(GameObject panel, string name, string picture, Vector2 at)
    {
        var box = Picture(panel, name, "runner/pill", Centre, new Vector2(270f, 124f), at, sliced: true).GameObject;
        var number = Text(box, "Number", "0", Centre, new Vector2(150f, 110f), new Vector2(45f, 4f), 80f, Color.White);
        number.OutlineColor = OutlinePlum;
        number.OutlineWidth = 6f;
        Picture(box, "Icon", picture, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(26f, 4f));
    }
}
