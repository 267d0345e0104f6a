using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Parkway.Desktop.Tests;

/// <summary>
/// One Xvfb server for one test run. It is told to write its display number to its standard
/// output once it accepts connections (-displayfd), so the game never starts before it. The
/// number is drawn at random from a range of its own: servers left to pick the lowest free
/// number themselves were seen to trip over each other's shut-down, and one that finds its
/// number taken exits at once, so another is drawn.
/// </summary>
internal sealed partial class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan ReadyWithin = TimeSpan.FromSeconds(30);
    private readonly Process _server;

    public string Name { get; }

    private XvfbDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    private const int FirstNumber = 6000;
    private const int LastNumber = 9999;
    private const int Tries = 5;

    public static XvfbDisplay Start(string xvfb, bool glx)
    {
        for (var attempt = 1; ; attempt++)
        {
            var number = Random.Shared.Next(FirstNumber, LastNumber + 1);
            var display = TryStart(xvfb, glx, number, out var problem);
            if (display != null) return display;
            if (attempt == Tries) throw new InvalidOperationException($"Xvfb did not start after {Tries} tries: {problem}");
        }
    }

    private static XvfbDisplay? TryStart(string xvfb, bool glx, int number, out string problem)
    {
        var psi = new ProcessStartInfo
        {
            FileName = xvfb,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        if (!glx)
        {
            psi.ArgumentList.Add("-extension");
            psi.ArgumentList.Add("GLX");
        }
        var server = Process.Start(psi)!;
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(ReadyWithin) || string.IsNullOrWhiteSpace(line.Result))
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            problem = $"display :{number} was not ready within {ReadyWithin.TotalSeconds} s: {(errors.IsCompleted ? errors.Result : "")}";
            server.Dispose();
            return null;
        }
        problem = "";
        return new XvfbDisplay(server, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            // A polite stop lets the server take its lock file and socket away with it.
            if (!_server.HasExited && Terminate(_server.Id) != 0) _server.Kill();
            if (!_server.WaitForExit(TimeSpan.FromSeconds(10))) _server.Kill();
            _server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }

    private static int Terminate(int pid) => Kill(pid, 15);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
