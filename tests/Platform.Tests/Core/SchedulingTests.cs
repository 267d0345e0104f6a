/*
 * Checks delayed calls by name and coroutines: when they run, in what order, and what stops them.
 * Counter counts what fired and how often its endless routine was resumed, while Probes record the
 * order in a CallLog. Each test builds a scene, queues its work and then steps Engine.Frame by Dt,
 * so ten frames come to about 0.167 seconds of game time and a delay of 0.1 is over within them.
 */
using System.Collections;
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class SchedulingTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        public int Fired;
        /// <summary>
        /// Has no end of its own: it counts one step per resume until the engine stops resuming it.
        /// </summary>
        public IEnumerator CountFrames()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
        public IEnumerator WaitThenFire(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Fired++;
        }
        private void Fire() => Fired++;
    }

    [Fact]
    public void ZeroDelayRunsAfterTheSchedulingHandlerAndBeforeLateUpdate()
    {
        var log = new CallLog();
        EngineFixture.InScene(() =>
        {
            var p = Probe.On(new GameObject("P"), log, "p");
            p.OnUpdate = self =>
            {
                // Frame 1 only, or each Update would queue another Ping.
                if (Time.FrameCount != 1) return;
                self.Invoke("Ping", 0f);
                log.Add("handler returns");
            };
        });
        Engine.Frame(EngineFixture.Dt);
        // Even with no delay the call waits for the handler to return, yet it comes within the
        // same frame.
        Assert.Equal(new[] { "p.Update", "handler returns", "p.Ping", "p.LateUpdate" },
            log.Lines.GetRange(log.IndexOf("p.Update"), 4));
    }

    [Fact]
    public void DelayedCallsFireByTimeThenByQueueOrder()
    {
        var log = new CallLog();
        var probes = new List<Probe>();
        EngineFixture.InScene(() =>
        {
            foreach (var label in new[] { "first", "second", "third" })
                probes.Add(Probe.On(new GameObject(label), log, label));
        });
        probes[0].Invoke("Ping", 0.1f);
        probes[1].Invoke("Ping", 0.05f);
        probes[2].Invoke("Ping", 0.1f);
        probes[1].Invoke("Ping", 0.1f);
        for (var i = 0; i < 10; i++) Engine.Frame(EngineFixture.Dt);
        // The call of 0.05 comes first although it was queued second; the three calls of 0.1 then
        // follow in queue order.
        Assert.Equal(new[] { "second.Ping", "first.Ping", "third.Ping", "second.Ping" }, log.Lines.FindAll(l => l.EndsWith("Ping")));
    }

    [Fact]
    public void CancelledAndDestroyedOwnersCallsNeverFire()
    {
        Counter? kept = null, cancelled = null, destroyed = null;
        EngineFixture.InScene(() =>
        {
            kept = new GameObject("Kept").AddComponent<Counter>();
            cancelled = new GameObject("Cancelled").AddComponent<Counter>();
            destroyed = new GameObject("Destroyed").AddComponent<Counter>();
        });
        foreach (var c in new[] { kept!, cancelled!, destroyed! }) c.Invoke("Fire", 0.05f);
        Assert.True(cancelled!.IsInvoking("Fire"));
        cancelled.CancelInvoke("Fire");
        Assert.False(cancelled.IsInvoking("Fire"));
        GameObject.Destroy(destroyed!.GameObject);
        for (var i = 0; i < 10; i++) Engine.Frame(EngineFixture.Dt);
        // Only kept fires: cancelled was withdrawn by name and destroyed lost its owner, though
        // the loop runs well past 0.05 seconds.
        Assert.Equal((1, 0, 0), (kept!.Fired, cancelled.Fired, destroyed.Fired));
    }

    [Fact]
    public void AtTimeScaleZeroDelayedCallsAndRoutinesStandStillThenGoOn()
    {
        Counter? c = null;
        EngineFixture.InScene(() => c = new GameObject("C").AddComponent<Counter>());
        c!.Invoke("Fire", 0.1f);
        c.StartCoroutine(c.WaitThenFire(0.1f));
        c.StartCoroutine(c.CountFrames());
        // One frame is about 0.017 seconds, so both waits of 0.1 are started but not due.
        Engine.Frame(EngineFixture.Dt);
        var stepsBefore = c.Steps;

        Time.TimeScale = 0f;
        for (var i = 0; i < 120; i++) Engine.Frame(EngineFixture.Dt);
        Assert.Equal((0, stepsBefore), (c.Fired, c.Steps));

        Time.TimeScale = 1f;
        for (var i = 0; i < 10; i++) Engine.Frame(EngineFixture.Dt);
        // One from the delayed call and one from WaitThenFire.
        Assert.Equal(2, c.Fired);
        Assert.Equal(stepsBefore + 10, c.Steps);
    }

    [Fact]
    public void RoutineStopsForGoodWhenItsOwnersObjectIsDeactivated()
    {
        Counter? c = null;
        GameObject? parent = null;
        EngineFixture.InScene(() =>
        {
            parent = new GameObject("Parent");
            c = new GameObject("C").AddComponent<Counter>();
            c.Transform.SetParent(parent.Transform);
        });
        c!.StartCoroutine(c.CountFrames());
        Engine.Frame(EngineFixture.Dt);
        var steps = c.Steps;
        // Only the parent is switched off, so the child's routine has to stop because of an
        // inactive ancestor.
        parent!.SetActive(false);
        Engine.Frame(EngineFixture.Dt);
        parent.SetActive(true);
        for (var i = 0; i < 5; i++) Engine.Frame(EngineFixture.Dt);
        Assert.Equal(steps, c.Steps);
    }

    [Fact]
    public void UnknownOperationNameIsLoggedOnceNotThrown()
    {
        Counter? c = null;
        EngineFixture.InScene(() => c = new GameObject("C").AddComponent<Counter>());
        var mark = Debug.Recent.Count;
        c!.Invoke("NoSuchOperation", 0f);
        // The same unknown name again, with a delay of its own; five frames cover both, and still
        // one line is expected.
        c.Invoke("NoSuchOperation", 0.02f);
        for (var i = 0; i < 5; i++) Engine.Frame(EngineFixture.Dt);
        Assert.Equal(1, EngineFixture.LinesSince(mark, "NoSuchOperation"));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
