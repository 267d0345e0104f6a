namespace Parkway.Desktop.Rendering;

/// <summary>What one pass draws with: a camera's settings, or the host's overview when no camera looks at the screen.</summary>
internal sealed class CameraView
{
    private static readonly float[] NoLayerLimits = new float[32];

    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfView, NearClip, FarClip, OrthographicSize;
    public bool Orthographic;
    public Color ClearColor;
    public float ViewportX, ViewportY, ViewportWidth, ViewportHeight;
    public float[] LayerCullDistances = NoLayerLimits;
    public int CullingMask;
    /// <summary>The overview sees the whole scene, fog or not.</summary>
    public bool NoFog;
    public bool Sky;

    public void From(Camera cam)
    {
        var t = cam.Transform;
        // A camera riding on a car is drawn with the car, between its steps.
        t.GetDrawnPose(out Position, out Rotation, out _);
        FieldOfView = cam.FieldOfView;
        NearClip = cam.NearClip;
        FarClip = cam.FarClip;
        Orthographic = cam.Orthographic;
        OrthographicSize = cam.OrthographicSize;
        ClearColor = cam.ClearColor;
        ViewportX = cam.ViewportX;
        ViewportY = cam.ViewportY;
        ViewportWidth = cam.ViewportWidth;
        ViewportHeight = cam.ViewportHeight;
        LayerCullDistances = cam.LayerCullDistances;
        CullingMask = cam.CullingMask;
        NoFog = false;
        Sky = cam.Sky && !cam.Orthographic;
    }

    /// <summary>The sun's orthographic view for the shadow map: every layer, no fog, no sky.</summary>
    public void Shadow(Vector3 position, Quaternion rotation, float halfExtent, float depth)
    {
        Position = position;
        Rotation = rotation;
        Orthographic = true;
        OrthographicSize = halfExtent;
        FieldOfView = 60f;
        NearClip = 0.5f;
        FarClip = depth;
        ClearColor = Color.Clear;
        SeeEverything();
    }

    /// <summary>Looks down at 40° on a sphere holding the scene, from its south side.</summary>
    public void Overview(Vector3 centre, float radius)
    {
        radius = MathF.Max(radius, 10f);
        FieldOfView = 50f;
        var back = radius / MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        Rotation = GameMath.Euler(40f, 0f, 0f);
        Position = centre - Vector3.Transform(Vector3.UnitZ, Rotation) * back;
        NearClip = 0.5f;
        FarClip = back + radius * 2f;
        Orthographic = false;
        ClearColor = RenderSettings.FogColor;
        SeeEverything();
    }

    /// <summary>The host's own passes: the whole window, every layer at any distance, no fog, no sky.</summary>
    private void SeeEverything()
    {
        ViewportX = ViewportY = 0f;
        ViewportWidth = ViewportHeight = 1f;
        LayerCullDistances = NoLayerLimits;
        CullingMask = ~0;
        NoFog = true;
        Sky = false;
    }
}
