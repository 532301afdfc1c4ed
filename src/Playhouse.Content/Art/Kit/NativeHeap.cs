using System.Runtime.InteropServices;

namespace Playhouse.Content.Art;

/// <summary>
/// Gives back to the system the native heap memory that drawing the art freed: the C library keeps
/// freed blocks of every thread's heap for reuse, and the drawing threads left megabytes of them that
/// nothing else would take. Only the GNU C library has the call; elsewhere this does nothing.
/// </summary>
public static class NativeHeap
{
    private const string GnuC = "libc.so.6";

    private static readonly bool Available = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(GnuC, out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    public static void ReturnFreed()
    {
        if (Available) malloc_trim(0);
    }

    [DllImport(GnuC, SetLastError = false)]
    private static extern int malloc_trim(nuint pad);
}
