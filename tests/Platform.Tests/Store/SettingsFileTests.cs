/*
 * Checks the settings file: what is read from it, what is written back, and what happens when
 * parts or the whole cannot be used. SettingsFile and KeyBindings hold static state, so tests that
 * open a temporary folder finish with Open(null), which also puts the default keys back. The usual
 * path is to write a file by hand, Open it, look at Current, change something, save through a
 * frame or Save, and Open again to see what reached the disk.
 */
using Xunit;

namespace Parkway.Platform.Tests.Store;

public sealed class SettingsFileTests
{
    [Fact]
    public void SettingsRoundTripAndKeepSectionsALaterBuildAdded()
    {
        EngineContext.Start();
        using var folder = new TempFolder();
        // The effects volume and the play section are left out to show that missing values take
        // defaults, while "gamepad" stands for a section this build has no type for.
        File.WriteAllText(folder.File(SettingsFile.FileName),
            "{ \"version\": 1, \"audio\": { \"musicVolume\": 40 }, \"gamepad\": { \"deadZone\": 12, \"rumble\": true } }");
        SettingsFile.Open(folder.Path);
        Assert.Equal(40, SettingsFile.Current.Audio.MusicVolume);
        Assert.Equal(100, SettingsFile.Current.Audio.EffectsVolume);
        Assert.False(SettingsFile.Current.Play.ChooseCar);

        SettingsFile.Current.Audio.EffectsVolume = 15;
        SettingsFile.Current.Audio.Muted = true;
        SettingsFile.Current.Play.ChooseCar = true;
        // The negative X has to survive the round trip, so window positions cannot be treated as
        // starting at zero.
        var window = SettingsFile.Current.Window;
        (window.Width, window.Height, window.X, window.Y, window.Maximized, window.FullScreen) = (1600, 900, -1800, 30, true, true);
        KeyBindings.SetKey(InputAction.Throttle, 0, new KeyChord(KeyCode.I));
        KeyBindings.SetKey(InputAction.Handbrake, 1, new KeyChord(KeyCode.B, KeyCode.LeftShift));
        // Key bindings live outside Current, so they must be exported into it before the save or
        // the two changed keys would not reach the file.
        SettingsFile.Current.Keys = KeyBindings.Export();
        SettingsFile.MarkChanged();
        Engine.Frame(1f / 60f);
        Assert.False(SettingsFile.HasUnsavedChanges);

        SettingsFile.Open(folder.Path);
        var read = SettingsFile.Current;
        Assert.Equal((40, 15, true, true), (read.Audio.MusicVolume, read.Audio.EffectsVolume, read.Audio.Muted, read.Play.ChooseCar));
        Assert.Equal((1600, 900, -1800, 30, true, true), (read.Window.Width, read.Window.Height, read.Window.X, read.Window.Y, read.Window.Maximized, read.Window.FullScreen));
        // The unknown section is looked for in the raw text, as Current has no member to read it
        // through. The match depends on the writer putting one space after the colon.
        Assert.Contains("\"rumble\": true", File.ReadAllText(folder.File(SettingsFile.FileName)));
        // Slot 0 was replaced by I, and slot 1 still holds the default W, so setting one slot
        // leaves its neighbour alone.
        Assert.Equal(new[] { new KeyChord(KeyCode.I), new KeyChord(KeyCode.W) }, KeyBindings.Keys(InputAction.Throttle).ToArray());
        Assert.Equal(new KeyChord(KeyCode.B, KeyCode.LeftShift), KeyBindings.Keys(InputAction.Handbrake)[1]);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        SettingsFile.Open(null);
        Assert.Equal(KeyCode.UpArrow, KeyBindings.Keys(InputAction.Throttle)[0].Key);
    }

    [Fact]
    public void AKeyEntryThisBuildCannotUseKeepsThatActionsDefaultsAndTheRestOfTheFile()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsFile.FileName),
            "{ \"audio\": { \"musicVolume\": 30 }, \"keys\": { \"Throttle\": [\"Hyper\"], \"Fly\": [\"F\"], \"Brake\": [], \"Handbrake\": [\"B\"] } }");
        // Cleared so that the count further down covers the lines of this Open alone.
        Debug.Recent.Clear();
        SettingsFile.Open(folder.Path);

        Assert.Equal(30, SettingsFile.Current.Audio.MusicVolume);
        Assert.Equal(KeyCode.UpArrow, KeyBindings.Keys(InputAction.Throttle)[0].Key);
        Assert.Equal(KeyCode.DownArrow, KeyBindings.Keys(InputAction.Brake)[0].Key);
        Assert.Equal(KeyCode.B, KeyBindings.Keys(InputAction.Handbrake)[0].Key);
        // Three entries are unusable: an unknown key name, an unknown action and an empty list.
        // "Handbrake" is good and still applies, and the file stays where it is.
        Assert.Equal(3, Debug.Recent.Count(l => l.Contains("Key bindings", StringComparison.Ordinal)));
        Assert.True(File.Exists(folder.File(SettingsFile.FileName)));
        SettingsFile.Open(null);
    }

    /// <summary>
    /// The rows are a value of the wrong type, a list at the top level, a bare null and a text cut
    /// off halfway. Unlike a bad key entry, each of these condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"audio\": { \"musicVolume\": \"loud\" } }")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"audio\": ")]
    public void ADamagedFileIsSetAsideWithOneLineAndTheGameGoesOnWithDefaults(string text)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsFile.FileName);
        File.WriteAllText(path, text);
        Debug.Recent.Clear();
        SettingsFile.Open(folder.Path);
        Assert.Equal(100, SettingsFile.Current.Audio.MusicVolume);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsFile.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Single(Debug.Recent, l => l.Contains("could not be read", StringComparison.Ordinal));

        // The next change writes a good file in its place.
        SettingsFile.Current.Audio.MusicVolume = 70;
        // Save is called directly, with no MarkChanged before it and no frame to wait for.
        SettingsFile.Save();
        SettingsFile.Open(folder.Path);
        Assert.Equal(70, SettingsFile.Current.Audio.MusicVolume);
        SettingsFile.Open(null);
    }

    /// <summary>
    /// Two answers are kept apart: Chosen is null when the file names no known preset, while
    /// Current still gives one to draw with. "Ultra" therefore yields null and Low, the same as an
    /// empty object.
    /// </summary>
    [Theory]
    [InlineData("{ \"graphics\": { \"preset\": \"Medium\" } }", "Medium", GraphicsPreset.Medium)]
    [InlineData("{ \"graphics\": { \"preset\": \"Ultra\" } }", null, GraphicsPreset.Low)]
    [InlineData("{ \"graphics\": null }", null, GraphicsPreset.Low)]
    [InlineData("{ }", null, GraphicsPreset.Low)]
    public void AGraphicsPresetThisBuildDoesNotKnowCountsAsNotChosenAndDrawsLow(string text, string? chosen, GraphicsPreset drawn)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsFile.FileName), text);
        SettingsFile.Open(folder.Path);
        var graphics = SettingsFile.Current.Graphics;
        // Compared as text so that a null expectation can stand for "not chosen" in the row.
        Assert.Equal(chosen, graphics.Chosen?.ToString());
        Assert.Equal(drawn, graphics.Current);
        graphics.Choose(GraphicsPreset.High);
        SettingsFile.Save();
        SettingsFile.Open(folder.Path);
        Assert.Equal(GraphicsPreset.High, SettingsFile.Current.Graphics.Chosen);
        SettingsFile.Open(null);
    }

    [Fact]
    public void AChangeMadeBeforeTheSameFileIsOpenedAgainIsKept()
    {
        using var folder = new TempFolder();
        SettingsFile.Open(folder.Path);
        SettingsFile.Current.Graphics.Choose(GraphicsPreset.High);
        SettingsFile.MarkChanged();
        // No frame runs between MarkChanged and this call, so the change is still unsaved. Opening
        // must not replace it with what the file held before.
        SettingsFile.Open(folder.Path);
        Assert.Equal(GraphicsPreset.High, SettingsFile.Current.Graphics.Chosen);
        SettingsFile.Open(null);
    }

    [Fact]
    public void NullSectionsReadAsDefaultsAndVolumesOutsideTheRangeAreClamped()
    {
        // TryParse reports success by returning null and hands the settings out through its second
        // argument. The volumes are limited to 0 to 100, so 250 becomes 100 and -4 becomes 0.
        Assert.Null(SettingsFile.TryParse("{ \"audio\": { \"musicVolume\": 250, \"effectsVolume\": -4 }, \"play\": null }", out var read));
        Assert.Equal((100, 0), (read!.Audio.MusicVolume, read.Audio.EffectsVolume));
        Assert.NotNull(read.Play);
    }

    [Fact]
    public void TheDataFolderWhenGivenElseTheUsersConfigFolder()
    {
        using var folder = new TempFolder();
        Assert.Equal(folder.Path, ConfigFolder.Resolve(folder.Path));
        var own = ConfigFolder.Resolve(null);
        Assert.EndsWith("parkway", own, StringComparison.Ordinal);
        // The config and data folders are compared on Linux alone, and just when the environment
        // variable for the data folder is unset.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) == null)
            Assert.NotEqual(DataFolder.Resolve(null), own);
    }
}
