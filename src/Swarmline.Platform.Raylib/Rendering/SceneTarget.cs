using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// An off-screen picture for drawing the 3D scene below the window's resolution: it is drawn into,
/// then stretched over the window with smoothing before the interface goes on top.
/// </summary>
internal sealed class SceneTarget
{
    private RenderTexture2D texture;
    private bool loaded;

    /// <summary>Starts drawing into a picture of <paramref name="scale"/> times the window; false when none can be made.</summary>
    public bool Begin(int width, int height, float scale, Color background)
    {
        var w = System.Math.Max(1, (int)(width * scale));
        var h = System.Math.Max(1, (int)(height * scale));
        if (!loaded || texture.Texture.Width != w || texture.Texture.Height != h)
        {
            Unload();
            texture = Rl.LoadRenderTexture(w, h);
            loaded = texture.Id != 0;
            if (!loaded)
            {
                return false;
            }

            Rl.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }

        Rl.BeginTextureMode(texture);
        Rl.ClearBackground(background);
        return true;
    }

    /// <summary>Ends drawing into the picture and stretches it over the window.</summary>
    public void End(int width, int height)
    {
        Rl.EndTextureMode();
        var t = texture.Texture;

        // Render textures are stored bottom row first.
        Rl.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    public void Unload()
    {
        if (loaded)
        {
            Rl.UnloadRenderTexture(texture);
            loaded = false;
        }
    }
}
