using Parkway.Content.Levels.Scene;
using Parkway.Game.State;

namespace Parkway.Driver;

/// <summary>
/// Finds the pickup and drop areas at the route's stops: the driver stays in one until it
/// switches off (the hold counted) and the car is given back after the passenger's walk.
/// </summary>
public static class PassengerStops
{
    public static GameObject? AreaNear(Transform levelRoot, Vector2 at)
    {
        var areas = levelRoot.GameObject.GetComponentsInChildren<Transform>(true);
        foreach (var t in areas)
        {
            var name = t.GameObject.Name;
            if (name != ObjectNames.PickupArea && name != ObjectNames.DropArea) continue;
            var p = t.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Z), at) < 2f) return t.GameObject;
        }
        return null;
    }

    /// <summary>Done once the area is off and the car can be driven again.</summary>
    public static bool Done(GameObject area, Transform car)
    {
        if (area.ActiveSelf) return false;
        var controller = car.GameObject.GetComponent<VehicleController>();
        return controller == null || controller.CanControl;
    }
}
