namespace Parkway.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object: named bool, integer, float and
/// trigger parameters, the current state and its time. Each Update tests the current state's
/// transitions, then the any-state ones; the first that holds fires (one per frame) and
/// consumes the triggers it tested. A trigger stays set until a transition uses it.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private Dictionary<string, float> _values = new();
    private AnimatorController? _boundTo;
    private AnimatorState? _current;
    private float _stateTime;

    public AnimatorController? Controller;
    public float Speed = 1f;

    /// <summary>The state the renderer poses from; the controller's entry state until a transition fires.</summary>
    public AnimatorState? CurrentState
    {
        get { Bind(); return _current; }
    }

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Seconds (scaled) since the current state was entered.</summary>
    public float StateTime
    {
        get { Bind(); return _stateTime; }
    }

    /// <summary>Share of the current cycle: 0..1 wrapping for looped states, held at 1 for others.</summary>
    public float NormalizedTime
    {
        get
        {
            if (CurrentState == null) return 0f;
            var n = StateTime / CurrentState.Length;
            return CurrentState.Loop ? n - MathF.Floor(n) : MathF.Min(n, 1f);
        }
    }

    public bool IsInState(string name) => CurrentState != null && CurrentState.Name == name;

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string stateName)
    {
        Bind();
        var s = Controller?.FindState(stateName);
        if (s == null)
        {
            Debug.LogOnce("anim:state:" + Name + ":" + stateName, $"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        Enter(s);
    }

    protected internal override void Awake() => Bind();

    protected internal override void Update()
    {
        Bind();
        if (_current == null) return;
        _stateTime += Time.DeltaTime * Speed;
        if (!TryTransitions(_current.Transitions)) TryTransitions(Controller!.AnyStateTransitions);
    }

    /// <summary>Takes the controller's defaults the first time (and when the controller is swapped).</summary>
    private void Bind()
    {
        if (Controller == _boundTo) return;
        _boundTo = Controller;
        _current = null;
        _stateTime = 0f;
        if (Controller == null) return;
        foreach (var (name, p) in Controller.Parameters)
            if (!_values.ContainsKey(name)) _values[name] = p.Default;
        if (Controller.EntryState != null) Enter(Controller.EntryState);
    }

    private void Enter(AnimatorState s)
    {
        _current = s;
        _stateTime = 0f;
    }

    private bool TryTransitions(List<AnimatorTransition> transitions)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            // Into the current state only on a trigger: it restarts the state and uses the trigger
            // up, where a bool would re-enter every frame.
            if (t.To == _current && transitions == Controller!.AnyStateTransitions && !TestsTrigger(t)) continue;
            if (t.ExitTime >= 0f && _stateTime / _current!.Length < t.ExitTime) continue;
            if (!Holds(t)) continue;
            ConsumeTriggers(t);
            Enter(t.To);
            return true;
        }
        return false;
    }

    internal override Component CloneShallow()
    {
        var copy = (Animator)base.CloneShallow();
        copy._values = new Dictionary<string, float>(_values);
        copy._boundTo = null;
        copy._current = null;
        return copy;
    }
}
