namespace Parkway.Platform;

/// <summary>Anything attached to a game object. Behaviours add callbacks and an enabled flag.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    /// <summary>Whether activation was last mirrored as on, so a second pass over it is a no-op.</summary>
    internal bool ActivationMirrored { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called when the component is cloned into a copy of its object; references are remapped afterwards.</summary>
    internal virtual Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Hook for engine components that mirror activation elsewhere (colliders, lights).</summary>
    internal virtual void OnActivationChanged(bool active) { }

    internal virtual void OnComponentDestroyed() { }

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
