using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>Round shadows under the objects that ask for one, where the sun casts none.</summary>
internal sealed partial class SceneRenderer
{
    private void DrawShadows(CameraView cam)
    {
        var list = _collector.Shadowed;
        if (list.Count == 0) return;
        var mesh = _primitives.Get(PrimitiveShape.Plane, 1f, 1f);
        var tex = _textures.Get(_shadowImage);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsVisible || !InMask(cam, r.GameObject.Layer)) continue;
            var t = r.Transform;
            t.GetDrawnPose(out var p, out var drawnRotation, out var scale);
            // A made mesh's size is in its vertices, not in the object's scale.
            if (r.Mesh != null) scale *= MadeGeometry.HalfExtents(r.Mesh) * 2f;
            var size = MathF.Max(scale.X, scale.Z);
            var ground = new Vector3(p.X, 0.03f, p.Z);
            // No shadow past the distance its layer stops drawing the object itself.
            if (!_view.Sees(ground, size, MathF.Min(ShadowDistance, Limit(cam, r.GameObject.Layer)))) continue;
            // Fades as the object rises; a flat shadow far above the ground would look wrong.
            var alpha = 0.5f * GameMath.Clamp01(1f - p.Y / 8f);
            if (alpha <= 0.01f) continue;
            var f = Vector3.Transform(Vector3.UnitZ, drawnRotation);
            var yaw = MathF.Atan2(f.X, f.Z);
            var world = Matrix4x4.CreateScale(scale.X * 1.25f, 1f, scale.Z * 1.25f)
                * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(ground);
            _unlit.Draw(mesh, tex, new RlColor((byte)0, (byte)0, (byte)0, (byte)(alpha * 255f)), CoordinateFrame.ToGlModel(world));
            DrawCalls++;
        }
        Rlgl.EnableDepthMask();
    }
}
