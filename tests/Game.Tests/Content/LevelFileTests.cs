/*
 * Checks the level file reader on the shipped city file and on broken text. Good content goes
 * through Load, which takes a file name, while most broken cases build JSON in memory and give it
 * to Parse with the made-up name broken.json. Failures are expected as one InvalidDataException
 * whose message holds one fault per line, so the tests split it and check the file, level and
 * field named there. The real city map is spliced into the level cases to keep map faults out of
 * the results.
 */
using System.Text.Json.Nodes;
using Parkway.Content.Levels;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class LevelFileTests
{
    [Fact]
    public void CityFileHoldsEveryLevelOfTheGroupWithTheMarkersItsObjectivesNeed()
    {
        var file = LevelFileReader.Load("levels-city.json");
        // The numbers must match the group in order too, so a missing, extra or misplaced level
        // fails here.
        Assert.Equal(WorldGroups.CityLevels, file.Levels.Select(l => l.Number));
        foreach (var level in file.Levels)
        {
            foreach (var o in level.Objectives)
            {
                switch (o.Type)
                {
                    // Spare slots are allowed: an objective with count 2 passes with three slots
                    // but not with one.
                    case ObjectiveTypes.Parking: Assert.True(level.ParkingSlots.Count >= o.Count, $"level {level.Number} slots"); break;
                    case ObjectiveTypes.CheckPoint: Assert.True(level.Checkpoints.Count >= o.Count, $"level {level.Number} checkpoints"); break;
                    // Timed and tailing drives need both lines whatever their count is.
                    case ObjectiveTypes.TimeBased or ObjectiveTypes.Tailing:
                        Assert.NotNull(level.StartLine);
                        Assert.NotNull(level.EndLine);
                        break;
                }
            }
            Assert.True(level.Route.Count >= 2);
        }
        Assert.Equal(2, file.Levels[1].CountOf(ObjectiveTypes.Parking));
    }

    /// <summary>The shipped city map, so a broken level is the file's only fault.</summary>
    private static readonly string CityMap = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DataFolder, "levels-city.json")))!["map"]!.ToJsonString();

    /// <summary>
    /// A level with no fault of its own: one parking objective, one slot and a two-point route.
    /// Used twice in a row below, it leaves the repeated level number as the fault to find.
    /// </summary>
    private const string GoodLevel = """{ "level": 1, "objectives": [{ "type": "Parking", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "parkingSlots": [{ "x": 5, "z": 5 }], "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 5, "z": 5, "speed": 0 }] }""";

    /// <summary>
    /// Each row gives a level's JSON and the level and field its first fault must name. In the
    /// second row, for instance, the objective asks for 2 parkings but there is 1 slot, so
    /// parkingSlots is named. The level 2 row has no objectives, yet the fault expected first is on
    /// the level field itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Parking", "count": 0, "time": 60 }], "start": { "x": 0, "z": 0 }, "route": [] }""", "level 1", "objectives[0].count")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Parking", "count": 2, "time": 60 }], "start": { "x": 0, "z": 0 }, "parkingSlots": [{ "x": 1, "z": 1 }], "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 1, "z": 1, "speed": 0 }] }""", "level 1", "parkingSlots")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Parking", "count": 1, "time": 60 }], "start": { "x": 0 }, "route": [] }""", "level 1", "start.z")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Drift", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "route": [] }""", "level 1", "objectives[0].type")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Time_Based", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "endLine": { "x": 0, "z": 9, "width": 12, "depth": 2 }, "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 1, "z": 1, "speed": 0 }] }""", "level 1", "startLine")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "CheckPoint", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "checkpoints": [{ "x": 0, "z": 9, "width": 12, "depth": 0.2 }], "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 1, "z": 1, "speed": 0 }] }""", "level 1", "checkpoints[0].depth")]
    [InlineData("""{ "level": 1, "objectives": [{ "type": "Parking", "count": 1, "time": 60 }], "start": { "x": 0, "z": 0 }, "parkingSlots": [{ "x": 5, "z": 5 }], "failVolumes": [{ "x": 0, "z": 9, "width": 12, "depth": 2, "name": " " }], "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 5, "z": 5, "speed": 0 }] }""", "level 1", "failVolumes[0].name")]
    [InlineData("""{ "level": 2, "objectives": [] }""", "level 2", "level")]
    [InlineData(GoodLevel + ", " + GoodLevel, "level 1", "level")]
    public void BrokenFileNamesTheFileTheLevelAndTheField(string level, string levelPart, string field)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay as
        // JSON.
        var json = $$"""{ "group": "City1", "map": {{CityMap}}, "levels": [ {{level}} ] }""";
        // Only the first line is checked, because a file with one or two levels is also short of
        // the 13 the city group needs, and that fault comes on a later line.
        var first = Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(json, "broken.json")).Message.Split('\n')[0];
        Assert.Contains("'broken.json'", first);
        Assert.Contains(levelPart, first);
        Assert.Contains($"'{field}'", first);
    }

    [Fact]
    public void BrokenFileNamesEveryFaultOnALineOfItsOwn()
    {
        // Reads without trouble but breaks two rules: the count is 0, and x = 900 lies off the
        // map.
        const string offMapStartNoCount = """{ "level": 1, "objectives": [{ "type": "Parking", "count": 0, "time": 60 }], "start": { "x": 900, "z": 0 }, "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 5, "z": 5, "speed": 0 }] }""";
        // Lacks two required values, start.z and the speed of the second route point, so faults of
        // this kind must not hide the rule faults of level 1.
        const string unreadableStartAndRoute = """{ "level": 2, "objectives": [{ "type": "Parking", "count": 1, "time": 60 }], "start": { "x": 0 }, "route": [{ "x": 0, "z": 0, "speed": 5 }, { "x": 0, "z": 9 }] }""";
        var json = $$"""{ "group": "City1", "map": {{CityMap}}, "levels": [ {{offMapStartNoCount}}, {{unreadableStartAndRoute}} ] }""";

        var lines = Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(json, "broken.json")).Message.Split('\n');

        // Compared in full with the text LevelFileFault.At builds, which ties the reader's wording
        // to that helper; the lines below check only fragments.
        Assert.Equal(LevelFileFault.At("broken.json", 1, "objectives[0].count", "must be at least 1").Message, lines[0]);
        // Collection demands exactly five lines in this order: both levels' faults in file order,
        // then the shortage in the group.
        Assert.Collection(lines,
            l => Assert.Contains("level 1, field 'objectives[0].count'", l),
            l => Assert.Contains("level 1, field 'start': lies off the map", l),
            l => Assert.Contains("level 2, field 'start.z'", l),
            l => Assert.Contains("level 2, field 'route[1].speed'", l),
            l => Assert.Contains("field 'levels': City1 needs 13 levels, the file has 2", l));
        Assert.All(lines, l => Assert.StartsWith("Level file 'broken.json': ", l));
    }

    /// <summary>
    /// The rows are cut-off JSON, reported under the pseudo-field (text), an unknown group and an
    /// empty level list. None has a map, so the whole message is searched instead of its first
    /// line.
    /// </summary>
    [Theory]
    [InlineData("{ \"group\": \"City1\", \"levels\": [", "(text)")]
    [InlineData("{ \"group\": \"Moon\", \"levels\": [] }", "group")]
    [InlineData("{ \"group\": \"City1\", \"levels\": [] }", "levels")]
    public void BrokenFileOutsideAnyLevelNamesTheField(string json, string field)
    {
        var e = Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(json, "broken.json"));
        Assert.Contains("'broken.json'", e.Message);
        Assert.Contains($"'{field}'", e.Message);
    }

    /// <summary>
    /// The rows climb out of the folder, use a rooted path and name a subfolder. The last stays
    /// below the content folder and is still refused.
    /// </summary>
    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/levels-city.json")]
    public void LevelFileMustStayInsideTheContentFolder(string name)
    {
        var e = Assert.Throws<InvalidDataException>(() => LevelFileReader.Load(name));
        Assert.Contains("inside the content folder", e.Message);
    }
}
