namespace Parkway.Platform.Animation;

/// <summary>One test of a transition: parameter, mode and (for numbers) the threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
