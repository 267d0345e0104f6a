/*
 * Searches the loaded scenes for objects by name path or tag, and for components by type. The
 * searches take Engine.LoadedScenes in order, then the roots of each scene, and go depth-first
 * from there, so that order decides which match is first. The name and tag walks turn back at an
 * inactive object, which hides its whole branch. The type searches hand each root to
 * GetComponentInChildren or GetComponentsInChildren, where includeInactive can lift that limit. No
 * result is cached, so each call walks the trees again.
 */
namespace Parkway.Platform;

public sealed partial class GameObject
{
    /// <summary>
    /// An active object by name or by a path of names ("FollowAI/AiCar"): the first segment
    /// matches any active object, the rest are its descendants in order.
    /// </summary>
    public static GameObject? Find(string path)
    {
        // Spans, not substrings: scripts look objects up every frame.
        var slash = path.IndexOf('/');
        // "FollowAI/AiCar" splits into "FollowAI" and "AiCar". Only the first slash counts here:
        // "A/B/C" gives "A" and "B/C", and the remainder goes whole to Transform.Find.
        var first = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path.AsSpan(slash + 1);
        // Tells "Car" from "Car/": rest is empty for both, but only the second must still go
        // through Transform.Find.
        var hasRest = slash >= 0;
        var scenes = Engine.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindIn(roots[i], first, rest, hasRest);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, ReadOnlySpan<char> first, ReadOnlySpan<char> rest, bool hasRest)
    {
        if (!go.ActiveInHierarchy) return null;
        // An ordinal comparison of the whole name, so case matters and "Car" does not match
        // "Car(Clone)".
        if (first.SequenceEqual(go.Name))
        {
            if (!hasRest) return go;
            var t = go.Transform.Find(rest);
            // A matching first name with a missing or inactive target does not end the search. It
            // goes on into the children, where another object of the same name may complete the
            // path.
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].GameObject, first, rest, hasRest);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var scenes = Engine.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindTagIn(roots[i], tag);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy) return null;
        // The object is tested before its children, so a tagged parent is returned ahead of a
        // tagged child.
        if (go.Tag == tag) return go;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindTagIn(children[i].GameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every active object with the tag, in scene order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends to the caller's list and does not clear it; a caller that reuses a list between
    /// calls has to empty it first.
    /// </summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        var scenes = Engine.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++) CollectTag(roots[i], tag, results);
        }
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy) return;
        // A match does not stop the descent, so tagged objects below a tagged object are collected
        // too, after it.
        if (go.Tag == tag) results.Add(go);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectTag(children[i].GameObject, tag, results);
    }

    /// <summary>The first component of a type in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = Engine.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                // Each root searches its own tree completely before the next root is tried, so a
                // deep match under an early root beats a match on a later root itself.
                var c = roots[i].GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // One list is shared by the roots of the loaded scenes, so the array is built once at the
        // end; it is empty, not null, when nothing matches.
        var list = new List<T>();
        var scenes = Engine.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(list, includeInactive);
        }
        return list.ToArray();
    }
}
