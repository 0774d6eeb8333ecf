using System.Collections.Generic;
using Swarmline.Game.Config;

namespace Swarmline.Game.Boosters;

/// <summary>
/// What each booster on one turret does to each of its stats. A stat is always its designer value
/// (<c>PrimaryValue</c>) times every factor on it, plus every bonus, so boosters on the same stat
/// combine and taking one off leaves the others' shares in place.
/// </summary>
public sealed class StatContributions
{
    private readonly List<Entry> entries = new();

    /// <summary>Sets <paramref name="source"/>'s share in <paramref name="stat"/>, replacing its earlier one, and recomputes the stat.</summary>
    public void Set(BoosterCardConfig source, TurretCardConfigBase.Stat stat, float factor = 1f, float bonus = 0f)
    {
        var index = IndexOf(source, stat);
        var entry = new Entry(source, stat, factor, bonus);
        if (index >= 0)
        {
            entries[index] = entry;
        }
        else
        {
            entries.Add(entry);
        }

        Recompute(stat);
    }

    /// <summary>Takes every share of <paramref name="source"/> off, each stat it touched back to what the others make of it.</summary>
    public void RemoveAll(BoosterCardConfig source)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (ReferenceEquals(entry.Source, source))
            {
                entries.RemoveAt(i);
                Recompute(entry.Stat);
            }
        }
    }

    /// <summary>The product of every factor on <paramref name="stat"/>, leaving out <paramref name="except"/>'s.</summary>
    public float FactorOn(TurretCardConfigBase.Stat stat, BoosterCardConfig? except = null)
    {
        var product = 1f;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (ReferenceEquals(entry.Stat, stat) && !ReferenceEquals(entry.Source, except))
            {
                product *= entry.Factor;
            }
        }

        return product;
    }

    private int IndexOf(BoosterCardConfig source, TurretCardConfigBase.Stat stat)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].Source, source) && ReferenceEquals(entries[i].Stat, stat))
            {
                return i;
            }
        }

        return -1;
    }

    private void Recompute(TurretCardConfigBase.Stat stat)
    {
        var bonus = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].Stat, stat))
            {
                bonus += entries[i].Bonus;
            }
        }

        stat.BasicValue = stat.PrimaryValue * FactorOn(stat) + bonus;
    }

    private readonly record struct Entry(BoosterCardConfig Source, TurretCardConfigBase.Stat Stat, float Factor, float Bonus);
}
