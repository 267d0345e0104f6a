using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.People;

/// <summary>A passenger stands on the ground the world has built under them, a city pavement or a village yard alike.</summary>
public sealed class PassengerGroundTests
{
    private static void Open(int level, string world)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-passenger-ground-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level });
        Assert.True(HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Loading, 600));
        Assert.Equal(world, SceneManager.ActiveScene.Name);
        HeadlessRunner.Step(2);
    }

    private static float Ground(Vector3 at) => MapGround.HeightAt(GameObject.Find("World")!, new Vector2(at.X, at.Z));

    /// <summary>The lowest point of the figure's legs: each is a capsule twice its scale tall, hanging from the hip.</summary>
    private static float Feet(GameObject figure) =>
        figure.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Name.EndsWith("LegMesh", StringComparison.Ordinal))
            .Min(r => r.Transform.Position.Y - r.Transform.LossyScale.Y);

    [Theory]
    [InlineData(8, SceneNames.City, 0.06f)]     // the asphalt of the lot beside the pickup, below the pavement's 0.15
    [InlineData(11, SceneNames.Village, 0.04f)] // the gravel of Hill Farm's yard
    public void ThePassengerStandsOnTheGroundInBothWorlds(int level, string world, float pickupGround)
    {
        Open(level, world);
        var figure = GameObject.Find("PassengerFigure")!;
        var drop = figure.Transform.Parent!.Find("DropPoint")!.Position;
        Assert.Equal(pickupGround, Ground(figure.Transform.Position), 0.005f);
        Assert.Equal(pickupGround, Feet(figure), 0.02f);
        Assert.Equal(Ground(drop), drop.Y, 0.005f);
    }

    /// <summary>
    /// Where the car stops in the pickup area decides the ground beside it: the get-in point can lie
    /// over the road or over a lot's or a yard's raised surface, and the figure must end its walk on it.
    /// </summary>
    [Theory]
    [InlineData(8, SceneNames.City, 0f)]
    [InlineData(8, SceneNames.City, 2f)]      // the car at the area's kerb side: the point is over the lot
    [InlineData(11, SceneNames.Village, 0f)]
    [InlineData(11, SceneNames.Village, -2f)]
    public void ThePassengerStandsOnTheSurfaceAtSpawnAndAtTheCar(int level, string world, float sideways)
    {
        Open(level, world);
        var figure = GameObject.Find("PassengerFigure")!;
        Assert.Equal(Ground(figure.Transform.Position), Feet(figure), 0.01f);

        // Past the mission panel, into play.
        Assert.True(HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Instruction, 600));
        UI_handlerScript.Instance!.ChangeState();
        var area = GameObject.Find(ObjectNames.PickupArea)!.Transform;
        var car = LevelManagerScript.Instance!._goPlayerCar!;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        var at = area.Position + area.Right * sideways;
        car.Transform.SetPositionAndRotation(new Vector3(at.X, car.Transform.Position.Y, at.Z), area.Rotation);
        // The hold, the walk to the car, and a moment standing there before boarding.
        Assert.True(HeadlessRunner.RunUntil(() => PassengerScript.mPassengerstate == ePassengerState.Oncar, 60 * 5));
        HeadlessRunner.Step(60 * 3 + 30);
        Assert.True(figure.ActiveInHierarchy);
        var getIn = GameObject.FindWithTag(Tags.Getpoint)!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(getIn.X, getIn.Z), new Vector2(figure.Transform.Position.X, figure.Transform.Position.Z)) < 0.05f);
        Assert.True(MathF.Abs(Ground(figure.Transform.Position) - Feet(figure)) < 0.01f, $"feet at {Feet(figure)}, ground {Ground(figure.Transform.Position)} under {figure.Transform.Position}");
    }

    /// <summary>The probe reads the surfaces the world files give: road, pavement, cobbles, and the meadow under nothing else.</summary>
    [Theory]
    [InlineData(SceneNames.City, 8, 0f, 30f, "road")]
    [InlineData(SceneNames.City, 8, -7f, 16f, "pavement")]
    [InlineData(SceneNames.Village, 11, 2f, -200f, "road")]
    [InlineData(SceneNames.Village, 11, 10f, 20f, "square")]
    [InlineData(SceneNames.Village, 11, 150f, -150f, "meadow")]
    public void TheGroundIsTheTopOfTheSurfaceUnderAPoint(string world, int level, float x, float z, string surface)
    {
        Open(level, world);
        var file = LevelFileReader.Load(WorldGroups.FileOf(world));
        var expected = (world, surface) switch
        {
            (SceneNames.City, "road") => file.CityMap.RoadTop,
            (SceneNames.City, _) => file.CityMap.PavementTop,
            (_, "road") => file.VillageMap.RoadTop,
            (_, "square") => file.VillageMap.Square.Top,
            _ => 0f,
        };
        Assert.Equal(expected, Ground(new Vector3(x, 0f, z)), 0.001f);
    }
}
