using Xunit;

namespace Parkway.Platform.Tests.Physics;

/// <summary>Walls that stood still for many steps are skipped by the world; the first move must still carry their body.</summary>
public sealed class StaticFollowTests
{
    [Theory]
    [InlineData("moved itself")]
    [InlineData("moved by its parent")]
    [InlineData("lifted by its parent")]
    [InlineData("turned by its parent")]
    public void AWallThatStoodStillFollowsItsFirstMove(string how)
    {
        PhysicsScene.Start();
        var gate = new GameObject("Gate");
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0.5f, 2f), new Vector3(1f, 1f, 0.2f));
        wall.Transform.SetParent(gate.Transform);
        PhysicsScene.Run(120);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 5f));

        if (how == "moved itself") wall.Transform.Position = new Vector3(10f, 0.5f, 2f);
        if (how == "moved by its parent") gate.Transform.Position = new Vector3(10f, 0f, 0f);
        if (how == "lifted by its parent") gate.Transform.Position = new Vector3(0f, 3f, 0f);
        if (how == "turned by its parent") gate.Transform.Rotation = GameMath.Euler(new Vector3(0f, 90f, 0f));
        // Two frames hold at least one fixed step.
        PhysicsScene.Run(2);

        var stillThere = PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, out var h, 5f);
        Assert.False(stillThere, $"still hit at {h.Point}");
        if (how == "lifted by its parent") Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 3.5f, 0f), Vector3.UnitZ, 5f));
        if (how.StartsWith("moved")) Assert.True(PhysicsWorld.Raycast(new Vector3(10f, 0.5f, 0f), Vector3.UnitZ, 5f));
        // Turned a quarter about the gate's centre, the wall now stands 2 m to the side, across the X axis.
        if (how.StartsWith("turned")) Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitX, 5f));
    }

    [Fact]
    public void ACarIsStoppedByAWallMovedIntoItsWayAfterStandingStill()
    {
        PhysicsScene.Start();
        var wall = PhysicsScene.Box("Wall", new Vector3(20f, 0.75f, 10f), new Vector3(6f, 1.5f, 0.5f));
        var car = PhysicsScene.Car(Vector3.Zero);
        PhysicsScene.Run(60);

        wall.Transform.Position = new Vector3(0f, 0.75f, 10f);
        car.Velocity = new Vector3(0f, 0f, 15f);
        PhysicsScene.Run(90);

        Assert.True(car.Transform.Position.Z < 10f - 2.2f + 0.2f, $"car at {car.Transform.Position}");
    }
}
