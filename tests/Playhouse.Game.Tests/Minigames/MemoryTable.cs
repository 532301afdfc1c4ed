using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// The memory matching scene on a headless host, with the wallet and video stand-ins in it; helpers to
/// start the game, turn cards and play the table clear.
/// </summary>
internal sealed class MemoryTable : IDisposable
{
    public static readonly string SceneName = SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching)!;

    /// <summary>From the pop-up's start button to the first turn: the panel goes, three seconds of pictures, the turn.</summary>
    public const float UntilPlay = 5.6f;

    public TestHost Host { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public MemoryMatchingScript Game { get; private set; } = null!;
    public CoinCollectionSystem Wallet { get; private set; } = null!;
    public RewardedVideoScriptForMinigame Video { get; private set; } = null!;

    public MemoryTable(Action<MemoryMatchingScript>? adjust = null)
    {
        Host = ShellHost.Create(out var analytics);
        Analytics = analytics;
        Open(adjust);
    }

    /// <summary>Loads the scene (again) and puts the stand-ins in it; <paramref name="adjust"/> changes the game before its first frame.</summary>
    public void Open(Action<MemoryMatchingScript>? adjust = null)
    {
        Host.Load(SceneName);
        Attach(adjust);
        Host.Step();
    }

    /// <summary>Puts the stand-ins into the scene that has just loaded, before its first frame.</summary>
    public void Attach(Action<MemoryMatchingScript>? adjust = null)
    {
        Game = Host.Get<MemoryMatchingScript>();
        Wallet = new GameObject("Wallet").AddComponent<CoinCollectionSystem>();
        Video = Game.rewardedVideoObject!.AddComponent<RewardedVideoScriptForMinigame>();
        adjust?.Invoke(Game);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Presses start once the pop-up is open and steps to the first moment cards can be turned.</summary>
    public void StartAndReveal()
    {
        Host.Run(0.6f);
        Game.StartGame();
        Host.Run(UntilPlay);
        Assert.False(Game.IsStopped);
    }

    public void Tap(GameObject card) => Host.TapWorld(card.Transform.Position);

    /// <summary>The cards still on the table, grouped by picture.</summary>
    public List<GameObject[]> Pairs() => Game.blocks.GroupBy(b => b.Tag).Where(g => g.Count() > 1).Select(g => g.ToArray()).ToList();

    /// <summary>Turns both cards of a pair and waits until they have left the table.</summary>
    public void Match(GameObject[] pair)
    {
        Tap(pair[0]);
        Tap(pair[1]);
        Host.Run(2.6f);
    }

    /// <summary>Keeps only the first pair on the table, so that one match wins.</summary>
    public static void OnePair(MemoryMatchingScript game)
    {
        var first = game.blocks[0];
        var partner = game.blocks.First(b => b != first && b.Tag == first.Tag);
        game.blocks.RemoveAll(b => b != first && b != partner);
    }

    public void PlayToWinPopUp()
    {
        StartAndReveal();
        foreach (var pair in Pairs()) Match(pair);
        // cheer in 1 s, on show 2 s, out 1 s; coin panel after 1 s, down 0.5 s, 5 s, up 0.5 s; pop-up 0.5 s
        Host.Run(12f);
    }

    public GameObject WinPanel => Game.winPopUp!.Transform.GetChild(1).GameObject;
    public UIButton WinButton(int child) => WinPanel.Transform.GetChild(child).GameObject.GetComponent<UIButton>()!;
    public GameObject GameoverPanel => Game.gameoverPopUp!.Transform.GetChild(1).GameObject;

    public bool WinPopUpOpen => Game.winPopUp!.ActiveInHierarchy && WinPanel.Transform.LocalScale.X > 0.99f;

    /// <summary>Steps until the active scene is <paramref name="name"/>; the scenes it passed through on the way are returned.</summary>
    public List<string> RunUntilScene(string name, int maxFrames = 1500) => Host.StepThroughScenesUntil(() => Host.ActiveName() == name, maxFrames);
}
