namespace Parkway.Platform.Rendering;

/// <summary>A perspective (or orthographic) view, drawn by the host in depth order.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    /// <summary>Lower depths draw first; render-texture cameras draw before the screen.</summary>
    public float Depth;
    public Color ClearColor = new(0.55f, 0.72f, 0.9f);
    public bool Orthographic;
    /// <summary>Draws the scene's sky (gradient, sun, clouds) behind the world instead of the flat clear colour.</summary>
    public bool Sky;
    public float OrthographicSize = 5f;
    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture;
    /// <summary>Per-layer maximum distance; 0 means the far clip.</summary>
    public readonly float[] LayerCullDistances = new float[32];
    /// <summary>Bit per layer that the camera draws.</summary>
    public int CullingMask = ~0;
    /// <summary>Normalised viewport on the screen (x, y, width, height).</summary>
    public float ViewportX, ViewportY, ViewportWidth = 1f, ViewportHeight = 1f;

    public static IReadOnlyList<Camera> AllCameras => EngineContext.Current.Cameras.All;

    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one drawing to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            var all = EngineContext.Current.Cameras.All;
            Camera? fallback = null;
            for (var i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (c.TargetTexture != null) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                fallback ??= c;
            }
            return fallback;
        }
    }

    protected internal override void OnEnable() => EngineContext.Current.Cameras.All.Add(this);
    protected internal override void OnDisable() => EngineContext.Current.Cameras.All.Remove(this);
}
