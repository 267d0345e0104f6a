using System.Text.Json;
using static Parkway.Content.Levels.FieldReads;

namespace Parkway.Content.Levels.Map;

/// <summary>Reading helpers both worlds' maps share: the map object itself and lists of ground points.</summary>
internal static class MapReads
{
    /// <summary>The file's "map" object, its fields named from the map; null with the fault noted when it is missing.</summary>
    public static JsonFields? MapOf(JsonFields top, LevelFileFaults faults)
    {
        try
        {
            return top.Object("map").WithElement("map");
        }
        catch (InvalidDataException e)
        {
            faults.Add(e);
            return null;
        }
    }

    public static Vector2 Point(JsonFields e) => new(e.Float("x"), e.Float("z"));

    /// <summary>A list of ground points, each unreadable one noted.</summary>
    public static List<Vector2> Points(JsonFields f, string name, LevelFileFaults faults)
    {
        var points = new List<Vector2>();
        var elements = Field(() => f.Array(name, required: true), faults);
        if (elements == null) return points;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var index = i;
            points.Add(Value(() => Point(f.Element(element, name, index)), faults));
        }
        return points;
    }

    /// <summary>A list of texts, each one not a text noted.</summary>
    public static List<string> Texts(JsonFields f, JsonElement list, string path, LevelFileFaults faults) =>
        Field(() => f.Strings(list, path), faults) ?? new List<string>();
}
