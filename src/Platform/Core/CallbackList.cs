namespace Parkway.Platform;

/// <summary>
/// Active behaviours in the order they were enabled, for one kind of callback. Leaving
/// punches a hole that a walk skips; holes are closed at the end of a frame, keeping order.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Behaviour?> _items = new(256);
    private readonly BehaviourCallbacks _kind;
    private int _holes;

    public CallbackList(BehaviourCallbacks kind) => _kind = kind;

    public int Count => _items.Count;
    public int Live => _items.Count - _holes;
    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        b.SlotIn(_kind) = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref b.SlotIn(_kind);
        if (slot >= 0 && slot < _items.Count && _items[slot] == b)
        {
            _items[slot] = null;
            _holes++;
        }
        slot = -1;
    }

    public void CompactIfSparse()
    {
        if (_holes <= 64 && _holes <= _items.Count / 2) return;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            b.SlotIn(_kind) = w;
            _items[w++] = b;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }
}
