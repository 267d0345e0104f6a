/*
 * Checks CoordinateFrame's conversion from the engine's left-handed space to OpenGL's by asserting
 * on where points land. Three tests send points through Project and read normalized device
 * coordinates; the last compares a converted model matrix with the engine's own transform. It is
 * plain matrix math, so no test starts an engine context.
 */
using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

/// <summary>The engine's left-handed frame must come out on screen the way players expect.</summary>
public sealed class CoordinateFrameTests
{
    private static Vector3 Project(Vector3 point, Vector3 eye, Quaternion look)
    {
        // raylib's layout is column-vector; System.Numerics multiplies row vectors.
        var view = Matrix4x4.Transpose(CoordinateFrame.ToGlView(eye, look));
        var projection = Matrix4x4.Transpose(CoordinateFrame.Perspective(60f, 16f / 9f, 0.3f, 1000f));
        // The point goes through ToGl first because the view matrix expects OpenGL coordinates;
        // leaving that out would mix the two frames.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(CoordinateFrame.ToGl(point), 1f), view), projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void Looking_along_forward_right_is_right_and_up_is_up()
    {
        var eye = Vector3.Zero;
        var ahead = Project(new Vector3(0f, 0f, 10f), eye, Quaternion.Identity);
        var right = Project(new Vector3(2f, 0f, 10f), eye, Quaternion.Identity);
        var up = Project(new Vector3(0f, 2f, 10f), eye, Quaternion.Identity);

        Assert.Equal(0f, ahead.X, 4);
        Assert.InRange(ahead.Z, -1f, 1f);
        Assert.True(right.X > 0.1f);
        Assert.True(up.Y > 0.1f);
        Assert.True(Project(new Vector3(0f, 0f, -10f), eye, Quaternion.Identity).Z is < -1f or > 1f, "behind the eye is clipped");
    }

    [Fact]
    public void A_car_turned_by_positive_yaw_drives_to_screen_right_seen_from_behind()
    {
        var car = new Vector3(0f, 0f, 10f);
        // A yaw of 90 degrees turns +Z into +X, so the car moves from (0, 0, 10) to about (3, 0,
        // 10).
        var heading = Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0f, 90f, 0f));
        var later = Project(car + heading * 3f, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Assert.True(later.X > Project(car, new Vector3(0f, 2f, 0f), Quaternion.Identity).X + 0.1f);
    }

    [Fact]
    public void A_camera_turned_right_sees_what_lies_to_the_right_in_the_middle()
    {
        var look = GameMath.Euler(0f, 90f, 0f);
        var p = Project(new Vector3(10f, 0f, 0f), Vector3.Zero, look);
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(0f, p.Y, 4);
        Assert.InRange(p.Z, -1f, 1f);
    }

    [Fact]
    public void Model_matrices_put_a_local_offset_where_the_engine_does()
    {
        // Row vectors apply the leftmost matrix first: (0, 0, 1) scales to (0, 0, 2), turns to (2,
        // 0, 0) and moves to (7, 1, 3).
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(GameMath.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(5f, 1f, 3f);
        var gl = Matrix4x4.Transpose(CoordinateFrame.ToGlModel(world));
        var local = new Vector3(0f, 0f, 1f);
        var expected = Vector3.Transform(local, world);
        // The OpenGL matrix takes an OpenGL local point, so the offset is converted before the
        // transform and the expected point after it.
        var got = Vector3.Transform(CoordinateFrame.ToGl(local), gl);
        Assert.True(Vector3.Distance(CoordinateFrame.ToGl(expected), got) < 1e-4f, $"{got} vs {CoordinateFrame.ToGl(expected)}");
    }
}
