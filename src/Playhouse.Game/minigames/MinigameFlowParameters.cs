using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>What runs out while a minigame is played.</summary>
public enum MinigameCountdown
{
    /// <summary>A bar that empties step by step.</summary>
    TimerBar,
    /// <summary>A minutes-and-seconds clock.</summary>
    MinuteClock,
    /// <summary>Nothing runs out; the game ends by its own rules.</summary>
    None,
}

/// <summary>
/// The points in which the four minigames' shared flow differs: one row per game. The flow reads
/// everything it does differently from here; what each game does in play is its own component's.
/// </summary>
public sealed record MinigameFlowParameters
{
    /// <summary>The game's scene, reloaded by play again and retry.</summary>
    public required int SceneNumber { get; init; }
    public string SceneName => SceneCatalogue.NameOf(SceneNumber)!;
    /// <summary>The game's controller on the main camera, which the rewarded video tells of a watched video.</summary>
    public required string ControllerName { get; init; }
    public required float StartingPanelScale { get; init; }
    /// <summary>The opening takes the scene's input away, and the start button gives it back.</summary>
    public required bool BlocksInputAtOpening { get; init; }
    public required bool SendsGameSceneAtOpening { get; init; }
    /// <summary>The opening shows the starting pop-up at once; a game that opens it later does so itself.</summary>
    public bool OpensStartingPopUpAtOpening { get; init; } = true;
    public required MinigameCountdown Countdown { get; init; }
    /// <summary>How far the coin panel comes down to show the award, in canvas units.</summary>
    public required float CoinPanelDrop { get; init; }
    /// <summary>The device vibrates as the cheer comes in rather than once it is shown.</summary>
    public bool VibratesBeforeCheer { get; init; }
    public required bool PopUpSoundOnWinPopUp { get; init; }
    /// <summary>The win panel's child that is the first of its three buttons; the collect-x2 button is the next.</summary>
    public required int FirstWinButton { get; init; }
    /// <summary>The game-over panel's child that is the retry button; the leave button is the next.</summary>
    public required int RetryButton { get; init; }
    public required bool GameoverChoiceHidesPopUp { get; init; }
    public required bool GameoverLeaveClearsSelectionFlag { get; init; }
    public required bool BackButtonLogsReturnScene { get; init; }
    public required float ReopenFirstWait { get; init; }
    /// <summary>Follows the scene's name in the event of a won game.</summary>
    public required string CompletedText { get; init; }
    /// <summary>Follows the scene's name in the event of a lost game.</summary>
    public required string FailedText { get; init; }

    public int CollectX2Button => FirstWinButton + 1;
    public int LeaveButton => RetryButton + 1;
}

/// <summary>The flow rows of the four minigames.</summary>
public static class MinigameFlowTable
{
    public static readonly MinigameFlowParameters MemoryMatching = new()
    {
        SceneNumber = SceneCatalogue.MemoryMatching,
        ControllerName = "MemoryMatchingScript",
        StartingPanelScale = 0.75f,
        BlocksInputAtOpening = false,
        SendsGameSceneAtOpening = true,
        Countdown = MinigameCountdown.TimerBar,
        CoinPanelDrop = 240f,
        PopUpSoundOnWinPopUp = true,
        FirstWinButton = 2,
        RetryButton = 2,
        GameoverChoiceHidesPopUp = true,
        GameoverLeaveClearsSelectionFlag = false,
        BackButtonLogsReturnScene = true,
        ReopenFirstWait = 0.8f,
        CompletedText = "Completed",
        FailedText = "Failed",
    };

    public static readonly MinigameFlowParameters PictureGame = MemoryMatching with
    {
        SceneNumber = SceneCatalogue.PictureGame,
        ControllerName = "PictureGameScript",
        StartingPanelScale = 1f,
        BlocksInputAtOpening = true,
        SendsGameSceneAtOpening = false,
        Countdown = MinigameCountdown.MinuteClock,
        CoinPanelDrop = 280f,
        VibratesBeforeCheer = true,
        GameoverChoiceHidesPopUp = false,
        GameoverLeaveClearsSelectionFlag = true,
        ReopenFirstWait = 1f,
        CompletedText = " Completed",
        FailedText = "Failed",
    };

    public static readonly MinigameFlowParameters SlidingPuzzle = MemoryMatching with
    {
        SceneNumber = SceneCatalogue.ImageMemory,
        ControllerName = "ImagingSlidingScript",
        OpensStartingPopUpAtOpening = false,
        Countdown = MinigameCountdown.MinuteClock,
        CoinPanelDrop = 265f,
        PopUpSoundOnWinPopUp = false,
        GameoverChoiceHidesPopUp = false,
        GameoverLeaveClearsSelectionFlag = true,
        ReopenFirstWait = 1f,
        CompletedText = " Completed",
        FailedText = " Failed",
    };

    public static readonly MinigameFlowParameters HorseRunner = MemoryMatching with
    {
        SceneNumber = SceneCatalogue.HorseGame,
        ControllerName = "HorseScript",
        StartingPanelScale = 1f,
        BlocksInputAtOpening = true,
        Countdown = MinigameCountdown.None,
        CoinPanelDrop = 255f,
        FirstWinButton = 3,
        RetryButton = 4,
        BackButtonLogsReturnScene = false,
    };

    public static IReadOnlyList<MinigameFlowParameters> All { get; } = new[] { PictureGame, MemoryMatching, SlidingPuzzle, HorseRunner };

    /// <summary>The row of the game whose scene is called <paramref name="sceneName"/>, or null.</summary>
    public static MinigameFlowParameters? ForScene(string? sceneName)
    {
        foreach (var row in All)
            if (row.SceneName == sceneName) return row;
        return null;
    }
}
