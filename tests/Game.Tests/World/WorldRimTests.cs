/*
 * Drives the player's car at full throttle from chosen points in both worlds and checks where it
 * is after 25 seconds, then checks by arithmetic that the ground reaches past the minimap's view.
 * Each theory row boots its own level through WorldPlay by way of DriveFlatOut, and the end point
 * is compared with limits read from the shipped map. Some rows face the rim with nothing in
 * between, and those must also end close to it.
 */
using Parkway.Content.Minimap;
using Parkway.Game.Tests.Worlds;
using Xunit;
using Xunit.Abstractions;

namespace Parkway.Game.Tests.World;

/// <summary>Driven flat out at the edge of each world, the player's car stops inside it.</summary>
public sealed class WorldRimTests
{
    private readonly ITestOutputHelper _out;

    public WorldRimTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// Place leaves the brake fully on, so the pedals are set after it. Seconds gets no condition
    /// here, so the run lasts its full 25 seconds, about 1500 frames.
    /// </summary>
    private Vector2 DriveFlatOut(int level, Vector2 from, float yaw)
    {
        var car = WorldPlay.Start(level);
        WorldPlay.ParkTraffic();
        WorldPlay.Place(car, from, yaw);
        WorldPlay.Pedals(1f, 0f, 0f);
        WorldPlay.Seconds(25f);
        var end = WorldPlay.Ground(car);
        _out.WriteLine($"level {level} from {from} yaw {yaw}: stopped at {end}");
        return end;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 90f, true)]
    [InlineData(0f, 0f, 180f, true)]
    [InlineData(0f, 0f, 270f, true)]
    [InlineData(120f, 120f, 45f, false)]
    [InlineData(-120f, -120f, 225f, false)]
    [InlineData(-120f, 60f, 300f, false)]
    public void TheCityEndsInARowOfBuildings(float x, float z, float yaw, bool alongARoad)
    {
        var end = DriveFlatOut(1, new Vector2(x, z), yaw);
        var inner = ShippedMaps.City.RimInner;
        Assert.InRange(end.X, -inner, inner);
        // Ground puts the world's Z in the vector's Y, so this bounds the other horizontal axis,
        // not height.
        Assert.InRange(end.Y, -inner, inner);
        // Straight down a road nothing else is in the way: the rim itself stopped the car.
        if (alongARoad) Assert.True(MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)) > inner - 6f, $"stopped at {end}, short of the rim");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 135f, true)]
    [InlineData(0f, 0f, 225f, false)]
    [InlineData(0f, 0f, 300f, false)]
    [InlineData(0f, -225f, 180f, true)]
    [InlineData(228f, 100f, 90f, true)]
    [InlineData(-148f, 120f, 270f, true)]
    [InlineData(-110f, 190f, 0f, true)]
    public void TheVillageEndsInAWallAndHedge(float x, float z, float yaw, bool facingTheRim)
    {
        var end = DriveFlatOut(4, new Vector2(x, z), yaw);
        var rim = ShippedMaps.Village.Rim;
        Assert.InRange(end.X, rim.West, rim.East);
        Assert.InRange(end.Y, rim.South, rim.North);
        if (!facingTheRim) return;
        // The distance to the nearest of the four sides: 40, 3, 90 and 200 give a gap of 3, which
        // passes.
        var gap = MathF.Min(MathF.Min(end.X - rim.West, rim.East - end.X),
            MathF.Min(end.Y - rim.South, rim.North - end.Y));
        Assert.True(gap < 6f, $"stopped at {end}, short of the rim");
    }

    [Fact]
    public void TheGroundReachesPastWhatTheMinimapShowsFromAnywhereInside()
    {
        // The map turns with the car, so its corner reaches half the diagonal of what it shows.
        var reach = MinimapBuilder.PanelSize / MinimapBuilder.Zoom / 2f * MathF.Sqrt(2f);
        Assert.True(ShippedMaps.City.RimInner + reach <= ShippedMaps.City.GroundHalfSize);
        var rim = ShippedMaps.Village.Rim;
        // West and south are negated to turn them into distances from the origin, and the largest
        // of the four is the worst case.
        var farthest = new[] { -rim.West, rim.East, -rim.South, rim.North }.Max();
        Assert.True(farthest + reach <= ShippedMaps.Village.MeadowHalfSize);
    }
}
