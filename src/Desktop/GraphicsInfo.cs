/*
 * Asks the system's OpenGL library directly for the renderer and version texts and for
 * multisampling, and clears the depth buffer. Each of these calls goes to opengl32.dll on Windows
 * and to libGL.so.1 elsewhere, and needs a GL context current on the calling thread. A missing
 * library or entry point gives an empty text, false or no clear instead of an exception.
 * ParseVersion and IsSoftware work on text alone, so they need no context.
 */
using System.Runtime.InteropServices;

namespace Parkway.Desktop;

/// <summary>Asks the current GL context what drives it; software rasterisers cannot afford multisampling.</summary>
internal static partial class GraphicsInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const uint GlDepthBufferBit = 0x00000100;
    private const uint GlSampleBuffers = 0x80A8;

    public static string Renderer() => GlText(GlRenderer);

    /// <summary>The context's version text, such as "3.3 (Core Profile) Mesa 24.0" or "4.6.0 NVIDIA 550".</summary>
    public static string Version() => GlText(GlVersion);

    /// <summary>The major and minor numbers at the start of a version text; (0, 0) when there are none.</summary>
    public static (int Major, int Minor) ParseVersion(string text)
    {
        var major = 0;
        var minor = 0;
        var i = 0;
        while (i < text.Length && char.IsAsciiDigit(text[i])) major = (major * 10) + (text[i++] - '0');
        // The text must open with digits and a dot: "OpenGL ES 3.2" stops at i = 0 and gives (0,
        // 0).
        if (i == 0 || i >= text.Length || text[i] != '.') return (0, 0);
        var start = ++i;
        while (i < text.Length && char.IsAsciiDigit(text[i])) minor = (minor * 10) + (text[i++] - '0');
        // The minor number ends at the first non-digit, so "4.6.0 NVIDIA 550" gives (4, 6), while
        // "3." has no minor digits and gives (0, 0).
        return i == start ? (0, 0) : (major, minor);
    }

    private static string GlText(uint name)
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? GlGetStringWindows(name) : GlGetString(name);
            // GL owns this string, so it is copied and its pointer never freed; glGetString
            // returns null on an error.
            return p == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(p) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// A renderer name that could not be read matches none of these, so it counts as hardware.
    /// </summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>Clears depth only, so a camera can draw over the one before it.</summary>
    public static void ClearDepth()
    {
        try
        {
            // glClear obeys the depth write mask and the scissor box: with depth writes off, it
            // leaves the old depth in place.
            if (OperatingSystem.IsWindows()) GlClearWindows(GlDepthBufferBit);
            else GlClear(GlDepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Whether the bound frame buffer keeps several samples a pixel.</summary>
    public static bool Multisampled()
    {
        try
        {
            var buffers = 0;
            if (OperatingSystem.IsWindows()) GlGetIntegervWindows(GlSampleBuffers, out buffers);
            else GlGetIntegerv(GlSampleBuffers, out buffers);
            return buffers > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Each import binds on its first call, so the other platform's library is never looked for.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegerv(uint name, out int value);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegervWindows(uint name, out int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetStringWindows(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("opengl32.dll", EntryPoint = "glClear")]
    private static partial void GlClearWindows(uint mask);
}
