using Parkway.Platform.Tests.Physics;

namespace Parkway.Platform.Tests.Vehicles;

/// <summary>A car of a preset on an open lot, with input scripted per test.</summary>
internal static class CarScene
{
    public static VehicleController Start(int preset = 0, Vector3? at = null)
    {
        PhysicsScene.Start();
        var car = new GameObject("PlayerCar");
        car.Transform.Position = at ?? Vector3.Zero;
        car.AddComponent<Rigidbody>();
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(car.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        shell.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.5f, 4.4f);
        var controller = car.AddComponent<VehicleController>();
        controller.Tuning = CarTuning.ForIndex(preset);
        return controller;
    }

    /// <summary>Runs until the condition holds or the time is up; returns the seconds taken.</summary>
    public static float RunUntil(Func<bool> done, float maxSeconds)
    {
        var t = 0f;
        while (t < maxSeconds && !done())
        {
            Engine.Frame(PhysicsScene.Frame);
            t += PhysicsScene.Frame;
        }
        return t;
    }

    public static void Seconds(float s) => RunUntil(() => false, s);
}
