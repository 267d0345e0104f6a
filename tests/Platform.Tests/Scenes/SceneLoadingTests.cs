/*
 * Checks how scenes are opened and replaced, using builders that make one object per step.
 * BuildGame registers five StepBuilder scenes; Engine.LoadSceneNow opens one at once, while
 * requests through SceneManager.LoadScene and LoadSceneAsync take effect only as frames run, so
 * tests advance the engine before looking. Objects are named after their scene and step, such as
 * MenuScene.0, which lets GameObject.Find tell whether a scene's objects are there. Tests on
 * logging note Debug.Recent.Count first and read only the lines added after it.
 */
using Parkway.Platform.Tests.Core;
using Xunit;

namespace Parkway.Platform.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// The order gives the scene indexes, so 1 is Loading. City1 throws at step 3, when City1.0 to
    /// City1.2 have already been made.
    /// </summary>
    private static void BuildGame() => EngineFixture.Blank(
        new StepBuilder("Boot"), new StepBuilder("Loading"), new StepBuilder("MenuScene"),
        new StepBuilder("LevelSelection", steps: 4), new StepBuilder("City1", steps: 5, throwAtStep: 3));

    [Fact]
    public void LoadTakesEffectAtTheEndOfTheFrameAndKeepAliveObjectsSurvive()
    {
        BuildGame();
        Engine.LoadSceneNow("Boot");
        var keeper = new GameObject("Music");
        GameObject.DontDestroyOnLoad(keeper);
        var boot = GameObject.Find("Boot.0")!;

        Assert.True(SceneManager.LoadScene("MenuScene"));
        // Tick without EndFrame is a frame not yet finished: the request is in, but Boot is still
        // active and its objects live.
        Engine.Tick(EngineFixture.Dt);
        Assert.Equal("Boot", SceneManager.ActiveScene.Name);
        Assert.True(GameObject.Exists(boot));
        Engine.EndFrame();

        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.False(GameObject.Exists(boot));
        Assert.NotNull(GameObject.Find("MenuScene.0"));
        Assert.Same(keeper, GameObject.Find("Music"));
        Assert.True(SceneManager.LoadScene(1));
        Engine.Frame(EngineFixture.Dt);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        Assert.Same(keeper, GameObject.Find("Music"));
    }

    /// <summary>
    /// 'levelselection' equals no name exactly, so it falls to the one scene that differs only in
    /// case.
    /// </summary>
    [Theory]
    [InlineData("MenuScene", "MenuScene")]
    [InlineData("Menuscene", "MenuScene")]
    [InlineData("levelselection", "LevelSelection")]
    public void NamesMatchExactlyElseTheOneCaseInsensitiveScene(string asked, string opened)
    {
        BuildGame();
        Engine.LoadSceneNow("Boot");
        SceneManager.LoadScene(asked);
        Engine.Frame(EngineFixture.Dt);
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void UnknownNameLogsOneErrorNamingItAndTheKnownScenesAndStays()
    {
        BuildGame();
        Engine.LoadSceneNow("MenuScene");
        var mark = Debug.Recent.Count;
        Assert.False(SceneManager.LoadScene("Village9"));
        Assert.Null(SceneManager.LoadSceneAsync("Village9"));
        // Only five scenes exist, so index 17 is refused as well; the two errors counted below
        // come from the two requests by name.
        Assert.False(SceneManager.LoadScene(17));
        Engine.Frame(EngineFixture.Dt);

        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("MenuScene.0"));
        var errors = Debug.Recent.GetRange(mark, Debug.Recent.Count - mark).FindAll(l => l.Contains("Village9"));
        Assert.Equal(2, errors.Count);
        Assert.Contains("Boot, Loading, MenuScene, LevelSelection, City1", errors[0]);
        // The quotes matter: the list of known scenes holds MenuScene without them, so this finds
        // the separate mention of the active scene.
        Assert.Contains("'MenuScene'", errors[0]);
    }

    [Fact]
    public void AsyncLoadReportsProgressOverSeveralFramesAndActivatesOnlyWhenAllowed()
    {
        BuildGame();
        Engine.LoadSceneNow("Loading");
        var op = SceneManager.LoadSceneAsync("LevelSelection")!;
        op.AllowSceneActivation = false;
        var seen = new List<float> { op.Progress };
        for (var i = 0; i < 8; i++)
        {
            Engine.Frame(EngineFixture.Dt);
            seen.Add(op.Progress);
        }

        Assert.Equal(0f, seen[0]);
        // Held back from activation, the load waits at 0.9; the last tenth comes only with the
        // switch.
        Assert.Equal(0.9f, seen[^1], 0.0001f);
        Assert.True(seen.FindAll(p => p > 0f && p < 0.9f).Count >= 2, string.Join(" ", seen));
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.False(op.IsDone);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("LevelSelection.0"));

        op.AllowSceneActivation = true;
        Engine.Frame(EngineFixture.Dt);
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        var woken = GameObject.Find("LevelSelection.3")!.GetComponent<Probe>()!;
        // One Awake and one OnEnable, and no other line, even though the object was built while
        // activation was held back.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, woken.Log.Lines);
    }

    [Fact]
    public void BuilderThatThrowsLeavesThePreviousSceneAndWakesNothing()
    {
        BuildGame();
        Engine.LoadSceneNow("MenuScene");
        var mark = Debug.Recent.Count;

        Assert.False(Engine.LoadSceneNow("City1"));
        // The name is known, so an operation comes back; the failure shows only later, in Failed
        // and Error, with IsDone set so that waiting ends.
        var op = SceneManager.LoadSceneAsync("City1")!;
        HeadlessRunner.RunUntil(() => op.IsDone, 20);
        SceneManager.LoadScene("City1");
        Engine.Frame(EngineFixture.Dt);

        Assert.True(op.Failed);
        Assert.Contains("broken level data", op.Error);
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("MenuScene.0"));
        Assert.Null(GameObject.Find("City1.0"));
        // One line for each of the three attempts: at once, async and at the end of a frame.
        Assert.Equal(3, EngineFixture.LinesSince(mark, "Scene 'City1' failed to build"));
    }

    [Fact]
    public void TheGameRandomSequenceRunsOnAcrossScenesAndAFixedSeedReplaysIt()
    {
        int[] Run()
        {
            BuildGame();
            GameRandom.Seed(5);
            Engine.LoadSceneNow("MenuScene");
            var draws = new int[6];
            for (var i = 0; i < draws.Length; i += 2)
            {
                draws[i] = GameRandom.Range(0, 1000);
                draws[i + 1] = GameRandom.Range(0, 1000);
                // i is 0, 2 and 4, so the loads go to LevelSelection, MenuScene and
                // LevelSelection, with a pair of draws before each.
                SceneManager.LoadScene(i % 4 == 0 ? "LevelSelection" : "MenuScene");
                Engine.Frame(EngineFixture.Dt);
            }
            return draws;
        }
        var first = Run();
        // Were a load to restart the sequence at seed 5, the second pair would equal the first.
        Assert.NotEqual(first[..2], first[2..4]);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void AFrozenClockStaysWithTheSceneThatFrozeIt()
    {
        BuildGame();
        Engine.LoadSceneNow("LevelSelection");
        Time.TimeScale = 0f;
        Assert.True(SceneManager.LoadScene("MenuScene"));
        // The load goes through although the game clock stands still; the scale is back at 1 for
        // the new scene.
        Engine.Frame(EngineFixture.Dt);

        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        var before = Time.SinceStart;
        Engine.Frame(EngineFixture.Dt);
        Assert.True(Time.SinceStart > before);
    }

    /// <summary>Needs a given number of slices; throws instead when asked to.</summary>
    private sealed class SlicedPreparer(int slices, bool throws = false) : IScenePreparer
    {
        /// <summary>
        /// Doubles as the call counter: with 3 slices Prepare returns 1/3, 2/3 and 1.
        /// </summary>
        public readonly List<string> Seen = new();

        public float ShareOfLoad => 0.5f;

        public float Prepare(Scene built)
        {
            // What it is handed is the built scene, its objects made, before it is active.
            Seen.Add($"{built.Name} {built.IsLoaded} {SceneManager.ActiveScene.Name}");
            // Thrown after the call is recorded, so a test can count the attempts.
            if (throws) throw new InvalidOperationException("no GPU");
            return Seen.Count / (float)slices;
        }
    }

    [Fact]
    public void ABuiltSceneWaitsForItsPreparationWhileTheBarMovesOnThroughItsShare()
    {
        BuildGame();
        Engine.LoadSceneNow("Loading");
        var preparer = new SlicedPreparer(3);
        // Set only after Loading is open, so the three recorded calls all come from
        // LevelSelection.
        EngineContext.Current.Scenes.Preparer = preparer;
        var op = SceneManager.LoadSceneAsync("LevelSelection")!;
        var seen = new List<float>();
        while (!op.IsDone && seen.Count < 20)
        {
            Engine.Frame(EngineFixture.Dt);
            seen.Add(op.Progress);
        }

        Assert.Equal(Enumerable.Repeat("LevelSelection False Loading", 3), preparer.Seen);
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], string.Join(" ", seen));
        // The build fills the first half of the load's bar, the preparation the second.
        Assert.Contains(seen, p => p > 0f && p <= 0.45f);
        // The bar before activation ends at 0.9 and ShareOfLoad is 0.5, so the halves meet at
        // 0.45.
        Assert.Contains(seen, p => p > 0.45f && p < 0.9f);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void APreparationThatFailsIsLoggedOnceAndTheSceneStillOpens()
    {
        BuildGame();
        Engine.LoadSceneNow("Loading");
        var preparer = new SlicedPreparer(3, throws: true);
        EngineContext.Current.Scenes.Preparer = preparer;
        var mark = Debug.Recent.Count;
        var op = SceneManager.LoadSceneAsync("LevelSelection")!;
        HeadlessRunner.RunUntil(() => op.IsDone, 20);

        // A failed preparation, unlike a failed build, does not fail the load.
        Assert.False(op.Failed);
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        Assert.Single(preparer.Seen);
        Assert.Equal(1, EngineFixture.LinesSince(mark, "Preparing scene 'LevelSelection' failed: no GPU"));
    }
}
