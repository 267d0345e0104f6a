namespace Parkway.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame (+Z forward) meets OpenGL's right-handed
/// one: z is negated. Matrices become F·M·F with F = diag(1, 1, -1), which keeps the winding of
/// our z-symmetric unit shapes, and are transposed into raylib's column-vector layout.
/// </summary>
internal static class CoordinateFrame
{
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>F·M·F of a row-vector matrix, left in the row-vector form.</summary>
    public static Matrix4x4 MirrorZ(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return m;
    }

    /// <summary>An engine world matrix as raylib wants it for DrawMesh.</summary>
    public static Matrix4x4 ToGlModel(Matrix4x4 engineRowMatrix) => Matrix4x4.Transpose(MirrorZ(engineRowMatrix));

    /// <summary>The view matrix of a camera at this engine pose, in raylib's layout.</summary>
    public static Matrix4x4 ToGlView(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var inverse);
        return Matrix4x4.Transpose(MirrorZ(inverse));
    }

    /// <summary>OpenGL perspective (depth to [-1, 1]) written straight in raylib's layout.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * GameMath.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), -(far + near) / (far - near),
            0f, 0f, 0f, 1f);
    }
}
