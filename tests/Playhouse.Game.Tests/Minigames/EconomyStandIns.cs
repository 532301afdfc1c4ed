using Playhouse.Engine;
using Playhouse.Game.Minigames;

namespace Playhouse.Game.Tests.Minigames;

// Stand-ins for the coin wallet and the minigames' rewarded video, by the names the flow reaches them by.

/// <summary>Records every award instead of animating it.</summary>
public sealed class CoinCollectionSystem : Component
{
    public readonly List<(int Amount, bool IsAdded)> Calls = new();

    public int Paid => Calls.Where(c => c.IsAdded).Sum(c => c.Amount);

    public void ShowOnDisplay(int amount, bool isAdded) => Calls.Add((amount, isAdded));
}

/// <summary>A video that is watched to its end (fill) or never comes (no fill).</summary>
public sealed class RewardedVideoScriptForMinigame : Component
{
    public bool fill = true;
    public int Requests { get; private set; }

    public void ShowRewardedAd()
    {
        Requests++;
        if (!fill) return;
        var game = Camera()?.GetComponent<MinigameFlow>();
        game?.RewardShown();
    }

    private static GameObject? Camera() => GameObject.FindWithTag("MainCamera");
}
