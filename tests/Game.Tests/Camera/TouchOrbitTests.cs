/*
 * Tests the touch orbit of a camera pivot by feeding pointer samples and running frames. Pivot
 * builds a small rig and runs one frame; Finger sets the pointer and runs one more, so a drag
 * takes one Finger call per sample. The tests then read the component's steps and the pivot's
 * transform.
 */
using Parkway.Game.Camera;
using Parkway.Game.Tests.World;
using Xunit;

namespace Parkway.Game.Tests.Camera;

public sealed class TouchOrbitTests
{
    // 1280 wide: the band is strictly between 320 and 960.
    private static CameraTouchMovementControl Pivot(Vector3 euler, Vector3 local = default)
    {
        CameraTouchMovementControl? orbit = null;
        SceneFixture.Load(() =>
        {
            var rig = new GameObject("Rig");
            var pivot = new GameObject("Pivot");
            pivot.Transform.SetParent(rig.Transform);
            pivot.Transform.LocalPosition = local;
            pivot.Transform.EulerAngles = euler;
            orbit = pivot.AddComponent<CameraTouchMovementControl>();
        });
        // This frame already lets the component act, so callers get a pivot whose pitch has been
        // limited and whose glide home may have begun.
        SceneFixture.Frames(1);
        return orbit!;
    }

    private static void Finger(float x, float y, bool held)
    {
        Input.SetPointer(new Vector2(x, y), held);
        SceneFixture.Frames(1);
    }

    /// <summary>
    /// 320 itself lies outside the band. A finger that starts at 640 and moves to 200 stops
    /// dragging once it has left.
    /// </summary>
    [Theory]
    [InlineData(640f, 640f, true)]
    [InlineData(320f, 320f, false)]
    [InlineData(300f, 300f, false)]
    [InlineData(961f, 961f, false)]
    [InlineData(640f, 200f, false)]
    public void ADragCountsOnlyInTheMiddleHalf(float beginX, float moveX, bool dragging)
    {
        var orbit = Pivot(new Vector3(30f, 0f, 0f));
        Finger(beginX, 300f, true);
        Finger(moveX, 300f, true);
        Assert.Equal(dragging, orbit.IsDragging);
    }

    [Fact]
    public void DraggingRightTurnsRightAndUpTiltsDownThenItCoastsFrameByFrame()
    {
        var orbit = Pivot(new Vector3(30f, 0f, 0f));
        Finger(600f, 300f, true);
        Finger(650f, 320f, true);
        Assert.True(orbit.Transform.EulerAngles.Y > 0f);
        Assert.True(orbit.Transform.EulerAngles.X < 30f);
        Finger(650f, 320f, false);
        Assert.False(orbit.IsDragging);
        var yaw = orbit.YawStep;
        var pitch = orbit.PitchStep;
        SceneFixture.Frames(1);
        // Once released, each frame keeps 0.95 of the yaw step and 0.9 of the pitch step: steps of
        // 2 would become 1.9 and 1.8.
        Assert.Equal(yaw * 0.95f, orbit.YawStep, 5);
        Assert.Equal(pitch * 0.9f, orbit.PitchStep, 5);
    }

    [Fact]
    public void ASecondFingerEndsTheDrag()
    {
        var orbit = Pivot(new Vector3(30f, 0f, 0f));
        Finger(600f, 300f, true);
        Assert.True(orbit.IsDragging);
        Input.SetTouches(new[]
        {
            new Touch(0, new Vector2(600f, 300f), Vector2.Zero, TouchPhase.Stationary),
            new Touch(1, new Vector2(700f, 300f), Vector2.Zero, TouchPhase.Began),
        });
        SceneFixture.Frames(1);
        Assert.False(orbit.IsDragging);
    }

    /// <summary>
    /// A start of -10 ends at the upper limit, 80, and not at the nearer 10, as an angle read as
    /// 350 would.
    /// </summary>
    [Theory]
    [InlineData(-10f, 80f)]
    [InlineData(5f, 10f)]
    [InlineData(45f, 45f)]
    public void PitchIsHeldWithinItsLimitsAndRollIsZero(float startPitch, float expected)
    {
        var orbit = Pivot(new Vector3(startPitch, 20f, 7f));
        var e = orbit.Transform.EulerAngles;
        Assert.Equal(expected, e.X, 2);
        Assert.Equal(20f, e.Y, 2);
        // A tiny negative roll reads as just under 360, so both ends of the circle pass as zero.
        Assert.True(e.Z < 0.01f || e.Z > 359.99f);
    }

    [Fact]
    public void ThePivotGlidesHomeAndStopsThere()
    {
        var orbit = Pivot(new Vector3(30f, 0f, 0f), new Vector3(0f, 0f, -4f));
        var before = orbit.Transform.LocalPosition.Z;
        Assert.InRange(before, -4f, -3.8f);
        SceneFixture.Frames(600);
        Assert.True(orbit.Transform.LocalPosition.LengthSquared() < 1e-9f);
    }
}
