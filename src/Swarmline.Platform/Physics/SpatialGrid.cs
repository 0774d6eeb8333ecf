using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swarmline.Platform.Physics;

/// <summary>
/// Uniform grid of square columns over the ground plane (X and Z; height is not split), hashed
/// into a fixed table of buckets, each holding one flat array of the slots filed there, each slot
/// packed with its layer and kept in order of layer. A collider is filed in every column its
/// bounds touch; one that would cover too many (the ground) is kept in a short list that every
/// query reads. Two columns may share a bucket; queries test bounds anyway, so that only costs a
/// little time. A bucket's mask of layers lets a query pass over columns holding nothing it asks
/// for, and the order by layer lets it read only the runs of layers it wants. Colliders are filed
/// by their slot in the physics world; where each is filed and the mark a ray's walk leaves on it
/// are kept here, in flat arrays by slot.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 256;
    private const int CoordinateLimit = 1 << 20;
    private const int BucketBits = 12;
    private const int BucketMask = (1 << BucketBits) - 1;

    // Room for a column packed with shots and bugs at the busiest moment, so a crowd's peak
    // finds its arrays big enough instead of growing them mid-battle: the swarm pressed against
    // the station under its guns' shots fills one column past 128 late in a heavy battle.
    private const int ListCapacity = 256;

    private const int LayerShift = 24;
    private const int SlotMask = (1 << LayerShift) - 1;

    // Per bucket, its packed slots (while it holds any), how many, and the mask of layers among
    // them, side by side: a query's visit to a column reads one place.
    private readonly BucketSlots[] buckets = new BucketSlots[1 << BucketBits];
    private readonly SlotList oversize = new();

    // Arrays of buckets that emptied, handed to the next bucket filled, so bugs walking onto
    // ground never crossed before make nothing once the busiest moment has passed.
    private readonly Stack<int[]> freeLists = new();
    private readonly float inverseCellSize;
    private Filing[] filings;
    private int[] stamps;
    private int minX = int.MaxValue;
    private int minZ = int.MaxValue;
    private int maxX = int.MinValue;
    private int maxZ = int.MinValue;

    public SpatialGrid(float cellSize, int slots)
    {
        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
        filings = new Filing[slots];
        stamps = new int[slots];
    }

    public float CellSize { get; }

    public SlotList Oversize => oversize;

    /// <summary>Makes room for slots below <paramref name="count"/>.</summary>
    public void EnsureSlots(int count)
    {
        if (filings.Length < count)
        {
            var size = Math.Max(count, filings.Length * 2);
            Array.Resize(ref filings, size);
            Array.Resize(ref stamps, size);
        }
    }

    /// <summary>Makes spare bucket storage up front, so a busy scene reaches its peak without making any.</summary>
    public void Reserve(int lists)
    {
        while (freeLists.Count < lists)
        {
            freeLists.Push(new int[ListCapacity]);
        }
    }

    /// <summary>Files the slot on <paramref name="layer"/> where the box lies, moving it if it changed columns.</summary>
    public void File(int slot, int layer, Vector3 min, Vector3 max)
    {
        var x0 = Column(min.X);
        var z0 = Column(min.Z);
        var x1 = Column(max.X);
        var z1 = Column(max.Z);
        var big = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        ref var f = ref filings[slot];
        var packed = slot | (layer << LayerShift);
        if (f.Filed)
        {
            if (f.Layer == layer && (big ? f.Oversize : !f.Oversize && x0 == f.X0 && z0 == f.Z0 && x1 == f.X1 && z1 == f.Z1))
            {
                return;
            }

            if (f.Layer == layer && !big && !f.Oversize)
            {
                // A move to neighbouring columns: only the columns left and the ones entered change,
                // and each bucket ends up holding just what a fresh filing would put there.
                Shift(ref f, packed, x0, z0, x1, z1);
                return;
            }

            Unfile(slot);
        }

        f.Filed = true;
        f.Oversize = big;
        f.Layer = layer;
        if (big)
        {
            oversize.Add(slot);
            return;
        }

        f.X0 = x0;
        f.Z0 = z0;
        f.X1 = x1;
        f.Z1 = z1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                Insert(Bucket(x, z), packed);
            }
        }

        Widen(x0, z0, x1, z1);
    }

    private void Shift(ref Filing f, int packed, int x0, int z0, int x1, int z1)
    {
        for (var x = f.X0; x <= f.X1; x++)
        {
            for (var z = f.Z0; z <= f.Z1; z++)
            {
                if (x < x0 || x > x1 || z < z0 || z > z1)
                {
                    Remove(Bucket(x, z), packed);
                }
            }
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (x < f.X0 || x > f.X1 || z < f.Z0 || z > f.Z1)
                {
                    Insert(Bucket(x, z), packed);
                }
            }
        }

        f.X0 = x0;
        f.Z0 = z0;
        f.X1 = x1;
        f.Z1 = z1;
        Widen(x0, z0, x1, z1);
    }

    private void Widen(int x0, int z0, int x1, int z1)
    {
        minX = Math.Min(minX, x0);
        minZ = Math.Min(minZ, z0);
        maxX = Math.Max(maxX, x1);
        maxZ = Math.Max(maxZ, z1);
    }

    private void Insert(int index, int packed)
    {
        ref var bucket = ref buckets[index];
        var items = bucket.Items ??= freeLists.Count > 0 ? freeLists.Pop() : new int[ListCapacity];
        var n = bucket.Count;
        if (n == items.Length)
        {
            Array.Resize(ref items, n * 2);
            bucket.Items = items;
        }

        // Two columns may share the bucket: the slot is then filed there twice, side by side.
        var found = items.AsSpan(0, n).BinarySearch(packed);
        var at = found >= 0 ? found : ~found;
        Array.Copy(items, at, items, at + 1, n - at);
        items[at] = packed;
        bucket.Count = n + 1;
        bucket.Layers |= 1 << LayerOf(packed);
    }

    private void Remove(int index, int packed)
    {
        ref var bucket = ref buckets[index];
        var items = bucket.Items;
        var n = bucket.Count;
        if (items is null || items.AsSpan(0, n).BinarySearch(packed) is not (>= 0 and var i))
        {
            return;
        }

        n--;
        Array.Copy(items, i + 1, items, i, n - i);
        bucket.Count = n;
        if (n == 0)
        {
            bucket.Items = null;
            bucket.Layers = 0;
            freeLists.Push(items);
            return;
        }

        // Kept in order of layer: the layer is still there only if a neighbour has it.
        var layer = packed >>> LayerShift;
        if ((i == 0 || items[i - 1] >>> LayerShift != layer) && (i == n || items[i] >>> LayerShift != layer))
        {
            bucket.Layers &= ~(1 << layer);
        }
    }

    public void Unfile(int slot)
    {
        ref var f = ref filings[slot];
        if (!f.Filed)
        {
            return;
        }

        f.Filed = false;
        if (f.Oversize)
        {
            oversize.Remove(slot);
            return;
        }

        var packed = slot | (f.Layer << LayerShift);
        for (var x = f.X0; x <= f.X1; x++)
        {
            for (var z = f.Z0; z <= f.Z1; z++)
            {
                Remove(Bucket(x, z), packed);
            }
        }
    }

    /// <summary>Appends the slots of one column (and of any column sharing its bucket).</summary>
    public void GatherCell(int x, int z, int stamp, SlotList output)
    {
        ref readonly var bucket = ref buckets[Bucket(x, z)];
        if (bucket.Layers != 0)
        {
            AddBucket(bucket, stamp, output);
        }
    }

    /// <summary>The columns a box covers, held to the ones holding anything; false when it covers none of those.</summary>
    public bool Columns(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(Column(min.X), minX);
        z0 = Math.Max(Column(min.Z), minZ);
        x1 = Math.Min(Column(max.X), maxX);
        z1 = Math.Min(Column(max.Z), maxZ);
        return x0 <= x1 && z0 <= z1;
    }

    /// <summary>
    /// The packed slots of the bucket holding column (x, z), in order of layer (see <see cref="SlotOf"/>
    /// and <see cref="LayerOf"/>), and the mask of their layers. Columns sharing the bucket show up too,
    /// and a slot filed in two of them sits twice, side by side.
    /// </summary>
    public ReadOnlySpan<int> Cell(int x, int z, out int layers)
    {
        ref readonly var bucket = ref buckets[Bucket(x, z)];
        layers = bucket.Layers;
        return layers == 0 ? default : bucket.Items.AsSpan(0, bucket.Count);
    }

    /// <summary>Where the first slot on <paramref name="layer"/> or a later one sits in a bucket's packed slots.</summary>
    public static int FirstOfLayer(ReadOnlySpan<int> items, int layer)
    {
        var found = items.BinarySearch(layer << LayerShift);
        return found >= 0 ? found : ~found;
    }

    public static int SlotOf(int packed) => packed & SlotMask;

    public static int LayerOf(int packed) => packed >>> LayerShift;

    /// <summary>Marks an oversize slot read by <paramref name="stamp"/>, so column walks skip it.</summary>
    public void Mark(int slot, int stamp) => stamps[slot] = stamp;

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

    // Each slot once, skipping the ones already marked with this stamp by an earlier column.
    private void AddBucket(in BucketSlots bucket, int stamp, SlotList output)
    {
        var items = bucket.Items!;
        var marks = stamps;
        for (var i = 0; i < bucket.Count; i++)
        {
            var s = items[i] & SlotMask;
            if (marks[s] != stamp)
            {
                marks[s] = stamp;
                output.Add(s);
            }
        }
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & BucketMask;

    /// <summary>Where one slot is filed: its columns (or the oversize list) and the layer list it sits in.</summary>
    private struct Filing
    {
        public int X0;
        public int Z0;
        public int X1;
        public int Z1;
        public int Layer;
        public bool Filed;
        public bool Oversize;
    }

    /// <summary>One bucket: its packed slots in order, how many there are, and the mask of their layers.</summary>
    private struct BucketSlots
    {
        public int[]? Items;
        public int Count;
        public int Layers;
    }
}
