using System.Runtime.InteropServices;

namespace Parkway.Desktop;

/// <summary>Asks the current GL context what drives it; software rasterisers cannot afford multisampling.</summary>
internal static partial class GraphicsInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlDepthBufferBit = 0x00000100;

    public static string Renderer()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? GlGetStringWindows(GlRenderer) : GlGetString(GlRenderer);
            return p == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(p) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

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
            if (OperatingSystem.IsWindows()) GlClearWindows(GlDepthBufferBit);
            else GlClear(GlDepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetStringWindows(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("opengl32.dll", EntryPoint = "glClear")]
    private static partial void GlClearWindows(uint mask);
}
