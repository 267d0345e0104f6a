/*
 * Pins down the order in which an engine frame does its work. The first test reads the list of
 * systems, and the other two let FrameProbe write a word to its log from each callback and compare
 * the whole log. The probe queues its delayed call, routine and tween in its first Update, so what
 * appears depends on which frame is being read.
 */
using System.Collections;
using Xunit;

namespace Parkway.Platform.Tests.Context;

/// <summary>
/// A context is the whole engine: its systems run in the documented frame order, two contexts
/// share nothing, and a new one starts clean however the last one was left.
/// </summary>
public sealed class EngineContextTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void SystemsAreListedInFrameOrder()
    {
        var context = EngineContext.Start();
        var names = new List<string>();
        foreach (var system in context.Systems) names.Add(system.Name);
        Assert.Equal(new[]
        {
            "clock", "input", "ui", "behaviours", "physics", "scheduler", "routines", "tweens",
            "cameras", "lights", "audio", "links", "random", "log", "store", "settings", "scenes", "ads",
        }, names);
        Assert.True(context.IsCurrent);
    }

    private sealed class FrameProbe : Behaviour
    {
        public readonly List<string> Log = new();
        private bool _queued;

        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void OnTriggerEnter(Collider other) => Log.Add("trigger");

        protected internal override void Update()
        {
            Log.Add("update");
            // Without this guard each Update would queue another set, and later frames would log
            // extra calls.
            if (_queued) return;
            _queued = true;
            Invoke(nameof(Due), 0f);
            // The routine runs up to its yield at once and logs only in the following frame.
            StartCoroutine(NextFrame());
            // The tween lasts a full second, so it logs in both frames the tests look at.
            TweenEngine.Value(GameObject, 0f, 1f, 1f).SetOnUpdate(_ => Log.Add("tween"));
        }

        public void Due() => Log.Add("invoke");

        private IEnumerator NextFrame()
        {
            yield return null;
            Log.Add("routine");
        }

        protected internal override void LateUpdate() => Log.Add("late");
    }

    [Fact]
    public void AFrameRunsFixedStepsAndTriggersThenUpdateThenDelayedCallsRoutinesAndTweensThenLateUpdate()
    {
        FrameProbe? probe = null;
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("Order", () =>
            {
                var car = new GameObject("Car");
                car.AddComponent<Rigidbody>();
                car.AddComponent<BoxCollider>().Size = Vector3.One;
                probe = car.AddComponent<FrameProbe>();
                var line = new GameObject("Line");
                var volume = line.AddComponent<BoxCollider>();
                volume.Size = Vector3.One;
                volume.IsTrigger = true;
            }),
        });
        Engine.LoadSceneNow("Order");
        Engine.Frame(Dt);
        // Drops the first frame, in which the queued call already ran; that is why no "invoke" is
        // expected below.
        probe!.Log.Clear();
        // One frame of exactly one fixed step: the car already sits in the volume.
        Engine.Frame(0.02f);
        // The first frame, at 1/60 second, was shorter than the 0.02 step, so the car's entry into
        // the volume is first noticed in this one.
        Assert.Equal(new[] { "fixed", "trigger", "update", "routine", "tween", "late" }, probe.Log);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void DelayedCallsOfAFrameRunBeforeItsRoutinesAndTweens()
    {
        FrameProbe? probe = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("Order", () => probe = new GameObject("Probe").AddComponent<FrameProbe>()) });
        Engine.LoadSceneNow("Order");
        Engine.Frame(Dt);
        // No "routine" here, since it waits one frame, and no "fixed", since 1/60 second is less
        // than a step.
        Assert.Equal(new[] { "update", "invoke", "tween", "late" }, probe!.Log);
    }
}
