namespace Parkway.Platform.Animation;

/// <summary>A named pose cycle; the renderer poses limbs from the state's name and normalized time.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length > 0f ? length : 1f;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimatorTransition> OutgoingTransitions => Transitions;

    /// <summary>A transition from this state; add conditions to it (all must hold).</summary>
    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        Transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
