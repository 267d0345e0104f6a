using Xunit;

namespace Parkway.Platform.Tests.Physics;

/// <summary>
/// The first time the step meets something new allocates nothing either: the runtime makes
/// its shared comparer for a type on that type's first compare, once a process, so it showed
/// as 88 bytes at whatever moment of play first needed it. Each case measures from before its
/// first meeting; run on its own, before the fix, each read 88.
/// </summary>
public sealed class FirstMeetingBytesTests
{
    private const float Speed = 10f;

    private sealed class Motor : Behaviour
    {
        public Vector3 Velocity;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Velocity;
    }

    private sealed class TriggerCount : Behaviour
    {
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    private static BoxCollider Volume(GameObject car, string name, float y, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(car.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A pair's key packs its two volumes' numbers, the lower first.</summary>
    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    [Fact]
    public void TriggerPairsWhoseKeysHashAlikeAllocateNothing()
    {
        PhysicsScene.Start();
        var car = new GameObject("Car");
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1200f;
        car.AddComponent<Motor>().Velocity = new Vector3(0f, 0f, Speed);
        var count = car.AddComponent<TriggerCount>();
        var volumes = new[]
        {
            Volume(car, "Body", 0.4f, new Vector3(1.9f, 0.8f, 4.4f)),
            Volume(car, "Cabin", 1.1f, new Vector3(1.7f, 0.6f, 2.4f)),
        };
        // Five gates on one spot, so the car is in all of them at once.
        var gates = new List<Collider>();
        for (var i = 0; i < 5; i++)
            gates.Add(PhysicsScene.Box("Gate", new Vector3(0f, 1f, 15f), new Vector3(4f, 2f, 2f), trigger: true).GetComponent<BoxCollider>()!);
        var keys = volumes.SelectMany(v => gates.Select(g => Key(v, g))).ToList();
        Assert.True(keys.Count > keys.Select(k => k.GetHashCode()).Distinct().Count(), "no two of the fixture's pairs hash alike");

        PhysicsScene.Run(10);
        Assert.Equal(0, count.Enters);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PhysicsScene.Run(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(keys.Count, count.Enters);
        Assert.Equal(keys.Count, count.Exits);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ABulletsFirstSweepThatMeetsAWallAllocatesNothing()
    {
        PhysicsScene.Start();
        var car = new GameObject("Car");
        var rb = car.AddComponent<Rigidbody>();
        rb.IsBullet = true;
        rb.Mass = 1250f;
        Volume(car, "Body", 0.75f, new Vector3(1.72f, 1.5f, 3.9f));
        // Fast enough that every step is swept; the rail is thin enough to need it.
        car.AddComponent<Motor>().Velocity = new Vector3(0f, 0f, 40f);
        PhysicsScene.Box("Rail", new Vector3(0f, 1f, 30f), new Vector3(20f, 1f, 0.1f));

        PhysicsScene.Run(10);
        Assert.True(car.Transform.Position.Z < 15f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PhysicsScene.Run(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Stopped at the rail's near face, not through it.
        var front = car.Transform.Position.Z + 3.9f / 2f;
        Assert.InRange(front, 29.95f - 0.1f, 29.95f + 0.03f);
        Assert.Equal(0, allocated);
    }
}
