using System;
using System.Numerics;
using Raylib_cs;
using Swarmline.Platform.UI;
using PlatformColor = Swarmline.Platform.Mathematics.Color;

namespace Swarmline.Platform.Raylib.Interface;

/// <summary>
/// Writes one interface item's quads into raylib's batch (see <see cref="UiShader"/> for the two
/// kinds). The item's colour, greyscale flag and rotation about its pivot apply to every vertex;
/// positions are engine screen pixels. Everything goes out as quads, triangles as quads with a
/// repeated corner, because changing the batch's primitive mode drops its texture.
/// </summary>
internal sealed class QuadWriter
{
    private const int MaxCornerSegments = 16;

    /// <summary>Largest gap between a corner's arc and its chords, in pixels.</summary>
    private const float ArcError = 0.2f;

    private readonly UiShader programs;
    private Raylib_cs.Color color;
    private float greyZ;
    private bool rotated;
    private Vector2 pivot;
    private float cos = 1f;
    private float sin;
    private Rect box;
    private Vector2 uvMin;
    private Vector2 uvMax;

    public QuadWriter(UiShader programs) => this.programs = programs;

    public void Begin(in UiDrawItem item)
    {
        color = ColorConvert.ToRaylib(item.Color);
        greyZ = item.Greyscale ? -1f : 1f;
        rotated = item.Rotation != 0f;
        pivot = item.Pivot;
        if (rotated)
        {
            var radians = item.Rotation * (MathF.PI / 180f);
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
        }
    }

    /// <summary>Changes the colour of what follows, keeping the rest of the item's settings.</summary>
    public void SetColor(PlatformColor value) => color = ColorConvert.ToRaylib(value);

    /// <summary>A plain-colour rectangle, its corners rounded by <paramref name="radius"/> pixels.</summary>
    public void Shape(Rect r, float radius)
    {
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        if (hx <= 0f || hy <= 0f)
        {
            return;
        }

        radius = MathF.Min(MathF.Max(radius, 0f), MathF.Min(hx, hy));
        var z = greyZ < 0f ? -1f : 0f;
        programs.UseShapes();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(radius, 1f, z);
        if (radius < 0.5f)
        {
            ShapeVertex(new Vector2(r.XMin, r.YMax), UiShader.Inside, UiShader.Inside);
            ShapeVertex(new Vector2(r.XMin, r.YMin), UiShader.Inside, UiShader.Inside);
            ShapeVertex(new Vector2(r.XMax, r.YMin), UiShader.Inside, UiShader.Inside);
            ShapeVertex(new Vector2(r.XMax, r.YMax), UiShader.Inside, UiShader.Inside);
            Rlgl.End();
            return;
        }

        // Four quarters, so the distance past the inner corner box stays linear across each.
        var c = r.Center;
        var ix = hx - radius;
        var iy = hy - radius;
        for (var q = 0; q < 4; q++)
        {
            var sx = q is 0 or 3 ? 1f : -1f;
            var sy = q < 2 ? 1f : -1f;
            ShapeVertex(c, -ix, -iy);
            ShapeVertex(c + new Vector2(sx * hx, 0f), radius, -iy);
            ShapeVertex(c + new Vector2(sx * hx, sy * hy), radius, radius);
            ShapeVertex(c + new Vector2(0f, sy * hy), -ix, radius);
        }

        Rlgl.End();
    }

    /// <summary>A plain-colour triangle (radial fills).</summary>
    public void ShapeTriangle(Vector2 a, Vector2 b, Vector2 c)
    {
        programs.UseShapes();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 1f, greyZ < 0f ? -1f : 0f);
        ShapeVertex(a, UiShader.Inside, UiShader.Inside);
        ShapeVertex(b, UiShader.Inside, UiShader.Inside);
        ShapeVertex(c, UiShader.Inside, UiShader.Inside);
        ShapeVertex(c, UiShader.Inside, UiShader.Inside);
        Rlgl.End();
    }

    /// <summary>A textured rectangle without rounded corners.</summary>
    public void Textured(uint texture, Rect r, Vector2 uv0, Vector2 uv1)
    {
        BeginGlyphs(texture);
        Glyph(r, uv0, uv1);
        EndGlyphs();
    }

    /// <summary>Starts a run of textured rectangles from one texture (the glyphs of a text run).</summary>
    public void BeginGlyphs(uint texture)
    {
        programs.UseImages();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, greyZ);
    }

    public void Glyph(Rect r, Vector2 uv0, Vector2 uv1)
    {
        Map(r, uv0, uv1);
        TexturedVertex(new Vector2(r.XMin, r.YMax), 255);
        TexturedVertex(new Vector2(r.XMin, r.YMin), 255);
        TexturedVertex(new Vector2(r.XMax, r.YMin), 255);
        TexturedVertex(new Vector2(r.XMax, r.YMax), 255);
    }

    public void EndGlyphs() => Rlgl.End();

    /// <summary>A textured triangle inside the rectangle (radial fills of sprites).</summary>
    public void TexturedTriangle(uint texture, Rect r, Vector2 uv0, Vector2 uv1, Vector2 a, Vector2 b, Vector2 c)
    {
        Map(r, uv0, uv1);
        programs.UseImages();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, greyZ);
        TexturedVertex(a, 255);
        TexturedVertex(b, 255);
        TexturedVertex(c, 255);
        TexturedVertex(c, 255);
        Rlgl.End();
    }

    /// <summary>
    /// A sprite with rounded corners: the inside (pulled in by half a pixel) as a cross of three
    /// quads and a small fan per corner, then a one-pixel ring fading out round the outline, so the
    /// curve is smooth without multisampling.
    /// </summary>
    public void TexturedRounded(uint texture, Rect r, Vector2 uv0, Vector2 uv1, float radius)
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
            Textured(texture, r, uv0, uv1);
            return;
        }

        Map(r, uv0, uv1);
        programs.UseImages();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, greyZ);
        var c = r.Center;
        var ix = hx - radius;
        var iy = hy - radius;
        var ex = hx - 0.5f;
        var ey = hy - 0.5f;
        Box(c.X - ix, c.Y - ey, c.X + ix, c.Y + ey);
        Box(c.X - ex, c.Y - iy, c.X - ix, c.Y + iy);
        Box(c.X + ix, c.Y - iy, c.X + ex, c.Y + iy);

        var segments = CornerSegments(radius);
        var step = MathF.PI * 0.5f / segments;
        var first = Outline(c, ix, iy, radius, 0, 0, step, out var firstNormal);
        var prev = first;
        var prevNormal = firstNormal;
        for (var corner = 0; corner < 4; corner++)
        {
            var inner = Outline(c, ix, iy, 0f, corner, 0, step, out _);
            for (var s = 0; s <= segments; s++)
            {
                var p = Outline(c, ix, iy, radius, corner, s, step, out var n);
                if (s > 0)
                {
                    TexturedVertex(inner, 255);
                    TexturedVertex(prev - prevNormal * 0.5f, 255);
                    TexturedVertex(p - n * 0.5f, 255);
                    TexturedVertex(p - n * 0.5f, 255);
                }

                if (s > 0 || corner > 0)
                {
                    Rim(prev, prevNormal, p, n);
                }

                prev = p;
                prevNormal = n;
            }
        }

        Rim(prev, prevNormal, first, firstNormal);
        Rlgl.End();
    }

    /// <summary>Chords per quarter circle so the arc strays at most <see cref="ArcError"/> pixels.</summary>
    private static int CornerSegments(float radius)
    {
        var step = 2f * MathF.Acos(MathF.Max(0f, 1f - ArcError / radius));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / MathF.Max(step, 1e-3f)), 2, MaxCornerSegments);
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

    /// <summary>The one-pixel ring across an outline edge, opaque inside and clear outside.</summary>
    private void Rim(Vector2 a, Vector2 na, Vector2 b, Vector2 nb)
    {
        TexturedVertex(a - na * 0.5f, 255);
        TexturedVertex(a + na * 0.5f, 0);
        TexturedVertex(b + nb * 0.5f, 0);
        TexturedVertex(b - nb * 0.5f, 255);
    }

    private void Box(float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        TexturedVertex(new Vector2(x0, y1), 255);
        TexturedVertex(new Vector2(x0, y0), 255);
        TexturedVertex(new Vector2(x1, y0), 255);
        TexturedVertex(new Vector2(x1, y1), 255);
    }

    private void Map(Rect r, Vector2 uv0, Vector2 uv1)
    {
        box = r;
        uvMin = uv0;
        uvMax = uv1;
    }

    private Vector2 Place(Vector2 p)
    {
        if (!rotated)
        {
            return p;
        }

        var d = p - pivot;
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private void ShapeVertex(Vector2 p, float qx, float qy)
    {
        p = Place(p);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(qx, qy);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A vertex whose texture coordinates follow from where it lies in the mapped rectangle (V down).</summary>
    private void TexturedVertex(Vector2 p, byte alphaShare)
    {
        var u = box.Width > 0f ? (p.X - box.X) / box.Width : 0f;
        var v = box.Height > 0f ? (box.YMax - p.Y) / box.Height : 0f;
        p = Place(p);
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)(color.A * alphaShare / 255));
        Rlgl.TexCoord2f(uvMin.X + (uvMax.X - uvMin.X) * u, uvMin.Y + (uvMax.Y - uvMin.Y) * v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
