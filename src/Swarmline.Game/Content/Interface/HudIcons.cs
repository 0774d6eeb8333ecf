/*
 * Paints the HUD's symbols in code, so no image files are needed. Each public method opens an
 * IconCanvas, lays flat shapes on it from back to front, and wraps the finished canvas in a Sprite
 * of the same name. Positions and radii are fractions of the picture's side, with 0.5 as the
 * middle, so the shapes do not depend on Size. Nothing is cached here: each call paints a new
 * picture, so a caller that shows one several times should keep the Sprite.
 */
using System.Numerics;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Interface;

/// <summary>The HUD's small pictures, painted as flat symbols when the interface is built.</summary>
public static class HudIcons
{
    /// <summary>Pixels on a side of each picture.</summary>
    public const int Size = 96;

    public static readonly Color CoinGold = Color.FromHex("#FFD166");

    public static readonly Color CrystalBlue = Color.FromHex("#7FE7FF");

    public static Sprite Coin()
    {
        // The darker disc goes first and a smaller one lies over it, shifted by 0.02, which leaves
        // a rim of uneven width that reads as thickness.
        var c = new IconCanvas(Size, "Hud/Coin");
        c.Disc(new Vector2(0.5f), 0.46f, Color.FromHex("#C98E0B"));
        c.Disc(new Vector2(0.5f, 0.52f), 0.42f, CoinGold);
        c.Ring(new Vector2(0.5f, 0.52f), 0.3f, 0.05f, Color.FromHex("#E0A722"));
        c.Box(new Vector2(0.5f, 0.52f), new Vector2(0.06f, 0.16f), 0.04f, Color.FromHex("#E0A722"));
        return new Sprite(c.Finish(), "Hud/Coin");
    }

    public static Sprite Crystal()
    {
        var c = new IconCanvas(Size, "Hud/Crystal");
        // The outline comes first; the lighter polygon lies inside it so that a dark edge stays
        // visible, and the palest facet goes on last.
        c.Polygon(Color.FromHex("#2A9FD6"), P(0.5f, 0.04f), P(0.9f, 0.58f), P(0.72f, 0.84f), P(0.28f, 0.84f), P(0.1f, 0.58f));
        c.Polygon(CrystalBlue, P(0.5f, 0.1f), P(0.76f, 0.58f), P(0.62f, 0.78f), P(0.38f, 0.78f), P(0.24f, 0.58f));
        c.Polygon(Color.FromHex("#E6FBFF"), P(0.38f, 0.78f), P(0.5f, 0.6f), P(0.62f, 0.78f));
        return new Sprite(c.Finish(), "Hud/Crystal");
    }

    /// <summary>A card with a star: the bar that fills towards the next lottery.</summary>
    public static Sprite Card()
    {
        var c = new IconCanvas(Size, "Hud/Card");
        c.Box(new Vector2(0.5f), new Vector2(0.32f, 0.42f), 0.08f, Color.FromHex("#FFB703"), -10f);
        // Both boxes share the -10 degree tilt, so the border left by the 0.06 difference stays
        // even. The star on top is upright.
        c.Box(new Vector2(0.5f), new Vector2(0.26f, 0.36f), 0.06f, Color.FromHex("#1B2331"), -10f);
        Star(c, new Vector2(0.5f), 0.2f, CoinGold);
        return new Sprite(c.Finish(), "Hud/Card");
    }

    /// <summary>A bug's head: how many of the level's enemies are gone.</summary>
    public static Sprite Bug()
    {
        var c = new IconCanvas(Size, "Hud/Bug");
        c.Line(P(0.38f, 0.62f), P(0.26f, 0.9f), 0.05f, Color.FromHex("#FF8A80"));
        c.Line(P(0.62f, 0.62f), P(0.74f, 0.9f), 0.05f, Color.FromHex("#FF8A80"));
        // The head is painted after the feelers and covers the ends where they start.
        c.Disc(new Vector2(0.5f, 0.42f), 0.34f, Color.FromHex("#E53935"));
        c.Line(P(0.5f, 0.1f), P(0.5f, 0.7f), 0.04f, Color.FromHex("#7F1D1D"));
        c.Disc(new Vector2(0.38f, 0.56f), 0.06f, Color.White);
        c.Disc(new Vector2(0.62f, 0.56f), 0.06f, Color.White);
        return new Sprite(c.Finish(), "Hud/Bug");
    }

    /// <summary>A cog: the settings button.</summary>
    public static Sprite Gear()
    {
        var c = new IconCanvas(Size, "Hud/Gear");
        var ink = Color.FromHex("#E6EDF5");
        // Each bar runs through the centre and so makes two opposite teeth: turns of 0, 45, 90 and
        // 135 degrees give eight. The bars must reach past the 0.32 disc painted next, or no teeth
        // would show.
        for (var i = 0; i < 4; i++)
        {
            c.Box(new Vector2(0.5f), new Vector2(0.08f, 0.44f), 0.03f, ink, i * 45f);
        }

        c.Disc(new Vector2(0.5f), 0.32f, ink);
        c.Disc(new Vector2(0.5f), 0.14f, Color.FromHex("#222C3B"));
        return new Sprite(c.Finish(), "Hud/Gear");
    }

    /// <summary>A gold star: a merge level reached.</summary>
    public static Sprite Star()
    {
        var c = new IconCanvas(Size, "Hud/Star");
        Star(c, new Vector2(0.5f, 0.48f), 0.48f, Color.FromHex("#B07A00"));
        Star(c, new Vector2(0.5f, 0.5f), 0.42f, CoinGold);
        return new Sprite(c.Finish(), "Hud/Star");
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners, 36 degrees apart, starting at 90 degrees. Even
    /// corners lie on the radius and odd ones at 0.45 of it: a radius of 0.42 puts the notches at
    /// 0.189.
    /// </summary>
    private static void Star(IconCanvas c, Vector2 centre, float radius, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var a = System.MathF.PI * 0.5f + i * System.MathF.PI / 5f;
            points[i] = centre + new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * r;
        }

        c.Polygon(color, points);
    }

    private static Vector2 P(float x, float y) => new(x, y);
}
