using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// The memory matching scene on a headless host, its coins counted from none (see <see cref="MinigameCoins"/>);
/// helpers to start the game, turn cards and play the table clear.
/// </summary>
internal sealed class MemoryTable : MinigameHost<MemoryMatchingScript>
{
    public static readonly string SceneName = SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching)!;

    /// <summary>From the pop-up's start button to the first turn: the panel goes, three seconds of pictures, the turn.</summary>
    public const float UntilPlay = 5.6f;

    public MemoryTable(Action<MemoryMatchingScript>? adjust = null, SimulatedAdOptions? ads = null) : base(SceneName, adjust, ads) { }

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

    public override void PlayToWinPopUp()
    {
        StartAndReveal();
        foreach (var pair in Pairs()) Match(pair);
        // cheer in 1 s, on show 2 s, out 1 s; coin panel after 1 s, down 0.5 s, 5 s, up 0.5 s; pop-up 0.5 s
        Host.Run(12f);
    }

    /// <summary>The bar left to empty; a fixture made with a short bar loses quickly.</summary>
    public override void PlayToGameoverPopUp()
    {
        StartAndReveal();
        Host.StepUntil(() => GameoverPopUpOpen, 20000);
    }
}
