using System.Runtime.InteropServices;

namespace Parkway.Desktop;

/// <summary>
/// raylib crashes rather than fails when there is no display, so on Linux we look for one
/// ourselves before asking it for a window.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>
    /// The probe's connection, held until the window has its own: an X server that loses its
    /// last client resets, and a window asked for in that moment finds no display.
    /// </summary>
    private static IntPtr _probe;
    private const int ResetTries = 10, ResetWaitMs = 50;

    /// <summary>Closes the probe's connection once the window is open (or will not be).</summary>
    public static void Release()
    {
        if (_probe == IntPtr.Zero) return;
        XCloseDisplay(_probe);
        _probe = IntPtr.Zero;
    }

    public static bool TryFind(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display (DISPLAY is not set)";
            return false;
        }
        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            // A server resetting after its last client left refuses for a few milliseconds.
            for (var tries = 0; handle == IntPtr.Zero && tries < ResetTries; tries++)
            {
                Thread.Sleep(ResetWaitMs);
                handle = XOpenDisplay(IntPtr.Zero);
            }
            if (handle == IntPtr.Zero)
            {
                problem = $"the display {display} cannot be opened";
                return false;
            }
            Release();
            _probe = handle;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask; let the window itself try.
        }
        return true;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
