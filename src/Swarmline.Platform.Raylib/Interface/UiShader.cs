using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// The interface's batch shader: texture times vertex colour, drawn in grey where the vertex
/// normal points backwards (raylib normalises batch normals, so only the sign carries).
/// </summary>
internal sealed class UiShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragGrey;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragGrey = vertexNormal.z < 0.0 ? 1.0 : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragGrey;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(luma), fragGrey), c.a);
        }
        """;

    public UiShader() => Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    public void Unload() => Rl.UnloadShader(Shader);
}
