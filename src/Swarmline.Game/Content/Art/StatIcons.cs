/*
 * Draws five icon sprites on first use and keeps them for the rest of the current world's life.
 * Reading a property looks in the world's Cache; while its field is null, the picture is painted
 * on an IconCanvas, wrapped in a Sprite and stored. The four stat symbols go through Draw and are
 * pure white, so a caller's tint, such as the Image colour set in CardStatBlock, gives them their
 * colour. The shield carries its own colours and has its own drawing method. Coordinates are
 * fractions of the picture, with Y up.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Art;

/// <summary>
/// Small white symbols, tinted where they are used: one per turret stat (a burst for damage, a
/// clock for reload, a cross for health, a target for range) and the station's shield. Drawn
/// once per running world.
/// </summary>
public static class StatIcons
{
    private const int Size = 64;

    public static Sprite Damage => Shared.Damage ??= Draw("StatDamage", Burst);

    public static Sprite Reload => Shared.Reload ??= Draw("StatReload", Clock);

    public static Sprite Health => Shared.Health ??= Draw("StatHealth", Cross);

    public static Sprite Range => Shared.Range ??= Draw("StatRange", Target);

    /// <summary>A heater shield with a raised rim and a bright chevron, in its own colours.</summary>
    public static Sprite Shield => Shared.Shield ??= DrawShield();

    /// <summary>
    /// Tied to World.Current and not to a static field, so a new world starts with empty fields and
    /// draws its own sprites.
    /// </summary>
    private static Cache Shared => World.Current.GetOrCreate<Cache>();

    private static Sprite Draw(string name, Action<IconCanvas> symbol)
    {
        var canvas = new IconCanvas(Size, name);
        symbol(canvas);
        return new Sprite(canvas.Finish(), name);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static void Burst(IconCanvas c)
    {
        const int points = 8;
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            // Sixteen corners stand 22.5 degrees apart, starting straight up. Even ones are tips
            // and odd ones notches: corner 0 lands at (0.5, 0.97), corner 1 at about (0.41, 0.72).
            var a = i * MathF.PI / points + MathF.PI / 2f;
            var r = i % 2 == 0 ? 0.47f : 0.24f;
            outline[i] = P(0.5f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        c.Polygon(Color.White, outline);
    }

    private static void Clock(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.36f, 0.11f, Color.White);
        c.Line(P(0.5f, 0.5f), P(0.5f, 0.76f), 0.1f, Color.White);
        c.Line(P(0.5f, 0.5f), P(0.68f, 0.42f), 0.1f, Color.White);
        c.Box(P(0.5f, 0.95f), P(0.1f, 0.05f), 0.02f, Color.White);
    }

    private static void Cross(IconCanvas c)
    {
        c.Box(P(0.5f, 0.5f), P(0.15f, 0.42f), 0.05f, Color.White);
        c.Box(P(0.5f, 0.5f), P(0.42f, 0.15f), 0.05f, Color.White);
    }

    private static void Target(IconCanvas c)
    {
        c.Ring(P(0.5f, 0.5f), 0.37f, 0.09f, Color.White);
        c.Disc(P(0.5f, 0.5f), 0.12f, Color.White);
        // The four ticks mirror each other about 0.5 (0.02 to 0.2 against 0.8 to 0.98), so a
        // change to one end needs the same change on the others.
        c.Line(P(0.5f, 0.02f), P(0.5f, 0.2f), 0.08f, Color.White);
        c.Line(P(0.5f, 0.8f), P(0.5f, 0.98f), 0.08f, Color.White);
        c.Line(P(0.02f, 0.5f), P(0.2f, 0.5f), 0.08f, Color.White);
        c.Line(P(0.8f, 0.5f), P(0.98f, 0.5f), 0.08f, Color.White);
    }

    private static Sprite DrawShield()
    {
        var canvas = new IconCanvas(Size * 2, "StationShield");
        // Later shapes cover earlier ones. The dark outline at 0.48 stays visible as a rim around
        // the 0.41 body: at the top centre it reaches 0.98 and the body 0.91.
        canvas.Polygon(Color.FromHex("#1B1F2A"), ShieldOutline(0.48f));
        canvas.Polygon(Color.FromHex("#5CC8FF"), ShieldOutline(0.41f));
        canvas.Polygon(Color.FromHex("#2E7FBF"), ShieldHalf(0.41f));
        canvas.Line(P(0.33f, 0.56f), P(0.5f, 0.42f), 0.07f, Color.White);
        canvas.Line(P(0.5f, 0.42f), P(0.67f, 0.56f), 0.07f, Color.White);
        return new Sprite(canvas.Finish(), "StationShield");
    }

    // A shield's outline scaled about the picture's centre: flat top with rounded shoulders, pointed foot.
    private static Vector2[] ShieldOutline(float scale)
    {
        var unit = new[]
        {
            P(-1f, 0.85f), P(-0.5f, 0.98f), P(0f, 1f), P(0.5f, 0.98f), P(1f, 0.85f),
            P(0.96f, 0.1f), P(0.78f, -0.45f), P(0.42f, -0.82f), P(0f, -1f),
            P(-0.42f, -0.82f), P(-0.78f, -0.45f), P(-0.96f, 0.1f),
        };
        for (var i = 0; i < unit.Length; i++)
        {
            // Maps -1..1 onto the picture: at scale 0.41 the foot (0, -1) becomes (0.5, 0.09). A
            // scale above 0.5 would push points outside 0..1.
            unit[i] = P(0.5f, 0.5f) + unit[i] * scale;
        }

        return unit;
    }

    // The shaded right half, so the shield reads as bevelled.
    private static Vector2[] ShieldHalf(float scale)
    {
        // Repeats the right-hand points of ShieldOutline, from top centre to foot; the closing
        // edge runs down the middle. Change both lists together and draw them at the same scale,
        // or the shading will miss the body's edge.
        var unit = new[] { P(0f, 1f), P(0.5f, 0.98f), P(1f, 0.85f), P(0.96f, 0.1f), P(0.78f, -0.45f), P(0.42f, -0.82f), P(0f, -1f) };
        for (var i = 0; i < unit.Length; i++)
        {
            unit[i] = P(0.5f, 0.5f) + unit[i] * scale;
        }

        return unit;
    }

    private sealed class Cache
    {
        public Sprite? Damage;
        public Sprite? Reload;
        public Sprite? Health;
        public Sprite? Range;
        public Sprite? Shield;
    }
}
