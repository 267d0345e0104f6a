/*
 * Checks the parking grade from its arithmetic up to the panel. ParkingGrade is tested on poses
 * with known offsets and on its text, ParkingGrades.Measure on boxes set beside a real car, and a
 * whole autoplayed level on the line shown and the best grade kept. Distances are in metres and
 * skew in degrees, while the text gives centimetres.
 */
using Xunit;
using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.Assist;
using Parkway.Game.State;
using Parkway.Game.Tests.World;

namespace Parkway.Game.Tests.Assist;

public sealed class ParkingGradeTests
{
    [Theory]
    // slot yaw, across (m), along (m), skew (degrees), reversed in
    [InlineData(0f, 0.06f, 0f, 1.5f, false)]
    [InlineData(30f, -0.12f, 0.25f, -4f, false)]
    [InlineData(210f, 0.3f, -0.1f, 2.5f, true)]
    public void A_car_placed_at_known_offsets_is_graded_by_them(float slotYaw, float across, float along, float skew, bool reversedIn)
    {
        // Yaw 0 faces +Z and grows towards +X: 30° gives a forward of (0.5, 0, 0.87) and a right
        // of (0.87, 0, -0.5).
        var yaw = slotYaw * GameMath.Deg2Rad;
        var slotForward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var slotRight = new Vector3(slotForward.Z, 0f, -slotForward.X);
        var slot = new Vector3(12f, 0.06f, -40f);
        // Backing in turns the car by 180°, which must not count as skew: the third row still
        // expects 2.5°.
        var carYaw = (slotYaw + skew + (reversedIn ? 180f : 0f)) * GameMath.Deg2Rad;
        var carForward = new Vector3(MathF.Sin(carYaw), 0f, MathF.Cos(carYaw));
        var car = slot + slotRight * across + slotForward * along;

        var grade = ParkingGrade.Of(car, carForward, slot, slotForward, float.PositiveInfinity, 0.4f);

        Assert.Equal(across, grade.Lateral, 3);
        Assert.Equal(along, grade.Longitudinal, 3);
        Assert.Equal(MathF.Abs(skew), grade.SkewDegrees, 1);
        // 80 points are lost per metre off the centre and 2 per degree of skew. The first row
        // gives 100 - 4.8 - 3 = 92.2, so 92; the second 100 - 22.2 - 8 = 69.8, so 70. The gaps
        // passed in play no part.
        var expected = 100f - 80f * MathF.Sqrt(across * across + along * along) - 2f * MathF.Abs(skew);
        Assert.Equal((int)MathF.Round(expected), grade.Percent);
    }

    [Fact]
    public void The_line_reads_as_the_panel_shows_it()
    {
        var grade = new ParkingGrade(0.06f, 0f, 1.5f, 0.45f, 0.52f);
        Assert.Equal("Parked: 92 % — 6 cm off centre, 1.5° skew, gaps 45 / 52 cm", grade.Describe());
        // An infinite gap means no car on that side; with none on either side the gaps drop out of
        // the text.
        Assert.Equal("Parked: 92 % — 6 cm off centre, 1.5° skew", (grade with { GapLeft = float.PositiveInfinity, GapRight = float.PositiveInfinity }).Describe());
        // The sum would be 100 - 178.9 - 80, far below zero, so the percentage stops at 0.
        Assert.Equal(0, new ParkingGrade(2f, 1f, 40f, 0f, 0f).Percent);
    }

    [Fact]
    public void The_gaps_to_the_cars_beside_are_measured_from_the_car_sides()
    {
        var car = AssistFixture.Car();
        var half = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase).HalfWidth;
        // The box centre lies half the car's width, the wanted gap and half the box's own 1.8 m
        // away, leaving 0.45 m on the left and 0.7 m on the right.
        Neighbour(-(half + 0.45f + 0.9f));
        Neighbour(half + 0.7f + 0.9f);
        var slot = new GameObject("Slot").Transform;
        // The slot is moved, not the car, so the car stands 0.1 m to its left and the gaps stay as
        // placed.
        slot.Position = new Vector3(0.1f, 0f, 0f);
        SceneFixture.Frames(1);

        var grade = ParkingGrades.Measure(car.GameObject, slot);

        Assert.Equal(-0.1f, grade.Lateral, 3);
        Assert.InRange(grade.GapLeft, 0.43f, 0.47f);
        Assert.InRange(grade.GapRight, 0.68f, 0.72f);
    }

    [Fact]
    public void Completing_a_parking_level_shows_the_grade_and_keeps_the_best_beside_the_score()
    {
        var folder = Path.Combine(Path.GetTempPath(), "parkway-grade-" + Guid.NewGuid().ToString("N"));
        DriverBoot.Boot(new GameOptions { DataDir = folder, Headless = true, Level = 1, Autoplay = true });
        Assert.True(HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.LevelComplete, 60 * 140));

        // The folder is new, so no earlier best can be in it and the panel must show this same
        // percentage.
        var best = ParkingGrades.Best(1);
        Assert.NotNull(best);
        Assert.InRange(best.Value, 0, 100);
        Assert.True(PrefsStore.HasKey("BestScoreLevel1"));
        var line = GameObject.Find("HUD/Panels/LevelCompletedPanel/Scores/ParkingGrade")?.GetComponent<Text>();
        Assert.NotNull(line);
        Assert.StartsWith($"Parked: {best.Value} % — ", line.Value);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private static void Neighbour(float x)
    {
        var go = new GameObject("Parked");
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4.5f);
        box.Center = new Vector3(0f, 0.7f, 0f);
    }
}
