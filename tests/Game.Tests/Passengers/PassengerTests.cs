/*
 * Follows one passenger from the kerb into the car and out again, on a hand-built stop, and
 * samples the idle picker. The pickup state is static: a test sets it, calls PassengerBehaviuor
 * once to start that phase, and then lets simulated time pass while it checks position, visibility
 * and animation. The waits add up, so changing one shifts every later check in that phase.
 */
using Parkway.Content.People;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.Tests.World;
using Xunit;

namespace Parkway.Game.Tests.Passengers;

public sealed class PassengerTests
{
    private sealed class Stop
    {
        public PassengerScript Script = null!;
        public GameObject Figure = null!;
        public GameObject Getpoint = null!;
        public Animator Animator = null!;
    }

    private static Stop Build()
    {
        var stop = new Stop();
        // Static state survives from one test to the next, so it is put back before the scene
        // loads.
        PassengerScript.mPassengerstate = ePassengerState.None;
        SceneFixture.Load(() =>
        {
            var car = new GameObject("PlayerCar");
            car.Transform.Position = new Vector3(0f, 0f, 0f);
            stop.Getpoint = new GameObject("Getpoint") { Tag = "Getpoint" };
            // As a child of the car, the get-in point follows when the car is moved.
            stop.Getpoint.Transform.SetParent(car.Transform, false);
            stop.Getpoint.Transform.LocalPosition = new Vector3(1.3f, 0f, 0f);
            var parent = new GameObject("PassengerStop");
            stop.Script = parent.AddComponent<PassengerScript>();
            stop.Figure = PersonBuilder.Build(parent.Transform, "Figure", new Color(1f, 0f, 0f), PersonAnimations.Passenger());
            stop.Figure.Transform.Position = new Vector3(6f, 0f, 0f);
            stop.Animator = stop.Figure.GetComponent<Animator>()!;
            stop.Figure.AddComponent<AnimationHandler>().anim_Char = stop.Animator;
            stop.Script._goPassenger = stop.Figure;
            var drop = new GameObject("DropPoint");
            drop.Transform.Position = new Vector3(6f, 0f, 30f);
            stop.Script.DropPOint = drop;
        });
        SceneFixture.Frames(1);
        return stop;
    }

    [Fact]
    public void ThePassengerIsHiddenFromFourSecondsAfterThePickupUntilOneSecondAfterTheDrop()
    {
        var s = Build();
        PassengerScript.mPassengerstate = ePassengerState.Pickup;
        s.Script.PassengerBehaviuor();
        Assert.Equal(ePassengerState.Oncar, PassengerScript.mPassengerstate);
        SceneFixture.Frames(1);
        Assert.Equal(PersonAnimations.Walk, s.Animator.CurrentStateName);
        SceneFixture.Seconds(3.1f);
        // By about 3.1 s the figure has covered the 4.7 m from x = 6 to the get-in point at x =
        // 1.3.
        Assert.True(Vector3.Distance(s.Getpoint.Transform.Position, s.Figure.Transform.Position) < 1e-3f);
        Assert.StartsWith("Idle", s.Animator.CurrentStateName);
        SceneFixture.Seconds(0.7f);
        // These two checks bracket the boarding: still visible at about 3.8 s, gone at about 4.1
        // s.
        Assert.True(s.Figure.ActiveSelf);
        SceneFixture.Seconds(0.3f);
        Assert.False(s.Figure.ActiveSelf);

        // Moves the car through the point's parent, so the passenger must step out at the new
        // place, (1.3, 0, 20).
        s.Getpoint.Transform.Parent!.Position = new Vector3(0f, 0f, 20f);
        PassengerScript.mPassengerstate = ePassengerState.Drop;
        s.Script.PassengerBehaviuor();
        Assert.Equal(ePassengerState.None, PassengerScript.mPassengerstate);
        SceneFixture.Seconds(0.9f);
        // The same bracketing for the drop: hidden at 0.9 s, visible at 1.1 s.
        Assert.False(s.Figure.ActiveSelf);
        SceneFixture.Seconds(0.2f);
        Assert.True(s.Figure.ActiveSelf);
        // The tolerance is loose because the figure may already have started walking when it is
        // looked at.
        Assert.True(Vector3.Distance(s.Figure.Transform.Position, s.Getpoint.Transform.Position) < 0.5f);
        SceneFixture.Seconds(3.2f);
        // This walk is about 11 m, against 4.7 m at the pickup, and must also be over a little
        // more than three seconds after the figure appears.
        Assert.True(Vector3.Distance(new Vector3(6f, 0f, 30f), s.Figure.Transform.Position) < 1e-3f);
        Assert.StartsWith("Idle", s.Animator.CurrentStateName);
    }

    [Fact]
    public void EachIdleIsAboutEquallyLikely()
    {
        var s = Build();
        var handler = s.Figure.GetComponent<AnimationHandler>()!;
        var counts = new int[3];
        for (var i = 0; i < 3000; i++)
        {
            handler.RandomIdle();
            // An idle type outside 0 to 2 would fail here on the array index.
            counts[s.Animator.GetInteger("IdleType")]++;
        }
        // An even draw gives 1000 each with a standard deviation of about 26, so a margin of 150
        // leaves almost no chance of a random failure.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }
}
