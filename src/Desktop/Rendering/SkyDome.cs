using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// The sky behind a perspective view: one sphere round the eye, drawn first without depth, with
/// a gradient from the fog's colour at the horizon up to the scene's sky colour, the sun's disc
/// and glow, and clouds read from one small generated noise picture. Every fragment costs a
/// few sums and one texture read, about as much as the flat clear it replaces plus a quad.
/// </summary>
internal sealed unsafe class SkyDome
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragDirection;
        uniform sampler2D texture0;
        uniform vec3 horizon;
        uniform vec3 zenith;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec2 cloudCoverAndDrift;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(fragDirection);
            float up = max(d.y, 0.0);
            vec3 sky = mix(horizon, zenith, pow(up, 0.45));
            float sun = max(dot(d, towardsSun), 0.0);
            sky += sunColor * (pow(sun, 800.0) * 1.5 + pow(sun, 30.0) * 0.22 + pow(sun, 5.0) * 0.07);
            if (d.y > 0.015)
            {
                vec2 uv = d.xz / (d.y + 0.1) * 0.16 + vec2(cloudCoverAndDrift.y, 0.0);
                float n = texture(texture0, uv).r;
                float cover = cloudCoverAndDrift.x;
                float cloud = smoothstep(1.0 - cover, 1.18 - cover, n) * smoothstep(0.015, 0.2, d.y);
                vec3 lit = mix(horizon, vec3(1.0), 0.7) + sunColor * pow(sun, 6.0) * 0.25;
                sky = mix(sky, lit, cloud * 0.9);
            }
            finalColor = vec4(sky, 1.0);
        }
        """;

    private readonly int _horizon, _zenith, _towardsSun, _sunColor, _cloudCoverAndDrift;
    private readonly TextureImage _clouds = CloudNoise.Create(128);
    private Material _material;

    public SkyDome()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) Debug.LogError("The sky shader did not compile; the sky stays one colour.");
        _horizon = Raylib.GetShaderLocation(Shader, "horizon");
        _zenith = Raylib.GetShaderLocation(Shader, "zenith");
        _towardsSun = Raylib.GetShaderLocation(Shader, "towardsSun");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _cloudCoverAndDrift = Raylib.GetShaderLocation(Shader, "cloudCoverAndDrift");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    /// <summary>Draws the sky round the eye; call with the pass's matrices set, before anything else of the pass.</summary>
    public void Draw(Mesh sphere, TextureCache textures, Vector3 eyeGl, float far, Vector3 sunTravelGl, Vector3 sunColor, FrameSnapshot? recorder)
    {
        if (!IsValid) return;
        var horizon = ColorConvert.ToVector(RenderSettings.FogColor);
        var zenith = ColorConvert.ToVector(RenderSettings.SkyTop);
        var towards = -sunTravelGl;
        var drift = new Vector2(GameMath.Clamp01(RenderSettings.Clouds), (float)(Raylib.GetTime() * 0.0015 % 1.0));
        Raylib.SetShaderValue(Shader, _horizon, horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _zenith, zenith, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _towardsSun, towards, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cloudCoverAndDrift, drift, ShaderUniformDataType.Vec2);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(_clouds);
        // Any radius inside the clip range will do: it is drawn without depth, behind everything.
        var radius = MathF.Min(far * 0.5f, 100f);
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(eyeGl));
        DrawBehind(sphere, _material, model);
        recorder?.AddSky(sphere, _material, model);
    }

    /// <summary>Without depth and from inside: behind everything drawn after it (the bench's replay draws it the same way).</summary>
    public static void DrawBehind(Mesh sphere, Material material, Matrix4x4 model)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(sphere, material, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }
}
