using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Content.Minimap;

/// <summary>
/// A wheel may be turned inside its own frame (a left wheel faces its rim outwards), so spinning
/// it about its own x could tumble it. Each tagged wheel goes into an upright hub that carries
/// the tag instead; the hub's x is the axle, and <see cref="TyreRotation"/> on the car spins the hubs.
/// </summary>
public static class TyreHubs
{

    public static TyreRotation Spin(GameObject car)
    {
        var root = car.Transform;
        var wheels = new List<Transform>();
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).GameObject.CompareTag(Tags.Tyre)) wheels.Add(root.GetChild(i));
        foreach (var wheel in wheels)
        {
            var hub = new GameObject(wheel.GameObject.Name + "Hub") { Tag = Tags.Tyre };
            hub.Transform.SetParent(root, false);
            hub.Transform.LocalPosition = wheel.LocalPosition;
            wheel.SetParent(hub.Transform, false);
            wheel.LocalPosition = Vector3.Zero;
            wheel.GameObject.Tag = GameObject.Untagged;
        }
        return car.GetComponent<TyreRotation>() ?? car.AddComponent<TyreRotation>();
    }
}
