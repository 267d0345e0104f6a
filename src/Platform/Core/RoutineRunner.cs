/*
 * Runs coroutines kept as a list of Routine objects. Start advances a new one at once to its first
 * wait; Update then calls Step, which asks Ready whether the wait has ended and lets Advance run
 * the body to its next yield. Stop and StopAll only set IsDone, and Step removes finished entries
 * after its loop, so indexes stay valid while bodies start or stop routines.
 */
using System.Collections;

namespace Parkway.Platform;

/// <summary>Steps routines once a frame on game time; they stand still at time scale 0.</summary>
internal sealed class RoutineRunner : EngineSystem
{
    private readonly List<Routine> _routines = new();

    public RoutineRunner() : base("routines") { }

    public int Count => _routines.Count;

    internal override void Update() => Step();

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            if (Debug.FirstTime("routine-inactive", owner.GetType().Name))
                Debug.LogWarning($"{owner.GetType().Name} started a routine on an inactive object; it will not run.");
            r.IsDone = true;
            return r;
        }
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        r.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].IsDone = true;
    }

    public void Clear() => _routines.Clear();

    public void Step()
    {
        var frozen = Time.TimeScale <= 0f;
        // The count is taken up front, so routines that a body starts during this pass, already
        // advanced once by Start, are first polled in the next pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !Ready(r, frozen)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private static bool Ready(Routine r, bool frozen)
    {
        // A real-time wait is tested ahead of the frozen check, so it can end at time scale 0.
        if (r.ResumeUnscaled > float.NegativeInfinity) return Time.UnscaledSinceStart >= r.ResumeUnscaled;
        if (frozen) return false;
        if (Time.FrameCount < r.ResumeFrame) return false;
        if (r.WaitingFor != null) return r.WaitingFor.IsDone;
        if (r.Until != null) return r.Until();
        return Time.SinceStart >= r.ResumeScaled;
    }

    private static void Advance(Routine r)
    {
        r.ResumeScaled = float.NegativeInfinity;
        r.ResumeUnscaled = float.NegativeInfinity;
        r.WaitingFor = null;
        r.Until = null;
        while (true)
        {
            if (r.Owner.IsDestroyed) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Routine of {r.Owner} failed: {e}");
                r.IsDone = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = Time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.ResumeScaled = Time.SinceStart + w.Seconds;
                    // A wait of 0 or less would be due at once, so it is held to the next frame. A
                    // wait of 0.5 begun at time 2 resumes at 2.5, with no frame limit.
                    r.ResumeFrame = w.Seconds <= 0f ? Time.FrameCount + 1 : 0;
                    return;
                case WaitForSecondsRealtime rt:
                    r.ResumeUnscaled = Time.UnscaledSinceStart + rt.Seconds;
                    return;
                case WaitUntil u:
                    r.Until = u.Condition;
                    r.ResumeFrame = Time.FrameCount + 1;
                    return;
                case Routine other:
                    r.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    // The nested body takes its first step in this same frame; when it ends, the
                    // loop pops it and resumes the body below, again without a frame's delay.
                    continue;
                default:
                    r.ResumeFrame = Time.FrameCount + 1;
                    return;
            }
        }
    }
}
