/*
 * Builds two controllers over the same four state names, which differ in what drives them.
 * Passenger reacts to one-off triggers and an integer, while Pedestrian tests bools. Changes go
 * through any-state transitions, so no state needs exits of its own, and both controllers enter at
 * Idle0.
 */
namespace Parkway.Content.People;

/// <summary>The figures' animation controllers: a walk and three idles.</summary>
public static class PersonAnimations
{
    public const string Walk = "Walk";
    public const string Idle0 = "Idle0";
    public const string Idle1 = "Idle1";
    public const string Idle2 = "Idle2";

    /// <summary>The passenger's: trigger "WalkState" walks, trigger "Idle" picks idle "IdleType".</summary>
    public static AnimatorController Passenger()
    {
        var c = new AnimatorController("Passenger").AddTrigger("WalkState").AddTrigger("Idle").AddInteger("IdleType");
        var idle0 = c.AddState(Idle0);
        var idle1 = c.AddState(Idle1);
        var idle2 = c.AddState(Idle2);
        var walk = c.AddState(Walk, length: 0.9f);
        c.EntryState = idle0;
        c.AddAnyStateTransition(walk).WhenTrigger("WalkState");
        // Trigger and number must both match, so IdleType has to be right when Idle fires. A value
        // outside 0 to 2 meets no transition here, and the current state goes on.
        c.AddAnyStateTransition(idle0).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 0);
        c.AddAnyStateTransition(idle1).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 1);
        c.AddAnyStateTransition(idle2).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 2);
        return c;
    }

    /// <summary>A pedestrian's: the eighteen flags, of which walking, talking and dancing show.</summary>
    public static AnimatorController Pedestrian()
    {
        var c = new AnimatorController("Pedestrian");
        // The transitions below name their parameters by string, so a flag they test must be in
        // this list.
        foreach (var flag in PedestrianFlags) c.AddBool(flag);
        var idle0 = c.AddState(Idle0);
        var idle1 = c.AddState(Idle1);
        var idle2 = c.AddState(Idle2);
        var walk = c.AddState(Walk, length: 0.9f);
        c.EntryState = idle0;
        c.AddAnyStateTransition(walk).When("Walk", ConditionMode.If);
        // Each idle needs Walk off, so walking wins over dancing and phoning. Idle1 and Idle2 do
        // not exclude each other; PedestrianBuilder sets just one of their flags.
        c.AddAnyStateTransition(idle1).When("Walk", ConditionMode.IfNot).When("Dancing", ConditionMode.If);
        c.AddAnyStateTransition(idle2).When("Walk", ConditionMode.IfNot).When("TalkingOnPhone", ConditionMode.If);
        // The remaining case: none of the three tested flags is on.
        c.AddAnyStateTransition(idle0).When("Walk", ConditionMode.IfNot).When("Dancing", ConditionMode.IfNot).When("TalkingOnPhone", ConditionMode.IfNot);
        return c;
    }

    private static readonly string[] PedestrianFlags =
    {
        "WithGun", "ClimbingRope", "Dancing", "Sitting", "PsycoRun", "TalkingOnPhone", "GirlTalking", "TellingSecret",
        "SittingOnRoad", "Yelling", "Hanging", "Run", "Walk", "Dead", "Idle", "Crouch", "Shoot", "SlowRun",
    };
}
