namespace Parkway.Platform;

/// <summary>
/// The components' side of a frame: every active behaviour in enable order, their Start,
/// FixedUpdate, Update and LateUpdate walks, and the destroys that wait for the end of the frame.
/// </summary>
public sealed partial class BehaviourSystem : EngineSystem
{
    private readonly EngineContext _context;
    // Every active behaviour in enable order, and the same order cut down to those whose type
    // overrides each callback: the walks skip the thousands of renderers and walls that have none.
    private readonly CallbackList _active = new(BehaviourCallbacks.None);
    private readonly CallbackList _fixed = new(BehaviourCallbacks.FixedUpdate);
    private readonly CallbackList _update = new(BehaviourCallbacks.Update);
    private readonly CallbackList _late = new(BehaviourCallbacks.LateUpdate);
    // Registered but not yet started: while there are any, a walk goes over every active
    // behaviour, so Start still comes in enable order, interleaved with the callbacks as before.
    private int _unstarted;

    internal BehaviourSystem(EngineContext context) : base("behaviours") => _context = context;

    /// <summary>Callback exceptions caught and logged in this context.</summary>
    public int ExceptionCount { get; private set; }

    public int ActiveBehaviourCount => _active.Live;

    internal override void FixedStep()
    {
        if (_unstarted > 0) WalkStarting(BehaviourCallbacks.FixedUpdate);
        else WalkFixedUpdate();
    }

    internal override void Update()
    {
        if (_unstarted > 0) WalkStarting(BehaviourCallbacks.Update);
        else WalkUpdate();
    }

    internal override void LateUpdate()
    {
        var count = _late.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _late[i];
            if (b == null || !b.Started) continue;
            try { b.LateUpdate(); } catch (Exception e) { Report(b, "LateUpdate", e); }
        }
    }

    internal override void EndFrame()
    {
        ProcessDestroys();
        _active.CompactIfSparse();
        _fixed.CompactIfSparse();
        _update.CompactIfSparse();
        _late.CompactIfSparse();
    }

    internal void Report(object? where, string callback, Exception e)
    {
        ExceptionCount++;
        Debug.LogError($"{callback} of {where} threw: {e}");
    }
}
