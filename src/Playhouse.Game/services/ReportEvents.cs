/*
 * Turns button events into analytics reports. LevelClicked stores the chosen level in levelNo, and
 * the gameplay events go through Level, which sends that stored number as text. LevelClicked must
 * therefore run on this same component, or the scene data must set levelNo, before a gameplay
 * event; otherwise level 0 is reported.
 */
using System.Globalization;
using Playhouse.Engine;

namespace Playhouse.Game.Services;

/// <summary>Ready-made level events for the scene data to bind to buttons.</summary>
public sealed class ReportEvents : Component
{
    public int levelNo;

    public void PlayClicked() => AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);

    public void LevelClicked(int levelNoSelected)
    {
        levelNo = levelNoSelected;
        AnalyticsReporter.EventReport(analyticsScenes.LevelsSelection, analyticsGameEvents.LevelsSelected, Text(levelNoSelected));
    }

    public void PauseClicked() => Level(analyticsGameEvents.PauseClicked);
    public void ResumeClicked() => Level(analyticsGameEvents.ResumedFromPause);
    public void Levelfailed() => Level(analyticsGameEvents.LevelFailed);
    public void LevelCleared() => Level(analyticsGameEvents.LevelCompleted);
    public void GameplayStarted() => Level(analyticsGameEvents.GamePlayStartWithLevel);
    public void GameQuited() => Level(analyticsGameEvents.QuitedGame);

    private void Level(analyticsGameEvents e) => AnalyticsReporter.EventReport(analyticsScenes.GamePlay, e, Text(levelNo));

    /// <summary>
    /// The invariant culture keeps the reported text the same whatever the device's language
    /// settings.
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
