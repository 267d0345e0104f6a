using Parkway.Content;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Game.Tests.World;

/// <summary>A real world scene at one level, in play, with the player's car driven through the pad axes.</summary>
internal static class WorldPlay
{
    public const float Dt = 1f / 60f;

    public static GameObject Start(int level)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-world-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level });
        PrefsStore.SetInt(SavedKeys.Tutorial, 1);
        if (!HeadlessRunner.RunUntil(() => LevelManagerScript.Instance?._goPlayerCar != null && StaticVAriables.mGameState == eGAME_STATE.Instruction, 60 * 20))
            throw new InvalidOperationException($"level {level} never showed its instruction panel");
        if (!HeadlessRunner.RunUntil(() => { UiSystem.Click("Close"); return StaticVAriables.mGameState == eGAME_STATE.GamePlay; }, 60 * 5))
            throw new InvalidOperationException($"level {level} never started play");
        return LevelManagerScript.Instance!._goPlayerCar!;
    }

    /// <summary>Stops the level's AI cars where they are, out of the way of a test that drives alone.</summary>
    public static void ParkTraffic()
    {
        foreach (var ai in GameObject.FindObjectsOfType<AI_behaviourCar>()) ai.GameObject.SetActive(false);
    }

    /// <summary>Puts the car at a point, nose along the heading, standing still.</summary>
    public static void Place(GameObject car, Vector2 at, float yawDegrees)
    {
        Pedals(0f, 1f, 0f);
        car.Transform.Position = new Vector3(at.X, 0f, at.Y);
        car.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        HeadlessRunner.Step(2);
    }

    public static void Pedals(float throttle, float brake, float steer)
    {
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, throttle);
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, brake);
        Input.SetGamepadAxis(GamepadAxis.LeftX, steer);
    }

    public static bool Seconds(float seconds, Func<bool>? until = null) =>
        HeadlessRunner.RunUntil(until ?? (() => false), (int)(seconds / Dt), Dt);

    public static Vector2 Ground(GameObject car) => new(car.Transform.Position.X, car.Transform.Position.Z);
}
