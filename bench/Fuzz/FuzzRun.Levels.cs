/*
 * Damages one field at a time in a copy of the city's level file and checks that the fault is
 * reported by name in two places. LevelFiles first finds a building in the undamaged city, then
 * sends the rows of both tables through DamagedCityFile, which points ContentFiles at the altered
 * copy. WorldRefuses loads the scene directly and looks for a log line naming file and field;
 * AutoplaySaysCannotLoad then runs the driver on level 1 and reads its result line. The folder
 * override, the log and the console output are static state, so their handling around each case
 * matters.
 */
using System.Text.Json.Nodes;
using Parkway.Content;
using Parkway.Driver;
using Parkway.Desktop;
using Parkway.Content.Levels;
using Parkway.Game.State;

namespace Parkway.Bench.Fuzz;

internal static partial class FuzzRun
{
    /// <summary>Damage to level 1 of the city's file, and the field the fault must name.</summary>
    private static readonly (string Name, string Field, Action<JsonNode> Damage)[] LevelDamage =
    {
        ("time of a billion seconds", "objectives[0].time", l => l["objectives"]![0]!["time"] = 1e9),
        ("time past an hour", "objectives[0].time", l => l["objectives"]![0]!["time"] = 3601),
        ("time of half a second", "objectives[0].time", l => l["objectives"]![0]!["time"] = 0.5),
        ("time as a text", "objectives[0].time", l => l["objectives"]![0]!["time"] = "soon"),
        ("no objectives", "objectives", l => l["objectives"] = new JsonArray()),
        ("count of 0", "objectives[0].count", l => l["objectives"]![0]!["count"] = 0),
        ("unknown objective", "objectives[0].type", l => l["objectives"]![0]!["type"] = "Drift"),
        ("start off the map", "start", l => l["start"]!["x"] = 1e6),
        ("no start", "start", l => l.AsObject().Remove("start")),
        ("no route", "route", l => l.AsObject().Remove("route")),
        ("start inside a building", "start", l => MoveIntoBuilding(l["start"]!)),
        ("slot inside a building", "parkingSlots[0]", l => MoveIntoBuilding(l["parkingSlots"]![0]!)),
    };

    /// <summary>Damage to the city's map, and the field the fault must name.</summary>
    private static readonly (string Name, string Field, Action<JsonNode> Damage)[] MapDamage =
    {
        ("a block of no kind", "blocks[1][2]", m => m["blocks"]![1]![2] = "Parkin"),
        ("uneven road lines", "roadLines[3]", m => m["roadLines"]![3] = 50),
        ("a road line as text", "roadLines[1]", m => m["roadLines"]![1] = "west"),
        ("no road width", "road.width", m => m["road"]!.AsObject().Remove("width")),
        ("the rim on the road", "rim.inner", m => m["rim"]!["inner"] = 120),
        ("no map", "map", m => m.Parent!.AsObject().Remove("map")),
    };

    /// <summary>
    /// Filled by LevelFiles before any damage runs. The table's lambdas read it only when called,
    /// so they can be declared while it is still zero.
    /// </summary>
    private static Vector3 _building;

    /// <summary>Each damaged level file stops its world with a line naming file, level or map element, and field; autoplay says cannot-load.</summary>
    private static void LevelFiles(string scratch)
    {
        // Has to come before the loops: it needs the undamaged city, and the two "inside a
        // building" rows use its result.
        _building = FindBuilding();
        // The damage receives the first level's node, so the expected field is a path within that
        // level, such as objectives[0].time.
        foreach (var (name, field, damage) in LevelDamage)
            DamagedCityFile(scratch, $"level file, {name}", field, root => damage(root["levels"]![0]!));
        // Here the damage receives the map node and paths start inside it. The "no map" row is the
        // exception: it climbs to the parent to remove the map itself.
        foreach (var (name, field, damage) in MapDamage)
            DamagedCityFile(scratch, $"level file's map, {name}", field, root => damage(root["map"]!));
    }

    private static void DamagedCityFile(string scratch, string name, string field, Action<JsonNode> damage)
    {
        var pristine = ContentFiles.DataFolder;
        Case(name, () =>
        {
            var copy = Folder(scratch);
            // Copies the whole folder, so the other data files are still found through the
            // override and the real ones are never written to.
            foreach (var file in Directory.GetFiles(pristine)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            var path = Path.Combine(copy, WorldGroups.FileOf(SceneNames.City));
            var root = JsonNode.Parse(File.ReadAllText(path))!;
            damage(root);
            File.WriteAllText(path, root.ToJsonString());
            ContentFiles.FolderOverride = copy;
            try
            {
                // Autoplay is tried only when the direct load was refused with the right message,
                // so the first fault found is the one reported.
                return WorldRefuses(field) ?? AutoplaySaysCannotLoad(field);
            }
            finally
            {
                // The override is static; left set, it would send later cases to this damaged
                // copy, even after an exception.
                ContentFiles.FolderOverride = null;
            }
        });
    }

    private static void MoveIntoBuilding(JsonNode place)
    {
        place["x"] = _building.X;
        place["z"] = _building.Z;
    }

    /// <summary>Where a building of the city stands, from the built map itself.</summary>
    private static Vector3 FindBuilding()
    {
        EngineContext.Start(GameSetup.BuildList);
        Engine.LoadSceneNow(SceneNames.City);
        // Triggers are skipped because they do not block anything, and a start placed in one would
        // not be inside a wall.
        foreach (var box in GameObject.FindObjectsOfType<BoxCollider>())
            if (box.GameObject.Name == "Building" && !box.IsTrigger) return box.Transform.Position;
        // Thrown rather than returned as a case result, since the building rows cannot be prepared
        // without a position.
        throw new InvalidOperationException("the city has no building to stand in");
    }

    private static string? WorldRefuses(string field)
    {
        EngineContext.Start(GameSetup.BuildList);
        Debug.Recent.Clear();
        if (Engine.LoadSceneNow(SceneNames.City)) return "the city was built from the damaged file";
        // File and field must stand in the same line. The closing quote makes the match exact:
        // 'start' is not satisfied by a longer path beginning with start.
        var said = Debug.Recent.Exists(l => l.Contains($"field '{field}'", StringComparison.Ordinal) && l.Contains("levels-city.json", StringComparison.Ordinal));
        return said ? null : $"no line names levels-city.json and '{field}'";
    }

    private static string? AutoplaySaysCannotLoad(string field)
    {
        HostExit.Listen();
        // Limits the run to level 1, the level that LevelDamage alters.
        DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, LevelFrom = 1, LevelTo = 1 });
        Debug.Recent.Clear();
        var exceptions = Engine.ExceptionCount;
        // The driver prints its result line; here the session's own record of it is what counts.
        var output = Console.Out;
        // Console output is shared by the whole process, so the old writer is put back in the
        // finally block even if a frame throws.
        Console.SetOut(TextWriter.Null);
        try
        {
            // Gives up after 3,600 frames, one minute of game time, if no exit is requested; the
            // checks below then judge whatever was recorded.
            for (var i = 0; i < 60 * 60 && !HostExit.Requested; i++) Engine.Frame(1f / 60f);
        }
        finally
        {
            Console.SetOut(output);
        }
        var session = GameObject.FindObjectOfType<AutoplaySession>();
        // A missing session or an empty record becomes "(nothing)", which fails the prefix test
        // and so shows up in the message.
        var line = session == null || session.Lines.Count == 0 ? "(nothing)" : session.Lines[0];
        if (!line.StartsWith("level 1: failed cannot-load (", StringComparison.Ordinal) || !line.Contains(field, StringComparison.Ordinal))
            return $"autoplay said '{Shown(line)}'";
        // "   at " is how .NET begins a stack trace line, so a logged trace is caught even when
        // the exception count did not rise.
        return Engine.ExceptionCount > exceptions || Debug.Recent.Exists(l => l.Contains("   at ", StringComparison.Ordinal)) ? "autoplay printed a stack trace" : null;
    }
}
