using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.Tests.World;
using Xunit;

namespace Parkway.Game.Tests.Scenarios;

/// <summary>A failure says why on the continue offer and the failed panel; a level with cars warns of them first.</summary>
public sealed class FailureReasonTests
{
    /// <summary>A line's text, whether its panel is still showing or has closed.</summary>
    private static string LineOf(string panel, string line) =>
        GameObject.FindObjectsOfType<Canvas>(includeInactive: true)
            .Select(c => c.Transform.FindDeep(panel)?.Find(line)?.GameObject.GetComponent<Text>()?.Value)
            .FirstOrDefault(v => v != null) ?? $"<no {panel}/{line}>";

    [Fact]
    public void TouchingAParkedCarIsNamedOnTheOfferAndTheFailedPanel()
    {
        var car = WorldPlay.Start(2);
        Assert.Equal(FailCauseText.CarsEndTheLevel, LineOf("InstructionPanel", "CarsWarning"));

        // Into the tail of the level's first parked car, from the lot's aisle behind it.
        var parked = LevelManagerScript.Instance!.CurrentLevelObject!.GetComponentsInChildren<Transform>()
            .First(t => t.GameObject.Tag == Tags.AiCar);
        var nose = Vector2.Normalize(new Vector2(parked.Forward.X, parked.Forward.Z));
        WorldPlay.Place(car, new Vector2(parked.Position.X, parked.Position.Z) - nose * 11f, parked.EulerAngles.Y);
        WorldPlay.Pedals(0.6f, 0f, 0f);
        Assert.True(WorldPlay.Seconds(5f, () => StaticVAriables.mGameState != eGAME_STATE.GamePlay));
        WorldPlay.Pedals(0f, 0f, 0f);
        Assert.Equal(FailCause.TouchedCar, LevelFailure.Cause);
        Assert.True(WorldPlay.Seconds(2f, () => UI_handlerScript.Instance!.IsContinueOfferUp));
        Assert.Equal("You touched another car", LineOf("ContinueOffer", "FailCause"));

        Assert.True(WorldPlay.Seconds(3f, () => { UiSystem.Click("Close"); return StaticVAriables.mGameState == eGAME_STATE.LevelFailed; }));
        Assert.Equal(FailTipText.TouchedCar, LineOf("LevelFailedPanel", "Body"));
        Assert.Equal("You touched another car", LineOf("LevelFailedPanel", "FailCause"));
    }

    /// <summary>Level 1's clock runs out with the car in the aisle behind its slot, or still at the start.</summary>
    [Theory]
    [InlineData(true, FailTipText.NearlyHadIt)]
    [InlineData(false, FailTipText.TimeUp)]
    public void RunningOutOfTimeIsNearlyOnlyCloseToTheGoal(bool besideTheSlot, string tip)
    {
        var car = WorldPlay.Start(1);
        var slot = LevelManagerScript.Instance!.CurrentLevelObject!.GetComponentsInChildren<Transform>()
            .First(t => t.Find(ObjectNames.SlotFront) != null);
        var behind = slot.Position - slot.Forward * 7f;
        if (besideTheSlot) WorldPlay.Place(car, new Vector2(behind.X, behind.Z), slot.EulerAngles.Y);
        Assert.True(besideTheSlot == Vector2.Distance(WorldPlay.Ground(car), new Vector2(slot.Position.X, slot.Position.Z)) < FailTipLine.NearGoalMetres);
        LevelManagerScript.Instance.RemainingObjectives[0]._iTimeforLevel = 1.3f;
        Assert.True(WorldPlay.Seconds(2f, () => UI_handlerScript.Instance!.IsContinueOfferUp));
        // The clock shows 00:01 when the offer comes: the body says what a continue really gives.
        Assert.Equal("Carry on from here with 00:20 on the clock.", LineOf("ContinueOffer", "Body"));

        Assert.True(WorldPlay.Seconds(3f, () => { UiSystem.Click("Close"); return StaticVAriables.mGameState == eGAME_STATE.LevelFailed; }));
        Assert.Equal(tip, LineOf("LevelFailedPanel", "Body"));
        Assert.Equal("Time is up", LineOf("LevelFailedPanel", "FailCause"));
    }

    /// <summary>In the village a continue goes back to the last save point touched, and the offer says so.</summary>
    [Fact]
    public void TheOfferSaysAContinueInTheVillageGoesBackToTheSavePoint()
    {
        var car = WorldPlay.Start(11);
        var save = LevelManagerScript.Instance!.CurrentLevelObject!.GetComponentsInChildren<Transform>()
            .First(t => t.GameObject.Tag == Tags.SavePoint).Position;
        WorldPlay.Place(car, new Vector2(save.X, save.Z), 270f);
        Assert.True(GAmeplayScript.Instance!.CarHitToSavepoint);
        LevelManagerScript.Instance.RemainingObjectives[0]._iTimeforLevel = 1.3f;
        Assert.True(WorldPlay.Seconds(2f, () => UI_handlerScript.Instance!.IsContinueOfferUp));
        Assert.Equal("Carry on from the last save point with 00:20 on the clock.", LineOf("ContinueOffer", "Body"));
    }

    /// <summary>The tailing gauge raises the offer with the level still in play: the keys must answer it all the same.</summary>
    [Fact]
    public void TheKeysAnswerAnOfferRaisedWhileTheLevelIsStillInPlay()
    {
        WorldPlay.Start(9);
        UI_handlerScript.Instance!.Call_AddLife();
        WorldPlay.Seconds(1f);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.Equal(0f, Time.TimeScale);
        foreach (var key in new[] { KeyCode.Tab, KeyCode.Return })
        {
            Input.SetKey(key, true);
            HeadlessRunner.Step(1);
            Input.SetKey(key, false);
            HeadlessRunner.Step(1);
        }
        Assert.False(UI_handlerScript.Instance.IsContinueOfferUp);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(1, FailCauseText.CarsEndTheLevel)] // its slot is in a lot among the map's parked cars
    [InlineData(3, "")]                             // checkpoints on open roads, no traffic
    [InlineData(4, "")]                             // its bay on the village square has no car beside it
    public void ALevelWarnsOfCarsOnlyWhereThePlayerMeetsThem(int level, string line)
    {
        WorldPlay.Start(level);
        Assert.Equal(line, LineOf("InstructionPanel", "CarsWarning"));
    }
}
