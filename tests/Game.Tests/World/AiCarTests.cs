/*
 * Checks when a driving rule pauses and releases a car's waypoint mover because something stands
 * ahead. Each test calls Build, which loads a fresh scene with one car, its probe and one obstacle
 * and runs two frames, so the first hold decision is already made when the test begins. From there
 * a test moves on frame by frame and reads the rule's IsHolding or the mover's IsPaused.
 */
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

public sealed class AiCarTests
{
    private sealed class Road
    {
        public AI_behaviourCar Rule = null!;
        public WaypointMover Mover = null!;
        public GameObject Obstacle = null!;
    }

    /// <summary>A car at the origin heading +Z with its probe on its nose at z = 2, and a thin post ahead.</summary>
    private static Road Build(Vector3 obstacleAt, Vector3 obstacleSize)
    {
        var road = new Road();
        SceneFixture.Load(() =>
        {
            var car = new GameObject("AiCar") { Tag = Tags.AiCar };
            road.Mover = car.AddComponent<WaypointMover>();
            road.Mover.Points = new[] { new Vector3(0f, 0f, 200f) };
            road.Mover.Loop = false;
            // Near standstill, so the gap between probe and obstacle stays the one the test asked
            // for.
            road.Mover.Speed = 0.001f;
            var probe = new GameObject("Probe");
            probe.Transform.SetParent(car.Transform, false);
            probe.Transform.LocalPosition = new Vector3(0f, 0.7f, 2f);
            road.Rule = car.AddComponent<AI_behaviourCar>();
            road.Rule._origin = probe;
            road.Obstacle = new GameObject("Obstacle");
            road.Obstacle.Transform.Position = obstacleAt;
            road.Obstacle.AddComponent<BoxCollider>().Size = obstacleSize;
        });
        SceneFixture.Frames(2);
        return road;
    }

    private static readonly Vector3 Post = new(0.1f, 2f, 0.1f);

    /// <summary>
    /// The post is 0.1 deep, so its near face is 0.05 closer than its centre: at 4.9 it stands 2.85
    /// from the probe and holds, at 5.1 it stands 3.05 away and does not. Sideways, a post at 0.6
    /// is hit, while one at 0.3 fits between two rays and one at 0.75 is outside them. The last
    /// case lies behind the probe.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f + 2.9f, true)]
    [InlineData(0f, 2f + 3.1f, false)]
    [InlineData(0.6f, 4f, true)]
    [InlineData(-0.6f, 4f, true)]
    [InlineData(0.75f, 4f, false)]
    [InlineData(0.3f, 4f, false)]
    [InlineData(0f, 1.5f, false)]
    public void OnlyWhatLiesOnOneOfTheThreeRaysHoldsTheCar(float side, float ahead, bool held)
    {
        var road = Build(new Vector3(side, 0.7f, ahead), Post);
        Assert.Equal(held, road.Rule.IsHolding);
        Assert.Equal(held, road.Mover.IsPaused);
    }

    [Fact]
    public void AHeldCarResumesOnTheFirstClearStep()
    {
        var road = Build(new Vector3(0.6f, 0.7f, 4f), Post);
        Assert.True(road.Mover.IsPaused);
        road.Obstacle.SetActive(false);
        Engine.Frame(0.02f);
        Assert.False(road.Rule.IsHolding);
        Assert.False(road.Mover.IsPaused);
    }

    [Fact]
    public void APauseFromElsewhereIsNotUndoneButAResumeIntoAnObstacleIs()
    {
        // The post is 5 to the side, out of the rays' way, so a rule that resumed the mover
        // whenever the road is clear would undo this pause.
        var clear = Build(new Vector3(5f, 0.7f, 4f), Post);
        clear.Mover.Pause();
        SceneFixture.Frames(10);
        Assert.True(clear.Mover.IsPaused);

        var blocked = Build(new Vector3(0f, 0.7f, 4f), Post);
        blocked.Mover.Resume();
        Engine.Frame(0.02f);
        Assert.True(blocked.Mover.IsPaused);
    }

    [Fact]
    public void ACarWithoutAProbeWarnsOnceAndKeepsDriving()
    {
        var road = Build(new Vector3(0f, 0.7f, 4f), Post);
        road.Rule._origin = null;
        // Build's two frames have already paused the mover for the post, so it must be resumed
        // here to show that a rule without a probe does not pause it again.
        road.Mover.Resume();
        SceneFixture.Frames(10);
        Assert.False(road.Mover.IsPaused);
        Assert.Single(Debug.Recent, l => l.Contains("no probe point"));
    }
}
