/*
 * Paints each turret card's symbol from a few discs, boxes, lines and polygons; the catalogue's
 * rows pass these methods on as their Icon callbacks. Coordinates and sizes are fractions of the
 * canvas, with y growing upwards. The methods keep no state and do not call one another, but the
 * order of calls within each matters, because later shapes cover earlier ones.
 */
using System.Numerics;
using System;
using Swarmline.Game.Content.Art;
using Swarmline.Platform.Mathematics;
using static Swarmline.Game.Content.Art.IconCanvas;

namespace Swarmline.Game.Content.Turrets;

/// <summary>The symbols of the turret cards' pictures, in the colours of each kind's model.</summary>
public static class TurretIcons
{
    private static Vector2 P(float x, float y) => new(x, y);

    public static void Machinegun(IconCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            c.Box(P(0.6f, 0.4f + i * 0.1f), P(0.24f, 0.03f), 0.03f, Ink);
        }

        c.Box(P(0.33f, 0.5f), P(0.14f, 0.16f), 0.04f, Pale);
        c.Box(P(0.3f, 0.3f), P(0.05f, 0.08f), 0.02f, Pale, -15f);
    }

    public static void Missile(IconCanvas c)
    {
        const float turn = 40f;
        c.Box(P(0.47f, 0.47f), P(0.2f, 0.07f), 0.05f, Pale, turn);
        // The two red triangles share the edge from (0.6, 0.6) to (0.75, 0.75) and mirror each
        // other with x and y swapped, forming one nose; the dark fins below are mirrored the same
        // way, so change them in pairs.
        c.Polygon(Color.FromHex("#E63946"), P(0.6f, 0.6f), P(0.75f, 0.75f), P(0.68f, 0.54f));
        c.Polygon(Color.FromHex("#E63946"), P(0.6f, 0.6f), P(0.75f, 0.75f), P(0.54f, 0.68f));
        c.Polygon(Ink, P(0.3f, 0.24f), P(0.4f, 0.34f), P(0.26f, 0.4f));
        c.Polygon(Ink, P(0.24f, 0.3f), P(0.34f, 0.4f), P(0.4f, 0.26f));
        c.Disc(P(0.27f, 0.27f), 0.06f, Color.FromHex("#FFB347"));
    }

    public static void Laser(IconCanvas c)
    {
        c.Line(P(0.22f, 0.3f), P(0.82f, 0.72f), 0.06f, Color.FromHex("#6CF6FF"));
        // Same end points as the wider cyan line, so the thin white one becomes its bright core.
        c.Line(P(0.22f, 0.3f), P(0.82f, 0.72f), 0.02f, Color.White);
        // Its centre is 0.1 from the beam's start and its radius is 0.12, so it hides that start
        // and the beam seems to leave the disc.
        c.Disc(P(0.3f, 0.36f), 0.12f, Pale);
        c.Disc(P(0.3f, 0.36f), 0.06f, Color.FromHex("#6CF6FF"));
    }

    public static void Snowflake(IconCanvas c)
    {
        // Each line runs through the centre to both sides, so three lines at 0, 60 and 120 degrees
        // make six arms.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f;
            c.Line(P(0.5f, 0.5f) - d, P(0.5f, 0.5f) + d, 0.05f, Pale);
        }

        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var tip = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.2f;
            // The barbs turn 0.7 radians, about 40 degrees, to either side of the arm's direction.
            // They reach about 0.2 + 0.09 * cos(0.7) = 0.27 along it, short of the arm's end at
            // 0.3.
            c.Line(tip, tip + new Vector2(MathF.Cos(a + 0.7f), MathF.Sin(a + 0.7f)) * 0.09f, 0.035f, Pale);
            c.Line(tip, tip + new Vector2(MathF.Cos(a - 0.7f), MathF.Sin(a - 0.7f)) * 0.09f, 0.035f, Pale);
        }
    }

    public static void Shield(IconCanvas c)
    {
        c.Polygon(Pale, P(0.5f, 0.8f), P(0.76f, 0.7f), P(0.72f, 0.4f), P(0.5f, 0.2f), P(0.28f, 0.4f), P(0.24f, 0.7f));
        // A smaller shield inside the pale one, leaving a rim about 0.08 wide.
        c.Polygon(Color.FromHex("#74C0FC"), P(0.5f, 0.72f), P(0.68f, 0.65f), P(0.65f, 0.43f), P(0.5f, 0.29f));
    }

    public static void Flame(IconCanvas c)
    {
        c.Disc(P(0.5f, 0.38f), 0.2f, Color.FromHex("#FF6B35"));
        // The base corners lie 0.19 from the middle, just inside the disc, which is about 0.196
        // wide to each side at that height, so no step shows where they join.
        c.Polygon(Color.FromHex("#FF6B35"), P(0.31f, 0.42f), P(0.56f, 0.86f), P(0.69f, 0.42f));
        c.Disc(P(0.5f, 0.34f), 0.11f, Color.FromHex("#FFD166"));
        c.Polygon(Color.FromHex("#FFD166"), P(0.4f, 0.37f), P(0.52f, 0.62f), P(0.6f, 0.37f));
    }

    public static void Bolt(IconCanvas c) =>
        c.Polygon(Color.FromHex("#D6CCFF"), P(0.56f, 0.86f), P(0.3f, 0.46f), P(0.48f, 0.46f), P(0.4f, 0.14f), P(0.7f, 0.56f), P(0.52f, 0.56f));

    public static void Bomb(IconCanvas c)
    {
        c.Disc(P(0.46f, 0.42f), 0.24f, Ink);
        c.Box(P(0.62f, 0.62f), P(0.07f, 0.05f), 0.02f, Ink, 45f);
        c.Line(P(0.66f, 0.66f), P(0.74f, 0.78f), 0.03f, Color.FromHex("#C8A165"));
        c.Disc(P(0.76f, 0.8f), 0.05f, Color.FromHex("#FFD166"));
        // A half-transparent highlight, which has to come after the body to show on it.
        c.Disc(P(0.38f, 0.5f), 0.05f, Color.White.WithAlpha(0.45f));
    }

    public static void Droplet(IconCanvas c)
    {
        c.Disc(P(0.5f, 0.38f), 0.2f, Color.FromHex("#9DFF3A"));
        // Joined like the flame: at y 0.44 the disc reaches about 0.191 to each side and the
        // triangle's base 0.19. Moving or resizing one without the other opens a notch.
        c.Polygon(Color.FromHex("#9DFF3A"), P(0.31f, 0.44f), P(0.5f, 0.84f), P(0.69f, 0.44f));
        c.Disc(P(0.43f, 0.38f), 0.05f, Color.White.WithAlpha(0.6f));
    }
}
