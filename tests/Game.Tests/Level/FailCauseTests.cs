/*
 * Checks that a failed level remembers why it failed and that the reason becomes the right line of
 * text. Contact failures are sent to the car as trigger messages, and the time failure comes from
 * running the clock down. LevelFailure is static: it holds the first cause recorded until a new
 * level or a continue clears it.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.Level;

/// <summary>The rules record why a level failed; a new level or a continue clears it.</summary>
public sealed class FailCauseTests
{
    private static GameObject Car => LevelManagerScript.Instance!._goPlayerCar!;

    private static LevelFixture.TriggerVolume Hazard(string name, string tag, bool stopLine)
    {
        var go = new GameObject(name) { Tag = tag };
        // The Crossline component, not the tag, separates a stop line from other fail volumes;
        // both carry LevelFailCollider.
        if (stopLine) go.AddComponent<Crossline>();
        return go.AddComponent<LevelFixture.TriggerVolume>();
    }

    [Theory]
    [InlineData(Tags.AiCar, false, FailCause.TouchedCar, "")]
    [InlineData("LevelFailCollider", true, FailCause.RedLight, "")]
    [InlineData("LevelFailCollider", false, FailCause.FailVolume, "FailVolume2")]
    [InlineData("LevelFailCollider", false, FailCause.FailVolume, "fence")]
    public void AContactFailureNamesItsCauseAndTheFirstCauseHolds(string tag, bool stopLine, FailCause cause, string detail)
    {
        LevelFixture.Build(1, new[] { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 60f) });
        // Leaves a cause behind on purpose, so that the second build is seen to clear it.
        LevelFailure.Record(FailCause.TimeUp);
        LevelFixture.Build(1, new[] { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 60f) });
        Assert.Equal(FailCause.None, LevelFailure.Cause);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;

        // For a plain fail volume the object's name becomes the detail, so the marker is named
        // after the expected value. The other causes must leave the detail empty whatever the
        // name.
        var hazard = Hazard(detail == "" ? "Hazard" : detail, tag, stopLine);
        // A stop line counts only once it has been armed for longer than a physics step.
        LevelFixture.Frames(3);
        Car.SendMessage("OnTriggerEnter", hazard);
        Assert.Equal(cause, LevelFailure.Cause);
        Assert.Equal(detail, LevelFailure.Detail);

        // A second contact in the half second before the freeze does not rename the failure.
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // This contact alone would record TouchedCar, so it tests the rule in the rows that expect
        // another cause.
        Car.SendMessage("OnTriggerEnter", Hazard("Other", Tags.AiCar, false));
        Assert.Equal(cause, LevelFailure.Cause);
    }

    [Theory]
    [InlineData(FailCause.TouchedCar, "", "You touched another car")]
    [InlineData(FailCause.RedLight, "", "You ran a red light")]
    [InlineData(FailCause.TimeUp, "", "Time is up")]
    [InlineData(FailCause.LostTailing, "", "You lost the car you were following")]
    [InlineData(FailCause.FailVolume, "fence", "You hit a fence")]
    [InlineData(FailCause.FailVolume, "old gate", "You hit an old gate")]
    [InlineData(FailCause.FailVolume, "FailVolume3", "You drove into a no-go zone")]
    [InlineData(FailCause.None, "", "")]
    public void EachCauseHasItsLine(FailCause cause, string detail, string line) =>
        Assert.Equal(line, Parkway.Game.Hud.FailCauseText.For(cause, detail));

    [Fact]
    public void RunningOutOfTimeIsTimeUpAndAContinueClearsIt()
    {
        var f = LevelFixture.Build(1, new[] { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 1.5f) });
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // The level fails at one second left, so a 1.5-second clock needs about 30 frames; 40
        // leave a margin.
        LevelFixture.Frames(40);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        Assert.Equal(FailCause.TimeUp, LevelFailure.Cause);

        f.Manager.Call_AddLifeAfterVideoSuccess();
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(FailCause.None, LevelFailure.Cause);
    }
}
