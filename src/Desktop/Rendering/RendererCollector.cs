namespace Parkway.Desktop.Rendering;

/// <summary>
/// Walks the active scene and sorts what it finds: renderers drawn one by one, and the static
/// ones that are already merged (skipped). Hidden renderers and inactive branches are kept
/// too, and whoever draws reads each one's visibility, so showing or hiding one (a blinking
/// glow, a lamp on braking) changes no list. The lists are kept until the scene or the
/// engine's layout count changes: only a frame where something was added, removed or
/// re-parented walks the scene.
/// </summary>
internal sealed class RendererCollector
{
    private readonly List<GameObject> _roots = new(256);
    private readonly Stack<Transform> _stack = new(256);
    private readonly List<Transform> _every = new(1024);

    /// <summary>The renderers drawn one by one (not merged), shown or not, in the walk's order.</summary>
    public readonly List<MeshRenderer> Dynamic = new(1024);
    /// <summary>The renderers that ask for a round shadow, shown or not.</summary>
    public readonly List<MeshRenderer> Shadowed = new(128);
    private Scene? _scene;
    private RenderChanges? _changes;
    private int _layout;

    /// <summary>How many times the scene was walked (once per change, not once per frame).</summary>
    public int Walks { get; private set; }

    /// <summary>Walks the scene again only when it is another scene or its layout changed since the last walk.</summary>
    public void Collect(Scene scene, StaticBatches batches, RenderChanges changes)
    {
        if (ReferenceEquals(scene, _scene) && ReferenceEquals(changes, _changes) && changes.Layout == _layout) return;
        _scene = scene;
        _changes = changes;
        _layout = changes.Layout;
        Walks++;
        Walk(scene, batches);
    }

    private void Walk(Scene scene, StaticBatches batches)
    {
        Dynamic.Clear();
        Shadowed.Clear();
        var every = EveryTransform(scene);
        for (var i = 0; i < every.Count; i++)
        {
            var components = every[i].GameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not MeshRenderer { IsDestroyed: false } r) continue;
                if (r.BlobShadow) Shadowed.Add(r);
                if (r.IsStatic && batches.IsMerged(r)) continue;
                Dynamic.Add(r);
            }
        }
    }

    /// <summary>Every renderer in the scene that is not static, inactive ones included (a scene's first frame), and the behaviours that swap textures on them.</summary>
    public void CollectMoving(Scene scene, List<MeshRenderer> into, List<ITextureChoices> choices)
    {
        into.Clear();
        choices.Clear();
        foreach (var t in EveryTransform(scene))
            foreach (var c in t.GameObject.Components)
            {
                if (c is MeshRenderer { IsStatic: false, IsDestroyed: false } r) into.Add(r);
                else if (c is ITextureChoices named) choices.Add(named);
            }
    }

    /// <summary>Every static renderer in the scene, inactive ones included (when batches are built).</summary>
    public void CollectStatic(Scene scene, List<MeshRenderer> into)
    {
        into.Clear();
        foreach (var t in EveryTransform(scene))
            foreach (var c in t.GameObject.Components)
                if (c is MeshRenderer { IsStatic: true, IsDestroyed: false } r) into.Add(r);
    }

    /// <summary>Every transform of the scene, inactive branches included, in a kept list.</summary>
    private List<Transform> EveryTransform(Scene scene)
    {
        _every.Clear();
        _roots.Clear();
        scene.GetRootGameObjects(_roots);
        foreach (var root in _roots) _stack.Push(root.Transform);
        while (_stack.Count > 0)
        {
            var t = _stack.Pop();
            _every.Add(t);
            for (var k = 0; k < t.ChildCount; k++) _stack.Push(t.GetChild(k));
        }
        return _every;
    }
}
