/*
 * Turns raw mouse movement into a look direction. The angles found at start become a fixed base;
 * each frame the smoothed movement is added to running totals, and the rotations are rebuilt from
 * base and totals, not from the last frame's result. A local rotation set elsewhere on this object
 * is therefore overwritten at the next update.
 */
namespace Parkway.Game.Camera;

/// <summary>
/// Smoothed pointer look: pitch on this object, yaw on the body (or on this object when no
/// body is set), each axis with its own sensitivity, smoothing and range.
/// </summary>
public sealed class CamaraControlScript : Behaviour
{
    /// <summary>
    /// A range of this many degrees or more leaves its axis unclamped. Smaller ranges are split
    /// about the centre: the default 180 holds pitch to 90 either way.
    /// </summary>
    private const float NoLimit = 360f;
    private const float RadiansPerDegree = MathF.PI / 180f;

    private Vector2 _VmouseAbsolute;
    private Vector2 _VsmoothMouse;
    public Vector2 _VclampIndegrees = new(360f, 180f);
    public Vector2 Vsensitivity = new(2f, 2f);
    public Vector2 Vsmoothing = new(3f, 3f);
    public Vector2 VtargetDirection;
    public Vector2 VtargetCharacterDirection;
    public GameObject? Gtarget;

    internal Vector2 LookAngles => _VmouseAbsolute;

    protected override void Start()
    {
        var own = Transform.LocalEulerAngles;
        VtargetDirection = new Vector2(own.X, own.Y);
        if (Gtarget != null)
        {
            var body = Gtarget.Transform.LocalEulerAngles;
            VtargetCharacterDirection = new Vector2(body.X, body.Y);
        }
    }

    protected override void Update()
    {
        Input.CursorLocked = true;
        var baseRotation = GameMath.Euler(VtargetDirection.X, VtargetDirection.Y, 0f);
        var bodyBase = GameMath.Euler(VtargetCharacterDirection.X, VtargetCharacterDirection.Y, 0f);

        // Scaling by the smoothing offsets the division below. With sensitivity 2 and smoothing 3,
        // a steady input of 1 gives a target of 6, approached by a third of the gap each frame: 2,
        // then 3.33.
        var d = new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")) * (Vsensitivity * Vsmoothing);
        _VsmoothMouse.X += (d.X - _VsmoothMouse.X) * GameMath.Clamp01(1f / Vsmoothing.X);
        _VsmoothMouse.Y += (d.Y - _VsmoothMouse.Y) * GameMath.Clamp01(1f / Vsmoothing.Y);
        _VmouseAbsolute += _VsmoothMouse;

        if (_VclampIndegrees.X < NoLimit)
            _VmouseAbsolute.X = GameMath.Clamp(_VmouseAbsolute.X, -_VclampIndegrees.X * 0.5f, _VclampIndegrees.X * 0.5f);
        Transform.LocalRotation = AngleAxis(-_VmouseAbsolute.Y, Vector3.Transform(Vector3.UnitX, baseRotation));
        // Clamped after use, so a pitch past the limit shows for one frame.
        if (_VclampIndegrees.Y < NoLimit)
            _VmouseAbsolute.Y = GameMath.Clamp(_VmouseAbsolute.Y, -_VclampIndegrees.Y * 0.5f, _VclampIndegrees.Y * 0.5f);
        // The pitch assignment replaced the whole rotation, so the base has to be multiplied back
        // in before any yaw.
        Transform.LocalRotation *= baseRotation;

        if (Gtarget != null)
        {
            var body = Gtarget.Transform;
            body.LocalRotation = AngleAxis(_VmouseAbsolute.X, body.Up) * bodyBase;
        }
        else
        {
            // World up is converted through the rotation just built, so this must come after pitch
            // and base; the yaw then turns about the vertical however far the view is pitched.
            Transform.LocalRotation *= AngleAxis(_VmouseAbsolute.X, Transform.InverseTransformDirection(Vector3.UnitY));
        }
    }

    private static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var length = axis.Length();
        // An axis this short has no usable direction, and dividing by its length could give NaN.
        if (length < 1e-6f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / length, degrees * RadiansPerDegree);
    }
}
