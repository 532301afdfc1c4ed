namespace Playhouse.Desktop.Launch;

/// <summary>How a run of the program ended, as its exit code (the help text and the README list them).</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>An unhandled exception, or a dump or screenshot that could not be written.</summary>
    public const int Failed = 1;
    /// <summary>A bad command line or script.</summary>
    public const int Usage = 2;
    /// <summary>Preferences were changed but could not be saved; wins over <see cref="Failed"/>, as it means lost progress.</summary>
    public const int PreferencesNotSaved = 3;
    /// <summary>A windowed run with no display to open its window on.</summary>
    public const int NoDisplay = 4;
}
