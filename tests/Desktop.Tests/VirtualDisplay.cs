using System.Diagnostics;

namespace Parkway.Desktop.Tests;

/// <summary>
/// How a window can be had here: a display of the test's own (Xvfb, which picks a free number
/// and says it only once it takes connections, so runs side by side never race for one), else
/// the session's display, else none.
/// </summary>
internal static class VirtualDisplay
{
    public static readonly string? Xvfb = OperatingSystem.IsLinux() ? FindOnPath("Xvfb") : null;
    public static readonly string? Problem = OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Xvfb == null
        ? "no display: DISPLAY is not set and Xvfb is not installed"
        : null;

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts a display of the test's own and waits until it is ready; null when Xvfb is not installed.</summary>
    public static XvfbDisplay? StartOwn(bool glx = true) => Xvfb == null ? null : XvfbDisplay.Start(Xvfb, glx);

    /// <summary>Starts the built host with these arguments, on the given display when there is one.</summary>
    public static ProcessStartInfo HostStart(string[] hostArgs, string? display)
    {
        var psi = new ProcessStartInfo
        {
            FileName = "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (display != null)
        {
            psi.Environment["DISPLAY"] = display;
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Parkway.dll"));
        foreach (var a in hostArgs) psi.ArgumentList.Add(a);
        return psi;
    }
}
