namespace Parkway.Bench;

/// <summary>
/// Judder: a car held at a steady 20 km/h by the pad's throttle, rendered at 60, 75 and 144
/// frames a second under the 50 Hz physics step. Per rendered frame it takes how far the car
/// and the chase camera moved where they are drawn; the figure is the spread of those steps
/// (largest minus smallest) as a share of their mean, the worst of the rates and the two.
/// The stepped figure is the same for the car's stepped pose, which is what a frame would show
/// without the blend between steps.
/// </summary>
internal static class DriveBench
{
    private const float CruiseKmh = 20f;
    private const float SettleSeconds = 4f;
    private const float MeasuredSeconds = 2f;
    private static readonly int[] Rates = { 60, 75, 144 };

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        double worst = 0, stepped = 0;
        foreach (var rate in Rates)
        {
            var (drawn, raw) = Measure(rate);
            report($"drive.judder.{rate}hz", drawn, "%");
            worst = Math.Max(worst, drawn);
            stepped = Math.Max(stepped, raw);
        }
        report("drive.judder", worst, "%");
        report("drive.judder.stepped", stepped, "%");
    }

    private static (double Drawn, double Stepped) Measure(int rate)
    {
        VehicleController? car = null;
        FollowCameraRig? rig = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("DriveBench", () => (car, rig) = Build()) });
        Engine.LoadSceneNow("DriveBench");
        var dt = 1f / rate;
        for (var t = 0f; t < SettleSeconds; t += dt) Cruise(car!, dt);

        var carSteps = new StepSpread();
        var rigSteps = new StepSpread();
        var rawSteps = new StepSpread();
        var lastCar = car!.Transform.DrawnPosition;
        var lastRig = rig!.Transform.DrawnPosition;
        var lastRaw = car.Transform.Position;
        for (var t = 0f; t < MeasuredSeconds; t += dt)
        {
            Cruise(car, dt);
            var carNow = car.Transform.DrawnPosition;
            var rigNow = rig.Transform.DrawnPosition;
            carSteps.Add(Vector3.Distance(carNow, lastCar));
            rigSteps.Add(Vector3.Distance(rigNow, lastRig));
            rawSteps.Add(Vector3.Distance(car.Transform.Position, lastRaw));
            lastCar = carNow;
            lastRig = rigNow;
            lastRaw = car.Transform.Position;
        }
        if (MathF.Abs(car.CurrentSpeed - CruiseKmh) > 1f)
            throw new InvalidOperationException($"the car cruised at {car.CurrentSpeed:0.0} km/h, not {CruiseKmh}");
        Input.Reset();
        return (Math.Max(carSteps.SpreadPercent, rigSteps.SpreadPercent), rawSteps.SpreadPercent);
    }

    /// <summary>One frame with the throttle eased towards the cruising speed, as a steady foot would.</summary>
    private static void Cruise(VehicleController car, float dt)
    {
        var error = CruiseKmh - car.CurrentSpeed;
        var throttle = car.CurrentSpeed < CruiseKmh * 0.8f ? 1f : GameMath.Clamp01(0.12f + error * 0.2f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, throttle);
        Engine.Frame(dt);
    }

    private static (VehicleController, FollowCameraRig) Build()
    {
        var go = new GameObject("PlayerCar");
        go.AddComponent<Rigidbody>();
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.5f, 4.5f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        var car = go.AddComponent<VehicleController>();
        car.Tuning = CarTuning.Sedan;
        var camera = new GameObject("ChaseCamera");
        var rig = camera.AddComponent<FollowCameraRig>();
        rig.Target = go.Transform;
        return (car, rig);
    }
}
