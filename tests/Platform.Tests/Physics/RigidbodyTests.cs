/*
 * Checks how a Rigidbody and its Transform drive each other: velocity, yaw rate and force go in,
 * and after PhysicsScene.Run the plane position and yaw come back. Other tests cover kinematic
 * bodies, teleports, clones and a body that is removed while its volumes stay. Expected distances
 * follow from 60 frames to a second and from PhysicsScene.Car, which is 4.4 m long, 1.5 m high and
 * weighs 1200 kg.
 */
using Xunit;

namespace Parkway.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Adds its force again in each FixedUpdate, which keeps the push constant through a run. It
    /// needs a Rigidbody on the same object, since the lookup is not checked for null.
    /// </summary>
    private sealed class Push : Behaviour
    {
        public Vector3 Force;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    [Fact]
    public void KinematicBodyIgnoresForcesUntilMadeDynamic()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        car.IsKinematic = true;
        // On 1200 kg this force gives an acceleration of 20 m/s².
        car.GameObject.AddComponent<Push>().Force = new Vector3(0f, 0f, 24000f);
        // This velocity must be dropped, not stored. Were it to return when the body turns
        // dynamic, it would add 5 m in half a second and break the range below.
        car.Velocity = new Vector3(0f, 0f, 10f);

        PhysicsScene.Run(30);
        Assert.Equal(Vector3.Zero, car.Transform.Position);
        Assert.Equal(Vector3.Zero, car.Velocity);

        car.IsKinematic = false;
        PhysicsScene.Run(30);
        // 20 m/s² for half a second: about 2.5 m.
        Assert.InRange(car.Transform.Position.Z, 2.2f, 2.8f);
    }

    [Fact]
    public void DynamicBodyWritesBackPlanePositionAndYawButKeepsItsHeight()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(new Vector3(0f, 0.3f, 0f));
        // With no drag the yaw rate holds, so π/2 a second makes exactly a quarter turn in the 60
        // frames.
        car.AngularDrag = 0f;
        // The upward 5 m/s must have no effect, as the height is expected to stay at 0.3.
        car.Velocity = new Vector3(3f, 5f, 0f);
        car.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);

        PhysicsScene.Run(60);

        var p = car.Transform.Position;
        Assert.Equal(3f, p.X, 1);
        Assert.Equal(0.3f, p.Y, 4);
        Assert.Equal(0f, p.Z, 1);
        // A positive yaw rate turns the nose from +Z towards +X: a quarter turn in a second.
        Assert.Equal(90f, car.Transform.EulerAngles.Y, 0);
    }

    /// <summary>
    /// The wall is 1 m high, so centred at 0.5 it spans 0 to 1 and meets the shell, which spans 0
    /// to 1.5. Centred at 2.5 it starts at 2 and clears the roof.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]   // a kerb the car's shell reaches
    [InlineData(2.5f, false)]  // a gantry above the roof
    public void SolidVolumesStopABodyOnlyWhereTheyOverlapInHeight(float wallHeight, bool stops)
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        car.Velocity = new Vector3(0f, 0f, 10f);
        PhysicsScene.Box("Wall", new Vector3(0f, wallHeight, 8f), new Vector3(10f, 1f, 1f));

        // Ninety frames are 1.5 s, enough for 15 m at 10 m/s if nothing stops the car.
        PhysicsScene.Run(90);

        // The wall's near face is at 7.5 and the car's nose is 2.2 ahead of its centre, so the
        // centre may reach 5.3, with 0.05 allowed for overlap.
        if (stops) Assert.InRange(car.Transform.Position.Z, 0f, 8f - 0.5f - 2.2f + 0.05f);
        else Assert.True(car.Transform.Position.Z > 12f);
    }

    [Fact]
    public void KinematicMovePositionGlidesThereAndShovesDynamicBodies()
    {
        PhysicsScene.Start();
        var pusher = PhysicsScene.Car(Vector3.Zero);
        pusher.IsKinematic = true;
        var parked = PhysicsScene.Car(new Vector3(0f, 0f, 5f));

        for (var i = 1; i <= 60; i++)
        {
            // The target advances 0.1 m before each frame, a glide of 6 m/s that ends at 6.
            pusher.MovePosition(new Vector3(0f, 0f, i * 0.1f));
            PhysicsScene.Run(1);
        }

        Assert.Equal(6f, pusher.Transform.Position.Z, 1);
        // Nose to tail, the two centres are 4.4 m apart, two half lengths of 2.2, less 0.1 for
        // overlap.
        Assert.True(parked.Transform.Position.Z > 6f + 4.4f - 0.1f);
    }

    [Fact]
    public void TeleportingTheTransformMovesTheBody()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        PhysicsScene.Run(2);

        car.Transform.Position = new Vector3(50f, 0f, 50f);
        PhysicsScene.Run(2);

        Assert.Equal(new Vector3(50f, 0f, 50f), car.Transform.Position, new Vector3Comparer(0.01f));
        // The Transform would read 50 even if the body had stayed behind, so a ray checks that the
        // volume came along.
        Assert.True(PhysicsWorld.Raycast(new Vector3(50f, 0.5f, 40f), Vector3.UnitZ, 20f));
    }

    [Fact]
    public void ClonesGetBodiesOfTheirOwn()
    {
        PhysicsScene.Start();
        var original = PhysicsScene.Car(Vector3.Zero);
        var copy = GameObject.Instantiate(original.GameObject, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;

        // Only the copy is set moving. If the two shared a body, the original would move as well.
        copy.Velocity = new Vector3(0f, 0f, 5f);
        PhysicsScene.Run(30);

        Assert.Equal(Vector3.Zero, original.Transform.Position, new Vector3Comparer(0.001f));
        Assert.True(copy.Transform.Position.Z > 2f);
        Assert.Equal(2, PhysicsWorld.BodyCount);
    }

    [Fact]
    public void VolumesMoveToAStaticBodyWhenTheirRigidBodyGoes()
    {
        PhysicsScene.Start();
        var car = PhysicsScene.Car(Vector3.Zero);
        var log = car.GameObject.AddComponent<TriggerLog>();
        // The zone reaches 4 m each way from the origin and so holds the whole car from the start.
        PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(8f, 2f, 8f), trigger: true);
        PhysicsScene.Run(2);
        Assert.Same(car, car.GetComponentInChildren<BoxCollider>()!.AttachedRigidbody);

        // Destroys only the Rigidbody component. The car's object and its shell remain, and the
        // shell's collider must now report no body.
        GameObject.Destroy(car);
        PhysicsScene.Run(2);

        Assert.Null(car.GameObject.GetComponentInChildren<BoxCollider>()!.AttachedRigidbody);
        // Leaving the old body ends the shell's overlap with the zone, and the car must hear of
        // that exactly once.
        Assert.Equal(1, log.Count("exit"));
        Assert.True(PhysicsWorld.Raycast(new Vector3(-5f, 0.5f, 0f), Vector3.UnitX, 10f));
    }
}
