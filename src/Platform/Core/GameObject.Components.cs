/*
 * Adds components to an object and looks them up by type on the object itself, below it or above
 * it. The public add forms end in one private method, which attaches the component, lists it and,
 * on an active object in a loaded scene, activates it. Look-ups scan ComponentList from the front
 * and pass over destroyed entries. Searches of the subtree recurse through Transform.ChildList,
 * while the ancestor search climbs Transform.Parent.
 */
namespace Parkway.Platform;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component c)
    {
        // The constructor has already listed a transform, so another is refused before anything is
        // attached or added.
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        ComponentList.Add(c);
        // A renderer's lists keep hidden renderers too, but not one they never met.
        if (c is Rendering.MeshRenderer) EngineContext.Current.RenderChanges.LayoutChanged();
        // Comes last, so the component is attached and listed when its activation runs. On an
        // inactive object it waits until SetActive reaches it through RefreshActivation.
        if (ActiveInHierarchy && InLoadedScene) Engine.ActivateComponent(c);
        return c;
    }

    /// <summary>
    /// T is bound only to class, so an interface works as well as a component type. With several
    /// matches the first in the list wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole tree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object closes its whole branch, unless includeInactive is set.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object's own transform and tests no active flag, so components on
        // inactive ancestors are found too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}
