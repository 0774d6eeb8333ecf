using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>
/// Paints flat symbols into a square texture for card pictures: discs, rings, strokes and filled
/// polygons, each edge smoothed over one pixel and blended over what is there. Coordinates run
/// from 0 to 1 across the picture, Y upwards.
/// </summary>
public sealed class IconCanvas
{
    /// <summary>Pixels on a side of each card picture.</summary>
    public const int CardSize = 128;

    /// <summary>The dark of the symbols.</summary>
    public static readonly Color Ink = Color.FromHex("#1B1F24");

    /// <summary>The pale of the symbols.</summary>
    public static readonly Color Pale = Color.FromHex("#F4F7FA");

    private readonly Texture texture;
    private readonly int size;

    public IconCanvas(int size, string name)
    {
        this.size = size;
        texture = new Texture(size, size, name);
        texture.Fill(Color.Clear);
    }

    /// <summary>A card picture named <paramref name="key"/>: <paramref name="symbol"/> over a disc of <paramref name="badge"/> ("#RRGGBB") with a faint rim.</summary>
    public static Sprite Badge(string key, string badge, Action<IconCanvas> symbol)
    {
        var canvas = new IconCanvas(CardSize, key);
        canvas.Disc(new Vector2(0.5f), 0.47f, Color.FromHex(badge));
        canvas.Ring(new Vector2(0.5f), 0.45f, 0.03f, Color.White.WithAlpha(0.35f));
        symbol(canvas);
        return new Sprite(canvas.Finish(), key);
    }

    /// <summary>The finished picture (uploaded on first draw).</summary>
    public Texture Finish()
    {
        texture.Apply();
        return texture;
    }

    public void Disc(Vector2 centre, float radius, Color color) =>
        Paint(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

    public void Ring(Vector2 centre, float radius, float width, Color color) =>
        Paint(centre - new Vector2(radius + width), centre + new Vector2(radius + width), color, p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width * 0.5f);

    /// <summary>A stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var half = width * 0.5f;
        Paint(Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half), color, p => SegmentDistance(p, a, b) - half);
    }

    /// <summary>A rectangle with rounded corners, <paramref name="halfSize"/> from its centre, turned by <paramref name="degrees"/>.</summary>
    public void Box(Vector2 centre, Vector2 halfSize, float corner, Color color, float degrees = 0f)
    {
        var turn = degrees * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(-turn);
        var reach = halfSize.Length();
        Paint(centre - new Vector2(reach), centre + new Vector2(reach), color, p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            var q = Vector2.Abs(local) - halfSize + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        });
    }

    /// <summary>A filled polygon (even-odd rule), outline in order.</summary>
    public void Polygon(Color color, params Vector2[] outline)
    {
        var min = outline[0];
        var max = outline[0];
        for (var i = 1; i < outline.Length; i++)
        {
            min = Vector2.Min(min, outline[i]);
            max = Vector2.Max(max, outline[i]);
        }

        Paint(min, max, color, p =>
        {
            var inside = false;
            var nearest = float.MaxValue;
            for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            {
                var a = outline[i];
                var b = outline[j];
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                {
                    inside = !inside;
                }

                nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            }

            return inside ? -nearest : nearest;
        });
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared()) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    // Walks the pixels of the box from min to max (picture units) and blends the colour by the
    // coverage the signed distance gives: inside below 0, smoothed over one pixel.
    private void Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        var pixel = 1f / size;
        var x0 = Math.Max(0, (int)MathF.Floor(min.X * size) - 1);
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(max.X * size) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y * size) - 1);
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(max.Y * size) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var coverage = MathUtil.Clamp01(0.5f - distance(p) / pixel);
                if (coverage <= 0f)
                {
                    continue;
                }

                var row = size - 1 - y;
                var under = texture.GetPixel(x, row);
                var a = color.A * coverage;
                var outA = a + under.A * (1f - a);
                var blended = outA <= 0f
                    ? Color.Clear
                    : new Color(
                        (color.R * a + under.R * under.A * (1f - a)) / outA,
                        (color.G * a + under.G * under.A * (1f - a)) / outA,
                        (color.B * a + under.B * under.A * (1f - a)) / outA,
                        outA);
                texture.SetPixel(x, row, blended);
            }
        }
    }
}
