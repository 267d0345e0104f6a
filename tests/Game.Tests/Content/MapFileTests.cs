/*
 * Feeds the reader shipped world files with one or more edits made in memory and checks the fault
 * lines that come back. Damaged parses a file, applies a change and returns the new text; Faults
 * passes that text to Parse and splits the exception message into lines. The BrokenMaps table
 * drives one theory with single edits, and the last test combines edits to check the order of the
 * report.
 */
using System.Text.Json.Nodes;
using Parkway.Content.Levels;
using Xunit;

namespace Parkway.Game.Tests.Content;

/// <summary>The shipped world files with their map damaged, or a level sent past it: every fault names the file, the map element or level, and the field.</summary>
public sealed class MapFileTests
{
    /// <summary>
    /// The change receives the map node, not the root; edits to levels, or removing the map itself,
    /// go through its Parent. The file on disk is only read.
    /// </summary>
    private static string Damaged(string file, Action<JsonNode> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.DataFolder, file)))!;
        change(root["map"]!);
        return root.ToJsonString();
    }

    /// <summary>
    /// Throws makes the test fail if the damaged text is accepted, so callers can rely on having at
    /// least one line.
    /// </summary>
    private static string[] Faults(string file, Action<JsonNode> change) =>
        Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(Damaged(file, change), file)).Message.Split('\n');

    private const string City = "levels-city.json";
    private const string Village = "levels-village.json";

    /// <summary>
    /// Each row holds a label, the file, the edit and a fragment of the expected fault. Many
    /// fragments carry worked numbers: five road lines enclose 4 rows of blocks, so removing one
    /// row leaves 3; 20 bays of 3 m need 60 m and don't fit a 48 m block; a start at x = 140 is
    /// past a rim that ends at 130. The repeated corner is deep-cloned because a JsonNode can have
    /// only one parent, and assigning the same node again would throw.
    /// </summary>
    public static TheoryData<string, string, Action<JsonNode>, string> BrokenMaps => new()
    {
        { "no road width", City, m => m["road"]!.AsObject().Remove("width"), "map, field 'road.width': is missing" },
        { "a block of no kind", City, m => m["blocks"]![1]![2] = "Parkin", "map, field 'blocks[1][2]': 'Parkin' is not one of Buildings, ParkingLot, Park" },
        { "a row of blocks short", City, m => m["blocks"]!.AsArray().RemoveAt(3), "map, field 'blocks': 5 road lines make 4 rows of blocks, the map has 3" },
        { "a block short", City, m => m["blocks"]![0]!.AsArray().RemoveAt(0), "map, field 'blocks[0]': 5 road lines make 4 blocks a row, the row has 3" },
        { "uneven roads", City, m => m["roadLines"]![3] = 50, "map, field 'roadLines[3]': must lie 60 m past roadLines[2]" },
        { "a road line as text", City, m => m["roadLines"]![1] = "west", "map, field 'roadLines[1]': must be a number" },
        { "the rim on the road", City, m => m["rim"]!["inner"] = 120, "map, field 'rim.inner': must lie past the outer roads' edge" },
        { "too many bays", City, m => m["lots"]!["baysPerRow"] = 20, "map, field 'lots.baysPerRow': 20 bays of 3 m do not fit a 48 m block" },
        { "a start past the rim", City, m => m.Parent!["levels"]![0]!["start"]!["x"] = 140, "level 1, field 'start': lies off the map at (140, -20), outside its rim (x -130 to 130, z -130 to 130)" },
        { "no map", City, m => m.Parent!.AsObject().Remove("map"), "Level file 'levels-city.json': field 'map': is missing" },
        { "a corner without z", Village, m => m["roads"]![1]!["corners"]![2]!.AsObject().Remove("z"), "map roads[1] (north), field 'corners[2].z': is missing" },
        { "a corner twice", Village, m => m["roads"]![1]!["corners"]![3] = m["roads"]![1]!["corners"]![2]!.DeepClone(), "map roads[1] (north), field 'corners[3]': must lie at least 0.5 m from corners[2]" },
        { "a corner past the rim", Village, m => m["roads"]![2]!["corners"]![7]!["x"] = 300, "map roads[2] (east), field 'corners[7]': lies outside the rim at (300, 140)" },
        { "two roads of a name", Village, m => m["roads"]![3]!["name"] = "south", "map roads[3] (south), field 'name': another road has the same name" },
        { "a road without a name", Village, m => m["roads"]![0]!.AsObject().Remove("name"), "map, field 'roads[0].name': is missing" },
        { "a gate to the north", Village, m => m["farms"]![0]!["gate"] = "north", "map, field 'farms[0].gate': 'north' is not east or west" },
        { "a yard past the rim", Village, m => m["farms"]![1]!["x"] = 240, "map, field 'farms[1]': the yard reaches past the rim" },
        { "a river running back", Village, m => m["river"]!["course"]![3]!["x"] = -80, "map, field 'river.course[3]': must lie east of river.course[2]" },
        { "a bridge off the river", Village, m => m["river"]!["bridges"]![1]!["x"] = 300, "map, field 'river.bridges[1].x': lies past the river's ends" },
        { "an AI car past the rim", Village, m => m.Parent!["levels"]![8]!["aiCars"]![0]!["path"]![1]!["x"] = 250, "level 18, field 'aiCars[0].path[1]': lies off the map at (250, " },
        { "a gate narrower than the road", Village, m => m["yards"]!["gateHalfWidth"] = 2, "map, field 'yards.gateHalfWidth': must be wider than half a road (3.5 m)" },
        { "fields nowhere", Village, m => m["countryside"]!["fieldsWithin"] = 50, "map, field 'countryside.fieldsWithin': must reach past countryside.fieldsFrom" },
        { "square bays past its edge", Village, m => m["square"]!["bays"]!["perRow"] = 8, "map, field 'square.bays': the bays reach past the square's edge" },
    };

    /// <summary>
    /// MemberData runs the test once per row of the table, so a new kind of damage needs only a new
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void ABrokenMapElementIsNamedWithItsField(string damage, string file, Action<JsonNode> change, string fault)
    {
        var lines = Faults(file, change);
        // Holds for each line, so further faults caused by the same edit must name the file too.
        Assert.All(lines, l => Assert.StartsWith($"Level file '{file}': ", l));
        // One edit may bring more than one fault, so the expected text may stand on any line. The
        // label is used only in the failure message, next to the lines that did come back.
        Assert.True(lines.Any(l => l.Contains(fault, StringComparison.Ordinal)), $"{damage}: expected \"{fault}\" among:\n{string.Join('\n', lines)}");
    }

    [Fact]
    public void EveryFaultOfMapAndLevelsIsReportedOnALineOfItsOwn()
    {
        var json = Damaged(Village, m =>
        {
            m["road"]!["width"] = -7;
            m["roads"]![1]!["corners"]![2]!.AsObject().Remove("z");
            m["river"]!["width"] = "wide";
            // Parent is the file's root, so this edit lands in the first village level, number 4,
            // and puts a level fault beside the map faults.
            m.Parent!["levels"]![0]!["start"]!.AsObject().Remove("x");
        });

        var lines = Assert.Throws<InvalidDataException>(() => LevelFileReader.Parse(json, Village)).Message.Split('\n');

        // Collection checks the number of lines and their order: map faults come first, with the
        // road corner ahead of the river, and the level's fault follows. EndsWith pins the full
        // stop that closes each line.
        Assert.Collection(lines,
            l => Assert.EndsWith("map roads[1] (north), field 'corners[2].z': is missing.", l),
            l => Assert.EndsWith("map, field 'river.width': must be a number.", l),
            l => Assert.EndsWith("level 4, field 'start.x': is missing.", l));
    }
}
