using Parkway.Content.Cars;
using Parkway.Game.Assist;
using Parkway.Game.Tests.World;
using Keys = Parkway.Platform.Input.Input;

namespace Parkway.Game.Tests.Assist;

/// <summary>A real car template on an open lot facing +Z, in play, with walls placed per test.</summary>
internal static class AssistFixture
{
    public static VehicleController Car(int index = 0, Action<VehicleController>? more = null)
    {
        VehicleController? controller = null;
        SceneFixture.Load(() =>
        {
            var car = CarTemplateBuilder.Build(new GameObject("Cars").Transform, index);
            car.SetActive(true);
            controller = car.GetComponent<VehicleController>();
            more?.Invoke(controller!);
        });
        Keys.Reset();
        SceneFixture.Frames(2);
        return controller!;
    }

    /// <summary>A wall across the lot whose near face lies a distance from the car's front or rear bumper.</summary>
    public static GameObject WallAt(VehicleController car, bool behind, float distance, bool trigger = false)
    {
        var half = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase).HalfLength;
        var depth = 0.4f;
        var z = (half + distance + depth * 0.5f) * (behind ? -1f : 1f);
        var wall = new GameObject(trigger ? "Marker" : "Wall");
        wall.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, z);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 2f, depth);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = trigger;
        return wall;
    }
}
