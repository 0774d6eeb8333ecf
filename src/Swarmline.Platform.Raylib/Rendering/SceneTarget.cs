using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// An off-screen picture for drawing the 3D scene: it is drawn into at its share of the window's
/// resolution, then stretched over the window with smoothing, and its edges anti-aliased when asked,
/// before the interface goes on top. A picture smaller than the window is filtered at its own size
/// into a second picture first, so the filter pays for the scene's pixels rather than the window's.
/// Two pictures take turns: a frame's scene is drawn into one while the last frame, still being
/// rasterised, reads the other.
/// </summary>
internal sealed class SceneTarget
{
    /// <summary>The texture alone: raylib's default program also multiplies in two colours that are white here.</summary>
    private const string CopySource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private readonly EdgeFilter edges = new();
    private Shader copy;
    private bool copyLoaded;
    private readonly RenderTexture2D[] pictures = new RenderTexture2D[2];
    private readonly bool[] loaded = new bool[2];
    private RenderTexture2D smoothed;
    private bool smoothedLoaded;
    private int current;

    /// <summary>Starts drawing into a picture of <paramref name="scale"/> times the window, left as it was for the scene to clear; false when none can be made.</summary>
    public bool Begin(int width, int height, float scale)
    {
        var w = System.Math.Max(1, (int)(width * scale));
        var h = System.Math.Max(1, (int)(height * scale));
        current ^= 1;
        ref var texture = ref pictures[current];
        if (!loaded[current] || texture.Texture.Width != w || texture.Texture.Height != h)
        {
            UnloadPicture(current);
            texture = Rl.LoadRenderTexture(w, h);
            loaded[current] = texture.Id != 0;
            if (!loaded[current])
            {
                return false;
            }

            Rl.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }

        Rl.BeginTextureMode(texture);
        return true;
    }

    /// <summary>The framebuffer and size of the picture the next <see cref="Begin"/> draws into, when it has one already.</summary>
    public bool Next(out uint framebuffer, out int width, out int height)
    {
        var next = current ^ 1;
        var t = pictures[next];
        framebuffer = t.Id;
        width = t.Texture.Width;
        height = t.Texture.Height;
        return loaded[next];
    }

    /// <summary>Ends drawing into the picture and hands it to the rasteriser; the window is drawn to again.</summary>
    public static void End()
    {
        Rl.EndTextureMode();
        GlFlush.Submit();
    }

    /// <summary>Stretches the picture drawn last over the window, through the edge filter when <paramref name="antiAlias"/> is set.</summary>
    public void Show(int width, int height, bool antiAlias)
    {
        var t = pictures[current].Texture;
        if (antiAlias && (t.Width < width || t.Height < height) && FilterAtOwnSize(t))
        {
            Stretch(smoothed.Texture, width, height);
            return;
        }

        if (antiAlias && edges.Begin())
        {
            Copy(t, t.Width, t.Height, width, height);
            EdgeFilter.End();
            return;
        }

        Stretch(t, width, height);
    }

    /// <summary>A picture over the whole target through the plain copying program.</summary>
    private void Stretch(Texture2D t, int width, int height)
    {
        if (!copyLoaded)
        {
            copy = Rl.LoadShaderFromMemory(null, CopySource);
            copyLoaded = true;
        }

        var own = copy.Id != 0;
        if (own)
        {
            Rl.BeginShaderMode(copy);
        }

        Copy(t, t.Width, t.Height, width, height);
        if (own)
        {
            Rl.EndShaderMode();
        }
    }

    /// <summary>
    /// Puts a picture over the target as it is, without blending: it is opaque where it matters,
    /// and leaving the blend out spares a software rasteriser reading every pixel back.
    /// </summary>
    private static void Copy(Texture2D t, int sourceWidth, int sourceHeight, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // Render textures are stored bottom row first.
        Rl.DrawTexturePro(t, new Rectangle(0, 0, sourceWidth, -sourceHeight), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // One pass of the filter over the picture into one of the same size, texel for texel.
    private bool FilterAtOwnSize(Texture2D t)
    {
        if (!smoothedLoaded || smoothed.Texture.Width != t.Width || smoothed.Texture.Height != t.Height)
        {
            UnloadSmoothed();
            smoothed = Rl.LoadRenderTexture(t.Width, t.Height);
            smoothedLoaded = smoothed.Id != 0;
            if (!smoothedLoaded)
            {
                return false;
            }

            Rl.SetTextureFilter(smoothed.Texture, TextureFilter.Bilinear);
        }

        Rl.BeginTextureMode(smoothed);
        var filtered = edges.Begin();
        Copy(t, t.Width, t.Height, t.Width, t.Height);
        if (filtered)
        {
            EdgeFilter.End();
        }

        Rl.EndTextureMode();
        return true;
    }

    private void UnloadSmoothed()
    {
        if (smoothedLoaded)
        {
            Rl.UnloadRenderTexture(smoothed);
            smoothedLoaded = false;
        }
    }

    public void Unload()
    {
        UnloadSmoothed();
        edges.Unload();
        if (copyLoaded && copy.Id != 0)
        {
            Rl.UnloadShader(copy);
        }

        copyLoaded = false;
        UnloadPicture(0);
        UnloadPicture(1);
    }

    private void UnloadPicture(int index)
    {
        if (loaded[index])
        {
            Rl.UnloadRenderTexture(pictures[index]);
            loaded[index] = false;
        }
    }
}
