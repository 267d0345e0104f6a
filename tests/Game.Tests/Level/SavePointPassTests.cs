using Parkway.Content.Cars;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.Tests.World;
using Xunit;

namespace Parkway.Game.Tests.Level;

/// <summary>
/// A car's solid box and its slightly larger trigger both overlap a save point: a pass is
/// still one touch, logged and remembered once, however slowly the car crosses it.
/// </summary>
public sealed class SavePointPassTests
{
    [Theory]
    [InlineData(0, 0.5f)]   // creeping: the trigger and the box reach the point steps apart
    [InlineData(3, 0.5f)]   // the pick-up, the longest body
    [InlineData(0, 15f)]
    public void EachPassThroughASavePointLogsOnce(int model, float speed)
    {
        GameObject car = null!;
        SceneFixture.Load(() =>
        {
            var root = new GameObject("Level");
            MarkerBuilder.SavePoint(root.Transform, 0, new Pose(0f, 0f, 0f));
            car = CarTemplateBuilder.Build(root.Transform, model);
            car.Transform.Position = new Vector3(0f, 0f, -8f);
            car.GetComponent<Rigidbody>()!.IsKinematic = true;
            car.SetActive(true);
        });
        SceneFixture.Frames(2);
        Debug.Recent.Clear();

        Drive(car, 8f, speed);
        Assert.Equal(1, SavePointLines());
        var rules = car.GetComponent<Parkway.Game.Level.GAmeplayScript>()!;
        Assert.True(rules.CarHitToSavepoint);

        // Back through it: a second pass, a second line.
        Drive(car, -8f, speed);
        Assert.Equal(2, SavePointLines());
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>Glides the car along z to the given point at a steady speed, a fixed frame at a time.</summary>
    private static void Drive(GameObject car, float toZ, float speed)
    {
        var step = speed * SceneFixture.Frame;
        var p = car.Transform.Position;
        while (MathF.Abs(toZ - p.Z) > 1e-3f)
        {
            p.Z += Math.Clamp(toZ - p.Z, -step, step);
            car.Transform.Position = p;
            Engine.Frame(SceneFixture.Frame);
        }
        SceneFixture.Frames(5);
    }

    private static int SavePointLines() => Debug.Recent.Count(l => l.Contains("Save point", StringComparison.Ordinal));
}
