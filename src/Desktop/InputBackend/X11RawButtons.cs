using System.Runtime.InteropServices;

namespace Parkway.Desktop.InputBackend;

/// <summary>
/// The pointer's left button from the X server's raw input (XInput 2.1), on a connection of our
/// own. raylib keeps only the button's state at each poll, so a click whose press and release
/// arrive together (a touchpad tap, a quick click) never shows in it; the raw stream keeps both.
/// Null from <see cref="TryOpen"/> where there is no X server with XInput 2.1 (the host then
/// reads raylib's state alone).
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    // Offsets into XGenericEventCookie and XIRawEvent on 64-bit Linux.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);
    private readonly byte[] _mapping = new byte[32];
    private int _mapped;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        fixed (byte* map = _mapping) _mapped = XGetPointerMapping(display, map, _mapping.Length);
    }

    /// <summary>Whether the button is down, as of the last drain.</summary>
    public bool Held { get; private set; }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            // Without the events the clicks would never arrive here: the window's own mouse state is the better answer then.
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what arrived since the last call; returns how many left presses began.</summary>
    public int Drain()
    {
        var presses = 0;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            var e = (byte*)_event;
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode) continue;
            var type = *(int*)(e + CookieEvType);
            if ((type != RawButtonPress && type != RawButtonRelease) || XGetEventData(_display, _event) == 0) continue;
            var data = *(byte**)(e + CookieData);
            var button = Logical(*(int*)(data + RawDetail));
            XFreeEventData(_display, _event);
            if (button != LeftButton) continue;
            if (type == RawButtonPress)
            {
                presses++;
                Held = true;
            }
            else
            {
                Held = false;
            }
        }
        return presses;
    }

    /// <summary>Raw events carry the physical button; a left-handed mapping swaps them.</summary>
    private int Logical(int physical) => physical >= 1 && physical <= _mapped ? _mapping[physical - 1] : physical;

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, ulong window, EventMask* masks, int count);
}
