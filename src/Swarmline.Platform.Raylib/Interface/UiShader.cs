using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// The interface's batch programs, one per kind of quad (the kind also rides in the vertex normal;
/// raylib normalises batch normals, so they carry a ratio and signs, not sizes):
/// <list type="bullet">
/// <item>Images (normal 0, 0, ±1): texture times vertex colour; text and sprites.</item>
/// <item>Shapes (normal along r, 1, z): plain colour cut to a rounded rectangle. The texture
/// coordinates hold how far the point lies past the inner corner box, in pixels, and r (the
/// normal's x over y) is the corner radius; the edge gets a one-pixel soft rim. No texture is
/// read: shapes cover most of the interface's pixels, and a software rasteriser would run the
/// read for each of them if one program did both.</item>
/// </list>
/// A negative z draws the colour in grey. Changing program ends the batch, so a run of quads of
/// one kind shares a draw call.
/// </summary>
internal sealed class UiShader
{
    /// <summary>Distance terms of a point deep inside the shape (no edge near).</summary>
    public const float Inside = -1e4f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragKind;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragKind = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string ShapeSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragKind;
        out vec4 finalColor;
        void main()
        {
            vec4 c = fragColor;
            float radius = fragKind.x / fragKind.y;
            vec2 q = fragTexCoord;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            c.a *= clamp(0.5 - d, 0.0, 1.0);
            if (fragKind.z < 0.0)
            {
                c.rgb = vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114)));
            }
            finalColor = c;
        }
        """;

    private const string ImageSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragKind;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = fragColor * texture(texture0, fragTexCoord);
            if (fragKind.z < 0.0)
            {
                c.rgb = vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114)));
            }
            finalColor = c;
        }
        """;

    private readonly Shader shapes = Rl.LoadShaderFromMemory(VertexSource, ShapeSource);
    private readonly Shader images = Rl.LoadShaderFromMemory(VertexSource, ImageSource);
    private uint current;

    /// <summary>Starts a frame's interface: the first quad picks its program.</summary>
    public void Begin() => current = 0;

    /// <summary>What follows is shapes.</summary>
    public void UseShapes() => Use(shapes);

    /// <summary>What follows is textured quads.</summary>
    public void UseImages() => Use(images);

    /// <summary>Back to raylib's default program.</summary>
    public void End()
    {
        current = 0;
        Rl.EndShaderMode();
    }

    public void Unload()
    {
        Rl.UnloadShader(shapes);
        Rl.UnloadShader(images);
    }

    private void Use(Shader shader)
    {
        if (shader.Id != current)
        {
            current = shader.Id;
            Rl.BeginShaderMode(shader);
        }
    }
}
