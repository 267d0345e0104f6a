using System.Runtime.InteropServices;

namespace Parkway.Desktop.Ui;

/// <summary>
/// Splits the interface's draw list into runs for the cache. An item is live (drawn every
/// frame) while it changed in the last <see cref="LiveFrames"/> frames, when it first shows, and
/// always for a camera's picture (its pixels change without the item changing) or inside a
/// scroll view. Runs of items that stood still go to a cached picture, which is drawn again
/// only when its items are not exactly those it was drawn from, one of them changed since, or
/// the window's size did: what goes stale is decided from the items' own looks, not guessed.
/// </summary>
internal sealed class HudChanges
{
    /// <summary>Two seconds at 60 frames/s: a timer that ticks each second stays live, a panel that opened settles.</summary>
    public const int LiveFrames = 120;
    /// <summary>A run this short costs less drawn straight than a picture composited.</summary>
    public const int MinCachedItems = 4;
    public const int MaxSlots = 6;

    private struct Record
    {
        public HudItemLook Look;
        public int ChangedAt;
        public int SeenAt;
    }

    private sealed class Slot
    {
        public readonly List<Graphic> Members = new(256);
        public int DrawnAt = -1;
        public int Width, Height;
    }

    private readonly Dictionary<Graphic, Record> _records = new(512, ReferenceEqualityComparer.Instance);
    private readonly List<bool> _live = new(512);
    private readonly List<HudRun> _runs = new(64);
    private const int Unassigned = -2;
    private readonly Slot[] _slots = new Slot[MaxSlots];
    private readonly bool[] _taken = new bool[MaxSlots];
    private readonly bool[] _shown = new bool[MaxSlots];
    private int _frame;

    public HudChanges()
    {
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot();
    }

    public IReadOnlyList<HudRun> Runs => _runs;

    /// <summary>
    /// True when the cached pictures show something other than last frame: one is drawn
    /// again, or one is no longer shown.
    /// </summary>
    public bool Dirty { get; private set; }

    /// <summary>Forgets every item and picture (a new scene).</summary>
    public void Clear()
    {
        _records.Clear();
        foreach (var slot in _slots)
        {
            slot.Members.Clear();
            slot.DrawnAt = -1;
        }
    }

    public void Update(List<UiDrawItem> items, int width, int height)
    {
        _frame++;
        Dirty = false;
        _live.Clear();
        for (var i = 0; i < items.Count; i++) _live.Add(Note(items[i]));
        if (_records.Count > items.Count * 4 + 256) Forget();
        Split(items, width, height);
    }

    private bool Note(in UiDrawItem item)
    {
        var look = HudItemLook.Of(item);
        ref var r = ref CollectionsMarshal.GetValueRefOrAddDefault(_records, item.Graphic, out var known);
        if (!known || r.SeenAt != _frame - 1 || !r.Look.SameAs(look)) r.ChangedAt = _frame;
        r.Look = look;
        r.SeenAt = _frame;
        return item.Graphic is RawImage || item.Clip != null || _frame - r.ChangedAt < LiveFrames;
    }

    /// <summary>Drops the records of items no longer drawn, so destroyed panels are not held.</summary>
    private void Forget()
    {
        foreach (var pair in _records)
            if (pair.Value.SeenAt != _frame) _records.Remove(pair.Key);
    }

    private void Split(List<UiDrawItem> items, int width, int height)
    {
        _runs.Clear();
        var wanted = 0;
        var i = 0;
        while (i < items.Count)
        {
            var start = i;
            var live = _live[i];
            while (i < items.Count && _live[i] == live) i++;
            var count = i - start;
            if (live || count < MinCachedItems || wanted >= MaxSlots) Append(start, count);
            else
            {
                _runs.Add(new HudRun(start, count, Unassigned, false));
                wanted++;
            }
        }
        // A run keeps the picture that starts with its first item, so a change elsewhere in
        // the list does not move every later run to another picture.
        Array.Clear(_taken);
        for (var r = 0; r < _runs.Count; r++)
        {
            if (_runs[r].Slot != Unassigned) continue;
            var first = items[_runs[r].Start].Graphic;
            for (var s = 0; s < MaxSlots; s++)
                if (!_taken[s] && _slots[s].Members.Count > 0 && ReferenceEquals(_slots[s].Members[0], first))
                {
                    Assign(r, s, items, width, height);
                    break;
                }
        }
        for (var r = 0; r < _runs.Count; r++)
        {
            if (_runs[r].Slot != Unassigned) continue;
            var s = 0;
            while (_taken[s]) s++;
            Assign(r, s, items, width, height);
        }
        for (var s = 0; s < MaxSlots; s++)
        {
            Dirty |= _shown[s] != _taken[s];
            _shown[s] = _taken[s];
        }
    }

    private void Assign(int run, int slot, List<UiDrawItem> items, int width, int height)
    {
        _taken[slot] = true;
        var redraw = Claim(slot, items, _runs[run].Start, _runs[run].Count, width, height);
        Dirty |= redraw;
        _runs[run] = _runs[run] with { Slot = slot, Redraw = redraw };
    }

    /// <summary>Live runs next to each other (a short still run between two live ones) draw as one.</summary>
    private void Append(int start, int count)
    {
        var last = _runs.Count - 1;
        if (last >= 0 && !_runs[last].Cached) _runs[last] = _runs[last] with { Count = _runs[last].Count + count };
        else _runs.Add(new HudRun(start, count, HudRun.Live, false));
    }

    /// <summary>The slot's picture was not drawn this frame after all: it is asked for again next frame.</summary>
    public void Postpone(int slot) => _slots[slot].DrawnAt = -1;

    /// <summary>Whether the slot's picture must be drawn again to show these items; it is then taken to be.</summary>
    private bool Claim(int index, List<UiDrawItem> items, int start, int count, int width, int height)
    {
        var slot = _slots[index];
        var valid = slot.DrawnAt >= 0 && slot.Width == width && slot.Height == height && slot.Members.Count == count;
        for (var k = 0; valid && k < count; k++)
        {
            var g = items[start + k].Graphic;
            valid = ReferenceEquals(slot.Members[k], g) && _records[g].ChangedAt <= slot.DrawnAt;
        }
        if (valid) return false;
        slot.Members.Clear();
        for (var k = 0; k < count; k++) slot.Members.Add(items[start + k].Graphic);
        slot.DrawnAt = _frame;
        slot.Width = width;
        slot.Height = height;
        return true;
    }
}
