using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// raylib's trace log and the Linux sound library's error lines go to the log file, not the
/// terminal: the host says what matters itself in one line of its own (no window, no sound).
/// </summary>
internal static unsafe partial class NativeChatter
{
    public static void Quieten()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetAlsaErrorHandler(&OnAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here, so nothing of it to quieten.
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            Debug.LogToFileOnly(level >= (int)TraceLogLevel.Error ? "error" : "warn", "raylib: " + line);
        }
        catch (Exception)
        {
            // A line that cannot be formatted is not worth a crash inside native code.
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all we read, so the format is left alone.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
