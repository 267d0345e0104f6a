namespace Parkway.Desktop.Rendering;

/// <summary>
/// The frames where the last sorting holds: nothing was added or re-parented, no merged member
/// changed its looks and none moved against its root. Then the groups only read their roots'
/// matrices, and re-merge the ones whose members were shown or hidden.
/// </summary>
internal sealed partial class DynamicGroups
{
    /// <summary>The engine's pose clock at the last full sort; a merged member whose transforms are stamped later may have moved.</summary>
    private long _poseClock;
    /// <summary>Each renderer's looks version at the last full sort, in the frame list's order (which holds while the layout count does).</summary>
    private int[] _versions = new int[256];
    private int _versionCount;

    private bool CanKeep(List<MeshRenderer> dynamic, RenderChanges changes, Action<DynamicGroup> rebuild)
    {
        if (!ReferenceEquals(changes, _changes) || changes.Layout != _layout || dynamic.Count != _versionCount) return false;
        if (changes.Looks != _looks && !OnlyUnmergedLooksChanged(dynamic)) return false;
        if (changes.Structure != _structure && !FollowShown(changes.PoseClock)) return false;
        if (!StillMerged(changes.PoseClock)) return false;
        _looks = changes.Looks;
        _structure = changes.Structure;
        for (var i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            if (!g.Dirty) continue;
            rebuild(g);
            g.Dirty = false;
        }
        return true;
    }

    /// <summary>
    /// Renderers were shown or hidden: a merged member that was hidden leaves its group's merge
    /// and one shown again where it was baked, looking as it did, comes back into it. False
    /// when one shown again moved against its root or changed its looks while hidden (the full
    /// sort then decides). Singles and loose members read their visibility when drawn; a
    /// see-through member is one of the singles.
    /// </summary>
    private bool FollowShown(long clock)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            var members = g.Members;
            for (var k = 0; k < members.Count; k++)
            {
                var m = members[k];
                var r = m.Renderer;
                if (m.Loose || r.Color.A < 0.999f) continue;
                var shown = r.IsVisible;
                if (shown == m.Present) continue;
                if (shown)
                {
                    g.Refresh(_frame);
                    if (m.MovedFrom(r.Transform.DrawnMatrix * g.Inverse) || m.LooksChanged()) return false;
                    m.PoseNoted = clock;
                }
                m.Present = shown;
                g.Dirty = true;
            }
        }
        return true;
    }

    /// <summary>
    /// A scene's first frame: the opaque renderers not shown yet (a lamp's glow, a passenger
    /// who gets in later) join their groups hidden, so showing one later re-merges what is
    /// there and makes no new records.
    /// </summary>
    public void Prepare(Scene scene, List<MeshRenderer> all)
    {
        if (!ReferenceEquals(scene, _scene)) Clear();
        _scene = scene;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.IsVisible || r.Color.A < 0.999f || _members.ContainsKey(r) || !Join(r)) continue;
            _members[r].Present = false;
        }
    }

    private void NoteVersions(List<MeshRenderer> dynamic)
    {
        if (_versions.Length < dynamic.Count) _versions = new int[dynamic.Count * 2];
        for (var i = 0; i < dynamic.Count; i++) _versions[i] = dynamic[i].Version;
        _versionCount = dynamic.Count;
    }

    /// <summary>
    /// True when every renderer whose looks changed is drawn on its own either way: a loose
    /// member (a brake lamp that blinks), or one outside any group that cannot join one now.
    /// </summary>
    private bool OnlyUnmergedLooksChanged(List<MeshRenderer> dynamic)
    {
        for (var i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (r.Version == _versions[i]) continue;
            var single = _members.TryGetValue(r, out var m) ? m.Loose : r.Color.A < 0.999f || RootOf(r.Transform) == null;
            if (!single) return false;
            _versions[i] = r.Version;
        }
        return true;
    }

    /// <summary>
    /// Refreshes the groups' matrices; false when a merged member really moved against its root
    /// (the full sort then makes it loose). A member whose transforms were only set again to
    /// where they were (a standing walker's limbs) is checked on its own and stays merged.
    /// </summary>
    private bool StillMerged(long clock)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            var members = g.Members;
            var refreshed = false;
            for (var k = 0; k < members.Count; k++)
            {
                var m = members[k];
                if (!m.Present || m.Loose) continue;
                if (!refreshed)
                {
                    g.Refresh(_frame);
                    refreshed = true;
                }
                if (!MovedAgainst(m.Renderer.Transform, g.Root, m.PoseNoted)) continue;
                if (m.MovedFrom(m.Renderer.Transform.DrawnMatrix * g.Inverse)) return false;
                m.PoseNoted = clock;
            }
        }
        return true;
    }

    /// <summary>True when a transform from this one up to the root (not the root itself) was stamped after the given clock, or the root is no longer above it.</summary>
    private static bool MovedAgainst(Transform t, Transform root, long since)
    {
        for (var at = t; !ReferenceEquals(at, root); at = at.Parent)
        {
            if (at == null || at.PoseStamp > since) return true;
        }
        return false;
    }
}
