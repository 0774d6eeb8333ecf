using System;
using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.UI;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// Writes one interface item's geometry into raylib's batch: its colour, greyscale flag and
/// rotation about its pivot apply to every vertex; positions are engine screen pixels and
/// texture coordinates follow from where a vertex lies in the item's rectangle.
/// </summary>
internal sealed class QuadWriter
{
    private const int MaxCornerSegments = 16;

    private Raylib_cs.Color color;
    private float normalZ = 1f;
    private bool rotated;
    private Vector2 pivot;
    private float cos = 1f;
    private float sin;
    private Rect box;
    private Vector2 uvMin;
    private Vector2 uvMax;

    public void Begin(in UiDrawItem item, uint textureId)
    {
        color = ColorConvert.ToRaylib(item.Color);
        normalZ = item.Greyscale ? -1f : 1f;
        rotated = item.Rotation != 0f;
        pivot = item.Pivot;
        if (rotated)
        {
            var radians = item.Rotation * (MathF.PI / 180f);
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
        }

        Rlgl.SetTexture(textureId);
    }

    public void End() => Rlgl.SetTexture(0);

    /// <summary>A rectangle without rounded corners.</summary>
    public void Plain(Rect r, Vector2 uv0, Vector2 uv1)
    {
        Map(r, uv0, uv1);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(new Vector2(r.XMin, r.YMax));
        Vertex(new Vector2(r.XMin, r.YMin));
        Vertex(new Vector2(r.XMax, r.YMin));
        Vertex(new Vector2(r.XMax, r.YMax));
        Rlgl.End();
    }

    /// <summary>
    /// A rectangle with corners of <paramref name="radius"/> pixels: a fan from the centre to the
    /// outline pulled in by half a pixel, then a one-pixel ring fading to transparent outside it,
    /// so the curve is smooth even without multisampling.
    /// </summary>
    public void Rounded(Rect r, Vector2 uv0, Vector2 uv1, float radius)
    {
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        if (hx <= 0f || hy <= 0f)
        {
            return;
        }

        radius = MathF.Min(radius, MathF.Min(hx, hy));
        if (radius < 0.5f)
        {
            Plain(r, uv0, uv1);
            return;
        }

        Map(r, uv0, uv1);
        var segments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius) * 1.6f), 2, MaxCornerSegments);
        var c = r.Center;
        var ix = hx - radius;
        var iy = hy - radius;
        var step = MathF.PI * 0.5f / segments;
        var firstNormal = Vector2.UnitX;
        var first = Outline(c, ix, iy, radius, 0, 0, step, out _);
        var prev = first;
        var prevNormal = firstNormal;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var corner = 0; corner < 4; corner++)
        {
            for (var s = corner == 0 ? 1 : 0; s <= segments; s++)
            {
                var p = Outline(c, ix, iy, radius, corner, s, step, out var n);
                Edge(c, prev, prevNormal, p, n);
                prev = p;
                prevNormal = n;
            }
        }

        Edge(c, prev, prevNormal, first, firstNormal);
        Rlgl.End();
    }

    /// <summary>One triangle of a polygon inside the rectangle (radial fills).</summary>
    public void Triangle(Rect r, Vector2 uv0, Vector2 uv1, Vector2 a, Vector2 b, Vector2 c)
    {
        Map(r, uv0, uv1);
        Rlgl.Begin((int)DrawMode.Triangles);
        Triangle(a, b, c);
        Rlgl.End();
    }

    /// <summary>Point <paramref name="s"/> of the arc round inner corner <paramref name="corner"/> (0 upper right, counter-clockwise) and its outward normal.</summary>
    private static Vector2 Outline(Vector2 c, float ix, float iy, float radius, int corner, int s, float step, out Vector2 normal)
    {
        var angle = corner * MathF.PI * 0.5f + s * step;
        var sx = corner is 0 or 3 ? 1f : -1f;
        var sy = corner < 2 ? 1f : -1f;
        normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Vector2(c.X + sx * ix, c.Y + sy * iy) + normal * radius;
    }

    /// <summary>The fan slice from the centre to an outline edge, and the fading ring outside that edge.</summary>
    private void Edge(Vector2 centre, Vector2 a, Vector2 na, Vector2 b, Vector2 nb)
    {
        var ai = a - na * 0.5f;
        var bi = b - nb * 0.5f;
        var ao = a + na * 0.5f;
        var bo = b + nb * 0.5f;
        Triangle(centre, ai, bi);
        Vertex(ai);
        Vertex(ao, 0);
        Vertex(bo, 0);
        Vertex(ai);
        Vertex(bo, 0);
        Vertex(bi);
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    private void Map(Rect r, Vector2 uv0, Vector2 uv1)
    {
        box = r;
        uvMin = uv0;
        uvMax = uv1;
    }

    private void Vertex(Vector2 p) => Vertex(p, color.A);

    private void Vertex(Vector2 p, byte alpha)
    {
        var u = box.Width > 0f ? (p.X - box.X) / box.Width : 0f;
        var v = box.Height > 0f ? (box.YMax - p.Y) / box.Height : 0f;
        if (rotated)
        {
            var d = p - pivot;
            p = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        Rlgl.Color4ub(color.R, color.G, color.B, alpha);
        Rlgl.TexCoord2f(uvMin.X + (uvMax.X - uvMin.X) * u, uvMin.Y + (uvMax.Y - uvMin.Y) * v);
        Rlgl.Normal3f(0f, 0f, normalZ);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
