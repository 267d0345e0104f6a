namespace Parkway.Platform;

/// <summary>
/// The runtime: one frame is input, fixed steps (FixedUpdate, physics, triggers), Update,
/// due delayed calls and routines, tweens, LateUpdate, then (after the host renders) the end
/// of frame, where destroys, saved-store and settings writes and scene switches happen.
/// </summary>
public static partial class Engine
{
    // Every active behaviour in enable order, and the same order cut down to those whose type
    // overrides each callback: the walks skip the thousands of renderers and walls that have none.
    private static readonly CallbackList _active = new(BehaviourCallbacks.None);
    private static readonly CallbackList _fixed = new(BehaviourCallbacks.FixedUpdate);
    private static readonly CallbackList _update = new(BehaviourCallbacks.Update);
    private static readonly CallbackList _late = new(BehaviourCallbacks.LateUpdate);
    // Registered but not yet started: while there are any, a walk goes over every active
    // behaviour, so Start still comes in enable order, interleaved with the callbacks as before.
    private static int _unstarted;
    private static float _fixedAccumulator;
    private const int MaxFixedStepsPerFrame = 20;

    internal static Scheduler Scheduler { get; private set; } = new();
    internal static RoutineRunner Routines { get; private set; } = new();

    /// <summary>Callback exceptions caught and logged since the last reset.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>Extra per-frame work registered by engine services (physics, tweens, UI).</summary>
    public static event Action? BeforeFixedSteps;
    public static event Action<float>? PhysicsStep;
    public static event Action? AfterRoutines;
    public static event Action? FrameEnded;
    public static event Action? ResetRequested;

    /// <summary>Puts the engine back to a blank state with the given build list.</summary>
    public static void Reset(IReadOnlyList<SceneBuilder>? buildList = null)
    {
        foreach (var scene in LoadedScenesSnapshot())
            foreach (var root in scene.Roots.ToArray()) DestroyNow(root, unloading: true);
        _active.Clear();
        _fixed.Clear();
        _update.Clear();
        _late.Clear();
        _unstarted = 0;
        _fixedAccumulator = 0f;
        _pendingDestroys.Clear();
        Scheduler = new Scheduler();
        Routines = new RoutineRunner();
        ExceptionCount = 0;
        Time.Reset();
        GameRandom.Reset();
        Input.Input.Reset();
        Rendering.RenderSettings.Reset();
        Debug.ResetOnce();
        ResetScenes(buildList ?? Array.Empty<SceneBuilder>());
        ResetRequested?.Invoke();
    }

    /// <summary>One whole frame with nothing drawn (the headless host and tests).</summary>
    public static void Frame(float rawDeltaTime)
    {
        Tick(rawDeltaTime);
        EndFrame();
    }

    /// <summary>Everything of a frame up to and including LateUpdate.</summary>
    public static void Tick(float rawDeltaTime)
    {
        if (rawDeltaTime < 0f) rawDeltaTime = 0f;
        var capped = MathF.Min(rawDeltaTime, Time.MaxDeltaTime);
        Time.UnscaledDeltaTime = rawDeltaTime;
        Time.DeltaTime = capped * Time.TimeScale;
        Time.SinceStart += Time.DeltaTime;
        Time.UnscaledSinceStart += rawDeltaTime;
        Time.FrameCount++;

        Input.Input.BeginFrame();
        BeforeFixedSteps?.Invoke();
        RunFixedSteps();
        RunUpdate();
        Scheduler.RunDue();
        Routines.Step();
        AfterRoutines?.Invoke();
        RunLateUpdate();
    }

    private static void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        var frameDelta = Time.DeltaTime;
        while (_fixedAccumulator >= Time.FixedDeltaTime && steps++ < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            Time.DeltaTime = Time.FixedDeltaTime;
            if (_unstarted > 0) WalkStarting(BehaviourCallbacks.FixedUpdate);
            else WalkFixedUpdate();
            try { PhysicsStep?.Invoke(Time.FixedDeltaTime); } catch (Exception e) { Report(null, "physics step", e); }
            Time.InFixedStep = false;
            Time.DeltaTime = frameDelta;
        }
        if (_fixedAccumulator > Time.FixedDeltaTime) _fixedAccumulator = 0f;
        Time.FixedStepBlend = Time.FixedDeltaTime > 0f ? GameMath.Clamp01(_fixedAccumulator / Time.FixedDeltaTime) : 1f;
    }

    private static void RunUpdate()
    {
        if (_unstarted > 0) WalkStarting(BehaviourCallbacks.Update);
        else WalkUpdate();
    }

    private static void RunLateUpdate()
    {
        var count = _late.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _late[i];
            if (b == null || !b.Started) continue;
            try { b.LateUpdate(); } catch (Exception e) { Report(b, "LateUpdate", e); }
        }
    }

    /// <summary>Destroys, saved-store writes and scene switches, after the frame is drawn.</summary>
    public static void EndFrame()
    {
        ProcessDestroys();
        _active.CompactIfSparse();
        _fixed.CompactIfSparse();
        _update.CompactIfSparse();
        _late.CompactIfSparse();
        PrefsStore.FlushIfDirty();
        SettingsFile.SaveIfChanged();
        AdvanceSceneLoads();
        FrameEnded?.Invoke();
    }

    internal static void Report(object? where, string callback, Exception e)
    {
        ExceptionCount++;
        Debug.LogError($"{callback} of {where} threw: {e}");
    }

    /// <summary>Calls a cached operation and reports what it throws instead of ending the frame.</summary>
    internal static void Guard(Action<object, object?> invoker, object target, object? arg, string name)
    {
        try { invoker(target, arg); }
        catch (Exception e) { Report(target, name, e); }
    }

    public static int ActiveBehaviourCount => _active.Live;
}
