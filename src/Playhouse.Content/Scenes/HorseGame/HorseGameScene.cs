using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.HorseGame;

/// <summary>
/// "14. Horse Game Scene": a horse gallops on the spot along a sandy track while the meadow scrolls
/// behind it in three layers and clouds drift over; fences and hay bales come along the track and a tap
/// anywhere makes the horse jump them. The horseshoe counts the run, the cup the best.
/// </summary>
public static class HorseGameScene
{
    /// <summary>The track: where the hooves and the obstacles stand.</summary>
    public const float TrackY = -3f;
    public const float HorseX = -4.8f;
    public const float ObstacleSpeed = 4.5f;
    /// <summary>The ground strip scrolls by its tile a second at this rate, so it keeps pace with the obstacles.</summary>
    public const float MoveSpeed = ObstacleSpeed / HorseRunnerArt.TilePeriod;
    // Gentle for a small child: an obstacle every three seconds or so, in sight for three seconds, and a
    // long high jump that clears it when the tap comes anywhere in about half a second.
    public const float MinTimeDelay = 2.6f;
    public const float MaxTimeDelay = 4.2f;
    public const float JumpPower = 3.2f;
    public const float JumpTime = 1.2f;
    public const float YOffset = 0f;
    public const int CoinsToAward = 20;

    public static readonly string[] Cheers = { "New best!", "Super jumper!", "Hooray!", "Well done!", "Yee-haw!" };

    [SceneBuilder(SceneCatalogue.HorseGame)]
    public static void Build(Scene scene)
    {
        var screen = MinigameScreen.Create("runner/sky");
        var game = screen.Camera.AddComponent<HorseScript>();
        game.moveSpeed = MoveSpeed;
        game.obstacleSpeed = ObstacleSpeed;
        (game.minTimeDelay, game.maxTimeDelay) = (MinTimeDelay, MaxTimeDelay);
        (game.jumpPower, game.jumpTime, game.yOffset) = (JumpPower, JumpTime, YOffset);
        game.coinsToAward = CoinsToAward;
        game.popUpSound = SoundCatalog.Clip("pop");
        game.gameoverSound = SoundCatalog.Clip("runner_bump");
        game.jumpSound = SoundCatalog.Clip("runner_jump");
        game.endSound = SoundCatalog.Clip("runner_best");
        game.endPS = MinigameScreen.Confetti("BestRunConfetti");
        game.cheerTextToShow.AddRange(Cheers);

        game.bg = HorseGameMeadow.Build(screen.Camera);
        game.horse = HorseGameHorse.Build(new Vector3(HorseX, TrackY, 0f));
        game.obstacles.AddRange(HorseGameObstacles.Build(TrackY));

        var hud = Canvas("Hud", 10);
        game.scoreObject = Counter(hud, "ScoreBox", "runner/horseshoe", -190f);
        game.highScoreObject = Counter(hud, "BestBox", "runner/cup", 190f);
        screen.BackButton(hud, game.BackButtonPressed);

        var canvas = MinigamePopUps.Canvas();
        game.cheerText = MinigamePopUps.Cheer(canvas);
        game.coinObject = MinigameScreen.CoinPanel(game.Flow.CoinPanelDrop);
        game.startingPopUp = MinigamePopUps.Starting(canvas, "Horse run", "minigames/tile_horse", game);
        game.winPopUp = HorseGamePopUps.Win(canvas, game);
        game.gameoverPopUp = HorseGamePopUps.Gameover(canvas, game);
        ScreenFaderPrefab.Create();
    }

    /// <summary>A counter at the top: its picture first, the number second; hidden until the run starts.</summary>
    private static GameObject Counter(GameObject hud, string name, string picture, float x)
    {
        var box = Picture(hud, name, "runner/pill", TopCentre, new Vector2(300f, 130f), new Vector2(x, -95f), sliced: true).GameObject;
        Picture(box, "Icon", picture, new Vector2(0f, 0.5f), new Vector2(116f, 116f), new Vector2(28f, 4f));
        var number = Text(box, "Number", "0", Centre, new Vector2(170f, 110f), new Vector2(45f, 4f), 80f, Color.White);
        number.OutlineColor = OutlinePlum;
        number.OutlineWidth = 6f;
        box.SetActive(false);
        return box;
    }
}
