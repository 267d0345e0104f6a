/*
 * Checks the city level data itself, without running a scene: stop lines, pickup and drop points
 * and the followed car must lie where the objectives of levels 7 to 9 need them. Level loads one
 * record by number, and NearestOnRoute measures a point against that level's route for the tests
 * to compare.
 */
using Parkway.Content.Levels;
using Xunit;

namespace Parkway.Game.Tests.World;

public sealed class TrafficLevelDataTests
{
    private static LevelRecord Level(int number)
    {
        foreach (var level in LevelFileReader.Load("levels-city.json").Levels)
            if (level.Number == number) return level;
        throw new InvalidOperationException($"no level {number}");
    }

    /// <summary>How far a point lies from the route, and the route's heading there (degrees).</summary>
    private static (float distance, float heading) NearestOnRoute(LevelRecord level, Vector2 p)
    {
        // A route of fewer than two points has no segment, so the distance stays at this maximum
        // and fails the callers' limits.
        var best = float.MaxValue;
        var heading = 0f;
        for (var i = 0; i + 1 < level.Route.Count; i++)
        {
            var a = level.Route[i].Flat;
            var b = level.Route[i + 1].Flat;
            var ab = b - a;
            // The clamp keeps the nearest point on the segment: from (0,0) to (0,10), the point
            // (3,12) gives t = 1.2, cut to 1, and a distance of about 3.6 to the end.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector2.Distance(p, a + ab * t);
            // On a tie the earlier segment wins, so at a corner the heading is that of the leg
            // leading into it.
            if (d >= best) continue;
            best = d;
            // X comes first, so 0 degrees points along the second axis and 90 along X, which
            // matches a yaw.
            heading = MathF.Atan2(ab.X, ab.Y) * GameMath.Rad2Deg;
        }
        return (best, heading);
    }

    [Fact]
    public void TheTimedDriveCrossesRedGreenStopLinesSquarelyInItsLane()
    {
        var level = Level(7);
        var onRoute = 0;
        foreach (var light in level.TrafficLights)
        {
            if (light.Kind != TrafficLightRecord.RedGreen) continue;
            var (distance, heading) = NearestOnRoute(level, light.At.Flat);
            // Lights more than 1 off the route do not concern this drive and are not judged.
            if (distance > 1f) continue;
            Assert.True(MathF.Abs(GameMath.DeltaAngle(heading, light.At.Yaw)) < 5f, $"light at {light.At} faces across the route");
            onRoute++;
        }
        // Without this count the test would pass on a route with no lights at all.
        Assert.True(onRoute >= 2, $"only {onRoute} red/green lights on level 7's route");
    }

    [Fact]
    public void ThePassengerAndTailingLevelsHaveWhatTheirObjectivesNeed()
    {
        var passenger = Level(8);
        Assert.True(passenger.Has(ObjectiveTypes.TargetBased));
        Assert.NotNull(passenger.Passenger);
        Assert.True(NearestOnRoute(passenger, passenger.Passenger!.Pickup.Pose.Flat).distance < 0.5f);
        Assert.True(NearestOnRoute(passenger, passenger.Passenger.Drop.Pose.Flat).distance < 0.5f);

        var tail = Level(9);
        Assert.True(tail.Has(ObjectiveTypes.Tailing));
        var followed = tail.AiCars[0];
        Assert.True(NearestOnRoute(tail, followed.Start.Flat).distance < 0.5f, "the followed car starts off the route");
        // Both values are the forward coordinate, Y in a flat path point and Z in the end line.
        Assert.True(followed.Path[^1].Y > tail.EndLine!.Z, "the followed car stops short of the end line");
    }
}
