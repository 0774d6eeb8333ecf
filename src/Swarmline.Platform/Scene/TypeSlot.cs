using System.Threading;

namespace Swarmline.Platform.Scene;

/// <summary>Gives each type a small number, so per-world lookups are an array index.</summary>
internal static class TypeSlot
{
    private static int next = -1;

    internal static int Allocate() => Interlocked.Increment(ref next);
}

internal static class TypeSlot<T>
{
    internal static readonly int Index = TypeSlot.Allocate();
}
