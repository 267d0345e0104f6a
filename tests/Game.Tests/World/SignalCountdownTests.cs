/*
 * Checks the digits of a signal's countdown against the phase of the light that drives it. Build
 * puts a light and its countdown in a fresh scene, the tests advance it in fixed frames, and Shown
 * turns a head's two digit renderers back into text for comparison. A phase value of 1 is red and
 * 0 is green.
 */
using Parkway.Content.Traffic;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>The number on a light's heads counts the phase's whole seconds down and changes no timing.</summary>
public sealed class SignalCountdownTests
{
    /// <summary>
    /// The light switches phase on its first frame, so the default start of 0 gives a full red
    /// phase first.
    /// </summary>
    private static SignalCountdown Build(float phaseSeconds, int startPhase = 0)
    {
        SignalCountdown? countdown = null;
        SceneFixture.Load(() =>
        {
            var go = new GameObject("Light");
            var light = go.AddComponent<TrafficSignalController>();
            light.Mypos = startPhase;
            light.miLightTimer = phaseSeconds;
            countdown = SignalCountdownBuilder.Build(go.Transform, light, Vector3.Zero, Vector3.UnitY);
        });
        return countdown!;
    }

    /// <summary>
    /// Reads the digit from the last character of each texture name. Disabled ones mean a blank
    /// head, and disabled tens mean a single digit, so 9 reads "9" and not "09".
    /// </summary>
    private static string Shown(SignalCountdown c, int head)
    {
        var ones = c.Ones[head];
        var tens = c.Tens[head];
        if (!ones.Enabled) return "";
        var digit = (MeshRenderer r) => r.Texture![^1..];
        return (tens.Enabled ? digit(tens) : "") + digit(ones);
    }

    /// <summary>
    /// Seconds are rounded up: 0.1 s into a 6 s phase 5.9 s are left and "6" shows. The seventh
    /// sample, at 6.1 s, is already in the green phase, so the count is back at "6" and redAt is 0.
    /// </summary>
    [Theory]
    [InlineData(6f, new[] { "6", "5", "4", "3", "2", "1", "6", "5" }, new[] { 1, 1, 1, 1, 1, 1, 0, 0 })]
    [InlineData(12f, new[] { "12", "11", "10", "9" }, new[] { 1, 1, 1, 1 })]
    public void EachHeadShowsTheWholeSecondsLeftInThePhaseColour(float phase, string[] everySecond, int[] redAt)
    {
        var c = Build(phase);
        var light = c.Light!;
        SceneFixture.Frames(1);
        for (var s = 0; s < everySecond.Length; s++)
        {
            // Sample a little after each whole second of the phase, from 0.1 s in.
            SceneFixture.Seconds(s == 0 ? 0.1f : 1f);
            Assert.Equal(redAt[s], light.Mypos);
            for (var head = 0; head < 2; head++)
            {
                Assert.Equal(everySecond[s], Shown(c, head));
                Assert.Equal(light.Mypos == 1 ? c.RedColor : c.GreenColor, c.Ones[head].Color);
            }
        }
    }

    [Fact]
    public void ABlinkingLightHasNoCountdownAndARedGreenOneKeepsItsPhaseLength()
    {
        var c = Build(2f);
        var light = c.Light!;
        var changes = 0;
        // This frame makes the switch out of the starting phase, so it is not counted among the
        // changes below.
        SceneFixture.Frames(1);
        var last = light.Mypos;
        for (var i = 0; i < 60 * 7; i++)
        {
            SceneFixture.Frames(1);
            Assert.InRange(light.SecondsLeftShown, 1, 2);
            if (light.Mypos != last) changes++;
            last = light.Mypos;
        }
        // Seven seconds of 2 s phases hold switches at about 2, 4 and 6 s.
        Assert.Equal(3, changes);

        SceneFixture.Load(() =>
        {
            var go = new GameObject("Blinker");
            light = go.AddComponent<TrafficSignalController>();
            light.eSignalTypeState = new SignalType { eSignalType = Parkway.Game.State.Signals.Yellow };
        });
        SceneFixture.Seconds(2f);
        Assert.Equal(0, light.SecondsLeftShown);
    }
}
