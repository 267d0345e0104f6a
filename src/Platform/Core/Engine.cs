namespace Parkway.Platform;

/// <summary>
/// The runtime: one frame is input, fixed steps (FixedUpdate, physics, triggers), Update,
/// due delayed calls and routines, tweens, LateUpdate, then (after the host renders) the end
/// of frame, where destroys, saved-store writes and scene switches happen.
/// </summary>
public static partial class Engine
{
    private static readonly List<Behaviour?> _active = new(256);
    private static int _holes;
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
        _holes = 0;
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
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _active[i];
                if (b == null) continue;
                EnsureStarted(b);
                if (_active[i] != b) continue;
                try { b.FixedUpdate(); } catch (Exception e) { Report(b, "FixedUpdate", e); }
            }
            try { PhysicsStep?.Invoke(Time.FixedDeltaTime); } catch (Exception e) { Report(null, "physics step", e); }
            Time.InFixedStep = false;
            Time.DeltaTime = frameDelta;
        }
        if (_fixedAccumulator > Time.FixedDeltaTime) _fixedAccumulator = 0f;
    }

    private static void RunUpdate()
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _active[i];
            if (b == null) continue;
            EnsureStarted(b);
            if (_active[i] != b) continue;
            try { b.Update(); } catch (Exception e) { Report(b, "Update", e); }
        }
    }

    private static void RunLateUpdate()
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _active[i];
            if (b == null || !b.Started) continue;
            try { b.LateUpdate(); } catch (Exception e) { Report(b, "LateUpdate", e); }
        }
    }

    private static void EnsureStarted(Behaviour b)
    {
        if (b.Started) return;
        b.Started = true;
        try { b.Start(); } catch (Exception e) { Report(b, "Start", e); }
    }

    /// <summary>Destroys, saved-store writes and scene switches, after the frame is drawn.</summary>
    public static void EndFrame()
    {
        ProcessDestroys();
        if (_holes > 64 || _holes > _active.Count / 2) Compact();
        PrefsStore.FlushIfDirty();
        AdvanceSceneLoads();
        FrameEnded?.Invoke();
    }

    private static void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var b = _active[r];
            if (b == null) continue;
            b.UpdateSlot = w;
            _active[w++] = b;
        }
        _active.RemoveRange(w, _active.Count - w);
        _holes = 0;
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

    public static int ActiveBehaviourCount => _active.Count - _holes;
}
