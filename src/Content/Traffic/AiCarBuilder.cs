using Parkway.Content.Cars;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.World;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Content.Traffic;

/// <summary>
/// AI cars: a car body on a kinematic body with a solid box tagged as an AI car, a path mover and
/// the obstacle rule with its probe at the nose. In a tailing level the first car is the one
/// to follow: it drives its path once, under the followed car's path; the others loop their lanes.
/// </summary>
public static class AiCarBuilder
{
    private const float ProbeHeight = 0.7f;
    private static readonly Color FollowedPaint = new(0.95f, 0.55f, 0.05f);
    /// <summary>The followed car pulls away like a car, so a player slow off the mark can still catch it.</summary>
    private const float FollowedPullAway = 2f;

    public static void BuildAll(Transform levelRoot, LevelRecord level, Random random)
    {
        var tailing = level.Has(ObjectiveTypes.Tailing);
        for (var i = 0; i < level.AiCars.Count; i++)
        {
            var followed = tailing && i == 0;
            Transform parent = levelRoot;
            if (followed) parent = Prims.Group(ObjectNames.FollowGroup, levelRoot).Transform;
            var car = Build(parent, followed ? ObjectNames.FollowedCar : $"TrafficCar{i + 1}", level.AiCars[i], random, loop: !followed,
                followed ? FollowedPaint : CityPalette.CarPaints[random.Next(CityPalette.CarPaints.Length)]);
            if (followed) car.GetComponent<WaypointMover>()!.Acceleration = FollowedPullAway;
        }
    }

    public static GameObject Build(Transform parent, string name, AiCarRecord record, Random random, bool loop, Color paint)
    {
        var style = (CarStyle)random.Next(5);
        var shape = CarShape.For(style);
        var car = new GameObject(name) { Tag = Tags.AiCar };
        car.Transform.SetParent(parent, false);
        car.Transform.LocalPosition = new Vector3(record.Start.X, 0.06f, record.Start.Z);
        car.Transform.LocalRotation = record.Start.Rotation;
        CarBodyBuilder.Build(car.Transform, style, paint, isStatic: false);

        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        box.Size = shape.BoxSize;
        box.Center = new Vector3(0f, shape.RoofTop / 2f, 0f);

        var mover = car.AddComponent<WaypointMover>();
        mover.Speed = record.Speed;
        mover.Loop = loop;
        var points = new Vector3[record.Path.Count];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(record.Path[i].X, 0.06f, record.Path[i].Y);
        mover.Points = points;

        // Just clear of the car's own box, so its rays never see it.
        var probe = Prims.Group("Probe", car.Transform);
        probe.Transform.LocalPosition = new Vector3(0f, ProbeHeight, shape.Length / 2f + 0.15f);
        car.AddComponent<AI_behaviourCar>()._origin = probe;
        return car;
    }
}
