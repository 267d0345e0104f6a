using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Draws the engine's cameras in depth order, render-texture cameras first: merged static
/// geometry, then renderers one by one, blob shadows, and see-through surfaces far to near.
/// </summary>
internal sealed partial class SceneRenderer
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
    private StaticBatches _batches = new();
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
    private readonly List<MeshRenderer> _moving = new(1024);
    private readonly List<ITextureChoices> _choices = new(64);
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

    public SceneRenderer()
    {
        _rebuildGroup = g => g.Rebuild(_primitives, _groupMerger);
        // The runtime makes each kind of sort's helper on its first use: here, not the first
        // time two see-through things are in view mid-play.
        Array.Sort(_sortKeys, _sorted, 0, 2);
        Array.Sort(_batchKeys, _batchOrder, 0, 2);
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public TextureCache Textures => _textures;
    /// <summary>How many times the renderer walked the scene for its renderers so far.</summary>
    public int SceneWalks => _collector.Walks;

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
            LitShader.EndDraws();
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
        var changes = EngineContext.Current.RenderChanges;
        TakePrepared(scene);
        _batches.Update(scene, _collector, _primitives, changes);
        _collector.Collect(scene, _batches, changes);
        PrepareOnce(scene);
        _groups.Update(scene, _collector.Dynamic, _rebuildGroup, changes);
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
        LitShader.EndDraws();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>
    /// A scene's first frame uploads the meshes and textures its moving parts may be drawn
    /// with on their own (a wheel that steers, a limb that swings), hidden ones included, and
    /// puts the hidden ones in their groups, so showing them in play allocates nothing; so are
    /// its scenery's textures and those its behaviours may swap in (a countdown's digits).
    /// A world made while the loading screen showed has them all already: here they are found.
    /// </summary>
    private void PrepareOnce(Scene scene)
    {
        if (ReferenceEquals(scene, _prepared)) return;
        _prepared = scene;
        var list = _moving;
        _collector.CollectMoving(scene, list, _choices);
        for (var i = 0; i < list.Count; i++)
        {
            _primitives.Prepare(list[i]);
            _textures.ForName(list[i].Texture);
            // Its bounds are kept on first look, when it is first drawn on its own.
            if (list[i].Mesh is { } made) MadeGeometry.HalfExtents(made);
        }
        // A scenery batch's texture would otherwise be made the first time the batch is in view.
        var batches = _batches.Batches;
        for (var i = 0; i < batches.Count; i++) _textures.ForName(batches[i].TextureName);
        for (var i = 0; i < _choices.Count; i++)
        {
            var names = _choices[i].TextureChoices;
            for (var k = 0; k < names.Count; k++) _textures.ForName(names[k]);
        }
        _groups.Prepare(scene, list);
        list.Clear();
        _choices.Clear();
    }

    /// <summary>A scene with nothing looking at the screen still shows itself (and says so once).</summary>
    private void DrawOverview(int width, int height)
    {
        var batches = _batches.Batches;
        if (batches.Count == 0 && !AnyShown(_collector.Dynamic)) return;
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
            if (!_collector.Dynamic[i].IsVisible) continue;
            var p = _collector.Dynamic[i].Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        _pass.Overview((min + max) * 0.5f, (max - min).Length() * 0.4f);
        _passTarget = null;
        DrawPass(width, height);
    }

    private static bool AnyShown(List<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].IsVisible) return true;
        return false;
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

    public void Unload()
    {
        _batches.Clear();
        _ahead.Clear();
        UnloadUnseen();
        _groups.Clear();
        _primitives.Unload();
        _textures.Unload();
        _targets.Unload();
    }
}
