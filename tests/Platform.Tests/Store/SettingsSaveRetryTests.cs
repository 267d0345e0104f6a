/*
 * Makes saving the settings fail in three ways and checks that the change is kept, retried and
 * finally written. Each test first saves a good file with volumes 40 and 15, calls Break, changes
 * the music volume to 25, and then drives frames, the exit save or a second Open. Mend undoes what
 * Break did for the same fault, so the two switches must stay in step. ReadFile looks at the disk
 * itself, because SettingsFile.Current would show the new value even if nothing had been written.
 */
using Xunit;

namespace Parkway.Platform.Tests.Store;

/// <summary>A settings change whose write fails stays marked and lands once the fault clears.</summary>
public sealed class SettingsSaveRetryTests : IDisposable
{
    public enum Fault { DiskRefusesTheWrite, FolderOnTheFileName, FileOnTheFolderName }

    private const float Dt = 1f / 60f;
    private readonly TempFolder _root = new();
    private readonly string _folder;

    public SettingsSaveRetryTests()
    {
        EngineContext.Start();
        // A folder below the temporary root, so that one fault can put a file in its place while
        // the root remains for the clean-up.
        _folder = _root.File("config");
        Debug.Recent.Clear();
    }

    private string SettingsPath => Path.Combine(_folder, SettingsFile.FileName);

    public void Dispose()
    {
        SettingsFile.Open(null);
        _root.Dispose();
    }

    [Theory]
    [InlineData(Fault.DiskRefusesTheWrite)]
    [InlineData(Fault.FolderOnTheFileName)]
    [InlineData(Fault.FileOnTheFolderName)]
    public void AChangeThatFailedToSaveIsRetriedAtAPaceAndLandsOnceTheFaultClears(Fault fault)
    {
        SaveFirstSettings();
        Break(fault);

        SettingsFile.Current.Audio.MusicVolume = 25;
        SettingsFile.MarkChanged();
        // Three seconds of play with the fault in place: tried again, logged once.
        for (var i = 0; i < 150; i++) Engine.Frame(Dt);
        // 150 frames of 1/60 second are 2.5 seconds, longer than the one-second wait between
        // tries, so repeated failures must share a single log line.
        Assert.True(SettingsFile.HasUnsavedChanges);
        Assert.Single(Debug.Recent, l => l.Contains("Could not save settings", StringComparison.Ordinal));
        // The other two faults have removed the file, so this is the one case with an old version
        // left to read.
        if (fault == Fault.DiskRefusesTheWrite) Assert.Equal((40, 15), ReadFile());

        Mend(fault);
        // Counted from the moment of mending. One second is 60 frames and one more allows for
        // rounding, which gives the upper bound of 61; the 600 merely stops the loop if the save
        // does not come.
        var frames = 0;
        while (SettingsFile.HasUnsavedChanges && frames < 600)
        {
            Engine.Frame(Dt);
            frames++;
        }
        // Not on the next frame (the failure waits out its second), but within it.
        Assert.InRange(frames, 2, 61);
        Assert.Equal((25, 15), ReadFile());
        Assert.Single(Debug.Recent, l => l.Contains("after the earlier failure", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData(Fault.DiskRefusesTheWrite, true)]
    [InlineData(Fault.FolderOnTheFileName, true)]
    [InlineData(Fault.DiskRefusesTheWrite, false)]
    [InlineData(Fault.FolderOnTheFileName, false)]
    public void TheExitWritesAtOnceAndNamesAChangeItCouldNotKeep(Fault fault, bool mended)
    {
        SaveFirstSettings();
        Break(fault);
        SettingsFile.Current.Audio.MusicVolume = 25;
        SettingsFile.MarkChanged();
        // This frame makes the first attempt fail, so the exit save falls inside the waiting
        // second and must not sit it out.
        Engine.Frame(Dt);
        if (mended) Mend(fault);

        SettingsFile.SaveAtExit();

        Assert.Equal(!mended, SettingsFile.HasUnsavedChanges);
        // One of the two messages appears, depending on the outcome: the late success when mended,
        // the loss when not.
        Assert.Equal(mended ? 1 : 0, Debug.Recent.Count(l => l.Contains("after the earlier failure", StringComparison.Ordinal)));
        Assert.Equal(mended ? 0 : 1, Debug.Recent.Count(l => l.Contains("settings changes are lost", StringComparison.Ordinal)));
        if (mended) Assert.Equal((25, 15), ReadFile());
        else if (fault == Fault.DiskRefusesTheWrite) Assert.Equal((40, 15), ReadFile());
    }

    [Fact]
    public void OpeningTheSameFileAgainWhileItCannotBeWrittenKeepsTheSettingsInMemory()
    {
        SaveFirstSettings();
        Break(Fault.DiskRefusesTheWrite);
        SettingsFile.Current.Audio.MusicVolume = 25;
        SettingsFile.MarkChanged();

        // No frame has run, so this call meets a pending change that cannot be written. Reading
        // the file instead would bring back 40.
        SettingsFile.Open(_folder);

        Assert.Equal(25, SettingsFile.Current.Audio.MusicVolume);
        Assert.True(SettingsFile.HasUnsavedChanges);
        Mend(Fault.DiskRefusesTheWrite);
        Assert.True(SettingsFile.Save());
        Assert.Equal((25, 15), ReadFile());
    }

    private void SaveFirstSettings()
    {
        SettingsFile.Open(_folder);
        SettingsFile.Current.Audio.MusicVolume = 40;
        SettingsFile.Current.Audio.EffectsVolume = 15;
        SettingsFile.MarkChanged();
        Engine.Frame(Dt);
        Assert.False(SettingsFile.HasUnsavedChanges);
        Assert.Equal((40, 15), ReadFile());
    }

    private void Break(Fault fault)
    {
        switch (fault)
        {
            case Fault.DiskRefusesTheWrite:
                SettingsFile.BeforeRename = () => throw new IOException("No space left on device");
                break;
            case Fault.FolderOnTheFileName:
                // A folder cannot take a name that a file still holds, so the good file goes
                // first.
                File.Delete(SettingsPath);
                Directory.CreateDirectory(SettingsPath);
                break;
            default:
                Directory.Delete(_folder, recursive: true);
                File.WriteAllText(_folder, "not a folder");
                break;
        }
    }

    private void Mend(Fault fault)
    {
        switch (fault)
        {
            case Fault.DiskRefusesTheWrite:
                SettingsFile.BeforeRename = null;
                break;
            case Fault.FolderOnTheFileName:
                // A delete without the recursive flag throws if the folder has contents, so this
                // also shows that no save left anything inside it.
                Directory.Delete(SettingsPath);
                break;
            default:
                // The settings folder is not made again here, so the next save has to create it
                // before it can write.
                File.Delete(_folder);
                break;
        }
    }

    /// <summary>The two volumes as a fresh start would read them from the file.</summary>
    private (int Music, int Effects) ReadFile()
    {
        Assert.Null(SettingsFile.TryParse(File.ReadAllText(SettingsPath), out var read));
        return (read!.Audio.MusicVolume, read.Audio.EffectsVolume);
    }
}
