/*
 * Checks the level manager's running rules: objective clocks and counts, stars and score, the
 * continue, mission text, checkpoints, AI cars and the camera. Tests keep hold of the objective
 * records they pass to the build, because play changes those same records. Events are raised by
 * calling the manager directly, and time passes only through LevelFixture.Frames. The timer shown
 * is static and copied from the first remaining objective, so a test that sets it by hand runs no
 * frame before reading the result.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Level;

public sealed class ObjectiveTests
{
    private static LevelObjects O(eLEVEL_TYPE type, int count = 1, float time = 60f) => LevelFixture.Objective(type, count, time);

    [Fact]
    public void TheLevelFailsWithOneSecondLeftWhileTheLabelStillReadsOne()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking, 1, 1.5f) });
        // The cap of 120 frames, two seconds, ends the loop even if the level never fails.
        var frames = 0;
        while (StaticVAriables.mGameState == eGAME_STATE.GamePlay && frames++ < 120) LevelFixture.Frames(1);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        var left = LevelManagerScript.GamePlayTimer;
        // The level fails on the first frame at or below one second, so what is left is less than
        // one frame under it. Rounded up, as in the next check, that still reads 1.
        Assert.True(left <= 1f && left > 1f - LevelFixture.Frame, $"left {left}");
        Assert.Equal(1, (int)MathF.Ceiling(left));
        Assert.Single(f.Manager.RemainingObjectives);
        // Once failed, the clock stands still.
        LevelFixture.Frames(10);
        Assert.Equal(left, LevelManagerScript.GamePlayTimer);
    }

    [Theory]
    [InlineData(29.9f, 3)]
    [InlineData(30f, 1)]
    [InlineData(30.1f, 2)]
    [InlineData(44.9f, 2)]
    [InlineData(45f, 1)]
    [InlineData(80f, 1)]
    [InlineData(-10f, 3)]
    public void StarsAtNinetySeconds(float used, int stars)
    {
        // Of 90 seconds, less than a third used gives three stars and between a third and half
        // gives two. Both borders are strict, so exactly 30 drops to one star, as does 45 or more.
        // A negative use, with more time left than the total, counts as three.
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking) });
        f.Manager.TotalTimeForGame = 90f;
        LevelManagerScript.GamePlayTimer = 90f - used;
        Assert.Equal(stars, f.Manager.StarGivingPolicy());
    }

    [Theory]
    [InlineData(47.9f, 4700)]
    [InlineData(0.99f, 0)]
    [InlineData(20f, 2000)]
    public void ScoreIsWholeSecondsLeftTimesAHundred(float left, int score)
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking) });
        LevelManagerScript.GamePlayTimer = left;
        // The seconds are cut to a whole number before multiplying: 0.99 gives 0, not 99.
        Assert.Equal(score, f.Manager.Scoregiving());
    }

    [Fact]
    public void OneEventCountsDownEveryObjectiveOfItsTypeAndLeavesTheOthers()
    {
        var a = O(eLEVEL_TYPE.Parking, 2);
        var b = O(eLEVEL_TYPE.Parking, 1);
        var c = O(eLEVEL_TYPE.CheckPoint, 1);
        var f = LevelFixture.Build(1, new[] { a, b, c });
        // One event lowers both parking objectives: a goes from 2 to 1, while b reaches 0 and
        // leaves the list. The checkpoint objective is of another type and is untouched.
        f.Manager.CarParkingfunction();
        Assert.Equal(1, a._iTargetCount);
        Assert.Equal(new[] { a, c }, f.Manager.RemainingObjectives);
        f.Manager.CarParkingfunction();
        Assert.Equal(new[] { c }, f.Manager.RemainingObjectives);
        // Play goes on while any objective remains; the checkpoint event below clears the last one
        // and ends it.
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        f.Manager.CheckPointFunction();
        Assert.Empty(f.Manager.RemainingObjectives);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
    }

    [Fact]
    public void AnObjectiveAlreadyAtZeroGoesAtItsFirstEvent()
    {
        var spent = O(eLEVEL_TYPE.Target_Based, 0);
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking), spent });
        f.Manager.TargetBased();
        Assert.DoesNotContain(spent, f.Manager.RemainingObjectives);
        // The count stays at 0 and does not go to -1 on the way out.
        Assert.Equal(0, spent._iTargetCount);
    }

    [Fact]
    public void BothClocksRunAndTheFirstObjectivesIsTheOneShown()
    {
        var first = O(eLEVEL_TYPE.Time_Based, 1, 50f);
        var second = O(eLEVEL_TYPE.Parking, 1, 5f);
        LevelFixture.Build(1, new[] { first, second });
        // One second passes for both: 50 becomes 49 and 5 becomes 4.
        LevelFixture.Frames(60);
        Assert.Equal(49f, first._iTimeforLevel, 2);
        Assert.Equal(4f, second._iTimeforLevel, 2);
        Assert.Equal(first._iTimeforLevel, LevelManagerScript.GamePlayTimer);
        // The shorter second clock fails the level.
        LevelFixture.Frames(200);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        Assert.True(second._iTimeforLevel <= 1f);
    }

    [Fact]
    public void TheContinueRaisesEveryClockToAtLeastTwentySecondsAndPlaysOn()
    {
        // Already under the one-second limit, so the first frame fails the level.
        var shortOne = O(eLEVEL_TYPE.Parking, 1, 0.5f);
        var longOne = O(eLEVEL_TYPE.Time_Based, 1, 35f);
        var f = LevelFixture.Build(1, new[] { shortOne, longOne });
        LevelFixture.Frames(1);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        // Stands in for the freeze that follows a failure, so the continue is seen to restore
        // normal speed.
        Time.TimeScale = 0f;
        f.Manager.Call_AddLifeAfterVideoSuccess();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.True(shortOne._iTimeforLevel > 19.9f && shortOne._iTimeforLevel <= 20f);
        // This clock was above 20 and keeps its value: 35 less the one frame played, neither
        // raised nor reset.
        Assert.True(longOne._iTimeforLevel > 34f && longOne._iTimeforLevel < 35f);
        Assert.Equal(shortOne._iTimeforLevel, LevelManagerScript.GamePlayTimer);
    }

    [Fact]
    public void TheMissionTextJoinsTheObjectivesLastFirst()
    {
        // The expected text starts with Tailing, the last objective, and ends with Time_Based, the
        // first. Score adds no sentence, and the checkpoint sentence takes its number from the
        // count.
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Time_Based), O(eLEVEL_TYPE.Score), O(eLEVEL_TYPE.CheckPoint, 4), O(eLEVEL_TYPE.Tailing) });
        Assert.Equal("Look at distance bar to maintain the speed. You have to cross 4 Checkpoint before you run out of time."
            + "Make sure you reach your destination on time. ", f.Manager.GetTargetText());
    }

    [Fact]
    public void CrossingACheckpointShowsTheNextOne()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.CheckPoint, 3) }, checkpoints: 3);
        var points = f.Checkpoints.ToArray();
        // The count drops before the next checkpoint is shown. With 2 of 3 left the second
        // appears, and with 1 left the third.
        f.Manager.CheckPointFunction();
        f.Manager.ActivateCheckpoint();
        Assert.True(points[1].ActiveSelf);
        Assert.False(points[2].ActiveSelf);
        f.Manager.CheckPointFunction();
        f.Manager.ActivateCheckpoint();
        Assert.True(points[2].ActiveSelf);
    }

    [Fact]
    public void AICarsMoveOnlyInPlay()
    {
        WaypointMover? mover = null;
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking) }, extra: fx =>
        {
            var ai = new GameObject("AiCar");
            // The manager finds movers beneath the level object in play, so the AI car must be its
            // child before setup.
            ai.Transform.SetParent(fx.Levels[0].Transform);
            mover = ai.AddComponent<WaypointMover>();
        });
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        // Changing the state alone does not reach the movers; this call passes the pause on to
        // them.
        f.Manager.AIcarStateChange();
        Assert.True(mover!.IsPaused);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        f.Manager.AIcarStateChange();
        Assert.False(mover.IsPaused);
        Assert.Equal(new Component[] { mover }, f.Manager.ChildObj);
    }

    [Fact]
    public void TheFollowRigTakesTheSpawnedCarOnTheFirstFrame()
    {
        FollowCameraRig? rig = null;
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking) }, extra: _ => rig = new GameObject("CameraRig").AddComponent<FollowCameraRig>());
        // The rig is created without a target and before the car exists, so it is checked after a
        // frame has run.
        LevelFixture.Frames(1);
        Assert.Same(f.Manager._goPlayerCar!.Transform, rig!.Target);
    }

    [Fact]
    public void RunningOutOfTimeOffersTheContinueAndContinuingPlaysOn()
    {
        Parkway.Game.Hud.UI_handlerScript? hud = null;
        // 1.2 seconds reach the one-second limit after about 12 frames. The 60 run below also
        // cover the short delay before the offer appears.
        var objective = O(eLEVEL_TYPE.Parking, 1, 1.2f);
        LevelFixture.Build(1, new[] { objective }, extra: _ =>
        {
            hud = new GameObject("Hud").AddComponent<Parkway.Game.Hud.UI_handlerScript>();
            hud.mg_LifeObj = new GameObject("ContinueOffer");
            hud.mg_LifeObj.SetActive(false);
        });
        // Lets the HUD start and schedule its instruction panel, so that there is a pending call
        // to cancel.
        LevelFixture.Frames(1);
        // Straight into play: this level skips its instruction panel.
        hud!.CancelInvoke("OnShowInstruction");
        LevelFixture.Frames(60);
        Assert.True(hud.IsContinueOfferUp);
        Assert.Equal(0f, Time.TimeScale);
        hud.OnBtn_Click("Continue");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.True(objective._iTimeforLevel > 19.9f);
        // One second of play takes the raised clock from 20 to about 19. The time scale staying at
        // 1 shows that no freeze left over from the failure arrives late.
        LevelFixture.Frames(60);
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(LevelManagerScript.GamePlayTimer, 18.8f, 19.1f);
    }
}
