/*
 * Sets up and runs one view at a time. DrawPass takes the camera from _pass, which the caller
 * fills, then sets the matrices and the shared culling fields before sky, opaque things, round
 * shadows and see-through ones are drawn in that order. CastShadows makes the same preparations
 * for the sun's view and runs before the camera passes, since its result decides their lit shader
 * and whether round shadows are drawn. Both put the projection back and leave an identity model
 * view.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>One camera's pass: its viewport, matrices, lighting and sky, and the sun's depth pass at High.</summary>
internal sealed partial class SceneRenderer
{
    private void DrawPass(int width, int height)
    {
        var cam = _pass;
        var x = (int)(cam.ViewportX * width);
        var y = (int)(cam.ViewportY * height);
        var w = Math.Max(1, (int)(cam.ViewportWidth * width));
        // At least one pixel, so a tiny viewport cannot make the aspect ratio divide by zero.
        var h = Math.Max(1, (int)(cam.ViewportHeight * height));
        // Flushes what rlgl still holds, which would otherwise be drawn with this pass's viewport
        // and matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // A clear ignores the viewport but obeys the scissor, so only this camera's rectangle is
        // wiped.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        // The clear colour's alpha is only a switch: at zero the picture so far stays and just the
        // depth is cleared, so this camera draws on top of earlier ones.
        if (cam.ClearColor.A > 0f)
        {
            var c = ColorConvert.ToRaylib(cam.ClearColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            GraphicsInfo.ClearDepth();
        }
        Rlgl.DisableScissorTest();

        var aspect = w / (float)h;
        var near = MathF.Max(0.01f, cam.NearClip);
        var far = MathF.Max(near + 0.01f, cam.FarClip * _reach);
        var savedProjection = Rlgl.GetMatrixProjection();
        var projection = cam.Orthographic
            ? CoordinateFrame.Orthographic(cam.OrthographicSize, aspect, near, far)
            : CoordinateFrame.Perspective(cam.FieldOfView, aspect, near, far);
        var view = CoordinateFrame.ToGlView(cam.Position, cam.Rotation);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        _recording?.BeginPass(_passTarget, x, y, w, h, projection, view, ColorConvert.ToRaylib(cam.ClearColor));
        Rlgl.EnableDepthTest();
        _view.Set(cam.Position, cam.Rotation, cam.FieldOfView, aspect, near, far, cam.Orthographic, cam.OrthographicSize);
        var fogOn = RenderSettings.Fog && !cam.NoFog;
        _fogLimit = fogOn ? MathF.Min(far, RenderSettings.FogEnd * _reach) : far;
        _orthographic = cam.Orthographic;
        // Half the height in pixels over half the height in metres at one metre: 1080 pixels at 60
        // degrees give 540 / 0.577, about 935. An orthographic size of 10 gives 54 at any
        // distance.
        _pixelScale = cam.Orthographic
            ? h * 0.5f / MathF.Max(0.01f, cam.OrthographicSize)
            : h * 0.5f / MathF.Tan(MathF.Max(1f, cam.FieldOfView) * GameMath.Deg2Rad * 0.5f);
        SetLighting(cam.Position, fogOn);
        if (cam.Sky && _preset != GraphicsPreset.Low) DrawSky(cam, far);

        DrawBatches(cam);
        var transparent = DrawOpaque(cam);
        // Round shadows blend over the finished opaque picture, and see-through surfaces must then
        // blend over them.
        if (!_sunShadows) DrawShadows(cam);
        DrawTransparent(transparent);
        LitShader.EndDraws();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.Viewport(0, 0, width, height);
    }

    private void SetLighting(Vector3 eye, bool fogOn)
    {
        var sun = Light.Sun;
        var dir = sun != null ? CoordinateFrame.ToGl(sun.Transform.Forward) : new Vector3(-0.3f, -1f, 0.4f);
        dir = GameMath.Normalized(dir);
        var sunColor = sun != null ? ColorConvert.ToVector(sun.Color) * sun.Intensity : new Vector3(0.6f);
        var fog = new Vector3(RenderSettings.FogStart * _reach, RenderSettings.FogEnd * _reach, fogOn ? 1f : 0f);
        var eyeGl = CoordinateFrame.ToGl(eye);
        var ambient = ColorConvert.ToVector(RenderSettings.Ambient);
        var fogColor = ColorConvert.ToVector(RenderSettings.FogColor);
        _lit.SetFrame(dir, sunColor, ambient, fogColor, fog, eyeGl);
        _unlit.SetFrame(dir, sunColor, ambient, fogColor, fog, eyeGl);
        if (_sunShadows) _litShadowed.SetFrame(dir, sunColor, ambient, fogColor, fog, eyeGl);
    }

    /// <summary>
    /// Casting is tested first: during the depth pass _sunShadows still holds the last frame's
    /// value, and unlit things must take the depth-only shader too.
    /// </summary>
    private LitShader Pick(bool unlit) => _casting ? _shadow.Caster : unlit ? _unlit : _sunShadows ? _litShadowed : _lit;

    /// <summary>High: the sun's depth picture of what stands round the main camera, for the lit shader's shadows.</summary>
    private bool CastShadows()
    {
        var sun = Light.Sun;
        var main = Camera.Main;
        // Prepare comes last, so the depth target is not made until there is a sun and an active
        // main camera.
        if (sun == null || main == null || !main.IsActiveAndEnabled || !_shadow.Prepare()) return false;
        main.Transform.GetDrawnPose(out var eye, out var rotation, out _);
        _shadow.Fit(eye, rotation, sun.Transform.Forward);
        var cam = _shadow.View;
        _shadow.Begin();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(CoordinateFrame.Orthographic(cam.OrthographicSize, 1f, cam.NearClip, cam.FarClip));
        Rlgl.SetMatrixModelView(CoordinateFrame.ToGlView(cam.Position, cam.Rotation));
        var lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _recording?.BeginShadowPass(_shadow, Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableDepthTest();
        _view.Set(cam.Position, cam.Rotation, cam.FieldOfView, 1f, cam.NearClip, cam.FarClip, true, cam.OrthographicSize);
        _fogLimit = cam.FarClip;
        _orthographic = true;
        // Texels per metre here, so the speck and coarse limits count shadow texels: a half height
        // of 36 gives 768 / 36, about 21.3.
        _pixelScale = ShadowMap.Size * 0.5f / cam.OrthographicSize;
        _casting = true;
        // Should a draw throw, _casting left true would send the camera passes to the depth-only
        // shader.
        try
        {
            DrawBatches(cam);
            DrawOpaque(cam);
        }
        finally
        {
            _casting = false;
            LitShader.EndDraws();
            _shadow.End();
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        }
        _litShadowed.SetShadow(0.7f, lightViewProjection, _shadow.Texture, ShadowMap.Size);
        return true;
    }

    private void DrawSky(CameraView cam, float far)
    {
        var sun = Light.Sun;
        var travel = GameMath.Normalized(sun != null ? CoordinateFrame.ToGl(sun.Transform.Forward) : new Vector3(-0.3f, -1f, 0.4f));
        var colour = sun != null ? ColorConvert.ToVector(sun.Color) : Vector3.One;
        // Ends the lit shaders' run of draws before the sky draws with its own material.
        LitShader.EndDraws();
        _sky.Draw(_primitives.Get(PrimitiveShape.Sphere, 1f, 1f), _textures, CoordinateFrame.ToGl(cam.Position), far, travel, colour, _recording);
        DrawCalls++;
    }

    private float Limit(CameraView cam, int layer)
    {
        // The unsigned cast turns a negative layer into a huge number, so one check keeps the
        // index within 0 to 31. Zero means no distance of its own: 50 at reach 1.35 gives 67.5,
        // unless _fogLimit is nearer.
        var d = (uint)layer < 32u ? cam.LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d * _reach, _fogLimit) : _fogLimit;
    }

    private static bool InMask(CameraView cam, int layer) => (cam.CullingMask & (1 << layer)) != 0;
}
