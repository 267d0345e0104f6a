/*
 * Checks that engine state reached through static calls belongs to the current context. Starting a
 * context makes it current, and MakeCurrent switches back to an earlier one, so the same static
 * call can answer differently before and after. One test moves between two contexts, one dirties
 * many systems and then starts afresh, and one counts the runs of a start hook.
 */
using Parkway.Platform.Vehicles;
using Xunit;
using GameInput = Parkway.Platform.Input.Input;

namespace Parkway.Platform.Tests.Context;

/// <summary>Two contexts side by side share nothing; a new context after a used one starts clean with nothing cleared by hand.</summary>
public sealed class ContextIsolationTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The object is made when the scene loads, and the load goes to the context just started, so
    /// the order of the two calls matters.
    /// </summary>
    private static EngineContext WithThing(string scene, string thing)
    {
        var context = EngineContext.Start(new[] { SceneBuilder.FromAction(scene, () => _ = new GameObject(thing)) });
        Engine.LoadSceneNow(scene);
        return context;
    }

    [Fact]
    public void TwoContextsSideBySideKeepTheirOwnStoreClockObjectsAndTweens()
    {
        var a = WithThing("A", "OnlyInA");
        PrefsStore.SetInt("key", 1);
        Time.TimeScale = 0.5f;
        var tween = TweenEngine.MoveX(GameObject.Find("OnlyInA")!, 10f, 1f);

        // From here the static calls reach B, although A is still held and has a tween running.
        var b = WithThing("B", "OnlyInB");
        Assert.False(PrefsStore.HasKey("key"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.Find("OnlyInA"));
        Assert.Equal(0, TweenEngine.RunningCount);
        PrefsStore.SetInt("key", 2);
        // Half a second of B's time, enough to move A's tween visibly if the two shared one.
        for (var i = 0; i < 30; i++) Engine.Frame(Dt);

        a.MakeCurrent();
        Assert.Equal(1, PrefsStore.GetInt("key"));
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Null(GameObject.Find("OnlyInB"));
        var inA = GameObject.Find("OnlyInA")!;
        // B's frames never stepped A's tween; A's own frames do.
        Assert.Equal(0f, inA.Transform.Position.X);
        Assert.True(tween.IsAlive);
        for (var i = 0; i < 30; i++) Engine.Frame(Dt);
        Assert.True(inA.Transform.Position.X > 0f);
        // Only A's own 30 frames are counted; a shared clock would say 60.
        Assert.Equal(30, Time.FrameCount);

        b.MakeCurrent();
        Assert.Equal(2, PrefsStore.GetInt("key"));
        Assert.Equal(30, Time.FrameCount);
        Assert.NotNull(GameObject.Find("OnlyInB"));
        Assert.Equal(0, TweenEngine.RunningCount);
    }

    [Fact]
    public void ANewContextAfterAUsedOneIsClean()
    {
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("Used", () =>
            {
                var car = new GameObject("Car");
                car.AddComponent<Rigidbody>();
                car.AddComponent<BoxCollider>();
                new GameObject("Canvas").AddComponent<Canvas>();
            }),
        });
        Engine.LoadSceneNow("Used");
        // From here each system gets a value unlike the one checked after the restart, so state
        // that carried over would show.
        Time.TimeScale = 0f;
        AudioListener.Volume = 0.2f;
        AudioListener.MusicVolume = 0.3f;
        ExternalLinks.Open("https://example.com/");
        Clipboard.SetText("shared");
        GameInput.SetKey(KeyCode.W, true);
        GameInput.SetScreenSize(800, 600);
        KeyBindings.SetKey(InputAction.Throttle, 0, new KeyChord(KeyCode.I));
        OnScreenCarControls.Gas = true;
        UiSystem.KeyboardNavigation = false;
        RenderSettings.Fog = false;
        GameRandom.Seed(99);
        Assert.True(Debug.FirstTime("context-test", "seen"));
        PrefsStore.SetInt("dirty", 1);
        Engine.Frame(Dt);
        // Shows that the old scene really had a body and a canvas, so the zero counts later mean
        // something.
        Assert.Equal(1, PhysicsWorld.BodyCount);
        Assert.Single(Canvas.Live);

        EngineContext.Start();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal((1f, 1f), (AudioListener.Volume, AudioListener.MusicVolume));
        Assert.Null(ExternalLinks.LastOpened);
        Assert.Empty(ExternalLinks.Opened);
        Assert.True(ExternalLinks.RecordOnly);
        Assert.Null(Clipboard.LastText);
        Assert.Equal((0, 0), (PhysicsWorld.BodyCount, PhysicsWorld.ColliderCount));
        Assert.Empty(Canvas.Live);
        Assert.True(UiSystem.KeyboardNavigation);
        Assert.Null(UiSystem.Focused);
        // A frame runs before the key is read, so a press carried over would have had its chance
        // to show.
        Engine.Frame(Dt);
        Assert.False(GameInput.GetKey(KeyCode.W));
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal(KeyCode.UpArrow, KeyBindings.Keys(InputAction.Throttle)[0].Key);
        Assert.False(OnScreenCarControls.Gas);
        Assert.True(RenderSettings.Fog);
        // The same key pair already gave true once above, so a second true means the record of
        // seen messages began anew.
        Assert.True(Debug.FirstTime("context-test", "seen"));
        Assert.False(PrefsStore.HasKey("dirty"));
        Assert.Null(PrefsStore.FilePath);
        // Matches the first draw from the default seed, so the seed of 99 is gone and nothing in
        // the new context has drawn a number yet.
        Assert.Equal(new System.Random(GameRandom.DefaultSeed).Next(0, 1000), GameRandom.Range(0, 1000));
        Assert.Null(GameObject.Find("Car"));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>
    /// Static, so it outlives each context; the test therefore compares with a count taken
    /// beforehand.
    /// </summary>
    private static int _hookRuns;
    private static void CountRun() => _hookRuns++;

    [Fact]
    public void AStartHookRegisteredTwiceRunsOnceForEveryContextThatStarts()
    {
        EngineContext.OnStart(CountRun);
        EngineContext.OnStart(CountRun);
        var before = _hookRuns;
        EngineContext.Start();
        EngineContext.Start();
        // Two starts give two runs; a hook stored twice would give four.
        Assert.Equal(before + 2, _hookRuns);
    }
}
