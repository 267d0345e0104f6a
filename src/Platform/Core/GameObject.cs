/*
 * Holds the state of one scene node and keeps its activation and scene in step with the tree
 * around it. _activeSelf is the object's own switch; _activeInHierarchy is a cached result that
 * takes in the ancestors, so it has to be worked out parent first. SetActive changes the switch,
 * and RefreshActivation carries the effect down the tree and tells the engine where an object's
 * state flips. An object made with register true joins Engine.CreationScene at once; otherwise its
 * maker must give it a scene, as ObjectCloner does.
 */
namespace Parkway.Platform;

/// <summary>A node of the scene graph: name, tag, layer, activation, a transform and components.</summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";
    /// <summary>Objects on this layer are ignored by ray queries.</summary>
    public const int IgnoreRaycastLayer = 2;

    internal readonly List<Component> ComponentList = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    public GameObject(string name = "GameObject") : this(name, register: true) { }

    public GameObject(string name, params Type[] components) : this(name, register: true)
    {
        // The object is already in its scene here, so when that scene is loaded each component is
        // activated before the next is added. One that looks for another while activating finds
        // only those earlier in the array.
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, bool register)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        // Goes in before any other component, so the transform has index 0 in originals and clones
        // alike; ObjectCloner.Counterpart counts on matching positions.
        ComponentList.Add(Transform);
        if (register)
        {
            Scene = Engine.CreationScene;
            Scene.AddRoot(this);
            _activeInHierarchy = _activeSelf;
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer
    {
        get => _layer;
        set
        {
            // Setting the same layer again must not report a layout change to the renderer.
            if (_layer == value) return;
            _layer = value;
            EngineContext.Current.RenderChanges.LayoutChanged();
        }
    }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; } = null!;
    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Destruction overrides the cached flag, so a destroyed object reads as inactive without a
    /// refresh.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    internal bool InLoadedScene => Scene != null && Scene.IsLoaded;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True for a live object; false for null or one that was destroyed.</summary>
    public static bool Exists(GameObject? go) => go != null && !go.IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Read before the refresh overwrites it, as callbacks run only when the old and new values
        // differ.
        var was = _activeInHierarchy;
        _activeSelf = value;
        RefreshActivation(was);
    }

    /// <summary>Recomputes active-in-hierarchy and runs the enable/disable callbacks that follow.</summary>
    internal void RefreshActivation(bool wasActive)
    {
        var parent = Transform.Parent;
        // With the parent off, switching this object on still gives false: the flag stays as it
        // was and no callback runs until the parent comes on.
        var now = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        _activeInHierarchy = now;
        // Outside a loaded scene the flag is still updated, but no callbacks run.
        if (now != wasActive && InLoadedScene)
        {
            if (now) Engine.ActivateComponents(this);
            else Engine.DeactivateComponents(this);
        }
        // Children follow once this object's flag is set, because each reads its parent's flag. A
        // child whose own switch is off stays false and gets no callback.
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            child.RefreshActivation(child._activeInHierarchy);
        }
    }

    /// <summary>Sets the cached flag without callbacks; used while a scene activates as a whole.</summary>
    internal void RecomputeActiveFlag()
    {
        // Covers this object only, so a caller refreshing a tree must go from parent to child.
        var parent = Transform.Parent;
        _activeInHierarchy = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
    }

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    /// <summary>
    /// Leaves the Scene property as it is, so AttachAsRoot can put the object back among the roots
    /// of the same scene.
    /// </summary>
    internal void DetachFromParentOrScene()
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            parent.ChildList.Remove(Transform);
            Transform.ClearParentRaw();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void AttachAsRoot()
    {
        Scene ??= Engine.CreationScene;
        Scene.AddRoot(this);
    }

    /// <summary>
    /// Changes only the Scene property through the tree. Root lists are the caller's job, as in
    /// DontDestroyOnLoad, which removes the root first and adds it again afterwards.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MoveToScene(scene);
    }

    internal int RootIndex() => Scene == null ? 0 : Scene.RootIndexOf(this);

    public void SendMessage(string methodName, object? arg = null)
    {
        var any = false;
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var c = ComponentList[i];
            var invoker = MethodCache.Find(c.GetType(), methodName);
            if (invoker == null || c.IsDestroyed) continue;
            // Set before the call, so a receiver that throws still counts and the warning below
            // stays away.
            any = true;
            // One failing receiver must not keep the message from the others.
            Engine.Guard(invoker, c, arg, methodName);
        }
        if (!any && Debug.FirstTime("msg", Name, methodName)) Debug.LogWarning($"SendMessage '{methodName}' found no receiver on '{Name}'.");
    }

    public override string ToString() => Name;
}
