using static Parkway.Content.Levels.FieldReads;

namespace Parkway.Content.Levels.Map;

/// <summary>Reads the city's "map" section: each field on its own, so every unreadable one is named.</summary>
internal static class CityMapReader
{
    private static readonly string[] KindNames = Enum.GetNames<BlockKind>();

    /// <summary>The map, or null when a field could not be read (each one noted).</summary>
    public static CityMap? Read(JsonFields top, LevelFileFaults faults)
    {
        if (MapReads.MapOf(top, faults) is not { } m) return null;
        var before = faults.Lines.Count;
        var map = new CityMap
        {
            Seed = Value(() => m.Int("seed"), faults),
            GroundHalfSize = Value(() => m.Float("groundHalfSize"), faults),
            RoadWidth = Value(() => m.Object("road").Float("width"), faults),
            RoadTop = Value(() => m.Object("road").Float("top"), faults),
            PavementTop = Value(() => m.Float("pavementTop"), faults),
            Lines = Field(() => m.Floats("roadLines"), faults) ?? new List<float>(),
            Blocks = Blocks(m, faults),
            RimInner = Value(() => m.Object("rim").Float("inner"), faults),
            RimDepth = Value(() => m.Object("rim").Float("depth"), faults),
            Lots = Field(() => Lots(m.Object("lots")), faults) ?? new LotLayout(0f, 0f, 0f, 0),
        };
        return faults.Lines.Count == before ? map : null;
    }

    private static LotLayout Lots(JsonFields e) => new(e.Float("bayWidth"), e.Float("bayDepth"), e.Float("rowOffset"), e.Int("baysPerRow"));

    /// <summary>Rows of kind names; every name that is not a kind is a fault of its own.</summary>
    private static List<IReadOnlyList<BlockKind>> Blocks(JsonFields m, LevelFileFaults faults)
    {
        var rows = new List<IReadOnlyList<BlockKind>>();
        var elements = Field(() => m.Array("blocks", required: true), faults);
        if (elements == null) return rows;
        for (var r = 0; r < elements.Count; r++)
        {
            var path = $"{m.PathOf("blocks")}[{r}]";
            var names = MapReads.Texts(m, elements[r], path, faults);
            var kinds = new List<BlockKind>(names.Count);
            for (var c = 0; c < names.Count; c++)
            {
                if (Array.IndexOf(KindNames, names[c]) >= 0) kinds.Add(Enum.Parse<BlockKind>(names[c]));
                else faults.Add(m.Fault($"{path}[{c}]", $"'{names[c]}' is not one of {string.Join(", ", KindNames)}"));
            }
            rows.Add(kinds);
        }
        return rows;
    }
}
