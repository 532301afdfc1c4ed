/*
 * Fixes the vocabulary of the analytics events, which AnalyticsReporter turns into text with
 * ToString. Renaming a member therefore changes the reported data, while the numbers are not sent.
 */
namespace Playhouse.Game.Services;

// Member names are sent as they stand: the screen becomes the event name, the event the parameter key.

public enum analyticsScenes
{
    MainMenu = 0,
    LevelsSelection = 1,
    GamePlay = 2,
    MiniGame = 3,
    Loading = 4,
}

/// <summary>
/// Keys for AnalyticsReporter.EventReport, which takes them with or without a text.
/// </summary>
public enum analyticsGameEvents
{
    FirstTimePlay = 0,
    PlayButtonClicked = 1,
    MoreGamesButtonClicked = 2,
    RateUs = 3,
    GameScene = 4,
    LoadingStart = 5,
    LevelsSelected = 6,
    LevelFailed = 7,
    LevelCompleted = 8,
    PauseClicked = 9,
    ResumedFromPause = 10,
    ReturnToMenuFromPause = 11,
    LevelRestarted = 12,
    NextLevelClicked = 13,
    MovedToMainMenuFromLevelFail = 14,
    MovedToMainMenuFromLevelComplete = 15,
    QuitedGame = 16,
    GamePlayStartWithLevel = 17,
    CoinSpent = 18,
    MinigameButtonPressed = 19,
    ItemUnlockedByCoins = 20,
    CharacterUnlockedByCollectingLetters = 21,
    ItemRewardedByTimer = 22,
    CharacterRewardedByTimer = 23,
}

/// <summary>
/// Keys for EventReportAds, which needs a text with each one.
/// </summary>
public enum analyticsAdsEvents
{
    Banner = 0,
    Interstitial = 1,
    RewardedAdShown = 2,
    RewardGiven = 3,
    RewardedAdFailed = 4,
}
