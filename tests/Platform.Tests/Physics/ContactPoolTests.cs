using nkast.Aether.Physics2D.Dynamics;
using Xunit;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Tests.Physics;

/// <summary>
/// A world's contact pool is full from the start: a car passing more volumes at once than ever
/// before in the world makes no contact, and a world that filled its pool steps exactly as a
/// world that never did.
/// </summary>
public sealed class ContactPoolTests
{
    private const float Speed = 10f;
    private const float PostsAt = 20f;

    private sealed class Motor : Behaviour
    {
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, Speed);
    }

    /// <summary>The most contacts the world held at once, over every step.</summary>
    private sealed class PeakContacts : Behaviour
    {
        public int Peak;
        protected internal override void FixedUpdate() => Peak = Math.Max(Peak, PhysicsWorld.World.ContactCount);
    }

    // As many posts as the pool holds, all on one spot 5 cm beside the car's path, so passing
    // them needs every contact at once; the car starts clear of them.
    private static void CarAndPosts()
    {
        var car = PhysicsScene.Car(Vector3.Zero);
        car.GameObject.AddComponent<Motor>();
        car.GameObject.AddComponent<PeakContacts>();
        for (var i = 0; i < ContactPool.Size; i++)
            PhysicsScene.Box("Post", new Vector3(0.95f + 0.05f + 0.09f, 1f, PostsAt), new Vector3(0.18f, 2f, 0.18f));
    }

    [Fact]
    public void PassingAsManyVolumesAsThePoolHoldsAllocatesNothingInEveryScene()
    {
        PhysicsScene.Start(CarAndPosts);
        for (var scene = 0; scene < 2; scene++)
        {
            if (scene > 0) Assert.True(Engine.LoadSceneNow("Physics"));
            PhysicsScene.Run(30);
            var before = GC.GetAllocatedBytesForCurrentThread();
            PhysicsScene.Run((int)(60f * (PostsAt + 10f) / Speed));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            var car = GameObject.FindObjectOfType<PeakContacts>()!;
            Assert.True(car.Transform.Position.Z > PostsAt + 5f, $"the car stopped at z {car.Transform.Position.Z:0.0}");
            Assert.Equal(ContactPool.Size, car.Peak);
            Assert.Equal(0, allocated);
        }
    }

    [Fact]
    public void TheFirstStepAfterALevelsWallsJoinedAllocatesNothing()
    {
        var world = ContactPool.NewWorld(ContactPool.Size);
        var car = world.CreateRectangle(1.9f, 4.4f, 1f, AVec.Zero, 0f, BodyType.Dynamic);
        car.LinearVelocity = new AVec(0f, 10f);
        // More walls than the busiest level, each on a static body of its own, as the game builds them.
        for (var i = 0; i < 500; i++)
            world.CreateRectangle(2f, 0.5f, 1f, new AVec(5f + 3f * (i % 25), 3f * (i / 25)), 0f, BodyType.Static);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1f / 50f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AWorldThatFilledItsPoolStepsBitForBitAsANewOne()
    {
        var filled = ContactPool.NewWorld(ContactPool.Size);
        var plain = new World(AVec.Zero);
        var a = Crash(filled);
        var b = Crash(plain);
        for (var step = 0; step < 240; step++)
        {
            filled.Step(1f / 50f);
            plain.Step(1f / 50f);
            for (var i = 0; i < a.Length; i++)
            {
                Assert.True(Same(a[i], b[i]), $"body {i} parted at step {step}: {a[i].Position} against {b[i].Position}");
            }
        }
    }

    // Three boxes thrown into a row of posts and into each other: several pairs start in the
    // same step, and the order they are solved in shows in the last bits.
    private static Body[] Crash(World world)
    {
        var bodies = new List<Body>();
        for (var i = 0; i < 3; i++)
        {
            var box = world.CreateRectangle(1.9f, 4.4f, 150f, new AVec(-3f + 3f * i, -6f - i), 0.3f * i, BodyType.Dynamic);
            box.LinearVelocity = new AVec(1.5f - 1.5f * i, 12f + i);
            bodies.Add(box);
        }
        for (var i = 0; i < 9; i++)
            world.CreateRectangle(0.18f, 0.18f, 1f, new AVec(-4f + i, 0.05f * i), 0f, BodyType.Static);
        return bodies.ToArray();
    }

    private static bool Same(Body a, Body b) =>
        a.Position == b.Position && a.Rotation == b.Rotation && a.LinearVelocity == b.LinearVelocity && a.AngularVelocity == b.AngularVelocity;
}
