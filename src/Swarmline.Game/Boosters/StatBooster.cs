using Swarmline.Game.Config;
using Swarmline.Game.Turrets;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A booster that changes turret stats. Its changes are shares kept in the turret's
/// <see cref="TurretBase.Contributions"/>, scaled from the designer values, so applying or stacking
/// it again never compounds, it combines with other boosters on the same stat, and taking it off
/// removes its own share only.
/// </summary>
public abstract class StatBooster : BoosterCardConfig
{
    /// <summary>Lowest factor a shrinking parameter reaches however often it stacks.</summary>
    public const float MinFactor = 0.001f;

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        ApplyStatChanges(turret);
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        RestoreOriginalStats(turret);

        // A lower maximum takes the hit points above it too.
        if (turret.CurrentHp > turret.MaxHp)
        {
            turret.UpdateHp(turret.MaxHp);
        }
    }

    /// <summary>Takes this booster's shares off the turret's stats; what other boosters did stays.</summary>
    public void RestoreOriginalStats(TurretBase turret) => turret.Contributions.RemoveAll(this);

    /// <summary>Sets this booster's shares in the stats it changes from its current parameter.</summary>
    public abstract void ApplyStatChanges(TurretBase turret);

    /// <summary>
    /// The stats of <paramref name="turret"/> as they would stand with this card dropped on it: the
    /// card's shares are laid on the turret by the code that applies it (a card the turret carries
    /// steps a copy of the carried booster, as a stack does), read, and taken off again.
    /// </summary>
    /// <param name="types">The stats to read.</param>
    /// <param name="into">Receives one value per entry of <paramref name="types"/>.</param>
    public void ForecastOn(TurretBase turret, TurretCardConfigBase.StatType[] types, float[] into)
    {
        var carried = turret.FindBooster(Id) as StatBooster;
        var trial = (StatBooster)(carried ?? this).Copy();
        var hp = turret.CurrentHp;
        if (carried is not null)
        {
            turret.Contributions.RemoveAll(carried);
            trial.UpgradeBooster();
        }

        trial.ApplyStatChanges(turret);
        for (var i = 0; i < types.Length && i < into.Length; i++)
        {
            into[i] = turret.GetStatValue(types[i]);
        }

        turret.Contributions.RemoveAll(trial);
        carried?.ApplyStatChanges(turret);
        turret.UpdateHp(hp);
    }

    /// <summary>Re-applies after a stack; the booster on the turret, not the stacked copy, runs this.</summary>
    protected void ReapplyToOwner()
    {
        if (Turret is { } owner)
        {
            ApplyStatChanges(owner);
        }
    }
}
