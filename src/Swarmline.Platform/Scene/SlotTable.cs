using System;
using System.Runtime.CompilerServices;

namespace Swarmline.Platform.Scene;

/// <summary>Per-world objects keyed by type, looked up by index. A slot only ever holds its own type.</summary>
internal sealed class SlotTable
{
    private object?[] items = new object?[32];

    internal T? Get<T>() where T : class
    {
        var i = TypeSlot<T>.Index;
        // Only Set<T> writes slot i, so what it holds is a T or nothing: no type check is needed.
        return i < items.Length ? Unsafe.As<T>(items[i]) : null;
    }

    internal void Set<T>(T? value) where T : class
    {
        var i = TypeSlot<T>.Index;
        if (i >= items.Length)
        {
            Array.Resize(ref items, Math.Max(i + 1, items.Length * 2));
        }

        items[i] = value;
    }
}
