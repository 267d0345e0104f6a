using System.Globalization;

namespace Parkway.Game.Assist;

/// <summary>
/// How well a car stands in its slot: how far its centre is from the slot's (across and along),
/// how far it is turned from the slot's line (either way in), and the gap to the car on each side.
/// The percentage is a player's reading of it; it never touches the score or the stars.
/// </summary>
public sealed record ParkingGrade(float Lateral, float Longitudinal, float SkewDegrees, float GapLeft, float GapRight)
{
    /// <summary>Per cent lost for each centimetre off centre, and for each degree of skew.</summary>
    public const float PerCentimetre = 0.8f;
    public const float PerDegree = 2f;

    /// <summary>Metres from the car's centre to the slot's, in the ground plane.</summary>
    public float OffCentre => MathF.Sqrt(Lateral * Lateral + Longitudinal * Longitudinal);

    public int Percent => (int)MathF.Round(GameMath.Clamp(100f - PerCentimetre * OffCentre * 100f - PerDegree * SkewDegrees, 0f, 100f));

    /// <summary>Grades a car pose against a slot pose; gaps are what the caller measured (infinity: nobody beside).</summary>
    public static ParkingGrade Of(Vector3 carPosition, Vector3 carForward, Vector3 slotPosition, Vector3 slotForward, float gapLeft, float gapRight)
    {
        var along = Flat(slotForward);
        var across = new Vector3(along.Z, 0f, -along.X);
        var d = carPosition - slotPosition;
        d.Y = 0f;
        var car = Flat(carForward);
        var cos = Math.Clamp(MathF.Abs(Vector3.Dot(car, along)), 0f, 1f);
        return new ParkingGrade(Vector3.Dot(d, across), Vector3.Dot(d, along), MathF.Acos(cos) * GameMath.Rad2Deg, gapLeft, gapRight);
    }

    /// <summary>The completed panel's line: "Parked: 92 % — 6 cm off centre, 1.5° skew", and the gaps where there are cars beside.</summary>
    public string Describe()
    {
        var c = CultureInfo.InvariantCulture;
        var line = string.Format(c, "Parked: {0} % — {1:0} cm off centre, {2:0.0}° skew", Percent, OffCentre * 100f, SkewDegrees);
        var left = float.IsFinite(GapLeft);
        var right = float.IsFinite(GapRight);
        if (left && right) return line + string.Format(c, ", gaps {0:0} / {1:0} cm", GapLeft * 100f, GapRight * 100f);
        if (left) return line + string.Format(c, ", {0:0} cm to the car on the left", GapLeft * 100f);
        if (right) return line + string.Format(c, ", {0:0} cm to the car on the right", GapRight * 100f);
        return line;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
