using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Playhouse.Desktop.Audio;

/// <summary>
/// On Linux without a sound card the ALSA library prints a screenful of errors while the audio
/// device is looked for. The program already logs one line for a missing device, so those messages
/// are silenced by giving ALSA an error handler that does nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; a handler that reads none of the extra arguments may ignore them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
