using System.ComponentModel;
using System.Diagnostics;

namespace Parkway.Platform.Services;

/// <summary>
/// Opens a web address in the user's browser. Only absolute http and https addresses with a
/// host pass; the address goes to the system opener as one argument of a started process,
/// never through a shell. Record-only is the default so tests and headless runs never start
/// anything; the windowed host switches it off.
/// </summary>
public static class ExternalLinks
{
    private static LinkSystem S => EngineContext.Current.Links;

    public static bool RecordOnly { get => S.RecordOnly; set => S.RecordOnly = value; }
    public static string? LastOpened => S.LastOpened;
    public static IReadOnlyList<string> Opened => S.Opened;

    /// <summary>True when the address was accepted (opened, or recorded in record-only mode).</summary>
    public static bool Open(string? address)
    {
        if (!TryValidate(address, out var uri))
        {
            Debug.LogWarning($"Links: refused to open '{ForLog(address)}': only http and https addresses are opened.");
            return false;
        }
        var text = uri.AbsoluteUri;
        var links = S;
        links.LastOpened = text;
        links.Opened.Add(text);
        if (links.RecordOnly)
        {
            Debug.Log($"Links: would open {text}");
            return true;
        }
        return Start(text);
    }

    public static bool TryValidate(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048) return false;
        for (var i = 0; i < address.Length; i++)
            if (char.IsControl(address[i]) || char.IsWhiteSpace(address[i])) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host) || !string.IsNullOrEmpty(parsed.UserInfo)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>An address as it may go into the log: at most 200 characters, control characters escaped, so it can neither flood nor forge lines.</summary>
    public static string ForLog(string? address)
    {
        if (address == null) return "(none)";
        var cut = address.Length > MaxLoggedLength;
        var text = new System.Text.StringBuilder(MaxLoggedLength + 16);
        for (var i = 0; i < address.Length && i < MaxLoggedLength; i++)
        {
            var c = address[i];
            if (char.IsControl(c)) text.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        if (cut) text.Append($"... ({address.Length} characters)");
        return text.ToString();
    }

    private const int MaxLoggedLength = 200;

    public static void ClearRecord()
    {
        S.Opened.Clear();
        S.LastOpened = null;
    }

    private static bool Start(string address)
    {
        var psi = new ProcessStartInfo { FileName = OpenerProgram(), UseShellExecute = false };
        psi.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(psi);
            Debug.Log($"Links: opened {address}");
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"Links: could not start '{psi.FileName}' for {address}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
