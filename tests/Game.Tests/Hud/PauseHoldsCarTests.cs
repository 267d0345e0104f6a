/*
 * Checks that pausing freezes a moving car and that resuming gives its speed back. The test starts
 * a real level with Enter, accelerates, pauses and resumes with Escape, and compares the body's
 * position and velocity across the pause.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.Tests.Frontend;
using Xunit;

namespace Parkway.Game.Tests.Hud;

/// <summary>A car paused at speed in a real level stands where it was and drives on at that speed on resume.</summary>
public sealed class PauseHoldsCarTests
{
    private const float Dt = FrontendFixture.Dt;

    /// <summary>
    /// The limit in seconds becomes a number of frames; the result is false if the condition never
    /// held within them.
    /// </summary>
    private static bool RunUntil(Func<bool> condition, float seconds = 10f) => HeadlessRunner.RunUntil(condition, (int)(seconds / Dt), Dt);

    [Fact]
    public void APausedCarNeitherRollsOnNorLosesItsSpeed()
    {
        Assert.True(FrontendFixture.OpenCityLevelOneAtItsMission());
        FrontendFixture.TapKey(KeyCode.Return);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay));

        var car = UI_handlerScript.Instance!.PlayerVehicle!;
        var body = car.GetComponent<Rigidbody>()!;
        Input.SetKey(KeyCode.UpArrow, true);
        FrontendFixture.Seconds(1.5f);
        Input.SetKey(KeyCode.UpArrow, false);
        var speed = body.Velocity.Length();
        // A car that hardly moved would pass the checks below without proving anything, so a real
        // speed is required first.
        Assert.True(speed > 4f, $"the car should be moving before the pause, at {speed:0.0} m/s");

        FrontendFixture.TapKey(KeyCode.Escape);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause));
        var pausedAt = car.Transform.Position;
        // At more than 4 m/s, three seconds of rolling would cover some 12 m, far beyond the 0.01
        // allowed.
        FrontendFixture.Seconds(3f);
        Assert.True(Vector3.Distance(pausedAt, car.Transform.Position) < 0.01f, "the car rolled on behind the pause panel");

        FrontendFixture.TapKey(KeyCode.Escape);
        Assert.True(RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay));
        Assert.True(car.CanControl);
        Assert.False(body.IsKinematic);
        // Up to 1 m/s may be lost, which leaves room for the frames the car coasts before the
        // pause and after the resume.
        Assert.True(body.Velocity.Length() > speed - 1f, $"resumed at {body.Velocity.Length():0.0} m/s after pausing at {speed:0.0}");
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
