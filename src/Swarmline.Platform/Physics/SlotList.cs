using System;

namespace Swarmline.Platform.Physics;

/// <summary>
/// A growable list of collider slots (see <see cref="PhysicsWorld"/>). The index files plain
/// numbers rather than references: storing one needs no type check or write barrier, and a
/// query reads a column's slots and the flat entries they point at without touching any collider.
/// </summary>
internal sealed class SlotList
{
    private int[] items;

    public SlotList(int capacity = 4) => items = new int[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public int this[int index] => items[index];

    public void Add(int slot)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = slot;
    }

    /// <summary>Drops the slot, keeping the order of the rest; false when it is not in the list.</summary>
    public bool Remove(int slot)
    {
        var i = Array.IndexOf(items, slot, 0, Count);
        if (i < 0)
        {
            return false;
        }

        Count--;
        Array.Copy(items, i + 1, items, i, Count - i);
        return true;
    }

    public void Clear() => Count = 0;
}
