/*
 * Checks the shipped village level file against the map it carries and against the loader's order
 * rule. The first two tests read the shared parsed file: one matches objectives with markers, the
 * other matches slots with the painted bays the map computes. The last test feeds the parser a
 * small level text of its own and reads the error message.
 */
using Parkway.Content.Levels;
using Parkway.Content.Village;
using Xunit;

namespace Parkway.Game.Tests.Village;

public sealed class VillageLevelFileTests
{
    /// <summary>
    /// Loaded once for the class, so a file that fails to parse fails every test here. Inside the
    /// class the name hides System.IO.File.
    /// </summary>
    private static readonly LevelGroupFile File = LevelFileReader.Load("levels-village.json");

    [Fact]
    public void VillageFileHoldsTheGroupInOrderWithTheMarkersEveryObjectiveNeeds()
    {
        Assert.Equal(WorldGroups.VillageLevels, File.Levels.Select(l => l.Number));
        foreach (var level in File.Levels)
        {
            foreach (var o in level.Objectives)
            {
                // Parking and checkpoints compare real marker counts. The other kinds yield
                // o.Count when their markers exist and 0 when not, so a timed objective with count
                // 1 and no end line gives 0 >= 1 and fails.
                var need = o.Type switch
                {
                    ObjectiveTypes.Parking => level.ParkingSlots.Count,
                    ObjectiveTypes.CheckPoint => level.Checkpoints.Count,
                    ObjectiveTypes.TimeBased => level.StartLine != null && level.EndLine != null ? o.Count : 0,
                    ObjectiveTypes.Tailing => level.StartLine != null && level.EndLine != null && level.AiCars.Count > 0 ? o.Count : 0,
                    ObjectiveTypes.TargetBased => level.Passenger != null ? o.Count : 0,
                    _ => 0,
                };
                Assert.True(need >= o.Count, $"level {level.Number}: {o.Type} lacks markers");
            }
            // The car's rules watch only the first objective's markers; the end line counts timed and tailing drives alike.
            Assert.All(level.Objectives, o => Assert.Equal(Family(level.Objectives[0].Type), Family(o.Type)));
        }
    }

    /// <summary>
    /// Puts tailing and timed objectives in one family, so a level may mix those two, while parking
    /// next to a timed objective fails.
    /// </summary>
    private static string Family(string type) => type == ObjectiveTypes.Tailing ? ObjectiveTypes.TimeBased : type;

    [Fact]
    public void SlotsAndLevelCarsSitInPaintedBaysFacingTheirWay()
    {
        var map = File.VillageMap;
        // Collects every bay as centre and yaw, two rows on the square and one row per farm, so a
        // slot may match any of them.
        var bays = new List<(Vector2 Centre, float Yaw)>();
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < map.Square.BaysPerRow; i++) bays.Add(map.SquareBay(row, i));
        foreach (var farm in map.Farms)
            for (var i = 0; i < map.Yards.BaysPerRow; i++) bays.Add(map.FarmBay(farm.Centre, i));

        foreach (var level in File.Levels)
        {
            // A slot must lie within 0.01 of a bay's centre and within half a degree of its yaw;
            // both must hold for the same bay.
            foreach (var slot in level.ParkingSlots)
                Assert.Contains(bays, b => Vector2.Distance(b.Centre, slot.Flat) < 0.01f && MathF.Abs(GameMath.DeltaAngle(b.Yaw, slot.Yaw)) < 0.5f);
            // A level's own cars squeeze a slot from both sides, never onto it.
            foreach (var car in level.ParkedCars)
                Assert.All(level.ParkingSlots, s => Assert.InRange(Vector2.Distance(car.Flat, s.Flat), 2.6f, float.MaxValue));
        }
    }

    [Theory]
    [InlineData(5, "level 5", "position 0 of Village1 must be level 4")]
    [InlineData(1, "level 1", "position 0 of Village1 must be level 4")]
    public void VillageFileInTheWrongOrderNamesTheLevelAndTheRightNumber(int number, string levelPart, string problem)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // number.
        var json = $$"""{ "group": "Village1", "levels": [ { "level": {{number}}, "objectives": [{ "type": "Parking", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "parkingSlots": [{ "x": 5, "z": 5 }], "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 5, "z": 5, "speed": 0 }] } ] }""";
        var e = Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(json, "levels-village.json"));
        Assert.Contains("'levels-village.json'", e.Message);
        Assert.Contains(levelPart, e.Message);
        Assert.Contains(problem, e.Message);
    }
}
