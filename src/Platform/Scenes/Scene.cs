namespace Parkway.Platform;

/// <summary>A loaded (or loading) set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>The scene's own seeded randomness, so a level plays the same way each time.</summary>
    public System.Random Random { get; } = new(1234);
    public int RootCount => Roots.Count;

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(Roots);
    public GameObject[] GetRootGameObjects() => Roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        Roots.Add(go);
        EngineContext.Current.RenderChanges.LayoutChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        Roots.Remove(go);
        EngineContext.Current.RenderChanges.LayoutChanged();
    }
    internal int RootIndexOf(GameObject go) => Roots.IndexOf(go);

    public override string ToString() => Name;
}
