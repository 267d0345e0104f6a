/*
 * Boots the game headless, lets the loading screen finish and checks the world that opens. The
 * first test compares the built city, level by level, with the parsed levels-city.json, so the
 * file supplies the expected marker counts. The second checks which scene and level number the
 * level option leads to. Both read static game state, so they reset it before booting.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class CitySceneTests
{
    /// <summary>
    /// A fresh GUID in the folder name gives each boot its own data directory, so progress saved by
    /// one test can't reach another.
    /// </summary>
    private static GameOptions Options(int? level) =>
        new() { DataDir = Path.Combine(Path.GetTempPath(), "parkway-content-" + Guid.NewGuid().ToString("N")), Headless = true, Level = level };

    [Fact]
    public void CityBuildsStaticMapAndOneInactiveLevelObjectPerLevelWithItsMarkers()
    {
        StaticVAriables.ResetToDefaults();
        GameSetup.Boot(Options(1));
        // The wait is capped at 600, so a load that never finishes fails on the scene name below
        // instead of hanging the run.
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != "LoadingScene", 600);
        Assert.Equal(SceneNames.City, SceneManager.ActiveScene.Name);
        var world = GameObject.Find("World")!;
        Assert.All(world.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.IsStatic, r.Name));
        Assert.NotNull(Light.Sun);
        Assert.NotNull(Parkway.Platform.Rendering.Camera.Main);

        var file = LevelFileReader.Load("levels-city.json");
        var routes = GameObject.Find("Levels")!.GetComponentsInChildren<LevelRoute>(true);
        // Comparing the numbers as sequences checks the order of the levels as well as their
        // count; the search above takes in inactive level objects.
        Assert.Equal(file.Levels.Select(l => l.Number), routes.Select(r => r.Level!.Number));
        foreach (var route in routes)
        {
            var level = route.Level!;
            var root = route.Transform;
            // A slot is recognised by having both a front and a back child, so one built with only
            // one of them isn't counted.
            var slots = root.GameObject.GetComponentsInChildren<Transform>(true).Where(t => t.Find(ObjectNames.SlotFront) != null && t.Find(ObjectNames.SlotBack) != null).ToList();
            Assert.Equal(level.ParkingSlots.Count, slots.Count);
            Assert.Equal(level.Checkpoints.Count, Tagged(root, Tags.Checkpoint));
            // An optional line must give exactly one tagged object when the file has it and none
            // when it doesn't.
            Assert.Equal(level.StartLine != null ? 1 : 0, Tagged(root, Tags.StartLine));
            Assert.Equal(level.EndLine != null ? 1 : 0, Tagged(root, Tags.EndLine));
            var data = root.GameObject.GetComponent<Parkway.Game.Level.LevelData>()!._LevelTargets;
            Assert.Equal(level.Objectives.Select(o => o.Type), data._levelObjects.Select(o => o._LevelType.ToString()));
            Assert.Same(root.Find("StartPOS")!.GameObject, data._StartPOS);
            Assert.Equal(level.Checkpoints.Count, data._TargetsOnMap.Count);
        }
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    private static int Tagged(Transform root, string tag) =>
        root.GameObject.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Tag == tag);

    [Theory]
    [InlineData(7, "City1", 7)]
    [InlineData(25, "City1", 25)]
    [InlineData(4, "Village1", 4)]
    public void LevelOptionSetsTheCurrentLevelAndOpensItsWorldWhenBuilt(int level, string scene, int current)
    {
        StaticVAriables.ResetToDefaults();
        GameSetup.Boot(Options(level));
        Assert.Equal("LoadingScene", SceneManager.ActiveScene.Name);
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != "LoadingScene", 600);
        Assert.Equal(current, StaticVAriables._iCurrentLevel);
        Assert.Equal(scene.Length == 0 ? "LoadingScene" : scene, SceneManager.ActiveScene.Name);
        if (scene.Length == 0) Assert.Contains(Debug.Recent, l => l.Contains("not built yet", StringComparison.Ordinal));
    }
}
