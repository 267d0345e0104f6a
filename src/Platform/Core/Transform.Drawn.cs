using System.Numerics;
using Parkway.Platform.Physics;

namespace Parkway.Platform;

/// <summary>
/// Where an object is drawn. Bodies step at the fixed rate, frames come at the display's rate:
/// a body is drawn between its last two stepped poses (by how far the clock is into the next
/// step) and everything under it is drawn relative to that. Rules read the stepped pose
/// (Position, Rotation); the renderer and the cameras that follow a body read these.
/// </summary>
public sealed partial class Transform
{
    /// <summary>The rigid body on this object while it is in the physics world.</summary>
    internal Rigidbody? DrawnBody;

    public Vector3 DrawnPosition
    {
        get { GetDrawnPose(out var p, out _, out _); return p; }
    }

    public Quaternion DrawnRotation
    {
        get { GetDrawnPose(out _, out var r, out _); return r; }
    }

    public Vector3 DrawnForward => Vector3.Transform(Vector3.UnitZ, DrawnRotation);

    /// <summary>The drawn world matrix, in the same convention as <see cref="LocalToWorldMatrix"/>.</summary>
    public Matrix4x4 DrawnMatrix
    {
        get
        {
            GetDrawnPose(out var p, out var r, out var s);
            return Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);
        }
    }

    public void GetDrawnPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (DrawnBody != null && DrawnBody.TryDrawnPose(out position, out rotation))
        {
            scale = LossyScale;
            return;
        }
        if (_parent == null || !_parent.RidesOnBody())
        {
            Refresh();
            position = _worldPosition;
            rotation = _worldRotation;
            scale = _worldScale;
            return;
        }
        _parent.GetDrawnPose(out var pp, out var pr, out var ps);
        position = pp + Vector3.Transform(_localPosition * ps, pr);
        rotation = pr * _localRotation;
        scale = ps * _localScale;
    }

    /// <summary>True when this object or one above it is a body, so its drawn pose may differ from its pose.</summary>
    private bool RidesOnBody()
    {
        for (var t = this; t != null; t = t._parent)
            if (t.DrawnBody != null) return true;
        return false;
    }
}
