using System.Collections.Generic;

namespace Swarmline.Platform.Rendering;

/// <summary>The bursts of an emitter's cycle, in time order; the emitter follows every change.</summary>
public sealed class ParticleBursts
{
    private readonly List<ParticleBurst> items = new();
    private readonly ParticleEmitter owner;

    internal ParticleBursts(ParticleEmitter owner) => this.owner = owner;

    public int Count => items.Count;

    public ParticleBurst this[int index] => items[index];

    /// <summary>Cycle time of the burst at <paramref name="cursor"/>; infinite past the last.</summary>
    internal float NextTime(int cursor) => cursor < items.Count ? items[cursor].Time : float.PositiveInfinity;

    public void Add(ParticleBurst burst)
    {
        items.Add(burst);
        owner.BurstsChanged();
    }

    public void Clear()
    {
        items.Clear();
        owner.BurstsChanged();
    }
}
