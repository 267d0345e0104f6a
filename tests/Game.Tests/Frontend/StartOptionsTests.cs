/*
 * Boots the game through GameSetup.Boot into a fresh temp folder and checks what reaches the log.
 * One test asks for a start scene or level and compares the scene that opens; the other plants a
 * damaged prefs file and looks for the set-aside copy. The GUID in each folder name keeps runs
 * from sharing saved data.
 */
using Parkway.Content;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class StartOptionsTests
{
    [Theory]
    [InlineData("Nope", null, "Boot", "is not in the build")]
    [InlineData(null, 99, "Boot", "is not a level of the game")]
    [InlineData("menuscene", null, "MenuScene", null)]
    public void A_start_that_names_nothing_in_the_build_says_so_and_opens_the_game(string? scene, int? level, string opened, string? logged)
    {
        // Debug.Recent is static, so entries from earlier tests would otherwise satisfy or break
        // the checks below.
        Debug.Recent.Clear();
        var data = Path.Combine(Path.GetTempPath(), "parkway-start-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = data, Headless = true, Scene = scene, Level = level });
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
        // A null expectation means no error entry may appear, as for "menuscene", which matches
        // MenuScene despite its case.
        if (logged != null) Assert.Contains(Debug.Recent, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains(logged));
        else Assert.DoesNotContain(Debug.Recent, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{ \"UnlockedLevels\": ")]
    [InlineData("[]")]
    [InlineData("{ \"UnlockedLevels\": 1.5 }")]
    public void A_damaged_store_is_set_aside_and_the_log_file_says_so(string damaged)
    {
        var data = Path.Combine(Path.GetTempPath(), "parkway-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, PrefsStore.FileName), damaged);
        try
        {
            GameSetup.Boot(new GameOptions { DataDir = data, Headless = true });
            // Moves logging to another file before the boot log is read and its folder deleted.
            Debug.OpenLogFile(Path.Combine(data, "closed.log"));

            var log = File.ReadAllText(Path.Combine(data, GameSetup.LogFileName));
            Assert.Contains("could not be read", log);
            Assert.Contains(".corrupt-", log);
            Assert.Single(Directory.GetFiles(data, PrefsStore.FileName + ".corrupt-*"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
