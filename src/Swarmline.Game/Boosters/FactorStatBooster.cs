using System;
using System.Globalization;
using Newtonsoft.Json;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A stat booster whose parameter is one factor on one stat. Each stack moves the factor by a
/// tenth (by default) of its first value: up for a booster that raises its stat, down for one that
/// lowers it, never below <see cref="StatBooster.MinFactor"/>.
/// </summary>
public abstract class FactorStatBooster : StatBooster
{
    private readonly string key;
    private readonly Func<TurretCardConfigBase.Stats, TurretCardConfigBase.Stat> statOf;
    private readonly bool lowers;

    /// <param name="key">Name of the factor in <see cref="BoosterCardConfig.basicValues"/>.</param>
    /// <param name="statName">The stat as players read it on the cards.</param>
    /// <param name="statOf">The stat of a turret the factor multiplies.</param>
    /// <param name="lowers">True when stacks lower the factor.</param>
    protected FactorStatBooster(string key, string statName, Func<TurretCardConfigBase.Stats, TurretCardConfigBase.Stat> statOf, bool lowers)
    {
        this.key = key;
        StatName = statName;
        this.statOf = statOf;
        this.lowers = lowers;
    }

    /// <summary>The stat as players read it on the cards ("Damage").</summary>
    [JsonIgnore]
    public string StatName { get; }

    /// <summary>The kind's own designer field, named as the configuration writes it.</summary>
    [JsonIgnore]
    public abstract float Factor { get; set; }

    public override void SaveDefaultValues() => basicValues[key] = Factor;

    public override void UpgradeBooster()
    {
        base.UpgradeBooster();
        var step = GetStep(key);
        Factor = lowers ? Math.Max(Factor - step, MinFactor) : Factor + step;
        ReapplyToOwner();
    }

    public override void ApplyStatChanges(TurretBase turret)
    {
        if (turret.stats is { } s)
        {
            turret.Contributions.Set(this, statOf(s), Factor);
        }
    }

    /// <summary>
    /// The factor <paramref name="turret"/>'s stat carries in all with this booster: every booster's
    /// factor on it for the booster on the turret; for a card not applied yet, what it would be once
    /// applied (the others' factors times this kind's, one stack further if the turret carries it).
    /// </summary>
    public float CombinedFactor(TurretBase turret)
    {
        if (turret.stats is not { } s)
        {
            return Factor;
        }

        var stat = statOf(s);
        if (ReferenceEquals(BoosterOwner, turret))
        {
            return turret.Contributions.FactorOn(stat);
        }

        var carried = turret.FindBooster(Id) as FactorStatBooster;
        var own = Factor;
        if (carried is not null)
        {
            var step = carried.GetStep(key);
            own = lowers ? Math.Max(carried.Factor - step, MinFactor) : carried.Factor + step;
        }

        return turret.Contributions.FactorOn(stat, carried) * own;
    }

    /// <summary>"Damage x1.56 in all": the line the card views show under the description for a turret.</summary>
    public string CombinedText(TurretBase turret) =>
        string.Format(CultureInfo.InvariantCulture, "{0} x{1:0.##} in all", StatName, CombinedFactor(turret));
}
