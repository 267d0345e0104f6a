using System.Text.Json;

namespace Parkway.Content.Levels;

/// <summary>Turns a world group's level file into checked, immutable records.</summary>
public static class LevelFileReader
{
    /// <summary>Reads a level file by plain name from the content's data folder.</summary>
    public static LevelGroupFile Load(string fileName)
    {
        var path = ContentFiles.DataPath(fileName);
        if (!File.Exists(path)) throw LevelFileFault.At(fileName, null, "(file)", "not found in the content folder");
        return Parse(File.ReadAllText(path), fileName);
    }

    public static LevelGroupFile Parse(string json, string fileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw LevelFileFault.At(fileName, null, "(text)", $"is not valid JSON at line {e.LineNumber + 1}: {e.Message}");
        }
        using (doc)
        {
            var top = new JsonFields(doc.RootElement, fileName, null, "");
            var group = top.String("group");
            int[] numbers;
            try { numbers = WorldGroups.LevelsOf(group); }
            catch (InvalidDataException) { throw top.Fault("group", $"'{group}' is not a world group"); }
            var elements = top.Array("levels", required: true);
            var levels = new List<LevelRecord>(elements.Count);
            var faults = new LevelFileFaults();
            for (var i = 0; i < elements.Count; i++)
            {
                // A level that cannot be read is one fault; the other levels are still read and checked.
                try
                {
                    var raw = top.Element(elements[i], "levels", i);
                    var number = raw.Int("level");
                    if (i >= numbers.Length) faults.Add(raw.WithLevel(number).Fault("level", $"the group has only {numbers.Length} levels"));
                    else if (number != numbers[i]) faults.Add(raw.WithLevel(number).Fault("level", $"position {i} of {group} must be level {numbers[i]}"));
                    var level = ReadLevel(raw.WithLevel(number), number);
                    LevelValidator.Check(level, fileName, faults);
                    levels.Add(level);
                }
                catch (InvalidDataException e) { faults.Add(e); }
            }
            if (elements.Count != numbers.Length)
                faults.Add(top.Fault("levels", $"{group} needs {numbers.Length} levels, the file has {elements.Count}"));
            faults.ThrowIfAny();
            return new LevelGroupFile(fileName, group, levels);
        }
    }

    private static LevelRecord ReadLevel(JsonFields f, int number) => new()
    {
        Number = number,
        Objectives = List(f, "objectives", true, e => new ObjectiveRecord(e.String("type"), e.Int("count"), e.Float("time"))),
        Start = ReadPose(f.Object("start")),
        ParkingSlots = List(f, "parkingSlots", false, ReadPose),
        Checkpoints = List(f, "checkpoints", false, ReadVolume),
        StartLine = f.Has("startLine") ? ReadVolume(f.Object("startLine")) : null,
        EndLine = f.Has("endLine") ? ReadVolume(f.Object("endLine")) : null,
        ParkedCars = List(f, "parkedCars", false, ReadPose),
        AiCars = List(f, "aiCars", false, ReadAiCar),
        FailVolumes = List(f, "failVolumes", false, ReadFailVolume),
        SavePoints = List(f, "savePoints", false, ReadPose),
        Passenger = f.Has("passenger") ? ReadPassenger(f.Object("passenger")) : null,
        TrafficLights = List(f, "trafficLights", false, ReadTrafficLight),
        Route = List(f, "route", true, e => new RoutePoint(e.Float("x"), e.Float("z"), e.Float("speed"), e.Float("wait", 0f))),
    };

    private static Pose ReadPose(JsonFields e) => new(e.Float("x"), e.Float("z"), e.Float("yaw", 0f));

    private static Volume ReadVolume(JsonFields e) => new(e.Float("x"), e.Float("z"), e.Float("yaw", 0f), e.Float("width"), e.Float("depth"));

    private static Volume ReadFailVolume(JsonFields e) => ReadVolume(e) with { Name = e.Has("name") ? e.String("name") : null };

    private static AiCarRecord ReadAiCar(JsonFields e) =>
        new(ReadPose(e.Object("start")), List(e, "path", true, p => new Vector2(p.Float("x"), p.Float("z"))), e.Float("speed"));

    private static PassengerRecord ReadPassenger(JsonFields e) => new(ReadVolume(e.Object("pickup")), ReadVolume(e.Object("drop")));

    private static TrafficLightRecord ReadTrafficLight(JsonFields e) =>
        new(ReadPose(e), e.Has("kind") ? e.String("kind") : TrafficLightRecord.RedGreen, e.Has("phase") ? e.Int("phase") : 0, e.Float("seconds", 0f));

    private static List<T> List<T>(JsonFields f, string name, bool required, Func<JsonFields, T> read)
    {
        var elements = f.Array(name, required);
        var list = new List<T>(elements.Count);
        for (var i = 0; i < elements.Count; i++) list.Add(read(f.Element(elements[i], name, i)));
        return list;
    }
}
