/*
 * Pins the order in which Engine.Frame calls behaviours of different types. Each nested class
 * overrides a different set of callbacks and logs through the Log and Label it gets from Logged;
 * Add creates them in a known order, and the tests compare the joined log with one string. A frame
 * runs the fixed walk, then Update, then LateUpdate, and a pending Start comes in whichever walk
 * reaches the behaviour first.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

/// <summary>
/// The engine walks only the behaviours whose type has each callback; the order across types
/// must stay that of enabling, with Start in its turn, as when every behaviour was visited.
/// </summary>
public sealed class CallbackOrderTests
{
    private class Logged : Behaviour
    {
        public CallLog Log = new();
        public string Label = "";
        public Action? OnUpdateOnce;
        protected internal override void Start() => Log.Add(Label + ".Start");

        protected void Once()
        {
            // Cleared before the call, so the handler cannot run again if it throws or leads to
            // another Update.
            var act = OnUpdateOnce;
            OnUpdateOnce = null;
            act?.Invoke();
        }
    }

    /// <summary>
    /// With no frame callback of its own it still has to get its Start in turn.
    /// </summary>
    private sealed class Quiet : Logged { }

    private class Fixed : Logged
    {
        protected internal override void FixedUpdate() => Log.Add(Label + ".Fixed");
    }

    private class Updating : Logged
    {
        protected internal override void Update() { Log.Add(Label + ".Update"); Once(); }
    }

    private sealed class InheritsUpdate : Updating { }

    private sealed class Late : Logged
    {
        protected internal override void LateUpdate() => Log.Add(Label + ".Late");
    }

    private sealed class Everything : Fixed
    {
        protected internal override void Update() { Log.Add(Label + ".Update"); Once(); }
        protected internal override void LateUpdate() => Log.Add(Label + ".Late");
    }

    private static T Add<T>(CallLog log, string label) where T : Logged, new()
    {
        // Log and Label are set only after AddComponent returns. That is early enough for Start,
        // which waits for a frame, but an Awake run inside AddComponent would still see the
        // defaults.
        var b = new GameObject(label).AddComponent<T>();
        b.Log = log;
        b.Label = label;
        return b;
    }

    [Fact]
    public void CallsComeInEnableOrderAcrossTypesWithStartInItsTurn()
    {
        var log = new CallLog();
        Everything? a = null;
        Updating? u = null;
        EngineFixture.InScene(() =>
        {
            a = Add<Everything>(log, "a");
            Add<Quiet>(log, "q");
            u = Add<Updating>(log, "u");
            Add<Late>(log, "l");
            Add<Fixed>(log, "f");
            Add<InheritsUpdate>(log, "i");
        });
        var step = Time.FixedDeltaTime;

        Engine.Frame(step);
        Assert.Equal(
            "a.Start a.Fixed q.Start u.Start l.Start f.Start f.Fixed i.Start " +
            "a.Update u.Update i.Update a.Late l.Late",
            string.Join(" ", log.Lines));

        // Mid-walk: a leaves and comes back (now last everywhere), and a newcomer joins at the end.
        log.Lines.Clear();
        // Runs inside u.Update, after a has had its own, so a gets no second Update in this frame
        // but its LateUpdate moves behind l. The new n is silent until the next frame.
        u!.OnUpdateOnce = () =>
        {
            a!.Enabled = false;
            a.Enabled = true;
            Add<Everything>(log, "n");
        };
        Engine.Frame(step);
        Assert.Equal(
            "a.Fixed f.Fixed a.Update u.Update i.Update l.Late a.Late",
            string.Join(" ", log.Lines));

        // The newcomer starts in its turn in the next walk, the fixed one.
        log.Lines.Clear();
        Engine.Frame(step);
        Assert.Equal(
            "f.Fixed a.Fixed n.Start n.Fixed u.Update i.Update a.Update n.Update l.Late a.Late n.Late",
            string.Join(" ", log.Lines));
    }

    [Fact]
    public void StartWithoutAFixedStepComesInTheUpdateWalk()
    {
        var log = new CallLog();
        EngineFixture.InScene(() =>
        {
            Add<Late>(log, "l");
            Add<Quiet>(log, "q");
            Add<Updating>(log, "u");
        });

        // A quarter of a fixed step is too short for the fixed walk, so the Update walk does the
        // Starts, even q's.
        Engine.Frame(Time.FixedDeltaTime * 0.25f);
        Assert.Equal("l.Start q.Start u.Start u.Update l.Late", string.Join(" ", log.Lines));
    }
}
