using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Parkway.Desktop;

/// <summary>
/// While raylib opens the window on Linux, a crash inside it (a display that goes away after
/// our own check, a GL library that falls over) ends the game with one line and exit 1
/// instead of a bare segmentation fault. Faults on other threads, and every fault once the
/// window is open, go to the runtime's own handlers as before.
/// </summary>
internal static unsafe partial class NativeFaultGuard
{
    private const int SigBus = 7;
    private const int SigSegv = 11;
    private const int SaSigInfo = 4;
    // glibc's struct sigaction: handler, a 128-byte mask, flags, restorer; 152 bytes on 64-bit Linux.
    private const int ActionSize = 152;
    private const int FlagsOffset = 8 + 128;

    private static readonly int[] Signals = { SigSegv, SigBus };
    private static byte* _message;
    private static nint _messageLength;
    private static int _thread;
    private static byte* _saved;
    private static bool _armed;

    /// <summary>Runs an action with the guard up; off Linux or where it cannot be set, just runs it.</summary>
    public static void Run(string line, Action action)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !Arm(line))
        {
            action();
            return;
        }
        try
        {
            action();
        }
        finally
        {
            Disarm();
        }
    }

    private static bool Arm(string line)
    {
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
            _message = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_message, bytes.Length));
            _messageLength = bytes.Length;
            _thread = GetTid();
            _saved = (byte*)NativeMemory.AllocZeroed((nuint)(ActionSize * Signals.Length));
            var action = stackalloc byte[ActionSize];
            new Span<byte>(action, ActionSize).Clear();
            *(delegate* unmanaged[Cdecl]<int, nint, nint, void>*)action = &OnFault;
            *(int*)(action + FlagsOffset) = SaSigInfo;
            for (var i = 0; i < Signals.Length; i++)
                if (SigAction(Signals[i], action, _saved + (i * ActionSize)) != 0) return false;
            _armed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void Disarm()
    {
        if (!_armed) return;
        _armed = false;
        for (var i = 0; i < Signals.Length; i++) _ = SigAction(Signals[i], _saved + (i * ActionSize), null);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnFault(int signal, nint info, nint context)
    {
        if (GetTid() == _thread)
        {
            Write(2, _message, _messageLength);
            Exit(1);
        }
        // Not ours: put the runtime's handler back; the faulting instruction runs again and reaches it.
        for (var i = 0; i < Signals.Length; i++)
            if (Signals[i] == signal) _ = SigAction(signal, _saved + (i * ActionSize), null);
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int SigAction(int signal, byte* action, byte* old);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "write")]
    private static partial nint Write(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int status);
}
