namespace Playhouse.Desktop.Launch;

/// <summary>
/// What this run was started with that the platform services behave by (the simulated ad network
/// takes <see cref="Ads"/>). Made once by the launcher and handed to the session, which gives the
/// game the services built from it.
/// </summary>
public sealed record LaunchSettings(AdsBehaviour Ads, bool Offline, bool Headless, bool Scripted)
{
    public static LaunchSettings From(LaunchOptions options) =>
        new(options.Ads, options.Offline, options.Headless, Scripted: options.ScriptFile != null);
}
