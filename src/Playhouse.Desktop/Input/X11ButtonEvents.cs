using System.Runtime.InteropServices;
using Playhouse.Engine;
using Playhouse.Engine.Input;

namespace Playhouse.Desktop.Input;

/// <summary>
/// Hears the left mouse button's presses and releases as they happen, on a connection of its own to
/// the X server (raw input events, which any number of clients may listen to). The window library
/// only keeps the button's state at each frame, so a press and release within one frame would be
/// lost; these events let <see cref="ShortPressRecovery"/> find them. Where there is no X server (or
/// it lacks the input extension) it stays silent and the window's own state is all there is. The
/// connection lives as long as the program.
/// </summary>
internal sealed unsafe class X11ButtonEvents
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;
    private const int EventSize = 192;          // an XEvent: 24 longs

    // Offsets into the event cookie and the raw event it carries (64-bit layouts).
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte* _event;

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>A listener on the X server the window is shown on, or null where there is none.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                Log.Info("Quick clicks: the X server has no raw input events; a click shorter than a frame may be missed");
                return null;
            }
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Quick clicks: no X input library ({e.Message}); a click shorter than a frame may be missed");
            return null;
        }
    }

    private static bool SelectRawButtons(IntPtr display)
    {
        // 2.1 and later deliver raw events also while another client (the window) holds the pointer grab a press starts
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || (major == 2 && minor < 1)) return false;
        byte* bits = stackalloc byte[4];
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    /// <summary>Passes on every left-button press and release heard since the last call, in order.</summary>
    public void Drain(ShortPressRecovery into)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + CookieExtension) != _opcode) continue;
            int type = *(int*)(_event + CookieEventType);
            if (type is not (XIRawButtonPress or XIRawButtonRelease)) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            byte* raw = *(byte**)(_event + CookieData);
            bool left = raw != null && *(int*)(raw + RawDetail) == LeftButton;
            XFreeEventData(_display, _event);
            if (!left) continue;
            if (type == XIRawButtonPress) into.Pressed();
            else into.Released();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(LibX11)] private static extern int XFlush(IntPtr display);
    [DllImport(LibX11)] private static extern int XPending(IntPtr display);
    [DllImport(LibX11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(LibX11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(LibX11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(LibX11, CharSet = CharSet.Ansi)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(LibXi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(LibXi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
