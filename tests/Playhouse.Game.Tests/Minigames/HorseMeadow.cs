using System.Numerics;
using Playhouse.Content.Scenes.HorseGame;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// The horse runner's scene on a headless host, its coins counted from none (see <see cref="MinigameCoins"/>); helpers to
/// start a run, jump an obstacle as a child would and wait for the one that ends the run.
/// </summary>
internal sealed class HorseMeadow : IDisposable
{
    public static readonly string SceneName = SceneCatalogue.NameOf(SceneCatalogue.HorseGame)!;

    /// <summary>A point on the meadow, away from every button.</summary>
    public static readonly Vector2 Meadow = new(1200f, 500f);

    public TestHost Host { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public HorseScript Game { get; private set; } = null!;
    public CoinCollectionSystem Wallet { get; private set; } = null!;
    public RewardedVideoScriptForMinigame Video { get; private set; } = null!;
    /// <summary>The simulated ad network, when the meadow was made with ads.</summary>
    public SimulatedAdNetwork? Network { get; }

    public HorseMeadow(Action<HorseScript>? adjust = null, string? dataPath = null, SimulatedAdOptions? ads = null)
    {
        Host = ShellHost.Create(out var analytics, dataPath);
        Analytics = analytics;
        Network = MinigameCoins.Prepare(Host, ads);
        Host.Load(SceneName);
        Attach(adjust);
        Host.Step();
    }

    public int Paid => MinigameCoins.Paid;

    /// <summary>Finds the game, its wallet and its video in the scene that has just loaded, before its first frame.</summary>
    public void Attach(Action<HorseScript>? adjust = null)
    {
        Game = Host.Get<HorseScript>();
        Wallet = Host.Get<CoinCollectionSystem>();
        Video = Game.rewardedVideoObject!.GetComponent<RewardedVideoScriptForMinigame>()!;
        adjust?.Invoke(Game);
    }

    public void Dispose() => Host.Dispose();

    public GameObject Horse => Game.horse!;
    public float HorseY => Horse.Transform.Position.Y;
    /// <summary>Where the horse's hit box is centred, sideways.</summary>
    public float HorseCentreX => Horse.Transform.Position.X + HorseGameHorse.HitBoxOffset.X;

    /// <summary>Presses start once the pop-up is open and steps until the horse gallops.</summary>
    public void StartRun()
    {
        Host.Run(0.6f);
        Game.StartGame();
        Host.StepUntil(() => !Game.IsStopped, 60);
    }

    public void Tap() => Host.Tap(Meadow);

    /// <summary>Steps until an obstacle is at most <paramref name="ahead"/> units before the horse's middle, and returns it.</summary>
    public GameObject WaitForObstacle(float ahead, int maxFrames = 900)
    {
        GameObject? found = null;
        Host.StepUntil(() => (found = Game.ObstaclesInPlay.FirstOrDefault(o => o.IsAlive() && o.Transform.Position.X - HorseCentreX <= ahead && o.Transform.Position.X > HorseCentreX)) != null, maxFrames);
        return found!;
    }

    /// <summary>How far ahead the obstacle is when a tap puts the top of the jump right over it.</summary>
    public float JumpLead => Game.jumpTime / 2f * Game.obstacleSpeed;

    /// <summary>Jumps the next obstacle at the best moment and lands.</summary>
    public GameObject JumpOverNext()
    {
        var obstacle = WaitForObstacle(JumpLead);
        Tap();
        Host.Run(Game.jumpTime);
        return obstacle;
    }

    /// <summary>Stands still until an obstacle ends the run.</summary>
    public void WaitForTheHit(int maxFrames = 900) => Host.StepUntil(() => Game.RunEnded, maxFrames);

    public GameObject WinPanel => PopUpParts.Panel(Game.winPopUp)!;
    public GameObject GameoverPanel => PopUpParts.Panel(Game.gameoverPopUp)!;
    public bool WinPopUpOpen => Game.winPopUp!.ActiveInHierarchy && WinPanel.Transform.LocalScale.X > 0.99f;
    public bool GameoverPopUpOpen => Game.gameoverPopUp!.ActiveInHierarchy && GameoverPanel.Transform.LocalScale.X > 0.99f;
    public UIButton Button(GameObject panel, int child) => panel.Transform.GetChild(child).GameObject.GetComponent<UIButton>()!;

    /// <summary>The number a box shows: a pop-up box holds it first, a counter of the run second.</summary>
    public static string Number(GameObject box, int child) => box.Transform.GetChild(child).GameObject.GetComponent<UIText>()!.Text;

    public string PanelNumber(GameObject panel, int child) => Number(panel.Transform.GetChild(child).GameObject, 0);

    /// <summary>Steps until the active scene is <paramref name="name"/>; the scenes it passed through on the way are returned.</summary>
    public List<string> RunUntilScene(string name, int maxFrames = 1500) => Host.StepThroughScenesUntil(() => Host.ActiveName() == name, maxFrames);

    /// <summary>Steps until the runner's scene has been loaded anew; the scenes it passed through on the way are returned.</summary>
    public List<string> RunUntilReloaded(int maxFrames = 600)
    {
        var old = Game;
        return Host.StepThroughScenesUntil(() => Host.Engine.Scenes.FindObjectOfType<HorseScript>(includeInactive: false) is { } now && now != old, maxFrames);
    }
}
