/*
 * Supplies card pictures by key: Register gives CardSprites a drawing function per key, and the
 * picture is made when that function is run. CardFace later asks CardSprites for the key named in
 * a card's config, so Register has to run before that. The symbol methods paint on the IconCanvas
 * handed to them by the badge, in fractions of the picture with Y up, and later shapes cover
 * earlier ones. Pale and Ink come from IconCanvas through the static using.
 */
using System.Numerics;
using System;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using static Swarmline.Game.Content.Art.IconCanvas;

namespace Swarmline.Game.Content.Cards;

/// <summary>
/// The pictures of the booster cards and the station's gun, drawn as symbols on a coloured badge
/// and registered by the keys the cards name; the turret kinds' pictures come with their catalogue rows.
/// </summary>
public static class CardIcons
{
    /// <summary>
    /// The keys must match the cards' CardSprite values exactly. Methods that fit
    /// Action&lt;IconCanvas&gt; are passed directly; Hexagon, Star and Cross also need a colour or
    /// a point count, so a lambda fills those in.
    /// </summary>
    public static void Register()
    {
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

    /// <summary>
    /// Wraps the drawing in a lambda, so a mistake in a symbol shows up when its picture is drawn
    /// and not during Register. The key serves both as the lookup name and as the name given to the
    /// badge.
    /// </summary>
    private static void Add(string key, string badge, Action<IconCanvas> symbol) =>
        CardSprites.Register(key, () => IconCanvas.Badge(key, badge, symbol));

    private static Vector2 P(float x, float y) => new(x, y);

    private static void Station(IconCanvas c)
    {
        c.Box(P(0.5f, 0.32f), P(0.24f, 0.1f), 0.03f, Pale);
        c.Box(P(0.5f, 0.5f), P(0.13f, 0.1f), 0.03f, Pale);
        c.Box(P(0.62f, 0.64f), P(0.16f, 0.03f), 0.02f, Pale);
    }

    private static void Hexagon(IconCanvas c, Color color)
    {
        var outline = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Starts at 30 degrees and steps by 60, which puts corner 1 straight up at (0.5, 0.78)
            // and leaves vertical sides at left and right.
            var a = i * MathF.PI / 3f + MathF.PI / 6f;
            outline[i] = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f;
        }

        c.Polygon(color, outline);
        // Painted last in the dark ink, so the middle looks like a hole.
        c.Disc(P(0.5f, 0.5f), 0.1f, Ink);
    }

    private static void Star(IconCanvas c, int points, Color color)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            // Tips and notches alternate, hence twice as many corners as points. With 6 points the
            // step is 30 degrees: corner 0 is a tip at (0.5, 0.83), corner 1 a notch at about
            // (0.43, 0.63). The even count lets the last notch join the first tip.
            var a = i * MathF.PI / points + MathF.PI / 2f;
            var r = i % 2 == 0 ? 0.33f : 0.15f;
            outline[i] = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        c.Polygon(color, outline);
    }

    private static void Rings(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.28f, 0.04f, Pale);
        c.Ring(P(0.5f, 0.5f), 0.18f, 0.04f, Pale.WithAlpha(0.75f));
        c.Disc(P(0.5f, 0.5f), 0.07f, Color.FromHex("#5CF2C0"));
    }

    private static void Coil(IconCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            // Strokes start at 0.28, 0.41, 0.54 and 0.67 and each rises 0.07. The 0.13 spacing
            // exceeds the 0.05 width, so they stay separate turns.
            var y = 0.28f + i * 0.13f;
            c.Line(P(0.3f, y), P(0.7f, y + 0.07f), 0.05f, Color.FromHex("#E0B0FF"));
        }
    }

    private static void Plates(IconCanvas c)
    {
        c.Box(P(0.42f, 0.58f), P(0.16f, 0.12f), 0.03f, Pale);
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
            // The chevrons start at x = 0.38 and 0.58. Each is 0.14 deep, so the first tip, at
            // 0.52, stops short of the second one's start.
            var x = 0.38f + i * 0.2f;
            c.Line(P(x, 0.3f), P(x + 0.14f, 0.5f), 0.07f, Color.FromHex("#FFD166"));
            c.Line(P(x + 0.14f, 0.5f), P(x, 0.7f), 0.07f, Color.FromHex("#FFD166"));
        }
    }

    private static void Wrench(IconCanvas c)
    {
        c.Line(P(0.32f, 0.32f), P(0.6f, 0.6f), 0.09f, Pale);
        c.Ring(P(0.65f, 0.65f), 0.1f, 0.06f, Pale);
        // Uses the same colour as this card's badge in Register, so it seems to cut the wrench's
        // open jaw out of the ring. If the badge colour changes, this must change with it.
        c.Disc(P(0.72f, 0.72f), 0.07f, Color.FromHex("#2E5E4E"));
    }

    private static void Arrow(IconCanvas c)
    {
        c.Box(P(0.42f, 0.5f), P(0.18f, 0.06f), 0.02f, Pale);
        c.Polygon(Pale, P(0.56f, 0.7f), P(0.8f, 0.5f), P(0.56f, 0.3f));
    }

    private static void Ricochet(IconCanvas c)
    {
        c.Line(P(0.22f, 0.7f), P(0.45f, 0.28f), 0.05f, Pale);
        // Starts where the first line ends, at (0.45, 0.28); that shared point is the bounce, and
        // the disc marks the end of the path.
        c.Line(P(0.45f, 0.28f), P(0.78f, 0.66f), 0.05f, Pale);
        c.Disc(P(0.78f, 0.66f), 0.07f, Color.FromHex("#FFB347"));
    }

    private static void Crosshair(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.22f, 0.045f, Pale);
        // The ticks cross the ring and stop at 0.36 and 0.64, leaving a clear space around the red
        // centre dot.
        c.Line(P(0.5f, 0.18f), P(0.5f, 0.36f), 0.045f, Pale);
        c.Line(P(0.5f, 0.64f), P(0.5f, 0.82f), 0.045f, Pale);
        c.Line(P(0.18f, 0.5f), P(0.36f, 0.5f), 0.045f, Pale);
        c.Line(P(0.64f, 0.5f), P(0.82f, 0.5f), 0.045f, Pale);
        c.Disc(P(0.5f, 0.5f), 0.05f, Color.FromHex("#FF4B3E"));
    }

    private static void Eye(IconCanvas c)
    {
        c.Polygon(Pale, P(0.18f, 0.5f), P(0.34f, 0.64f), P(0.5f, 0.68f), P(0.66f, 0.64f), P(0.82f, 0.5f), P(0.66f, 0.36f), P(0.5f, 0.32f), P(0.34f, 0.36f));
        // The pupil repeats the badge colour from Register, so it looks like an opening in the
        // pale eye; keep the two equal.
        c.Disc(P(0.5f, 0.5f), 0.12f, Color.FromHex("#2B2D42"));
        // Drawn last so that the slash runs over both the eye and the pupil and crosses them out.
        c.Line(P(0.24f, 0.24f), P(0.76f, 0.76f), 0.05f, Color.FromHex("#8D99AE"));
    }
}
