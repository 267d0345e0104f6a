/*
 * Checks angles, direction vectors and parenting on transforms. The objects are made with
 * register: false and no engine is started, so the tests need neither a scene nor a frame. Results
 * are compared with small tolerances because the values are floats.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -45f, 0f, 0f, 315f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 350f)]
    [InlineData(30f, 200f, 10f, 30f, 200f, 10f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    public void EulerReadBackWrapsIntoZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var go = new GameObject("T", register: false);
        go.Transform.EulerAngles = new Vector3(x, y, z);
        var back = go.Transform.EulerAngles;
        // 360 itself is out of range, so a full turn must read back as 0; likewise 450 gives 450 -
        // 360 = 90 and -90 gives 270.
        foreach (var v in new[] { back.X, back.Y, back.Z }) Assert.InRange(v, 0f, 359.9999f);
        Assert.Equal(ex, back.X, 0.01f);
        Assert.Equal(ey, back.Y, 0.01f);
        Assert.Equal(ez, back.Z, 0.01f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(89.5f, 30f, 20f)]
    [InlineData(-89.9f, 120f, -60f)]
    [InlineData(90f, 45f, 0f)]
    [InlineData(90f, 45f, 30f)]
    [InlineData(-90f, 10f, 20f)]
    [InlineData(170f, 10f, 5f)]
    [InlineData(0f, 0f, 180f)]
    public void EulerRoundTripsTheRotation(float x, float y, float z)
    {
        var q = GameMath.Euler(x, y, z);
        var again = GameMath.Euler(GameMath.ToEuler(q));
        // Different Euler triples can describe the same rotation, so the two rotations are
        // compared by the angle between them, not number by number.
        Assert.True(GameMath.Angle(q, again) < 0.05f, $"off by {GameMath.Angle(q, again)} degrees");
    }

    [Fact]
    public void PositiveYawTurnsForwardTowardsRight()
    {
        var t = new GameObject("T", register: false).Transform;
        t.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-5f);
        t.EulerAngles = new Vector3(0f, 0f, 0f);
        // Rotate adds to the present angles, hence the reset to zero above.
        t.Rotate(0f, 45f, 0f);
        Assert.Equal(45f, t.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void ChildKeepsItsWorldPoseWhenReparented()
    {
        var parent = new GameObject("P", register: false).Transform;
        parent.Position = new Vector3(10f, 0f, 5f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("C", register: false).Transform;
        child.Position = new Vector3(1f, 2f, 3f);
        // The parent is moved, turned and doubled in size, so the local position has to change for
        // the world position to stay.
        child.SetParent(parent, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(child.Position, parent.TransformPoint(child.LocalPosition)) < 1e-4f);
        parent.Position += Vector3.UnitY;
        // The child rises by 1 with its parent: 2 + 1 = 3.
        Assert.Equal(3f, child.Position.Y, 0.001f);
    }
}
