namespace Parkway.Desktop.Rendering;

/// <summary>
/// The merged static geometry of one scene: built when a scene becomes active (or planned and
/// merged a batch at a time while it is still being prepared), a batch re-merged when one of
/// its members is shown, hidden or recoloured. Members are only looked at in a frame where the
/// engine's structure or looks count moved.
/// </summary>
internal sealed partial class StaticBatches
{
    private const float CellSize = 48f;

    private readonly List<StaticBatch> _batches = new();
    /// <summary>Each merged renderer's batch, by index.</summary>
    private readonly Dictionary<MeshRenderer, int> _batchOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _scratch = new();
    private readonly MeshMerger _merger;
    private Scene? _scene;
    private RenderChanges? _changes;
    private int _structure, _looks;

    public StaticBatches(MeshMaker? make = null) => _merger = new MeshMerger(make);

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>The scene the batches are of; null when none is.</summary>
    public Scene? Scene => _scene;

    public bool IsMerged(MeshRenderer r) => _batchOf.ContainsKey(r);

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

    private void Build(Scene scene, RendererCollector collector)
    {
        Clear();
        _scene = scene;
        collector.CollectStatic(scene, _scratch);
        var byKey = new Dictionary<(int, int, int, string, bool), int>();
        foreach (var r in _scratch)
        {
            // See-through surfaces are sorted and drawn one by one.
            if (!Batched(r)) continue;
            var key = KeyOf(r);
            if (!byKey.TryGetValue(key, out var index))
            {
                index = _batches.Count;
                byKey[key] = index;
                _batches.Add(new StaticBatch { TextureName = r.Texture, Unlit = r.Unlit, Layer = r.GameObject.Layer, Cell = (key.Item1, key.Item2) });
            }
            _batches[index].Members.Add(new StaticBatch.Member { Renderer = r, WasVisible = false, Version = r.Version });
            _batchOf[r] = index;
        }
        _scratch.Clear();
    }

    private static bool Batched(MeshRenderer r) => r.Color.A >= 0.999f;

    private static (int, int, int, string, bool) KeyOf(MeshRenderer r)
    {
        var p = r.Transform.Position;
        return ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize), r.GameObject.Layer, r.Texture ?? "", r.Unlit);
    }

    public void Clear()
    {
        foreach (var b in _batches) b.Unload();
        _batches.Clear();
        _batchOf.Clear();
        _scene = null;
        _changes = null;
        _nextMerge = 0;
    }
}
