/*
 * Checks the shipped front-end settings and how loading copes with a broken or absent file. Load
 * reports damage in the log and returns default values instead of throwing, leaving the file's
 * text untouched.
 */
using Parkway.Content.Frontend;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class SettingsFileTests
{
    [Fact]
    public void Shipped_settings_name_a_web_store_address_and_neutral_placeholders()
    {
        var settings = FrontendSettings.Current;
        Assert.True(ExternalLinks.TryValidate(settings.StoreDetailsAddress + settings.PackageName, out _));
        Assert.NotEqual("", settings.BannerUnitId);
        Assert.Contains(settings.PackageName, settings.ShareText);
    }

    /// <summary>
    /// The cases are JSON cut off midway, a list where an object is expected, and a number where
    /// the name should be text.
    /// </summary>
    [Theory]
    [InlineData("{ \"packageName\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"packageName\": 7 }")]
    public void A_damaged_file_is_reported_left_as_it_is_and_gives_empty_values(string text)
    {
        var folder = Directory.CreateTempSubdirectory("parkway-settings-");
        try
        {
            var path = Path.Combine(folder.FullName, FrontendSettings.FileName);
            File.WriteAllText(path, text);
            Debug.Recent.Clear();
            // The comparison is by value, so one wrongly kept field would fail it.
            Assert.Equal(new FrontendSettings(), FrontendSettings.Load(path));
            Assert.Contains(Debug.Recent, l => l.Contains("[error]", StringComparison.Ordinal) && l.Contains(FrontendSettings.FileName, StringComparison.Ordinal));
            Assert.Equal(text, File.ReadAllText(path));
            Assert.Equal(new FrontendSettings(), FrontendSettings.Load(Path.Combine(folder.FullName, "absent.json")));
        }
        finally
        {
            // Runs in a finally block, so the temporary folder goes even when an assertion fails.
            folder.Delete(recursive: true);
        }
    }
}
