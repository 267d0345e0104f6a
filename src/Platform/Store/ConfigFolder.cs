namespace Parkway.Platform;

/// <summary>Where the player's settings file lives: the data folder when one is given, else the user's config folder.</summary>
public static class ConfigFolder
{
    /// <summary>
    /// --data-dir (or its environment variable) keeps settings beside the store, so tests and
    /// scripted runs never touch the player's own file; otherwise the platform's config folder.
    /// </summary>
    public static string Resolve(string? fromCommandLine)
    {
        if (!string.IsNullOrWhiteSpace(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        var env = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        return Path.Combine(UserConfigRoot(), "parkway");
    }

    private static string UserConfigRoot()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
    }
}
