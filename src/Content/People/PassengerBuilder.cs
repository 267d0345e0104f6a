using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.World;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Content.People;

/// <summary>
/// A level's passenger: the stop object carries the passenger script and parents the pickup
/// area (the car's rules find the script there); the figure waits on the ground beside it
/// and walks to a drop point on the ground beside the drop area.
/// </summary>
public static class PassengerBuilder
{
    /// <summary>How far right of an area's centre line the pavement spot lies.</summary>
    private const float KerbSide = 5.2f;
    /// <summary>How far from an area's centre the passenger may walk: to the far side of a car only just in the area.</summary>
    private const float WalkReach = 12f;
    private static readonly Color PickupPaint = new(0.2f, 0.8f, 1f, 0.45f);
    private static readonly Color DropPaint = new(0.3f, 1f, 0.4f, 0.45f);
    private static readonly Color Shirt = new(0.85f, 0.25f, 0.3f);

    public static PassengerScript Build(Transform levelRoot, PassengerRecord record)
    {
        var stop = Prims.Group("PassengerStop", levelRoot);
        var script = stop.AddComponent<PassengerScript>();
        script.PickArea = Area(stop.Transform, ObjectNames.PickupArea, record.Pickup, PickupPaint);
        script.DropArea = Area(stop.Transform, ObjectNames.DropArea, record.Drop, DropPaint);
        script.PickPoint = Point(stop.Transform, "PickPoint", record.Pickup);
        script.DropPOint = Point(stop.Transform, "DropPoint", record.Drop);

        var figure = PersonBuilder.Build(stop.Transform, "PassengerFigure", Shirt, PersonAnimations.Passenger());
        figure.Transform.Position = script.PickPoint.Transform.Position;
        figure.Transform.LookAt(new Vector3(record.Pickup.X, figure.Transform.Position.Y, record.Pickup.Z));
        figure.AddComponent<AnimationHandler>().anim_Char = figure.GetComponent<Animator>();
        var areas = new[] { Flat(stop.Transform.TransformPoint(record.Pickup.Pose.Position)), Flat(stop.Transform.TransformPoint(record.Drop.Pose.Position)) };
        figure.AddComponent<StandOnGround>().Ground = MapGround.Near(stop, areas, WalkReach);
        script._goPassenger = figure;
        return script;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>A painted box on the road whose trigger the car must stand in.</summary>
    private static GameObject Area(Transform parent, string name, Volume v, Color paint)
    {
        var area = Prims.Group(name, parent);
        area.Transform.LocalPosition = new Vector3(v.X, 1f, v.Z);
        area.Transform.LocalRotation = v.Pose.Rotation;
        area.Layer = GameObject.IgnoreRaycastLayer;
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(v.Width, 2f, v.Depth);
        Prims.Place(area.Transform, "Paint", PrimitiveShape.Box, new Vector3(0f, -0.96f, 0f), new Vector3(v.Width, 0.02f, v.Depth), paint).Unlit = true;
        return area;
    }

    /// <summary>A spot beside the area, on whatever ground the world has built there: a city pavement, a yard, the cobbles.</summary>
    private static GameObject Point(Transform parent, string name, Volume v)
    {
        var point = Prims.Group(name, parent);
        var spot = parent.TransformPoint(v.Pose.Position + Vector3.Transform(new Vector3(KerbSide, 0f, 0f), v.Pose.Rotation));
        spot.Y = MapGround.HeightAt(parent.GameObject, new Vector2(spot.X, spot.Z));
        point.Transform.Position = spot;
        return point;
    }
}
