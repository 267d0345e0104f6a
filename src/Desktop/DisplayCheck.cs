using System.Runtime.InteropServices;

namespace Parkway.Desktop;

/// <summary>
/// raylib crashes rather than fails when the X display is missing or cannot give an OpenGL
/// context (no GLX), so on Linux we ask the display ourselves before asking raylib for a window.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>
    /// The probe's connection, held until the window has its own: an X server that loses its
    /// last client resets, and a window asked for in that moment finds no display.
    /// </summary>
    private static IntPtr _probe;
    private const int ResetTries = 10, ResetWaitMs = 50;

    /// <summary>The GLX version a 3.3 core context needs (context creation through glXCreateContextAttribs).</summary>
    private const int GlxMinor = 3;

    /// <summary>Closes the probe's connection once the window is open (or will not be).</summary>
    public static void Release()
    {
        if (_probe == IntPtr.Zero) return;
        _ = XCloseDisplay(_probe);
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
        IntPtr handle;
        try
        {
            // The window library makes Xlib thread-safe before it opens its display, which Xlib
            // only allows as its first call in a process: ours must come first, then.
            _ = XInitThreads();
            handle = XOpenDisplay(IntPtr.Zero);
            // A server resetting after its last client left refuses for a few milliseconds.
            for (var tries = 0; handle == IntPtr.Zero && tries < ResetTries; tries++)
            {
                Thread.Sleep(ResetWaitMs);
                handle = XOpenDisplay(IntPtr.Zero);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask; let the window itself try.
            return true;
        }
        if (handle == IntPtr.Zero)
        {
            problem = $"the display {display} cannot be opened";
            return false;
        }
        problem = GlxProblem(handle, display) ?? "";
        Release();
        if (problem.Length > 0)
        {
            _ = XCloseDisplay(handle);
            return false;
        }
        _probe = handle;
        return true;
    }

    private static string? GlxProblem(IntPtr handle, string display)
    {
        if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
            return $"the display {display} has no OpenGL (its GLX extension is missing)";
        try
        {
            if (GlxQueryVersion(handle, out var major, out var minor) == 0 || major < 1 || (major == 1 && minor < GlxMinor))
                return $"the display {display} offers GLX {major}.{minor}, older than the 1.{GlxMinor} OpenGL 3.3 needs";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no OpenGL library (libGL.so.1) is installed";
        }
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryVersion")]
    private static partial int GlxQueryVersion(IntPtr display, out int major, out int minor);
}
