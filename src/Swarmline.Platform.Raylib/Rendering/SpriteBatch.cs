/*
 * Turns one sprite per call into a tinted, textured quad. Draw fetches the texture from the cache,
 * picks the texture coordinates, then works out four world-space corners. Both branches give them
 * in the same order, starting top left and going round by the top right, so one Quads.Add call
 * serves either.
 */
using System.Numerics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>World-space sprites as quads in raylib's batch, in the object's XY plane or facing the camera.</summary>
internal sealed class SpriteBatch
{
    private readonly GpuCache cache;

    public SpriteBatch(GpuCache cache) => this.cache = cache;

    /// <param name="right">Camera right, world space (for billboards).</param>
    /// <param name="up">Camera up, world space (for billboards).</param>
    public void Draw(in SpriteDraw draw, Vector3 right, Vector3 up)
    {
        var sprite = draw.Sprite;
        var texture = cache.Get(sprite?.Texture);
        var uv0 = sprite?.UvMin ?? Vector2.Zero;
        var uv1 = sprite?.UvMax ?? Vector2.One;
        // Swapping only U mirrors the image while the corners, and so the winding, stay put: 0.25
        // to 0.5 becomes 0.5 to 0.25.
        if (draw.FlipX)
        {
            (uv0.X, uv1.X) = (uv1.X, uv0.X);
        }

        var w = draw.World;
        var half = draw.Size * 0.5f;
        Vector3 a, b, c, d;
        if (draw.Billboard)
        {
            var centre = w.Translation;
            // Row lengths recover the object's scale without its rotation, which a billboard
            // ignores; a negative scale therefore does not mirror it.
            var sx = new Vector3(w.M11, w.M12, w.M13).Length();
            var sy = new Vector3(w.M21, w.M22, w.M23).Length();
            var hx = right * (half.X * sx);
            var hy = up * (half.Y * sy);
            a = centre - hx + hy;
            b = centre + hx + hy;
            c = centre + hx - hy;
            d = centre - hx - hy;
        }
        else
        {
            a = Vector3.Transform(new Vector3(-half.X, half.Y, 0f), w);
            b = Vector3.Transform(new Vector3(half.X, half.Y, 0f), w);
            c = Vector3.Transform(new Vector3(half.X, -half.Y, 0f), w);
            d = Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), w);
        }

        Quads.Begin(texture.Id);
        Quads.Add(a, b, c, d, uv0, uv1, ColorConvert.ToRaylib(draw.Color));
        Quads.End();
    }
}
