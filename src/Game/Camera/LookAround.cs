namespace Parkway.Game.Camera;

/// <summary>
/// Sits between the follow rig and the camera pivot. Holding the right mouse button and
/// dragging swings the pivot around the car (any view: it turns whatever pose the view set);
/// letting go springs it back to the view.
/// </summary>
public sealed class LookAround : Behaviour
{
    public const int Button = 1;

    /// <summary>Degrees per unit of the "Mouse X"/"Mouse Y" axes (0.3° a pixel at the default sensitivity).</summary>
    public float DegreesPerUnit = 3f;
    public float MinPitch = -10f;
    public float MaxPitch = 40f;
    /// <summary>How fast the view comes back, per second: most of the way in half a second.</summary>
    public float SpringRate = 7f;

    private float _yaw;
    private float _pitch;

    public float Yaw => _yaw;
    public float Pitch => _pitch;
    public bool IsLooking { get; private set; }

    protected override void LateUpdate()
    {
        IsLooking = Input.GetMouseButton(Button);
        if (IsLooking)
        {
            _yaw = Wrap(_yaw + Input.GetAxisRaw("Mouse X") * DegreesPerUnit);
            // Dragging up lowers the eye, as the touch orbit does.
            _pitch = GameMath.Clamp(_pitch - Input.GetAxisRaw("Mouse Y") * DegreesPerUnit, MinPitch, MaxPitch);
        }
        else if (_yaw != 0f || _pitch != 0f)
        {
            // Unscaled, so the view comes back under a frozen clock too.
            var keep = MathF.Exp(-SpringRate * Time.UnscaledDeltaTime);
            _yaw = Settle(_yaw * keep);
            _pitch = Settle(_pitch * keep);
        }
        else
        {
            return;
        }
        Transform.LocalEulerAngles = new Vector3(_pitch, _yaw, 0f);
    }

    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;

    private static float Settle(float degrees) => MathF.Abs(degrees) < 0.01f ? 0f : degrees;
}
