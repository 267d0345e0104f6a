/*
 * Checks when trigger volumes report enter, stay and exit. The tests share one path:
 * PhysicsScene.Start comes first, bodies and volumes are placed, a TriggerLog is added to a side
 * that could hear, PhysicsScene.Run advances the frames, and the recorded events are compared. The
 * log has to be attached before the run, since it holds only what arrives while it is there.
 * Cruise supplies the motion where a body must pass through a trigger.
 */
using Xunit;

namespace Parkway.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>Drives a body at a steady speed along +Z.</summary>
    private sealed class Cruise : Behaviour
    {
        public float Speed;
        /// <summary>
        /// Overwrites the whole velocity on each fixed step, so whatever changed it since the last
        /// one is dropped and the distance per step stays constant; the step counts below rest on
        /// that. Needs a Rigidbody on the same object.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, Speed);
    }

    [Fact]
    public void CarDrivenThroughATriggerEntersOnceStaysBetweenAndLeavesOnce()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        car.GameObject.AddComponent<Cruise>().Speed = 30f / 3.6f;
        var carLog = car.GameObject.AddComponent<TriggerLog>();
        var gate = PhysicsScene.Box("Gate", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 2f), trigger: true);
        var gateLog = gate.AddComponent<TriggerLog>();

        PhysicsScene.Run(240);

        // The shell sits on a child: the rigid body's object hears for it.
        Assert.Equal(1, carLog.Count("enter"));
        Assert.Equal(1, carLog.Count("exit"));
        var enter = carLog.Events.Single(e => e.Kind == "enter").Step;
        var exit = carLog.Events.Single(e => e.Kind == "exit").Step;
        var stays = carLog.Events.Where(e => e.Kind == "stay").Select(e => e.Step).ToArray();
        // With enter on step 50 and exit on step 88 the stays must be exactly 51 to 87: one per
        // step, none missing or doubled, and none on the enter or exit step itself.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);
        // 4.4 m of car plus 2 m of gate at 8.33 m/s is about 38 steps of overlap.
        Assert.InRange(exit - enter, 36, 40);
        Assert.All(carLog.Events, e => Assert.Equal("Gate", e.Other));

        // The trigger's side hears the same story about the car's volume.
        Assert.Equal(carLog.Events.Select(e => e.Kind), gateLog.Events.Select(e => e.Kind));
        Assert.All(gateLog.Events, e => Assert.Equal("Shell", e.Other));
    }

    [Theory]
    [InlineData(1.0f, true)]   // overlaps the car's 0..1.5 m
    [InlineData(3.0f, false)]  // a sign on a pole, 2.5..3.5 m
    public void VolumesApartInHeightNeverTouch(float triggerHeight, bool touches)
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        var log = car.GameObject.AddComponent<TriggerLog>();
        // Centred over the car in X and Z, so height alone decides: at 1.0 the one-metre box spans
        // 0.5 to 1.5 m and overlaps, at 3.0 it starts a metre above the roof.
        PhysicsScene.Box("Sign", new Vector3(0f, triggerHeight, 0f), new Vector3(3f, 1f, 1f), trigger: true);

        PhysicsScene.Run(3);

        Assert.Equal(touches, log.Count("enter") == 1);
    }

    [Theory]
    [InlineData("sphere", 1.9f, 0f, true)]     // 0.95 m from the side, radius 1
    [InlineData("sphere", 2.1f, 0f, false)]
    [InlineData("sphere", 1.6f, 2.9f, true)]   // 0.955 m from the front corner
    [InlineData("sphere", 1.75f, 3.0f, false)] // 1.13 m from it
    [InlineData("capsule", 0f, 2.65f, true)]   // lying across the nose, 0.45 m off
    [InlineData("capsule", 0f, 2.8f, false)]
    public void RoundVolumesTouchTheCarOnlyWithinTheirRadius(string shape, float x, float z, bool touches)
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        var log = car.GameObject.AddComponent<TriggerLog>();
        var marker = new GameObject("Marker");
        marker.Transform.Position = new Vector3(x, 0.5f, z);
        Collider volume;
        if (shape == "sphere") volume = marker.AddComponent<SphereCollider>();
        else
        {
            var capsule = marker.AddComponent<CapsuleCollider>();
            // Lies along X and, at 4 m, reaches past both sides of the 1.9 m wide car, so only the
            // distance from the nose at 2.2 m counts. The radius keeps its default, which the two
            // rows hold between 0.45 m (2.65 - 2.2) and 0.6 m (2.8 - 2.2).
            capsule.Direction = 0;
            capsule.Height = 4f;
            volume = capsule;
        }
        if (volume is SphereCollider sphere) sphere.Radius = 1f;
        volume.IsTrigger = true;

        PhysicsScene.Run(2);

        Assert.Equal(touches, log.Count("enter") == 1);
    }

    [Fact]
    public void StaticVolumesAloneReportNothing()
    {
        PhysicsScene.Start();
        var wall = PhysicsScene.Box("Wall", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var log = wall.AddComponent<TriggerLog>();
        PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);

        PhysicsScene.Run(5);

        Assert.Empty(log.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchedOffTriggerLeavesOnceThenFallsSilentAndComesBack(bool byObject)
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        var log = car.GameObject.AddComponent<TriggerLog>();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(8f, 2f, 8f), trigger: true);
        PhysicsScene.Run(6);
        Assert.Equal(1, log.Count("enter"));

        if (byObject) zone.SetActive(false);
        else zone.GetComponent<BoxCollider>()!.Enabled = false;
        PhysicsScene.Run(6);
        // Everything from the first exit on; a single entry means that exit was also the last
        // event, with no stay or new enter while the zone was off.
        var afterOff = log.Events.SkipWhile(e => e.Kind != "exit").ToArray();
        Assert.Single(afterOff);
        Assert.Equal(1, log.Count("exit"));

        if (byObject) zone.SetActive(true);
        else zone.GetComponent<BoxCollider>()!.Enabled = true;
        PhysicsScene.Run(2);
        // Nothing has moved, yet coming back counts as a fresh enter, the second in total,
        // whichever way the zone was switched off.
        Assert.Equal(2, log.Count("enter"));
    }

    [Fact]
    public void DestroyedVolumeLeavesToTheSurvivingSide()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        var log = car.GameObject.AddComponent<TriggerLog>();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(8f, 2f, 8f), trigger: true);
        PhysicsScene.Run(3);

        GameObject.Destroy(zone);
        PhysicsScene.Run(3);

        Assert.Equal(new[] { "enter", "exit" }, log.Events.Where(e => e.Kind != "stay").Select(e => e.Kind));
    }

    [Fact]
    public void FastBulletBodyDoesNotSkipAThinTrigger()
    {
        PhysicsScene.Start();
        // A short probe at 170 km/h travels 0.94 m a step; the 0.3 m line stands in the gap between two steps.
        var probe = new GameObject("Probe");
        var rb = probe.AddComponent<Rigidbody>();
        rb.IsBullet = true;
        probe.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1f, 0.4f);
        probe.AddComponent<Cruise>().Speed = 170f / 3.6f;
        var log = probe.AddComponent<TriggerLog>();
        // Spans 10.71 to 11.01 m. After 11 steps of 0.944 m the probe's front is at 10.59 m, after
        // 12 its back is at 11.13 m, so a check of step positions alone would miss the line.
        PhysicsScene.Box("Line", new Vector3(0f, 0f, 10.86f), new Vector3(4f, 1f, 0.3f), trigger: true);

        PhysicsScene.Run(30);

        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(1, log.Count("exit"));
    }
}
