using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles for a built mesh (procedural models, combined primitives).
/// A triangle (a, b, c) faces where Vector3.Cross(b - a, c - a) points.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, Color.White);

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Quad a-b-c-d in order around its front face.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat-shaded triangle with its own three vertices (the low-poly look).</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        AddTriangle(AddVertex(a, n, color), AddVertex(b, n, color), AddVertex(c, n, color));
    }

    /// <summary>
    /// Adds a triangle wound so that it faces away from the origin; degenerate triangles are
    /// skipped. Used for convex shapes centred on the origin.
    /// </summary>
    public void AddOutward(int a, int b, int c)
    {
        var pa = positions[a];
        var n = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }

        if (Vector3.Dot(n, pa + positions[b] + positions[c]) < 0f)
        {
            AddTriangle(a, c, b);
        }
        else
        {
            AddTriangle(a, b, c);
        }
    }

    /// <summary>Appends another mesh moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var start = positions.Count;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var c = mesh.Colors;
        var t = mesh.Uvs;
        for (var i = 0; i < v.Length; i++)
        {
            var normal = Vector3.TransformNormal(n[i], transform);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            AddVertex(Vector3.Transform(v[i], transform), normal, c.Length > 0 ? c[i] * tint : tint, t.Length > 0 ? t[i] : default);
        }

        var idx = mesh.Indices;
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            if (mirrored)
            {
                AddTriangle(start + idx[i], start + idx[i + 2], start + idx[i + 1]);
            }
            else
            {
                AddTriangle(start + idx[i], start + idx[i + 1], start + idx[i + 2]);
            }
        }
    }

    /// <summary>Writes the collected geometry into <paramref name="mesh"/>; false (and a log line) when it is not valid.</summary>
    public bool Apply(Mesh mesh) =>
        mesh.SetData(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colors),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        Apply(mesh);
        return mesh;
    }
}
