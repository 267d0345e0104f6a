/*
 * Changes and searches the parent links of a Transform. SetParent rejects cycles, moves the object
 * between child lists and scenes, restores its world pose if asked, and then refreshes activation.
 * The raw setters write the fields directly, with no cycle check, scene move or activation. Find
 * and FindDeep compare names in ChildList order, so the first match wins.
 */
using System.Numerics;

namespace Parkway.Platform;

public sealed partial class Transform
{
    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Re-parents; with worldPositionStays the object keeps its world pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        // The world pose is read before the link changes, because these getters compute it through
        // the current _parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        var wasLoaded = GameObject.InLoadedScene;

        GameObject.DetachFromParentOrScene();
        _parent = parent;
        if (parent != null)
        {
            parent.ChildList.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.AttachAsRoot();
        }

        if (worldPositionStays)
        {
            // These setters convert world values to local ones through _parent, so they must run
            // after it holds the new parent.
            Position = pos;
            Rotation = rot;
            // A world scale of 2 under a parent scale of 4 gives a local 0.5; SafeScale turns a
            // zero axis into 1, so the division stays finite.
            if (parent != null) _localScale = scale / SafeScale(parent.LossyScale);
            else _localScale = scale;
        }
        // The stamp also covers a change of parent, so it advances even when the local values come
        // out the same.
        Stamp();
        EngineContext.Current.RenderChanges.LayoutChanged();
        MarkDirty();
        GameObject.RefreshActivation(wasActive);
        // Moved out of a scene still being built into a live one: it wakes now, not never.
        if (!wasLoaded && GameObject.InLoadedScene && GameObject.ActiveInHierarchy) Engine.ActivateTree(GameObject);
    }

    public int GetSiblingIndex() => _parent == null ? GameObject.RootIndex() : _parent.ChildList.IndexOf(this);

    /// <summary>Finds a descendant by a path of child names ("Front", "Pivot/Cam").</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (true)
        {
            var slash = path.IndexOf('/');
            // For "Pivot/Cam" the first pass matches "Pivot" and leaves "Cam"; a segment without a
            // slash is the last. There is no backtracking into a second child of the same name.
            var segment = slash < 0 ? path : path[..slash];
            Transform? next = null;
            for (var i = 0; i < current.ChildList.Count; i++)
            {
                if (segment.SequenceEqual(current.ChildList[i].GameObject.Name))
                {
                    next = current.ChildList[i];
                    break;
                }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            path = path[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of all descendants for a name.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's whole subtree is searched before its next sibling, so a deep match under the
        // first child beats a direct second child.
        for (var i = 0; i < ChildList.Count; i++)
        {
            var c = ChildList[i];
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    internal void SetLocalRaw(Vector3 pos, Quaternion rot, Vector3 scale)
    {
        _localPosition = pos;
        _localRotation = rot;
        _localScale = scale;
        Stamp();
        MarkDirty();
    }

    /// <summary>
    /// Only drops the link: the old parent's ChildList and the cached world pose are left
    /// untouched.
    /// </summary>
    internal void ClearParentRaw()
    {
        _parent = null;
        Stamp();
        EngineContext.Current.RenderChanges.LayoutChanged();
    }

    internal void SetParentRaw(Transform parent)
    {
        _parent = parent;
        parent.ChildList.Add(this);
        Stamp();
        EngineContext.Current.RenderChanges.LayoutChanged();
        MarkDirty();
    }
}
