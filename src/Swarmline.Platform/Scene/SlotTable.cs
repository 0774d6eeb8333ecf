using System;

namespace Swarmline.Platform.Scene;

/// <summary>Per-world objects keyed by type, looked up by index.</summary>
internal sealed class SlotTable
{
    private object?[] items = new object?[32];

    internal T? Get<T>() where T : class
    {
        var i = TypeSlot<T>.Index;
        return i < items.Length ? items[i] as T : null;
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
