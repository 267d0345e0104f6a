using Xunit;

namespace Parkway.Platform.Tests.Store;

public sealed class SettingsFileTests
{
    [Fact]
    public void SettingsRoundTripAndKeepSectionsALaterBuildAdded()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsFile.FileName),
            "{ \"version\": 1, \"audio\": { \"musicVolume\": 40 }, \"gamepad\": { \"deadZone\": 12, \"rumble\": true } }");
        SettingsFile.Open(folder.Path);
        Assert.Equal(40, SettingsFile.Current.Audio.MusicVolume);
        Assert.Equal(100, SettingsFile.Current.Audio.EffectsVolume);
        Assert.False(SettingsFile.Current.Play.ChooseCar);

        SettingsFile.Current.Audio.EffectsVolume = 15;
        SettingsFile.Current.Audio.Muted = true;
        SettingsFile.Current.Play.ChooseCar = true;
        var window = SettingsFile.Current.Window;
        (window.Width, window.Height, window.X, window.Y, window.Maximized, window.FullScreen) = (1600, 900, -1800, 30, true, true);
        SettingsFile.MarkChanged();
        Engine.Reset();
        Engine.Frame(1f / 60f);
        Assert.False(SettingsFile.HasUnsavedChanges);

        SettingsFile.Open(folder.Path);
        var read = SettingsFile.Current;
        Assert.Equal((40, 15, true, true), (read.Audio.MusicVolume, read.Audio.EffectsVolume, read.Audio.Muted, read.Play.ChooseCar));
        Assert.Equal((1600, 900, -1800, 30, true, true), (read.Window.Width, read.Window.Height, read.Window.X, read.Window.Y, read.Window.Maximized, read.Window.FullScreen));
        Assert.Contains("\"rumble\": true", File.ReadAllText(folder.File(SettingsFile.FileName)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        SettingsFile.Open(null);
    }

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
        SettingsFile.Save();
        SettingsFile.Open(folder.Path);
        Assert.Equal(70, SettingsFile.Current.Audio.MusicVolume);
        SettingsFile.Open(null);
    }

    [Fact]
    public void NullSectionsReadAsDefaultsAndVolumesOutsideTheRangeAreClamped()
    {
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
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) == null)
            Assert.NotEqual(DataFolder.Resolve(null), own);
    }
}
