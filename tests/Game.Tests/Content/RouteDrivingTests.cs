/*
 * Drives a simulated car along the route of each level in the two level files, and fails when a
 * stop is missed, a slot is entered crooked or the time runs short. RouteFollower turns position,
 * heading and speed into steering, throttle and brake; the loop integrates those into a new pose
 * and hands it back. Progress along the route lives in the follower, so the loop ends when it
 * reports finished or the shortest objective time is used up.
 */
using Parkway.Driver;
using Parkway.Content.Levels;
using Xunit;

namespace Parkway.Game.Tests.Content;

/// <summary>Drives every authored route with a plain bicycle model, so a route with a turn no car can make shows up here.</summary>
public sealed class RouteDrivingTests
{
    private const float WheelBase = 2.7f;
    private const float MaxSteer = 35f;
    private const float Dt = 0.02f;

    [Theory]
    [InlineData("levels-city.json")]
    [InlineData("levels-village.json")]
    public void EveryRouteReachesEachStopSquarelyAndInTime(string fileName)
    {
        var file = LevelFileReader.Load(fileName);
        foreach (var level in file.Levels)
        {
            // Every objective's clock runs from the start, so the shortest one is the limit.
            var limit = level.Objectives.Min(o => o.Time);
            var follower = new RouteFollower(level.Route, WheelBase);
            var pos = level.Start.Flat;
            var yaw = level.Start.Yaw * GameMath.Deg2Rad;
            var speed = 0f;
            var steer = 0f;
            var time = 0f;
            var stops = 0;
            while (!follower.Finished && time < limit)
            {
                // Yaw is measured from the second axis of the flat plane: 0 gives (0, 1) and 90
                // degrees gives (1, 0). The position step below must keep the same convention.
                var heading = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
                var cmd = follower.Steer(pos, heading, speed);
                if (cmd.AtStop)
                {
                    var stop = follower.Point(follower.NextStop);
                    Assert.True(Vector2.Distance(stop, pos) < 0.5f, $"level {level.Number}: stopped {Vector2.Distance(stop, pos):F2} m off stop {follower.NextStop}");
                    foreach (var slot in level.ParkingSlots)
                        if (Vector2.Distance(slot.Flat, stop) < 1f)
                            Assert.True(MathF.Abs(GameMath.DeltaAngle(yaw * GameMath.Rad2Deg, slot.Yaw)) < 6f, $"level {level.Number}: slot entered at {yaw * GameMath.Rad2Deg:F1} deg");
                    stops++;
                    follower.LeaveStop();
                    // A stop costs no simulated time, because this skips the integration;
                    // LeaveStop has to come first or the follower would still be at the same stop.
                    continue;
                }
                // The wheels turn at most 120 * 0.02 = 2.4 degrees a step, so straight to full
                // lock at 35 takes 15 steps, or 0.3 s.
                steer = GameMath.MoveTowards(steer, GameMath.Clamp(cmd.SteerDegrees, -MaxSteer, MaxSteer), 120f * Dt);
                speed = MathF.Max(0f, speed + (cmd.Throttle * 4f - cmd.Brake * 8f) * Dt);
                yaw += speed / WheelBase * MathF.Tan(steer * GameMath.Deg2Rad) * Dt;
                pos += new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * speed * Dt;
                time += Dt;
            }
            Assert.True(follower.Finished, $"level {level.Number}: route not finished in {time:F0} s");
            // Finishing is not enough: a limit of 100 s demands a run under 60 s, which leaves a
            // player slack.
            Assert.True(time < limit * 0.6f, $"level {level.Number}: took {time:F0} s of {limit}");
            Assert.True(stops >= level.CountOf(ObjectiveTypes.Parking));
        }
    }
}
