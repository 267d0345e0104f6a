namespace Parkway.Desktop.Rendering;

/// <summary>
/// The merged static geometry of the active scene: built when a scene becomes active, a batch
/// re-merged when one of its members is shown, hidden or recoloured. Members are only looked
/// at in a frame where the engine's structure or looks count moved.
/// </summary>
internal sealed class StaticBatches
{
    private const float CellSize = 48f;

    private readonly List<StaticBatch> _batches = new();
    private readonly HashSet<MeshRenderer> _merged = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _scratch = new();
    private readonly MeshMerger _merger = new();
    private Scene? _scene;
    private RenderChanges? _changes;
    private int _structure, _looks;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public bool IsMerged(MeshRenderer r) => _merged.Contains(r);

    /// <summary>Rebuilds everything on a scene change, else only the batches whose members changed.</summary>
    public void Update(Scene active, RendererCollector collector, PrimitiveMeshCache primitives, RenderChanges changes)
    {
        if (!ReferenceEquals(active, _scene))
        {
            Build(active, collector);
        }
        else if (ReferenceEquals(changes, _changes) && changes.Structure == _structure && changes.Looks == _looks)
        {
            return;
        }
        _changes = changes;
        _structure = changes.Structure;
        _looks = changes.Looks;
        for (var i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Dirty || b.Changed()) b.Rebuild(primitives, _merger);
        }
    }

    private void Build(Scene active, RendererCollector collector)
    {
        Clear();
        _scene = active;
        collector.CollectStatic(active, _scratch);
        var byKey = new Dictionary<(int, int, int, string, bool), StaticBatch>();
        foreach (var r in _scratch)
        {
            // See-through surfaces are sorted and drawn one by one.
            if (r.Color.A < 0.999f) continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize), r.GameObject.Layer, r.Texture ?? "", r.Unlit);
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch { TextureName = r.Texture, Unlit = r.Unlit, Layer = r.GameObject.Layer };
                byKey[key] = batch;
                _batches.Add(batch);
            }
            batch.Members.Add(new StaticBatch.Member { Renderer = r, WasVisible = false, Version = r.Version });
            _merged.Add(r);
        }
        _scratch.Clear();
    }

    public void Clear()
    {
        foreach (var b in _batches) b.Unload();
        _batches.Clear();
        _merged.Clear();
        _scene = null;
        _changes = null;
    }
}
