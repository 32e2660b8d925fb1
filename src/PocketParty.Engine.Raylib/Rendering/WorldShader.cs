using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>
/// The world's one lighting shader: a soft sun (wrapped diffuse, so shadowed sides keep their colour), sky and
/// ground ambient, a faint rim, optional fog; texture times vertex colour times material colour.
/// Positions, normals and the light are in the engine's world space.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform float unlit;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -lightDirection;
            float wrap = clamp(dot(n, toLight) * 0.5 + 0.5, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * 0.15;
            vec3 lit = base.rgb * (ambient + lightColor * wrap * wrap) + vec3(rim) * ambientSky;
            vec3 color = unlit > 0.5 ? base.rgb : lit;
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor.rgb, f * fogColor.a);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int uvTransformLoc;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientSkyLoc;
    private readonly int ambientGroundLoc;
    private readonly int viewPositionLoc;
    private readonly int unlitLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private Vector4 lastUv = new(float.NaN);
    private float lastUnlit = float.NaN;
    private Raylib_cs.Material material;

    public WorldShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The world shader did not compile (OpenGL 3.3 is needed).");
        }

        uvTransformLoc = GetShaderLocation(Shader, "uvTransform");
        lightDirectionLoc = GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = GetShaderLocation(Shader, "lightColor");
        ambientSkyLoc = GetShaderLocation(Shader, "ambientSky");
        ambientGroundLoc = GetShaderLocation(Shader, "ambientGround");
        viewPositionLoc = GetShaderLocation(Shader, "viewPosition");
        unlitLoc = GetShaderLocation(Shader, "unlit");
        fogColorLoc = GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = GetShaderLocation(Shader, "fogRange");
        material = LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one raylib material every mesh is drawn with; its colour and texture change per draw.</summary>
    public Raylib_cs.Material Material => material;

    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 viewPosition, Vector4 fogColor, Vector2 fogRange)
    {
        SetShaderValue(Shader, lightDirectionLoc, lightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientSkyLoc, sky, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientGroundLoc, ground, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPositionLoc, viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColorLoc, fogColor, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, fogRangeLoc, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets what changes between draws; repeated values are not sent again.</summary>
    public void SetSurface(Vector4 uvTransform, bool unlit, Raylib_cs.Texture2D texture, Raylib_cs.Color color)
    {
        if (uvTransform != lastUv)
        {
            lastUv = uvTransform;
            SetShaderValue(Shader, uvTransformLoc, uvTransform, ShaderUniformDataType.Vec4);
        }

        var u = unlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            lastUnlit = u;
            SetShaderValue(Shader, unlitLoc, u, ShaderUniformDataType.Float);
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
    }

    public void Dispose()
    {
        // Unloading the material frees its maps and our shader; the texture last drawn belongs to someone else.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        UnloadMaterial(material);
    }
}
