using System.Collections.Generic;
using EngineMesh = Swarmline.Platform.Rendering.Mesh;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// What a renderer works out per mesh (coarse copies, pieces), made on first use and dropped once
/// the mesh has gone unused for a while, so meshes of a left level do not stay alive through it.
/// </summary>
internal sealed class MeshCache<TEntry>
    where TEntry : class, new()
{
    private const int IdleFrames = 600;

    private readonly Dictionary<EngineMesh, Slot> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private long frame;

    /// <summary>The entry of <paramref name="mesh"/>, made when it has none, and marked as used this frame.</summary>
    public TEntry Use(EngineMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var slot))
        {
            slot = new Slot();
            entries.Add(mesh, slot);
        }

        slot.LastUsed = frame;
        return slot.Entry;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % IdleFrames != 0)
        {
            return;
        }

        foreach (var (mesh, slot) in entries)
        {
            if (frame - slot.LastUsed > IdleFrames)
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

    private sealed class Slot
    {
        public readonly TEntry Entry = new();
        public long LastUsed;
    }
}
