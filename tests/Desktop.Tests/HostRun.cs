using System.Diagnostics;

namespace Parkway.Desktop.Tests;

/// <summary>Runs the built host to its end, or kills it when it hangs.</summary>
internal static class HostRun
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, window: false, args);

    public static (int ExitCode, string Output) Run(TimeSpan timeout, bool window, params string[] args)
    {
        using var p = Process.Start(VirtualDisplay.HostStart(window, args))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
