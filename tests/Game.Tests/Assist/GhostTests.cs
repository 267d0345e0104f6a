/*
 * Checks how a recorded drive is stored as a ghost file, refused or set aside when it does not
 * fit, and driven again on a later play. The first two tests call GhostFile directly on a
 * temporary folder. The other two boot the game headless on such a folder, step it frame by frame
 * into play and read GhostRun.Instance. Game state, the debug lines and the engine's exception
 * count are static, so each boot has to come before the state that is read after it.
 */
using Xunit;
using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.Assist.Ghost;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Assist;

public sealed class GhostTests
{
    /// <summary>
    /// Only makes up a name; nothing is created on disk. The first test relies on GhostFile.Save
    /// creating the folder.
    /// </summary>
    private static string FreshFolder() => Path.Combine(Path.GetTempPath(), "parkway-ghost-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_saved_run_reads_back_and_a_file_of_another_level_or_step_is_refused()
    {
        var poses = new Vector4[] { new(1f, 0f, 2f, 0.1f), new(1.5f, 0f, 2.4f, 0.2f), new(2f, 0.05f, 2.9f, 0.3f) };
        var folder = FreshFolder();
        var path = GhostFile.PathFor(folder, 4);
        GhostFile.Save(path, 4, 0.02f, poses, poses.Length);

        Assert.Equal(poses, GhostFile.Load(path, 4, 0.02f));
        var bytes = File.ReadAllBytes(path);
        // For Parse a non-null result is the refusal. The same bytes load above as level 4 with
        // step 0.02, so only the changed argument can cause it.
        Assert.NotNull(GhostFile.Parse(bytes, 5, 0.02f, out _));
        Assert.NotNull(GhostFile.Parse(bytes, 4, 0.01f, out _));
        // Three bytes are less than one float, so even a barely shortened file has to be refused.
        Assert.NotNull(GhostFile.Parse(bytes.AsSpan(0, bytes.Length - 3), 4, 0.02f, out _));
        Assert.NotNull(GhostFile.Parse("not a ghost at all"u8, 4, 0.02f, out _));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_folder_squatting_on_the_temp_name_does_not_stop_the_ghost_being_saved()
    {
        var poses = new Vector4[] { new(1f, 0f, 2f, 0.1f), new(1.5f, 0f, 2.4f, 0.2f) };
        var folder = FreshFolder();
        var path = GhostFile.PathFor(folder, 2);
        // Creates the data folder as well, being its parent. Save has to move this directory
        // aside, not delete it: afterwards one directory with a stale suffix remains.
        Directory.CreateDirectory(path + ".tmp");

        GhostFile.Save(path, 2, 0.02f, poses, poses.Length);

        Assert.Equal(poses, GhostFile.Load(path, 2, 0.02f));
        Assert.False(Directory.Exists(path + ".tmp"));
        Assert.Single(Directory.GetDirectories(folder, "*.tmp.stale-*"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_ghost_file_cut_short_is_set_aside_with_one_line_and_the_level_plays()
    {
        var folder = FreshFolder();
        Directory.CreateDirectory(folder);
        var path = GhostFile.PathFor(folder, 1);
        var poses = new Vector4[500];
        for (var i = 0; i < poses.Length; i++) poses[i] = new Vector4(i * 0.1f, 0f, 0f, 0f);
        GhostFile.Save(path, 1, 0.02f, poses, poses.Length);
        var whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole.AsSpan(0, whole.Length / 2).ToArray());
        // The list is shared, so it is emptied here to let the count below see only lines written
        // from this boot on.
        Debug.Recent.Clear();

        GameSetup.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 1 });
        Assert.True(HeadlessRunner.RunUntil(() =>
        {
            // Play starts only once the instruction panel is closed. The click is repeated every
            // 20 frames, as the panel may not take the first one.
            if (Time.FrameCount % 20 == 0 && StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            return StaticVAriables.mGameState == eGAME_STATE.GamePlay;
        }, 60 * 30));
        HeadlessRunner.Step(60);

        // Set aside means renamed: the ghost's own path is free again and one file with the
        // corrupt suffix holds the damaged bytes.
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(folder, "ghost-level1.bin.corrupt-*"));
        Assert.Single(Debug.Recent, line => line.Contains("Ghost ", StringComparison.Ordinal));
        Assert.Equal(0, GhostRun.Instance!.GhostSteps);
        Assert.Equal(0, Engine.ExceptionCount);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_best_completed_run_becomes_the_ghost_that_drives_on_the_next_play()
    {
        var folder = FreshFolder();
        // Listening starts before the boot, because the autoplayed run ends in an exit request and
        // the wait below depends on catching it.
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 1, Autoplay = true });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 140));
        var path = GhostFile.PathFor(folder, 1);
        Assert.True(File.Exists(path));

        // Same folder, but without autoplay: the ghost can only come from the file the first run
        // left there.
        GameSetup.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 1 });
        Assert.True(HeadlessRunner.RunUntil(() =>
        {
            if (Time.FrameCount % 20 == 0 && StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            return StaticVAriables.mGameState == eGAME_STATE.GamePlay;
        }, 60 * 30));
        HeadlessRunner.Step(30);
        Assert.True(GhostRun.Instance!.GhostSteps > 100);
        Assert.True(GhostRun.Instance.GhostVisible);
        Directory.Delete(folder, recursive: true);
    }
}
