using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>
/// Uniform grid of square columns over the ground plane (X and Z; height is not split), hashed
/// into a fixed table of buckets, each holding one list per layer. A collider is filed in every
/// column its bounds touch; one that would cover too many (the ground) is kept in a short list
/// that every query reads. Two columns may share a bucket; queries test bounds anyway, so that
/// only costs a little time. A query reads only the lists of the layers it asks for, so bullets
/// crowding round the bugs cost a search for bugs nothing.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 256;
    private const int CoordinateLimit = 1 << 20;
    private const int BucketBits = 12;
    private const int BucketMask = (1 << BucketBits) - 1;

    // Room for a column packed with shots or bugs at the busiest moment, so a crowd's peak
    // finds its lists big enough instead of growing them mid-battle.
    private const int ListCapacity = 128;

    // Per bucket, a list per layer (while it holds anything), and the mask of layers with a non-empty list.
    private readonly ColliderList?[]?[] buckets = new ColliderList?[]?[1 << BucketBits];
    private readonly int[] bucketLayers = new int[1 << BucketBits];
    private readonly ColliderList oversize = new();

    // Lists and layer tables of buckets that emptied, handed to the next bucket filled, so bugs
    // walking onto ground never crossed before make nothing once the busiest moment has passed.
    private readonly Stack<ColliderList> freeLists = new();
    private readonly Stack<ColliderList?[]> freeLayers = new();
    private readonly float inverseCellSize;
    private int minX = int.MaxValue;
    private int minZ = int.MaxValue;
    private int maxX = int.MinValue;
    private int maxZ = int.MinValue;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    public ColliderList Oversize => oversize;

    /// <summary>Makes spare bucket storage up front, so a busy scene reaches its peak without making any.</summary>
    public void Reserve(int lists)
    {
        while (freeLists.Count < lists)
        {
            freeLists.Push(new ColliderList(ListCapacity));
        }

        while (freeLayers.Count < lists)
        {
            freeLayers.Push(new ColliderList?[32]);
        }
    }

    /// <summary>Files the collider where its current bounds are, moving it if they changed columns.</summary>
    public void File(Collider c)
    {
        ref readonly var s = ref c.Shape;
        c.FiledStamp = c.ShapeStamp;
        var x0 = Column(s.Min.X);
        var z0 = Column(s.Min.Z);
        var x1 = Column(s.Max.X);
        var z1 = Column(s.Max.Z);
        var big = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (c.Filed)
        {
            if (big ? c.Oversize : !c.Oversize && x0 == c.CellX0 && z0 == c.CellZ0 && x1 == c.CellX1 && z1 == c.CellZ1)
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
                var b = Bucket(x, z);
                var layers = buckets[b] ??= freeLayers.Count > 0 ? freeLayers.Pop() : new ColliderList?[32];
                var list = layers[c.CachedLayer] ??= freeLists.Count > 0 ? freeLists.Pop() : new ColliderList(ListCapacity);
                list.Add(c);
                bucketLayers[b] |= 1 << c.CachedLayer;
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
                var b = Bucket(x, z);
                if (buckets[b] is not { } layers || layers[c.CachedLayer] is not { } list || !list.Remove(c) || list.Count > 0)
                {
                    continue;
                }

                layers[c.CachedLayer] = null;
                freeLists.Push(list);
                bucketLayers[b] &= ~(1 << c.CachedLayer);
                if (bucketLayers[b] == 0)
                {
                    buckets[b] = null;
                    freeLayers.Push(layers);
                }
            }
        }
    }

    /// <summary>Appends each collider filed where the box lies (the oversize ones too), once, marking it with <paramref name="stamp"/>.</summary>
    public void Gather(Vector3 min, Vector3 max, int stamp, ColliderList output, int layerMask = -1)
    {
        AddAll(oversize, stamp, output, layerMask);
        var x0 = Math.Max(Column(min.X), minX);
        var z0 = Math.Max(Column(min.Z), minZ);
        var x1 = Math.Min(Column(max.X), maxX);
        var z1 = Math.Min(Column(max.Z), maxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var b = Bucket(x, z);
                var wanted = (uint)(bucketLayers[b] & layerMask);
                if (wanted != 0)
                {
                    AddLayers(buckets[b]!, wanted, stamp, output);
                }
            }
        }
    }

    /// <summary>Appends the colliders of one column (and of any column sharing its bucket).</summary>
    public void GatherCell(int x, int z, int stamp, ColliderList output)
    {
        var b = Bucket(x, z);
        if (bucketLayers[b] != 0)
        {
            AddLayers(buckets[b]!, (uint)bucketLayers[b], stamp, output);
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

    public int Column(float v)
    {
        var c = MathF.Floor(v * inverseCellSize);
        return c >= CoordinateLimit ? CoordinateLimit : c <= -CoordinateLimit ? -CoordinateLimit : float.IsNaN(c) ? 0 : (int)c;
    }

    private static void AddAll(ColliderList list, int stamp, ColliderList output, int layerMask)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp != stamp)
            {
                c.QueryStamp = stamp;
                if (layerMask == -1 || (layerMask & (1 << c.CachedLayer)) != 0)
                {
                    output.Add(c);
                }
            }
        }
    }

    private static void AddLayers(ColliderList?[] layers, uint wanted, int stamp, ColliderList output)
    {
        while (wanted != 0)
        {
            var list = layers[BitOperations.TrailingZeroCount(wanted)]!;
            wanted &= wanted - 1;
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
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & BucketMask;
}
