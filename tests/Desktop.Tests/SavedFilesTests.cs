/*
 * Puts the three saved files through the same two troubles: something already sitting on the
 * temporary name, and a file with torn contents. Save and Read hide the differences between the
 * stores, so each test can treat a file as one integer kept under a Kept value. The progress and
 * settings stores are static and keep their open folder between calls, so Dispose closes them
 * before the folder is deleted. The tests also count lines in the shared Debug.Recent log, which
 * has to be cleared before the step being judged.
 */
using System.Text.Json;

namespace Parkway.Desktop.Tests;

/// <summary>The three files the game keeps (progress, settings, window settings) saved and read through the same paths.</summary>
public sealed class SavedFilesTests : IDisposable
{
    public enum Kept { Progress, Settings, Host }

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-saved-" + Guid.NewGuid().ToString("N"));

    public SavedFilesTests()
    {
        Directory.CreateDirectory(_dir);
        EngineContext.Start();
        // Lines left by earlier tests would upset the checks for exactly one matching line.
        Debug.Recent.Clear();
    }

    public void Dispose()
    {
        PrefsStore.Open(null);
        SettingsFile.Open(null);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(Kept.Progress, false)]
    [InlineData(Kept.Settings, false)]
    [InlineData(Kept.Host, false)]
    [InlineData(Kept.Progress, true)]
    [InlineData(Kept.Settings, true)]
    [InlineData(Kept.Host, true)]
    public void Something_on_the_temp_name_is_moved_aside_and_the_save_still_lands(Kept kept, bool lockedFile)
    {
        var temp = Path.Combine(_dir, FileName(kept) + ".tmp");
        FileStream? held = null;
        if (lockedFile)
        {
            File.WriteAllText(temp, "someone else's");
            // FileShare.None refuses other opens of the temporary file for as long as this stream
            // lives.
            held = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        else
        {
            // The other obstacle is a folder with a file in it, which can be neither opened as a
            // file nor removed by a plain, non-recursive delete.
            Directory.CreateDirectory(temp);
            File.WriteAllText(Path.Combine(temp, "inside"), "someone else's");
        }
        // The lock lasts through the whole save and is let go before the results are read. In the
        // folder case held is null, which using accepts.
        using (held)
        {
            Save(kept, 42);
        }

        Assert.Equal(42, Read(kept));
        // Parsing throws on a half-written file, so this proves the saved file is complete JSON.
        using (JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_dir, FileName(kept))))) { }
        Assert.False(File.Exists(temp) || Directory.Exists(temp));
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir, FileName(kept) + ".tmp.stale-*"));
        // What was in the way must survive unchanged: the moved file itself, or the file inside
        // the moved folder.
        Assert.Equal("someone else's", File.ReadAllText(lockedFile ? aside : Path.Combine(aside, "inside")));
        Assert.Single(Debug.Recent, l => l.Contains("was in the way", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Kept.Progress)]
    [InlineData(Kept.Settings)]
    [InlineData(Kept.Host)]
    public void A_damaged_file_is_set_aside_once_with_one_line_and_the_other_files_are_untouched(Kept damaged)
    {
        foreach (var kept in Enum.GetValues<Kept>()) Save(kept, 7);
        const string Torn = "{ \"Unlocked";
        File.WriteAllText(Path.Combine(_dir, FileName(damaged)), Torn);
        // The bytes are taken after the damage and before any reading, so a read that rewrites a
        // healthy file would show up below.
        var others = Enum.GetValues<Kept>().Where(k => k != damaged).ToDictionary(k => k, k => File.ReadAllBytes(Path.Combine(_dir, FileName(k))));
        Debug.Recent.Clear();

        // The damaged file must read as its default while the other two still give 7.
        foreach (var kept in Enum.GetValues<Kept>()) Assert.Equal(kept == damaged ? Default(kept) : 7, Read(kept));

        var aside = Assert.Single(Directory.GetFiles(_dir, "*.corrupt-*"));
        Assert.StartsWith(FileName(damaged) + ".corrupt-", Path.GetFileName(aside), StringComparison.Ordinal);
        Assert.Equal(Torn, File.ReadAllText(aside));
        Assert.Single(Debug.Recent, l => l.Contains("could not be read", StringComparison.Ordinal));
        foreach (var (kept, bytes) in others) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_dir, FileName(kept))));

        // The next save writes a good file in its place and leaves the damaged one where it was put.
        Save(damaged, 9);
        Assert.Equal(9, Read(damaged));
        // Single also proves that the second save and read set nothing further aside.
        Assert.Equal(Torn, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "*.corrupt-*"))));
    }

    private static string FileName(Kept kept) => kept switch
    {
        Kept.Progress => PrefsStore.FileName,
        Kept.Settings => SettingsFile.FileName,
        _ => HostSettings.FileName,
    };

    /// <summary>
    /// The settings default is taken from a new AudioSettings, so the test follows a change to it;
    /// the other two read as 0 when nothing is stored.
    /// </summary>
    private static int Default(Kept kept) => kept == Kept.Settings ? new AudioSettings().MusicVolume : 0;

    private void Save(Kept kept, int value)
    {
        switch (kept)
        {
            case Kept.Progress:
                PrefsStore.Open(_dir);
                PrefsStore.SetInt("UnlockedLevels", value);
                PrefsStore.Flush();
                break;
            case Kept.Settings:
                SettingsFile.Open(_dir);
                SettingsFile.Current.Audio.MusicVolume = value;
                SettingsFile.Save();
                break;
            default:
                var host = HostSettings.Load(_dir);
                // The host file is tested through a text field, so the number travels as "GL 42"
                // and Read cuts off the first three characters.
                host.LastRenderer = $"GL {value}";
                host.Save(_dir);
                break;
        }
    }

    /// <summary>The value as a fresh start reads it.</summary>
    private int Read(Kept kept)
    {
        switch (kept)
        {
            case Kept.Progress:
                PrefsStore.Open(_dir);
                return PrefsStore.GetInt("UnlockedLevels");
            case Kept.Settings:
                // Closing first makes the next open load from disk instead of relying on the
                // settings object that Save changed in memory.
                SettingsFile.Open(null);
                SettingsFile.Open(_dir);
                return SettingsFile.Current.Audio.MusicVolume;
            default:
                var renderer = HostSettings.Load(_dir).LastRenderer;
                // An empty renderer stands for 0, matching Default; parsing it would throw.
                return renderer.Length == 0 ? 0 : int.Parse(renderer[3..], System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
