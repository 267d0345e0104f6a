/*
 * Compiles the surface program and keeps what its draws share: the uniform locations, one material
 * and the per-frame light, fog and shadow values. The constructor builds a variant by putting
 * defines into the fragment source, then looks up each uniform by name. SetFrame and SetShadow
 * write values that stay in the program until set again, so they come before the draws that rely
 * on them. Both close any open run first; the next Draw then opens a new one, which reads the
 * pass's matrices and the shadow texture afresh.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Our lit surface: texture × material colour × vertex colour, one sun plus a sky-tinted
/// ambient, then distance fog. The unlit variant skips the light but keeps the fog.
/// </summary>
internal sealed unsafe partial class LitShader
{
    /// <summary>
    /// The normal is passed with w = 0 so that translation cannot shift it, and matNormal is the
    /// inverse transpose of the model matrix, which keeps normals upright under uneven scale.
    /// fragWorld is in GL world space, so viewPosition and lightVP have to be given in that space
    /// too.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The defines go in right after the version line, which GLSL wants first; if that text stops
    /// matching "#version 330", Replace does nothing and every variant comes out lit and
    /// unshadowed. The shadow bias grows from 0.0008 facing the sun to 0.0033 edge-on, against
    /// self-shadowing. With strength 0.6 and two of four taps lit, the sun keeps 1 - 0.6 * 0.5 =
    /// 0.7 of its light.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        #ifdef SHADOWS
        uniform sampler2D shadowMap;
        uniform mat4 lightVP;
        uniform vec2 shadowStrengthTexel;
        // The share of four taps round the point that the sun sees (1 outside the map).
        float sunlit(vec3 n, float facing)
        {
            vec4 lp = lightVP * vec4(fragWorld, 1.0);
            vec3 p = lp.xyz / lp.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.0008 + 0.0025 * (1.0 - facing);
            float t = shadowStrengthTexel.y;
            float seen = 0.0;
            seen += p.z - bias > texture(shadowMap, p.xy + vec2(-0.7, -0.3) * t).r ? 0.0 : 1.0;
            seen += p.z - bias > texture(shadowMap, p.xy + vec2(0.3, -0.7) * t).r ? 0.0 : 1.0;
            seen += p.z - bias > texture(shadowMap, p.xy + vec2(0.7, 0.3) * t).r ? 0.0 : 1.0;
            seen += p.z - bias > texture(shadowMap, p.xy + vec2(-0.3, 0.7) * t).r ? 0.0 : 1.0;
            return 1.0 - shadowStrengthTexel.x * (1.0 - seen * 0.25);
        }
        #endif
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (base.a < 0.01) discard;
            vec3 rgb = base.rgb;
        #ifndef UNLIT
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
        #ifdef SHADOWS
            if (sun > 0.0) sun *= sunlit(n, sun);
        #endif
            rgb *= ambient * sky + sunColor * sun;
        #endif
            float dist = length(fragWorld - viewPosition);
            float fog = fogRange.z * clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    /// <summary>
    /// A uniform the compiled variant doesn't use has location -1, and raylib skips setting it, so
    /// SetFrame can serve the unlit variant as well.
    /// </summary>
    private readonly int _sunDirection, _sunColor, _ambient, _fogColor, _fogRange, _viewPosition, _lightVP, _shadowStrengthTexel;

    /// <summary>The unlit variant, or the lit one with or without the sun's shadow map (a separate program, so Low pays nothing for it).</summary>
    public LitShader(bool unlit, bool shadows = false)
        : this(VertexSource, FragmentSource.Replace("#version 330", "#version 330" + (unlit ? "\n#define UNLIT" : "") + (shadows ? "\n#define SHADOWS" : ""), StringComparison.Ordinal))
    {
    }

    /// <summary>Other sources with the same inputs (the shadow map's depth-only pass).</summary>
    public LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default program when compiling fails, which would pass the first
        // test alone, hence the comparison of ids.
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
        {
            Debug.LogError("The lit shader did not compile; drawing with raylib's plain shader.");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _lightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        _shadowStrengthTexel = Raylib.GetShaderLocation(Shader, "shadowStrengthTexel");
        // The shadow map rides in the normal map's slot: raylib binds it with the material.
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Raylib.GetShaderLocation(Shader, "shadowMap");
        // Make sure the model and normal matrices are bound whatever raylib looks up by default.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        Material = Raylib.LoadMaterialDefault();
        // Shader is a struct, so the material takes a copy: this has to follow the fallback above,
        // or it would hold the wrong program id.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>
    /// When false, Draw leaves the run path and goes through raylib's own mesh draw.
    /// </summary>
    public bool IsValid { get; }
    /// <summary>One material reused for every draw; colour and texture are set just before each.</summary>
    public Material Material;
    /// <summary>When set, every draw is also written down (the bench's replay of one frame).</summary>
    public FrameSnapshot? Recorder;

    /// <summary>
    /// sunDirectionGl points from the sun towards the scene and should have unit length, as the
    /// shader negates it but doesn't normalise it. fogRange holds start, end and greatest share:
    /// with (50, 250, 0.8), a point 150 away gets 0.5 * 0.8 = 0.4 fog.
    /// </summary>
    public void SetFrame(Vector3 sunDirectionGl, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, Vector3 fogRange, Vector3 viewGl)
    {
        // Setting a value binds this program, which would upset a run another shader has open.
        EndDraws();
        Raylib.SetShaderValue(Shader, _sunDirection, sunDirectionGl, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewGl, ShaderUniformDataType.Vec3);
    }

    /// <summary>Shadows from the sun's depth picture, or (strength 0) none.</summary>
    public void SetShadow(float strength, Matrix4x4 lightViewProjection, Texture2D map, int size)
    {
        // Variants without shadows stop here, leaving any open run alone.
        if (_shadowStrengthTexel < 0) return;
        EndDraws();
        // The shader's tap offsets of 0.7 and 0.3 become 1.05 and 0.45 texels at this scale. Max
        // keeps a size of 0 from dividing by zero.
        Raylib.SetShaderValue(Shader, _shadowStrengthTexel, new Vector2(strength, 1.5f / Math.Max(1, size)), ShaderUniformDataType.Vec2);
        // At strength 0 the shader's result is 1 whatever the taps read, so the earlier matrix and
        // map can stay.
        if (strength <= 0f) return;
        Raylib.SetShaderValueMatrix(Shader, _lightVP, lightViewProjection);
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = map;
    }
}
