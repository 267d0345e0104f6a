using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// The sun's depth picture for the High preset: an orthographic view along the sun's rays over
/// a square of ground just ahead of the main camera, drawn into a depth texture. The square
/// moves in whole texels of the picture, so edges keep still while the camera glides.
/// </summary>
internal sealed class ShadowMap
{
    public const int Size = 1536;
    /// <summary>Half the side of the shadowed square, in metres.</summary>
    public const float HalfExtent = 36f;
    /// <summary>How far ahead of the camera the square's centre sits.</summary>
    private const float Lead = 18f;
    private const float Depth = 220f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private uint _framebuffer;
    private bool _tried;

    private LitShader? _caster;

    /// <summary>The depth-only shader; made with the target, so fitting needs no GL.</summary>
    public LitShader Caster => _caster!;
    public Texture2D Texture { get; private set; }
    public bool Ready { get; private set; }
    public readonly CameraView View = new();

    /// <summary>Makes the depth target on first use; false (and a log line) where the driver cannot.</summary>
    public bool Prepare()
    {
        if (_tried) return Ready;
        _tried = true;
        _caster = new LitShader(VertexSource, FragmentSource);
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0 || !Caster.IsValid)
        {
            Debug.LogWarning("No shadow map on this driver; High draws round shadows.");
            return false;
        }
        Rlgl.EnableFramebuffer(_framebuffer);
        var id = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        Texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        if (!Ready) Debug.LogWarning("The shadow map's frame buffer is incomplete; High draws round shadows.");
        return Ready;
    }

    /// <summary>Places the sun's view over the ground ahead of the eye.</summary>
    public void Fit(Vector3 eye, Quaternion eyeRotation, Vector3 sunTravel)
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, eyeRotation);
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var focus = new Vector3(eye.X, 0f, eye.Z) + ahead * Lead;
        var travel = GameMath.Normalized(sunTravel);
        var rotation = GameMath.LookRotation(travel, MathF.Abs(travel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        // Whole texels across the sun's view: the picture slides in steps, not in smears.
        var texel = 2f * HalfExtent / Size;
        var toLight = Quaternion.Conjugate(rotation);
        var local = Vector3.Transform(focus, toLight);
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        focus = Vector3.Transform(local, rotation);
        View.Shadow(focus - travel * (Depth * 0.5f), rotation, HalfExtent, Depth);
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        // Back faces only: the lit faces' own depth never shadows them (no acne), and the bias stays small.
        Rlgl.SetCullFace(0);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableFramebuffer();
    }
}
