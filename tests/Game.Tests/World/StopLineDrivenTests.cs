using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>A red/green light of the red-light drive, driven at with the real car and physics.</summary>
public sealed class StopLineDrivenTests
{
    private const float RunUp = 9f;

    private sealed record Approach(TrafficSignalController Light, Vector2 Line, Vector2 Along, float Yaw)
    {
        public float Phase => Light.miLightTimer;
        public Vector2 Start => Line - Along * RunUp;
        /// <summary>How far past the line the car's middle stands.</summary>
        public float Past(GameObject car) => Vector2.Dot(WorldPlay.Ground(car) - Line, Along);
    }

    /// <summary>The level's first red/green light: its line, and the way its traffic comes.</summary>
    private static Approach FirstRedGreenLight()
    {
        var light = GameObject.FindObjectsOfType<TrafficSignalController>()
            .First(l => l.eSignalTypeState.eSignalType != Signals.Yellow);
        var t = light.Transform;
        var along = Vector2.Normalize(new Vector2(t.Forward.X, t.Forward.Z));
        return new Approach(light, new Vector2(t.Position.X, t.Position.Z), along, t.EulerAngles.Y);
    }

    private static bool Until(Func<bool> condition, Approach a) => WorldPlay.Seconds(2f * a.Phase + 1f, condition);

    /// <summary>From the run-up, creep forward until the car's middle is over the line (or the level fails), then stand.</summary>
    private static void DriveOntoTheLine(GameObject car, Approach a)
    {
        WorldPlay.Place(car, a.Start, a.Yaw);
        WorldPlay.Pedals(0.5f, 0f, 0f);
        Assert.True(WorldPlay.Seconds(4f, () => a.Past(car) >= -0.5f || StaticVAriables.mGameState != eGAME_STATE.GamePlay));
        WorldPlay.Pedals(0f, 1f, 0f);
        WorldPlay.Seconds(1f);
    }

    [Fact]
    public void ALineThatTurnsRedUnderTheCarFailsNoOneButDrivingOntoARedLineDoes()
    {
        var car = WorldPlay.Start(7);
        WorldPlay.ParkTraffic();
        var a = FirstRedGreenLight();
        var light = a.Light;

        Assert.True(Until(() => light.Mypos == 0, a));
        WorldPlay.Seconds(0.2f);
        // Waiting in the light's zone: beside the green indicator, the seconds the light has left.
        WorldPlay.Place(car, a.Start, a.Yaw);
        WorldPlay.Seconds(0.2f);
        var label = GameObject.FindObjectOfType<SignalCountdownLabel>()!;
        Assert.True(label.Plate!.ActiveInHierarchy);
        Assert.Equal(light.SecondsLeftShown.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Target!.Value);
        DriveOntoTheLine(car, a);
        Assert.Equal(0, light.Mypos);
        Assert.InRange(a.Past(car), -2f, 2f);

        Assert.True(Until(() => light.Mypos == 1, a));
        WorldPlay.Seconds(1f);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(FailCause.None, LevelFailure.Cause);

        // Back off, wait for the next red to be well under way, and drive onto it.
        Assert.True(Until(() => light.Mypos == 0, a));
        WorldPlay.Place(car, a.Start, a.Yaw);
        Assert.True(Until(() => light.Mypos == 1, a));
        WorldPlay.Seconds(0.5f);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        DriveOntoTheLine(car, a);
        Assert.Equal(FailCause.RedLight, LevelFailure.Cause);
        Assert.NotEqual(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
