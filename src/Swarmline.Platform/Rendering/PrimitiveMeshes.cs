/*
 * Builds the six built-in shapes as meshes and hands them out by shape. All of them are built when
 * the type is first initialised and kept in one table, so a lookup only reads an array element.
 * Each builder fills its own mesh builder, which is then turned into a named mesh and frozen. The
 * sphere and capsule only list their rows of latitude and share one routine that turns rows into a
 * surface; the cylinder and cone share the rim points and the flat end discs.
 */
using System;
using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>The built-in meshes, made once and frozen (immutable, so sharing them across worlds is safe).</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 16;
    /// <summary>
    /// Keep this even: the capsule splits its rows at Rings / 2, which is the equator only then.
    /// </summary>
    private const int Rings = 12;

    /// <summary>
    /// The order must match the members of PrimitiveShape, since Get uses the enum value as the
    /// index.
    /// </summary>
    private static readonly Mesh[] Meshes =
    {
        Frozen(BuildCube(), "Cube"),
        Frozen(BuildSphere(), "Sphere"),
        Frozen(BuildCylinder(), "Cylinder"),
        Frozen(BuildCone(), "Cone"),
        Frozen(BuildCapsule(), "Capsule"),
        Frozen(BuildPlane(), "Plane"),
    };

    internal static Mesh Get(PrimitiveShape shape) => Meshes[(int)shape];

    private static Mesh Frozen(MeshBuilder b, string name) => b.ToMesh(name).Freeze();

    private static MeshBuilder BuildCube()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b;
    }

    /// <summary>One face of the unit cube; Cross(u, v) == n.</summary>
    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v)
    {
        // From the centre of the face, half steps along u and v reach the corners. For n = +X, p0
        // is (0.5, -0.5, -0.5) and p2 is (0.5, 0.5, 0.5). Going p0 to p3 turns from u towards v,
        // so the order follows the normal.
        var c = n * 0.5f;
        u *= 0.5f;
        v *= 0.5f;
        var p0 = b.AddVertex(c - u - v, n, Color.White, new Vector2(0f, 1f));
        var p1 = b.AddVertex(c + u - v, n, Color.White, new Vector2(1f, 1f));
        var p2 = b.AddVertex(c + u + v, n, Color.White, new Vector2(1f, 0f));
        var p3 = b.AddVertex(c - u + v, n, Color.White, new Vector2(0f, 0f));
        b.AddQuad(p0, p1, p2, p3);
    }

    private static MeshBuilder BuildSphere()
    {
        var b = new MeshBuilder();
        // One row more than Rings, because both poles, theta 0 and pi, have a row.
        var rows = new (float Theta, float Offset)[Rings + 1];
        for (var r = 0; r <= Rings; r++)
        {
            rows[r] = (MathF.PI * r / Rings, 0f);
        }

        Lathe(b, rows);
        return b;
    }

    private static MeshBuilder BuildCapsule()
    {
        var b = new MeshBuilder();
        var half = Rings / 2;
        // The equator is listed twice, as row 6 lifted by 0.5 and row 7 lowered by 0.5. The band
        // between them is the straight side, of height 1, and the two half spheres bring the total
        // to 2.
        var rows = new (float Theta, float Offset)[Rings + 2];
        for (var r = 0; r <= half; r++)
        {
            rows[r] = (MathF.PI * r / Rings, 0.5f);
        }

        for (var r = half; r <= Rings; r++)
        {
            rows[r + 1] = (MathF.PI * r / Rings, -0.5f);
        }

        Lathe(b, rows);
        return b;
    }

    /// <summary>Rings of a radius-0.5 sphere from the top pole down, each lifted by its offset.</summary>
    private static void Lathe(MeshBuilder b, (float Theta, float Offset)[] rows)
    {
        // The first and last vertex of a row share a place but not a U, 0 and 1, so the texture
        // does not run backwards across the seam.
        var stride = Segments + 1;
        for (var r = 0; r < rows.Length; r++)
        {
            var (theta, offset) = rows[r];
            for (var s = 0; s <= Segments; s++)
            {
                var phi = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.AddVertex(n * 0.5f + new Vector3(0f, offset, 0f), n, Color.White, new Vector2((float)s / Segments, (float)r / (rows.Length - 1)));
            }
        }

        for (var r = 0; r + 1 < rows.Length; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // Corner numbers follow from the order of adding, 17 to a row: r = 1, s = 2 gives
                // a = 19 and c = 36 just below it. This holds only while the builder starts empty.
                var a = r * stride + s;
                var c = (r + 1) * stride + s;
                b.AddOutward(a, a + 1, c + 1);
                b.AddOutward(a, c + 1, c);
            }
        }
    }

    private static MeshBuilder BuildCylinder()
    {
        var b = new MeshBuilder();
        for (var s = 0; s < Segments; s++)
        {
            var (x0, z0) = Rim(s);
            var (x1, z1) = Rim(s + 1);
            // Rim points lie 0.5 from the axis, so doubling them gives unit normals.
            var n0 = new Vector3(x0, 0f, z0) * 2f;
            var n1 = new Vector3(x1, 0f, z1) * 2f;
            var a = b.AddVertex(new Vector3(x0, -1f, z0), n0);
            var c = b.AddVertex(new Vector3(x1, -1f, z1), n1);
            var d = b.AddVertex(new Vector3(x1, 1f, z1), n1);
            var e = b.AddVertex(new Vector3(x0, 1f, z0), n0);
            b.AddOutward(a, c, d);
            b.AddOutward(a, d, e);
        }

        // The discs bring their own rim vertices with vertical normals, which keeps the edge sharp
        // against the rounded side.
        Cap(b, 1f, Vector3.UnitY);
        Cap(b, -1f, -Vector3.UnitY);
        return b;
    }

    private static MeshBuilder BuildCone()
    {
        var b = new MeshBuilder();
        for (var s = 0; s < Segments; s++)
        {
            var (x0, z0) = Rim(s);
            var (x1, z1) = Rim(s + 1);
            // The tip has no single normal, so each segment adds its own apex vertex, facing the
            // middle of that segment.
            var (xm, zm) = Rim(s + 0.5f);

            // Slope of a cone of height 1 and radius 0.5: normals tilt up by atan(0.5).
            var a = b.AddVertex(new Vector3(x0, -0.5f, z0), SideNormal(x0, z0));
            var c = b.AddVertex(new Vector3(x1, -0.5f, z1), SideNormal(x1, z1));
            var apex = b.AddVertex(new Vector3(0f, 0.5f, 0f), SideNormal(xm, zm));
            b.AddOutward(a, c, apex);
        }

        Cap(b, -0.5f, -Vector3.UnitY);
        return b;
    }

    /// <summary>
    /// At x = 0.5, z = 0 this is (1, 0.5, 0) before scaling, at right angles to the side's line
    /// (-0.5, 1, 0).
    /// </summary>
    private static Vector3 SideNormal(float x, float z) => Vector3.Normalize(new Vector3(x * 2f, 0.5f, z * 2f));

    private static void Cap(MeshBuilder b, float y, Vector3 n)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), n, Color.White, new Vector2(0.5f, 0.5f));
        for (var s = 0; s < Segments; s++)
        {
            var (x0, z0) = Rim(s);
            var (x1, z1) = Rim(s + 1);
            // Adding 0.5 to rim coordinates of -0.5 to 0.5 fits the disc into the 0 to 1 texture
            // square.
            var a = b.AddVertex(new Vector3(x0, y, z0), n, Color.White, new Vector2(0.5f + x0, 0.5f + z0));
            var c = b.AddVertex(new Vector3(x1, y, z1), n, Color.White, new Vector2(0.5f + x1, 0.5f + z1));
            b.AddOutward(centre, a, c);
        }
    }

    /// <summary>Point of the radius-0.5 rim at segment <paramref name="s"/>.</summary>
    private static (float X, float Z) Rim(float s)
    {
        // A fractional s gives points between segments; s = 4 is a quarter turn, at about (0,
        // 0.5).
        var phi = 2f * MathF.PI * s / Segments;
        return (0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi));
    }

    private static MeshBuilder BuildPlane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        // U grows with X and V falls as Z grows, so the texture covers the plane once.
        var p0 = b.AddVertex(new Vector3(-5f, 0f, -5f), n, Color.White, new Vector2(0f, 1f));
        var p1 = b.AddVertex(new Vector3(-5f, 0f, 5f), n, Color.White, new Vector2(0f, 0f));
        var p2 = b.AddVertex(new Vector3(5f, 0f, 5f), n, Color.White, new Vector2(1f, 0f));
        var p3 = b.AddVertex(new Vector3(5f, 0f, -5f), n, Color.White, new Vector2(1f, 1f));

        // Cross(+Z, +X) is +Y: the plane faces up.
        b.AddQuad(p0, p1, p2, p3);
        return b;
    }
}
