using System.Numerics;
using System;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The card pictures, drawn as symbols on a coloured badge: one per turret kind in the colours of
/// its model, one per booster, and the station's gun. Registered by the keys the cards name.
/// </summary>
public static class CardIcons
{
    /// <summary>Pixels on a side of each picture.</summary>
    public const int Size = 128;

    private static readonly Color Ink = Color.FromHex("#1B1F24");
    private static readonly Color Light = Color.FromHex("#F4F7FA");

    public static void Register()
    {
        Add("Icons/Machinegun", "#6B7F3A", Machinegun);
        Add("Icons/MissileLauncher", "#556B2F", Missile);
        Add("Icons/Laser", "#2A6F86", Laser);
        Add("Icons/Freezer", "#3C7FB8", Snowflake);
        Add("Icons/TowerShield", "#3D5A80", Shield);
        Add("Icons/Firethrower", "#9C4A2F", Flame);
        Add("Icons/Tesla", "#4B3F8C", Bolt);
        Add("Icons/TowerTrap", "#8A6A00", Bomb);
        Add("Icons/Acid", "#3E6B1F", Droplet);
        Add("Icons/Station", "#2F3E46", Station);
        Add("Icons/ArmorMatrix", "#37474F", c => Hexagon(c, Color.FromHex("#90CAF9")));
        Add("Icons/ImpactCore", "#7B1F1F", c => Star(c, 8, Color.FromHex("#FF8A65")));
        Add("Icons/RangeAmplifier", "#1F5F5B", Rings);
        Add("Icons/Hypercoil", "#5B2C6F", Coil);
        Add("Icons/ArmorPlating", "#455A64", Plates);
        Add("Icons/ProfitChip", "#6D5A00", Coin);
        Add("Icons/RegenNode", "#1E6B3A", c => Cross(c, Color.FromHex("#7CFC9A")));
        Add("Icons/DoubleTap", "#7A4A00", Chevrons);
        Add("Icons/BlastChip", "#8C2D04", c => Star(c, 6, Color.FromHex("#FFD166")));
        Add("Icons/SelfRepairChip", "#2E5E4E", Wrench);
        Add("Icons/MomentumCore", "#1F4E79", Arrow);
        Add("Icons/RicochetNode", "#4A4E69", Ricochet);
        Add("Icons/EliminationChip", "#5C1A1A", Crosshair);
        Add("Icons/StealthShield", "#2B2D42", Eye);
    }

    private static void Add(string key, string badge, Action<IconCanvas> symbol) => CardSprites.Register(key, () =>
    {
        var canvas = new IconCanvas(Size, key);
        canvas.Disc(new Vector2(0.5f), 0.47f, Color.FromHex(badge));
        canvas.Ring(new Vector2(0.5f), 0.45f, 0.03f, Color.White.WithAlpha(0.35f));
        symbol(canvas);
        return new Sprite(canvas.Finish(), key);
    });

    private static Vector2 P(float x, float y) => new(x, y);

    private static void Machinegun(IconCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            c.Box(P(0.6f, 0.4f + i * 0.1f), P(0.24f, 0.03f), 0.03f, Ink);
        }

        c.Box(P(0.33f, 0.5f), P(0.14f, 0.16f), 0.04f, Light);
        c.Box(P(0.3f, 0.3f), P(0.05f, 0.08f), 0.02f, Light, -15f);
    }

    private static void Missile(IconCanvas c)
    {
        const float turn = 40f;
        c.Box(P(0.47f, 0.47f), P(0.2f, 0.07f), 0.05f, Light, turn);
        c.Polygon(Color.FromHex("#E63946"), P(0.6f, 0.6f), P(0.75f, 0.75f), P(0.68f, 0.54f));
        c.Polygon(Color.FromHex("#E63946"), P(0.6f, 0.6f), P(0.75f, 0.75f), P(0.54f, 0.68f));
        c.Polygon(Ink, P(0.3f, 0.24f), P(0.4f, 0.34f), P(0.26f, 0.4f));
        c.Polygon(Ink, P(0.24f, 0.3f), P(0.34f, 0.4f), P(0.4f, 0.26f));
        c.Disc(P(0.27f, 0.27f), 0.06f, Color.FromHex("#FFB347"));
    }

    private static void Laser(IconCanvas c)
    {
        c.Line(P(0.22f, 0.3f), P(0.82f, 0.72f), 0.06f, Color.FromHex("#6CF6FF"));
        c.Line(P(0.22f, 0.3f), P(0.82f, 0.72f), 0.02f, Color.White);
        c.Disc(P(0.3f, 0.36f), 0.12f, Light);
        c.Disc(P(0.3f, 0.36f), 0.06f, Color.FromHex("#6CF6FF"));
    }

    private static void Snowflake(IconCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f;
            c.Line(P(0.5f, 0.5f) - d, P(0.5f, 0.5f) + d, 0.05f, Light);
        }

        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var tip = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.2f;
            c.Line(tip, tip + new Vector2(MathF.Cos(a + 0.7f), MathF.Sin(a + 0.7f)) * 0.09f, 0.035f, Light);
            c.Line(tip, tip + new Vector2(MathF.Cos(a - 0.7f), MathF.Sin(a - 0.7f)) * 0.09f, 0.035f, Light);
        }
    }

    private static void Shield(IconCanvas c)
    {
        c.Polygon(Light, P(0.5f, 0.8f), P(0.76f, 0.7f), P(0.72f, 0.4f), P(0.5f, 0.2f), P(0.28f, 0.4f), P(0.24f, 0.7f));
        c.Polygon(Color.FromHex("#74C0FC"), P(0.5f, 0.72f), P(0.68f, 0.65f), P(0.65f, 0.43f), P(0.5f, 0.29f));
    }

    private static void Flame(IconCanvas c)
    {
        c.Disc(P(0.5f, 0.38f), 0.2f, Color.FromHex("#FF6B35"));
        c.Polygon(Color.FromHex("#FF6B35"), P(0.31f, 0.42f), P(0.56f, 0.86f), P(0.69f, 0.42f));
        c.Disc(P(0.5f, 0.34f), 0.11f, Color.FromHex("#FFD166"));
        c.Polygon(Color.FromHex("#FFD166"), P(0.4f, 0.37f), P(0.52f, 0.62f), P(0.6f, 0.37f));
    }

    private static void Bolt(IconCanvas c) =>
        c.Polygon(Color.FromHex("#D6CCFF"), P(0.56f, 0.86f), P(0.3f, 0.46f), P(0.48f, 0.46f), P(0.4f, 0.14f), P(0.7f, 0.56f), P(0.52f, 0.56f));

    private static void Bomb(IconCanvas c)
    {
        c.Disc(P(0.46f, 0.42f), 0.24f, Ink);
        c.Box(P(0.62f, 0.62f), P(0.07f, 0.05f), 0.02f, Ink, 45f);
        c.Line(P(0.66f, 0.66f), P(0.74f, 0.78f), 0.03f, Color.FromHex("#C8A165"));
        c.Disc(P(0.76f, 0.8f), 0.05f, Color.FromHex("#FFD166"));
        c.Disc(P(0.38f, 0.5f), 0.05f, Color.White.WithAlpha(0.45f));
    }

    private static void Droplet(IconCanvas c)
    {
        c.Disc(P(0.5f, 0.38f), 0.2f, Color.FromHex("#9DFF3A"));
        c.Polygon(Color.FromHex("#9DFF3A"), P(0.31f, 0.44f), P(0.5f, 0.84f), P(0.69f, 0.44f));
        c.Disc(P(0.43f, 0.38f), 0.05f, Color.White.WithAlpha(0.6f));
    }

    private static void Station(IconCanvas c)
    {
        c.Box(P(0.5f, 0.32f), P(0.24f, 0.1f), 0.03f, Light);
        c.Box(P(0.5f, 0.5f), P(0.13f, 0.1f), 0.03f, Light);
        c.Box(P(0.62f, 0.64f), P(0.16f, 0.03f), 0.02f, Light);
    }

    private static void Hexagon(IconCanvas c, Color color)
    {
        var outline = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f + MathF.PI / 6f;
            outline[i] = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f;
        }

        c.Polygon(color, outline);
        c.Disc(P(0.5f, 0.5f), 0.1f, Ink);
    }

    private static void Star(IconCanvas c, int points, Color color)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = i * MathF.PI / points + MathF.PI / 2f;
            var r = i % 2 == 0 ? 0.33f : 0.15f;
            outline[i] = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        c.Polygon(color, outline);
    }

    private static void Rings(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.28f, 0.04f, Light);
        c.Ring(P(0.5f, 0.5f), 0.18f, 0.04f, Light.WithAlpha(0.75f));
        c.Disc(P(0.5f, 0.5f), 0.07f, Color.FromHex("#5CF2C0"));
    }

    private static void Coil(IconCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            var y = 0.28f + i * 0.13f;
            c.Line(P(0.3f, y), P(0.7f, y + 0.07f), 0.05f, Color.FromHex("#E0B0FF"));
        }
    }

    private static void Plates(IconCanvas c)
    {
        c.Box(P(0.42f, 0.58f), P(0.16f, 0.12f), 0.03f, Light);
        c.Box(P(0.58f, 0.42f), P(0.16f, 0.12f), 0.03f, Color.FromHex("#B0BEC5"));
    }

    private static void Coin(IconCanvas c)
    {
        c.Disc(P(0.5f, 0.5f), 0.26f, Color.FromHex("#FFC83D"));
        c.Ring(P(0.5f, 0.5f), 0.2f, 0.03f, Color.FromHex("#B8860B"));
        c.Box(P(0.5f, 0.5f), P(0.04f, 0.12f), 0.02f, Color.FromHex("#B8860B"));
    }

    private static void Cross(IconCanvas c, Color color)
    {
        c.Box(P(0.5f, 0.5f), P(0.08f, 0.26f), 0.03f, color);
        c.Box(P(0.5f, 0.5f), P(0.26f, 0.08f), 0.03f, color);
    }

    private static void Chevrons(IconCanvas c)
    {
        for (var i = 0; i < 2; i++)
        {
            var x = 0.38f + i * 0.2f;
            c.Line(P(x, 0.3f), P(x + 0.14f, 0.5f), 0.07f, Color.FromHex("#FFD166"));
            c.Line(P(x + 0.14f, 0.5f), P(x, 0.7f), 0.07f, Color.FromHex("#FFD166"));
        }
    }

    private static void Wrench(IconCanvas c)
    {
        c.Line(P(0.32f, 0.32f), P(0.6f, 0.6f), 0.09f, Light);
        c.Ring(P(0.65f, 0.65f), 0.1f, 0.06f, Light);
        c.Disc(P(0.72f, 0.72f), 0.07f, Color.FromHex("#2E5E4E"));
    }

    private static void Arrow(IconCanvas c)
    {
        c.Box(P(0.42f, 0.5f), P(0.18f, 0.06f), 0.02f, Light);
        c.Polygon(Light, P(0.56f, 0.7f), P(0.8f, 0.5f), P(0.56f, 0.3f));
    }

    private static void Ricochet(IconCanvas c)
    {
        c.Line(P(0.22f, 0.7f), P(0.45f, 0.28f), 0.05f, Light);
        c.Line(P(0.45f, 0.28f), P(0.78f, 0.66f), 0.05f, Light);
        c.Disc(P(0.78f, 0.66f), 0.07f, Color.FromHex("#FFB347"));
    }

    private static void Crosshair(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.22f, 0.045f, Light);
        c.Line(P(0.5f, 0.18f), P(0.5f, 0.36f), 0.045f, Light);
        c.Line(P(0.5f, 0.64f), P(0.5f, 0.82f), 0.045f, Light);
        c.Line(P(0.18f, 0.5f), P(0.36f, 0.5f), 0.045f, Light);
        c.Line(P(0.64f, 0.5f), P(0.82f, 0.5f), 0.045f, Light);
        c.Disc(P(0.5f, 0.5f), 0.05f, Color.FromHex("#FF4B3E"));
    }

    private static void Eye(IconCanvas c)
    {
        c.Polygon(Light, P(0.18f, 0.5f), P(0.34f, 0.64f), P(0.5f, 0.68f), P(0.66f, 0.64f), P(0.82f, 0.5f), P(0.66f, 0.36f), P(0.5f, 0.32f), P(0.34f, 0.36f));
        c.Disc(P(0.5f, 0.5f), 0.12f, Color.FromHex("#2B2D42"));
        c.Line(P(0.24f, 0.24f), P(0.76f, 0.76f), 0.05f, Color.FromHex("#8D99AE"));
    }
}
