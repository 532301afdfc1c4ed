using System.Diagnostics;
using Playhouse.Engine.Services;
using Playhouse.Game.Platform;

namespace Playhouse.Desktop.Platform;

/// <summary>
/// Opens the web links the game asks for in the system's browser. The engine's device services check
/// and record the link first (only http and https pass); the address goes to the opener as one
/// argument, never through a shell. Scripted and headless runs are tests and bug reports, so they only
/// log the link.
/// </summary>
internal sealed class DesktopLinkOpener(DeviceServices device, Playhouse.Engine.Diagnostics.LogSink log, bool opensBrowser) : ILinkOpener
{
    public void Open(string url)
    {
        if (!device.OpenUrl(url)) return;
        if (!opensBrowser)
        {
            log.Info($"Link not opened in a scripted or headless run: {url}");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e)
        {
            log.Warning($"The link {url} could not be opened: {e.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
