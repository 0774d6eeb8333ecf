using System;
using Swarmline.Game.Config;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Scene;

/// <summary>
/// The textures and materials of the field that configuration names by key: the boss skins
/// ("Textures/Boss_{kind}") and the frost of slowed enemies ("Materials/Frost"); and the cell sprites.
/// </summary>
public static class FieldArt
{
    public const string FrostKey = "Materials/Frost";

    public const string BossSkinFormat = "Textures/Boss_{0}";

    public static void Register()
    {
        foreach (var kind in Enum.GetValues<EnemyConfigBase.EnemyType>())
        {
            Resources.RegisterAsset(string.Format(System.Globalization.CultureInfo.InvariantCulture, BossSkinFormat, kind), BossSkin(kind));
        }

        Resources.RegisterAsset(FrostKey, new Material("Frost", new Color(0.62f, 0.86f, 1f)) { Emission = new Color(0.08f, 0.22f, 0.38f) });
    }

    /// <summary>
    /// War paint over the body: dark bands with bright chevrons and a row of glowing spots. The skin
    /// multiplies the model's colours, so every boss stays recognisable as its kind, only darker and marked.
    /// </summary>
    public static Texture BossSkin(EnemyConfigBase.EnemyType kind)
    {
        const int size = 64;
        var texture = new Texture(size, size, "Boss Skin " + kind);
        var hue = (int)kind % 5;
        var band = hue switch
        {
            0 => new Color(0.62f, 0.32f, 0.36f),
            1 => new Color(0.42f, 0.36f, 0.62f),
            2 => new Color(0.62f, 0.44f, 0.26f),
            3 => new Color(0.36f, 0.52f, 0.46f),
            _ => new Color(0.55f, 0.34f, 0.55f),
        };
        var mark = new Color(1f, 0.93f, 0.62f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var chevron = (x + Math.Abs(y - size / 2)) % 16;
                var color = chevron < 4 ? mark : band;
                var spot = (x % 16 - 8) * (x % 16 - 8) + (y % 16 - 8) * (y % 16 - 8) < 8;
                texture.SetPixel(x, y, spot ? new Color(1f, 0.55f, 0.25f) : color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A white rounded square outline (cell frames).</summary>
    public static Sprite Frame()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Cell Frame");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = RoundedDistance(x, y, size, 10f);
                var a = d < 0f && d > -5f ? 1f : 0f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }

        texture.Apply();
        return new Sprite(texture, "Cell Frame");
    }

    /// <summary>A white rounded square (cell backgrounds).</summary>
    public static Sprite Tile()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Cell Tile");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, RoundedDistance(x, y, size, 10f) < 0f ? 1f : 0f));
            }
        }

        texture.Apply();
        return new Sprite(texture, "Cell Tile");
    }

    /// <summary>Signed distance in pixels from the rim of a rounded square that fills the texture (negative inside).</summary>
    private static float RoundedDistance(int x, int y, int size, float radius)
    {
        var half = size * 0.5f - 1f;
        var px = MathF.Abs(x + 0.5f - size * 0.5f) - (half - radius);
        var py = MathF.Abs(y + 0.5f - size * 0.5f) - (half - radius);
        var outside = MathF.Sqrt(MathF.Max(px, 0f) * MathF.Max(px, 0f) + MathF.Max(py, 0f) * MathF.Max(py, 0f));
        return outside + MathF.Min(MathF.Max(px, py), 0f) - radius;
    }
}
