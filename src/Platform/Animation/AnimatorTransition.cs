namespace Parkway.Platform.Animation;

/// <summary>A move to another state when every condition holds (and, if set, after an exit time).</summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> Conditions = new();

    internal AnimatorTransition(AnimatorState to) => To = to;

    public AnimatorState To { get; }
    /// <summary>Normalized time of the source state before the transition may fire; negative for none.</summary>
    public float ExitTime { get; private set; } = -1f;
    public IReadOnlyList<AnimatorCondition> ConditionList => Conditions;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.If);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
