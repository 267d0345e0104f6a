using Parkway.Game.Camera;
using Parkway.Game.State;

namespace Parkway.Game.Assist;

/// <summary>
/// Lines on the road where the car's leading corners will pass over the next few metres at the
/// present steering angle: the rear corners in reverse, the front ones when creeping forward
/// in the top view. Bands across them mark 0.5, 1 and 2 m. Drawn from the car's drawn pose,
/// so they stay with the car between physics steps.
/// </summary>
public sealed partial class GuideLines : Behaviour
{
    public const float Reach = 6f;
    public const float TopViewBelowKmh = 10f;
    public const int SegmentsPerSide = 24;
    public static readonly float[] Bands = { 0.5f, 1f, 2f };

    public static readonly Color Near = Color.FromHex("#ff3b30");
    public static readonly Color Middle = Color.FromHex("#ffd60a");
    public static readonly Color Far = Color.FromHex("#34e05a");
    public static readonly Color Beyond = new(0.55f, 0.95f, 0.6f, 1f);

    private const float LineWidth = 0.07f;
    private const float LineHeight = 0.012f;
    private const float Lift = 0.085f;

    /// <summary>When set, the lines follow this car rather than the level's player car.</summary>
    public VehicleController? Car;

    /// <summary>True while the lines show.</summary>
    public bool Showing { get; private set; }

    /// <summary>True while they show the rear corners' path.</summary>
    public bool Reversing { get; private set; }

    protected override void LateUpdate()
    {
        var car = Car ??= ParkingSensors.FindPlayerCar();
        var show = car != null && SettingsFile.Current.Assist.GuideLines && StaticVAriables.mGameState == eGAME_STATE.GamePlay
            && (car.IsReverse || (CamaraSettings.Instance is { InTopView: true } && car.CurrentSpeed < TopViewBelowKmh));
        if (show) Place(car!);
        SetShowing(show);
    }

    /// <summary>Lays the lines for a car now, whatever the view and gear (for benches and checks).</summary>
    public void Draw(VehicleController car)
    {
        Place(car);
        SetShowing(true);
    }

    /// <summary>
    /// Where the leading corners will be after rolling a signed distance (negative in reverse)
    /// at a steering angle, for a car at a pose: left and right corner on the ground.
    /// </summary>
    public static void Predict(Vector3 position, Vector3 forward, CarFootprint footprint, float steerDegrees, float travel,
        out Vector3 left, out Vector3 right)
    {
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var axle = footprint.RearAxle(position, forward);
        var curvature = SteerPath.Curvature(steerDegrees, footprint.Wheelbase);
        SteerPath.Advance(axle, SteerPath.YawOf(forward), curvature, travel, out var at, out var heading);
        // The corners that lead: the rear bumper's behind the axle, the front bumper's ahead of it.
        var ahead = travel < 0f ? footprint.RearAxleBack - footprint.HalfLength : footprint.RearAxleBack + footprint.HalfLength;
        left = SteerPath.BodyPoint(at, heading, -footprint.HalfWidth, ahead);
        right = SteerPath.BodyPoint(at, heading, footprint.HalfWidth, ahead);
    }

    /// <summary>The colour of the line at a distance rolled.</summary>
    public static Color ColourAt(float distance) =>
        distance < Bands[0] ? Near : distance < Bands[1] ? Middle : distance < Bands[2] ? Far : Beyond;
}
