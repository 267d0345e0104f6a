namespace Parkway.Game.Hud;

/// <summary>
/// The cockpit's moving parts: the steering wheel turns with the car's steering and the
/// speedometer's needle shows its speed. They show whenever the cockpit picture does.
/// </summary>
public sealed class CockpitInstruments : Behaviour
{
    /// <summary>The dial's last mark, at 135° right of straight up; 0 km/h sits 135° left.</summary>
    public const float DialTopKmh = 180f;
    public const float DialSweepDegrees = 270f;
    /// <summary>Steering-wheel degrees per degree of the front wheels.</summary>
    public const float WheelRatio = 4f;

    /// <summary>The cockpit picture; the parts follow its Enabled.</summary>
    public Image? View;
    public Image[] Parts = Array.Empty<Image>();
    public Transform? Needle;
    public Transform? Wheel;

    protected override void LateUpdate()
    {
        var on = View != null && View.Enabled;
        for (var i = 0; i < Parts.Length; i++) Parts[i].Enabled = on;
        if (!on) return;
        var car = UI_handlerScript.Instance?.PlayerVehicle;
        var speed = car != null ? car.CurrentSpeed : 0f;
        var steer = car != null ? car.SteerAngle : 0f;
        // The interface turns anticlockwise for a positive angle.
        if (Needle != null) Needle.LocalEulerAngles = new Vector3(0f, 0f, NeedleDegrees(speed));
        if (Wheel != null) Wheel.LocalEulerAngles = new Vector3(0f, 0f, -steer * WheelRatio);
    }

    public static float NeedleDegrees(float kmh) =>
        DialSweepDegrees / 2f - DialSweepDegrees * GameMath.Clamp01(MathF.Abs(kmh) / DialTopKmh);
}
