/*
 * Keeps an animator's parameters of all four kinds as floats in one dictionary keyed by name, with
 * bools and triggers held as 1 or 0. The public setters and getters go through Set and Get, which
 * bind to the current controller and then check the name and kind. During Update, TryTransitions
 * calls Holds on a candidate transition and, if it passes, ConsumeTriggers before the target state
 * is entered.
 */
namespace Parkway.Platform.Animation;

public sealed partial class Animator
{
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    /// <summary>
    /// Held as a float, so exact up to 16,777,216 either side of zero; 16,777,217 reads back as
    /// 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    /// <summary>True while the trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        Bind();
        if (!Check(name, type)) return;
        _values[name] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        // Binding copies in the declared defaults; without it, an integer declared with 3 would
        // read 0 before the first Awake or Update.
        Bind();
        return Check(name, type) && _values.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>A parameter the controller does not declare (or of another kind) is logged once and ignored.</summary>
    private bool Check(string name, AnimatorParameterType type)
    {
        if (Controller == null)
        {
            Debug.LogOnce("anim:nocontroller:" + Name, $"Animator on '{Name}' has no controller.");
            return false;
        }
        if (Controller.Parameters.TryGetValue(name, out var p) && p.Type == type) return true;
        Debug.LogOnce("anim:param:" + Controller.Name + ":" + name, $"Animator controller '{Controller.Name}' has no {type} parameter '{name}'.");
        return false;
    }

    /// <summary>
    /// With no conditions the loop never runs and the transition holds.
    /// </summary>
    private bool Holds(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            // A name with no stored value leaves v at 0, so IfNot passes and If fails.
            _values.TryGetValue(c.Parameter, out var v);
            var ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Goes by the parameter's kind, not its value; TryTransitions needs this to let an any-state
    /// transition restart the current state.
    /// </summary>
    private bool TestsTrigger(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (Controller!.Parameters.TryGetValue(conditions[i].Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) return true;
        return false;
    }

    /// <summary>
    /// Must follow a successful Holds: clearing earlier would lose a trigger whose other conditions
    /// still fail.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var name = conditions[i].Parameter;
            if (Controller!.Parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Trigger) _values[name] = 0f;
        }
    }
}
