using Xunit;

namespace Parkway.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void RayOfThreeUnitsReachesOnlyWhatIsWithinThree(float ahead, bool hits)
    {
        PhysicsScene.Start();
        // The obstacle's near face stands `ahead` units in front of the ray's origin.
        PhysicsScene.Box("Obstacle", new Vector3(0f, 0.5f, ahead + 0.5f), Vector3.One);

        var hit = PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var record, 3f);

        Assert.Equal(hits, hit);
        Assert.Equal(hits, PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 3f));
        if (!hits) return;
        Assert.Equal(ahead, record.Distance, 2);
        Assert.Equal(new Vector3(0f, 0.5f, ahead), record.Point, new Vector3Comparer(0.02f));
        Assert.Equal(-Vector3.UnitZ, record.Normal, new Vector3Comparer(0.01f));
        Assert.Equal("Obstacle", record.Transform!.GameObject.Name);
        Assert.Null(record.Rigidbody);
    }

    [Fact]
    public void NearestHitWinsAndReportsItsRigidBody()
    {
        PhysicsScene.Start();
        PhysicsScene.Box("Far", new Vector3(0f, 0.5f, 8f), Vector3.One);
        var car = PhysicsScene.Car(new Vector3(0f, 0f, 5f));

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var hit, 20f));

        Assert.Equal(car, hit.Rigidbody);
        Assert.Equal("Shell", hit.Collider!.Name);
        Assert.Equal(5f - 2.2f, hit.Distance, 2);
    }

    [Theory]
    [InlineData("ignore layer", false)]
    [InlineData("trigger", true)]
    [InlineData("trigger, queries skip triggers", false)]
    [InlineData("above the ray", false)]
    public void WhatARaySees(string kind, bool hits)
    {
        PhysicsScene.Start();
        var y = kind == "above the ray" ? 3f : 0.5f;
        var go = PhysicsScene.Box("Thing", new Vector3(0f, y, 2f), Vector3.One, trigger: kind.StartsWith("trigger"));
        if (kind == "ignore layer") go.Layer = GameObject.IgnoreRaycastLayer;
        if (kind.Contains("skip")) PhysicsWorld.QueriesHitTriggers = false;

        Assert.Equal(hits, PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));
    }

    [Fact]
    public void RaySeesAnObstacleWhereItWasMoved()
    {
        PhysicsScene.Start();
        var box = PhysicsScene.Box("Barrier", new Vector3(0f, 0.5f, 2f), Vector3.One);
        PhysicsScene.Run(1);

        box.Transform.Position = new Vector3(10f, 0.5f, 2f);
        PhysicsScene.Run(1);

        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));
        Assert.True(PhysicsWorld.Raycast(new Vector3(10f, 0.5f, 0f), Vector3.UnitZ, 5f));
    }
}
