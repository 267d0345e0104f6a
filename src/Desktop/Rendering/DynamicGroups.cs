namespace Parkway.Desktop.Rendering;

/// <summary>
/// Sorts the frame's moving renderers into merged groups, one per object that carries a script
/// or a body, and the ones still drawn on their own: see-through ones, ones outside any such
/// object, and members that move against their root. Most frames keep the last sorting (see
/// the keeping part): only a change the engine counted makes it sort again, and showing or
/// hiding a merged member only re-merges its group.
/// </summary>
internal sealed partial class DynamicGroups
{
    /// <summary>A look that changes sooner than this again (a blinking lamp) stops being merged.</summary>
    private const int RestlessFrames = 30;

    private readonly Dictionary<MeshRenderer, GroupMember> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, DynamicGroup> _groupOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, DynamicGroup> _byRoot = new(ReferenceEqualityComparer.Instance);
    private readonly List<DynamicGroup> _groups = new();
    private Scene? _scene;
    private RenderChanges? _changes;
    private int _structure, _layout, _looks;
    private int _frame;

    /// <summary>The renderers drawn on their own, hidden ones included (the draw reads whether each is shown), in the frame list's order.</summary>
    public readonly List<MeshRenderer> Singles = new(512);
    public IReadOnlyList<DynamicGroup> Groups => _groups;

    /// <summary>Sorts this frame's renderers; <paramref name="rebuild"/> re-merges a group whose members changed.</summary>
    public void Update(Scene scene, List<MeshRenderer> dynamic, Action<DynamicGroup> rebuild, RenderChanges changes)
    {
        if (!ReferenceEquals(scene, _scene)) Clear();
        _scene = scene;
        _frame++;
        if (CanKeep(dynamic, changes, rebuild)) return;
        _changes = changes;
        _structure = changes.Structure;
        _layout = changes.Layout;
        _looks = changes.Looks;
        _poseClock = changes.PoseClock;
        Singles.Clear();
        for (var i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (r.IsVisible ? !Merges(r) : !MergesWhenShown(r)) Singles.Add(r);
        }
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            var g = _groups[i];
            Prune(g);
            if (g.Members.Count == 0)
            {
                g.Unload();
                _byRoot.Remove(g.Root);
                _groups.RemoveAt(i);
                continue;
            }
            if (!g.Dirty) continue;
            rebuild(g);
            g.Dirty = false;
        }
        NoteVersions(dynamic);
    }

    /// <summary>True when the renderer is drawn as part of its group's merged mesh this frame.</summary>
    private bool Merges(MeshRenderer r)
    {
        if (r.Color.A < 0.999f) return false;
        if (!_members.TryGetValue(r, out var m)) return Join(r);
        m.LastSeen = _frame;
        if (m.Loose) return false;
        var g = _groupOf[r];
        if (!m.Present)
        {
            m.Present = true;
            g.Dirty = true;
        }
        g.Refresh(_frame);
        var relative = r.Transform.DrawnMatrix * g.Inverse;
        m.PoseNoted = _poseClock;
        if (m.MovedFrom(relative))
        {
            m.Loose = true;
            g.Dirty = true;
            return false;
        }
        if (!m.LooksChanged()) return true;
        if (_frame - m.LastChange < RestlessFrames)
        {
            m.Loose = true;
            g.Dirty = true;
            return false;
        }
        m.LastChange = _frame;
        m.Take(relative);
        g.Dirty = true;
        return true;
    }

    /// <summary>
    /// A hidden renderer is kept with the singles unless showing it merges it: an opaque member
    /// that is not loose, or an opaque one that can join a group (it joins now, hidden).
    /// </summary>
    private bool MergesWhenShown(MeshRenderer r)
    {
        if (r.Color.A < 0.999f) return false;
        if (_members.TryGetValue(r, out var m)) return !m.Loose;
        if (!Join(r)) return false;
        _members[r].Present = false;
        return true;
    }

    private bool Join(MeshRenderer r)
    {
        var root = RootOf(r.Transform);
        if (root == null) return false;
        if (!_byRoot.TryGetValue(root, out var g))
        {
            g = new DynamicGroup { Root = root };
            _byRoot[root] = g;
            _groups.Add(g);
        }
        g.Refresh(_frame);
        var m = new GroupMember { Renderer = r, LastSeen = _frame, PoseNoted = _poseClock };
        m.Take(r.Transform.DrawnMatrix * g.Inverse);
        g.Members.Add(m);
        _members[r] = m;
        _groupOf[r] = g;
        g.Dirty = true;
        return true;
    }

    /// <summary>
    /// Members not drawn this frame are hidden (the group re-merges without them) or, when
    /// destroyed, gone for good.
    /// </summary>
    private void Prune(DynamicGroup g)
    {
        for (var i = g.Members.Count - 1; i >= 0; i--)
        {
            var m = g.Members[i];
            if (m.LastSeen == _frame) continue;
            if (m.Present && !m.Loose) g.Dirty = true;
            m.Present = false;
            if (!m.Renderer.IsDestroyed) continue;
            g.Members.RemoveAt(i);
            _members.Remove(m.Renderer);
            _groupOf.Remove(m.Renderer);
        }
    }

    /// <summary>The nearest object up the tree, the renderer's own included, that carries more than renderers.</summary>
    private static Transform? RootOf(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is not (MeshRenderer or Transform)) return at;
        }
        return null;
    }

    public void Clear()
    {
        foreach (var g in _groups) g.Unload();
        _groups.Clear();
        _byRoot.Clear();
        _members.Clear();
        _groupOf.Clear();
        _scene = null;
        _changes = null;
    }
}
