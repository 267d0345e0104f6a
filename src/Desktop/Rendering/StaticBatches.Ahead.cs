namespace Parkway.Desktop.Rendering;

/// <summary>
/// Batches made ahead, while the scene is built but not active yet: planned in one go, merged a
/// batch at a time, then checked once the scene is active and its scripts have started, so
/// what they changed is merged again and the scene's first frame draws what a build then would.
/// </summary>
internal sealed partial class StaticBatches
{
    private readonly List<int> _seen = new();
    private int _nextMerge;

    /// <summary>Plans the batches of a scene not active yet; nothing is merged.</summary>
    public void Plan(Scene scene, RendererCollector collector) => Build(scene, collector);

    /// <summary>Merges the next batch not merged yet, its members as they will show; false when none is left.</summary>
    public bool MergeNext(PrimitiveMeshCache primitives)
    {
        while (_nextMerge < _batches.Count)
        {
            var b = _batches[_nextMerge++];
            if (!b.Dirty) continue;
            b.Rebuild(primitives, _merger);
            return true;
        }
        return false;
    }

    /// <summary>How many of the planned batches are merged, 0 to 1.</summary>
    public float MergedShare => _batches.Count == 0 ? 1f : _nextMerge / (float)_batches.Count;

    /// <summary>
    /// The scene is active now. False when the plan no longer holds, so the batches must be
    /// built afresh: a static renderer came or went, or no longer belongs to its batch (another
    /// area, texture, lighting or layer, see-through, no longer static). Else a batch whose
    /// members were shown, hidden, recoloured or moved since they were merged is marked for
    /// merging again, and the next update does it.
    /// </summary>
    public bool Recheck(RendererCollector collector)
    {
        _changes = null;
        if (!SamePlan(collector)) return false;
        for (var i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (!b.Dirty && b.ChangedOrMoved()) b.Dirty = true;
        }
        return true;
    }

    /// <summary>Whether planning now gives the same batches, in the same order, with the same members in the same order.</summary>
    private bool SamePlan(RendererCollector collector)
    {
        collector.CollectStatic(_scene!, _scratch);
        _seen.Clear();
        for (var i = 0; i < _batches.Count; i++) _seen.Add(0);
        var batchesSeen = 0;
        var ok = true;
        for (var i = 0; ok && i < _scratch.Count; i++)
        {
            var r = _scratch[i];
            if (!Batched(r)) continue;
            if (!_batchOf.TryGetValue(r, out var index) || !Belongs(r, _batches[index])) { ok = false; break; }
            // A batch's place is where its first member is met.
            if (_seen[index] == 0 && index != batchesSeen++) { ok = false; break; }
            var at = _seen[index]++;
            ok = at < _batches[index].Members.Count && ReferenceEquals(_batches[index].Members[at].Renderer, r);
        }
        _scratch.Clear();
        if (!ok) return false;
        for (var i = 0; i < _batches.Count; i++)
            if (_seen[i] != _batches[i].Members.Count) return false;
        return true;
    }

    private static bool Belongs(MeshRenderer r, StaticBatch b)
    {
        var key = KeyOf(r);
        return key.Item1 == b.Cell.X && key.Item2 == b.Cell.Z && key.Item3 == b.Layer && key.Item4 == (b.TextureName ?? "") && key.Item5 == b.Unlit;
    }
}
