using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Anti-aliasing that needs no multisampling, so it works on a software rasteriser too: while the
/// scene's picture is stretched over the window, each pixel on a contrasty edge is blended along
/// the edge's direction (a fast approximate filter on luminance); flat areas are copied as they are.
/// Every read is of a whole texel of the picture, which the filter is drawn at the size of.
/// </summary>
internal sealed class EdgeFilter
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            // Whole texels only: a software rasteriser pays for every read, filtered ones four times
            // over, and runs both sides of the test below for every pixel.
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = clamp(ivec2(fragTexCoord * vec2(size)), ivec2(1), size - 2);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, p + ivec2(0, -1), 0).rgb;
            vec3 s = texelFetch(texture0, p + ivec2(0, 1), 0).rgb;
            vec3 w = texelFetch(texture0, p + ivec2(-1, 0), 0).rgb;
            vec3 e = texelFetch(texture0, p + ivec2(1, 0), 0).rgb;
            float lM = luma(m);
            float lN = luma(n);
            float lS = luma(s);
            float lW = luma(w);
            float lE = luma(e);
            float lMin = min(lM, min(min(lN, lS), min(lW, lE)));
            float lMax = max(lM, max(max(lN, lS), max(lW, lE)));

            // Low contrast: nothing to smooth.
            if (lMax - lMin < max(0.05, lMax * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            // The edge runs across the steepest change of luminance.
            vec2 dir = 2.0 * vec2(lS - lN, lW - lE);
            float reduce = max((lN + lS + lW + lE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            vec2 o = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * (1.0 / 6.0);

            // The mean of two smoothed reads a sixth of the way either side along the edge: both
            // fall within a texel of this one, so it is made from the texels around it.
            ivec2 corner = ivec2(sign(o));
            vec3 d = texelFetch(texture0, p + corner, 0).rgb + texelFetch(texture0, p - corner, 0).rgb;
            vec2 a = abs(o);
            vec3 c = m * ((1.0 - a.x) * (1.0 - a.y))
                + 0.5 * ((e + w) * (a.x * (1.0 - a.y)) + (n + s) * ((1.0 - a.x) * a.y) + d * (a.x * a.y));
            finalColor = vec4(c, 1.0);
        }
        """;

    private Shader shader;
    private bool loaded;

    /// <summary>Starts filtering what is drawn next; false when the shader cannot be had.</summary>
    public bool Begin()
    {
        if (!loaded)
        {
            shader = Rl.LoadShaderFromMemory(null, FragmentSource);
            loaded = true;
        }

        if (shader.Id == 0)
        {
            return false;
        }

        Rl.BeginShaderMode(shader);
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
