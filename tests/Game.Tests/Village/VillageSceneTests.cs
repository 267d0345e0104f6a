/*
 * Boots the game headless at level 10 and compares the built village scene with the level file it
 * comes from. The test first waits for loading to end, then checks the static world, sun, music
 * and camera, and then each level root against its record. Last come the player car, the game
 * state and the exception count, which covers everything run up to then.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Village;

public sealed class VillageSceneTests
{
    [Fact]
    public void VillageBuildsAStaticMapAndOneInactiveLevelObjectPerLevelInGroupOrder()
    {
        StaticVAriables.ResetToDefaults();
        // A fresh folder per run keeps progress saved by another run from influencing this one.
        var dir = Path.Combine(Path.GetTempPath(), "parkway-village-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = 10 });
        // The result of the wait is not checked here; if 600 frames are not enough, the scene name
        // assertion below fails.
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != "LoadingScene", 600);
        Assert.Equal(SceneNames.Village, SceneManager.ActiveScene.Name);
        Assert.Equal(10, StaticVAriables._iCurrentLevel);

        var world = GameObject.Find("World")!;
        // Inactive renderers are included, and the name is passed along so that a failure tells
        // which piece is not static.
        Assert.All(world.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.IsStatic, r.Name));
        foreach (var piece in new[] { "Roads", "River", "Square", "Farms", "Houses", "Fields", "Trees", "ParkedCars" })
            Assert.True(world.Transform.Find(piece)!.ChildCount > 0, piece);
        Assert.NotNull(Light.Sun);
        var sounds = GameObject.FindObjectOfType<Parkway.Game.Audio.SoundManager>()!;
        Assert.Same(Parkway.Content.Sounds.SoundLibrary.Get("VillageMusic"), sounds.audio_Forest!.Clip);
        Assert.NotNull(Parkway.Platform.Rendering.Camera.Main);

        var file = LevelFileReader.Load("levels-village.json");
        var routes = GameObject.Find("Levels")!.GetComponentsInChildren<LevelRoute>(true);
        Assert.Equal(WorldGroups.VillageLevels, routes.Select(r => r.Level!.Number));
        foreach (var route in routes)
        {
            var level = file.Levels.Single(l => l.Number == route.Level!.Number);
            var root = route.GameObject;
            // Built inactive; the level manager wakes only the level being played.
            Assert.True(root.ActiveSelf == (level.Number == 10), $"level {level.Number} active: {root.ActiveSelf}");
            // Inactive children must be included, since every root but that of level 10 is
            // switched off and would otherwise give no tags.
            var tagged = root.GetComponentsInChildren<Transform>(true).Select(t => t.GameObject.Tag).ToList();
            Assert.Equal(level.Checkpoints.Count, tagged.Count(t => t == Tags.Checkpoint));
            Assert.Equal(level.SavePoints.Count, tagged.Count(t => t == Tags.SavePoint));
            // Parked cars and moving cars carry the same tag, so the two counts are added: 2
            // parked and 3 moving cars would make 5.
            Assert.Equal(level.ParkedCars.Count + level.AiCars.Count, tagged.Count(t => t == Tags.AiCar));
            // Slots are recognised by shape rather than by tag: a transform counts when it has
            // both a front and a back child.
            Assert.Equal(level.ParkingSlots.Count, root.GetComponentsInChildren<Transform>(true).Count(t => t.Find(ObjectNames.SlotFront) != null && t.Find(ObjectNames.SlotBack) != null));
            var data = root.GetComponent<Parkway.Game.Level.LevelData>()!._LevelTargets;
            // Compares type names in sequence, so objectives built in another order than in the
            // file fail as well.
            Assert.Equal(level.Objectives.Select(o => o.Type), data._levelObjects.Select(o => o._LevelType.ToString()));
        }
        Assert.NotNull(Parkway.Game.Level.LevelManagerScript.Instance!._goPlayerCar);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
