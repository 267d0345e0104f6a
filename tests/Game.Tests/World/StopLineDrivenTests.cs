using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>The red-light drive's first light, driven at with the real car and physics.</summary>
public sealed class StopLineDrivenTests
{
    // Level 7's first light: over the northbound lane at x = -57, its line at z = -67.
    private static readonly Vector2 Line = new(-57f, -67f);

    private static TrafficSignalController FirstLight() =>
        GameObject.FindObjectsOfType<TrafficSignalController>()
            .OrderBy(l => Vector2.Distance(new Vector2(l.Transform.Position.X, l.Transform.Position.Z), Line)).First();

    /// <summary>From 9 m short of the line, creep forward until the car's middle is over it (or the level fails), then stand.</summary>
    private static void DriveOntoTheLine(GameObject car)
    {
        WorldPlay.Place(car, Line - new Vector2(0f, 9f), 0f);
        WorldPlay.Pedals(0.5f, 0f, 0f);
        Assert.True(WorldPlay.Seconds(4f, () => car.Transform.Position.Z >= Line.Y - 0.5f || StaticVAriables.mGameState != eGAME_STATE.GamePlay));
        WorldPlay.Pedals(0f, 1f, 0f);
        WorldPlay.Seconds(1f);
    }

    [Fact]
    public void ALineThatTurnsRedUnderTheCarFailsNoOneButDrivingOntoARedLineDoes()
    {
        var car = WorldPlay.Start(7);
        WorldPlay.ParkTraffic();
        var light = FirstLight();

        Assert.True(WorldPlay.Seconds(12f, () => light.Mypos == 0));
        WorldPlay.Seconds(0.2f);
        // Waiting in the light's zone: beside the green indicator, the seconds the light has left.
        WorldPlay.Place(car, Line - new Vector2(0f, 9f), 0f);
        WorldPlay.Seconds(0.2f);
        var label = GameObject.FindObjectOfType<SignalCountdownLabel>()!;
        Assert.True(label.Plate!.ActiveInHierarchy);
        Assert.Equal(light.SecondsLeftShown.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Target!.Value);
        DriveOntoTheLine(car);
        Assert.Equal(0, light.Mypos);
        Assert.InRange(car.Transform.Position.Z, Line.Y - 2f, Line.Y + 2f);

        Assert.True(WorldPlay.Seconds(8f, () => light.Mypos == 1));
        WorldPlay.Seconds(1f);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(FailCause.None, LevelFailure.Cause);

        // Back off, wait for the next red to be well under way, and drive onto it.
        Assert.True(WorldPlay.Seconds(8f, () => light.Mypos == 0));
        WorldPlay.Place(car, Line - new Vector2(0f, 9f), 0f);
        Assert.True(WorldPlay.Seconds(8f, () => light.Mypos == 1));
        WorldPlay.Seconds(0.5f);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        DriveOntoTheLine(car);
        Assert.Equal(FailCause.RedLight, LevelFailure.Cause);
        Assert.NotEqual(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
