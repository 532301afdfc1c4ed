using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Hosting;

/// <summary>What differs between running in a window and running headless; <see cref="HostRun"/> is what they share.</summary>
public interface IGameHost : IScriptHost, IDisposable
{
    /// <summary>Opens what the game is shown in; false when it cannot be (the run then ends with <see cref="Launch.ExitCodes.NoDisplay"/>).</summary>
    bool Open();

    /// <summary>Plays frames through the driver until it ends the run or the player closes the game.</summary>
    void Loop(StepDriver driver);

    /// <summary>The host's work at exit (the exit screenshot).</summary>
    void Finish();

    /// <summary>The --stats line.</summary>
    string StatsLine();
}
