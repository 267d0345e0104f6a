/*
 * Runs a small passenger state machine through engine frames and checks how triggers, integer
 * conditions and cloning behave. NewAnimator starts a fresh context and attaches the controller, a
 * test sets parameters, and Engine.Frame then lets the transitions act on them.
 */
using Xunit;

namespace Parkway.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>The passenger's controller: idle variants 0–2, a walk, triggers "WalkState" and "Idle".</summary>
    private static AnimatorController Passenger()
    {
        var c = new AnimatorController("Passenger").AddTrigger("WalkState").AddTrigger("Idle").AddInteger("IdleType");
        var idle0 = c.AddState("Idle0");
        var idle1 = c.AddState("Idle1");
        var idle2 = c.AddState("Idle2");
        var walk = c.AddState("Walk", length: 0.8f);
        c.AddAnyStateTransition(walk).WhenTrigger("WalkState");
        // The trigger and the number must both match, so IdleType alone moves nothing and only
        // picks which idle the trigger leads to.
        c.AddAnyStateTransition(idle0).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 0);
        c.AddAnyStateTransition(idle1).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 1);
        c.AddAnyStateTransition(idle2).WhenTrigger("Idle").When("IdleType", ConditionMode.Equals, 2);
        return c;
    }

    private static Animator NewAnimator()
    {
        EngineContext.Start();
        var go = new GameObject("Passenger");
        var a = go.AddComponent<Animator>();
        a.Controller = Passenger();
        return a;
    }

    [Fact]
    public void TriggerFiresItsTransitionOnceAndIsConsumed()
    {
        var a = NewAnimator();
        // The first state added is the one a new animator begins in.
        Assert.Equal("Idle0", a.CurrentStateName);

        a.SetTrigger("WalkState");
        Engine.Frame(0.1f);
        Assert.Equal("Walk", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("WalkState"));

        Engine.Frame(1f / 3f);
        Engine.Frame(0.1f);
        Assert.Equal("Walk", a.CurrentStateName);
        // The frame that entered the walk adds no time to it, so only the two later frames count:
        // 0.433 / 0.8 is about 0.542.
        Assert.Equal((1f / 3f + 0.1f) / 0.8f, a.NormalizedTime, 3);

        a.SetInteger("IdleType", 2);
        a.SetTrigger("Idle");
        Engine.Frame(0.1f);
        Assert.Equal("Idle2", a.CurrentStateName);
        Assert.Equal(0f, a.StateTime);

        // The same idle again restarts it and uses the trigger up, so the next walk stays a walk.
        a.SetTrigger("Idle");
        Engine.Frame(0.1f);
        Assert.False(a.IsTriggerSet("Idle"));
        a.SetTrigger("WalkState");
        Engine.Frame(0.1f);
        // A leftover Idle trigger would pull the animator out of the walk by this second frame.
        Engine.Frame(0.1f);
        Assert.Equal("Walk", a.CurrentStateName);
    }

    [Fact]
    public void UnknownParametersAreIgnoredAndClonesKeepTheirOwnValues()
    {
        var a = NewAnimator();
        // The controller has no parameter called Run, so the write is dropped and the read gives
        // false.
        a.SetBool("Run", true);
        Assert.False(a.GetBool("Run"));
        a.SetInteger("IdleType", 1);

        var copy = GameObject.Instantiate(a.GameObject).GetComponent<Animator>()!;
        // The original still holds 1, so a shared value store would show up as 2 in both.
        copy.SetInteger("IdleType", 2);

        Assert.Equal(1, a.GetInteger("IdleType"));
        Assert.Equal(2, copy.GetInteger("IdleType"));
        Assert.Equal("Idle0", copy.CurrentStateName);
    }
}
