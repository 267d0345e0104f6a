/*
 * Checks how the reader, the scene loader, autoplay and a normal boot react to bad level files.
 * Each test works on a temporary copy of the data folder: Damage edits one JSON file there and
 * points ContentFiles at the copy, and Dispose undoes both. Whatever a test needs from the
 * undamaged world, such as a building's position, has to be fetched before Damage is called.
 */
using System.Text.Json.Nodes;
using Parkway.Content;
using Parkway.Driver;
using Parkway.Content.Levels;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Content;

/// <summary>The shipped level files, copied and damaged one field at a time.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "parkway-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from a fresh, undamaged
    /// copy. The override isn't set here, so loads still read the shipped files until Damage runs.
    /// </summary>
    public DamagedContentTests()
    {
        Directory.CreateDirectory(_copy);
        foreach (var file in Directory.GetFiles(ContentFiles.DataFolder)) File.Copy(file, Path.Combine(_copy, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // The override is static and outlives this instance; left set, it would send later tests
        // to a deleted folder.
        ContentFiles.FolderOverride = null;
        try { Directory.Delete(_copy, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Edits are read from and written back to the copy, so repeated calls on one file add up.
    /// </summary>
    private void Damage(string fileName, Action<JsonNode> change)
    {
        var path = Path.Combine(_copy, fileName);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
        ContentFiles.FolderOverride = _copy;
    }

    /// <summary>
    /// 3600.5 and 0.5 lie just outside the two limits; the others are far out or negative.
    /// </summary>
    [Theory]
    [InlineData(1e9)]
    [InlineData(3600.5)]
    [InlineData(0.5)]
    [InlineData(-60)]
    public void AnObjectiveTimeOutsideOneSecondToAnHourIsAFault(double seconds)
    {
        Damage("levels-city.json", root => root["levels"]![0]!["objectives"]![0]!["time"] = seconds);
        var e = Assert.Throws<InvalidDataException>(() => LevelFileReader.Load("levels-city.json"));
        Assert.Contains("level 1, field 'objectives[0].time'", e.Message);
    }

    [Fact]
    public void AnHourIsStillALevel()
    {
        // The upper limit is inclusive: 3600 loads, while 3600.5 above is refused.
        Damage("levels-city.json", root => root["levels"]![0]!["objectives"]![0]!["time"] = 3600);
        Assert.Equal(3600f, LevelFileReader.Load("levels-city.json").Levels[0].Objectives[0].Time);
    }

    /// <summary>
    /// The index is a position in the file's level array, not a level number: index 1 is the second
    /// city level.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.City, "levels-city.json", 1, "start")]
    [InlineData(SceneNames.City, "levels-city.json", 1, "parkingSlots[0]")]
    [InlineData(SceneNames.Village, "levels-village.json", 0, "start")]
    public void APlaceInsideABuildingStopsTheWorldLoadingWithTheField(string world, string fileName, int index, string field)
    {
        var at = ABuildingOf(world);
        var solids = MapSolids.Of(GameObject.Find("World")!);
        // These two checks guard the premise: if the map had few solids, or the chosen point
        // weren't inside one, the refusal below would prove nothing.
        Assert.True(solids.Count > 50, $"only {solids.Count} solid boxes in {world}");
        Assert.NotNull(solids.At(new Vector2(at.X, at.Z), 0f));

        Damage(fileName, root =>
        {
            var level = root["levels"]![index]!;
            var place = field == "start" ? level["start"]! : level["parkingSlots"]![0]!;
            place["x"] = at.X;
            place["z"] = at.Z;
        });
        // Cleared after the first, successful load, so the messages searched below come from the
        // damaged one.
        Debug.Recent.Clear();
        Assert.False(Engine.LoadSceneNow(world));

        Assert.Contains(Debug.Recent, l => l.Contains($"field '{field}'", StringComparison.Ordinal) && l.Contains("not on open ground", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two cases fail at different stages: a count of 0 is refused while the file is read, but
    /// a start inside a building reads well and is caught only when the scene is built, hence the
    /// longer reason.
    /// </summary>
    [Theory]
    [InlineData(false, "Level file 'levels-city.json': level 1, field 'objectives[0].count'")]
    [InlineData(true, "Scene 'City1' failed to build: Level file 'levels-city.json': level 1, field 'start'")]
    public void AutoplayReportsALevelItCannotLoadOnOneLine(bool inBuilding, string reason)
    {
        var at = inBuilding ? ABuildingOf(SceneNames.City) : Vector3.Zero;
        Damage("levels-city.json", root =>
        {
            var level = root["levels"]![0]!;
            if (!inBuilding) level["objectives"]![0]!["count"] = 0;
            else (level["start"]!["x"], level["start"]!["z"]) = (at.X, at.Z);
        });
        Debug.Recent.Clear();
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, LevelFrom = 1, LevelTo = 1 });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 10));

        var line = Assert.Single(GameObject.FindObjectOfType<AutoplaySession>()!.Lines);
        // Single, the fixed start and the closing bracket together show that the whole reason
        // stays within one result line.
        Assert.StartsWith($"level 1: failed cannot-load ({reason}", line);
        Assert.EndsWith(")", line);
        Assert.Equal(1, ExitWatch.Code);
        Assert.Equal(0, Engine.ExceptionCount);
        // A stack trace would carry frames starting with " at Parkway.", so the failure must be
        // logged as a plain message.
        Assert.DoesNotContain(Debug.Recent, l => l.Contains(" at Parkway.", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrokenMapStopsItsWorldWithEveryFaultNamedAndLeavesSavedProgressAlone()
    {
        // Saved data sits under the copy, so Dispose removes it as well.
        var dir = Path.Combine(_copy, "data");
        // This first boot still uses the shipped files and leaves a prefs file holding 7, the
        // state the failed load must not touch.
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true });
        PrefsStore.SetInt(SavedKeys.UnlockedLevels, 7);
        HeadlessRunner.Step(2);
        var prefs = Path.Combine(dir, "prefs.json");
        var saved = File.ReadAllText(prefs);
        Damage("levels-village.json", root =>
        {
            root["map"]!["roads"]![1]!["corners"]![2]!.AsObject().Remove("z");
            root["map"]!["farms"]![0]!["gate"] = "north";
        });

        Debug.Recent.Clear();
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = 4 });
        HeadlessRunner.Step(300);

        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
        // Both map faults must arrive in one log entry, joined by a line break, rather than as two
        // errors.
        var error = Assert.Single(Debug.Recent, l => l.Contains("failed to build", StringComparison.Ordinal));
        Assert.Contains("Level file 'levels-village.json': map roads[1] (north), field 'corners[2].z': is missing.\n"
            + "Level file 'levels-village.json': map, field 'farms[0].gate': 'north' is not east or west.", error);
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.Equal(saved, File.ReadAllText(prefs));
        Assert.Equal(7, PrefsStore.GetInt(SavedKeys.UnlockedLevels));
    }

    /// <summary>Where a building stands in the world as it is built from the shipped files.</summary>
    private static Vector3 ABuildingOf(string world)
    {
        EngineContext.Start(GameSetup.BuildList);
        Assert.True(Engine.LoadSceneNow(world));
        // The "or" belongs to the name pattern, so the trigger and rigidbody conditions apply to
        // both names. If nothing matches, Find gives null and the next line throws.
        var building = Array.Find(GameObject.FindObjectsOfType<BoxCollider>(), b => !b.IsTrigger && b.GameObject.Name is "Building" or "Walls" && b.GetComponentInParent<Rigidbody>() == null)!;
        return building.Transform.Position;
    }
}
