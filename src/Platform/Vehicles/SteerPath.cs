using System.Numerics;

namespace Parkway.Platform.Vehicles;

/// <summary>
/// The car's kinematic model as its controller drives it: the axles sit half a wheelbase either
/// side of the centre, the rear axle rolls without slipping and turns about a circle of radius
/// wheelbase / tan(steer). Travel is signed along the nose, so reversing is negative.
/// </summary>
public static class SteerPath
{
    /// <summary>Heading change per metre of travel (radians), positive turning right.</summary>
    public static float Curvature(float steerDegrees, float wheelbase) =>
        MathF.Tan(steerDegrees * GameMath.Deg2Rad) / MathF.Max(wheelbase, 0.5f);

    /// <summary>Where the rear axle's centre is, and the heading, after rolling a signed distance.</summary>
    public static void Advance(Vector3 rearAxle, float yaw, float curvature, float travel, out Vector3 axle, out float heading)
    {
        heading = yaw + curvature * travel;
        if (MathF.Abs(curvature) < 1e-5f)
        {
            axle = rearAxle + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * travel;
            return;
        }
        axle = rearAxle + new Vector3(
            (MathF.Cos(yaw) - MathF.Cos(heading)) / curvature, 0f,
            (MathF.Sin(heading) - MathF.Sin(yaw)) / curvature);
    }

    /// <summary>A point fixed on the body (x right, z forward of the rear axle) at an axle pose.</summary>
    public static Vector3 BodyPoint(Vector3 axle, float heading, float right, float forward)
    {
        var sin = MathF.Sin(heading);
        var cos = MathF.Cos(heading);
        return axle + new Vector3(cos * right + sin * forward, 0f, -sin * right + cos * forward);
    }

    /// <summary>The car's yaw in radians from its nose direction (positive turns +Z towards +X).</summary>
    public static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);
}
