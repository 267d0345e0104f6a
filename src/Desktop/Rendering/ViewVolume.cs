/*
 * Tests bounding spheres against a perspective or orthographic camera's view. Set stores the eye,
 * the inverse rotation and the half angles' sines and cosines once, so Sees needs no trigonometry
 * per sphere. Set must run before Sees, and again whenever the camera changes.
 */
namespace Parkway.Desktop.Rendering;

/// <summary>A camera's frustum in engine space, for bounding-sphere tests.</summary>
internal struct ViewVolume
{
    private Vector3 _position;
    private Quaternion _toLocal;
    private float _near, _far;
    private float _cosH, _sinH, _cosV, _sinV;
    private bool _orthographic;
    private float _halfWidth, _halfHeight;

    public Vector3 Position => _position;
    public float Far => _far;

    public void Set(Vector3 position, Quaternion rotation, float fovY, float aspect, float near, float far, bool orthographic, float orthoSize)
    {
        _position = position;
        _toLocal = Quaternion.Conjugate(Quaternion.Normalize(rotation));
        _near = near;
        _far = far;
        _orthographic = orthographic;
        _halfHeight = orthoSize;
        _halfWidth = orthoSize * aspect;
        var halfV = fovY * 0.5f * GameMath.Deg2Rad;
        // Aspect scales the tangent, not the angle: a vertical half angle of 45 degrees at aspect
        // 2 gives atan(2), about 63.4 degrees.
        var halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        (_sinV, _cosV) = MathF.SinCos(halfV);
        (_sinH, _cosH) = MathF.SinCos(halfH);
    }

    /// <summary>Whether a sphere may be seen, no further than maxDistance from the eye.</summary>
    public readonly bool Sees(Vector3 centre, float radius, float maxDistance)
    {
        var offset = centre - _position;
        var reach = maxDistance + radius;
        if (offset.LengthSquared() > reach * reach) return false;
        var p = Vector3.Transform(offset, _toLocal);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (_orthographic)
            return MathF.Abs(p.X) - radius <= _halfWidth && MathF.Abs(p.Y) - radius <= _halfHeight;
        // Each side test takes the centre's signed distance outside a plane through the eye. At a
        // half angle of 45 degrees, X 3 and Z 1 give 1.41: radius 1 is rejected, radius 2 passes.
        if (p.X * _cosH - p.Z * _sinH > radius) return false;
        if (-p.X * _cosH - p.Z * _sinH > radius) return false;
        if (p.Y * _cosV - p.Z * _sinV > radius) return false;
        if (-p.Y * _cosV - p.Z * _sinV > radius) return false;
        return true;
    }
}
