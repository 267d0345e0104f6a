namespace Parkway.Platform.Tweening;

/// <summary>The context's running tweens, stepped once a frame after the routines, and a pool of ended ones.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _running = new(128);
    private readonly Stack<Tween> _pool = new(128);
    private bool _stepping;
    private int _nextId;
    // Warned once per object and call name, for as long as the context lives.
    internal readonly HashSet<(GameObject, string)> WarnedCalls = new();

    internal TweenSystem() : base("tweens") { }

    /// <summary>Tweens still under way.</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _running.Count; i++) if (!_running[i].Dead) n++;
            return n;
        }
    }

    public bool IsTweening(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
            if (!_running[i].Dead && _running[i].Owner == go) return true;
        return false;
    }

    /// <summary>Stops every tween on the object, without completion calls.</summary>
    public void Cancel(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == go) _running[i].Dead = true;
    }

    /// <summary>Stops the oldest tween on the object; false when it had none.</summary>
    public bool CancelFirst(GameObject go)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Dead || _running[i].Owner != go) continue;
            _running[i].Dead = true;
            return true;
        }
        return false;
    }

    public void CancelAll()
    {
        for (var i = 0; i < _running.Count; i++) _running[i].Dead = true;
    }

    internal Tween Make(TweenKind kind, GameObject? go, float time)
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        if (!GameObject.Exists(go))
        {
            Debug.LogWarning($"Tween {kind} asked for a missing or destroyed object; nothing runs.");
            t.Begin(kind, null!, time, ++_nextId);
            t.Dead = true;
            return t;
        }
        t.Begin(kind, go!, time, ++_nextId);
        _running.Add(t);
        return t;
    }

    internal override void Update()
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
    private void Compact()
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
