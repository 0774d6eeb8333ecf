using System.Collections.Generic;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>The coarse copy of each mesh drawn small, made once per mesh version and dropped when unused for a while.</summary>
internal sealed class LodCache
{
    /// <summary>Meshes this small are drawn as they are.</summary>
    private const int MinVertices = 64;

    /// <summary>Grid cells along each axis of a coarse copy.</summary>
    private const int Cells = 4;

    private const int IdleFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private long frame;

    /// <summary>The mesh to draw when <paramref name="mesh"/> is small on screen (itself when no coarser copy helps).</summary>
    public EngineMesh CoarseOf(EngineMesh mesh)
    {
        if (mesh.VertexCount < MinVertices)
        {
            return mesh;
        }

        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Version = mesh.Version, Coarse = MeshSimplifier.Simplify(mesh, Cells) };
            entries.Add(mesh, e);
        }
        else if (e.Version != mesh.Version)
        {
            e.Version = mesh.Version;
            e.Coarse = MeshSimplifier.Simplify(mesh, Cells);
        }

        e.LastUsed = frame;
        return e.Coarse ?? mesh;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % IdleFrames != 0)
        {
            return;
        }

        foreach (var (mesh, e) in entries)
        {
            if (frame - e.LastUsed > IdleFrames)
            {
                stale.Add(mesh);
            }
        }

        for (var i = 0; i < stale.Count; i++)
        {
            entries.Remove(stale[i]);
        }

        stale.Clear();
    }

    private sealed class Entry
    {
        public int Version;
        public EngineMesh? Coarse;
        public long LastUsed;
    }
}
