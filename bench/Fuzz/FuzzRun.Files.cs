/*
 * Writes damaged or odd host.json, prefs.json and settings.json files into a scratch folder and
 * checks what the game makes of them. HostFiles calls the loader directly, while the other cases
 * boot the whole game headless and walk its menu. The two prefs.json tables pull in opposite
 * directions: a text in DamagedStores must be set aside untouched, a value in OddValues must be
 * kept in place and merely survived. The file has to be on disk before Boot, and LevelPageInRange
 * only works once the menu check has led to the level page.
 */
using System.Text;
using Parkway.Bench.Quality;
using Parkway.Content;
using Parkway.Desktop;
using Parkway.Game.Frontend;
using Parkway.Game.State;

namespace Parkway.Bench.Fuzz;

internal static partial class FuzzRun
{
    /// <summary>
    /// Covers wrong value kinds, roots that are not objects, cut-off text and values of the right
    /// kind but no use, such as "sometimes" or a renderer name of 100,000 characters.
    /// </summary>
    private static readonly string[] DamagedHostFiles =
    {
        """{"LastRenderer": null}""", """{"Multisampling": null}""", """{"Multisampling": 4, "LastRenderer": false}""",
        """{"Multisampling": "sometimes"}""", """{"Multisampling": ["on"]}""", """{"LastRenderer": {"a": 1}}""",
        $$"""{"LastRenderer": "{{new string('x', 100_000)}}"}""", """{"LastRenderer": "a\u0000b\nc"}""",
        "null", "[]", "42", "\"on\"", "", "   ", "{", "{\"Multisampling\": \"on\"", "\u00ff\u00fe", "{\"Multisampling\": \"on\",}",
    };

    /// <summary>Each damaged host.json is read without a throw into settings a window can start from.</summary>
    private static void HostFiles(string scratch)
    {
        foreach (var text in DamagedHostFiles)
        {
            Case($"host.json {Shown(text)}", () =>
            {
                var folder = Folder(scratch);
                File.WriteAllText(Path.Combine(folder, HostSettings.FileName), text);
                var settings = HostSettings.Load(folder);
                // The result is thrown away: the call only has to return without an exception for
                // whatever Load produced.
                _ = WindowStart.Multisamples(settings.Multisampling, null, settings.LastRenderer);
                // Null fails this pattern too, so {"Multisampling": null} has to come back as one
                // of the three words.
                if (settings.Multisampling is not ("auto" or "on" or "off")) return $"multisampling is '{Shown(settings.Multisampling)}'";
                if (settings.LastRenderer.Length > 200) return "an absurd renderer name was kept";
                foreach (var c in settings.LastRenderer)
                    if (char.IsControl(c)) return "a control character was kept in the renderer name";
                return null;
            });
        }
    }

    /// <summary>
    /// Some rows are valid JSON and still must be refused: 1.5, true, null, arrays and objects as
    /// values, and 99999999999, which is past the 32-bit limit of 2147483647.
    /// </summary>
    private static readonly string[] DamagedStores =
    {
        "", "   ", "{", "{\"UnlockedLevels\": 5", "[]", "null", "7", "\"text\"", "{\"UnlockedLevels\": 1.5}",
        "{\"UnlockedLevels\": 99999999999}", "{\"UnlockedLevels\": true}", "{\"UnlockedLevels\": null}", "{\"c2\": [\"Unlock\"]}",
        "{\"c2\": {\"a\": 1}}", "{\"a\": 1}{\"b\": 2}", "{\"a\": 1,}", "\u0000\u0000\u0000", new string('[', 5000),
        "{\"UnlockedLevels\": 3, \"UnlockedLevels\": 4, \"x\": NaN}",
    };

    /// <summary>Each damaged prefs.json is moved aside with the same bytes, the log file says so, and the menu still works.</summary>
    private static void StoreFiles(string scratch)
    {
        foreach (var text in DamagedStores)
        {
            Case($"prefs.json {Shown(text)}", () =>
            {
                var folder = Folder(scratch);
                // GetBytes adds no byte order mark, so these are exactly the bytes on disk and can
                // be compared with the set-aside copy later.
                var bytes = Encoding.UTF8.GetBytes(text);
                File.WriteAllBytes(Path.Combine(folder, PrefsStore.FileName), bytes);
                Boot(folder);
                var aside = Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*");
                // Zero means the damage was not noticed or the old file was lost; more than one
                // means the store was set aside repeatedly.
                if (aside.Length != 1) return $"{aside.Length} files set aside";
                if (!File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes)) return "the set-aside file lost bytes";
                if (!LogSays(folder, "could not be read")) return "parkway.log does not say the store was set aside";
                // Each check runs only if the one before returned null, and the order matters: the
                // menu check reaches the level page that LevelPageInRange expects, and
                // StoreReadsBack comes last because it reopens the store.
                return QualityChecks.MenuStillLeadsToLevelSelection() ?? LevelPageInRange() ?? StoreReadsBack(folder);
            });
        }
    }

    private static readonly string[] DamagedSettings =
    {
        "", "{", "null", "[]", "\"loud\"", """{"audio": null, "play": null}""", """{"audio": {"musicVolume": "loud"}}""",
        """{"audio": {"musicVolume": 1e308}}""", """{"audio": {"musicVolume": -5, "effectsVolume": 900}}""",
        """{"audio": {"muted": "yes"}}""", """{"version": "x"}""", """{"play": 3}""", """{"audio": [1, 2]}""",
    };

    /// <summary>Each damaged settings.json leaves the game running with volumes it can use and nothing thrown.</summary>
    private static void SettingsFiles(string scratch)
    {
        foreach (var text in DamagedSettings)
        {
            Case($"settings.json {Shown(text)}", () =>
            {
                var folder = Folder(scratch);
                File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), text);
                // Taken before Boot, so that an exception thrown while the damaged settings are
                // read counts as well as one in play.
                var exceptions = Engine.ExceptionCount;
                Boot(folder);
                var audio = SettingsFile.Current.Audio;
                // Only the range is checked, not a particular volume: -5 and 900 may become any
                // values from 0 to MaxVolume.
                if (audio.MusicVolume is < 0 or > AudioSettings.MaxVolume || audio.EffectsVolume is < 0 or > AudioSettings.MaxVolume)
                    return $"volumes {audio.MusicVolume} and {audio.EffectsVolume}";
                return QualityChecks.MenuStillLeadsToLevelSelection() ?? (Engine.ExceptionCount > exceptions ? "an exception in play" : null);
            });
        }
    }

    /// <summary>
    /// The second part is raw JSON pasted into the file, so texts carry their own quotes. The
    /// extreme numbers still fit a 32-bit integer, unlike the oversized one in DamagedStores, which
    /// is why these stores must be accepted.
    /// </summary>
    private static readonly (string Key, string Json)[] OddValues =
    {
        ("UnlockedLevels", "0"), ("UnlockedLevels", "-5"), ("UnlockedLevels", "99999"), ("UnlockedLevels", "-2147483648"),
        ("UnlockedLevels", "\"seven\""), ("UnlockedCar", "0"), ("UnlockedCar", "77"), ("BestScoreLevel1", "-1"),
        ("BestScoreLevel1", "2147483647"), ("videosWatched", "-3"), ("c2", "\"maybe\""), ("GameSound", "9"),
    };

    /// <summary>A store that reads but holds values no play could give still opens the level page on a level that exists.</summary>
    private static void StoreValues(string scratch)
    {
        foreach (var (key, json) in OddValues)
        {
            Case($"\"{key}\": {json}", () =>
            {
                var folder = Folder(scratch);
                // Doubled braces give literal ones: UnlockedLevels with -5 becomes
                // {"UnlockedLevels": -5}.
                var store = $"{{\"{key}\": {json}}}";
                File.WriteAllText(Path.Combine(folder, PrefsStore.FileName), store);
                Boot(folder);
                if (Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*").Length > 0) return "a store that reads was set aside";
                var problem = QualityChecks.MenuStillLeadsToLevelSelection() ?? LevelPageInRange();
                PrefsStore.Flush();
                // Compares text, so it relies on the store being written with one space after the
                // colon. An earlier problem is kept rather than replaced by this one.
                if (problem == null && !File.ReadAllText(Path.Combine(folder, PrefsStore.FileName)).Contains($"\"{key}\": {json}", StringComparison.Ordinal))
                    problem = "the odd value was rewritten in the store";
                return problem;
            });
        }
    }

    /// <summary>Null when what the game saved after starting over reads back without being set aside again.</summary>
    private static string? StoreReadsBack(string folder)
    {
        // Meant for a folder that already holds one set-aside file. After the flush and reopening
        // the count must still be 1; a second file would mean the game refused its own fresh
        // store.
        PrefsStore.Flush();
        PrefsStore.Open(folder);
        return Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*").Length == 1 ? null : "the fresh store did not read back";
    }

    /// <summary>
    /// Starts the game on whatever the folder holds at this moment, so a case must write its
    /// damaged file first.
    /// </summary>
    private static void Boot(string folder)
    {
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = folder });
        Input.SetScreenSize(1280, 720);
    }

    /// <summary>Null when the level page, once up, has selected a level of the game.</summary>
    private static string? LevelPageInRange()
    {
        // Without this guard a level number left in the static field could pass while the game is
        // stuck in another scene.
        if (SceneManager.ActiveScene.Name != SceneNames.LevelSelection) return $"not on the level page but in {SceneManager.ActiveScene.Name}";
        // The page picks its level on its first frames.
        for (var i = 0; i < 30; i++) Engine.Frame(1f / 60f);
        var level = StaticVAriables._iCurrentLevel;
        return level is >= 1 and <= LevelUnlockSystem.LevelCount ? null : $"the level page selected level {level}";
    }

    private static bool LogSays(string folder, string words)
    {
        var path = Path.Combine(folder, GameSetup.LogFileName);
        // The running game may still have the log open for writing. Sharing ReadWrite allows for
        // that, where File.ReadAllText could fail with a sharing violation.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(words, StringComparison.Ordinal);
    }
}
