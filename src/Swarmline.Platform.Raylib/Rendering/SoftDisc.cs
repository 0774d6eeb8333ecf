using System;
using Raylib_cs;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>White round textures whose alpha fades to the rim: blob shadows and default particles.</summary>
internal static class SoftDisc
{
    private const int Size = 64;

    /// <summary>Darkest in the middle and fading all the way out, like a shadow under a body.</summary>
    public static Texture2D Shadow() => Make(static r => (1f - r * r) * (1f - r * r));

    /// <summary>Solid in the middle with a soft rim, like a spark.</summary>
    public static Texture2D Spark() => Make(static r => 1f - Smooth(Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f)));

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static unsafe Texture2D Make(Func<float, float> alphaAtRadius)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = r >= 1f ? 0f : alphaAtRadius(r);
                var i = (y * Size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
            }
        }

        fixed (byte* p = pixels)
        {
            var t = new Texture2D
            {
                Id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }
}
