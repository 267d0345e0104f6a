using System.Diagnostics;

namespace Parkway.Desktop.Tests;

/// <summary>How a window can be had here: the session's own display, else xvfb-run, else none.</summary>
internal static class VirtualDisplay
{
    public static readonly string? Wrapper = FindWrapper();
    public static readonly string? Problem = OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Wrapper == null
        ? "no display: DISPLAY is not set and xvfb-run is not installed"
        : null;

    private static string? FindWrapper()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "xvfb-run");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts the built host with these arguments, under xvfb-run when it needs a window and there is none.</summary>
    public static ProcessStartInfo HostStart(bool window, string[] hostArgs)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Parkway.dll");
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (window && Wrapper != null)
        {
            psi.FileName = Wrapper;
            // Parallel runs that all start their search at the same number can race for it.
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-n");
            psi.ArgumentList.Add(Random.Shared.Next(200, 5000).ToString(System.Globalization.CultureInfo.InvariantCulture));
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x720x24");
            psi.ArgumentList.Add("dotnet");
        }
        else
        {
            psi.FileName = "dotnet";
        }
        psi.ArgumentList.Add(host);
        foreach (var a in hostArgs) psi.ArgumentList.Add(a);
        return psi;
    }
}
