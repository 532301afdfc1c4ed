using System.Runtime.InteropServices;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// Whether the window can be opened. The window library on Linux draws through an X display and
/// crashes the process when it cannot reach one, so the display is tried here first.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when there is a display to open the window on, otherwise why there is none.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "no X display (DISPLAY is not set; the window needs X, which Wayland offers through XWayland)";
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the display '{Launch.Excerpt.Of(display)}' cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library (libX11) is not installed";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
