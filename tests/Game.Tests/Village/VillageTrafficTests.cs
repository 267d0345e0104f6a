/*
 * Covers village traffic twice: as data in the level file and as behaviour in the running game.
 * The data test measures lights and AI paths against the lanes of the shipped map. The behaviour
 * test boots a level and goes from the instruction panel through play to pause, stepping the
 * engine by hand. Travelled does the stepping for the standstill and driving checks, so each call
 * also moves the game on.
 */
using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.Tests.Worlds;
using Parkway.Content.Village.Traffic;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.Village;

public sealed class VillageTrafficTests
{
    /// <summary>
    /// Must stay in ascending order, because each level is compared with the one before it; equal
    /// traffic is allowed.
    /// </summary>
    private static readonly int[] TrafficLevels = { 12, 18, 22, 24 };

    [Fact]
    public void TheLongerDrivesCarryLightsAndCarsInTheirOwnLanesWithMoreTrafficLaterOn()
    {
        var file = LevelFileReader.Load("levels-village.json");
        var cars = 0;
        foreach (var number in TrafficLevels)
        {
            var level = file.Levels.Single(l => l.Number == number);
            Assert.Contains(level.TrafficLights, l => l.Kind == TrafficLightRecord.RedGreen);
            Assert.True(level.AiCars.Count >= cars, $"level {number} has less traffic than the one before");
            cars = level.AiCars.Count;
            // A line across the wrong lane would fail the player for meeting the oncoming traffic.
            foreach (var light in level.TrafficLights)
                Assert.True(VillageLanes.DistanceFromOwnLane(ShippedMaps.Village, light.At.Flat, Heading(light.At.Yaw)) < 0.3f, $"level {number}: light at {light.At} is not in its lane");
            foreach (var car in level.AiCars)
                for (var i = 0; i < car.Path.Count; i++)
                {
                    var p = car.Path[i];
                    // Points on the square or in a farm yard are left out of the lane check.
                    if (ShippedMaps.Village.OnSquare(p) || ShippedMaps.Village.InAnyYard(p)) continue;
                    // The heading points to the next path point and wraps at the end: with 4
                    // points, index 3 looks towards index 0.
                    var heading = car.Path[(i + 1) % car.Path.Count] - p;
                    Assert.True(VillageLanes.DistanceFromOwnLane(ShippedMaps.Village, p, heading) < 0.5f, $"level {number}: AI path point {p} is off its lane");
                }
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    public void StopLinesAreArmedOnlyInRedAndTheCarsDriveOnlyInPlay(int number)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-village-traffic-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = number });
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Village, 600);
        var root = LevelManagerScript.Instance!.CurrentLevelObject!;
        var lights = root.GetComponentsInChildren<TrafficSignalController>(true);
        var cars = root.GetComponentsInChildren<WaypointMover>(true).Select(m => m.Transform).ToArray();
        Assert.NotEmpty(lights);
        Assert.NotEmpty(cars);

        // The instruction panel is up: nobody drives yet.
        HeadlessRunner.RunUntil(() => StaticVAriables.mGameState != eGAME_STATE.GamePlay, 120);
        Assert.NotEqual(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0f, Travelled(cars, 120));

        UI_handlerScript.Instance!.ChangeState();
        var redSeen = 0;
        // Fourteen seconds at 60 frames a second, 840 frames, with every light checked on each of
        // them.
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            Engine.Frame(1f / 60f);
            foreach (var light in lights)
            {
                var line = light._goCrossLIne!;
                var fail = line.GetComponent<BoxCollider>()!;
                Assert.Equal(Tags.FailVolume, line.Tag);
                Assert.True(fail.IsTrigger);
                Assert.Equal(VillageLanes.Width(ShippedMaps.Village), fail.Size.X, 3);
                // A light counts as red at position 1 unless its signal is yellow, and its stop
                // line must be active in exactly those frames.
                var red = light.eSignalTypeState.eSignalType != Signals.Yellow && light.Mypos == 1;
                Assert.Equal(red, line.ActiveInHierarchy);
                if (red) redSeen++;
            }
        }
        // Without this the loop would also pass if no light ever turned red. The number counts red
        // frames over all lights, not red phases.
        Assert.True(redSeen > 0);
        Assert.True(Travelled(cars, 60) > 5f);

        UI_handlerScript.Instance.OnButtonclick("Pause");
        // One frame passes after the pause press before the standstill is measured.
        Engine.Frame(1f / 60f);
        Assert.NotEqual(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0f, Travelled(cars, 120));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>
    /// Yaw 0 gives (0, 1) and yaw 90 gives (1, 0), so the second component is the world's z axis.
    /// </summary>
    private static Vector2 Heading(float yaw) => new(MathF.Sin(yaw * GameMath.Deg2Rad), MathF.Cos(yaw * GameMath.Deg2Rad));

    /// <summary>The distance all the cars cover together over some frames.</summary>
    private static float Travelled(Transform[] cars, int frames)
    {
        // Only start and end positions are compared, so a car that returned to its starting point
        // would add nothing.
        var from = cars.Select(c => c.Position).ToArray();
        for (var i = 0; i < frames; i++) Engine.Frame(1f / 60f);
        return cars.Select((c, i) => Vector3.Distance(c.Position, from[i])).Sum();
    }
}
