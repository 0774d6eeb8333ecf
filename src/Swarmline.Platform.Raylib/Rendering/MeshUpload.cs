/*
 * Turns an engine mesh into a raylib one: it allocates raylib's arrays, fills them through spans,
 * then uploads them, so the filling has to be finished before the upload call.
 */
using System;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>Copies engine mesh data into raylib-owned memory and uploads it as a static vertex array.</summary>
internal static class MeshUpload
{
    public static unsafe Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var count = source.VertexCount;
        var indexCount = source.Indices.Length;
        // The counts must be set first, since the Alloc calls size their arrays from them.
        var mesh = new Raylib_cs.Mesh(count, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();

        var positions = new Span<Vector3>(mesh.Vertices, count);
        source.Vertices.CopyTo(positions);
        var normals = new Span<Vector3>(mesh.Normals, count);
        source.Normals.CopyTo(normals);
        var uvs = new Span<Vector2>(mesh.TexCoords, count);
        // UVs are used only when there is one per vertex; otherwise each vertex gets (0, 0).
        if (source.Uvs.Length == count)
        {
            source.Uvs.CopyTo(uvs);
        }
        else
        {
            uvs.Clear();
        }

        var colors = new Span<byte>(mesh.Colors, count * 4);
        var srcColors = source.Colors;
        for (var i = 0; i < count; i++)
        {
            // Without one colour per vertex the mesh is filled with white, which leaves a colour
            // multiplied by it unchanged.
            var c = srcColors.Length == count ? ColorConvert.ToRaylib(srcColors[i]) : Raylib_cs.Color.White;
            colors[i * 4] = c.R;
            colors[i * 4 + 1] = c.G;
            colors[i * 4 + 2] = c.B;
            colors[i * 4 + 3] = c.A;
        }

        var indices = new Span<ushort>(mesh.Indices, indexCount);
        var srcIndices = source.Indices;
        // Raylib holds indices as 16-bit values, so they are narrowed one by one rather than
        // copied as a block.
        for (var i = 0; i < indexCount; i++)
        {
            indices[i] = (ushort)srcIndices[i];
        }

        // Passed by ref because the upload writes the GPU buffer ids into the struct the caller
        // receives; false asks for static buffers.
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}
