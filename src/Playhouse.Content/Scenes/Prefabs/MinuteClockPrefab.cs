using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The minutes-and-seconds clock of the minigames: a round clock face on a badge, the time beside it in big figures.</summary>
public static class MinuteClockPrefab
{
    public static readonly Vector2 BadgeSize = new(342f, 140f);

    /// <summary>The game's clock of <paramref name="minutes"/> minutes of one-second ticks, its badge on <paramref name="canvas"/>.</summary>
    public static void Give(MinuteClockMinigame game, int minutes, GameObject canvas, Vector2 anchor, Vector2 offset)
    {
        game.maxMinute = minutes;
        game.timerSpeed = 1f;
        game.timerSound = SoundCatalog.Clip("clock_last_seconds");
        game.timer = Create(canvas, anchor, offset);
    }

    /// <summary>The badge on <paramref name="canvas"/>; the text that shows the time is returned.</summary>
    public static UIText Create(GameObject canvas, Vector2 anchor, Vector2 offset)
    {
        var badge = Picture(canvas, "Clock", "ui/clock_badge", anchor, BadgeSize, offset).GameObject;
        var time = Text(badge, "Time", "", Centre, new Vector2(220f, 110f), new Vector2(55f, 2f), 76f, Color.White);
        time.OutlineColor = OutlinePlum;
        time.OutlineWidth = 6f;
        return time;
    }
}
