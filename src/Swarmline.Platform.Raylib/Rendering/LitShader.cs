using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Our one lit shader: a directional light with a hemispheric ambient term (sky above, ground
/// below), the material's colour and texture, plus emission. The light is worked out per vertex:
/// the models are faceted, so a face's corners share its normal and the result is the same as per
/// pixel, while a software rasteriser pays for every pixel's shader. Untextured surfaces, most of
/// the scene, get a variant that reads no texture at all.
/// </summary>
internal sealed class LitShader
{
    /// <summary>Model matrix as a uniform, normal matrix as a uniform, the material's colour as a uniform.</summary>
    private const string SingleTransform = """
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        vec4 tint() { return colDiffuse; }
        vec3 worldNormal() { return mat3(matNormal) * vertexNormal; }
        vec4 clipPosition() { return mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>Same surface, one draw for many copies: each instance brings its own model matrix and colour.</summary>
    private const string InstancedTransform = """
        in mat4 instanceTransform;
        in vec4 instanceColor;
        vec4 tint() { return instanceColor; }
        vec3 worldNormal()
        {
            // Rotation times scale: dividing each axis by its squared length gives the inverse transpose.
            mat3 m = mat3(instanceTransform);
            return mat3(m[0] / dot(m[0], m[0]), m[1] / dot(m[1], m[1]), m[2] / dot(m[2], m[2])) * vertexNormal;
        }
        vec4 clipPosition() { return mvp * (instanceTransform * vec4(vertexPosition, 1.0)); }
        """;

    private const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragLit;
        """;

    /// <summary>fragLit: the colour as lit, alpha as it is; the emission is added after the texture.</summary>
    private const string VertexBody = """
        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(worldNormal());
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 light = mix(ambient + lightColor * direct, vec3(1.0), unlit);
            vec4 albedo = tint() * vertexColor;
            fragLit = vec4(albedo.rgb * light, albedo.a);
            gl_Position = clipPosition();
        }
        """;

    private const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragLit;
        uniform sampler2D texture0;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            finalColor = vec4(t.rgb * fragLit.rgb + emission, t.a * fragLit.a);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 fragLit;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragLit.rgb + emission, fragLit.a);
        }
        """;

    private readonly bool instanced;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int skyAmbientLoc;
    private readonly int groundAmbientLoc;
    private readonly int emissionLoc;
    private readonly int unlitLoc;
    private Vector3 lastEmission = new(-1f);
    private float lastUnlit = -1f;

    private LitShader(bool instanced, bool textured)
    {
        var vertex = VertexHead + "\n" + (instanced ? InstancedTransform : SingleTransform) + "\n" + VertexBody;
        Shader = Rl.LoadShaderFromMemory(vertex, textured ? TexturedFragment : PlainFragment);
        this.instanced = instanced;
        if (instanced)
        {
            InstanceTransformLoc = Rl.GetShaderLocationAttrib(Shader, "instanceTransform");
            InstanceColorLoc = Rl.GetShaderLocationAttrib(Shader, "instanceColor");
        }

        lightDirectionLoc = Rl.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Rl.GetShaderLocation(Shader, "lightColor");
        skyAmbientLoc = Rl.GetShaderLocation(Shader, "skyAmbient");
        groundAmbientLoc = Rl.GetShaderLocation(Shader, "groundAmbient");
        emissionLoc = Rl.GetShaderLocation(Shader, "emission");
        unlitLoc = Rl.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>First of the four attribute slots of an instance's model matrix; -1 for the single-mesh program.</summary>
    public int InstanceTransformLoc { get; } = -1;

    /// <summary>Attribute slot of an instance's colour; -1 for the single-mesh program.</summary>
    public int InstanceColorLoc { get; } = -1;

    /// <param name="instanced">For instanced draws (model matrix per instance) rather than one mesh at a time.</param>
    /// <param name="textured">Reads the material's texture; without, the surface is its colours alone.</param>
    public static LitShader Create(bool instanced, bool textured) => new(instanced, textured);

    /// <summary>False when the driver rejected the program (raylib then falls back to its default shader).</summary>
    public bool IsValid => Shader.Id != 0 && lightDirectionLoc >= 0 && (!instanced || (InstanceTransformLoc >= 0 && InstanceColorLoc >= 0));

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
