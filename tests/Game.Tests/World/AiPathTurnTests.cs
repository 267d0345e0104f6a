using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Content.Traffic;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>
/// Every AI car of both worlds drives its whole path, from where it stands round to where its
/// loop closes, on curves a car can steer: no turn tighter than the tightest circle of the
/// widest-turning of the five models, so none pivots on the spot or swings round a corner.
/// </summary>
public sealed class AiPathTurnTests
{
    /// <summary>Heading is read over this much path on either side of a point, about a car's half length.</summary>
    private const float Look = 1.5f;
    private const float Spacing = 0.25f;
    /// <summary>How far past the loop's closing point the drive goes on, to see the closing curve too.</summary>
    private const float PastClose = 25f;

    /// <summary>The tightest circle (at the rear axle) that the widest-turning model can drive.</summary>
    private static float TightestTurn()
    {
        var widest = 0f;
        for (var i = 0; i < CarTuning.PresetCount; i++)
        {
            var t = CarTuning.ForIndex(i);
            widest = MathF.Max(widest, t.Wheelbase / MathF.Tan(t.SteerLockDegrees * GameMath.Deg2Rad));
        }
        return widest;
    }

    public static TheoryData<string, int> LevelsWithTraffic()
    {
        var data = new TheoryData<string, int>();
        foreach (var file in new[] { "levels-city.json", "levels-village.json" })
            foreach (var level in LevelFileReader.Load(file).Levels)
                if (level.AiCars.Count > 0) data.Add(file, level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithTraffic))]
    public void NoAiCarTurnsTighterThanACarCan(string file, int number)
    {
        var level = LevelFileReader.Load(file).Levels.Single(l => l.Number == number);
        var movers = Array.Empty<WaypointMover>();
        SceneFixture.Load(() =>
        {
            var root = new GameObject("Level");
            AiCarBuilder.BuildAll(root.Transform, level, new Random(1));
            // Only the paths are on trial here: the cars must not hold each other up.
            foreach (var rule in root.GetComponentsInChildren<AI_behaviourCar>(true)) rule.Enabled = false;
            movers = root.GetComponentsInChildren<WaypointMover>(true);
        });
        Assert.Equal(level.AiCars.Count, movers.Length);

        var tracks = movers.Select(m => new List<Vector2> { Flat(m.Transform.Position) }).ToArray();
        var closed = new float[movers.Length];
        Array.Fill(closed, -1f);
        var last = movers.Select(m => m.Progress).ToArray();
        for (var frame = 0; frame < 60 * 300 && closed.Any(c => c < 0f || c < PastClose); frame++)
        {
            Engine.Frame(SceneFixture.Frame);
            for (var i = 0; i < movers.Length; i++)
            {
                var m = movers[i];
                if (closed[i] >= PastClose) continue;
                tracks[i].Add(Flat(m.Transform.Position));
                if (closed[i] >= 0f) closed[i] += Vector2.Distance(tracks[i][^1], tracks[i][^2]);
                // A loop's progress drops back when it closes; a one-way drive just ends.
                else if (m.Progress < last[i] - 1f) closed[i] = 0f;
                else if (m.Finished) closed[i] = PastClose;
                last[i] = m.Progress;
            }
        }
        Assert.All(closed, c => Assert.True(c >= PastClose, $"level {number}: a car never came round its whole path"));

        var tightest = TightestTurn();
        for (var i = 0; i < movers.Length; i++)
        {
            var (radius, at) = TightestBend(tracks[i]);
            Assert.True(radius >= tightest,
                $"level {number}: {movers[i].Name} turns on a {radius:0.0} m radius at ({at.X:0.0}, {at.Y:0.0}); a car needs {tightest:0.0} m");
        }
    }

    /// <summary>
    /// In the built world, with the player's car out of the way, every AI car keeps going round:
    /// a red light or the car in front holds it a while, but nothing on its path (a parked car,
    /// a stall, a wall) holds it for good and the traffic behind it with it. A tailing level
    /// fails once the followed car is out of reach, and play ends there.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsWithTraffic))]
    public void NothingOnTheWayHoldsAnAiCarForGood(string file, int number)
    {
        const float longestHold = 30f;
        var dir = Path.Combine(Path.GetTempPath(), "parkway-ai-holds-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = number });
        Assert.True(HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Instruction, 900), $"level {number} of {file} never opened");
        UI_handlerScript.Instance!.ChangeState();
        var player = LevelManagerScript.Instance!._goPlayerCar!;
        player.GetComponent<Rigidbody>()!.IsKinematic = true;
        player.Transform.Position = new Vector3(-200f, 0f, -200f);

        var rules = LevelManagerScript.Instance.CurrentLevelObject!.GetComponentsInChildren<AI_behaviourCar>(true);
        var held = new float[rules.Length];
        for (var frame = 0; frame < 60 * 150 && StaticVAriables.mGameState == eGAME_STATE.GamePlay; frame++)
        {
            Engine.Frame(SceneFixture.Frame);
            for (var i = 0; i < rules.Length; i++)
            {
                held[i] = rules[i].IsHolding ? held[i] + SceneFixture.Frame : 0f;
                Assert.True(held[i] < longestHold, $"level {number}: {rules[i].Name} has stood for {longestHold} s at {rules[i].Transform.Position}");
            }
        }
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>The smallest radius along a driven track: heading change over the path either side of each point.</summary>
    private static (float Radius, Vector2 At) TightestBend(List<Vector2> track)
    {
        var even = Resample(track);
        var k = (int)MathF.Round(Look / Spacing);
        var best = (Radius: float.PositiveInfinity, At: Vector2.Zero);
        for (var i = k; i + k < even.Count; i++)
        {
            var before = even[i] - even[i - k];
            var after = even[i + k] - even[i];
            var turn = MathF.Abs(MathF.Atan2(before.X * after.Y - before.Y * after.X, Vector2.Dot(before, after)));
            if (turn < 1e-4f) continue;
            var radius = Look / turn;
            if (radius < best.Radius) best = (radius, even[i]);
        }
        return best;
    }

    /// <summary>Points every few centimetres of path, so a car standing still or a fast frame weigh the same.</summary>
    private static List<Vector2> Resample(List<Vector2> track)
    {
        var even = new List<Vector2> { track[0] };
        var carried = 0f;
        for (var i = 1; i < track.Count; i++)
        {
            var a = track[i - 1];
            var b = track[i];
            var length = Vector2.Distance(a, b);
            var along = Spacing - carried;
            while (along <= length)
            {
                even.Add(Vector2.Lerp(a, b, along / length));
                along += Spacing;
            }
            carried = length - (along - Spacing);
        }
        return even;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
