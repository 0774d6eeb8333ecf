/*
 * Builds a coarse mesh by merging the vertices that share a grid cell. Simplify files each vertex
 * under a cell and a cluster (the cell plus a facing), points the triangles at clusters, then
 * averages each cluster into one output vertex. Cell sets the grid spacing and Facing tells apart
 * normals within a cell. Nothing is kept here between calls; LodCache stores the results, null
 * included.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Mathematics;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Coarse copies of meshes for things that are small on screen, by vertex clustering: vertices
/// snap to the average of their cell in a grid over the bounds, triangles that collapse are
/// dropped. Vertices of a cell facing clearly different ways keep separate normals, so hard edges
/// (cylinder rims, cube corners) stay hard.
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>A coarse copy with <paramref name="cells"/> cells along each axis; null when it would not save much.</summary>
    public static EngineMesh? Simplify(EngineMesh source, int cells)
    {
        var positions = source.Vertices;
        var normals = source.Normals;
        var colors = source.Colors;
        var uvs = source.Uvs;
        var indices = source.Indices;
        var min = source.BoundsMin;
        var size = source.BoundsMax - min;
        var cellSize = new Vector3(Cell(size.X, cells), Cell(size.Y, cells), Cell(size.Z, cells));

        var cellOf = new int[positions.Length];
        var cellSum = new Dictionary<int, (Vector3 Sum, int Count)>();
        var clusterOf = new int[positions.Length];
        var clusters = new Dictionary<long, int>();
        var clusterCell = new List<int>();
        var normalSum = new List<Vector3>();
        var colorSum = new List<Vector4>();
        var clusterUv = new List<Vector2>();
        var clusterSize = new List<int>();
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var cx = Math.Clamp((int)((p.X - min.X) / cellSize.X), 0, cells - 1);
            var cy = Math.Clamp((int)((p.Y - min.Y) / cellSize.Y), 0, cells - 1);
            var cz = Math.Clamp((int)((p.Z - min.Z) / cellSize.Z), 0, cells - 1);
            var cell = cx + cells * (cy + cells * cz);
            cellOf[i] = cell;
            // Positions are summed per cell, not per cluster, so clusters split by facing still
            // land on one point and no gap opens along a hard edge.
            cellSum[cell] = cellSum.TryGetValue(cell, out var s) ? (s.Sum + p, s.Count + 1) : (p, 1);

            // Facing is 0 to 5, so a stride of eight keeps keys apart: cell 5 with facing 2 gives
            // 42.
            var key = (long)cell * 8 + Facing(normals[i]);
            if (!clusters.TryGetValue(key, out var cluster))
            {
                cluster = clusterCell.Count;
                clusters.Add(key, cluster);
                clusterCell.Add(cell);
                normalSum.Add(Vector3.Zero);
                colorSum.Add(Vector4.Zero);
                // UVs are not averaged; a cluster keeps those of the first vertex that reaches it.
                clusterUv.Add(uvs.Length > 0 ? uvs[i] : Vector2.Zero);
                clusterSize.Add(0);
            }

            clusterOf[i] = cluster;
            clusterSize[cluster]++;
            normalSum[cluster] += normals[i];
            var c = colors.Length > 0 ? colors[i] : Color.White;
            colorSum[cluster] += new Vector4(c.R, c.G, c.B, c.A);
        }

        var triangles = new List<int>(indices.Length);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // Cells are compared rather than clusters, because two clusters of one cell share a
            // position and a triangle using both would have no area.
            if (cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[a] == cellOf[c])
            {
                continue;
            }

            triangles.Add(clusterOf[a]);
            triangles.Add(clusterOf[b]);
            triangles.Add(clusterOf[c]);
        }

        // Both sides count indices: for 900 source indices the limit is 675, so a copy keeping 226
        // triangles (678) is refused and LodCache draws the source mesh.
        if (triangles.Count == 0 || triangles.Count > indices.Length * 3 / 4)
        {
            return null;
        }

        var count = clusterCell.Count;
        var outPositions = new Vector3[count];
        var outNormals = new Vector3[count];
        var outColors = new Color[count];
        var outUvs = new Vector2[count];
        for (var k = 0; k < count; k++)
        {
            var (sum, n) = cellSum[clusterCell[k]];
            outPositions[k] = sum / n;
            var normal = normalSum[k];
            // Normals in a cluster share a dominant axis and sign, so they do not cancel out; the
            // fallback is for normals of about zero length.
            outNormals[k] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var col = colorSum[k] / clusterSize[k];
            outColors[k] = new Color(col.X, col.Y, col.Z, col.W);
            outUvs[k] = clusterUv[k];
        }

        var mesh = new EngineMesh(source.Name + " (coarse)");
        return mesh.SetData(outPositions, outNormals, triangles.ToArray(), colors.Length > 0 ? outColors : default, uvs.Length > 0 ? outUvs : default) ? mesh : null;
    }

    /// <summary>
    /// The slight stretch keeps a vertex on the upper bound inside the last cell: extent 2 over 4
    /// cells gives 0.50005, and 2 / 0.50005 truncates to 3. A flat axis gets size 1, which avoids a
    /// division by zero and puts its vertices in cell 0.
    /// </summary>
    private static float Cell(float extent, int cells) => extent > 1e-6f ? extent / cells * 1.0001f : 1f;

    /// <summary>Which of the six axis directions a normal is closest to.</summary>
    private static int Facing(Vector3 n)
    {
        var ax = MathF.Abs(n.X);
        var ay = MathF.Abs(n.Y);
        var az = MathF.Abs(n.Z);
        // Ties go to X, then Y, so (1, 1, 0) gives 0, as does a zero normal.
        if (ax >= ay && ax >= az)
        {
            return n.X >= 0f ? 0 : 1;
        }

        if (ay >= az)
        {
            return n.Y >= 0f ? 2 : 3;
        }

        return n.Z >= 0f ? 4 : 5;
    }
}
