using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Draws the engine's cameras in depth order, render-texture cameras first: merged static
/// geometry, then renderers one by one, blob shadows, and see-through surfaces far to near.
/// </summary>
internal sealed class SceneRenderer
{
    private const float ShadowDistance = 70f;
    /// <summary>How much further the High preset sees: fog, clip and every layer's cull distance.</summary>
    private const float HighReach = 1.35f;
    /// <summary>Below this radius on screen, in pixels, ten-sided rings look the same as twenty.</summary>
    private const float CoarsePixels = 20f;
    /// <summary>Smaller than this radius on screen, in pixels, a moving thing is a speck at most: not drawn.</summary>
    private const float SpeckPixels = 0.5f;

    private readonly LitShader _lit = new(unlit: false);
    private readonly LitShader _unlit = new(unlit: true);
    private readonly LitShader _litShadowed = new(unlit: false, shadows: true);
    private readonly SkyDome _sky = new();
    private readonly ShadowMap _shadow = new();
    /// <summary>Drawing into the sun's depth picture: every draw takes the depth-only shader.</summary>
    private bool _casting;
    private bool _sunShadows;
    private readonly PrimitiveMeshCache _primitives = new();
    private readonly TextureCache _textures = new();
    private readonly RenderTargets _targets = new();
    private readonly StaticBatches _batches = new();
    private readonly RendererCollector _collector = new();
    private readonly DynamicGroups _groups = new();
    private readonly MeshMerger _groupMerger = new();
    private readonly Action<DynamicGroup> _rebuildGroup;
    private readonly List<Camera> _cameras = new(8);
    private readonly TextureImage _shadowImage = BlobShadowTexture.Create();
    private float[] _sortKeys = new float[64];
    private int[] _batchOrder = new int[64];
    private float[] _batchKeys = new float[64];
    private MeshRenderer[] _sorted = new MeshRenderer[64];
    private readonly CameraView _pass = new();
    private Scene? _prepared;
    private ViewVolume _view;
    private float _fogLimit;
    /// <summary>Pixels per metre at one metre away (at any distance for an orthographic view).</summary>
    private float _pixelScale;
    private bool _orthographic;
    private bool _overview;
    private GraphicsPreset _preset;
    private float _reach = 1f;

    private RenderTexture2D? _passTarget;
    private FrameSnapshot? _recording;

    public SceneRenderer() => _rebuildGroup = g => g.Rebuild(_primitives, _groupMerger);

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public TextureCache Textures => _textures;

    /// <summary>Writes down the next frame's draws into the snapshot, then stops recording.</summary>
    public void RecordNextFrame(FrameSnapshot into) => _recording = into;

    public void Render(int screenWidth, int screenHeight)
    {
        _lit.Recorder = _unlit.Recorder = _litShadowed.Recorder = _recording;
        if (_shadow.Ready) _shadow.Caster.Recorder = _recording;
        try
        {
            RenderFrame(screenWidth, screenHeight);
        }
        finally
        {
            _lit.Recorder = _unlit.Recorder = _litShadowed.Recorder = _recording = null;
            if (_shadow.Ready) _shadow.Caster.Recorder = null;
        }
    }

    private void RenderFrame(int screenWidth, int screenHeight)
    {
        DrawCalls = 0;
        Triangles = 0;
        _preset = SettingsFile.Current.Graphics.Current;
        _reach = _preset == GraphicsPreset.High ? HighReach : 1f;
        var scene = SceneManager.ActiveScene;
        _batches.Update(scene, _collector, _primitives);
        _collector.Collect(scene, _batches);
        PrepareOnce(scene);
        _groups.Update(scene, _collector.Dynamic, _rebuildGroup);
        var onScreen = SortCameras();
        _sunShadows = _preset == GraphicsPreset.High && CastShadows();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            _pass.From(cam);
            if (cam.TargetTexture != null)
            {
                var rt = _targets.Get(cam.TargetTexture, Time.FrameCount);
                Raylib.BeginTextureMode(rt);
                _passTarget = rt;
                DrawPass(cam.TargetTexture.Width, cam.TargetTexture.Height);
                Raylib.EndTextureMode();
            }
            else
            {
                _passTarget = null;
                DrawPass(screenWidth, screenHeight);
            }
        }
        if (!onScreen) DrawOverview(screenWidth, screenHeight);
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>
    /// A scene's first frame uploads the meshes and textures its moving parts may be drawn
    /// with on their own (a wheel that steers, a limb that swings), so play does not.
    /// </summary>
    private void PrepareOnce(Scene scene)
    {
        if (ReferenceEquals(scene, _prepared)) return;
        _prepared = scene;
        var list = _collector.Dynamic;
        for (var i = 0; i < list.Count; i++)
        {
            _primitives.Prepare(list[i]);
            _textures.ForName(list[i].Texture);
        }
    }

    /// <summary>A scene with nothing looking at the screen still shows itself (and says so once).</summary>
    private void DrawOverview(int width, int height)
    {
        var batches = _batches.Batches;
        if (batches.Count == 0 && _collector.Dynamic.Count == 0) return;
        if (!_overview)
        {
            _overview = true;
            Debug.LogWarning("No camera draws to the screen; the host shows an overview of the scene.");
        }
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].Meshes.Count == 0) continue;
            min = Vector3.Min(min, batches[i].Centre - new Vector3(batches[i].Radius));
            max = Vector3.Max(max, batches[i].Centre + new Vector3(batches[i].Radius));
        }
        for (var i = 0; i < _collector.Dynamic.Count; i++)
        {
            var p = _collector.Dynamic[i].Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        _pass.Overview((min + max) * 0.5f, (max - min).Length() * 0.4f);
        _passTarget = null;
        DrawPass(width, height);
    }

    /// <summary>Orders the cameras; true when one of them draws to the screen.</summary>
    private bool SortCameras()
    {
        _cameras.Clear();
        var all = Camera.AllCameras;
        for (var i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) _cameras.Add(all[i]);
        // Insertion sort: a handful of cameras, and no comparer allocated per frame.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_cameras[j], c)) { _cameras[j + 1] = _cameras[j]; j--; }
            _cameras[j + 1] = c;
        }
        return _cameras.Count > 0 && _cameras[^1].TargetTexture == null;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aScreen = a.TargetTexture == null;
        var bScreen = b.TargetTexture == null;
        if (aScreen != bScreen) return aScreen;
        return a.Depth > b.Depth;
    }

    private void DrawPass(int width, int height)
    {
        var cam = _pass;
        var x = (int)(cam.ViewportX * width);
        var y = (int)(cam.ViewportY * height);
        var w = Math.Max(1, (int)(cam.ViewportWidth * width));
        var h = Math.Max(1, (int)(cam.ViewportHeight * height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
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
        _pixelScale = cam.Orthographic
            ? h * 0.5f / MathF.Max(0.01f, cam.OrthographicSize)
            : h * 0.5f / MathF.Tan(MathF.Max(1f, cam.FieldOfView) * GameMath.Deg2Rad * 0.5f);
        SetLighting(cam.Position, fogOn);
        if (cam.Sky && _preset != GraphicsPreset.Low) DrawSky(cam, far);

        DrawBatches(cam);
        var transparent = DrawOpaque(cam);
        if (!_sunShadows) DrawShadows(cam);
        DrawTransparent(transparent);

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

    private LitShader Pick(bool unlit) => _casting ? _shadow.Caster : unlit ? _unlit : _sunShadows ? _litShadowed : _lit;

    /// <summary>High: the sun's depth picture of what stands round the main camera, for the lit shader's shadows.</summary>
    private bool CastShadows()
    {
        var sun = Light.Sun;
        var main = Camera.Main;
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
        _pixelScale = ShadowMap.Size * 0.5f / cam.OrthographicSize;
        _casting = true;
        try
        {
            DrawBatches(cam);
            DrawOpaque(cam);
        }
        finally
        {
            _casting = false;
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
        _sky.Draw(_primitives.Get(PrimitiveShape.Sphere, 1f, 1f), _textures, CoordinateFrame.ToGl(cam.Position), far, travel, colour, _recording);
        DrawCalls++;
    }

    private float Limit(CameraView cam, int layer)
    {
        var d = (uint)layer < 32u ? cam.LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d * _reach, _fogLimit) : _fogLimit;
    }

    private static bool InMask(CameraView cam, int layer) => (cam.CullingMask & (1 << layer)) != 0;

    /// <summary>Nearest areas first, so the depth test throws away what they hide before it is shaded.</summary>
    private void DrawBatches(CameraView cam)
    {
        var batches = _batches.Batches;
        if (_batchOrder.Length < batches.Count)
        {
            _batchOrder = new int[batches.Count * 2];
            _batchKeys = new float[batches.Count * 2];
        }
        var n = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Meshes.Count == 0 || !InMask(cam, b.Layer)) continue;
            if (!_view.Sees(b.Centre, b.Radius, Limit(cam, b.Layer) + b.Radius)) continue;
            _batchOrder[n] = i;
            _batchKeys[n++] = Vector3.DistanceSquared(b.Centre, cam.Position);
        }
        Array.Sort(_batchKeys, _batchOrder, 0, n);
        for (var k = 0; k < n; k++)
        {
            var b = batches[_batchOrder[k]];
            var shader = Pick(b.Unlit);
            var tex = _textures.ForName(b.TextureName);
            for (var m = 0; m < b.Meshes.Count; m++)
            {
                shader.Draw(b.Meshes[m], tex, RlColor.White, Matrix4x4.Identity);
                DrawCalls++;
                Triangles += b.Meshes[m].TriangleCount;
            }
        }
    }

    /// <summary>The radius of a sphere on screen, in pixels.</summary>
    private float OnScreen(Vector3 centre, float radius)
    {
        var distance = _orthographic ? 1f : MathF.Max(0.01f, Vector3.Distance(centre, _view.Position));
        return radius * _pixelScale / distance;
    }

    /// <summary>Each moving object's merged meshes, with its matrix of this frame.</summary>
    private void DrawGroups(CameraView cam)
    {
        var groups = _groups.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            var world = g.World;
            var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            Matrix4x4? glModel = null;
            for (var k = 0; k < g.Meshes.Count; k++)
            {
                var m = g.Meshes[k];
                if (m.Full.Count == 0 || !InMask(cam, m.Layer)) continue;
                var centre = Vector3.Transform(m.Centre, world);
                var radius = m.Radius * scale;
                if (!_view.Sees(centre, radius, Limit(cam, m.Layer))) continue;
                var pixels = OnScreen(centre, radius);
                if (pixels < SpeckPixels) continue;
                glModel ??= CoordinateFrame.ToGlModel(world);
                var coarse = pixels < CoarsePixels;
                var meshes = coarse ? m.Coarse : m.Full;
                var shader = Pick(m.Unlit);
                var tex = _textures.ForName(m.TextureName);
                for (var j = 0; j < meshes.Count; j++)
                {
                    shader.Draw(meshes[j], tex, RlColor.White, glModel.Value);
                    DrawCalls++;
                }
                Triangles += coarse ? m.CoarseTriangles : m.FullTriangles;
            }
        }
    }

    /// <summary>Draws the opaque renderers and gathers the see-through ones, returning their count.</summary>
    private int DrawOpaque(CameraView cam)
    {
        DrawGroups(cam);
        var list = _groups.Singles;
        var transparent = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var layer = r.GameObject.Layer;
            if (!InMask(cam, layer)) continue;
            var world = r.Transform.DrawnMatrix;
            var centre = world.Translation;
            var radius = Bounds(r, world);
            if (!_view.Sees(centre, radius, Limit(cam, layer))) continue;
            if (r.Color.A < 0.999f)
            {
                Remember(transparent++, r, Vector3.DistanceSquared(centre, _view.Position));
                continue;
            }
            var pixels = OnScreen(centre, radius);
            if (pixels < SpeckPixels) continue;
            DrawRenderer(r, world, pixels < CoarsePixels);
        }
        return transparent;
    }

    private void DrawRenderer(MeshRenderer r, Matrix4x4 world, bool coarse)
    {
        var mesh = _primitives.Get(r, coarse);
        var shader = Pick(r.Unlit);
        shader.Draw(mesh, _textures.ForName(r.Texture), ColorConvert.ToRaylib(r.Color), CoordinateFrame.ToGlModel(world));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    private static float Bounds(MeshRenderer r, Matrix4x4 world)
    {
        var e = r.Mesh != null ? MadeGeometry.HalfExtents(r.Mesh) : PrimitiveGeometry.HalfExtents(r.Shape);
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        return new Vector3(e.X * sx, e.Y * sy, e.Z * sz).Length();
    }

    private void Remember(int index, MeshRenderer r, float distanceSquared)
    {
        if (index >= _sorted.Length)
        {
            Array.Resize(ref _sorted, _sorted.Length * 2);
            Array.Resize(ref _sortKeys, _sortKeys.Length * 2);
        }
        _sorted[index] = r;
        _sortKeys[index] = -distanceSquared;
    }

    private void DrawTransparent(int count)
    {
        if (count == 0) return;
        Array.Sort(_sortKeys, _sorted, 0, count);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            DrawRenderer(_sorted[i], _sorted[i].Transform.DrawnMatrix, coarse: false);
            _sorted[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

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
            if (!InMask(cam, r.GameObject.Layer)) continue;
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

    public void Unload()
    {
        _batches.Clear();
        _groups.Clear();
        _primitives.Unload();
        _textures.Unload();
        _targets.Unload();
    }
}
