namespace Parkway.Platform;

/// <summary>The build list, the loaded scenes and the loads waiting for the end of the frame.</summary>
public sealed class SceneSystem : EngineSystem
{
    private readonly BehaviourSystem _behaviours;
    private readonly IReadOnlyList<SceneBuilder> _buildList;
    private Scene _activeScene = new("", -1) { IsLoaded = true };
    private readonly Scene _keepAlive = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    private Scene? _building;
    private readonly List<Scene> _loaded = new();
    private int _requestedLoad = -1;
    private SceneLoadOperation? _async;

    public IReadOnlyList<SceneBuilder> BuildList => _buildList;

    /// <summary>The host's work on a built scene before it becomes active; none headless.</summary>
    public IScenePreparer? Preparer { get; set; }
    public Scene ActiveScene => _activeScene;
    internal Scene KeepAliveScene => _keepAlive;
    internal List<Scene> LoadedScenes => _loaded;
    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => _building ?? _activeScene;

    /// <summary>True while a scene load has been asked for and not yet made.</summary>
    public bool SceneChangePending => _requestedLoad >= 0 || (_async != null && !_async.IsDone);

    internal SceneSystem(BehaviourSystem behaviours, IReadOnlyList<SceneBuilder> buildList) : base("scenes")
    {
        _behaviours = behaviours;
        _buildList = buildList;
        _loaded.Add(_activeScene);
        _loaded.Add(_keepAlive);
    }

    /// <summary>Raised after a scene became active and its objects woke.</summary>
    internal event Action<Scene>? Loaded;

    internal override void EndFrame() => AdvanceSceneLoads();

    internal void RequestLoad(int index)
    {
        _requestedLoad = index;
        if (_async != null && !_async.IsDone) AbandonAsync();
    }

    internal SceneLoadOperation RequestLoadAsync(int index)
    {
        if (_async != null && !_async.IsDone) AbandonAsync();
        var b = _buildList[index];
        _async = new SceneLoadOperation(b.Name, index) { Pending = new Scene(b.Name, index) };
        return _async;
    }

    /// <summary>Builds a scene at once and makes it active now (start-up and tests).</summary>
    public bool LoadSceneNow(string name)
    {
        var index = SceneManager.ResolveBuildIndex(name);
        if (index < 0) return SceneManager.LoadScene(name);
        return LoadNow(index);
    }

    private void AdvanceSceneLoads()
    {
        if (_requestedLoad >= 0)
        {
            var index = _requestedLoad;
            _requestedLoad = -1;
            LoadNow(index);
            return;
        }
        if (_async == null || _async.IsDone) return;
        var op = _async;
        if (!op.Built)
        {
            op.Steps ??= _buildList[op.BuildIndex].Build().GetEnumerator();
            if (!RunStep(op.Pending!, op.Steps, out var fraction, out var error))
            {
                op.Failed = true;
                op.Error = error;
                op.IsDone = true;
                Discard(op.Pending!);
                return;
            }
            if (fraction < 0f) op.Built = true;
            else op.Progress = MathF.Min(0.9f, MathF.Max(op.Progress, 0.9f * BuildShare * GameMath.Clamp01(fraction)));
        }
        if (op.Built && !op.Prepared)
        {
            op.Prepared = Prepare(op);
            if (!op.Prepared) return;
        }
        if (op.Built)
        {
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation) return;
            SwitchTo(op.Pending!);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>The load's bar share of the build itself: all of it without a preparer.</summary>
    private float BuildShare => Preparer == null ? 1f : 1f - GameMath.Clamp01(Preparer.ShareOfLoad);

    /// <summary>A slice of the host's preparation; true once done. A preparer that fails is logged and skipped, never waited on.</summary>
    private bool Prepare(SceneLoadOperation op)
    {
        var preparer = Preparer;
        if (preparer == null) return true;
        float done;
        try
        {
            done = preparer.Prepare(op.Pending!);
        }
        catch (Exception e)
        {
            Debug.LogError($"Preparing scene '{op.SceneName}' failed: {e.Message} Its first frame does the work instead.");
            return true;
        }
        var share = BuildShare;
        op.Progress = MathF.Min(0.9f, MathF.Max(op.Progress, 0.9f * (share + (1f - share) * GameMath.Clamp01(done))));
        return done >= 1f;
    }

    private bool LoadNow(int index)
    {
        var builder = _buildList[index];
        var pending = new Scene(builder.Name, index);
        using var steps = builder.Build().GetEnumerator();
        while (true)
        {
            if (!RunStep(pending, steps, out var fraction, out _)) { Discard(pending); return false; }
            if (fraction < 0f) break;
        }
        SwitchTo(pending);
        return true;
    }

    /// <summary>One builder step with new objects going into the pending scene; -1 when done.</summary>
    private bool RunStep(Scene pending, IEnumerator<float> steps, out float fraction, out string? error)
    {
        _building = pending;
        try
        {
            fraction = steps.MoveNext() ? steps.Current : -1f;
            error = null;
            return true;
        }
        catch (Exception e)
        {
            fraction = -1f;
            error = $"Scene '{pending.Name}' failed to build: {e.Message}";
            Debug.LogError(error + $" Staying in '{_activeScene.Name}'.");
            if (e is not (InvalidDataException or FormatException)) Debug.Log(e.ToString());
            return false;
        }
        finally
        {
            _building = null;
        }
    }

    private void AbandonAsync()
    {
        if (_async?.Pending != null) Discard(_async.Pending);
        if (_async != null)
        {
            _async.Failed = true;
            _async.Error = "superseded by another load";
            _async.IsDone = true;
        }
        _async = null;
    }

    private void Discard(Scene pending)
    {
        foreach (var root in pending.Roots.ToArray()) _behaviours.DestroyNow(root, unloading: true);
    }

    private void SwitchTo(Scene next)
    {
        var old = _activeScene;
        foreach (var root in old.Roots.ToArray()) _behaviours.DestroyNow(root, unloading: true);
        old.IsLoaded = false;
        _loaded.Remove(old);
        _activeScene = next;
        next.IsLoaded = true;
        _loaded.Insert(0, next);
        // A frozen clock belongs to the scene that froze it: a level's continue offer must not stop the next scene.
        Time.TimeScale = 1f;
        var roots = next.Roots.ToArray();
        foreach (var r in roots) Recompute(r);
        foreach (var r in roots) _behaviours.ActivateTree(r);
        Loaded?.Invoke(next);
    }

    private static void Recompute(GameObject go)
    {
        go.RecomputeActiveFlag();
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Recompute(children[i].GameObject);
    }
}
