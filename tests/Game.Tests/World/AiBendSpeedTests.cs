using Parkway.Content.Levels;
using Parkway.Content.Traffic;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>
/// Every AI car of both worlds takes the bends of its path at a calm sideways pull, brakes for
/// them gently and still reaches its set speed on the straights.
/// </summary>
public sealed class AiBendSpeedTests
{
    /// <summary>Speed and turn are read over this many frames either side, as a passenger would feel them.</summary>
    private const int Window = 6;
    /// <summary>A little over the limits for the path's sampling and the frame steps; a car that kept its speed pulls over 1 g.</summary>
    private const float Slack = 1.15f;

    [Theory]
    [MemberData(nameof(AiPathTurnTests.LevelsWithTraffic), MemberType = typeof(AiPathTurnTests))]
    public void EveryAiCarSlowsForItsBendsAndKeepsItsSpeedOnTheStraights(string file, int number)
    {
        var level = LevelFileReader.Load(file).Levels.Single(l => l.Number == number);
        var movers = Array.Empty<WaypointMover>();
        SceneFixture.Load(() =>
        {
            var root = new GameObject("Level");
            AiCarBuilder.BuildAll(root.Transform, level, new Random(1));
            // Only the driving is on trial here: the cars must not hold each other up.
            foreach (var rule in root.GetComponentsInChildren<AI_behaviourCar>(true)) rule.Enabled = false;
            movers = root.GetComponentsInChildren<WaypointMover>(true);
        });

        const int frames = 60 * 90;
        var travelled = new float[movers.Length, frames + 1];
        var yaw = new float[movers.Length, frames + 1];
        var last = new Vector3[movers.Length];
        var end = new int[movers.Length];
        for (var i = 0; i < movers.Length; i++) (last[i], end[i]) = (movers[i].Transform.Position, frames);
        for (var f = 1; f <= frames; f++)
        {
            Engine.Frame(SceneFixture.Frame);
            for (var i = 0; i < movers.Length; i++)
            {
                var p = movers[i].Transform.Position;
                travelled[i, f] = travelled[i, f - 1] + Vector3.Distance(last[i], p);
                yaw[i, f] = movers[i].Transform.EulerAngles.Y;
                last[i] = p;
                if (movers[i].Finished && end[i] == frames) end[i] = f;
            }
        }

        const float span = 2 * Window * SceneFixture.Frame;
        for (var i = 0; i < movers.Length; i++)
        {
            float lateral = 0f, braking = 0f, fastest = 0f;
            // Speed over a window, since a frame without a physics step moves the body not at all.
            float SpeedAt(int f) => (travelled[i, f + Window] - travelled[i, f - Window]) / span;
            // From the second frame on, once the car has turned to face its path; a one-way drive's last frame ends short.
            for (var f = 2 * Window + 2; f + 2 * Window + 1 < end[i]; f++)
            {
                var v = SpeedAt(f);
                var turn = MathF.Abs(GameMath.DeltaAngle(yaw[i, f - Window], yaw[i, f + Window])) * GameMath.Deg2Rad;
                lateral = MathF.Max(lateral, v * turn / span);
                braking = MathF.Max(braking, (SpeedAt(f - Window) - SpeedAt(f + Window)) / span);
                fastest = MathF.Max(fastest, v);
            }
            var name = $"level {number}: {movers[i].Name}";
            Assert.True(lateral <= WaypointMover.ComfortableBendPull * Slack, $"{name} pulls {lateral:F1} m/s² sideways in a bend");
            Assert.True(braking <= WaypointMover.BendBraking * Slack, $"{name} brakes at {braking:F1} m/s²");
            Assert.True(fastest >= movers[i].Speed * 0.98f, $"{name} never reaches its {movers[i].Speed} m/s (fastest {fastest:F1})");
        }
    }
}
