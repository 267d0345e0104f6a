using System.Diagnostics;

namespace Parkway.Desktop.Tests;

/// <summary>Runs the built host to its end, or kills it when it hangs.</summary>
internal static class HostRun
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => Run(timeout, window: false, args);

    /// <summary>A window run gets a display of its own, made ready before the host starts.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, bool window, params string[] args)
    {
        using var display = window ? VirtualDisplay.StartOwn() : null;
        return RunOn(timeout, display?.Name, args);
    }

    /// <summary>Runs the host on a given display (null: the session's own, if any).</summary>
    public static (int ExitCode, string Output) RunOn(TimeSpan timeout, string? display, params string[] args) =>
        RunOn(timeout, display, null, args);

    /// <summary>As above, with environment variables of the run's own.</summary>
    public static (int ExitCode, string Output) RunOn(TimeSpan timeout, string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var start = VirtualDisplay.HostStart(args, display);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        using var p = Process.Start(start)!;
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
