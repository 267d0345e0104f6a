using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// World x, z map to physics x, y. A world yaw turns +Z towards +X, which is clockwise seen
/// from above, so the physics angle is the negated yaw.
/// </summary>
internal static class PlaneMath
{
    public static AVec ToPlane(Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToWorld(AVec v, float y) => new(v.X, y, v.Y);

    /// <summary>Physics angle (radians, counter-clockwise) of a rotation's heading.</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        if (f.X * f.X + f.Z * f.Z < 1e-12f)
        {
            // Pointing straight up or down: read the heading off the right axis instead.
            var r = Vector3.Transform(Vector3.UnitX, rotation);
            return -MathF.Atan2(-r.Z, r.X);
        }
        return -MathF.Atan2(f.X, f.Z);
    }

    public static AVec Rotate(AVec v, float angle)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        return new AVec(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static float WrapPi(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }
}
