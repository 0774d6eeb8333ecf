using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Live colliders by slot, and beside them what queries filter on: the bounds as last filed,
    // layer, trigger flag, creation serial, owning object and whether it has ignored pairs, and its
    // world shape as last filed. A query tests the flat entries and shapes of its candidates and
    // reads a collider only for what it finds. A slot is the collider's while it is live; freed
    // ones are handed out again.
    private Collider?[] colliders = new Collider?[InitialSlots];
    private IndexEntry[] entries = new IndexEntry[InitialSlots];
    private WorldShape[] shapes = new WorldShape[InitialSlots];

    // Per slot, the next slot whose collider shares its transform (-1 at the end of the chain,
    // which starts at the transform's own first slot): physics reaches a moved transform's
    // colliders through flat numbers.
    private int[] nextOnTransform = new int[InitialSlots];
    private readonly Stack<int> freeSlots = new();
    private int slotCount;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with one collider of every object on the layers
    /// of <paramref name="mask"/> that touches the sphere: the earliest made of its colliders that touch
    /// it. Objects come in no set order, as the index holds them, so nothing is sorted. Returns the count.
    /// </summary>
    public int OverlapSphereByObject(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        SphereQuery(center, radius, mask, results, includeTriggers, byObject: true);

    // A fresh mark for one ray's walk over columns; never 0, which unmarked slots hold.
    private int NextStamp()
    {
        if (++queryStamp == 0)
        {
            queryStamp = 1;
        }

        return queryStamp;
    }

    private int TakeSlot()
    {
        if (freeSlots.Count > 0)
        {
            return freeSlots.Pop();
        }

        if (slotCount == colliders.Length)
        {
            var size = colliders.Length * 2;
            Array.Resize(ref colliders, size);
            Array.Resize(ref entries, size);
            Array.Resize(ref shapes, size);
            Array.Resize(ref nextOnTransform, size);
            grid.EnsureSlots(size);
        }

        return slotCount++;
    }

    private void ReleaseSlot(Collider c)
    {
        colliders[c.Slot] = null;
        entries[c.Slot] = default;
        freeSlots.Push(c.Slot);
        c.Slot = -1;
    }

    /// <summary>
    /// Appends, once each, the slots on the layers of <paramref name="mask"/> whose bounds touch the
    /// box, the oversize ones first. The index's buckets are read in place, in order of layer, leaping
    /// over runs of layers not asked for (shots crowding a bug's column); a collider filed in several
    /// of the box's columns is taken only in the one holding the low corner of their common box,
    /// which both cover, so no marks are needed.
    /// </summary>
    private void GatherTouching(Vector3 min, Vector3 max, int mask, SlotList output)
    {
        var all = entries;
        var low = min.AsVector128();
        var high = max.AsVector128();
        var oversize = grid.Oversize;
        for (var i = 0; i < oversize.Count; i++)
        {
            var s = oversize[i];
            ref readonly var e = ref all[s];
            if (((mask >>> e.Layer) & 1) != 0 && e.Touches(low, high))
            {
                output.Add(s);
            }
        }

        if (!grid.Columns(min, max, out var x0, out var z0, out var x1, out var z1))
        {
            return;
        }

        var single = x0 == x1 && z0 == z1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var items = grid.Cell(x, z, out var present);
                var want = present & mask;
                if (want == 0)
                {
                    continue;
                }

                var k = want == present ? 0 : SpatialGrid.FirstOfLayer(items, BitOperations.TrailingZeroCount(want));
                var previous = -1;
                for (; k < items.Length; k++)
                {
                    var packed = items[k];
                    var layer = SpatialGrid.LayerOf(packed);
                    if (((want >>> layer) & 1) == 0)
                    {
                        want &= -1 << layer;
                        if (want == 0)
                        {
                            break;
                        }

                        k = SpatialGrid.FirstOfLayer(items, BitOperations.TrailingZeroCount(want)) - 1;
                        continue;
                    }

                    // A slot filed in two columns of one bucket sits twice, side by side.
                    if (packed == previous)
                    {
                        continue;
                    }

                    previous = packed;
                    var s = SpatialGrid.SlotOf(packed);
                    ref readonly var e = ref all[s];
                    if (e.Touches(low, high)
                        && (single || (grid.Column(MathF.Max(min.X, e.Min.X)) == x && grid.Column(MathF.Max(min.Z, e.Min.Z)) == z)))
                    {
                        output.Add(s);
                    }
                }
            }
        }
    }

    /// <summary>Files the collider's current bounds under its current layer, moving it if it changed columns.</summary>
    private void FileShape(Collider c)
    {
        ref readonly var shape = ref c.Shape;
        c.FiledStamp = c.ShapeStamp;
        ref var e = ref entries[c.Slot];
        e.Min = shape.Min;
        e.Max = shape.Max;
        e.Layer = c.CachedLayer;
        shapes[c.Slot] = shape;
        grid.File(c.Slot, e.Layer, e.Min, e.Max);
    }

    /// <summary>What the index knows of one live collider.</summary>
    private struct IndexEntry
    {
        public Vector3 Min;
        public int Serial;
        public Vector3 Max;
        public int Layer;
        public long ObjectId;
        public bool Trigger;
        public bool Ignoring;

        // All three axes in one compare of each corner, with no branch to mispredict per axis; the
        // fourth lanes (serial, layer) are left out of the answer.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly bool Touches(Vector128<float> min, Vector128<float> max)
        {
            var own = Unsafe.As<Vector3, Vector128<float>>(ref Unsafe.AsRef(in Min));
            var far = Unsafe.As<Vector3, Vector128<float>>(ref Unsafe.AsRef(in Max));
            var both = Vector128.GreaterThanOrEqual(far, min) & Vector128.LessThanOrEqual(own, max);
            return (both.ExtractMostSignificantBits() & 7) == 7;
        }
    }
}
