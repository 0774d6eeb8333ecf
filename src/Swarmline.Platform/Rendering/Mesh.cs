using System;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, optional colours and texture coordinates, and
/// indices (three per triangle, counter-clockwise seen from the front). <see cref="Version"/>
/// grows on every change so a backend re-uploads only what changed. Backends index with 16 bits,
/// so a mesh holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Color[] colors = Array.Empty<Color>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private int[] indices = Array.Empty<int>();

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Shared built-in meshes cannot be changed.</summary>
    public bool IsReadOnly { get; private set; }

    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Per-vertex colours, multiplied with the material colour; empty means white.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Texture coordinates (0..1, V down the texture); empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Smallest corner of the local bounding box.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>One of the built-in meshes, shared by every world and read-only.</summary>
    public static Mesh Primitive(PrimitiveShape shape) => PrimitiveMeshes.Get(shape);

    /// <summary>
    /// Replaces the whole mesh. Arrays are copied; colours and texture coordinates may be empty.
    /// A mesh that breaks the rules (mismatched lengths, an index out of range, too many vertices)
    /// is logged and left unchanged.
    /// </summary>
    public bool SetData(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> vertexNormals, ReadOnlySpan<int> triangles,
        ReadOnlySpan<Color> vertexColors = default, ReadOnlySpan<Vector2> textureCoords = default)
    {
        if (IsReadOnly)
        {
            Log.Warning($"[Mesh] {Name} is a shared built-in mesh and cannot be changed.");
            return false;
        }

        if (!Valid(positions.Length, vertexNormals.Length, triangles, vertexColors.Length, textureCoords.Length))
        {
            return false;
        }

        vertices = positions.ToArray();
        normals = vertexNormals.ToArray();
        indices = triangles.ToArray();
        colors = vertexColors.ToArray();
        uvs = textureCoords.ToArray();
        RecalculateBounds();
        Version++;
        return true;
    }

    internal Mesh Freeze()
    {
        IsReadOnly = true;
        return this;
    }

    private bool Valid(int count, int normalCount, ReadOnlySpan<int> triangles, int colorCount, int uvCount)
    {
        if (count > MaxVertices)
        {
            Log.Warning($"[Mesh] {Name} has {count} vertices; at most {MaxVertices} are drawn.");
            return false;
        }

        if (normalCount != count || (colorCount != 0 && colorCount != count) || (uvCount != 0 && uvCount != count) || triangles.Length % 3 != 0)
        {
            Log.Warning($"[Mesh] {Name} has mismatched arrays and was not changed.");
            return false;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)count)
            {
                Log.Warning($"[Mesh] {Name} has an index out of range and was not changed.");
                return false;
            }
        }

        return true;
    }

    private void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            BoundsMin = Vector3.Zero;
            BoundsMax = Vector3.Zero;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
