namespace Parkway.Platform;

/// <summary>Scene loading by build index or name; switches happen at the end of the frame.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => Engine.ActiveScene;
    public static int SceneCountInBuild => Engine.BuildList.Count;

    public static string NameOfBuildIndex(int index) =>
        index >= 0 && index < Engine.BuildList.Count ? Engine.BuildList[index].Name : "";

    /// <summary>The build's scene for a name: exact, else the one case-insensitive match.</summary>
    public static int ResolveBuildIndex(string name)
    {
        var list = Engine.BuildList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Name == name) return i;
        var found = -1;
        for (var i = 0; i < list.Count; i++)
        {
            if (!string.Equals(list[i].Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            if (found >= 0) return -1;
            found = i;
        }
        return found;
    }

    public static bool LoadScene(string name)
    {
        var index = ResolveBuildIndex(name);
        if (index < 0) { ReportUnknown(name); return false; }
        Engine.RequestLoad(index);
        return true;
    }

    public static bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Engine.BuildList.Count)
        {
            ReportUnknown("#" + buildIndex);
            return false;
        }
        Engine.RequestLoad(buildIndex);
        return true;
    }

    /// <summary>Starts building a scene over several frames; null when the name is unknown.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name)
    {
        var index = ResolveBuildIndex(name);
        if (index < 0) { ReportUnknown(name); return null; }
        return Engine.RequestLoadAsync(index);
    }

    public static SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Engine.BuildList.Count) { ReportUnknown("#" + buildIndex); return null; }
        return Engine.RequestLoadAsync(buildIndex);
    }

    /// <summary>Raised after a scene of the current context became active and its objects woke.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => EngineContext.Current.Scenes.Loaded += value;
        remove => EngineContext.Current.Scenes.Loaded -= value;
    }

    private static void ReportUnknown(string name)
    {
        var names = new List<string>();
        foreach (var b in Engine.BuildList) names.Add(b.Name);
        Debug.LogError($"Unknown scene '{name}'; the build has: {string.Join(", ", names)}. Staying in '{Engine.ActiveScene.Name}'.");
    }
}
