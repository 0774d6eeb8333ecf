using System;

namespace Swarmline.Game.Combat;

/// <summary>
/// Adds a hook to a callback chain as <c>+=</c> does, but hands back the chain it built last time
/// for the same starting chain: a booster that hooks every shot of a turret another booster hooks
/// too would otherwise build a new two-hook chain per shot. Chains never change once built, so
/// sharing one between projectiles is safe.
/// </summary>
public sealed class HookCombiner<T>
    where T : Delegate
{
    private const int Size = 4;

    private readonly T?[] from = new T?[Size];
    private readonly T?[] added = new T?[Size];
    private readonly T?[] built = new T?[Size];
    private int next;

    /// <summary><paramref name="current"/> followed by <paramref name="hook"/>.</summary>
    public T Add(T? current, T hook)
    {
        if (current is null)
        {
            return hook;
        }

        for (var i = 0; i < Size; i++)
        {
            if (ReferenceEquals(from[i], current) && ReferenceEquals(added[i], hook) && built[i] is { } chain)
            {
                return chain;
            }
        }

        var made = (T)Delegate.Combine(current, hook);
        from[next] = current;
        added[next] = hook;
        built[next] = made;
        next = (next + 1) % Size;
        return made;
    }
}
