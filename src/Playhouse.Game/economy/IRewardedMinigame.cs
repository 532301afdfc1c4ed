namespace Playhouse.Game.Economy;

/// <summary>A minigame whose award a watched collect-x2 video pays once more.</summary>
public interface IRewardedMinigame
{
    /// <summary>The name of the game's own scene: only there does a watched video reach it.</summary>
    string GameSceneName { get; }

    /// <summary>The video was watched to its end.</summary>
    void RewardShown();
}
