/*
 * Checks the gauge that measures how well the player's car keeps its distance to a followed car,
 * and the failure raised at either end of its band. Build makes a scene with the player at the
 * origin facing +Z, a followed car and a needle on a bar, then links them through InitializeItems.
 * Tests place the followed car with At, run frames, and read the needle offset, the reference
 * distance or the log. The expected offset is (distance / reference - 1) times half the bar,
 * limited to the bar's ends.
 */
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.World;

public sealed class TailingGaugeTests
{
    private const float HalfBar = 100f;
    /// <summary>
    /// No heads-up display exists in these scenes, so a failure leaves this line in the log, and
    /// the tests take it as the sign that one was raised.
    /// </summary>
    private const string FailureLine = "AI_Followrscript: no heads-up display";

    private static (AI_Followrscript gauge, GameObject ai, RectTransform needle) Build(float reference)
    {
        // The log is static and outlives a scene, so old lines must go before a test searches or
        // counts its own.
        Debug.Recent.Clear();
        AI_Followrscript? gauge = null;
        GameObject? ai = null;
        RectTransform? needle = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("Fixture", () =>
        {
            var car = new GameObject("PlayerCar");
            gauge = car.AddComponent<AI_Followrscript>();
            gauge.mfMaxDistance = reference;
            var follow = new GameObject("FollowAI");
            ai = new GameObject("AiCar");
            ai.Transform.SetParent(follow.Transform);
            var bar = new GameObject("Bar") { Tag = "NeedleBar" };
            bar.AddComponent<RectTransform>().SizeDelta = new Vector2(2f * HalfBar, 20f);
            var needleGo = new GameObject("Needle");
            needleGo.Transform.SetParent(bar.Transform);
            needle = needleGo.AddComponent<RectTransform>();
            needle.AnchoredPosition = new Vector2(0f, 4f);
        }) });
        Engine.LoadSceneNow("Fixture");
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // Linking comes after the scene is loaded, when the followed car and needle exist to be
        // found.
        gauge!.InitializeItems();
        return (gauge, ai!, needle!);
    }

    /// <summary>
    /// Turns a distance and an angle from the +Z axis into a ground position: 20 at 45 degrees
    /// gives x and z of about 14.1.
    /// </summary>
    private static Vector3 At(float distance, float degreesOffNose) =>
        new(distance * MathF.Sin(degreesOffNose * MathF.PI / 180f), 0f, distance * MathF.Cos(degreesOffNose * MathF.PI / 180f));

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame(1f / 60f);
    }

    /// <summary>
    /// With reference 20, 30 gives 30/20 - 1 = 0.5 of the half bar, and 60 would give 2 but stops
    /// at 1. Failure starts between 0.985 and 0.995 of the half bar, at the near end as well as the
    /// far one. At 46 degrees the reference drops to 15, so a distance of 15 centres the needle.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 0f, false)]
    [InlineData(30f, 0f, 0.5f * HalfBar, false)]
    [InlineData(15f, 46f, 0f, false)]
    [InlineData(60f, 0f, HalfBar, true)]
    [InlineData(39.9f, 0f, 0.995f * HalfBar, true)]
    [InlineData(40f, 0f, HalfBar, true)]
    [InlineData(39.7f, 0f, 0.985f * HalfBar, false)]
    [InlineData(0.3f, 0f, -0.985f * HalfBar, false)]
    [InlineData(0.1f, 0f, -0.995f * HalfBar, true)]
    public void TheNeedleSettlesWhereTheDistanceSaysAndLeavingTheBandFails(float distance, float angle, float offset, bool fails)
    {
        var (gauge, ai, needle) = Build(20f);
        ai.Transform.Position = At(distance, angle);
        // Four seconds, enough for the needle to come to rest before its place is compared.
        Frames(240);
        Assert.Equal(offset, gauge.NeedleOffset, 1);
        Assert.Equal(offset, needle.AnchoredPosition.X, 1);
        // Build set this height, and the gauge may move the needle only sideways.
        Assert.Equal(4f, needle.AnchoredPosition.Y);
        Assert.InRange(needle.AnchoredPosition.X, -HalfBar, HalfBar);
        Assert.Equal(fails, Debug.Recent.Any(l => l.Contains(FailureLine)));
    }

    /// <summary>
    /// Multiples of the reference map straight to the needle: 1.5 is half way out and 1.995 is
    /// 0.995 of the half bar, past the failing point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1.995f, true)]
    [InlineData(2.05f, true)]
    [InlineData(5f, true)]
    public void FallingFarBehindLosesTheFollowedCar(float timesReference, bool fails)
    {
        var (_, ai, _) = Build(14f);
        ai.Transform.Position = At(14f * timesReference, 0f);
        Frames(30);
        Assert.Equal(fails, Debug.Recent.Any(l => l.Contains(FailureLine)));
        Assert.Equal(fails ? FailCause.LostTailing : FailCause.None, LevelFailure.Cause);
    }

    [Fact]
    public void ExactlyFortyFiveDegreesKeepsTheFullReference()
    {
        var (gauge, ai, _) = Build(20f);
        ai.Transform.Position = At(20f, 45f);
        Frames(1);
        Assert.Equal(20f, gauge.ReferenceDistance);
        ai.Transform.Position = At(20f, 45.5f);
        Frames(1);
        // Beyond 45 degrees the reference is three quarters of the full one, 20 * 0.75 = 15, and
        // it changes within a single frame.
        Assert.Equal(15f, gauge.ReferenceDistance);
    }

    /// <summary>
    /// Straight to the side a long reference would shrink, but these stay whole: 3/5 - 1 = -0.4 and
    /// 3/2 - 1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, -0.4f * HalfBar)]
    [InlineData(2f, 3f, 0.5f * HalfBar)]
    public void AShortReferenceIsNotShortenedOffTheNose(float reference, float distance, float offset)
    {
        var (gauge, ai, _) = Build(reference);
        ai.Transform.Position = At(distance, 90f);
        Frames(240);
        Assert.Equal(reference, gauge.ReferenceDistance);
        Assert.Equal(offset, gauge.NeedleOffset, 1);
    }

    [Fact]
    public void NoReferenceLeavesTheGaugeIdleWithOneLine()
    {
        // The offset divides by the reference, so zero must leave the needle centred, with one log
        // line over all 30 frames rather than one per frame.
        var (gauge, ai, _) = Build(0f);
        ai.Transform.Position = At(10f, 0f);
        Frames(30);
        Assert.Equal(0f, gauge.NeedleOffset);
        Assert.Single(Debug.Recent, l => l.Contains("is not positive"));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void FrozenTimeOrAnotherStateHoldsTheNeedle()
    {
        var (gauge, ai, _) = Build(20f);
        // Twice the reference would send the needle to the end of the bar, so an offset of 0 shows
        // that it was held.
        ai.Transform.Position = At(40f, 0f);
        Time.TimeScale = 0f;
        Frames(30);
        Assert.Equal(0f, gauge.NeedleOffset);
        // Time runs again here, so in the second half only the game state can be holding the
        // needle.
        Time.TimeScale = 1f;
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        Frames(30);
        Assert.Equal(0f, gauge.NeedleOffset);
    }

    [Fact]
    public void WithoutAFollowedCarItWarnsOnce()
    {
        var (gauge, ai, _) = Build(20f);
        GameObject.Destroy(ai);
        Frames(1);
        // Linking again with the car gone is what brings the warning; the ten frames after it must
        // not repeat it.
        gauge.InitializeItems();
        Frames(10);
        Assert.Single(Debug.Recent, l => l.Contains("no car to follow"));
    }

    [Fact]
    public void OnALevelThatNeverLinksTheGaugeAMissingCarIsNoFault()
    {
        Debug.Recent.Clear();
        // InitializeItems is not called here, unlike in Build, so the gauge has no reason to
        // expect a car.
        EngineContext.Start(new[] { SceneBuilder.FromAction("Fixture", () => new GameObject("PlayerCar").AddComponent<AI_Followrscript>().mfMaxDistance = 20f) });
        Engine.LoadSceneNow("Fixture");
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Frames(10);
        Assert.DoesNotContain(Debug.Recent, l => l.Contains("no car to follow"));
    }

    [Fact]
    public void AfterAContinueTheFollowedCarWaitsUntilThePlayerIsBackWithinTheBand()
    {
        var (gauge, ai, _) = Build(20f);
        var mover = ai.AddComponent<WaypointMover>();
        ai.Transform.Position = At(100f, 0f);
        // At five times the reference the gauge would fail at once; CatchUp suspends that and
        // keeps the followed car paused meanwhile.
        gauge.CatchUp();
        Frames(120);
        Assert.True(mover.IsPaused);
        Assert.DoesNotContain(Debug.Recent, l => l.Contains(FailureLine));

        // 29/20 - 1 = 0.45, well within the band, which ends the wait and lets the followed car
        // drive on.
        ai.Transform.Position = At(29f, 0f);
        Frames(2);
        Assert.False(mover.IsPaused);

        // Caught up once, the far end fails again as before.
        ai.Transform.Position = At(100f, 0f);
        Frames(2);
        Assert.Contains(Debug.Recent, l => l.Contains(FailureLine));
    }
}
