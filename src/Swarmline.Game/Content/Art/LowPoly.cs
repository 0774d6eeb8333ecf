using System.Numerics;
using System;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>
/// Flat-shaded shapes for models made in code: every face has its own vertices, a face normal and
/// one vertex colour, which gives the faceted low-poly look under the directional light. Texture
/// coordinates wrap around each shape so a skin texture can tint it.
/// </summary>
public static class LowPoly
{
    /// <summary>An ellipsoid turned by <paramref name="rotation"/>; <paramref name="paint"/> may recolour faces by their local centre (stripes, spots).</summary>
    public static void Ellipsoid(MeshBuilder b, Vector3 center, Vector3 radii, Quaternion rotation, Color color,
        int segments = 8, int rings = 6, Func<Vector3, Color, Color>? paint = null)
    {
        for (var r = 0; r < rings; r++)
        {
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var p0 = 2f * MathF.PI * s / segments;
                var p1 = 2f * MathF.PI * (s + 1) / segments;
                var a = Unit(t0, p0);
                var bb = Unit(t0, p1);
                var c = Unit(t1, p1);
                var d = Unit(t1, p0);
                var mid = (a + bb + c + d) * 0.25f * radii;
                var faceColor = paint is null ? color : paint(mid, color);
                var ua = new Vector2((float)s / segments, (float)r / rings);
                var ub = new Vector2((float)(s + 1) / segments, (float)r / rings);
                var uc = new Vector2((float)(s + 1) / segments, (float)(r + 1) / rings);
                var ud = new Vector2((float)s / segments, (float)(r + 1) / rings);
                var wa = Place(a * radii, center, rotation);
                var wb = Place(bb * radii, center, rotation);
                var wc = Place(c * radii, center, rotation);
                var wd = Place(d * radii, center, rotation);
                if (r > 0)
                {
                    Outward(b, center, wa, wb, wc, ua, ub, uc, faceColor);
                }

                if (r < rings - 1)
                {
                    Outward(b, center, wa, wc, wd, ua, uc, ud, faceColor);
                }
            }
        }
    }

    /// <summary>A tapered prism from <paramref name="from"/> to <paramref name="to"/> with capped ends: leg segments, antennae, horns.</summary>
    public static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, Color color, int sides = 5)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var dir = axis / length;
        var side = MathF.Abs(dir.Y) < 0.95f ? Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, dir);
        for (var s = 0; s < sides; s++)
        {
            var a0 = 2f * MathF.PI * s / sides;
            var a1 = 2f * MathF.PI * (s + 1) / sides;
            var r0 = side * MathF.Cos(a0) + up * MathF.Sin(a0);
            var r1 = side * MathF.Cos(a1) + up * MathF.Sin(a1);
            var p0 = from + r0 * radiusFrom;
            var p1 = from + r1 * radiusFrom;
            var q0 = to + r0 * radiusTo;
            var q1 = to + r1 * radiusTo;
            var u0 = (float)s / sides;
            var u1 = (float)(s + 1) / sides;
            var inside = (from + to) * 0.5f;
            Outward(b, inside, p0, q1, q0, new Vector2(u0, 0f), new Vector2(u1, 1f), new Vector2(u0, 1f), color);
            Outward(b, inside, p0, p1, q1, new Vector2(u0, 0f), new Vector2(u1, 0f), new Vector2(u1, 1f), color);
            if (radiusFrom > 0f)
            {
                Outward(b, inside, from, p1, p0, new Vector2(0.5f), new Vector2(u1, 0f), new Vector2(u0, 0f), color);
            }

            if (radiusTo > 0f)
            {
                Outward(b, inside, to, q0, q1, new Vector2(0.5f), new Vector2(u0, 1f), new Vector2(u1, 1f), color);
            }
        }
    }

    /// <summary>A pointed cone from a round base to a tip: stingers, claws, spikes.</summary>
    public static void Spike(MeshBuilder b, Vector3 from, Vector3 tip, float radius, Color color, int sides = 5) =>
        Limb(b, from, tip, radius, 0f, color, sides);

    /// <summary>A flat polygon seen from both sides (wings, fins), fanned from its first point.</summary>
    public static void Blade(MeshBuilder b, Color color, params Vector3[] outline)
    {
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            var uv0 = new Vector2(0f, 0f);
            var uv1 = new Vector2((float)i / outline.Length, 1f);
            var uv2 = new Vector2((float)(i + 1) / outline.Length, 1f);
            Triangle(b, outline[0], outline[i], outline[i + 1], uv0, uv1, uv2, color);
            Triangle(b, outline[0], outline[i + 1], outline[i], uv0, uv2, uv1, color);
        }
    }

    /// <summary>A box of <paramref name="size"/> turned by <paramref name="rotation"/>.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            c[i] = Place(local, center, rotation);
        }

        ReadOnlySpan<int> faces = stackalloc int[] { 0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5 };
        for (var f = 0; f < faces.Length; f += 4)
        {
            var p0 = c[faces[f]];
            var p1 = c[faces[f + 1]];
            var p2 = c[faces[f + 2]];
            var p3 = c[faces[f + 3]];
            Outward(b, center, p0, p1, p2, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), color);
            Outward(b, center, p0, p2, p3, new Vector2(0f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f), color);
        }
    }

    /// <summary>A flat disc in the XZ plane facing up, with a ragged rim when <paramref name="jitter"/> is above 0.</summary>
    public static void Disc(MeshBuilder b, Vector3 center, float radius, Color color, int sides = 10, float jitter = 0f, int seed = 1)
    {
        var rng = new RandomSource(seed);
        Span<Vector3> rim = stackalloc Vector3[sides];
        for (var s = 0; s < sides; s++)
        {
            var a = 2f * MathF.PI * s / sides;
            var r = radius * (1f - jitter * rng.Value);
            rim[s] = center + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
        }

        for (var s = 0; s < sides; s++)
        {
            var p = rim[s];
            var q = rim[(s + 1) % sides];
            Triangle(b, center, q, p, new Vector2(0.5f), new Vector2(1f, 0f), new Vector2(0f, 1f), color);
        }
    }

    /// <summary>Quad a-b-c-d, counter-clockwise seen from its front.</summary>
    public static void Quad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Color color)
    {
        Triangle(b, a, bb, c, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), color);
        Triangle(b, a, c, d, new Vector2(0f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f), color);
    }

    /// <summary>A flat triangle of a convex shape, wound to face away from <paramref name="inside"/>.</summary>
    public static void Outward(MeshBuilder b, Vector3 inside, Vector3 a, Vector3 bb, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Color color)
    {
        var n = Vector3.Cross(bb - a, c - a);
        if (Vector3.Dot(n, a + bb + c - 3f * inside) < 0f)
        {
            Triangle(b, a, c, bb, ua, uc, ub, color);
        }
        else
        {
            Triangle(b, a, bb, c, ua, ub, uc, color);
        }
    }

    /// <summary>One flat triangle; it faces where Cross(b - a, c - a) points.</summary>
    public static void Triangle(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Color color)
    {
        var n = Vector3.Cross(bb - a, c - a);
        if (n.LengthSquared() < 1e-14f)
        {
            return;
        }

        n = Vector3.Normalize(n);
        b.AddTriangle(b.AddVertex(a, n, color, ua), b.AddVertex(bb, n, color, ub), b.AddVertex(c, n, color, uc));
    }

    private static Vector3 Unit(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta));

    private static Vector3 Place(Vector3 local, Vector3 center, Quaternion rotation) => center + Vector3.Transform(local, rotation);
}
