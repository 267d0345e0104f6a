using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// The failed panel's tip, written each time the panel opens: "nearly had it" only when the
/// clock ran out with the next goal close by or the last checkpoint the only one left.
/// </summary>
public sealed class FailTipLine : Behaviour
{
    /// <summary>Within this (metres, over the ground) of a slot, line, area or checkpoint the player was nearly there.</summary>
    public const float NearGoalMetres = 30f;

    public Text? Target;

    protected override void OnEnable()
    {
        if (Target == null) return;
        var cause = LevelFailure.Cause;
        Target.Value = FailTipText.For(cause, cause == FailCause.TimeUp && NearlyThere());
    }

    /// <summary>Read when the panel opens: the car stands where the level failed.</summary>
    public static bool NearlyThere()
    {
        var manager = LevelManagerScript.Instance;
        var car = manager?._goPlayerCar;
        var level = manager?.CurrentLevelObject;
        if (manager == null || !GameObject.Exists(car) || !GameObject.Exists(level)) return false;
        var left = manager.CurrentLevelData?._TargetsOnMap.Count ?? 0;
        if (left == 1 && CheckpointsIn(level!.Transform) > 1) return true;
        var at = car!.Transform.Position;
        return NearestGoal(level!.Transform, new Vector2(at.X, at.Z)) <= NearGoalMetres;
    }

    private static int CheckpointsIn(Transform t)
    {
        var count = t.GameObject.Tag == Tags.Checkpoint ? 1 : 0;
        for (var i = 0; i < t.ChildCount; i++) count += CheckpointsIn(t.GetChild(i));
        return count;
    }

    /// <summary>The distance to the closest goal still shown: a switched-off slot or area is done with.</summary>
    private static float NearestGoal(Transform t, Vector2 car)
    {
        if (!t.GameObject.ActiveInHierarchy) return float.MaxValue;
        var best = IsGoal(t) ? Vector2.Distance(car, new Vector2(t.Position.X, t.Position.Z)) : float.MaxValue;
        for (var i = 0; i < t.ChildCount; i++) best = MathF.Min(best, NearestGoal(t.GetChild(i), car));
        return best;
    }

    private static bool IsGoal(Transform t)
    {
        var go = t.GameObject;
        if (go.Tag == Tags.Checkpoint || go.Tag == Tags.EndLine) return true;
        if (t.Find(ObjectNames.SlotFront) != null && t.Find(ObjectNames.SlotBack) != null) return true;
        var onBoard = PassengerScript.mPassengerstate == ePassengerState.Oncar;
        return go.Name == (onBoard ? ObjectNames.DropArea : ObjectNames.PickupArea);
    }
}
