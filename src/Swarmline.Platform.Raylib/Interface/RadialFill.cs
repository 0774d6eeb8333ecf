using System;
using System.Numerics;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// A pie slice of a rectangle: from the side named by the fill origin (0 bottom, 1 right, 2 top,
/// 3 left), around the centre by the fill amount of a full turn, clockwise unless asked otherwise.
/// </summary>
internal static class RadialFill
{
    /// <param name="texture">The sprite's texture; 0 for a plain colour.</param>
    public static void Draw(QuadWriter writer, in UiDrawItem item, uint texture)
    {
        var amount = item.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var r = item.Rect;
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        if (hx <= 0f || hy <= 0f)
        {
            return;
        }

        var start = (item.FillOrigin & 3) switch
        {
            0 => -MathF.PI * 0.5f,
            1 => 0f,
            2 => MathF.PI * 0.5f,
            _ => MathF.PI,
        };
        var sweep = amount * MathF.PI * 2f * (item.FillClockwise ? -1f : 1f);
        var end = start + sweep;
        var c = r.Center;
        var corner = MathF.Atan2(hy, hx);

        // Walk the rim from start to end, stopping at every corner crossed on the way.
        var prev = Rim(c, hx, hy, start);
        var angle = start;
        while (true)
        {
            var next = NextCorner(angle, corner, item.FillClockwise);
            var done = item.FillClockwise ? next <= end : next >= end;
            var to = done ? end : next;
            var p = Rim(c, hx, hy, to);
            if (texture == 0)
            {
                writer.ShapeTriangle(c, prev, p);
            }
            else
            {
                writer.TexturedTriangle(texture, r, item.UvMin, item.UvMax, c, prev, p);
            }

            if (done)
            {
                return;
            }

            prev = p;
            angle = to;
        }
    }

    /// <summary>The first rectangle-corner angle strictly past <paramref name="angle"/> in the walking direction.</summary>
    private static float NextCorner(float angle, float corner, bool clockwise)
    {
        ReadOnlySpan<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, 2f * MathF.PI - corner };
        var best = clockwise ? float.NegativeInfinity : float.PositiveInfinity;
        for (var k = -2; k <= 2; k++)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i] + k * 2f * MathF.PI;
                if (clockwise ? a < angle - 1e-5f && a > best : a > angle + 1e-5f && a < best)
                {
                    best = a;
                }
            }
        }

        return best;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 Rim(Vector2 c, float hx, float hy, float angle)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var tx = MathF.Abs(dx) > 1e-6f ? hx / MathF.Abs(dx) : float.PositiveInfinity;
        var ty = MathF.Abs(dy) > 1e-6f ? hy / MathF.Abs(dy) : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        return c + new Vector2(dx * t, dy * t);
    }
}
