namespace Playhouse.Desktop.Launch;

/// <summary>
/// What this run was started with, for game code that behaves differently under test (the simulated
/// ad network reads <see cref="Ads"/>). Set once by the launcher before the first scene loads.
/// </summary>
public static class LaunchSettings
{
    public static AdsBehaviour Ads { get; internal set; } = AdsBehaviour.Fill;
    public static bool Offline { get; internal set; }
    public static bool Headless { get; internal set; }
}
