using System.Diagnostics;
using Playhouse.Engine.Services;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// Opens the web links the game asks for in the system's browser. The engine passes on only http and
/// https addresses; the address goes to the opener as one argument, never through a shell.
/// Scripted runs are tests and bug reports, so they only log the link.
/// </summary>
internal static class LinkOpener
{
    public static void Attach(DeviceServices device, Playhouse.Engine.Diagnostics.LogSink log, bool scripted)
    {
        device.UrlOpenRequested += url =>
        {
            if (scripted)
            {
                log.Info($"Link not opened in a scripted run: {url}");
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
        };
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
