/*
 * Checks how a traffic signal switches its lamps and its stop line over time. Build makes a light
 * with three lamps and a line object in a fresh scene and hands them back in a Lamps holder, and
 * the tests then run frames and read which objects are active. Red and green kinds share one
 * alternating cycle, where phase 1 is red and 0 is green, while the yellow kind only blinks.
 */
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

public sealed class TrafficLightTests
{
    private sealed class Lamps
    {
        public TrafficSignalController Light = null!;
        public GameObject Red = null!, Yellow = null!, Green = null!, Line = null!;
    }

    /// <summary>
    /// The light leaves startPhase on its first frame, so 0 begins with red and 1 with green.
    /// </summary>
    private static Lamps Build(Signals kind, int startPhase, float phaseSeconds, bool yellowLitAtStart = false)
    {
        var l = new Lamps();
        SceneFixture.Load(() =>
        {
            var go = new GameObject("Light");
            l.Red = Child(go, "Red");
            l.Yellow = Child(go, "Yellow");
            l.Green = Child(go, "Green");
            l.Line = Child(go, "StopLine");
            l.Yellow.SetActive(yellowLitAtStart);
            l.Light = go.AddComponent<TrafficSignalController>();
            l.Light.Mypos = startPhase;
            l.Light.miLightTimer = phaseSeconds;
            l.Light.eSignalTypeState = new SignalType { eSignalType = kind };
            l.Light._goRedLight = l.Red;
            l.Light._goYellowLight = l.Yellow;
            l.Light._goGreenLight = l.Green;
            l.Light._goCrossLIne = l.Line;
        });
        return l;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var c = new GameObject(name);
        c.Transform.SetParent(parent.Transform);
        return c;
    }

    [Theory]
    [InlineData(Signals.None)]
    [InlineData(Signals.Red)]
    [InlineData(Signals.Green)]
    public void RedAndGreenAlternateEquallyWithTheStopLineOnlyInRedAndNeverYellow(Signals kind)
    {
        // Yellow starts lit so that the check in the loop proves the controller puts it out.
        var l = Build(kind, startPhase: 0, phaseSeconds: 2f, yellowLitAtStart: true);
        var redFrames = 0;
        var greenFrames = 0;
        var changes = 0;
        // True from the start because the first frame already shows red, so that first switch is
        // not counted.
        var wasRed = true;
        for (var i = 0; i < 60 * 8; i++)
        {
            SceneFixture.Frames(1);
            var red = l.Light.Mypos == 1;
            Assert.False(l.Yellow.ActiveSelf);
            Assert.Equal(red, l.Red.ActiveSelf);
            Assert.Equal(!red, l.Green.ActiveSelf);
            Assert.Equal(red, l.Line.ActiveSelf);
            if (red) redFrames++; else greenFrames++;
            if (red != wasRed) changes++;
            wasRed = red;
        }
        // Switches fall at about 2, 4 and 6 s; the next is due only as the 8 s run ends.
        Assert.Equal(3, changes);
        // Two frames of slack, since a switch can only happen on a whole frame.
        Assert.InRange(redFrames - greenFrames, -2, 2);
    }

    [Fact]
    public void AStartingPhaseOfOneShowsGreenAtOnce()
    {
        var l = Build(Signals.Red, startPhase: 1, phaseSeconds: 2f);
        SceneFixture.Frames(1);
        Assert.Equal(0, l.Light.Mypos);
        Assert.True(l.Green.ActiveSelf);
        Assert.False(l.Line.ActiveSelf);
        // Just over one phase, so the light has turned red whichever frame the switch fell on.
        SceneFixture.Seconds(2.05f);
        Assert.Equal(1, l.Light.Mypos);
        Assert.True(l.Line.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void YellowBlinksOnceASecondAndNeverTouchesThePhaseOrTheStopLine(int phase)
    {
        var l = Build(Signals.Yellow, startPhase: phase, phaseSeconds: 2f);
        // Line and red lamp are set by hand to see what the blinking does to them: the lamp is put
        // out with the first change, while the line stays as it was.
        l.Line.SetActive(true);
        l.Red.SetActive(true);
        SceneFixture.Seconds(0.25f);
        Assert.True(l.Red.ActiveSelf);
        // Samples fall in the middle of each half second, at 0.75, 1.25 and 1.75 s, away from the
        // moments of change: off, on, off.
        SceneFixture.Seconds(0.5f);
        Assert.False(l.Yellow.ActiveSelf);
        Assert.False(l.Red.ActiveSelf);
        SceneFixture.Seconds(0.5f);
        Assert.True(l.Yellow.ActiveSelf);
        Assert.False(l.Green.ActiveSelf);
        SceneFixture.Seconds(0.5f);
        Assert.False(l.Yellow.ActiveSelf);
        Assert.Equal(phase, l.Light.Mypos);
        Assert.True(l.Line.ActiveSelf);
    }

    /// <summary>
    /// Phase 7 is outside the two valid values and must end up as 0 or 1. A phase of zero seconds
    /// is over as soon as it starts, yet each frame must still finish.
    /// </summary>
    [Theory]
    [InlineData(7, 2f)]
    [InlineData(0, 0f)]
    public void ABadPhaseOrTimeNeitherStallsNorThrows(int phase, float seconds)
    {
        var l = Build(Signals.None, startPhase: phase, phaseSeconds: seconds);
        SceneFixture.Frames(10);
        Assert.InRange(l.Light.Mypos, 0, 1);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
