using System;

namespace Swarmline.Platform.Rendering;

/// <summary>A reusable array of draw items; it only grows, so a steady frame allocates nothing.</summary>
internal sealed class DrawBuffer<T>
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Span => items.AsSpan(0, Count);

    public Span<T> WritableSpan => items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so destroyed objects are not kept alive by last frame's list.
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(items, 0, Count);
        }

        Count = 0;
    }

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = item;
    }
}
