/*
 * Enters city levels through a real boot and checks two things: how the scene is set up for the
 * current level, and that the built-in driver can finish level 1 and have it saved. Both tests
 * reset the static state first and save to a new folder, so progress from other runs cannot affect
 * them.
 */
using Parkway.Content;
using Parkway.Content.Autoplay;
using Parkway.Content.Levels.Scene;
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Scenarios;

public sealed class CityScenarioTests
{
    private static string FreshFolder() => Path.Combine(Path.GetTempPath(), "parkway-scenario-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void CityWakesWithTheCurrentLevelOnlyAndItsCarAtTheStart()
    {
        StaticVAriables.ResetToDefaults();
        StaticVAriables._iCurrentLevel = 3;
        GameSetup.Boot(new GameOptions { DataDir = FreshFolder(), Headless = true, Level = 3 });
        // The level is entered through the loading screen.
        Assert.True(HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name == "City1", 60 * 10));
        HeadlessRunner.Step(2);
        var manager = LevelManagerScript.Instance!;
        Assert.Equal(13, manager._goLevelData.Length);
        // The cars in this array all stay inactive; the one being driven is _goPlayerCar.
        Assert.All(manager._goCars, c => Assert.False(c.ActiveSelf));
        Assert.Single(manager._goLevelData, l => l.ActiveSelf);
        // Levels count from 1 and the array from 0, so level 3 is at index 2.
        Assert.True(manager._goLevelData[2].ActiveSelf);
        var car = manager._goPlayerCar!;
        Assert.Equal(new Vector3(3f, 0f, -100f), car.Transform.Position);
        Assert.Equal(4, car.GetComponentsInChildren<Transform>().Count(t => t.GameObject.Tag == "Tyre"));
        // Passing true includes inactive objects. Just one of the four checkpoints is active at
        // the start, so a search without it would miss the other three.
        var checkpoints = manager._goLevelData[2].GetComponentsInChildren<Transform>(true).Where(t => t.GameObject.Tag == Tags.Checkpoint).ToList();
        Assert.Equal(4, checkpoints.Count);
        Assert.Equal(1, checkpoints.Count(c => c.GameObject.ActiveInHierarchy));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void BuiltInDriverCompletesLevelOneAndItIsSaved()
    {
        StaticVAriables.ResetToDefaults();
        ExitWatch.Listen();
        GameSetup.Boot(new GameOptions { DataDir = FreshFolder(), Headless = true, Level = 1, Autoplay = true });
        // At most 8,400 frames, 140 seconds of play; the wait ends earlier when the exit is
        // requested.
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 140));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.StartsWith("level 1: completed", session.Lines[0]);
        Assert.Equal(0, ExitWatch.Code);
        Assert.Equal(eGAME_STATE.LevelComplete, StaticVAriables.mGameState);
        // Level 2 is now the highest open level.
        Assert.Equal(2, PrefsStore.GetInt("UnlockedLevels"));
        Assert.True(PrefsStore.HasKey("BestScoreLevel1"));
    }
}
