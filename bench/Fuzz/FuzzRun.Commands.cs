/*
 * Feeds wrong or awkward input to the command line, the save path, outgoing links and a frozen
 * game clock. Each method loops over a table or a few variants and gives Case a label and a
 * function, which returns null when the behaviour held or a short sentence saying what went wrong.
 * Saving and Clock boot the game on a folder from Folder(scratch) before they check anything.
 * Links and Clock depend on static state (Debug.Recent, ExternalLinks.RecordOnly, Time.TimeScale),
 * so their cases set that state themselves before the step under test.
 */
using Parkway.Bench.Quality;
using Parkway.Content;
using Parkway.Desktop;
using Parkway.Game.State;

namespace Parkway.Bench.Fuzz;

internal static partial class FuzzRun
{
    /// <summary>
    /// Several rows sit just past an edge whose accepted side is in GoodCommandLines: level 26
    /// against 25, or a lone --seed against one given with --headless --autoplay --fair. An option
    /// name in the place of a value, as in --data-dir --level, must not be taken as the folder.
    /// </summary>
    private static readonly string[][] BadCommandLines =
    {
        new[] { "--level", "26" }, new[] { "--level", "0" }, new[] { "--level", "-1" }, new[] { "--level", "99999999999" },
        new[] { "--scene", "Nope" }, new[] { "--scene", "" }, new[] { "--scene", "City" }, new[] { "--data-dir", "--level", "3" },
        new[] { "--data-dir", " " }, new[] { "--data-dir", "" }, new[] { "--data-dir" }, new[] { "--screenshot", "--headless" },
        new[] { "--levels", "1-999" }, new[] { "--levels", "0-3" }, new[] { "--levels", "5-2" }, new[] { "--levels", "-" },
        new[] { "--frames", "0" }, new[] { "--frames", "1e9" }, new[] { "--fly" }, new[] { "-headless" }, new[] { "--seed", "3" },
    };

    private static readonly string[][] GoodCommandLines =
    {
        new[] { "--level", "25" }, new[] { "--scene", "menuscene" }, new[] { "--levels", "1-25" }, new[] { "--levels", "7" },
        new[] { "--data-dir", "./-odd name" }, new[] { "--headless", "--autoplay", "--fair", "--seed", "0" },
    };

    /// <summary>Each bad command line is refused with one line of reason; the good ones at the edges pass.</summary>
    private static void CommandLines()
    {
        foreach (var args in BadCommandLines)
        {
            Case(string.Join(' ', args), () =>
            {
                if (CommandLine.Parse(args, out var error) != null) return "was accepted";
                // A null, blank or multi-line reason fails the case even though the refusal itself
                // was right.
                return string.IsNullOrWhiteSpace(error) || error.Contains('\n') ? "no one-line reason" : null;
            });
        }
        foreach (var args in GoodCommandLines)
            Case(string.Join(' ', args), () => CommandLine.Parse(args, out var error) == null ? "was refused: " + error : null);
    }

    /// <summary>Something else holding the temp file's name (a folder, with or without files) does not stop saving.</summary>
    private static void Saving(string scratch)
    {
        foreach (var withFile in new[] { false, true })
        {
            Case(withFile ? "a folder with a file named prefs.json.tmp" : "an empty folder named prefs.json.tmp", () =>
            {
                var folder = Folder(scratch);
                // A directory under this name keeps a file from being created there. With a file
                // inside, a non-recursive delete cannot clear it either, so the two variants need
                // different handling.
                var tmp = Path.Combine(folder, PrefsStore.FileName + ".tmp");
                Directory.CreateDirectory(tmp);
                if (withFile) File.WriteAllText(Path.Combine(tmp, "x"), "x");
                Boot(folder);
                PrefsStore.SetInt("UnlockedLevels", 6);
                PrefsStore.Flush();
                // Reopens the folder so that the value is checked after a fresh open, not straight
                // after SetInt.
                PrefsStore.Open(folder);
                return PrefsStore.GetInt("UnlockedLevels") == 6 ? null : "the save did not reach prefs.json";
            });
        }
    }

    private static readonly string[] HostileAddresses =
    {
        "javascript:" + new string('a', 1_000_000), "https://example.com/\n[error] forged", "file:///etc/passwd\r\u001b[2J",
        "https://example.com/" + new string('b', 5000), "\u0007\u0008\u0000",
    };

    /// <summary>A refused address is logged once, short and on one line.</summary>
    private static void Links()
    {
        foreach (var address in HostileAddresses)
        {
            Case($"address of {address.Length} characters", () =>
            {
                Debug.Recent.Clear();
                ExternalLinks.RecordOnly = true;
                if (ExternalLinks.Open(address)) return "was opened";
                var lines = Debug.Recent.FindAll(l => l.Contains("Links:", StringComparison.Ordinal));
                // Zero lines means the refusal went unreported, two or more that it was logged
                // repeatedly.
                if (lines.Count != 1) return $"{lines.Count} log lines";
                if (lines[0].Length > 320) return $"a log line of {lines[0].Length} characters";
                // The range U+0000 to U+001F covers line feed, carriage return and escape, so an
                // address that tries to start a second log line is caught here.
                return lines[0].AsSpan().IndexOfAnyInRange('\u0000', '\u001f') >= 0 ? "a control character reached the log" : null;
            });
        }
    }

    /// <summary>A clock frozen by one scene (the continue offer stops it) does not stop the next.</summary>
    private static void Clock(string scratch)
    {
        foreach (var scene in new[] { SceneNames.LevelSelection, SceneNames.City, SceneNames.Sandbox })
        {
            Case($"time scale 0 left by {scene}", () =>
            {
                Boot(Folder(scratch));
                Engine.LoadSceneNow(scene);
                Engine.Frame(1f / 60f);
                // Set after a frame has run, so the scene has had its chance to start before the
                // clock stops.
                Time.TimeScale = 0f;
                return QualityChecks.MenuStillLeadsToLevelSelection();
            });
        }
    }
}
