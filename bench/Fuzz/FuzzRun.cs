namespace Parkway.Bench.Fuzz;

/// <summary>
/// Throws damaged host settings, stores, level files, command lines and addresses at the game
/// in one go; each case must end in a clear line and a running game, never a crash, a hang or
/// lost progress. Prints one line per table and one per failed case.
/// </summary>
internal static partial class FuzzRun
{
    private static int _cases, _failures;

    public static int Run()
    {
        var scratch = Path.Combine(Path.GetTempPath(), "parkway-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            Table("host files", () => HostFiles(scratch));
            Table("store files", () => StoreFiles(scratch));
            Table("settings files", () => SettingsFiles(scratch));
            Table("store values", () => StoreValues(scratch));
            Table("command lines", CommandLines);
            Table("saving", () => Saving(scratch));
            Table("links", Links);
            Table("clock", () => Clock(scratch));
            Table("level files", () => LevelFiles(scratch));
        }
        finally
        {
            Parkway.Content.Levels.ContentFiles.FolderOverride = null;
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
        Console.WriteLine(_failures == 0 ? $"fuzz: {_cases} cases, every one held" : $"fuzz: FAILED, {_failures} of {_cases} cases");
        return _failures == 0 ? 0 : 1;
    }

    private static void Table(string name, Action cases)
    {
        var before = (_cases, _failures);
        cases();
        Console.WriteLine($"fuzz {name}: {_cases - before._cases} cases, {_failures - before._failures} failed");
    }

    /// <summary>One case: null when it held, else what went wrong; a thrown exception is a failure too.</summary>
    private static void Case(string name, Func<string?> check)
    {
        _cases++;
        string? problem;
        try
        {
            problem = check();
        }
        catch (Exception e)
        {
            problem = $"threw {e.GetType().Name}: {e.Message}";
        }
        if (problem == null) return;
        _failures++;
        Console.WriteLine($"fuzz case {name}: {problem}");
    }

    /// <summary>A fresh folder for one case.</summary>
    private static string Folder(string scratch)
    {
        var folder = Path.Combine(scratch, "case" + _cases.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Shown(string text) => text.Length <= 40 ? text : text[..37] + "...";
}
