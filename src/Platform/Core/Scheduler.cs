namespace Parkway.Platform;

/// <summary>
/// Delayed calls by operation name. Calls fire by scaled time, then in the order they were
/// queued; a delay of 0 runs in the next pass, after the handler that queued it returns.
/// </summary>
internal sealed class Scheduler : EngineSystem
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Method;
        public float Due;
        public float Repeat;
        public long Sequence;
    }

    private readonly List<Entry> _entries = new();
    private long _sequence;
    private const int MaxCallsPerPass = 10_000;

    public Scheduler() : base("scheduler") { }

    public int Count => _entries.Count;

    internal override void Update() => RunDue();

    public void Add(Behaviour owner, string method, float delay, float repeat)
    {
        if (owner.IsDestroyed) return;
        var e = new Entry
        {
            Owner = owner,
            Method = method,
            Due = Time.SinceStart + MathF.Max(0f, delay),
            Repeat = repeat,
            Sequence = _sequence++,
        };
        Insert(e);
    }

    private void Insert(Entry e)
    {
        // Sorted by due time, then by queue order; the common case appends.
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Due > e.Due) i--;
        _entries.Insert(i, e);
    }

    public void Cancel(Behaviour owner, string? method)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Owner == owner && (method == null || _entries[i].Method == method)) _entries.RemoveAt(i);
    }

    public bool IsPending(Behaviour owner, string method)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Owner == owner && _entries[i].Method == method) return true;
        return false;
    }

    public void Clear() => _entries.Clear();

    /// <summary>Runs every call due by now, including ones that due calls queue for now.</summary>
    public void RunDue()
    {
        var now = Time.SinceStart;
        var guard = 0;
        while (_entries.Count > 0 && _entries[0].Due <= now && guard++ < MaxCallsPerPass)
        {
            var e = _entries[0];
            _entries.RemoveAt(0);
            if (e.Owner.IsDestroyed) continue;
            if (e.Repeat > 0f)
            {
                e.Due += e.Repeat;
                e.Sequence = _sequence++;
                Insert(e);
            }
            var invoker = MethodCache.Find(e.Owner.GetType(), e.Method);
            if (invoker == null)
            {
                if (Debug.FirstTime("invoke", e.Owner.GetType().Name, e.Method))
                    Debug.LogWarning($"Delayed call '{e.Method}' names no operation of {e.Owner.GetType().Name}.");
                continue;
            }
            Engine.Guard(invoker, e.Owner, null, e.Method);
        }
    }
}
