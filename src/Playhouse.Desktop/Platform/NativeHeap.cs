using System.Runtime.InteropServices;

namespace Playhouse.Desktop.Platform;

/// <summary>
/// Gives back to the system the native heap memory that drawing the art freed: the C library keeps
/// freed blocks of every thread's heap for reuse, and the drawing threads left megabytes of them that
/// nothing else would take.
/// </summary>
internal static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void ReturnFreed()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;   // a C library without it
        }
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int malloc_trim(nuint pad);
}
