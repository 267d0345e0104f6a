/*
 * Plays level 2 with traffic parked and checks the cockpit's needle and steering wheel. The
 * instrument parts are enabled only while the cockpit view is on, so the test toggles the view,
 * drives, steers, then toggles back. Pedals are released at the end.
 */
using Xunit;
using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.Tests.World;

namespace Parkway.Game.Tests.Hud;

public sealed class CockpitInstrumentsTests
{
    [Fact]
    public void In_the_cockpit_the_needle_shows_the_speed_and_the_wheel_turns_with_the_steering()
    {
        var car = WorldPlay.Start(2);
        WorldPlay.ParkTraffic();
        var instruments = GameObject.FindObjectOfType<CockpitInstruments>()!;
        Assert.All(instruments.Parts, p => Assert.False(p.Enabled));

        CamaraSettings.Instance!.ChangeCamaraFunction();
        WorldPlay.Pedals(1f, 0f, 0f);
        WorldPlay.Seconds(1.5f);
        Assert.All(instruments.Parts, p => Assert.True(p.Enabled));
        var speed = car.GetComponent<VehicleController>()!.CurrentSpeed;
        Assert.True(speed > 10f, $"the car reached only {speed} km/h");
        // Precision 0 compares whole degrees, leaving room for small differences between needle
        // and speed.
        Assert.Equal(CockpitInstruments.NeedleDegrees(speed), Signed(instruments.Needle!.LocalEulerAngles.Z), 0);
        // The needle rests at 135 degrees and its angle falls as speed rises.
        Assert.True(Signed(instruments.Needle.LocalEulerAngles.Z) < 135f - 10f, "the needle stayed at rest");

        // Steering left turns the wheel anticlockwise, as a player's hands would.
        WorldPlay.Pedals(0f, 0f, -1f);
        WorldPlay.Seconds(0.4f);
        Assert.True(Signed(instruments.Wheel!.LocalEulerAngles.Z) > 20f, $"wheel at {instruments.Wheel.LocalEulerAngles.Z}");

        CamaraSettings.Instance.ChangeCamaraFunction();
        WorldPlay.Seconds(0.1f);
        Assert.All(instruments.Parts, p => Assert.False(p.Enabled));
        WorldPlay.Pedals(0f, 0f, 0f);
    }

    /// <summary>
    /// Maps an angle in 0 to 360 onto -180 to 180, so 350 becomes -10 and 180 stays 180.
    /// Comparisons then work across zero.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
