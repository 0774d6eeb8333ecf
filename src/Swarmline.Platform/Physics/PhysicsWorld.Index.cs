using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Live colliders by slot, and beside them what queries filter on: the bounds as last filed,
    // layer, trigger flag, creation serial and owning object. A query tests the flat entries of its
    // candidates and reads a collider only once its box is touched. A slot is the collider's while
    // it is live; freed ones are handed out again.
    private Collider?[] colliders = new Collider?[InitialSlots];
    private IndexEntry[] entries = new IndexEntry[InitialSlots];
    private readonly Stack<int> freeSlots = new();
    private int slotCount;

    // A fresh mark for one query's gathering; 0 stands for a one-column read, which uses none.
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

    /// <summary>Files the collider's current bounds under its current layer, moving it if it changed columns.</summary>
    private void FileShape(Collider c)
    {
        ref readonly var shape = ref c.Shape;
        c.FiledStamp = c.ShapeStamp;
        ref var e = ref entries[c.Slot];
        e.Min = shape.Min;
        e.Max = shape.Max;
        e.Layer = c.CachedLayer;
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

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly bool Touches(Vector3 min, Vector3 max) =>
            Max.X >= min.X && Min.X <= max.X && Max.Z >= min.Z && Min.Z <= max.Z && Max.Y >= min.Y && Min.Y <= max.Y;
    }
}
