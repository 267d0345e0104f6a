/*
 * Checks what PhysicsWorld.Raycast reaches, reports and passes over, using boxes and a car built
 * in a fresh PhysicsScene. Rays start at height 0.5 and run along +Z, so a unit box centred at
 * that height lies in their way. Later tests move, switch off or destroy a box and run frames
 * before casting again, to show that the physics world follows the scene.
 */
using Xunit;

namespace Parkway.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// The two distances bracket the ray's length of 3 by 0.1 on either side.
    /// </summary>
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
        // The overload without a hit record must agree with the one that fills it.
        Assert.Equal(hits, PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 3f));
        // After a miss the record holds nothing to check.
        if (!hits) return;
        Assert.Equal(ahead, record.Distance, 2);
        Assert.Equal(new Vector3(0f, 0.5f, ahead), record.Point, new Vector3Comparer(0.02f));
        Assert.Equal(-Vector3.UnitZ, record.Normal, new Vector3Comparer(0.01f));
        Assert.Equal("Obstacle", record.Transform!.GameObject.Name);
        // Box adds a collider and no Rigidbody, so the hit has none to report.
        Assert.Null(record.Rigidbody);
    }

    [Fact]
    public void NearestHitWinsAndReportsItsRigidBody()
    {
        PhysicsScene.Start();
        // Built before the car, so returning the first volume created would fail. Its near face is
        // at 7.5 and the car's at 2.8, both within the ray's 20.
        PhysicsScene.Box("Far", new Vector3(0f, 0.5f, 8f), Vector3.One);
        var car = PhysicsScene.Car(new Vector3(0f, 0f, 5f));

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var hit, 20f));

        Assert.Equal(car, hit.Rigidbody);
        // The collider sits on the child and the Rigidbody on its parent, so the hit must name the
        // child yet find the body above it.
        Assert.Equal("Shell", hit.Collider!.Name);
        Assert.Equal(5f - 2.2f, hit.Distance, 2);
    }

    /// <summary>
    /// The text of each row also builds its fixture: the opening word "trigger" makes the box a
    /// trigger and "skip" turns trigger hits off. Rewording a row can change what it tests.
    /// </summary>
    [Theory]
    [InlineData("ignore layer", false)]
    [InlineData("trigger", true)]
    [InlineData("trigger, queries skip triggers", false)]
    [InlineData("above the ray", false)]
    public void WhatARaySees(string kind, bool hits)
    {
        PhysicsScene.Start();
        // At height 3 the box spans 2.5 to 3.5, straight over the ray, so a hit would mean that
        // height was ignored.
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

        // Casting at both places shows that the volume has left the old one as well as reached the
        // new one.
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));
        Assert.True(PhysicsWorld.Raycast(new Vector3(10f, 0.5f, 0f), Vector3.UnitZ, 5f));
    }

    /// <summary>A stop line switched off and on with the lights: gone while off, back where it is, the size it now has.</summary>
    [Theory]
    [InlineData("back as it was")]
    [InlineData("switched off before its first step")]
    [InlineData("moved while off")]
    [InlineData("resized while off")]
    [InlineData("scaled while off")]
    public void AWallSwitchedOffLetsRaysThroughAndComesBackAsItNowIs(string change)
    {
        PhysicsScene.Start();
        var wall = PhysicsScene.Box("StopLine", new Vector3(0f, 0.5f, 2f), Vector3.One);
        // In the skipped case the wall is switched off before any frame has run, so it must come
        // back without ever having been stepped.
        if (change != "switched off before its first step") PhysicsScene.Run(3);

        wall.SetActive(false);
        PhysicsScene.Run(3);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));

        // These changes are made while the wall is off, so switching it on must read its present
        // position, size and scale, not those it had when it went off.
        if (change == "moved while off") wall.Transform.Position = new Vector3(10f, 0.5f, 2f);
        if (change == "resized while off") wall.GetComponent<BoxCollider>()!.Size = new Vector3(8f, 1f, 1f);
        if (change == "scaled while off") wall.Transform.LocalScale = new Vector3(8f, 1f, 1f);
        wall.SetActive(true);
        PhysicsScene.Run(3);

        var x = change == "moved while off" ? 10f : 0f;
        Assert.True(PhysicsWorld.Raycast(new Vector3(x, 0.5f, 0f), Vector3.UnitZ, 5f));
        // A width of 8, from size or from scale, spans x from -4 to 4 and catches a ray at 3. The
        // unit wall ends at 0.5 and the moved one starts at 9.5.
        Assert.Equal(change is "resized while off" or "scaled while off", PhysicsWorld.Raycast(new Vector3(3f, 0.5f, 0f), Vector3.UnitZ, 5f));
        Assert.Equal(change != "moved while off", PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));
    }

    [Fact]
    public void AWallSwitchedOffAndDestroyedLeavesNothingBehind()
    {
        PhysicsScene.Start();
        var wall = PhysicsScene.Box("StopLine", new Vector3(0f, 0.5f, 2f), Vector3.One);
        PhysicsScene.Run(3);
        // Counted while the wall is still on, so its own body is included and exactly one must go.
        var before = PhysicsWorld.World.BodyList.Count;

        // Switched off first, so that destroying has to clear up a wall that rays already pass
        // through.
        wall.SetActive(false);
        GameObject.Destroy(wall);
        PhysicsScene.Run(3);

        Assert.Equal(before - 1, PhysicsWorld.World.BodyList.Count);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));
    }
}
