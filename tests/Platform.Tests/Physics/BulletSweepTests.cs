using Xunit;

namespace Parkway.Platform.Tests.Physics;

/// <summary>
/// The player's car against the thinnest solid things in the worlds (the village's fence rails
/// are 0.1 m deep), at every speed a car reaches: it never passes through nor sinks halfway
/// in, its slightly larger trigger box reports the touch on the step it arrives, and a car
/// sliding along a wall past posts allocates nothing.
/// </summary>
public sealed class BulletSweepTests
{
    private const float Rail = 0.1f;
    // The sports car's top speed, the fastest any car goes; one step carries it 0.94 m.
    private const float TopSpeed = 170f / 3.6f;
    private const float Step = 0.02f;
    private static readonly Vector3 Body = new(1.72f, 1.5f, 3.9f);
    private const float TriggerMargin = 0.05f;

    /// <summary>Holds the car's velocity every step, as a driver flooring it into the rail would.</summary>
    private sealed class Motor : Behaviour
    {
        public Vector3 Velocity;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Velocity;
    }

    /// <summary>The car's deepest corner along +Z and +X, and its centre's, over every step.</summary>
    private sealed class Reach : Behaviour
    {
        public float CornerZ = float.MinValue, CornerX = float.MinValue, CentreZ = float.MinValue, CentreX = float.MinValue;
        protected internal override void FixedUpdate() => Note();

        public void Note()
        {
            var t = Transform;
            CentreZ = MathF.Max(CentreZ, t.Position.Z);
            CentreX = MathF.Max(CentreX, t.Position.X);
            for (var sx = -1; sx <= 1; sx += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var corner = t.TransformPoint(new Vector3(sx * Body.X / 2f, 0f, sz * Body.Z / 2f));
                    CornerZ = MathF.Max(CornerZ, corner.Z);
                    CornerX = MathF.Max(CornerX, corner.X);
                }
        }
    }

    private static GameObject Car(float headingDegrees, Vector3 velocity)
    {
        var car = new GameObject("Car");
        car.Transform.EulerAngles = new Vector3(0f, headingDegrees, 0f);
        var rb = car.AddComponent<Rigidbody>();
        rb.IsBullet = true;
        rb.Mass = 1250f;
        var solid = car.AddComponent<BoxCollider>();
        solid.Size = Body;
        solid.Center = new Vector3(0f, Body.Y / 2f, 0f);
        var trigger = car.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Body + new Vector3(2f * TriggerMargin, 0.2f, 2f * TriggerMargin);
        trigger.Center = new Vector3(0f, Body.Y / 2f + 0.1f, 0f);
        car.AddComponent<Motor>().Velocity = velocity;
        return car;
    }

    /// <summary>Half the car's depth across a line at this heading (degrees from +Z).</summary>
    private static float HalfDepth(float headingDegrees, float margin)
    {
        var a = headingDegrees * MathF.PI / 180f;
        return (Body.X / 2f + margin) * MathF.Abs(MathF.Sin(a)) + (Body.Z / 2f + margin) * MathF.Abs(MathF.Cos(a));
    }

    [Theory]
    // speed (m/s), the path's angle from straight at the rail, the car's heading from its path
    [InlineData(2f, 0f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(25f, 0f, 0f)]
    [InlineData(40f, 0f, 0f)]
    [InlineData(TopSpeed, 0f, 0f)]
    [InlineData(TopSpeed * 1.3f, 0f, 0f)]
    [InlineData(TopSpeed, 30f, 0f)]
    [InlineData(TopSpeed, 60f, 0f)]
    [InlineData(25f, 45f, 0f)]
    // Sliding broadside after a spin, the car's narrowest way.
    [InlineData(40f, 0f, 90f)]
    [InlineData(TopSpeed, 20f, 80f)]
    public void ABulletDrivenAtAThinRailNeverGoesThroughAndTouchesItOnArrival(float speed, float pathDegrees, float headingFromPath)
    {
        PhysicsScene.Start();
        var path = pathDegrees * MathF.PI / 180f;
        var velocity = new Vector3(MathF.Sin(path), 0f, MathF.Cos(path)) * speed;
        var heading = pathDegrees + headingFromPath;
        var car = Car(heading, velocity);
        var reach = car.AddComponent<Reach>();
        // The rail's near face stands 5.3 m ahead of the car's nearest corner, not a whole number of steps.
        var nearFace = HalfDepth(heading, 0f) + 5.3f;
        var rail = PhysicsScene.Box("Rail", new Vector3(0f, 1f, nearFace + Rail / 2f), new Vector3(200f, 1f, Rail));
        var log = rail.AddComponent<TriggerLog>();

        // Until a second after it would have arrived.
        PhysicsScene.Run((int)(60f * (6f / velocity.Z + 1f)));
        reach.Note();

        Assert.True(reach.CentreZ < nearFace, $"the car's centre reached z {reach.CentreZ:0.000}, past the rail at {nearFace:0.000}");
        Assert.True(reach.CornerZ < nearFace + 0.03f, $"a corner reached {reach.CornerZ - nearFace:0.000} m into a {Rail} m rail");
        // Its trigger box meets the rail on the step its path first reaches it, or the next.
        var gap = nearFace - HalfDepth(heading, TriggerMargin);
        var arrival = (int)MathF.Ceiling(gap / (velocity.Z * Step));
        var enter = log.Events.First(e => e.Kind == "enter");
        Assert.Equal("Car", enter.Other);
        Assert.InRange(enter.Step, arrival, arrival + 1);
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(TopSpeed)]
    public void ABulletDrivenIntoACornerOfTwoRailsStaysInside(float speed)
    {
        PhysicsScene.Start();
        var velocity = Vector3.Normalize(new Vector3(1f, 0f, 1.2f)) * speed;
        var car = Car(40f, velocity);
        var reach = car.AddComponent<Reach>();
        const float corner = 9.3f;
        var back = PhysicsScene.Box("Back", new Vector3(corner / 2f, 1f, corner + Rail / 2f), new Vector3(corner + 10f, 1f, Rail));
        var side = PhysicsScene.Box("Side", new Vector3(corner + Rail / 2f, 1f, corner / 2f), new Vector3(Rail, 1f, corner + 10f));
        var backLog = back.AddComponent<TriggerLog>();
        var sideLog = side.AddComponent<TriggerLog>();

        PhysicsScene.Run(150);
        reach.Note();

        Assert.True(reach.CornerZ < corner + Rail / 2f && reach.CornerX < corner + Rail / 2f,
            $"a corner of the car reached x {reach.CornerX:0.000}, z {reach.CornerZ:0.000}; the rails stand at {corner}");
        Assert.True(reach.CentreZ < corner && reach.CentreX < corner);
        Assert.Contains(backLog.Events, e => e.Kind == "enter");
        Assert.Contains(sideLog.Events, e => e.Kind == "enter");
    }

    [Fact]
    public void ABulletSlidingAlongAWallPastPostsAllocatesNothing()
    {
        PhysicsScene.Start();
        // Pressed against a wall on its left, brushing past a post on its right every 6 m.
        var car = Car(90f, new Vector3(TopSpeed, 0f, 1.5f));
        PhysicsScene.Box("Wall", new Vector3(300f, 1f, Body.X / 2f + 0.5f), new Vector3(620f, 2f, 1f));
        for (var x = 3f; x < 600f; x += 6f)
            PhysicsScene.Box("Post", new Vector3(x, 1f, -Body.X / 2f - 0.3f), new Vector3(0.18f, 2f, 0.18f));

        PhysicsScene.Run(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PhysicsScene.Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var x0 = car.Transform.Position.X;
        Assert.True(x0 > 400f, $"the car stalled at x {x0:0.0}");
        Assert.Equal(0, allocated);
    }
}
