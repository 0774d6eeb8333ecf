using System;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Coarse copies of meshes for drawing them small: the grid of a copy is picked so each of its
/// cells covers a few pixels on screen. Copies are made once per mesh version and level, and
/// dropped when unused for a while.
/// </summary>
internal sealed class LodCache
{
    /// <summary>Meshes this small are drawn as they are.</summary>
    private const int MinVertices = 64;

    /// <summary>Screen pixels one grid cell of a coarse copy may span.</summary>
    private const float PixelsPerCell = 9f;


    /// <summary>Grid cells along each axis, coarsest first.</summary>
    private static readonly int[] Levels = { 3, 4, 6, 8, 12 };

    private readonly MeshCache<Entry> entries = new();

    /// <summary>The mesh to draw for <paramref name="mesh"/> when it spans <paramref name="pixels"/> on screen.</summary>
    public EngineMesh ForSize(EngineMesh mesh, float pixels)
    {
        if (mesh.VertexCount < MinVertices)
        {
            return mesh;
        }

        var level = 0;
        var cells = pixels / PixelsPerCell;
        while (level < Levels.Length && Levels[level] < cells)
        {
            level++;
        }

        if (level == Levels.Length)
        {
            return mesh;
        }

        var e = entries.Use(mesh);

        if (e.Version != mesh.Version)
        {
            e.Version = mesh.Version;
            Array.Clear(e.Made);
        }

        if (!e.Made[level])
        {
            e.Made[level] = true;
            e.Coarse[level] = MeshSimplifier.Simplify(mesh, Levels[level]);
        }

        return e.Coarse[level] ?? mesh;
    }

    public void EndFrame() => entries.EndFrame();

    private sealed class Entry
    {
        public readonly EngineMesh?[] Coarse = new EngineMesh?[Levels.Length];
        public readonly bool[] Made = new bool[Levels.Length];
        public int Version = -1;
    }
}
