namespace Parkway.Platform.Tweening;

public static partial class TweenEngine
{
    private static readonly List<Tween> _running = new(128);
    private static readonly Stack<Tween> _pool = new(128);
    private static bool _installed;
    private static bool _stepping;

    /// <summary>Tweens still under way.</summary>
    public static int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _running.Count; i++) if (!_running[i].Dead) n++;
            return n;
        }
    }

    /// <summary>Hooks the engine's frame; tween calls do it on their own, hosts may call it early.</summary>
    public static void EnsureInstalled()
    {
        if (_installed) return;
        _installed = true;
        Engine.AfterRoutines += StepAll;
        Engine.ResetRequested += () => { CancelAll(); Compact(); };
    }

    public static bool IsTweening(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
            if (!_running[i].Dead && _running[i].Owner == go) return true;
        return false;
    }

    /// <summary>Stops every tween on the object, without completion calls.</summary>
    public static void Cancel(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == go) _running[i].Dead = true;
    }

    /// <summary>Stops the oldest tween on the object; false when it had none.</summary>
    public static bool CancelFirst(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Dead || _running[i].Owner != go) continue;
            _running[i].Dead = true;
            return true;
        }
        return false;
    }

    public static void CancelAll()
    {
        for (var i = 0; i < _running.Count; i++) _running[i].Dead = true;
    }

    private static Tween Make(TweenKind kind, GameObject? go, float time)
    {
        EnsureInstalled();
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        if (!GameObject.Exists(go))
        {
            Debug.LogWarning($"Tween {kind} asked for a missing or destroyed object; nothing runs.");
            t.Begin(kind, null!, time);
            t.Dead = true;
            return t;
        }
        t.Begin(kind, go!, time);
        _running.Add(t);
        return t;
    }

    private static void StepAll()
    {
        if (_stepping) return;
        _stepping = true;
        var dt = Time.DeltaTime;
        // Tweens made by completion calls start next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++) _running[i].Step(dt);
        _stepping = false;
        Compact();
    }

    /// <summary>Returns ended tweens to the pool, keeping the rest in creation order.</summary>
    private static void Compact()
    {
        if (_stepping) return;
        var w = 0;
        for (var r = 0; r < _running.Count; r++)
        {
            var t = _running[r];
            if (t.Dead)
            {
                t.Clear();
                _pool.Push(t);
                continue;
            }
            _running[w++] = t;
        }
        _running.RemoveRange(w, _running.Count - w);
    }
}
