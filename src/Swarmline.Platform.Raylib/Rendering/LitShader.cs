using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Our one lit shader: a directional light with a hemispheric ambient term (sky above, ground
/// below), the material's colour and texture, plus emission.
/// </summary>
internal sealed class LitShader
{
    private const string SingleVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Same surface, one draw for many copies: each instance brings its own model matrix.</summary>
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // Rotation times scale: dividing each axis by its squared length gives the inverse transpose.
            mat3 m = mat3(instanceTransform);
            fragNormal = mat3(m[0] / dot(m[0], m[0]), m[1] / dot(m[1], m[1]), m[2] / dot(m[2], m[2])) * vertexNormal;
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform float unlit;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 light = mix(ambient + lightColor * direct, vec3(1.0), unlit);
            finalColor = vec4(albedo.rgb * light + emission, albedo.a);
        }
        """;

    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int skyAmbientLoc;
    private readonly int groundAmbientLoc;
    private readonly int emissionLoc;
    private readonly int unlitLoc;
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;

    private LitShader(string vertexSource)
    {
        Shader = Rl.LoadShaderFromMemory(vertexSource, FragmentSource);
        lightDirectionLoc = Rl.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Rl.GetShaderLocation(Shader, "lightColor");
        skyAmbientLoc = Rl.GetShaderLocation(Shader, "skyAmbient");
        groundAmbientLoc = Rl.GetShaderLocation(Shader, "groundAmbient");
        emissionLoc = Rl.GetShaderLocation(Shader, "emission");
        unlitLoc = Rl.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>The shader for one mesh at a time (model matrix as a uniform).</summary>
    public static LitShader Single() => new(SingleVertexSource);

    /// <summary>
    /// The shader for instanced draws. raylib 5.5 feeds instance matrices to the attribute at the
    /// model-matrix slot, so that slot names our attribute.
    /// </summary>
    public static unsafe LitShader Instanced()
    {
        var s = new LitShader(InstancedVertexSource);
        s.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(s.Shader, "instanceTransform");
        return s;
    }

    /// <summary>False when the driver rejected the program (raylib then falls back to its default shader).</summary>
    public bool IsValid => Shader.Id != 0 && lightDirectionLoc >= 0;

    /// <param name="direction">Unit direction the light travels in, world space.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 sky, Vector3 ground)
    {
        Rl.SetShaderValue(Shader, lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, skyAmbientLoc, sky, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, groundAmbientLoc, ground, ShaderUniformDataType.Vec3);
    }

    public void SetEmission(Vector3 emission)
    {
        if (emission == lastEmission)
        {
            return;
        }

        lastEmission = emission;
        Rl.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec3);
    }

    /// <summary>Unlit surfaces show their colour as it is, whatever the light.</summary>
    public void SetUnlit(bool value)
    {
        var v = value ? 1f : 0f;
        if (v == lastUnlit)
        {
            return;
        }

        lastUnlit = v;
        Rl.SetShaderValue(Shader, unlitLoc, v, ShaderUniformDataType.Float);
    }

    public void Unload() => Rl.UnloadShader(Shader);
}
