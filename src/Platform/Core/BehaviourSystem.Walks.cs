namespace Parkway.Platform;

public sealed partial class BehaviourSystem
{
    // A walk covers the behaviours present when it begins; one enabled during it waits for the next.

    private void WalkFixedUpdate()
    {
        var count = _fixed.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _fixed[i];
            if (b == null) continue;
            if (!b.Started && !StartIn(_fixed, i, b)) continue;
            try { b.FixedUpdate(); } catch (Exception e) { Report(b, "FixedUpdate", e); }
        }
    }

    private void WalkUpdate()
    {
        var count = _update.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _update[i];
            if (b == null) continue;
            if (!b.Started && !StartIn(_update, i, b)) continue;
            try { b.Update(); } catch (Exception e) { Report(b, "Update", e); }
        }
    }

    /// <summary>The walk of all active behaviours: each not yet started starts in its turn, then gets the callback if its type has one.</summary>
    private void WalkStarting(BehaviourCallbacks callback)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _active[i];
            if (b == null) continue;
            if (!b.Started && !StartIn(_active, i, b)) continue;
            if ((b.Callbacks & callback) == 0) continue;
            if (callback == BehaviourCallbacks.FixedUpdate)
            {
                try { b.FixedUpdate(); } catch (Exception e) { Report(b, "FixedUpdate", e); }
            }
            else
            {
                try { b.Update(); } catch (Exception e) { Report(b, "Update", e); }
            }
        }
    }

    /// <summary>Starts a behaviour; false when its Start took it out of the list.</summary>
    private bool StartIn(CallbackList list, int slot, Behaviour b)
    {
        b.Started = true;
        _unstarted--;
        try { b.Start(); } catch (Exception e) { Report(b, "Start", e); }
        return list[slot] == b;
    }
}
