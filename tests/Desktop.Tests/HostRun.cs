using System.Diagnostics;

namespace Parkway.Desktop.Tests;

/// <summary>Runs the built host to its end, or kills it when it hangs.</summary>
internal static class HostRun
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, window: false, args);

    public static (int ExitCode, string Output) Run(TimeSpan timeout, bool window, params string[] args)
    {
        // Virtual displays started side by side on a busy machine can lose the race for a display
        // number, or the wrapper its clean-up (and its exit code then hides the game's); that says
        // nothing about the game, so such a run is tried again.
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(timeout, window, args);
            if (!window || attempt == 3 || !DisplayTrouble(result.Output)) return result;
        }
    }

    private static (int ExitCode, string Output) RunOnce(TimeSpan timeout, bool window, string[] args)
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

    private static bool DisplayTrouble(string output) =>
        output.Contains("Failed to open display", StringComparison.Ordinal) || output.Contains("xvfb-run: error", StringComparison.Ordinal);
}
