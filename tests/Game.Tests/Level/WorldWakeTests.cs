/*
 * Starts the whole game headless at a given level, waits out the loading scene and then checks
 * what the world scene left in static state and in the log. Both outlive a scene load, so Boot
 * clears the log before starting, and a test that seeds a static counter sets it back at the end.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Game.Level;
using Parkway.Game.Services;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Level;

/// <summary>The real world scenes as they wake: the car a level gives and the achievement hooks they hold.</summary>
public sealed class WorldWakeTests
{
    private static void Boot(int level)
    {
        Debug.Recent.Clear();
        var dir = Path.Combine(Path.GetTempPath(), "parkway-wake-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level });
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Loading, 600);
    }

    [Fact]
    public void LevelTwelveDrawsItsCarAnewAtEveryWakeAndTheLogNamesIt()
    {
        Boot(12);
        var cars = new HashSet<int>();
        for (var wake = 0; wake < 20; wake++)
        {
            // Wake 0 is the scene Boot already opened; later passes reload it and step one frame
            // so that the load has happened before anything is read.
            if (wake > 0)
            {
                SceneManager.LoadScene(SceneNames.Village);
                HeadlessRunner.Step(1);
            }
            Assert.Equal(SceneNames.Village, SceneManager.ActiveScene.Name);
            var car = StaticVAriables._icurrentCar;
            Assert.InRange(car, 0, 3);
            // The index counts from 0 and the object names from 1, so car 2 must be an object
            // whose name starts with PlayerCar3.
            Assert.StartsWith("PlayerCar" + (car + 1), LevelManagerScript.Instance!._goPlayerCar!.Name, StringComparison.Ordinal);
            cars.Add(car);
        }
        // Four cars are possible, but three are enough: even an even draw misses a given car in 20
        // wakes about 0.3% of the time (0.75 to the 20th).
        Assert.True(cars.Count >= 3, "cars seen: " + string.Join(", ", cars));
        Assert.Contains(Debug.Recent, l => l.Contains("Level 12: car ", StringComparison.Ordinal) && l.EndsWith(')'));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void CompletingALevelRunsTheResultHooksOfTheScenesHandler()
    {
        Boot(1);
        Assert.NotNull(AchivementHandlerScript.Instance);
        // With two already counted, this one three-star finish is the third in a row and must log
        // the achievement.
        AchivementHandlerScript._ThreeStarCount = 2;
        var manager = LevelManagerScript.Instance!;
        HeadlessRunner.Step(2);
        // Parked at once, as if the car stood in its bay the moment play began: three stars.
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        manager.CarParkingfunction();
        Assert.Empty(manager.RemainingObjectives);
        HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelComplete, 600);
        Assert.Contains(Debug.Recent, l => l.EndsWith("Achievement: three levels in a row with three stars", StringComparison.Ordinal));
        AchivementHandlerScript._ThreeStarCount = 0;
    }
}
