using System.Collections.Generic;
using Swarmline.Game.Flow;

namespace Swarmline.Game.Combat;

/// <summary>
/// A timed effect put on enemies. The asset is shared read-only; every application gets its own
/// runtime effect from it, reused once an earlier one has ended.
/// </summary>
public abstract partial class StatusEffectData
{
    /// <summary>Key by which cards and boosters name this effect in their files.</summary>
    public string Id = "effect_";

    public StatusEffectType EffectType;

    /// <summary>Seconds of game time the effect lasts.</summary>
    public float Duration;

    // Runtime effects this data made that have ended, ready for the next application.
    private readonly Stack<StatusEffectBase> spare = new(EnemiesManager.SwarmPeak);

    /// <summary>A fresh runtime effect for one application; none when the data cannot make one.</summary>
    public abstract IStatusEffect? CreateRuntimeEffect();

    /// <summary>
    /// A runtime effect for one application, one that ended before when there is one (set up
    /// from this data again, as if new), so that hits in a long battle allocate nothing.
    /// </summary>
    public IStatusEffect? RentRuntimeEffect()
    {
        while (spare.Count > 0)
        {
            var reused = spare.Pop();
            if (Renew(reused))
            {
                return reused;
            }
        }

        var made = CreateRuntimeEffect();
        if (made is StatusEffectBase pooled)
        {
            pooled.Source = this;
        }

        return made;
    }

    /// <summary>
    /// Makes ended runtime effects until <paramref name="count"/> wait for an application, so a
    /// heavy wave reaches its peak without making any; nothing for data whose effects are not reused.
    /// </summary>
    public void Reserve(int count)
    {
        while (spare.Count < count && CreateRuntimeEffect() is StatusEffectBase made && Renew(made))
        {
            made.Source = this;
            spare.Push(made);
        }
    }

    /// <summary>Takes back an effect rented from this data once it has been removed.</summary>
    internal void Recycle(StatusEffectBase effect) => spare.Push(effect);

    /// <summary>Sets an ended effect of this data up as <see cref="CreateRuntimeEffect"/> would; false when it cannot.</summary>
    private protected virtual bool Renew(StatusEffectBase effect) => false;
}
