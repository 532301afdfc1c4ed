using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// What every minigame's flow shows on top of its play: the cheer, the coin panel (the wallet's counter),
/// the starting pop-up, the win pop-up with the collect-x2 video, the game-over pop-up, their sounds, and
/// the screen's fader.
/// </summary>
public static class MinigameFlowPrefab
{
    public static void Furnish(MinigameFlow game, string title, string startPicture, string gameoverPicture)
    {
        game.popUpSound = SoundCatalog.Clip("pop");
        game.gameoverSound = SoundCatalog.Clip("time_up");
        var canvas = MinigamePopUps.Canvas();
        game.cheerText = MinigamePopUps.Cheer(canvas);
        game.coinObject = MinigameScreen.CoinPanel(game.Flow.CoinPanelDrop);
        game.startingPopUp = MinigamePopUps.Starting(canvas, title, startPicture, game);
        game.winPopUp = MinigamePopUps.Win(canvas, "Hooray!", game);
        game.gameoverPopUp = MinigamePopUps.Gameover(canvas, "Time's up!", gameoverPicture, game);
        ScreenFaderPrefab.Create();
    }

    /// <summary>A shower of confetti for a won game, played where it stands.</summary>
    public static ParticleSystem Confetti(string name, float speed)
    {
        var ps = MinigameScreen.Burst(name, "fx/confetti_0", 60, speed, 0.5f, 60);
        ps.StartLifetime = new FloatRange(1.2f, 2f);
        ps.Gravity = 4f;
        return ps;
    }
}
