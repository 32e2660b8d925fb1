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
    // Lighting is worked out per vertex: the software GL this game runs on pays for every pixel, and the
    // rounded low-poly shapes look the same either way. Every mesh is drawn instanced: each instance's model
    // matrix carries its colour in the row an affine matrix leaves at (0, 0, 0, 1).
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec3 position = vec3(model * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor * tint;
            fragPosition = position;
            if (unlit > 0.5)
            {
                fragLight = vec3(1.0);
                fragNormal = vec3(0.0);
            }
            else
            {
                // The inverse transpose of rotation times scale, without a matrix inverse per vertex.
                mat3 m3 = mat3(model);
                vec3 scale2 = vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2]));
                vec3 n = normalize(m3 * (vertexNormal / scale2));
                float wrap = clamp(dot(n, -lightDirection) * 0.5 + 0.5, 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                fragLight = ambient + lightColor * wrap * wrap;
                fragNormal = n;
            }
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientSky;
        uniform vec3 viewPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            // Fog and the rim change across big faces (the ground), so they are worked out per pixel.
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 toEye = viewPosition - fragPosition;
            float eye = length(toEye);
            float facing = dot(fragNormal, toEye) / max(eye, 0.0001);
            float rim = 1.0 - clamp(facing, 0.0, 1.0);
            vec3 color = base.rgb * fragLight + ambientSky * (rim * rim * rim * 0.15 * step(0.01, dot(fragNormal, fragNormal)));
            float fog = fogRange.y > fogRange.x ? clamp((eye - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor.rgb, fog * fogColor.a), base.a);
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

        // Raylib hands instance matrices to the attribute in the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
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

    /// <summary>
    /// An instance matrix in raylib's layout with the instance's colour folded in (see the vertex shader).
    /// </summary>
    public static Matrix4x4 Instance(Matrix4x4 world, Core.Color color)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = color.r;
        m.M42 = color.g;
        m.M43 = color.b;
        m.M44 = color.a;
        return m;
    }

    /// <summary>Sets what changes between draw calls; repeated values are not sent again.</summary>
    public void SetSurface(Vector4 uvTransform, bool unlit, Raylib_cs.Texture2D texture)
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
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
    }

    public void Dispose()
    {
        // Unloading the material frees its maps and our shader; the texture last drawn belongs to someone else.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuResources.White;
        UnloadMaterial(material);
    }
}
