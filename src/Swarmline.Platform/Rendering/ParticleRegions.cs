using System.Collections.Generic;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// Places in the particle buffer handed to emitters, one run of an emitter's capacity each. A run
/// given back is kept for the next emitter of that capacity: pooled effects come and go with the
/// same sizes, so the buffer stops growing once the busiest moment has been seen.
/// </summary>
internal sealed class ParticleRegions
{
    private readonly Dictionary<int, Stack<int>> free = new();

    /// <summary>Places handed out so far, free or not.</summary>
    public int End { get; private set; }

    /// <summary>The first place of a run of <paramref name="capacity"/> places.</summary>
    public int Take(int capacity)
    {
        if (free.TryGetValue(capacity, out var runs) && runs.Count > 0)
        {
            return runs.Pop();
        }

        var start = End;
        End += capacity;
        return start;
    }

    public void Give(int start, int capacity)
    {
        if (!free.TryGetValue(capacity, out var runs))
        {
            runs = new Stack<int>();
            free.Add(capacity, runs);
        }

        runs.Push(start);
    }
}
