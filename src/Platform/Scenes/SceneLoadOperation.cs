namespace Parkway.Platform;

/// <summary>An asynchronous scene load: progress runs 0 to 0.9 while building (and the host's preparing), 1 once active.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the built scene waits at 0.9 instead of becoming active.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool Failed { get; internal set; }
    public string? Error { get; internal set; }

    internal Scene? Pending;
    internal IEnumerator<float>? Steps;
    internal bool Built;
    /// <summary>The host's preparation of the built scene is done (or there was none).</summary>
    internal bool Prepared;
}
