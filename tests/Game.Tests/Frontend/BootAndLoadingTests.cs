/*
 * Runs the boot, loading and menu scenes headlessly and checks which saved keys exist at each
 * stage, how load progress is shown, and what happens when a target scene cannot be opened. Tests
 * start with FrontendFixture.Fresh, then seed the store or the static target scene name, and only
 * then open a scene, since the scene acts on those values as it runs. The loading tests add their
 * own builders to the build list by starting the engine context again. Time moves only when frames
 * are stepped, so waits are measured in simulated seconds.
 */
using Parkway.Content.Scenes;
using Parkway.Game.Frontend;
using Parkway.Game.Services;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class BootAndLoadingTests
{
    [Fact]
    public void The_build_list_keeps_its_fixed_indices_with_the_test_ground_last()
    {
        // Order matters as well as content: the comparison is element by element, so a scene
        // inserted before the last one shifts the indices and fails here.
        var names = new List<string>();
        foreach (var b in Parkway.Content.GameSetup.BuildList) names.Add(b.Name);
        Assert.Equal(new[] { SceneNames.Boot, SceneNames.Loading, SceneNames.Menu, SceneNames.LevelSelection, SceneNames.City, SceneNames.Village, SceneNames.Sandbox }, names);
    }

    [Fact]
    public void First_launch_creates_each_key_when_its_screen_first_runs()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("Boot");
        Assert.NotNull(AdManager._Instance);
        Assert.Equal(1, PrefsStore.GetInt("sessioncount"));
        Assert.True(PrefsStore.HasKey("Rateclick"));
        Assert.Equal(0, PrefsStore.GetInt("Rateclick"));
        // The sound key must still be missing here; it is found only after the menu has opened, so
        // a default written too early is caught.
        Assert.False(PrefsStore.HasKey("GameSound"));

        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 1.2f));
        Assert.True(FrontendFixture.RunUntilScene("MenuScene", 4f), "the default target \"Menuscene\" opens the menu");
        Assert.Equal(1, PrefsStore.GetInt("GameSound"));
        Assert.False(PrefsStore.HasKey("UnlockedLevels"));
        Assert.NotNull(AdManager._Instance);

        Engine.Frame(FrontendFixture.Dt);
        Assert.Single(AdSdk.LiveBanners);
        Assert.True(FrontendFixture.Click("Play"));
        Assert.True(FrontendFixture.RunUntilScene("LevelSelection", 6f));
        Assert.Equal(1, PrefsStore.GetInt("UnlockedLevels"));
        // Opening level selection writes the unlocked level but not yet the car keys; those are
        // expected one frame later.
        Assert.False(PrefsStore.HasKey("c1"));
        Engine.Frame(FrontendFixture.Dt);
        Assert.Equal(new[] { "Unlock", "Lock", "Lock", "Lock", "Lock" }, CarSelectionHandler.UNLOCKALLCARS.Select(k => PrefsStore.GetString(k)));
        Assert.Equal(1, PrefsStore.GetInt(""));
        Assert.Equal(1, PrefsStore.GetInt("UnlockedCar"));
        Assert.Equal(5, PrefsStore.GetInt("videosWatched"));
        Assert.Equal(10, PrefsStore.GetInt("VideosWatched2"));
        Assert.Equal(1, PrefsStore.GetInt("sessioncount"));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void A_menu_visited_twice_asks_for_one_banner()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("Boot");
        FrontendFixture.Open("MenuScene");
        FrontendFixture.Open("MenuScene");
        Assert.True(AdManager._Instance!.HasBanner);
        Assert.Single(AdSdk.LiveBanners);
    }

    [Fact]
    public void Each_boot_adds_one_launch_and_keeps_a_rating_click()
    {
        FrontendFixture.Fresh();
        // Seeded after Fresh and before the boot scene opens, so the boot sees a player with six
        // launches and counts the seventh.
        PrefsStore.SetInt("sessioncount", 6);
        PrefsStore.SetInt("Rateclick", 1);
        FrontendFixture.Open("Boot");
        Assert.Equal(7, PrefsStore.GetInt("sessioncount"));
        Assert.Equal(1, PrefsStore.GetInt("Rateclick"));
    }

    [Fact]
    public void Loading_screen_waits_two_seconds_then_shows_the_load_rounded_down()
    {
        FrontendFixture.Fresh();
        // The second fraction is 0.5556, which must read 55% and not 56%; that is the case that
        // tells rounding down from rounding to nearest.
        var steps = new[] { 0.5f, 0.5f / 0.9f, 1f, 1f };
        var seen = new List<(float Fill, string Text)>();
        var probe = new Fixture("Probe", steps);
        EngineContext.Start(new List<SceneBuilder>(Parkway.Content.GameSetup.BuildList) { probe });
        // The target is set after the context is started again and before the loading scene opens,
        // so that the page finds the probe as its destination.
        StaticVAriables._SceneToLoad = "Probe";
        FrontendFixture.Open(SceneNames.Loading);
        var page = GameObject.FindObjectOfType<LoadingPage>()!;

        // 1.95 s is 117 frames, just short of the two second wait: no build step may have run, and
        // the bar and text are still untouched.
        FrontendFixture.Seconds(1.95f);
        Assert.Equal(0, probe.StepsRun);
        Assert.Equal(0f, page._goProgressBar!.FillAmount);
        Assert.Equal(LoadingSceneBuilder.WaitingText, page._goLoadingText!.Value);

        // The cap of 400 recorded samples ends the loop if the probe starts but never takes over;
        // the scene check after it then fails.
        while (SceneManager.ActiveScene.Name == SceneNames.Loading && seen.Count < 400)
        {
            Engine.Frame(FrontendFixture.Dt);
            // The scene is checked again after the frame because that frame may have switched to
            // the probe, and samples from before the first build step would only show the waiting
            // text.
            if (SceneManager.ActiveScene.Name == SceneNames.Loading && probe.StepsRun > 0)
                seen.Add((page._goProgressBar.FillAmount, page._goLoadingText.Value));
        }
        Assert.Equal("Probe", SceneManager.ActiveScene.Name);
        Assert.Contains(seen, s => s.Text == "Loading  50%" && MathF.Abs(s.Fill - 0.5f) < 1e-4f);
        Assert.Contains(seen, s => s.Text == "Loading  55%");
        Assert.Contains(seen, s => s.Text == "Loading  100%" && s.Fill >= 1f);
    }

    [Fact]
    public void Waits_stand_still_while_time_is_frozen()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open(SceneNames.Loading);
        // The time scale is global to the engine, so the finally block restores it even when an
        // assertion throws; the last check also needs it to show that the wait resumes.
        Time.TimeScale = 0f;
        try
        {
            FrontendFixture.Seconds(5f);
            Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
        Assert.True(FrontendFixture.RunUntilScene("MenuScene", 3f));
    }

    [Theory]
    [InlineData("NoSuchPlace")]
    public void A_target_outside_the_build_gets_a_message_and_a_way_home(string target)
    {
        FrontendFixture.Fresh();
        StaticVAriables._SceneToLoad = target;
        FrontendFixture.Open(SceneNames.Loading);
        // 2.2 s passes the two second wait, so the load has been tried and refused by the time the
        // panel is read.
        FrontendFixture.Seconds(2.2f);

        var page = GameObject.FindObjectOfType<LoadingPage>()!;
        Assert.True(page.LoadFailedPanel!.ActiveSelf);
        Assert.Contains(target, page.LoadFailedText!.Value);
        Assert.True(FrontendFixture.Click("BackToMenu"));
        Assert.True(FrontendFixture.RunUntilScene("MenuScene", 4f));
    }

    [Fact]
    public void A_target_that_fails_to_build_gets_the_same_way_home()
    {
        FrontendFixture.Fresh();
        var broken = SceneBuilder.FromAction("Broken", () => throw new InvalidDataException("level file damaged"));
        EngineContext.Start(new List<SceneBuilder>(Parkway.Content.GameSetup.BuildList) { broken });
        StaticVAriables._SceneToLoad = "Broken";
        FrontendFixture.Open(SceneNames.Loading);
        FrontendFixture.Seconds(2.2f);

        var page = GameObject.FindObjectOfType<LoadingPage>()!;
        // A builder that throws must leave the loading scene active, since the failure panel
        // belongs to it.
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
        Assert.True(page.LoadFailedPanel!.ActiveSelf);
        Assert.Contains("Broken", page.LoadFailedText!.Value);
    }

    /// <summary>A scene built in known steps, to read the loading screen at exact progress values.</summary>
    private sealed class Fixture(string name, float[] fractions) : SceneBuilder
    {
        public override string Name => name;
        public int StepsRun { get; private set; }

        public override IEnumerable<float> Build()
        {
            // Being an iterator, this runs nothing until it is enumerated, and one fraction per
            // request after that. The count rises before the yield, so StepsRun is already 1 when
            // the first fraction arrives.
            foreach (var f in fractions)
            {
                StepsRun++;
                yield return f;
            }
        }
    }
}
