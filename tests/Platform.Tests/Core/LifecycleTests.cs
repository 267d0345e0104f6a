/*
 * Checks when behaviours wake, start, run and stop as scenes load and as objects or components are
 * switched on and off. Each test builds a small scene with labelled Probes that share a CallLog,
 * steps the engine by hand and compares the recorded lines. Loading a scene gives no Start; that
 * and the frame callbacks wait for Engine.Frame.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void NewSceneAwakesEverythingBeforeAnyStart()
    {
        var log = new CallLog();
        ActivationCounter? counter = null;
        EngineFixture.InScene(() =>
        {
            var a = new GameObject("A");
            var wakesLater = new GameObject("Later");
            wakesLater.SetActive(false);
            counter = wakesLater.AddComponent<ActivationCounter>();
            Probe.On(wakesLater, log, "later");
            // OnAwake is set after On returns, which works because Awake waits while the scene is
            // being built. A's Awake then activates an object the scene's wake-up pass has yet to
            // reach, so two paths lead to Later and it must still wake once.
            Probe.On(a, log, "a").OnAwake = _ => wakesLater.SetActive(true);
            var child = new GameObject("Child");
            child.Transform.SetParent(a.Transform);
            Probe.On(child, log, "child");
            Probe.On(new GameObject("B"), log, "b");
        });
        Assert.Empty(log.Lines.FindAll(l => l.EndsWith(".Start")));

        Engine.Frame(EngineFixture.Dt);

        var firstStart = log.Lines.FindIndex(l => l.EndsWith(".Start"));
        var lastAwake = log.Lines.FindLastIndex(l => l.EndsWith(".Awake"));
        Assert.True(lastAwake < firstStart, string.Join(", ", log.Lines));
        foreach (var label in new[] { "a", "child", "b", "later" })
        {
            Assert.Equal(1, log.Count(label + ".Awake"));
            Assert.Equal(1, log.Count(label + ".OnEnable"));
            Assert.True(log.IndexOf(label + ".Start") < log.IndexOf(label + ".Update"));
        }
        // Woken early by another Awake, then reached again by the scene's own pass.
        Assert.Equal(1, counter!.Activations);
    }

    [Fact]
    public void InactiveObjectsAndDisabledComponentsGetNoCallbacks()
    {
        var log = new CallLog();
        GameObject? parent = null;
        Probe? disabled = null;
        EngineFixture.InScene(() =>
        {
            parent = new GameObject("Parent");
            var child = new GameObject("Child");
            child.Transform.SetParent(parent.Transform);
            Probe.On(child, log, "child");
            disabled = Probe.On(new GameObject("Other"), log, "off");
            disabled.Enabled = false;
            var asleep = new GameObject("Asleep");
            asleep.SetActive(false);
            Probe.On(asleep, log, "asleep");
        });
        Engine.Frame(0.025f);
        // A disabled component on an active object still wakes, but gets no OnEnable or Start; on
        // an inactive object even Awake is held back.
        Assert.Equal(new[] { "off.Awake" }, log.Lines.FindAll(l => l.StartsWith("off") || l.StartsWith("asleep")));

        log.Lines.Clear();
        parent!.SetActive(false);
        Engine.Frame(0.025f);
        Assert.Equal(new[] { "child.OnDisable" }, log.Lines);

        log.Lines.Clear();
        parent.SetActive(true);
        disabled!.Enabled = true;
        Engine.Frame(0.025f);
        // Switched back on, child does not start again, while off gets its first Start, in the
        // fixed walk just before its own FixedUpdate.
        Assert.Equal(new[]
        {
            "child.OnEnable", "off.OnEnable",
            "child.FixedUpdate", "off.Start", "off.FixedUpdate",
            "child.Update", "off.Update",
            "child.LateUpdate", "off.LateUpdate",
        }, log.Lines);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsBeforeItsFirstUpdate()
    {
        var log = new CallLog();
        EngineFixture.InScene(() =>
        {
            var host = Probe.On(new GameObject("Host"), log, "host");
            host.OnUpdate = p =>
            {
                // The guard matters because the handler runs in each Update: without it the second
                // frame would add another Late.
                if (Time.FrameCount == 1) Probe.On(new GameObject("Late"), log, "late");
            };
        });
        Engine.Frame(EngineFixture.Dt);
        Engine.Frame(EngineFixture.Dt);
        var late = log.Lines.FindAll(l => l.StartsWith("late"));
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate" }, late);
    }

    [Fact]
    public void ObjectMovedFromASceneBeingBuiltIntoALiveOneWakesOnce()
    {
        var log = new CallLog();
        GameObject? keeper = null;
        // keeper is still null here; the Menu lambda reads it only when that scene loads, by which
        // time it has been created below.
        EngineFixture.Blank(
            SceneBuilder.FromAction("Boot", () => { }),
            SceneBuilder.FromAction("Menu", () => Probe.On(new GameObject("Panel"), log, "panel").Transform.SetParent(keeper!.Transform)));
        Engine.LoadSceneNow("Boot");
        keeper = new GameObject("Keeper");
        GameObject.DontDestroyOnLoad(keeper);
        Engine.LoadSceneNow("Menu");
        Engine.Frame(EngineFixture.Dt);
        // Joining the live keeper and the loading of Menu could each wake the panel, so the log
        // must show a single Awake.
        Assert.Equal(new[] { "panel.Awake", "panel.OnEnable", "panel.Start", "panel.Update", "panel.LateUpdate" }, log.Lines);
    }
}
