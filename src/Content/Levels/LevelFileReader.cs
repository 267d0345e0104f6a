/*
 * Parses the JSON text of one level file into a LevelGroupFile, or throws a single
 * InvalidDataException. Load finds and reads the file and hands its text to Parse, which settles
 * the group first, then reads the map, then the levels in file order. Broken JSON, or a group that
 * is missing or unknown, stops the read at once because everything after depends on it. Later
 * faults collect in one shared LevelFileFaults, and the result is built only once that list is
 * known to be empty.
 */
using System.Text.Json;
using Parkway.Content.Levels.Map;
using Parkway.Game.State;
using static Parkway.Content.Levels.FieldReads;

namespace Parkway.Content.Levels;

/// <summary>Turns a world group's level file into checked, immutable records.</summary>
public static class LevelFileReader
{
    /// <summary>Reads a level file by plain name from the content's data folder.</summary>
    public static LevelGroupFile Load(string fileName)
    {
        // DataPath throws for a name that is not plain, so a name with folders in it never reaches
        // the disk.
        var path = ContentFiles.DataPath(fileName);
        // The cast on null picks the overload that takes a text place; a bare null would fit the
        // level-number overload as well and not compile.
        if (!File.Exists(path)) throw LevelFileFault.At(fileName, (string?)null, "(file)", "not found in the content folder");
        return Parse(File.ReadAllText(path), fileName);
    }

    /// <summary>
    /// Works on text alone, so it needs no file on disk; fileName serves the messages and the
    /// result's FileName.
    /// </summary>
    public static LevelGroupFile Parse(string json, string fileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw LevelFileFault.At(fileName, (string?)null, "(text)", $"is not valid JSON at line {e.LineNumber + 1}: {e.Message}");
        }
        // The elements read below belong to doc and stop working once it is disposed, so the
        // records must hold plain values and finished lists by the end of this block.
        using (doc)
        {
            var top = new JsonFields(doc.RootElement, fileName, null, "");
            var group = top.String("group");
            IReadOnlyList<int> numbers;
            // The lookup's own message lacks the file and field, so its exception is swapped for
            // one that names both. There is no list of level numbers to go on with, hence a throw
            // and not a noted fault.
            try { numbers = WorldGroups.LevelsOf(group); }
            catch (InvalidDataException) { throw top.Fault("group", $"'{group}' is not a world group"); }
            var faults = new LevelFileFaults();
            // The map is read and checked on its own: its faults and the levels' are reported together.
            var city = group == SceneNames.City ? CityMapReader.Read(top, faults) : null;
            var village = group == SceneNames.Village ? VillageMapReader.Read(top, faults) : null;
            if (city != null) LevelValidator.CheckMap(city, fileName, faults);
            if (village != null) LevelValidator.CheckMap(village, fileName, faults);
            // When no map came back, the levels are still checked, against MapBounds.Anywhere, so
            // their other faults are reported in the same round.
            var bounds = city?.Bounds ?? village?.Bounds ?? MapBounds.Anywhere;
            // Null here means the list itself is missing or not a list, which is already noted.
            // The loop then runs zero times and the count check below is skipped, so that one
            // cause gives one fault.
            var elements = Field(() => top.Array("levels", required: true), faults);
            var levels = new List<LevelRecord>(elements?.Count ?? 0);
            for (var i = 0; i < (elements?.Count ?? 0); i++)
            {
                // A level without a readable number is one fault; the other levels are still read and checked.
                try
                {
                    var raw = top.Element(elements![i], "levels", i);
                    var number = raw.Int("level");
                    // The range test must come first, since numbers[i] would throw for a surplus
                    // level. A misplaced level is only noted here and is still read and checked.
                    if (i >= numbers.Count) faults.Add(raw.WithLevel(number).Fault("level", $"the group has only {numbers.Count} levels"));
                    else if (number != numbers[i]) faults.Add(raw.WithLevel(number).Fault("level", $"position {i} of {group} must be level {numbers[i]}"));
                    // WithLevel restarts the field path, so a message says "level 4, field
                    // 'start.x'" where it would otherwise say "levels[3].start.x".
                    var level = ReadLevel(raw.WithLevel(number), number, faults);
                    if (level == null) continue;
                    LevelValidator.Check(level, fileName, bounds, faults);
                    levels.Add(level);
                }
                catch (InvalidDataException e) { faults.Add(e); }
            }
            if (elements != null && elements.Count != numbers.Count)
                faults.Add(top.Fault("levels", $"{group} needs {numbers.Count} levels, the file has {elements.Count}"));
            // Must stay ahead of the return: levels may lack entries that failed to read, and
            // callers must not receive such a partial list.
            faults.ThrowIfAny();
            return new LevelGroupFile(fileName, group, levels) { City = city, Village = village };
        }
    }

    /// <summary>
    /// Reads each field and each list element on its own, so every unreadable one is named; a
    /// level with any is not checked further, since its gaps would only add follow-on faults.
    /// </summary>
    private static LevelRecord? ReadLevel(JsonFields f, int number, LevelFileFaults faults)
    {
        // The fault list is shared with the map and earlier levels, so only growth from this count
        // speaks for the present level.
        var before = faults.Lines.Count;
        // The initialisers run in the order written, which is also the order of the faults in the
        // message. Optional objects are tested with Has first, so an absent one is null without a
        // fault. The zero pose for Start only fills the required property after a fault has been
        // noted.
        var level = new LevelRecord
        {
            Number = number,
            Objectives = Items(f, "objectives", true, e => new ObjectiveRecord(e.String("type"), e.Int("count"), e.Float("time")), faults),
            Start = Field(() => ReadPose(f.Object("start")), faults) ?? new Pose(0f, 0f, 0f),
            ParkingSlots = Items(f, "parkingSlots", false, ReadPose, faults),
            Checkpoints = Items(f, "checkpoints", false, ReadVolume, faults),
            StartLine = f.Has("startLine") ? Field(() => ReadVolume(f.Object("startLine")), faults) : null,
            EndLine = f.Has("endLine") ? Field(() => ReadVolume(f.Object("endLine")), faults) : null,
            ParkedCars = Items(f, "parkedCars", false, ReadPose, faults),
            AiCars = Items(f, "aiCars", false, ReadAiCar, faults),
            FailVolumes = Items(f, "failVolumes", false, ReadFailVolume, faults),
            SavePoints = Items(f, "savePoints", false, ReadPose, faults),
            Passenger = f.Has("passenger") ? Field(() => ReadPassenger(f.Object("passenger")), faults) : null,
            TrafficLights = Items(f, "trafficLights", false, ReadTrafficLight, faults),
            Route = Items(f, "route", true, e => new RoutePoint(e.Float("x"), e.Float("z"), e.Float("speed"), e.Float("wait", 0f)), faults),
        };
        return faults.Lines.Count == before ? level : null;
    }

    /// <summary>
    /// Yaw may be left out and then reads as 0, which faces +Z; x and z are required.
    /// </summary>
    private static Pose ReadPose(JsonFields e) => new(e.Float("x"), e.Float("z"), e.Float("yaw", 0f));

    private static Volume ReadVolume(JsonFields e) => new(e.Float("x"), e.Float("z"), e.Float("yaw", 0f), e.Float("width"), e.Float("depth"));

    /// <summary>
    /// An absent name stays null, while a present one that is not a text is a fault.
    /// </summary>
    private static Volume ReadFailVolume(JsonFields e) => ReadVolume(e) with { Name = e.Has("name") ? e.String("name") : null };

    /// <summary>
    /// The path goes through List, not Items, so its first unreadable point throws and Items drops
    /// the whole car with one fault.
    /// </summary>
    private static AiCarRecord ReadAiCar(JsonFields e) =>
        new(ReadPose(e.Object("start")), List(e, "path", true, p => new Vector2(p.Float("x"), p.Float("z"))), e.Float("speed"));

    private static PassengerRecord ReadPassenger(JsonFields e) => new(ReadVolume(e.Object("pickup")), ReadVolume(e.Object("drop")));

    /// <summary>
    /// The pose fields sit directly in the light's own object, not in a nested one.
    /// </summary>
    private static TrafficLightRecord ReadTrafficLight(JsonFields e) =>
        new(ReadPose(e), e.Has("kind") ? e.String("kind") : TrafficLightRecord.RedGreen, e.Has("phase") ? e.Int("phase") : 0, e.Float("seconds", 0f));

    /// <summary>
    /// Unlike Items, this lets the first bad element's exception reach the caller, so a list comes
    /// back whole or not at all.
    /// </summary>
    private static List<T> List<T>(JsonFields f, string name, bool required, Func<JsonFields, T> read)
    {
        var elements = f.Array(name, required);
        var list = new List<T>(elements.Count);
        for (var i = 0; i < elements.Count; i++) list.Add(read(f.Element(elements[i], name, i)));
        return list;
    }
}
