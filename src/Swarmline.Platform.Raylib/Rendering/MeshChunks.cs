using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Large meshes (a location's ground and scenery) cut into pieces over their two widest axes, so
/// the pieces off screen are skipped: a software rasteriser transforms every triangle it is sent
/// on the drawing thread, visible or not. Pieces are made once per mesh version and dropped when
/// unused for a while.
/// </summary>
internal sealed class MeshChunks
{
    /// <summary>Meshes with fewer triangles are drawn whole.</summary>
    public const int MinTriangles = 1024;

    /// <summary>Triangles a piece should hold at least, so pieces do not turn into many small draws.</summary>
    private const int PieceTriangles = 256;

    private const int MaxPiecesPerAxis = 4;

    private readonly MeshCache<Entry> entries = new();

    /// <summary>The pieces of <paramref name="mesh"/>, or none when it is drawn whole.</summary>
    public EngineMesh[]? For(EngineMesh mesh)
    {
        if (mesh.TriangleCount < MinTriangles)
        {
            return null;
        }

        var e = entries.Use(mesh);

        if (e.Version != mesh.Version)
        {
            e.Version = mesh.Version;
            e.Pieces = Split(mesh);
        }

        return e.Pieces;
    }

    public void EndFrame() => entries.EndFrame();

    /// <summary>Pieces by where each triangle's centre lies; null when the mesh would stay in one piece.</summary>
    public static EngineMesh[]? Split(EngineMesh source)
    {
        var size = source.BoundsMax - source.BoundsMin;
        var (a, b) = WidestAxes(size);
        var perAxis = Math.Clamp((int)MathF.Sqrt(source.TriangleCount / (float)PieceTriangles), 1, MaxPiecesPerAxis);
        if (perAxis < 2)
        {
            return null;
        }

        var positions = source.Vertices;
        var indices = source.Indices;
        var cellOf = new int[source.TriangleCount];
        var counts = new int[perAxis * perAxis];
        for (var t = 0; t < cellOf.Length; t++)
        {
            var centre = (positions[indices[t * 3]] + positions[indices[t * 3 + 1]] + positions[indices[t * 3 + 2]]) / 3f - source.BoundsMin;
            var ca = Slot(Axis(centre, a), Axis(size, a), perAxis);
            var cb = Slot(Axis(centre, b), Axis(size, b), perAxis);
            cellOf[t] = ca + perAxis * cb;
            counts[cellOf[t]]++;
        }

        JoinSmallCells(cellOf, counts);
        var pieces = new List<EngineMesh>(counts.Length);
        var remap = new int[positions.Length];
        for (var cell = 0; cell < counts.Length; cell++)
        {
            if (counts[cell] > 0 && Piece(source, cellOf, cell, counts[cell], remap) is { } piece)
            {
                pieces.Add(piece);
            }
        }

        return pieces.Count > 1 ? pieces.ToArray() : null;
    }

    /// <summary>A cell with only a few triangles joins the nearest filled cell before it in scan order (after it for the first), so no draw is spent on a handful of triangles.</summary>
    private static void JoinSmallCells(int[] cellOf, int[] counts)
    {
        var into = new int[counts.Length];
        for (var cell = 0; cell < counts.Length; cell++)
        {
            into[cell] = cell;
            if (counts[cell] == 0 || counts[cell] >= PieceTriangles / 4)
            {
                continue;
            }

            var other = Filled(counts, cell, -1);
            if (other < 0)
            {
                other = Filled(counts, cell, 1);
            }

            if (other >= 0)
            {
                counts[other] += counts[cell];
                counts[cell] = 0;
                into[cell] = other;
            }
        }

        for (var t = 0; t < cellOf.Length; t++)
        {
            // A joined cell may have joined again; follow to where its triangles ended up.
            var cell = cellOf[t];
            while (into[cell] != cell)
            {
                cell = into[cell];
            }

            cellOf[t] = cell;
        }
    }

    private static int Filled(int[] counts, int from, int step)
    {
        for (var c = from + step; c >= 0 && c < counts.Length; c += step)
        {
            if (counts[c] > 0)
            {
                return c;
            }
        }

        return -1;
    }

    private static EngineMesh? Piece(EngineMesh source, int[] cellOf, int cell, int triangles, int[] remap)
    {
        var positions = source.Vertices;
        var normals = source.Normals;
        var colors = source.Colors;
        var uvs = source.Uvs;
        var indices = source.Indices;
        Array.Fill(remap, -1);
        var outIndices = new int[triangles * 3];
        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outColors = new List<Color>();
        var outUvs = new List<Vector2>();
        var n = 0;
        for (var t = 0; t < cellOf.Length; t++)
        {
            if (cellOf[t] != cell)
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = indices[t * 3 + k];
                if (remap[v] < 0)
                {
                    remap[v] = outPositions.Count;
                    outPositions.Add(positions[v]);
                    outNormals.Add(normals[v]);
                    if (colors.Length > 0)
                    {
                        outColors.Add(colors[v]);
                    }

                    if (uvs.Length > 0)
                    {
                        outUvs.Add(uvs[v]);
                    }
                }

                outIndices[n++] = remap[v];
            }
        }

        var mesh = new EngineMesh(source.Name + " (piece)");
        return mesh.SetData(outPositions.ToArray(), outNormals.ToArray(), outIndices, outColors.ToArray(), outUvs.ToArray()) ? mesh : null;
    }

    private static (int A, int B) WidestAxes(Vector3 size)
    {
        if (size.X <= size.Y && size.X <= size.Z)
        {
            return (1, 2);
        }

        return size.Y <= size.Z ? (0, 2) : (0, 1);
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static int Slot(float at, float extent, int slots) => extent > 1e-6f ? Math.Clamp((int)(at / extent * slots), 0, slots - 1) : 0;

    private sealed class Entry
    {
        public EngineMesh[]? Pieces;
        public int Version = -1;
    }
}
