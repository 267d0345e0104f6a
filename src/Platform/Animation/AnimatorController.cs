namespace Parkway.Platform.Animation;

/// <summary>
/// A state machine built in code by scene builders and shared by every animator that uses it:
/// parameters with defaults, states, transitions from a state or from any state, an entry state.
/// </summary>
public sealed class AnimatorController
{
    internal readonly Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters = new();
    internal readonly List<AnimatorState> States = new();
    internal readonly List<AnimatorTransition> AnyStateTransitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public AnimatorState? EntryState { get; set; }
    public IReadOnlyList<AnimatorState> StateList => States;

    public AnimatorController AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterType.Bool, initial ? 1f : 0f);
    public AnimatorController AddInteger(string name, int initial = 0) => AddParameter(name, AnimatorParameterType.Int, initial);
    public AnimatorController AddFloat(string name, float initial = 0f) => AddParameter(name, AnimatorParameterType.Float, initial);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float initial)
    {
        Parameters[name] = (type, initial);
        return this;
    }

    /// <summary>Adds a state; the first one added is the entry state unless set otherwise.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        var s = new AnimatorState(name, length, loop);
        States.Add(s);
        EntryState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].Name == name) return States[i];
        return null;
    }

    /// <summary>A transition tested from whichever state is current (not back into its own target).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        AnyStateTransitions.Add(t);
        return t;
    }
}
