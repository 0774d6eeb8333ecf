using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>
/// Uniform grid of square columns over the ground plane (X and Z; height is not split). A collider
/// is filed in every column its bounds touch; one that would cover too many (the ground) is kept
/// in a short list that every query reads.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 256;
    private const int CoordinateLimit = 1 << 20;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly List<Collider> oversize = new();
    private float inverseCellSize;
    private int minX = int.MaxValue;
    private int minZ = int.MaxValue;
    private int maxX = int.MinValue;
    private int maxZ = int.MinValue;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize
    {
        get => 1f / inverseCellSize;
        private set => inverseCellSize = 1f / value;
    }

    public List<Collider> Oversize => oversize;

    /// <summary>Files the collider where its current bounds are, moving it if they changed columns.</summary>
    public void File(Collider c)
    {
        ref readonly var s = ref c.Shape;
        c.FiledStamp = c.ShapeStamp;
        Range(s.Min, s.Max, out var x0, out var z0, out var x1, out var z1);
        var big = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (c.Filed)
        {
            if (big && c.Oversize)
            {
                return;
            }

            if (!big && !c.Oversize && x0 == c.CellX0 && z0 == c.CellZ0 && x1 == c.CellX1 && z1 == c.CellZ1)
            {
                return;
            }

            Unfile(c);
        }

        c.Filed = true;
        c.Oversize = big;
        if (big)
        {
            oversize.Add(c);
            return;
        }

        c.CellX0 = x0;
        c.CellZ0 = z0;
        c.CellX1 = x1;
        c.CellZ1 = z1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = new List<Collider>(4);
                    cells[key] = list;
                }

                list.Add(c);
            }
        }

        minX = Math.Min(minX, x0);
        minZ = Math.Min(minZ, z0);
        maxX = Math.Max(maxX, x1);
        maxZ = Math.Max(maxZ, z1);
    }

    public void Unfile(Collider c)
    {
        if (!c.Filed)
        {
            return;
        }

        c.Filed = false;
        if (c.Oversize)
        {
            oversize.Remove(c);
            return;
        }

        for (var x = c.CellX0; x <= c.CellX1; x++)
        {
            for (var z = c.CellZ0; z <= c.CellZ1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                {
                    list.Remove(c);
                }
            }
        }
    }

    /// <summary>Appends each collider filed where the box lies (the oversize ones too), once, marking it with <paramref name="stamp"/>.</summary>
    public void Gather(Vector3 min, Vector3 max, int stamp, List<Collider> output)
    {
        AddAll(oversize, stamp, output);
        Range(min, max, out var x0, out var z0, out var x1, out var z1);
        x0 = Math.Max(x0, minX);
        z0 = Math.Max(z0, minZ);
        x1 = Math.Min(x1, maxX);
        z1 = Math.Min(z1, maxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                {
                    AddAll(list, stamp, output);
                }
            }
        }
    }

    /// <summary>Appends the colliders of one column.</summary>
    public void GatherCell(int x, int z, int stamp, List<Collider> output)
    {
        if (cells.TryGetValue(Key(x, z), out var list))
        {
            AddAll(list, stamp, output);
        }
    }

    /// <summary>Columns that hold anything, as an inclusive range; false when none do.</summary>
    public bool Occupied(out int x0, out int z0, out int x1, out int z1)
    {
        x0 = minX;
        z0 = minZ;
        x1 = maxX;
        z1 = maxZ;
        return minX <= maxX;
    }

    public int Column(float v) => (int)Math.Clamp(MathF.Floor(v * inverseCellSize), -CoordinateLimit, CoordinateLimit);

    private static void AddAll(List<Collider> list, int stamp, List<Collider> output)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp != stamp)
            {
                c.QueryStamp = stamp;
                output.Add(c);
            }
        }
    }

    private void Range(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Column(min.X);
        z0 = Column(min.Z);
        x1 = Column(max.X);
        z1 = Column(max.Z);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
