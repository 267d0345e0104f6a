/*
 * Turns the village's "map" JSON into a VillageMap, or into null plus noted faults. Read fills the
 * map field by field through the Value and Field helpers, and the private methods build the nested
 * records and lists. An unreadable part gets a placeholder so that reading can go on and find
 * further faults. Whether the numbers make sense together is tested separately, by
 * LevelValidator.CheckMap.
 */
using static Parkway.Content.Levels.FieldReads;

namespace Parkway.Content.Levels.Map;

/// <summary>Reads the village's "map" section: each field on its own, so every unreadable one is named.</summary>
internal static class VillageMapReader
{
    /// <summary>The map, or null when a field could not be read (each one noted).</summary>
    public static VillageMap? Read(JsonFields top, LevelFileFaults faults)
    {
        if (MapReads.MapOf(top, faults) is not { } m) return null;
        // The list may already hold faults from elsewhere, so success is judged by whether it grew
        // from here on: 3 before and 3 after returns the map, 4 after returns null. That keeps the
        // placeholders below from reaching a caller.
        var before = faults.Lines.Count;
        var map = new VillageMap
        {
            Seed = Value(() => m.Int("seed"), faults),
            GroundHalfSize = Value(() => m.Float("groundHalfSize"), faults),
            MeadowHalfSize = Value(() => m.Float("meadowHalfSize"), faults),
            Rim = Field(() => Rim(m.Object("rim")), faults) ?? new RimLines(0f, 0f, 0f, 0f),
            RoadWidth = Value(() => m.Object("road").Float("width"), faults),
            RoadTop = Value(() => m.Object("road").Float("top"), faults),
            CornerRadius = Value(() => m.Object("road").Float("cornerRadius"), faults),
            Roads = Roads(m, faults),
            Junctions = MapReads.Points(m, "junctions", faults),
            Square = Field(() => Square(m.Object("square"), faults), faults) ?? new VillageSquare(default, 0f, 0f, default, 0f, [], [], default, 0),
            BayWidth = Value(() => m.Object("bays").Float("width"), faults),
            BayDepth = Value(() => m.Object("bays").Float("depth"), faults),
            Yards = Field(() => Yards(m.Object("yards")), faults) ?? new FarmYards(0f, 0f, 0f, 0f, 0),
            Farms = Items(m, "farms", true, Farm, faults),
            River = Field(() => River(m.Object("river"), faults), faults) ?? new VillageRiver(0f, [], []),
            Countryside = Field(() => Countryside(m.Object("countryside")), faults) ?? new Countryside(0f, 0f, 0, 0),
        };
        return faults.Lines.Count == before ? map : null;
    }

    /// <summary>
    /// The four lines are read as one unit: if one cannot be read, Read replaces the whole record
    /// with zeros.
    /// </summary>
    private static RimLines Rim(JsonFields e) => new(e.Float("west"), e.Float("east"), e.Float("south"), e.Float("north"));

    /// <summary>Each road is named in its faults by its place in the list and its name.</summary>
    private static List<VillageRoad> Roads(JsonFields m, LevelFileFaults faults)
    {
        var roads = new List<VillageRoad>();
        var elements = Field(() => m.Array("roads", required: true), faults);
        if (elements == null) return roads;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var index = i;
            JsonFields raw;
            try
            {
                // An element that cannot be opened is noted and skipped, so the roads after it are
                // still read.
                raw = m.Element(element, "roads", i);
            }
            catch (InvalidDataException e)
            {
                faults.Add(e);
                continue;
            }
            // Without a name the road is dropped before its corners are read. Otherwise the fields
            // are relabelled, so corner faults carry the index and name, in the form CheckMap also
            // uses.
            if (Field(() => raw.String("name"), faults) is not { } name) continue;
            var road = raw.WithElement($"map roads[{index}] ({name})");
            roads.Add(new VillageRoad(name, MapReads.Points(road, "corners", faults)));
        }
        return roads;
    }

    /// <summary>
    /// The arguments follow the positional order of VillageSquare. Both stall lists have their own
    /// Field call, so an unreadable one becomes empty and the rest is still read; a failure in
    /// another argument gives up the whole square.
    /// </summary>
    private static VillageSquare Square(JsonFields e, LevelFileFaults faults) => new(
        MapReads.Point(e), e.Float("halfSize"), e.Float("top"), MapReads.Point(e.Object("church")), e.Object("church").Float("yaw"),
        Field(() => e.Floats("stallRows"), faults) ?? [], Field(() => e.Floats("stallColumns"), faults) ?? [],
        MapReads.Point(e.Object("bays")), e.Object("bays").Int("perRow"));

    private static FarmYards Yards(JsonFields e) => new(e.Float("halfWidth"), e.Float("halfDepth"), e.Float("gateHalfWidth"), e.Float("bayRow"), e.Int("baysPerRow"));

    private static Countryside Countryside(JsonFields e) => new(e.Float("housesWithin"), e.Float("fieldsFrom"), e.Int("fieldsWithin"), e.Int("treesWithin"));

    private static FarmRecord Farm(JsonFields e)
    {
        var gate = e.String("gate");
        // Only the exact lower-case words pass. Farm is given no fault list, so it throws and
        // leaves the noting to Items.
        if (gate != "east" && gate != "west") throw e.Fault(e.PathOf("gate"), $"'{gate}' is not east or west");
        return new FarmRecord(e.String("name"), MapReads.Point(e), gate == "east");
    }

    private static VillageRiver River(JsonFields e, LevelFileFaults faults)
    {
        var bridges = new List<float>();
        var elements = Field(() => e.Array("bridges", required: true), faults) ?? [];
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var index = i;
            // Opening the element and reading x share one Value call, so a failure in either is
            // noted and the loop goes on to the next bridge.
            bridges.Add(Value(() => e.Element(element, "bridges", index).Float("x"), faults));
        }
        // Bridges are read before the width, so their faults are already noted if an unreadable
        // width gives up the river.
        return new VillageRiver(e.Float("width"), MapReads.Points(e, "course", faults), bridges);
    }
}
