using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Anti-aliasing that needs no multisampling, so it works on a software rasteriser too: while the
/// scene's picture is stretched over the window, each pixel on a contrasty edge is blended along
/// the edge's direction (a fast approximate filter on luminance); flat areas are copied as they are.
/// </summary>
internal sealed class EdgeFilter
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // The contrast test reads whole texels, cheaper than filtered reads on a software
            // rasteriser, which also runs both sides of the test below for every pixel: so the
            // blend is kept to two filtered reads along the edge.
            vec2 uv = fragTexCoord;
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = clamp(ivec2(uv * vec2(size)), ivec2(1), size - 2);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lNW = luma(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb);
            float lNE = luma(texelFetch(texture0, p + ivec2(1, -1), 0).rgb);
            float lSW = luma(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb);
            float lSE = luma(texelFetch(texture0, p + ivec2(1, 1), 0).rgb);
            float lM = luma(m);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));

            // Low contrast: nothing to smooth.
            if (lMax - lMin < max(0.05, lMax * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            // The edge runs across the steepest change of luminance.
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * texel;

            finalColor = vec4(0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb), 1.0);
        }
        """;

    private Shader shader;
    private int texelLoc;
    private bool loaded;

    /// <summary>Starts filtering what is drawn next from a picture of <paramref name="width"/> x <paramref name="height"/> pixels; false when the shader cannot be had.</summary>
    public bool Begin(int width, int height)
    {
        if (!loaded)
        {
            shader = Rl.LoadShaderFromMemory(null, FragmentSource);
            loaded = true;
            texelLoc = Rl.GetShaderLocation(shader, "texel");
        }

        if (shader.Id == 0 || texelLoc < 0)
        {
            return false;
        }

        Rl.BeginShaderMode(shader);
        Rl.SetShaderValue(shader, texelLoc, new System.Numerics.Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        return true;
    }

    public static void End() => Rl.EndShaderMode();

    public void Unload()
    {
        if (loaded && shader.Id != 0)
        {
            Rl.UnloadShader(shader);
        }

        loaded = false;
    }
}
