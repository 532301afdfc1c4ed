using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Economy;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// A minigame's scene on a headless host, its coins counted from none (see <see cref="MinigameCoins"/>)
/// and every sound it plays counted; each game's fixture adds how to play it to a win and to a game over.
/// </summary>
internal abstract class MinigameHost<TGame> : IMinigameHost where TGame : MinigameFlow
{
    public TestHost Host { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public CountingMixer Sounds { get; } = new();
    public TGame Game { get; private set; } = null!;
    public CoinCollectionSystem Wallet { get; private set; } = null!;
    public RewardedVideoScriptForMinigame Video { get; private set; } = null!;
    /// <summary>The simulated ad network, when the fixture was made with ads.</summary>
    public SimulatedAdNetwork? Network { get; }

    protected MinigameHost(string sceneName, Action<TGame>? adjust, SimulatedAdOptions? ads = null)
    {
        GameScene = sceneName;
        Host = ShellHost.Create(out var analytics, mixer: Sounds);
        Analytics = analytics;
        Network = MinigameCoins.Prepare(Host, ads);
        Open(adjust);
    }

    /// <summary>The coins the game has paid.</summary>
    public int Paid => MinigameCoins.Paid;

    /// <summary>The game's own scene, which play again and retry reload.</summary>
    public string GameScene { get; }

    /// <summary>Loads the scene (again); <paramref name="adjust"/> changes the game before its first frame.</summary>
    public void Open(Action<TGame>? adjust = null)
    {
        Host.Load(GameScene);
        Attach(adjust);
        Host.Step();
    }

    /// <summary>Finds the game, its wallet and its video in the scene that has just loaded, before its first frame.</summary>
    public void Attach(Action<TGame>? adjust = null)
    {
        Game = Host.Get<TGame>();
        Wallet = Host.Get<CoinCollectionSystem>();
        Video = Game.rewardedVideoObject!.GetComponent<RewardedVideoScriptForMinigame>()!;
        adjust?.Invoke(Game);
    }

    public MinigameFlow Flow => Game;

    public void Dispose() => Host.Dispose();

    /// <summary>Plays from the opening until the win pop-up is open.</summary>
    public abstract void PlayToWinPopUp();

    /// <summary>Plays from the opening until the game-over pop-up is open.</summary>
    public abstract void PlayToGameoverPopUp();

    public GameObject StartingPanel => Game.startingPopUp!.Transform.GetChild(1).GameObject;
    public GameObject WinPanel => Game.winPopUp!.Transform.GetChild(1).GameObject;
    public UIButton WinButton(int child) => WinPanel.Transform.GetChild(child).GameObject.GetComponent<UIButton>()!;
    public GameObject GameoverPanel => Game.gameoverPopUp!.Transform.GetChild(1).GameObject;

    public bool WinPopUpOpen => Game.winPopUp!.ActiveInHierarchy && WinPanel.Transform.LocalScale.X > 0.99f;
    public bool GameoverPopUpOpen => Game.gameoverPopUp!.ActiveInHierarchy && GameoverPanel.Transform.LocalScale.X > 0.99f;

    /// <summary>Steps until the active scene is <paramref name="name"/>; the scenes it passed through on the way are returned.</summary>
    public List<string> RunUntilScene(string name, int maxFrames = 1500) => Host.StepThroughScenesUntil(() => Host.ActiveName() == name, maxFrames);
}

/// <summary>Any minigame's fixture, for the paths every game shares.</summary>
internal interface IMinigameHost : IDisposable
{
    TestHost Host { get; }
    MemoryAnalyticsSink Analytics { get; }
    MinigameFlow Flow { get; }
    CoinCollectionSystem Wallet { get; }
    RewardedVideoScriptForMinigame Video { get; }
    SimulatedAdNetwork? Network { get; }
    int Paid { get; }
    string GameScene { get; }
    bool WinPopUpOpen { get; }
    bool GameoverPopUpOpen { get; }
    void PlayToWinPopUp();
    void PlayToGameoverPopUp();
    List<string> RunUntilScene(string name, int maxFrames = 1500);
}

/// <summary>Counts the clips the scene starts, by name.</summary>
internal sealed class CountingMixer : IAudioMixer
{
    private readonly List<string> _played = new();

    public int Count(AudioClip? clip) => clip == null ? 0 : _played.Count(n => n == clip.Name);

    public void Clear() => _played.Clear();

    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch) => _played.Add(clip.Name);
    public void Stop(int voiceId) { }
    public void Pause(int voiceId) { }
    public void Resume(int voiceId) { }
    public void SetVolume(int voiceId, float volume) { }
    public void SetPitch(int voiceId, float pitch) { }
}
