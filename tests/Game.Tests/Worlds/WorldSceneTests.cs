/*
 * Boots the game at a level of each world and compares what was built with the records in that
 * world's file, then checks the file's own coordinates against the road map. The first test walks
 * the scene from the static map to each level's objects and on to the current level's car and
 * checkpoints. The second needs no running game: it measures starts, route points and gates with
 * the distance helpers below. Those helpers return zero or less for a point that is on drivable
 * ground.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.Levels.Map;
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Worlds;

/// <summary>Both worlds built for real: the static map, then every level object against its record in the world's file.</summary>
public sealed class WorldSceneTests
{
    [Theory]
    [InlineData(SceneNames.City, 3, "Roads,Blocks,ParkingLots,Props,Rim", "CityMusic")]
    [InlineData(SceneNames.Village, 10, "Roads,River,Square,Farms,Houses,Fields,Trees,ParkedCars", "VillageMusic")]
    public void WorldBuildsItsStaticMapAndEveryLevelAsItsFileSays(string world, int current, string pieces, string music)
    {
        // A new directory name for each run keeps one run's saved data from reaching another.
        var dir = Path.Combine(Path.GetTempPath(), "parkway-world-scene-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = current });
        // Ends as soon as the loading scene is left, and fails if that takes more than 600 frames.
        Assert.True(HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Loading, 600));
        Assert.Equal(world, SceneManager.ActiveScene.Name);
        Assert.Equal(current, StaticVAriables._iCurrentLevel);
        HeadlessRunner.Step(2);

        var map = GameObject.Find("World")!;
        // Passing true takes in inactive children too, so a hidden piece that is not static also
        // fails.
        Assert.All(map.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.IsStatic, r.Name));
        foreach (var piece in pieces.Split(','))
            Assert.True(map.Transform.Find(piece)!.ChildCount > 0, piece);
        Assert.NotNull(Light.Sun);
        Assert.NotNull(Parkway.Platform.Rendering.Camera.Main);
        var sounds = GameObject.FindObjectOfType<Parkway.Game.Audio.SoundManager>()!;
        // The village's music sits in the field named audio_Forest, and Same asks for the
        // library's own clip object, not an equal copy.
        Assert.Same(Parkway.Content.Sounds.SoundLibrary.Get(music), (world == SceneNames.City ? sounds.audio_City : sounds.audio_Forest)!.Clip);

        var file = LevelFileReader.Load(WorldGroups.FileOf(world));
        var manager = LevelManagerScript.Instance!;
        var routes = GameObject.Find("Levels")!.GetComponentsInChildren<LevelRoute>(true);
        // The sequences are compared in order, so the levels must stand under the root in the
        // order LevelsOf gives them.
        Assert.Equal(WorldGroups.LevelsOf(world), routes.Select(r => r.Level!.Number));
        Assert.Equal(routes.Length, manager._goLevelData.Length);
        foreach (var route in routes)
        {
            // Single throws when the file has no record with this number, or more than one.
            var level = file.Levels.Single(l => l.Number == route.Level!.Number);
            var root = route.GameObject;
            // Built inactive; the level manager wakes only the level being played.
            Assert.True(root.ActiveSelf == (level.Number == current), $"level {level.Number} active: {root.ActiveSelf}");
            // All but the current level are inactive, so the counts below would miss their objects
            // without the true.
            var all = root.GetComponentsInChildren<Transform>(true);
            int Tagged(string tag) => all.Count(t => t.GameObject.Tag == tag);
            Assert.Equal(level.Checkpoints.Count, Tagged(Tags.Checkpoint));
            Assert.Equal(level.SavePoints.Count, Tagged(Tags.SavePoint));
            // Parked and driven cars carry the same tag, so 3 parked and 2 driven must give 5.
            Assert.Equal(level.ParkedCars.Count + level.AiCars.Count, Tagged(Tags.AiCar));
            Assert.Equal(level.StartLine != null ? 1 : 0, Tagged(Tags.StartLine));
            Assert.Equal(level.EndLine != null ? 1 : 0, Tagged(Tags.EndLine));
            // A slot is recognised by its shape, an object with both a front and a back child, not
            // by a tag.
            Assert.Equal(level.ParkingSlots.Count, all.Count(t => t.Find(ObjectNames.SlotFront) != null && t.Find(ObjectNames.SlotBack) != null));

            var data = root.GetComponent<LevelData>()!._LevelTargets;
            // Compares the objective types as text and in order, so each enum member must be spelt
            // as in the file.
            Assert.Equal(level.Objectives.Select(o => o.Type), data._levelObjects.Select(o => o._LevelType.ToString()));
            Assert.Same(root.Transform.Find("StartPOS")!.GameObject, data._StartPOS);
            Assert.Equal(level.Start.Position, data._StartPOS!.Transform.Position);
            Assert.Equal(level.Checkpoints.Count, data._TargetsOnMap.Count);
        }

        // The current level's car waits on its start, with its four tyres; only the first checkpoint is lit.
        Assert.All(manager._goCars, c => Assert.False(c.ActiveSelf));
        var car = manager._goPlayerCar!;
        var start = file.Levels.Single(l => l.Number == current).Start;
        Assert.Equal(start.Position, car.Transform.Position);
        Assert.Equal(4, car.GetComponentsInChildren<Transform>().Count(t => t.GameObject.Tag == Tags.Tyre));
        var checkpoints = routes.Single(r => r.Level!.Number == current).GameObject.GetComponentsInChildren<Transform>(true).Where(t => t.GameObject.Tag == Tags.Checkpoint).ToList();
        // ActiveInHierarchy also needs every parent to be active, and a level without checkpoints
        // must light none.
        Assert.Equal(checkpoints.Count > 0 ? 1 : 0, checkpoints.Count(c => c.GameObject.ActiveInHierarchy));
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(SceneNames.City)]
    [InlineData(SceneNames.Village)]
    public void EveryStartRoutePointAndGateLiesOnTheRoad(string world)
    {
        // The city helper goes below zero on the road while the village one stops at zero, so the
        // checks ask for at most zero.
        Func<Vector2, float> offRoad = world == SceneNames.City ? CityOffRoad : VillageOffRoad;
        Func<Vector2, float> offCentre = world == SceneNames.City ? CityOffCentre : ShippedMaps.Village.DistanceToRoad;
        foreach (var level in LevelFileReader.Load(WorldGroups.FileOf(world)).Levels)
        {
            Assert.True(offRoad(level.Start.Flat) <= 0f, $"level {level.Number}: start off the road");
            foreach (var p in level.Route) Assert.True(offRoad(p.Flat) <= 0f, $"level {level.Number}: route point ({p.X}, {p.Z}) off the road");
            // The start and end lines may be null, and OfType drops the nulls before the gates are
            // measured.
            foreach (var gate in level.Checkpoints.Append(level.StartLine).Append(level.EndLine).OfType<Volume>())
                Assert.True(offCentre(new Vector2(gate.X, gate.Z)) < 0.5f, $"level {level.Number}: gate ({gate.X}, {gate.Z}) off the road's centre");
        }
    }

    /// <summary>How far past the drivable edge a point lies in the village: road, square or farm yard.</summary>
    private static float VillageOffRoad(Vector2 p) => ShippedMaps.Village.IsDrivable(p) ? 0f : ShippedMaps.Village.DistanceToRoad(p);

    /// <summary>How far a point lies from the centre line of the nearest city road.</summary>
    private static float CityOffCentre(Vector2 p)
    {
        // With no lines at all the result stays at the largest float, so the gate check fails
        // instead of passing by default.
        var best = float.MaxValue;
        // Each line value serves as a road along both axes. With lines at 0 and 100, the point
        // (30, 98) gives 30, 98, 70 and 2, so the answer is 2.
        foreach (var line in ShippedMaps.City.Lines) best = MathF.Min(best, MathF.Min(MathF.Abs(p.X - line), MathF.Abs(p.Y - line)));
        return best;
    }

    /// <summary>How far past the drivable edge a point lies in the city: a road of the grid or a parking lot.</summary>
    private static float CityOffRoad(Vector2 p)
    {
        var map = ShippedMaps.City;
        var best = float.MaxValue;
        foreach (var line in map.Lines)
        {
            // Below zero means on the road: with a half width of 5 and a line at 0, an X of 3
            // gives -2 and an X of 9 gives 4. The smallest value over all roads and lots wins, so
            // being on one of them is enough.
            best = MathF.Min(best, MathF.Abs(p.X - line) - map.HalfRoad);
            best = MathF.Min(best, MathF.Abs(p.Y - line) - map.HalfRoad);
        }
        for (var c = 0; c < map.BlockCount; c++)
            for (var r = 0; r < map.BlockCount; r++)
            {
                // Other kinds of block add nothing, so a point inside one is measured to the
                // nearest road or lot.
                if (map.KindOf(c, r) != BlockKind.ParkingLot) continue;
                var centre = map.BlockCentre(c, r);
                // The larger of the two axis distances fits a square block. For a lot of size 40
                // centred on (50, 50), the point (65, 45) gives 15 - 20 = -5, which is inside.
                best = MathF.Min(best, MathF.Max(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) - map.BlockSize / 2f);
            }
        return best;
    }
}
